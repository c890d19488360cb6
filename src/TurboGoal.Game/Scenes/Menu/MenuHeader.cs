using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Menu;
using TurboGoal.Game.Settings;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>
/// The strip along the top of every menu screen: the avatar (a button that opens the name panel), the
/// name and the level bar on the left; coins, trophies and the settings gear on the right.
/// </summary>
public sealed class MenuHeader
{
    public const string AvatarName = "Header Avatar";
    public const string SettingsName = "Header Settings";
    public const string NameLabel = "Header Name";
    public const string CoinsLabel = "Header Coins";
    public const string TrophiesLabel = "Header Trophies";

    public required Button Avatar { get; init; }
    public required Image AvatarImage { get; init; }
    public required Text Name { get; init; }
    public required Text Coins { get; init; }
    public required Text Trophies { get; init; }
    public required Button Settings { get; init; }

    public static MenuHeader Build(GameObject canvas)
    {
        var strip = UiBuilder.CreateWidget(canvas, "Header", new Vector2(0, 485), new Vector2(1920, 140)).GameObject;
        MenuLook.Shape(strip, "Header Shade", Vector2.Zero, new Vector2(1920, 140), UiTheme.Night.WithAlpha(0.55f), SpriteShape.Solid);

        var avatar = UiBuilder.AddButton(strip, AvatarName, string.Empty, new Vector2(-860, 0), new Vector2(104, 104));
        var avatarImage = avatar.GetComponent<Image>()!;
        avatarImage.Shape = SpriteShape.Circle;
        avatarImage.Color = UiTheme.Blue;
        avatar.HighlightedColor = new Color(1.1f, 1.1f, 1.1f);
        MenuLook.Icon(avatar.GameObject, AvatarName + " Glyph", IconNames.Star, Vector2.Zero, 56, UiTheme.Ink);

        var name = UiTheme.AddLabel(strip, NameLabel, PlayerName.NoName, new Vector2(NameRight - 210, 22), new Vector2(420, 50), 36, UiTheme.Ink);
        name.Alignment = TextAlignment.MiddleLeft;
        name.Bold = true;
        var level = UiTheme.AddLabel(strip, "Header Level", "LV 1", new Vector2(-740, -26), new Vector2(120, 40), 26, UiTheme.Orange);
        level.Alignment = TextAlignment.MiddleLeft;
        level.Bold = true;
        MenuLook.Shape(strip, "Header Level Track", new Vector2(-560, -26), new Vector2(240, 16), UiTheme.Panel, radius: 8);
        var bar = MenuLook.Shape(strip, "Header Level Bar", new Vector2(-560, -26), new Vector2(240, 16), UiTheme.Orange, radius: 8);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        strip.AddComponent<LevelBadge>(b => { b.levelText = level; b.bar = bar; });

        // Wide enough for a balance in the millions at full size; a larger one shrinks to fit its pill.
        var coins = Chip(strip, "Header Coins Chip", CoinsLabel, IconNames.Coin, new Vector2(ChipsRight - ChipWidth * 1.5f - ChipGap, 0), MenuLook.Gold);
        var trophies = Chip(strip, "Header Trophies Chip", TrophiesLabel, IconNames.Trophy, new Vector2(ChipsRight - ChipWidth * 0.5f, 0), UiTheme.Orange);
        strip.AddComponent<WalletBadge>(b => { b.coins = coins; b.trophies = trophies; });
        foreach (var label in new[] { name, coins, trophies }) label.GameObject.AddComponent<LabelFit>(f => f.label = label);

        // The frame-rate read-out stands in the gap between the name and the pills, not over the name.
        var fps = FPSDisplay.AddTo(canvas.Scene);
        fps.anchor = new Vector2(0.5f, 1f);
        fps.offset = new Vector2((NameRight + ChipsRight - 2 * ChipWidth - ChipGap) * 0.5f, 0f);

        var settings = UiBuilder.AddButton(strip, SettingsName, string.Empty, new Vector2(860, 0), new Vector2(96, 96));
        var gear = settings.GetComponent<Image>()!;
        gear.Shape = SpriteShape.Circle;
        gear.Color = UiTheme.Muted;
        settings.HighlightedColor = new Color(1.15f, 1.15f, 1.15f);
        MenuLook.Icon(settings.GameObject, SettingsName + " Glyph", IconNames.Gear, Vector2.Zero, 56, UiTheme.Ink);

        return new MenuHeader { Avatar = avatar, AvatarImage = avatarImage, Name = name, Coins = coins, Trophies = trophies, Settings = settings };
    }

    /// <summary>The right edge of the name, in the strip.</summary>
    private const float NameRight = -380f;
    private const float ChipWidth = 300f;
    private const float ChipGap = 20f;
    /// <summary>The right edge of the trophies pill, clear of the settings gear.</summary>
    private const float ChipsRight = 792f;

    private static Text Chip(GameObject strip, string name, string labelName, string icon, Vector2 position, Color iconColor)
    {
        var chip = MenuLook.Shape(strip, name, position, new Vector2(ChipWidth, 70), UiTheme.Panel, radius: 35).GameObject;
        MenuLook.Icon(chip, name + " Icon", icon, new Vector2(-ChipWidth * 0.5f + 40, 0), 48, iconColor);
        // From just right of the icon to just inside the pill's round end.
        var value = UiTheme.AddLabel(chip, labelName, "0", new Vector2(30, 0), new Vector2(ChipWidth - 96, 60), 34, UiTheme.Ink);
        value.Alignment = TextAlignment.MiddleRight;
        value.Bold = true;
        return value;
    }
}
