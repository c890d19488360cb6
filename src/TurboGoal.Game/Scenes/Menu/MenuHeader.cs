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

    /// <summary>
    /// The properties are required and init-only, so a header cannot be created with a part left
    /// out, nor have one replaced afterwards.
    /// </summary>
    public required Button Avatar { get; init; }
    public required Image AvatarImage { get; init; }
    public required Text Name { get; init; }
    public required Text Coins { get; init; }
    public required Text Trophies { get; init; }
    public required Button Settings { get; init; }

    public static MenuHeader Build(GameObject canvas)
    {
        // Flush with the top edge, so the focus frame round the avatar and the gear stays on the screen.
        var strip = UiBuilder.CreateWidget(canvas, "Header", new Vector2(0, 540 - StripHeight * 0.5f), new Vector2(1920, StripHeight)).GameObject;
        MenuLook.Shape(strip, "Header Shade", Vector2.Zero, new Vector2(1920, StripHeight), UiTheme.Night.WithAlpha(0.55f), SpriteShape.Solid);

        // The player on the left: the avatar, then the name over the level and its bar, far enough
        // apart that the avatar's focus frame does not cross the name.
        var left = Side(strip, "Header Left", new Vector2(0, 0.5f), new UiPadding(48, 0, 0, 0), AvatarGap);
        var avatar = UiBuilder.AddButton(left, AvatarName, string.Empty, new Vector2(AvatarSize, AvatarSize));
        var avatarImage = avatar.GetComponent<Image>()!;
        avatarImage.Shape = SpriteShape.Circle;
        avatarImage.Color = UiTheme.Blue;
        avatar.HighlightedColor = new Color(1.1f, 1.1f, 1.1f);
        MenuLook.Icon(avatar.GameObject, AvatarName + " Glyph", IconNames.Star, Vector2.Zero, 56, UiTheme.Ink);

        var player = UiBuilder.AddColumn(left, "Header Player", Vector2.Zero, new Vector2(NameWidth, 93), 3);
        player.StretchAcross = true;
        var name = UiTheme.AddLabel(player.GameObject, NameLabel, PlayerName.NoName, new Vector2(0, 50), 36, UiTheme.Ink);
        name.Alignment = TextAlignment.MiddleLeft;
        name.Bold = true;
        var levelRow = UiBuilder.AddRow(player.GameObject, "Header Level Row", Vector2.Zero, new Vector2(0, 40), 0);
        levelRow.ChildAnchor = new Vector2(0, 0.5f);
        var level = UiTheme.AddLabel(levelRow.GameObject, "Header Level", "LV 1", new Vector2(120, 40), 26, UiTheme.Orange);
        level.Alignment = TextAlignment.MiddleLeft;
        level.Bold = true;
        var track = MenuLook.Shape(levelRow.GameObject, "Header Level Track", new Vector2(240, 16), UiTheme.Panel, radius: 8);
        var bar = MenuLook.Shape(track.GameObject, "Header Level Bar", Vector2.Zero, new Vector2(240, 16), UiTheme.Orange, radius: 8);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        strip.AddComponent<LevelBadge>(b => { b.levelText = level; b.bar = bar; });

        // The wallet and the gear on the right. Wide enough for a balance in the millions at full size; a larger one shrinks to fit its pill.
        var right = Side(strip, "Header Right", new Vector2(1, 0.5f), new UiPadding(0, 960 - GearRight, 0, 0), ChipGap);
        var coins = Chip(right, "Header Coins Chip", CoinsLabel, IconNames.Coin, MenuLook.Gold);
        var trophies = Chip(right, "Header Trophies Chip", TrophiesLabel, IconNames.Trophy, UiTheme.Orange);
        strip.AddComponent<WalletBadge>(b => { b.coins = coins; b.trophies = trophies; });
        foreach (var label in new[] { name, coins, trophies }) label.GameObject.AddComponent<LabelFit>(f => f.label = label);

        // The frame-rate read-out stands in the gap between the name and the pills, not over the name.
        var fps = FPSDisplay.AddTo(canvas.Scene);
        fps.anchor = new Vector2(0.5f, 1f);
        fps.offset = new Vector2((NameRight + ChipsRight - 2 * ChipWidth - ChipGap) * 0.5f, 0f);

        var settings = UiBuilder.AddButton(right, SettingsName, string.Empty, new Vector2(96, 96));
        var gear = settings.GetComponent<Image>()!;
        gear.Shape = SpriteShape.Circle;
        gear.Color = UiTheme.Muted;
        settings.HighlightedColor = new Color(1.15f, 1.15f, 1.15f);
        MenuLook.Icon(settings.GameObject, SettingsName + " Glyph", IconNames.Gear, Vector2.Zero, 56, UiTheme.Ink);

        return new MenuHeader { Avatar = avatar, AvatarImage = avatarImage, Name = name, Coins = coins, Trophies = trophies, Settings = settings };
    }

    private const float StripHeight = 150f;
    private const float AvatarGap = 28f;
    /// <summary>As large as the gear, so both their focus frames stay clear of the top edge.</summary>
    private const float AvatarSize = 96f;
    /// <summary>The right edge of the name, in the strip.</summary>
    private const float NameRight = -380f;
    private const float NameWidth = 408f;
    private const float ChipWidth = 300f;
    private const float ChipGap = 20f;
    /// <summary>The right edge of the trophies pill, clear of the settings gear.</summary>
    private const float ChipsRight = 792f;
    /// <summary>The gear's right edge: as far in from the strip's end as the avatar's left edge.</summary>
    private const float GearRight = 908f;

    private static GameObject Side(GameObject strip, string name, Vector2 anchor, UiPadding padding, float spacing)
    {
        var side = UiBuilder.AddRow(strip, name, Vector2.Zero, Vector2.Zero, spacing);
        side.RectTransform.Stretch();
        side.ChildAnchor = anchor;
        side.Padding = padding;
        return side.GameObject;
    }

    private static Text Chip(GameObject row, string name, string labelName, string icon, Color iconColor)
    {
        var chip = MenuLook.Shape(row, name, new Vector2(ChipWidth, 70), UiTheme.Panel, radius: 35).GameObject;
        // The icon near the round left end, the value from just right of it to just inside the right end.
        var inside = UiBuilder.AddRow(chip, name + " Row", Vector2.Zero, Vector2.Zero, 14);
        inside.RectTransform.Stretch();
        inside.ChildAnchor = new Vector2(0, 0.5f);
        inside.Padding = new UiPadding(16, 18, 0, 0);
        MenuLook.Icon(inside.GameObject, name + " Icon", icon, Vector2.Zero, 48, iconColor);
        var value = UiTheme.AddLabel(inside.GameObject, labelName, "0", new Vector2(ChipWidth - 96, 60), 34, UiTheme.Ink);
        value.Alignment = TextAlignment.MiddleRight;
        value.Bold = true;
        return value;
    }
}
