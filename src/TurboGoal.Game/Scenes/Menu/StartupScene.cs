/*
 * Builds the startup canvas: backdrop, wordmark and tagline, then a loading screen that starts
 * hidden and a consent panel with Decline and Accept. Build joins the two by giving the panel's
 * GameInitializer the LoadingBar. From then on those components take over: the buttons call the
 * initializer, and the bar holds the screen, slider and percent label it works on. Focus is added
 * last, once the buttons exist.
 */
using System.Numerics;
using TurboGoal.Game.Ads;
using TurboGoal.Game.Content;
using TurboGoal.Game.Menu;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>The first scene: ad service and analytics set-up, the one-time consent question, then the menu behind a loading bar.</summary>
public static class StartupScene
{
    public const string ConsentPanel = "Consent Panel";
    public const string LoadingScreen = "Loading Screen";

    public static void Build(Scene scene)
    {
        scene.CreateObject("Analytics").AddComponent<AnalyticsInitializer>();
        var canvas = UiBuilder.CreateCanvas(scene, "Startup Canvas").GameObject;
        UiTheme.AddBackdrop(canvas);
        UiTheme.AddWordmark(canvas, new Vector2(0, 330), 120);
        UiTheme.AddLabel(canvas, "Tagline", "Drive. Jump. Fly. Score.", new Vector2(0, 225), new Vector2(1200, 60), 38);

        var loadingBar = BuildLoadingScreen(canvas);
        var initializer = BuildConsentPanel(canvas);
        // The two builders do not know of each other, so the link is made here; without it
        // loadingbar would keep its default.
        initializer.loadingbar = loadingBar;

        // The consent question answers to the arrows and Enter, or the D-pad and A, as well as the mouse.
        Menu.MenuLook.AddFocus(canvas, initializer.GameObject);
    }

    private static GameInitializer BuildConsentPanel(GameObject canvas)
    {
        var panel = UiTheme.AddPanel(canvas, ConsentPanel, new Vector2(0, -110), new Vector2(1080, 520));
        // Added before the buttons, because their clicks are bound to this instance's Decline and
        // Accept.
        var initializer = panel.AddComponent<GameInitializer>();
        // Relies on AddPanel making the content holder its first child; a child put ahead of it
        // would receive the column instead.
        var body = panel.Transform.GetChild(0).GameObject;
        var column = UiTheme.AddPanelColumn(body, 20, 60);
        UiTheme.AddTitle(column.GameObject, "Consent Title", "Your privacy", 58);
        UiTheme.AddLabel(column.GameObject, "Consent Text",
            "TurboGoal is free to play because it shows ads.\n" +
            "May our ad partners use data about this device\n" +
            "to show you ads that suit you better?\n" +
            "You can play either way, and nothing else changes.",
            new Vector2(0, 220), 32);
        var buttons = UiTheme.AddButtonRow(column, "Consent Buttons", 96, 50);
        UiTheme.AddButton(buttons, "Decline", "Decline", new Vector2(330, 96), UiTheme.Muted, initializer.Decline);
        UiTheme.AddButton(buttons, "Accept", "Accept", new Vector2(330, 96), UiTheme.Orange, initializer.Accept)
            .PreferredFocus = true;
        return initializer;
    }

    private static LoadingBar BuildLoadingScreen(GameObject canvas)
    {
        var screen = UiBuilder.CreateWidget(canvas, LoadingScreen, Vector2.Zero, Vector2.Zero).Stretch().GameObject;
        // The bar lives on the canvas: it has to run while its screen is still hidden.
        var bar = canvas.AddComponent<LoadingBar>();
        // The height is the sum of the lines: 60 + 44 + 60 + 50 is 214, and three gaps of 27 add
        // 81, giving 295. A line added or resized here needs the height changed to match.
        var lines = UiBuilder.AddColumn(screen, "Loading Lines", new Vector2(0, -347.5f), new Vector2(1600, 295), 27);
        lines.ChildAnchor = new Vector2(0.5f, 1f);
        UiTheme.AddLabel(lines.GameObject, "Loading Caption", "Warming up the engines", new Vector2(1200, 60), 36, UiTheme.Ink);

        var track = UiBuilder.CreateWidget(lines.GameObject, "Loading Track", new Vector2(1040, 44));
        var trackImage = track.GameObject.AddComponent<Image>();
        trackImage.Shape = SpriteShape.Rounded;
        // Half the track's height of 44, so the ends are full half circles.
        trackImage.CornerRadius = 22;
        trackImage.Color = UiTheme.Panel;
        // Centred in the 1040 by 44 track, it leaves a rim of 8 on each side.
        var slider = UiBuilder.AddWidget<Slider>(track.GameObject, "Loading Slider", Vector2.Zero, new Vector2(1024, 28));
        // A progress bar, not a control: never dragged, and drawn at full strength.
        slider.Interactable = false;
        slider.DisabledColor = Color.White;
        slider.FillColor = UiTheme.Orange;
        // Zero alpha hides the handle, leaving the fill to show the progress.
        slider.HandleColor = UiTheme.Orange.WithAlpha(0f);

        var percent = UiTheme.AddLabel(lines.GameObject, "Loading Percent", "0%", new Vector2(400, 60), 40, UiTheme.Ink);
        percent.Bold = true;
        UiTheme.AddLabel(lines.GameObject, "Loading Tip", "Tip: jump, then hold fly to take off. Boost on the way down to land on the ball.",
            new Vector2(1600, 50), 28);

        bar.loadingScreen = screen;
        bar.slider = slider;
        bar.progressText = percent;
        screen.SetActive(false);
        return bar;
    }
}
