using TurboGoal.Game.Menu;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;

namespace TurboGoal.Game.Replays;

/// <summary>
/// After a minute on the menu's first screen with no input at all, plays a saved match (a kept one
/// first, else the newest that can be read) in the theatre as a show: its camera moving on its own,
/// no controls, and any key, button or mouse movement back to the menu at once.
/// </summary>
public sealed class MenuAttract : Component
{
    public const float IdleSeconds = 60f;

    public ReplayShelf? shelf;
    public MenuManager? manager;
    /// <summary>Panels over the first screen; while one is open the menu is in use, not idle.</summary>
    public GameObject[] overlays = [];
    public float idleSeconds = IdleSeconds;
    public string theatreScene = SceneNames.ReplayTheatre;

    private double idle;

    public double Idle => idle;

    protected override void Update()
    {
        if (shelf is null || manager is null) return;
        if (manager.state != MenuManager.State.Main || AnyOverlay() || AnyInput(Engine.Input))
        {
            idle = 0;
            return;
        }
        idle += Time.UnscaledDeltaTime;
        if (idle < idleSeconds) return;
        idle = 0;
        var entries = shelf.List().Where(e => e.Playable).ToList();
        var pick = entries.LastOrDefault(e => e.Kept) ?? entries.LastOrDefault();
        if (pick is null) return;
        shelf.Opening = pick.Path;
        // No return scene: back from the show is the first screen, not the replay list.
        shelf.ReturnScene = null;
        shelf.Attract = true;
        Scenes.Load(theatreScene);
    }

    private bool AnyOverlay()
    {
        foreach (var overlay in overlays)
            if (overlay is { IsDestroyed: false, ActiveInHierarchy: true }) return true;
        return false;
    }

    /// <summary>Anything the player does: a key or button held, the mouse moved, pressed or scrolled, a stick pushed.</summary>
    public static bool AnyInput(GameInput input)
    {
        var frame = input.Frame;
        foreach (var key in Enum.GetValues<Key>())
            if (key != Key.None && frame.IsKeyDown(key)) return true;
        foreach (var button in Enum.GetValues<PointerButton>())
            if (frame.IsPointerButtonDown(button)) return true;
        if (input.PointerDelta != System.Numerics.Vector2.Zero && frame.PointerPresent || frame.ScrollDelta != 0f || frame.Touches.Count > 0) return true;
        if (!frame.GamepadConnected) return false;
        foreach (var button in Enum.GetValues<GamepadButton>())
            if (frame.IsPadButtonDown(button)) return true;
        foreach (var axis in Enum.GetValues<GamepadAxis>())
            if (MathF.Abs(frame.GetPadAxis(axis)) > 0.3f) return true;
        return false;
    }
}
