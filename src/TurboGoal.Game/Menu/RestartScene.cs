using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;

namespace TurboGoal.Game.Menu;

/// <summary>A developer's shortcut (only with the developer tools): the key reloads the scene.</summary>
public sealed class RestartScene : Component
{
    public Key RestartKey = Key.R;
    // The scene to load; the name hides the component's own scene, which this class never uses.
    public new string Scene = string.Empty;

    protected override void Update()
    {
        // While a field is being typed in, R is a letter.
        if (Engine.Ui.FocusedField is null && Input.GetKeyDown(RestartKey) && Scene.Length > 0) Scenes.Load(Scene);
    }
}
