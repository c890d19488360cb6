using System.Numerics;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Menu;

/// <summary>
/// Plays the whole game as a player would, through the mouse: on each scene it waits for the next
/// control of its script to be shown and reachable, moves the pointer onto it (the focus follows) and
/// clicks. It answers the consent question, confirms the name, opens the mode screen, picks casual and
/// one against one, waits out the search, leaves the match (driven by the match's own autopilot) by
/// Continue (after a win) and Main Menu, and stops once it is back in the menu. The report lists the scenes in
/// order and the wallet and level at the end.
/// </summary>
public sealed class PlayerAutopilot : IInputSource
{
    /// <summary>A pause before each click, in real seconds, so every screen is seen and has settled.</summary>
    public const double ThinkSeconds = 0.6;

    /// <summary>How long the run stays in the menu at the end before it stops.</summary>
    public const double FinalSeconds = 1.0;

    private readonly Engine engine;
    private readonly RunSession session;
    private readonly IInputSource? inner;
    private readonly List<string> scenes = new();
    private readonly List<ScriptStep> steps = new();
    private int visitsToMenu;
    private int next;
    private double readyAt;
    private bool pressing;
    private Vector2 pointer;

    public PlayerAutopilot(Engine engine, RunSession session, IInputSource? inner = null)
    {
        this.engine = engine;
        this.session = session;
        this.inner = inner;
        session.Report["scenes"] = scenes;
        engine.Scenes.SceneLoaded += OnSceneLoaded;
        if (engine.Scenes.ActiveScene is { } scene) OnSceneLoaded(scene);
    }

    /// <summary>The script is done and the run back in the menu.</summary>
    public bool Finished { get; private set; }

    public void Poll(InputFrame frame)
    {
        inner?.Poll(frame);
        frame.PointerPresent = true;
        frame.PointerPosition = pointer;
        Drive();
        frame.PointerPosition = pointer;
        if (pressing) frame.SetPointerButton(PointerButton.Left);
    }

    private void OnSceneLoaded(Scene scene)
    {
        scenes.Add(scene.Name);
        steps.Clear();
        next = 0;
        pressing = false;
        readyAt = Now + ThinkSeconds;
        if (scene.Name == "Startup") steps.Add(new ScriptStep("Accept"));
        else if (scene.Name == GameInitializer.MenuScene)
        {
            visitsToMenu++;
            if (visitsToMenu == 1)
            {
                steps.Add(new ScriptStep("Name Confirm", Optional: true));
                steps.Add(new ScriptStep("Play"));
                steps.Add(new ScriptStep("Casual"));
                steps.Add(new ScriptStep("1v1"));
            }
        }
        else
        {
            // A lost match offers no Continue, only the ways out.
            steps.Add(new ScriptStep("Continue", Optional: true));
            steps.Add(new ScriptStep("Main Menu"));
        }
        WriteReport();
    }

    private double Now => engine.Clock.UnscaledTimeAsDouble;

    private void Drive()
    {
        if (engine.Scenes.ActiveScene is not { } scene || Now < readyAt) return;
        if (pressing)
        {
            // Down for one frame, up the next: a click.
            pressing = false;
            next++;
            readyAt = Now + ThinkSeconds;
            return;
        }
        if (next >= steps.Count)
        {
            if (visitsToMenu >= 2 && scene.Name == GameInitializer.MenuScene && !Finished) Finish();
            return;
        }
        var step = steps[next];
        if (Reachable(scene, step.Widget) is { } at)
        {
            if (pointer != at)
            {
                // Onto the control first, so it is hovered (and focused) before the press.
                pointer = at;
                return;
            }
            pressing = true;
            return;
        }
        if (step.Optional && next + 1 < steps.Count && Reachable(scene, steps[next + 1].Widget) is not null) next++;
    }

    private Vector2? Reachable(Scene scene, string widget)
    {
        foreach (var o in scene.Objects)
        {
            if (o.Name != widget || !o.ActiveInHierarchy || o.GetComponent<RectTransform>() is not { } rect) continue;
            var centre = rect.ScreenRect.Center;
            if (engine.Ui.SelectableAt(scene, centre) is { IsInteractive: true } s && s.GameObject == o) return centre;
        }
        return null;
    }

    private void Finish()
    {
        if (Now < readyAt + FinalSeconds) return;
        Finished = true;
        WriteReport();
        engine.Quit();
    }

    private void WriteReport()
    {
        var prefs = engine.Prefs;
        session.Report["currency"] = PrefKeys.Currency.Get(prefs);
        session.Report["trophies"] = PrefKeys.Trophies.Get(prefs);
        session.Report["level"] = PrefKeys.Level.Get(prefs);
    }

    private readonly record struct ScriptStep(string Widget, bool Optional = false);
}
