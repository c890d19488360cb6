using TurboGoal.Game.Content;
using TurboGoal.Game.Match;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Menu;

/// <summary>
/// Asks for the player's display name and avatar on the first visit to the menu; once confirmed the
/// panel stays closed and the header shows the stored name and avatar.
/// </summary>
public sealed class PlayerName : Component
{
    public const string NoName = RacerName.Fallback;
    public const int MaxLength = RacerName.MaxLength;

    public InputField? playerName;
    public new Text? Name;
    public AvatarPicture[] avatars = [];
    public Image? character;
    public Image? changingCharacter;
    public MenuManager? manager;
    public AvatarPicture? PAvatar;
    public int counter;
    public GameObject? namePanel;

    /// <summary>The name as it may be stored and shown: see <see cref="RacerName.Clean"/>.</summary>
    public static string Clean(string? raw) => RacerName.Clean(raw);

    /// <summary>The text the header shows for a stored name.</summary>
    public static string Shown(string? stored) => Clean(stored) is { Length: > 0 } name ? name : NoName;

    protected override void Start()
    {
        PrefKeys.Avatar.SeedIfMissing(Prefs);
        PrefKeys.Name.SeedIfMissing(Prefs);
        var confirmed = PrefKeys.Name.Get(Prefs);
        if (Name is not null) Name.Value = Shown(PrefKeys.PlayerName.Get(Prefs));
        counter = StoredAvatar();
        if (confirmed > 0) ShowAvatar(counter);
        if (playerName is not null) playerName.ValueChanged += KeepDrawable;
        Initialize();
    }

    /// <summary>The field takes only what the screens can draw: a character of another script is refused as it is typed.</summary>
    private void KeepDrawable(string text)
    {
        if (playerName is null || text.All(TextGlyphs.CanDraw)) return;
        var caret = playerName.CaretPosition;
        var refusedBefore = text[..Math.Min(caret, text.Length)].Count(c => !TextGlyphs.CanDraw(c));
        playerName.SetTextWithoutNotify(new string([.. text.Where(TextGlyphs.CanDraw)]));
        playerName.CaretPosition = caret - refusedBefore;
    }

    public void Initialize()
    {
        PrefKeys.Name.SeedIfMissing(Prefs);
        namePanel?.SetActive(PrefKeys.Name.Get(Prefs) == 0);
    }

    public void SettingName()
    {
        Log.Info("enter");
        playerName?.SetTextWithoutNotify(Clean(PrefKeys.PlayerName.Get(Prefs)));
    }

    public void nextCharacter()
    {
        if (avatars.Length == 0) return;
        counter = (counter + 1) % avatars.Length;
        Pick();
    }

    public void previousCharacter()
    {
        if (avatars.Length == 0) return;
        counter = counter <= 0 ? avatars.Length - 1 : counter - 1;
        Pick();
    }

    /// <summary>Confirms the name and the avatar on show, and closes the panel for good.</summary>
    public void SetName()
    {
        manager?.ButtonSFX();
        var name = Clean(playerName?.Text);
        PrefKeys.Name.Set(Prefs, 1);
        PrefKeys.PlayerName.Set(Prefs, name);
        playerName?.SetTextWithoutNotify(name);
        if (Name is not null) Name.Value = Shown(name);
        // The avatar on show is the one chosen, arrows touched in this visit or not: confirming the name
        // must not throw away an avatar picked on an earlier visit.
        PrefKeys.Avatar.Set(Prefs, avatars.Length == 0 ? 0 : Math.Clamp(counter, 0, avatars.Length - 1));
        ShowAvatar(StoredAvatar());
        if (manager is not null)
        {
            manager.state = MenuManager.State.Main;
            manager.UpdateUI();
        }
        namePanel?.SetActive(false);
    }

    public bool IsOpen => namePanel is { ActiveSelf: true };

    /// <summary>
    /// Escape on the panel: it closes and nothing changes, neither the stored name and avatar nor
    /// the screen behind it. On the first visit it opens again next time, as nothing was confirmed.
    /// </summary>
    public void Close()
    {
        if (!IsOpen) return;
        playerName?.SetTextWithoutNotify(Clean(PrefKeys.PlayerName.Get(Prefs)));
        counter = StoredAvatar();
        PAvatar = null;
        ShowAvatar(counter);
        namePanel?.SetActive(false);
    }

    /// <summary>Opens the panel again from the header, with the stored name and avatar in place.</summary>
    public void Open()
    {
        SettingName();
        counter = StoredAvatar();
        ShowAvatar(counter);
        namePanel?.SetActive(true);
    }

    private int StoredAvatar()
    {
        var stored = PrefKeys.Avatar.Get(Prefs);
        return avatars.Length == 0 || stored < 0 || stored >= avatars.Length ? 0 : stored;
    }

    private void Pick()
    {
        ShowAvatar(counter);
        PAvatar = avatars[counter];
    }

    private void ShowAvatar(int index)
    {
        if (index < 0 || index >= avatars.Length) return;
        foreach (var image in new[] { character, changingCharacter })
        {
            if (image is null) continue;
            image.Color = avatars[index].Color;
            // The badge's icon is the first child that is an image (a button's caption comes before it).
            var t = image.Transform;
            for (var i = 0; i < t.ChildCount; i++)
            {
                if (t.GetChild(i).GameObject.GetComponent<Image>() is not { } glyph) continue;
                glyph.IconName = avatars[index].Icon;
                break;
            }
        }
    }
}
