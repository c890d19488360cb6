/*
 * Turns stored progress flags into two rows of level widgets and turns presses on them into
 * unlocks. Start first syncs the item lists with their unlock flags, then builds the free and
 * premium rows, whose handlers carry the level index. A claim passes the Claimable check, stores
 * its claimed flag, repaints the widget and reaches Grant, which unlocks the item and refreshes
 * its list. A preview goes through Show and stores nothing here. The preference store is the
 * shared state: other code may raise the level flags, but a row reads them only while it is built
 * or when LevelUp or a claim touches it.
 */
using System.Globalization;
using TurboGoal.Game.Garage;
using TurboGoal.Game.Menu;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Tween;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Progression;

/// <summary>
/// The level-reward pass: a free and a premium track of thirty levels, rebuilt from the store each time
/// the screen starts. A completed level's reward is claimed once (the claimed flag is stored before
/// anything is granted, and a claimed or unreached level grants nothing); previews only show.
/// </summary>
public sealed class RoyalPass : Component
{
    public GameObject? notifyimage;
    public Text? leveTxt;
    /// <summary>
    /// Indexed by level, free then premium; an array shorter than the track is allowed, and the
    /// levels past its end show no picture.
    /// </summary>
    public PassPicture[] claimImages = [], zozorePassClaimImage = [];
    public GameObject? buttonContainerGame, zozorepassButtonContainer;
    /// <summary>Builds one level's widgets in a container (the level-button template).</summary>
    public Func<GameObject, int, bool, PassLevelButton>? levelButtonPrefab;
    public MenuManager? menu;
    public WheelSpawner? wheelspawner;
    public PropsCustomization? propcustomization;
    /// <summary>
    /// PassReward.Index points into these lists, so their order decides what a claim unlocks:
    /// reordering wheels changes the item behind Wheel(4).
    /// </summary>
    public PassItem[] wheels = [], props = [], decals = [], noss = [];

    /// <summary>
    /// Empty until Start has built the rows, and still empty afterwards if the container or the
    /// template is missing, hence the length checks before indexing.
    /// </summary>
    public PassLevelButton[] allLevelButton = [], zozorepassAllLevelButtons = [];

    protected override void Start()
    {
        if (notifyimage is not null) Tweens.Scale(notifyimage.Transform, notifyimage.Transform.LocalScale * 1.8f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        CheckForUnlockedWheels();
        CheckForUnlockedProps();
        CheckForUnlockedDecals();
        CheckForUnlockedNOS();
        generateLevelButton();
        ZozorePassButtons();
    }

    /// <summary>
    /// Starts at a value outside the stored range of levels, so the first Update writes the label.
    /// </summary>
    private int shownLevel = int.MinValue;

    // The label shows the level as the header does, and is rebuilt only when it changes.
    protected override void Update()
    {
        if (leveTxt is null) return;
        var level = PrefKeys.Level.Get(Prefs);
        if (level == shownLevel) return;
        shownLevel = level;
        leveTxt.Value = XP.Shown(level).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Builds new widgets and subscribes new handlers on each call; it does not remove widgets from
    /// an earlier call.
    /// </summary>
    public void generateLevelButton()
    {
        allLevelButton = Build(buttonContainerGame, premium: false);
        for (var i = 0; i < allLevelButton.Length; i++)
        {
            var b = allLevelButton[i];
            if (i % 2 == 1)
            {
                // Odd indices carry no free reward.
                b.Picture.Enabled = false;
                if (b.Backdrop is not null) b.Backdrop.Enabled = false;
                // Disables the images rather than their objects, because Open and Shut below still
                // switch those objects on and off and would bring the pictures back.
                if (b.LockImage.GetComponent<Image>() is { } lockPicture) lockPicture.Enabled = false;
                if (b.Claim.GetComponent<Image>() is { } claimPicture) claimPicture.Enabled = false;
                b.ClaimText.Enabled = false;
                b.Preview.GameObject.SetActive(false);
                // Marks the empty level as claimed, so Claimable refuses it and LevelUp does not
                // open it. It must precede the claimed check below, which reads the same flag.
                PrefKeys.ClaimedButton(i).Raise(Prefs);
            }
            if (PrefKeys.LevelClaim(i).IsSet(Prefs))
            {
                Open(b);
                notifyimage?.SetActive(true);
                if (PrefKeys.ClaimedButton(i).IsSet(Prefs))
                {
                    Claimed(b);
                    notifyimage?.SetActive(false);
                }
            }
            else Shut(b);
            // A copy per pass of the loop: the handlers would otherwise share i and see its final
            // value, 30, when pressed.
            var level = i;
            b.Claim.Clicked += () => ClaimButton(level);
            b.Preview.Clicked += () => Preview(level);
        }
    }

    public void ZozorePassButtons()
    {
        zozorepassAllLevelButtons = Build(zozorepassButtonContainer, premium: true);
        for (var i = 0; i < zozorepassAllLevelButtons.Length; i++)
        {
            var b = zozorepassAllLevelButtons[i];
            if (PrefKeys.RpLevelClaim(i).IsSet(Prefs))
            {
                Open(b);
                if (PrefKeys.RpClaimedButton(i).IsSet(Prefs)) Claimed(b);
            }
            else Shut(b);
            var level = i;
            b.Claim.Clicked += () => ZozorePassClaim(level);
            b.Preview.Clicked += () => RPPreview(level);
        }
    }

    /// <summary>
    /// The range is checked inside Claimable before any flag is read, so an index such as -1 or 30
    /// simply returns. The grant does not depend on the row having been built.
    /// </summary>
    public void ClaimButton(int g)
    {
        if (!Claimable(g, PrefKeys.LevelClaim(g), PrefKeys.ClaimedButton(g))) return;
        PrefKeys.ClaimedButton(g).Raise(Prefs);
        notifyimage?.SetActive(false);
        if (g < allLevelButton.Length) Claimed(allLevelButton[g]);
        Grant(PassRewards.FreeClaims[g]);
    }

    /// <summary>
    /// Takes the same path as the free claim with the premium flags and table, but leaves the
    /// notification image alone.
    /// </summary>
    public void ZozorePassClaim(int R)
    {
        if (!Claimable(R, PrefKeys.RpLevelClaim(R), PrefKeys.RpClaimedButton(R))) return;
        PrefKeys.RpClaimedButton(R).Raise(Prefs);
        if (R < zozorepassAllLevelButtons.Length) Claimed(zozorepassAllLevelButtons[R]);
        Grant(PassRewards.PremiumClaims[R]);
    }

    public void Preview(int p) => Show(PassRewards.FreePreviews, claimImages, p);

    public void RPPreview(int R) => Show(PassRewards.PremiumPreviews, zozorePassClaimImage, R);

    public void CheckForUnlockedWheels() => Check(wheels);
    public void CheckForUnlockedProps() => Check(props);
    public void CheckForUnlockedNOS() => Check(noss);
    public void CheckForUnlockedDecals() => Check(decals);

    /// <summary>The developers' control: completes one level without experience.</summary>
    public void LevelUp()
    {
        // The stored level counts completed levels, so it is also the index of the one completed
        // now: at 29 this stores 30 and raises the flags of index 29, and the next call returns.
        var level = PrefKeys.Level.Get(Prefs);
        if (level >= PassRewards.Levels) return;
        PrefKeys.Level.Set(Prefs, level + 1);
        PrefKeys.LevelClaim(level).Raise(Prefs);
        PrefKeys.RpLevelClaim(level).Raise(Prefs);
        // Widgets are opened here because the rows do not read the flags again after the build. A
        // level already marked claimed stays as it is.
        if (level < allLevelButton.Length && !PrefKeys.ClaimedButton(level).IsSet(Prefs)) { Open(allLevelButton[level]); notifyimage?.SetActive(level % 2 == 0); }
        if (level < zozorepassAllLevelButtons.Length && !PrefKeys.RpClaimedButton(level).IsSet(Prefs)) Open(zozorepassAllLevelButtons[level]);
        // Refreshes the label at once instead of waiting for the next frame.
        Update();
    }

    /// <summary>Reached and not yet claimed: a second press, even in the same frame, finds the flag already stored.</summary>
    private bool Claimable(int level, IntPref reached, IntPref claimed) =>
        level >= 0 && level < PassRewards.Levels && reached.IsSet(Prefs) && !claimed.IsSet(Prefs);

    /// <summary>
    /// Calls the template once per level in order, so array position equals level index while the
    /// label counts from 1. Without a container or template the row is empty.
    /// </summary>
    private PassLevelButton[] Build(GameObject? container, bool premium)
    {
        if (container is null || levelButtonPrefab is null) return [];
        return [.. Enumerable.Range(0, PassRewards.Levels).Select(i =>
        {
            var b = levelButtonPrefab(container, i, premium);
            b.Label.Value = (i + 1).ToString(CultureInfo.InvariantCulture);
            var pictures = premium ? zozorePassClaimImage : claimImages;
            (i < pictures.Length ? pictures[i] : PassPicture.None).ShowOn(b.Picture, b.Backdrop);
            return b;
        })];
    }

    /// <summary>
    /// Leaves the claim text and claimed mark untouched, so Claimed can be applied on top.
    /// </summary>
    private static void Open(PassLevelButton b)
    {
        b.Claim.GameObject.SetActive(true);
        b.Claim.Interactable = true;
        b.LockImage.SetActive(false);
        b.Grey.SetActive(false);
        b.Blue.SetActive(true);
    }

    private static void Shut(PassLevelButton b)
    {
        b.LockImage.SetActive(true);
        b.Claim.GameObject.SetActive(false);
    }

    /// <summary>
    /// Expects Open to have run: it neither activates the claim object nor hides the lock.
    /// </summary>
    private static void Claimed(PassLevelButton b)
    {
        b.Claim.Interactable = false;
        if (b.Claim.GetComponent<Image>() is { } image) image.Color = new Color(0f, 1f, 0f, 1f);
        b.ClaimText.Enabled = false;
        b.ClaimedMark.Enabled = true;
    }

    /// <summary>
    /// A reward whose index lies past its list falls through and unlocks nothing. The premium table
    /// reaches vehicle 19, wheel 14, prop 10, decal 13 and boost 8, so those lists need at least
    /// 20, 15, 11, 14 and 9 entries. PlayerData.Use must have run, or Unlock throws.
    /// </summary>
    private void Grant(PassReward reward)
    {
        switch (reward.Kind)
        {
            case PassRewardKind.Vehicle when menu is not null && reward.Index < menu.menuVehicles.Length:
                PlayerData.Unlock(menu.menuVehicles[reward.Index].name);
                menu.CheckForUnlockedVehiclesAndTracks();
                break;
            case PassRewardKind.Wheel when reward.Index < wheels.Length:
                PlayerData.Unlock(wheels[reward.Index].name);
                // Must follow Unlock, since the check reads the flag just stored to open the
                // item's button.
                CheckForUnlockedWheels();
                wheelspawner?.Wheel1(reward.Index);
                break;
            case PassRewardKind.Prop when reward.Index < props.Length:
                PlayerData.Unlock(props[reward.Index].name);
                CheckForUnlockedProps();
                // Passes the fitted entry, not the list index; the two are separate values in
                // PassReward.
                propcustomization?.Prop1(reward.Fitted);
                break;
            case PassRewardKind.Decal when reward.Index < decals.Length:
                PlayerData.Unlock(decals[reward.Index].name);
                CheckForUnlockedDecals();
                break;
            case PassRewardKind.Boost when reward.Index < noss.Length:
                PlayerData.Unlock(noss[reward.Index].name);
                CheckForUnlockedNOS();
                break;
        }
    }

    /// <summary>
    /// The panel opens for any level with a preview entry; kinds without a case below, such as
    /// Picture, show nothing more.
    /// </summary>
    private void Show(PassReward[] previews, PassPicture[] pictures, int level)
    {
        if (level < 0 || level >= previews.Length || previews[level].Kind == PassRewardKind.None || menu is null) return;
        var reward = previews[level];
        menu.PreviewPanal(level < pictures.Length ? pictures[level] : null);
        switch (reward.Kind)
        {
            case PassRewardKind.Vehicle:
                menu.h = menu.vehicleIndex;
                menu.car(reward.Index);
                break;
            case PassRewardKind.Wheel:
                wheelspawner?.WheelPreview(reward.Index);
                break;
            case PassRewardKind.Prop:
                propcustomization?.PropPreview(reward.Index);
                break;
        }
    }

    private void Check(PassItem[] list)
    {
        foreach (var item in list)
        {
            // An item already ticked as unlocked writes its flag first, so starting items survive
            // the next line, which takes the store's answer. The name is the key, so items with
            // equal names share one flag across lists.
            if (item.unlocked) PrefKeys.Unlocked(item.name).Raise(Prefs);
            var open = PrefKeys.Unlocked(item.name).Get(Prefs) == 1;
            item.unlocked = open;
            item.lockImage?.SetActive(!open);
            if (item.button is not null) item.button.Interactable = open;
        }
    }
}
