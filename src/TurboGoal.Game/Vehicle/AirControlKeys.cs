using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Vehicle;

/// <summary>
/// Keys for the two simple air-control sets and the thruster on one test car. Only one set is on at a
/// time, because both jump on T: Tab switches between the held set (Q/E spin while held, R pitches) and
/// the press-once set (each press of Q/E/R spins once). B held keeps the thruster firing.
/// </summary>
public sealed class AirControlKeys : Component
{
    public AirControls? held;
    public Aircontrols? pressedOnce;
    public CubeBoosting? booster;
    /// <summary>Names the set that is on.</summary>
    public Text? setLabel;

    /// <summary>True while the press-once set is the one on.</summary>
    public bool PressOnceActive => pressedOnce is { Enabled: true };

    public void SwitchSet()
    {
        if (held is null || pressedOnce is null) return;
        var pressOnce = !PressOnceActive;
        pressedOnce.Enabled = pressOnce;
        held.Enabled = !pressOnce;
        held.RightRotationUP();
        held.LeftRotationUp();
        ShowSet();
    }

    private void ShowSet()
    {
        if (setLabel is not null) setLabel.Value = PressOnceActive ? "Spins: press once" : "Spins: held";
    }

    protected override void Start()
    {
        // The held set starts on; the press-once set waits for Tab.
        if (pressedOnce is not null) pressedOnce.Enabled = false;
        if (held is not null) held.Enabled = true;
        ShowSet();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Tab)) SwitchSet();
        if (PressOnceActive) PressOnce(pressedOnce!);
        else if (held is not null) Hold(held);

        if (booster is null) return;
        if (Input.GetKeyDown(Key.B)) booster.BoosterDown();
        if (Input.GetKeyUp(Key.B)) booster.BoosterUp();
    }

    private void Hold(AirControls set)
    {
        if (Input.GetKeyDown(Key.Q)) set.LeftRotationDown();
        if (Input.GetKeyUp(Key.Q)) set.LeftRotationUp();
        if (Input.GetKeyDown(Key.E)) set.RightRotationDown();
        if (Input.GetKeyUp(Key.E)) set.RightRotationUP();
        if (Input.GetKeyDown(Key.R)) set.UpRotation();
    }

    private void PressOnce(Aircontrols set)
    {
        if (Input.GetKeyDown(Key.Q)) set.LefRotation();
        if (Input.GetKeyDown(Key.E)) set.RightRotation();
        if (Input.GetKeyDown(Key.R)) set.UpRotation();
    }
}
