/*
 * Mirrors the state of Services.Ads and Services.Rating onto widgets that are built once, hidden,
 * in Awake. Refresh polls both services, switches the panels on or off and copies the ad texts, so
 * the services need no reference to the overlay. Input goes the other way: Update and the button
 * handlers only call the services, and the widgets follow at the next Refresh. A full-screen ad
 * takes precedence over the rating dialog, which waits behind it.
 */
using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Platform.Services;

/// <summary>
/// Shows what the offline services put on screen, above every scene's own canvases: the banner and
/// MREC house ads, the full-screen interstitial or rewarded ad with its countdown and close button,
/// and the rating dialog. The host adds one to every scene it loads. The full-screen ad and the
/// dialog are modal panels: while one is up, it alone hears keys, pad and mouse.
/// </summary>
public sealed class ServiceOverlay : Component
{
    public const int SortOrder = 1000;
    private static readonly Color Shade = new(0f, 0f, 0f, 0.72f);
    private static readonly Color Card = new(0.1f, 0.12f, 0.2f, 0.98f);
    private static readonly Color Accent = new(1f, 0.52f, 0.12f);
    private static readonly Color Quiet = new(0.3f, 0.34f, 0.46f);

    /// <summary>
    /// The widget fields are filled by the build methods that Awake calls, so nothing may use them
    /// earlier.
    /// </summary>
    private GameObject fullScreen = null!;
    private Text adTitle = null!, adMessage = null!, adCountdown = null!, adClose = null!;
    private Button adCloseButton = null!;
    private GameObject rating = null!;
    private Button rateButton = null!, laterButton = null!;
    private RectTransform ratingRing = null!;
    /// <summary>
    /// The one piece of dialog state kept here: Update changes it, Refresh draws it as the ring,
    /// and submit presses the button it names.
    /// </summary>
    private bool rateFocused = true;
    private GameObject banner = null!, mrec = null!;
    private Text bannerText = null!, mrecText = null!;

    public static ServiceOverlay AddTo(Scene scene)
    {
        ServiceOverlay? overlay = null;
        // The component is added inside the callback, which also assigns the local; the return
        // below relies on the callback having run by then.
        scene.DeferAwake(() => overlay = UiBuilder.CreateCanvas(scene, "Service Overlay", SortOrder).GameObject.AddComponent<ServiceOverlay>());
        return overlay!;
    }

    protected override void Awake()
    {
        banner = BuildStrip("House Banner", AdFormat.Banner, 28, out bannerText);
        mrec = BuildStrip("House Mrec", AdFormat.Mrec, 30, out mrecText);
        BuildFullScreenAd();
        BuildRatingDialog();
        // Brings a new scene's overlay in line at once with an ad or dialog that is already up.
        Refresh();
    }

    protected override void LateUpdate() => Refresh();

    /// <summary>
    /// Keys and pad for what the services show: Enter, A, Escape or B close a full-screen ad once it
    /// can close; the rating dialog takes Left and Right, Enter or A, and Escape or B for No thanks.
    /// Only a panel that had the screen since the frame began answers, so the press that opened it is
    /// not also taken as an answer.
    /// </summary>
    protected override void Update()
    {
        var modal = Engine.Ui.Modal?.GameObject;
        // With no modal panel, or one that belongs to something else, the keys are not for this
        // overlay. Banner and MREC strips are not modal and take no keys.
        if (modal is null || (modal != fullScreen && modal != rating)) return;
        var submit = Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.KeypadEnter) || Input.GetPadButtonDown(GamepadButton.A);
        var back = Input.BackKeyDown || Input.GetPadButtonDown(GamepadButton.B);
        if (modal == fullScreen)
        {
            // The pattern also fails when Overlay is null, which covers an ad that has gone while
            // its panel is still the modal one.
            if ((submit || back) && Services.Ads.Overlay is { CanClose: true }) Services.Ads.CloseOverlay();
            return;
        }
        // The panel stays active until the next Refresh, so the prompt may already have been
        // answered; further input is then dropped.
        if (!Services.Rating.IsShowing) return;
        // With two buttons either direction just swaps the focus, so Right from Rate wraps round
        // to the decline button on the left.
        if (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.Right) || Input.GetPadButtonDown(GamepadButton.DPadLeft) || Input.GetPadButtonDown(GamepadButton.DPadRight))
            rateFocused = !rateFocused;
        // Comes after the key toggle, so a button under the pointer keeps the focus whatever the
        // arrows did this frame.
        if (Engine.Ui.Hovered is Button hovered && (hovered == rateButton || hovered == laterButton)) rateFocused = hovered == rateButton;
        // Back wins when both are pressed in one frame. Submit clicks the focused button, so it
        // takes the same route as the handlers wired in BuildRatingDialog.
        if (back) Services.Rating.Later();
        else if (submit) (rateFocused ? rateButton : laterButton).Click();
    }

    private void Refresh()
    {
        var ads = Services.Ads;
        var shownBanner = FirstShowing(ads.Banner);
        banner.SetActive(shownBanner is not null);
        if (shownBanner is not null)
        {
            bannerText.Value = shownBanner.Text;
            // Placed at every refresh, because another unit's view, with another position, may
            // have become the first one showing.
            AdViewLayout.Place(banner.GetComponent<RectTransform>()!, AdFormat.Banner, shownBanner.Position);
        }
        var shownMrec = FirstShowing(ads.Mrec);
        mrec.SetActive(shownMrec is not null);
        if (shownMrec is not null)
        {
            mrecText.Value = shownMrec.Text;
            AdViewLayout.Place(mrec.GetComponent<RectTransform>()!, AdFormat.Mrec, shownMrec.Position);
        }

        var overlay = ads.Overlay;
        fullScreen.SetActive(overlay is not null);
        if (overlay is not null)
        {
            adTitle.Value = overlay.Title;
            adMessage.Value = overlay.Message;
            adCountdown.Value = overlay.CountdownText;
            adClose.Value = overlay.CloseLabel;
            // Until the ad can close, the button stays visible but disabled, matching the CanClose
            // test for keys in Update.
            adCloseButton.Interactable = overlay.CanClose;
        }
        // Read before SetActive changes it; comparing the two values finds the refresh in which
        // the dialog opens.
        var ratingWasShown = rating.ActiveSelf;
        // An ad hides the dialog without answering it: IsShowing stays true, so the dialog returns
        // once the ad has gone, with the focus back on Rate.
        rating.SetActive(Services.Rating.IsShowing && overlay is null);
        // Each time the dialog opens, Rate has the focus.
        if (rating.ActiveSelf && !ratingWasShown) rateFocused = true;
        if (rating.ActiveSelf)
        {
            var focused = (rateFocused ? rateButton : laterButton).GetComponent<RectTransform>()!;
            // The position can be copied as it is because the ring and both buttons share the card
            // as parent. The extra 20 turns a 300 by 90 button into a 320 by 110 ring, a rim of 10
            // on each side.
            ratingRing.AnchoredPosition = focused.AnchoredPosition;
            ratingRing.SizeDelta = focused.SizeDelta + new Vector2(20, 20);
        }
    }

    /// <summary>
    /// One strip is drawn per format, so when several units show at once the earliest in the list
    /// wins; null means none shows.
    /// </summary>
    private static AdViewState? FirstShowing(IAdView views)
    {
        // By index: a foreach over the interface boxes its enumerator, every frame a banner is up.
        var list = views.Views;
        for (var i = 0; i < list.Count; i++)
            if (list[i].IsShowing) return list[i];
        return null;
    }

    private GameObject BuildStrip(string name, AdFormat format, int fontSize, out Text caption)
    {
        var strip = UiBuilder.CreateWidget(GameObject, name, Vector2.Zero, Vector2.One);
        // A starting place only; Refresh moves the strip to the shown view's own position.
        AdViewLayout.Place(strip, format, format == AdFormat.Mrec ? AdPosition.Centered : AdPosition.BottomCenter);
        var image = strip.GameObject.AddComponent<Image>();
        image.Shape = SpriteShape.Rounded;
        image.Color = Card;
        caption = Label(strip.GameObject, name + " Text", "", Vector2.Zero, AdViewLayout.SizeOf(format), fontSize);
        strip.GameObject.SetActive(false);
        return strip.GameObject;
    }

    private void BuildFullScreenAd()
    {
        var shade = UiBuilder.CreateWidget(GameObject, "House Ad", Vector2.Zero, Vector2.Zero).Stretch();
        shade.GameObject.AddComponent<Image>().Color = Shade;
        shade.GameObject.AddComponent<ModalPanel>(m => m.Scope = GameObject);
        fullScreen = shade.GameObject;
        var card = Panel(fullScreen, "House Ad Card", new Vector2(1100, 640));
        // The whole card is a button, so a click on it counts as a click on the ad; closing has
        // its own button.
        card.AddComponent<Button>().Clicked += () => Services.Ads.ClickOverlay();
        adTitle = Label(card, "House Ad Title", "", new Vector2(0, 200), new Vector2(1000, 90), 64);
        adTitle.Bold = true;
        adMessage = Label(card, "House Ad Message", "", new Vector2(0, 40), new Vector2(1000, 160), 36);
        adCountdown = Label(card, "House Ad Countdown", "", new Vector2(0, -110), new Vector2(600, 60), 34);
        adCountdown.Color = Accent;
        adCloseButton = UiBuilder.AddButton(card, "House Ad Close", "Close", new Vector2(0, -230), new Vector2(320, 90));
        Style(adCloseButton, Quiet);
        // Kept so that Refresh can replace the initial "Close" with the ad's current CloseLabel.
        adClose = adCloseButton.GetComponentInChildren<Text>()!;
        adCloseButton.Clicked += () => Services.Ads.CloseOverlay();
        fullScreen.SetActive(false);
    }

    private void BuildRatingDialog()
    {
        var shade = UiBuilder.CreateWidget(GameObject, "Rating Prompt", Vector2.Zero, Vector2.Zero).Stretch();
        shade.GameObject.AddComponent<Image>().Color = Shade;
        shade.GameObject.AddComponent<ModalPanel>(m => m.Scope = GameObject);
        rating = shade.GameObject;
        var card = Panel(rating, "Rating Card", new Vector2(960, 460));
        // The prompt's texts are read once, here, unlike the ad texts that Refresh copies, so
        // Services.Rating must be set before Awake and later text changes are not picked up.
        var prompt = Services.Rating;
        Label(card, "Rating Title", prompt.Title, new Vector2(0, 140), new Vector2(900, 80), 54).Bold = true;
        // Breaks the line by hand: "...makes you smile, please" stays above "take a moment to rate
        // it...". A message without "please take" passes unchanged.
        Label(card, "Rating Message", prompt.Message.Replace("please take", "please\ntake"), new Vector2(0, 20), new Vector2(900, 120), 32);
        // A white shape seen only as a rim round the focused button, so it has to lie behind both
        // buttons and is added before them.
        var ring = UiBuilder.AddWidget<Image>(card, "Rating Focus", Vector2.Zero, Vector2.One);
        ring.Shape = SpriteShape.Rounded;
        ring.CornerRadius = 55;
        ring.Color = Color.White;
        // Keeps the ring from catching the pointer in place of the buttons, which need both clicks
        // and hover.
        ring.RaycastTarget = false;
        ratingRing = ring.GetComponent<RectTransform>()!;
        // Centres at 170 and -170 with a width of 300 leave 40 between the buttons, room for the
        // ring's rim of 10.
        var rate = rateButton = UiBuilder.AddButton(card, "Rating Rate", prompt.RateLabel, new Vector2(170, -140), new Vector2(300, 90));
        Style(rate, Accent);
        rate.Clicked += () => Services.Rating.Rate();
        var later = laterButton = UiBuilder.AddButton(card, "Rating Later", prompt.LaterLabel, new Vector2(-170, -140), new Vector2(300, 90));
        Style(later, Quiet);
        later.Clicked += () => Services.Rating.Later();
        rating.SetActive(false);
    }

    private static GameObject Panel(GameObject parent, string name, Vector2 size)
    {
        var image = UiBuilder.AddWidget<Image>(parent, name, Vector2.Zero, size);
        image.Shape = SpriteShape.Rounded;
        image.CornerRadius = 28;
        image.Color = Card;
        return image.GameObject;
    }

    private static Text Label(GameObject parent, string name, string value, Vector2 position, Vector2 size, int fontSize)
    {
        var text = UiBuilder.AddWidget<Text>(parent, name, position, size);
        text.Value = value;
        text.FontSize = fontSize;
        return text;
    }

    /// <summary>
    /// Expects a button that has an Image and a Text child. The radius of 45 is half the 90 height
    /// used here, which gives round ends; the ring's 55 is likewise half of 110.
    /// </summary>
    private static void Style(Button button, Color fill)
    {
        var image = button.GetComponent<Image>()!;
        image.Color = fill;
        image.CornerRadius = 45;
        var caption = button.GetComponentInChildren<Text>()!;
        caption.Color = Color.White;
        caption.Bold = true;
    }
}
