/*
 * Start hooks the result buttons and launches the Play routine, which drives everything else by
 * writing straight into the labels, panels and tweens of the assigned MatchHud. Play moves from
 * stage to stage by waiting for fixed seconds of game time through Until, and sets Stage as it
 * enters each one. Helpers show the warning banners, the result screen and the sounds, while
 * delayed and repeating calls run beside the routine to hide things or count figures up. The coin
 * counter is the exception: it starts from a press of the continue button, not from the schedule.
 */
using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Tween;

namespace TurboGoal.Game.Match;

/// <summary>
/// Plays the match HUD's states one after another, with the match's own timings and animations, so
/// each can be looked at and screenshotted at a known second: the joining panel filling up, the
/// countdown, the clock's last ten seconds, the warnings, a goal with its scorer, the replay caption,
/// then the win screen and the lose screen (which stays). The result buttons only report a press.
/// </summary>
public sealed class MatchHudCheck : Component
{
    /// <summary>
    /// These are seconds of game time, not offsets from one another. Keep them ascending, with gaps
    /// long enough for the waits inside each stage: the countdown's four one-second steps run from
    /// 4 to 8, before ClockAt at 9.
    /// </summary>
    public const float JoiningAt = 0f;
    public const float CountdownAt = 4f;
    public const float ClockAt = 9f;
    public const float Warning60At = 11f;
    public const float Warning30At = 13.5f;
    public const float GoalAt = 16f;
    public const float ReplayAt = 21.5f;
    public const float WinAt = 25f;
    public const float LoseAt = 36f;
    public const float EndAt = 44f;

    /// <summary>
    /// Indexed in step with the labels array in Play, so both need the same length and order; entry
    /// 0 is also the goal's scorer.
    /// </summary>
    private static readonly string[] Names = ["You", "Nova", "Blitz", "Kestrel", "Dynamo", "Vortex"];

    public MatchHud? hud;

    /// <summary>Where the replay caption starts, in canvas units, before it shrinks into its corner.</summary>
    public Vector2 replayStart = new(915f, 600f);

    private int coins;

    /// <summary>The caption of the last result button pressed, by click, key or pad.</summary>
    public string? LastPressed { get; private set; }

    public string Stage { get; private set; } = string.Empty;

    protected override void Start()
    {
        // Without a HUD nothing is hooked or played, and Stage stays empty.
        if (hud is null) return;
        foreach (var b in new[] { hud.continueButton, hud.findMatch, hud.mainMenu, hud.DoubleXPbutton })
        {
            var name = b.Name;
            b.Clicked += () => Pressed(name);
        }
        hud.continueButton.Clicked += () => InvokeRepeating(CoinsStep, 0.01f, 0.01f);
        StartRoutine(Play(hud));
    }

    private void Pressed(string name)
    {
        LastPressed = name;
        Log.Info("Match HUD check: " + name + " pressed");
    }

    private void CoinsStep()
    {
        // At 500 one more step passes, taking coins to 505, and the Math.Min below keeps the shown
        // figure at 500; after that the calls do nothing.
        if (hud is null || coins > 500) return;
        coins += 5;
        hud.coinscountertext.Value = Math.Min(coins, 500).ToString("N0");
    }

    private IEnumerator<Wait?> Play(MatchHud h)
    {
        Stage = "joining";
        h.joiningpanel.SetActive(true);
        Tweens.Text(h.dotText, "....", 2f).SetLoops(-1);
        var labels = new[] { h.playername, h.AI1name, h.playerAI1name, h.playerAI2name, h.AI2name, h.AI3name };
        // Indices into labels, mixing the order in which the names appear. Six waits of 0.5 s take
        // 3 s, inside the joining stage's 4.
        var order = new[] { 0, 3, 1, 4, 2, 5 };
        foreach (var i in order)
        {
            yield return Wait.Seconds(0.5);
            labels[i].Value = Names[i];
        }
        yield return Until(CountdownAt);

        Stage = "countdown";
        h.joiningpanel.SetActive(false);
        foreach (var step in new[] { "3", "2", "1" })
        {
            h.countdownText.Value = step;
            Sound(SoundNames.Countdown);
            yield return Wait.Seconds(1);
        }
        h.countdownText.Value = "GO!";
        Sound(SoundNames.Start);
        foreach (var b in h.controlButtons) b.Interactable = true;
        yield return Wait.Seconds(1);
        h.countdownText.Value = string.Empty;
        yield return Until(ClockAt);

        Stage = "clock";
        h.score1Text.Value = "1";
        h.score2Text.Value = "1";
        h.timetxt.Value = "0:09";
        h.timetxt.Color = Color.Red;
        yield return Until(Warning60At);

        Stage = "warning 60";
        h.timetxt.Value = "1:00";
        h.timetxt.Color = UiTheme.Ink;
        // Banner's wait is a single frame; the banner hides itself 2 s later, at about 13, before
        // the next warning at 13.5.
        yield return Banner(h.warning60sec.GameObject);
        yield return Until(Warning30At);
        Stage = "warning 30";
        h.timetxt.Value = "0:30";
        yield return Banner(h.warning30sec.GameObject);
        yield return Until(GoalAt);

        Stage = "goal";
        h.score1Text.Value = "2";
        h.PlayerSideName.Value = Names[0] + Ball.ScoredSuffix;
        h.PlayerSideName.GameObject.SetActive(true);
        Invoke(() => h.PlayerSideName.GameObject.SetActive(false), 2f);
        Sound(SoundNames.OnGoal);
        foreach (var b in h.controlButtons) b.Interactable = false;
        h.controlsPanel.SetActive(false);
        var goal = h.goalText.Transform;
        h.goalText.GameObject.SetActive(true);
        // Appended steps run one after another: 1 + 1 + 1.5 s, so the goal text is done at about
        // 19.5, ahead of ReplayAt.
        Tweens.Sequence()
            .Append(Tweens.Scale(goal, new Vector3(1.5f), 1f))
            .Append(Tweens.ShakePosition(goal, 1f, 10f, 10, 90f, false, true))
            .Append(Tweens.Rotate(goal, new Vector3(0f, 720f, 0f), 1.5f, RotateMode.LocalAxisAdd));
        yield return Until(ReplayAt);

        Stage = "replay";
        goal.LocalScale = Vector3.Zero;
        h.goalText.GameObject.SetActive(false);
        yield return Wait.NextFrame;
        var replay = h.replay_text;
        replay.GameObject.SetActive(true);
        replay.Transform.Position = new Vector3(replayStart, 0f);
        replay.Transform.LocalScale = Vector3.One;
        yield return Wait.Seconds(0.5);
        // Inserting at 0 runs the shrink alongside the slide instead of after it; the scale
        // settles 0.5 s before the position does.
        Tweens.Sequence()
            .Append(Tweens.AnchorPos(replay.RectTransform!, new Vector2(180, 90), 1.5f))
            .Insert(0f, Tweens.Scale(replay.Transform, new Vector3(0.4f), 1f));
        yield return Until(WinAt);

        Stage = "win";
        replay.GameObject.SetActive(false);
        h.score1text.Value = "2";
        h.score2text.Value = "1";
        // Copies what the joining stage wrote into the HUD's labels, so it has to come after that
        // stage.
        CopyNames(h);
        ShowResult(h, won: true);
        Sound(SoundNames.GameWin);
        // The ranked win: the trophies come up 3 s after the end, the experience bar 3 s later.
        yield return Wait.Seconds(3);
        Tweens.MoveY(h.trophiesPack.Transform, GameManager.TrophiesPackY, 0.8f);
        yield return Wait.Seconds(1);
        var trophies = 0;
        // The count runs beside the routine, and the captured local keeps its value between calls.
        // The guard turns later calls into no-ops, since the repeat is not cancelled here.
        InvokeRepeating(() =>
        {
            if (trophies > 50) return;
            h.trophiestext.Value = (trophies++).ToString();
            if (trophies == 50) h.trophiesPack.SetActive(false);
        }, 0f, 0.1f);
        yield return Wait.Seconds(2);
        Tweens.MoveLocalY(h.xpSliderBar.Transform, GameManager.XpBarY, 1f);
        yield return Wait.Seconds(1);
        h.DoubleXPbutton.GameObject.SetActive(true);
        h.xpSliderBar.MaxValue = 400;
        h.xpSliderBar.Value = 100;
        Tweens.SliderValue(h.xpSliderBar, 300, 2f);
        h.nextLevelTxt.Value = "2";
        yield return Until(LoseAt);

        Stage = "lose";
        h.score1text.Value = "1";
        h.score2text.Value = "3";
        ShowResult(h, won: false);
        Sound(SoundNames.GameLose);
        yield return Until(EndAt);
        Stage = "end";
    }

    /// <summary>
    /// Waits for an absolute second, so time spent inside a stage doesn't push back the later ones:
    /// asked for 9 at 8.2 it waits 0.8 s, and asked for a second already past it waits 0.
    /// </summary>
    private Wait Until(float second) => Wait.Seconds(Math.Max(0.0, second - Time.TimeAsDouble));

    private Wait Banner(GameObject banner)
    {
        banner.SetActive(true);
        Sound(SoundNames.Warning);
        Invoke(() => banner.SetActive(false), 2f);
        return Wait.NextFrame;
    }

    private static void CopyNames(MatchHud h)
    {
        h.Eplayername.Value = h.playername.Value;
        h.EplayerAI1name.Value = h.playerAI1name.Value;
        h.EplayerAI2name.Value = h.playerAI2name.Value;
        h.EAI1name.Value = h.AI1name.Value;
        h.EAI2name.Value = h.AI2name.Value;
        h.EAI3name.Value = h.AI3name.Value;
    }

    /// <summary>The result screen as the match shows it: the banner slides down into place.</summary>
    private void ShowResult(MatchHud h, bool won)
    {
        h.controlsPanel.SetActive(false);
        h.winlosePanel.SetActive(true);
        var (show, hide) = won ? (h.winBanner, h.loseBanner) : (h.loseBanner, h.winBanner);
        hide.SetActive(false);
        show.SetActive(true);
        h.continueButton.GameObject.SetActive(won);
        h.findMatch.GameObject.SetActive(!won);
        h.mainMenu.GameObject.SetActive(!won);
        h.xpSliderBar.GameObject.SetActive(won);
        // Only a loss touches this button here; on a win Play reveals it later, together with the
        // experience bar's fill.
        if (!won) h.DoubleXPbutton.GameObject.SetActive(false);
        Tweens.MoveLocalY(show.Transform, GameManager.BannerY, 0.8f);
    }

    private void Sound(string name)
    {
        // Stays silent when the scene has no SoundPlayer or the bank lacks the name, so the check
        // still runs without audio.
        if (FindObjectOfType<SoundPlayer>() is { } player && SoundBank.Contains(name)) player.PlayClip(SoundBank.Get(name));
    }
}
