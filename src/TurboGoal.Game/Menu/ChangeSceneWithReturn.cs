using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Menu;

/// <summary>
/// A developer's shortcut (only with the developer tools): Enter loads <see cref="scene"/>. While a
/// screen with a keyboard focus is up (pause, result, a dialog) or a field is being typed in, Enter
/// belongs to that screen and this does nothing.
/// </summary>
public sealed class ChangeSceneWithReturn : Component
{
    public string scene = string.Empty;

    // Sampled at the end of the frame before: the Enter that presses Resume closes the pause menu
    // before this runs, and must not also leave.
    private bool screenHadFocus;
    private readonly List<FocusNavigator> navigators = new();

    protected override void Update()
    {
        if (scene.Length == 0 || !(Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.KeypadEnter))) return;
        if (Engine.Ui.FocusedField is not null || screenHadFocus) return;
        Scenes.Load(scene);
    }

    protected override void LateUpdate() => screenHadFocus = ScreenHasFocus();

    private bool ScreenHasFocus()
    {
        Scene.CollectObjectsOfType(navigators);
        foreach (var navigator in navigators)
            if (navigator.Focused is not null) return true;
        return false;
    }
}
