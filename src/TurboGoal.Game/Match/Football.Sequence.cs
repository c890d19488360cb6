using System.Numerics;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Tween;
using TurboGoal.Platform.Ui;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Match;

// The celebration's animations and the end of a replay: the reset and the next kickoff.
public sealed partial class Football
{
    /// <summary>The goal banner: grows, shakes, then spins twice about its own y axis.</summary>
    public void Goal()
    {
        if (goalText is null) return;
        goalText.GameObject.SetActive(true);
        if (goalBanner is null) goalBanner = MakeGoalBanner(goalText.Transform);
        else Tweens.Restart(goalBanner);
    }

    // The banner's and the caption's animations are made with the ball and played again at every goal.
    private Sequence? goalBanner, caption;

    private Sequence MakeGoalBanner(Transform t) => Tweens.Sequence()
        .Append(Tweens.Scale(t, new Vector3(1.5f), 1f))
        .Append(Tweens.ShakePosition(t, 1f, 10f, 10, 90f, snapping: false, fadeOut: true))
        .Append(Tweens.Rotate(t, new Vector3(0f, 720f, 0f), 1.5f, RotateMode.LocalAxisAdd));

    private Sequence MakeCaption(Text text)
    {
        var sequence = Tweens.Sequence();
        if (text.GetComponent<RectTransform>() is { } rect) sequence.Append(Tweens.AnchorPos(rect, captionEnd, 1.5f));
        sequence.Insert(0f, Tweens.Scale(text.Transform, new Vector3(0.4f), 1f));
        return sequence;
    }

    /// <summary>Makes both animations now, unplayed, so that no goal makes them.</summary>
    private void PrepareAnimations()
    {
        if (goalText is not null) (goalBanner = MakeGoalBanner(goalText.Transform)).Kill();
        if (replay_text is not null) (caption = MakeCaption(replay_text)).Kill();
    }

    /// <summary>The replay caption: appears big in the middle, then shrinks into its corner.</summary>
    public IEnumerator<Wait?> scaling()
    {
        yield return Wait.NextFrame;
        if (replay_text is null) yield break;
        replay_text.GameObject.SetActive(true);
        replay_text.Transform.Position = new Vector3(captionStart, 0f);
        replay_text.Transform.LocalScale = Vector3.One;
        yield return CaptionDelay;
        if (caption is null) caption = MakeCaption(replay_text);
        else Tweens.Restart(caption);
    }

    private IEnumerator<Wait?> ReplayOver()
    {
        finishedGoal = goalNumber;
        replay_text?.GameObject.SetActive(false);
        for (var i = 0; i < Math.Min(3, Ai.Count); i++) TakeControl(Ai[i]);
        TakeControl(PlayerAI);
        // The second team-mate too: left in control it would set off during the countdown.
        Scene.CollectGameObjectsWithTag(Tags.PlayerAi, mates);
        foreach (var mate in mates) TakeControl(mate);
        TakeControl(Playermy);
        if (boostrefil is not null)
        {
            boostrefil.BoostMeter = RefillMeters;
            boostrefil.FlyMeter = RefillMeters;
        }
        if (Manager is { Tie: true } overtime)
        {
            gameDecided = true;
            overtime.WinLoseCondition();
            yield break;
        }
        foreach (var r in toreset)
            if (r is { IsDestroyed: false }) r.ResetAfterSeconds(0f);
        if (race is { IsDestroyed: false } flow) flow.StartCountdown(0f);
        replaycam?.SetActive(false);
        // Skipped before the replay began, the player's camera is still on.
        if ((ballCamWasOn || ballCam is { ActiveSelf: true }) && ballCam is not null) ballCam.SetActive(true);
        else carCam?.SetActive(true);
        ballCamWasOn = false;
        buttonControls?.SetActive(true);
        replay = false;

        yield return HandBackDelay;
        if (Recorder is { } recorder) recorder.ReplayComplete = false;
        if (Playermy is not null)
        {
            // Under the autopilot the computer drives the player's car as well.
            Playermy.ExternalController = autopilot;
            Playermy.ThrottleInput = 1f;
        }
        if (Ai.Count > 1 && Ai[1].GetComponent<VehicleController>() is { } second) second.ThrottleInput = 1f;
        for (var i = 0; i < Math.Min(3, Ai.Count); i++) HandBack(Ai[i]);
        // Every team-mate, not only the first: one left on player input would drive by the player's keys.
        Scene.CollectGameObjectsWithTag(Tags.PlayerAi, mates);
        foreach (var mate in mates) HandBack(mate);
        SetDrivers(true);
        if (Recorder is { } again)
        {
            again.ClearSavedRecords();
            again.StartRecording();
        }
        yield return ShortDelay;
    }

    private void HideGoalText()
    {
        if (goalText is null) return;
        goalText.Transform.LocalScale = Vector3.Zero;
        goalText.GameObject.SetActive(false);
    }

    private static void TakeControl(GameObject? car) => TakeControl(car?.GetComponent<VehicleController>());

    private static void TakeControl(VehicleController? car)
    {
        if (car is not null) car.CanControl = false;
    }

    private static void HandBack(GameObject car)
    {
        if (car.GetComponent<VehicleController>() is { } c) c.ExternalController = true;
    }

    private void SetDrivers(bool on)
    {
        Scene.CollectObjectsOfType(drivers, includeInactive: true);
        foreach (var driver in drivers) driver.Enabled = on;
    }

    private void PlaySound(string name) => FindObjectOfType<SoundPlayer>()?.PlaySound(name);
}
