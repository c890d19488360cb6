using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.RenderCheck;

/// <summary>One of every widget kind over the check scene, so one picture shows how each is drawn.</summary>
internal static class RenderCheckHud
{
    public static void Build(Scene scene)
    {
        var canvas = UiBuilder.CreateCanvas(scene, "Hud").GameObject;
        var top = new Vector2(0.5f, 1f);

        var score = UiBuilder.AddWidget<Image>(canvas, "Score", new Vector2(0f, -20f), new Vector2(520f, 110f), top);
        score.Shape = SpriteShape.Rounded;
        score.CornerRadius = 28f;
        score.Color = new Color(0.05f, 0.07f, 0.12f, 0.78f);
        var scoreText = UiBuilder.AddWidget<Text>(score.GameObject, "ScoreText", Vector2.Zero, Vector2.Zero);
        scoreText.RectTransform!.Stretch();
        scoreText.Value = "2  -  1      4:37";
        scoreText.FontSize = 56;
        scoreText.Bold = true;

        var play = UiBuilder.AddButton(canvas, "Play", "PLAY", new Vector2(-40f, 40f), new Vector2(300f, 100f), new Vector2(1f, 0f));
        play.NormalColor = new Color(1f, 0.78f, 0.15f);
        play.GameObject.GetComponentInChildren<Text>()!.Bold = true;
        var locked = UiBuilder.AddButton(canvas, "Locked", "LOCKED", new Vector2(-360f, 40f), new Vector2(300f, 100f), new Vector2(1f, 0f));
        locked.Interactable = false;

        var boost = UiBuilder.AddWidget<Image>(canvas, "BoostMeter", new Vector2(-60f, 180f), new Vector2(200f, 200f), new Vector2(1f, 0f));
        boost.Shape = SpriteShape.Circle;
        boost.Color = new Color(1f, 0.55f, 0.1f, 0.9f);
        boost.FillMethod = FillMethod.Radial360;
        boost.FillOrigin = 0;
        boost.FillAmount = 0.66f;
        var boostText = UiBuilder.AddWidget<Text>(boost.GameObject, "BoostText", Vector2.Zero, Vector2.Zero);
        boostText.RectTransform!.Stretch();
        boostText.Value = "66";
        boostText.FontSize = 64;
        boostText.Bold = true;

        var fly = UiBuilder.AddWidget<Image>(canvas, "FlyMeter", new Vector2(40f, 40f), new Vector2(400f, 36f), Vector2.Zero);
        fly.Shape = SpriteShape.Rounded;
        fly.Color = new Color(0.2f, 0.8f, 1f);
        fly.FillAmount = 0.4f;
        var flyLabel = UiBuilder.AddWidget<Text>(canvas, "FlyLabel", new Vector2(40f, 84f), new Vector2(400f, 40f), Vector2.Zero);
        flyLabel.Value = "Fly 40%";
        flyLabel.FontSize = 30;
        flyLabel.Alignment = TextAlignment.MiddleLeft;

        var left = new Vector2(0f, 1f);
        var toggleBox = UiBuilder.AddWidget<Image>(canvas, "Toggle", new Vector2(40f, -40f), new Vector2(56f, 56f), left);
        toggleBox.Shape = SpriteShape.Rounded;
        toggleBox.CornerRadius = 10f;
        toggleBox.GameObject.AddComponent<Toggle>().IsOn = true;
        var toggleLabel = UiBuilder.AddWidget<Text>(canvas, "ToggleLabel", new Vector2(110f, -40f), new Vector2(300f, 56f), left);
        toggleLabel.Value = "Music";
        toggleLabel.FontSize = 34;
        toggleLabel.Alignment = TextAlignment.MiddleLeft;

        var sliderBar = UiBuilder.AddWidget<Image>(canvas, "Volume", new Vector2(40f, -130f), new Vector2(360f, 18f), left);
        sliderBar.Shape = SpriteShape.Rounded;
        sliderBar.Color = new Color(0.25f, 0.25f, 0.3f, 0.9f);
        sliderBar.GameObject.AddComponent<Slider>().Value = 0.7f;

        var dropdownRect = UiBuilder.CreateWidget(canvas, "Quality", new Vector2(40f, -190f), new Vector2(360f, 70f), left);
        dropdownRect.GameObject.AddComponent<Image>().Shape = SpriteShape.Rounded;
        var dropdown = dropdownRect.GameObject.AddComponent<Dropdown>();
        var caption = UiBuilder.AddWidget<Text>(dropdownRect.GameObject, "Caption", new Vector2(20f, 0f), new Vector2(280f, 70f), new Vector2(0f, 0.5f));
        caption.Color = Color.Black;
        caption.FontSize = 32;
        caption.Alignment = TextAlignment.MiddleLeft;
        dropdown.Caption = caption;
        dropdown.AddOptions(["Low", "Medium", "High"]);
        dropdown.Value = 2;

        var fieldRect = UiBuilder.CreateWidget(canvas, "Name", new Vector2(0f, -160f), new Vector2(460f, 70f), top);
        fieldRect.GameObject.AddComponent<Image>().Shape = SpriteShape.Rounded;
        var field = fieldRect.GameObject.AddComponent<InputField>();
        field.Text = "Player One";
        field.FontSize = 34;

        var stick = UiBuilder.AddWidget<Joystick>(canvas, "Stick", new Vector2(60f, 160f), new Vector2(260f, 260f), Vector2.Zero);
        stick.InputVector = new Vector2(0.5f, 0.4f);

        string[] icons = [IconNames.Play, IconNames.Pause, IconNames.Gear, IconNames.Lock, IconNames.Star, IconNames.Close, IconNames.Check, IconNames.Back, IconNames.Next, IconNames.Coin, IconNames.Trophy, IconNames.Home, IconNames.Sound, IconNames.Plus, IconNames.Car, IconNames.Wheel, IconNames.Prop, IconNames.Decal, IconNames.Boost];
        for (var i = 0; i < icons.Length; i++)
        {
            var icon = UiBuilder.AddWidget<Image>(canvas, "Icon " + icons[i], new Vector2(-40f - i % 7 * 70f, -170f - i / 7 * 70f), new Vector2(56f, 56f), new Vector2(1f, 1f));
            icon.Shape = SpriteShape.Icon;
            icon.IconName = icons[i];
            icon.Color = i % 2 == 0 ? Color.White : new Color(1f, 0.85f, 0.2f);
        }

        // Open the list and focus the field once everything is awake, so the picture shows both.
        scene.CreateObject("HudStarter").AddComponent<HudStarter>(s => { s.Dropdown = dropdown; s.Field = field; });
    }

    private sealed class HudStarter : Component
    {
        public Dropdown? Dropdown;
        public InputField? Field;

        protected override void Start()
        {
            Field?.Focus();
            Field?.Select(7, 10);
            Dropdown?.Show();
        }
    }
}
