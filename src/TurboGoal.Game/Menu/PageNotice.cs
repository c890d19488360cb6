using TurboGoal.Platform.Core;
using TurboGoal.Platform.Services;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Menu;

/// <summary>
/// Tells the player a web page could not be opened (no browser, or the system refused), with the
/// address to type in by hand. OK, Escape or B closes it, and the focus goes back to the button that
/// tried.
/// </summary>
public sealed class PageNotice : Component
{
    public GameObject? panel;
    public Text? lineText;
    public Text? addressText;

    public bool IsShown => panel is { ActiveSelf: true };

    /// <summary>Shows the notice; an address that is not a web address is not offered for typing.</summary>
    public void Show(string? address)
    {
        if (panel is null) return;
        var typeable = WebAddress.TryParse(address, out _);
        if (lineText is not null)
            lineText.Value = typeable ? "Your browser did not open. To see the page, type this address into it:" : "That page is not available right now.";
        if (addressText is not null) addressText.Value = typeable ? address! : "";
        panel.SetActive(true);
    }

    public void Close() => panel?.SetActive(false);

    protected override void Update()
    {
        if (IsShown && MenuBindings.BackDown(Input)) Close();
    }
}
