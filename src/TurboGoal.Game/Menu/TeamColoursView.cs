using TurboGoal.Game.Garage;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Menu;

/// <summary>
/// The team colours while they are on screen: the car on the stand shows the opponents' colour while
/// their row is in use (under the pointer, or holding the focus when the pointer is on neither row)
/// and the player's own otherwise; the worn swatch of each
/// row carries its dot; each slider fills in its team's colour. Leaving puts the player's colour back.
/// </summary>
public sealed class TeamColoursView : Component
{
    public MenuManager? manager;
    public GameObject? blueRow, orangeRow;
    public Image[] blueMarks = [], orangeMarks = [];

    private List<FocusNavigator> navigators = new();
    private bool? showingOrange;

    protected override void OnEnable()
    {
        showingOrange = null;
        navigators = FindObjectsOfType<FocusNavigator>(includeInactive: true);
    }

    protected override void LateUpdate()
    {
        if (manager is null) return;
        var orange = OnOrangeRow();
        if (orange != showingOrange)
        {
            showingOrange = orange;
            if (orange) manager.ShowOrangeTeam();
            else manager.ShowBlueTeam();
        }
        Mark(blueMarks, manager.WornSwatch(blueTeam: true));
        Mark(orangeMarks, manager.WornSwatch(blueTeam: false));
        if (manager.blueSlider is { } blue) blue.FillColor = CarLook.TeamColour(PrefKeys.BlueColor.Get(Prefs));
        if (manager.orangeSlider is { } orangeSlider) orangeSlider.FillColor = CarLook.TeamColour(PrefKeys.OrangeColor.Get(Prefs));
    }

    protected override void OnDisable()
    {
        if (manager is null || manager.IsDestroyed || Scene.IsUnloaded || showingOrange != true) return;
        showingOrange = null;
        manager.ShowBlueTeam();
    }

    /// <summary>The row in use: the one under the pointer, else the one with the focus.</summary>
    private bool OnOrangeRow()
    {
        if (Engine.Ui.Hovered is { } hovered)
        {
            if (Within(hovered.Transform, orangeRow)) return true;
            if (Within(hovered.Transform, blueRow)) return false;
        }
        foreach (var navigator in navigators)
            if (navigator is { IsDestroyed: false, IsActiveAndEnabled: true, Focused: { } focused } && Within(focused.Transform, orangeRow)) return true;
        return false;
    }

    private static bool Within(Transform? t, GameObject? row)
    {
        if (row is null) return false;
        for (; t is not null; t = t.Parent)
            if (t.GameObject == row) return true;
        return false;
    }

    private static void Mark(Image[] marks, int worn)
    {
        for (var i = 0; i < marks.Length; i++)
            if (marks[i].Enabled != (i == worn)) marks[i].Enabled = i == worn;
    }
}
