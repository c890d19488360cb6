using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Menu;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>The name and avatar panel: over everything, open on the first visit and from the header's avatar.</summary>
public static class NamePanel
{
    public const string PanelName = "Name Panel";
    public const string FieldName = "Name Field";
    public const string ConfirmName = "Name Confirm";
    public const string NextName = "Avatar Next";
    public const string PreviousName = "Avatar Previous";
    public const string CloseName = "Name Close";

    public static readonly AvatarPicture[] Avatars =
    [
        new(UiTheme.Blue, IconNames.Star),
        new(UiTheme.Orange, IconNames.Trophy),
        new(new Color(0.2f, 0.75f, 0.45f), IconNames.Play),
        new(new Color(0.62f, 0.36f, 0.95f), IconNames.Coin),
        new(new Color(0.95f, 0.3f, 0.42f), IconNames.Home),
        new(new Color(0.95f, 0.8f, 0.2f), IconNames.Sound),
    ];

    public static PlayerName Build(GameObject canvas, MenuManager manager, MenuHeader header)
    {
        var panel = UiBuilder.CreateWidget(canvas, PanelName, Vector2.Zero, Vector2.Zero).Stretch().GameObject;
        // The scrim catches the pointer, so nothing behind the panel can be clicked while it is open.
        panel.AddComponent<Image>().Color = MenuLook.Scrim;
        var card = UiTheme.AddPanel(panel, "Name Card", new Vector2(0, 0), new Vector2(900, 680));
        var body = card.Transform.GetChild(0).GameObject;
        // The title, the avatar between its arrows, the name box, Let's go and the hint, from the top.
        var column = UiTheme.AddPanelColumn(body, 28, stretch: false);
        column.ChildAnchor = new Vector2(0.5f, 1f);
        column.Padding = column.Padding with { Top = 41 };
        UiTheme.AddTitle(column.GameObject, "Name Title", "WHO'S DRIVING?", 56);
        // The arrows are wired once the name component exists; it needs the avatar they flank.
        PlayerName? names = null;
        var pictures = UiBuilder.AddRow(column.GameObject, "Name Avatar Row", Vector2.Zero, new Vector2(520, 190), 67).GameObject;
        MenuLook.RoundButton(pictures, PreviousName, "<", 96, UiTheme.Muted, () => names?.previousCharacter());
        var avatar = MenuLook.Shape(pictures, "Name Avatar", new Vector2(190, 190), UiTheme.Blue, SpriteShape.Circle);
        MenuLook.Icon(avatar.GameObject, "Name Avatar Glyph", IconNames.Star, Vector2.Zero, 100, UiTheme.Ink);
        MenuLook.RoundButton(pictures, NextName, ">", 96, UiTheme.Muted, () => names?.nextCharacter());
        // On the canvas, not on the panel: it has to start while the panel is closed.
        var component = canvas.AddComponent<PlayerName>(p =>
        {
            p.avatars = Avatars;
            p.character = header.AvatarImage;
            p.changingCharacter = avatar;
            p.Name = header.Name;
            p.manager = manager;
            p.namePanel = panel;
        });
        // Closes without keeping anything, as Escape does (through the menu's back).
        var close = MenuLook.RoundButton(body, CloseName, string.Empty, new Vector2(380, 270), 80, UiTheme.Muted, manager.Back);
        MenuLook.Icon(close.GameObject, CloseName + " Glyph", IconNames.Close, Vector2.Zero, 44, UiTheme.Ink);
        names = component;

        var fieldBack = UiBuilder.CreateWidget(column.GameObject, FieldName, new Vector2(600, 96));
        var fieldImage = fieldBack.GameObject.AddComponent<Image>();
        fieldImage.Shape = SpriteShape.Rounded;
        fieldImage.CornerRadius = 20;
        fieldImage.Color = UiTheme.Ink;
        var field = fieldBack.GameObject.AddComponent<InputField>(f =>
        {
            f.FontSize = 40;
            f.TextColor = UiTheme.Night;
            f.Placeholder = "Type your name";
            f.CharacterLimit = PlayerName.MaxLength;
        });
        // The name is kept only when confirmed: the panel's field is not the menu's store-on-edit one,
        // so Escape can still leave the stored name as it was.
        component.playerName = field;
        manager.nameEntry = component;

        MenuLook.First(UiTheme.AddButton(column.GameObject, ConfirmName, "Let's go", new Vector2(380, 104), UiTheme.Orange, component.SetName));
        UiTheme.AddLabel(column.GameObject, "Name Hint", "Enter on the box to type, Enter again to finish, Escape to close", new Vector2(860, 40), 24);
        header.Avatar.Clicked += component.Open;
        panel.SetActive(false);
        return component;
    }

}
