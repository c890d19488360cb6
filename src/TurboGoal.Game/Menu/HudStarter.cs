using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Menu;

/// <summary>Opens a list and focuses a field once everything is awake, so one picture shows both open.</summary>
public sealed class HudStarter : Component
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
