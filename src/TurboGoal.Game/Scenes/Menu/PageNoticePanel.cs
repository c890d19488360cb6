using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Menu;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>"Couldn't open the page" over every screen: a line, the address in large type, and OK.</summary>
public static class PageNoticePanel
{
    public const string PanelName = "Page Notice";
    public const string AddressName = "Page Notice Address";
    public const string OkName = "Page Notice OK";

    public static PageNotice Build(GameObject canvas)
    {
        var panel = UiBuilder.CreateWidget(canvas, PanelName, Vector2.Zero, Vector2.Zero).Stretch().GameObject;
        // The scrim catches the pointer, so nothing behind the notice can be clicked while it is up.
        panel.AddComponent<Image>().Color = MenuLook.Scrim;
        var card = UiTheme.AddPanel(panel, "Page Notice Card", Vector2.Zero, new Vector2(1000, 440));
        var column = UiTheme.AddPanelColumn(card.Transform.GetChild(0).GameObject, 30);
        UiTheme.AddTitle(column.GameObject, "Page Notice Title", "COULDN'T OPEN THE PAGE", 52, 900).Fit = TextFit.Shrink;
        var line = UiTheme.AddLabel(column.GameObject, "Page Notice Line", "", new Vector2(0, 80), 30, UiTheme.SoftInk);
        line.Fit = TextFit.Wrap;
        var address = UiTheme.AddLabel(column.GameObject, AddressName, "", new Vector2(0, 56), 40, UiTheme.Gold);
        address.Bold = true;
        address.Fit = TextFit.Shrink;
        // On the canvas, not on the panel: it has to hear the back key while the panel is up and stay awake while it is not.
        var notice = canvas.AddComponent<PageNotice>(n => { n.panel = panel; n.lineText = line; n.addressText = address; });
        var buttons = UiTheme.AddButtonRow(column, "Page Notice Buttons", 96, 0);
        MenuLook.First(UiTheme.AddButton(buttons, OkName, "OK", new Vector2(300, 96), UiTheme.Orange, notice.Close));
        panel.SetActive(false);
        return notice;
    }
}
