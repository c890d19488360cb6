using System.Globalization;
using System.Numerics;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Services;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Tween;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Match;

// The three endings of regular time and the result screen's sequences.
public sealed partial class GameManager
{
    /// <summary>
    /// A target for MoveY, whereas XpBarY goes to MoveLocalY, so the two heights are not
    /// interchangeable.
    /// </summary>
    public const float TrophiesPackY = 79f;
    public const float XpBarY = 166f;

    private void Win()
    {
        gamewin = true;
        SwitchOffAutoReset();
        bgm?.Stop();
        ShowFinalScore();
        var texts = ResultTexts();
        Services.Progression.ProgressionEvent(ProgressionStatus.Complete, "Derby Mode", texts.Stadium);
        Services.Events.NamedEvent(texts.Complete);
        PlaySound(SoundNames.GameWin);
        ShowResultScreen(winBanner);
        if (player is not null) player.CanControl = false;

        if (!rewardsCredited)
        {
            // Paid here, once, so the player keeps what the screen then shows whenever and by whichever
            // button they leave: the screen's counters and bar only show it afterwards.
            rewardsCredited = true;
            PlayerData.AddTrophies(WinTrophies);
            PlayerData.AddCurrency(WinCoins);
            xPSlider?.PayXP();
        }

        xpSliderBar?.GameObject.SetActive(true);
        continueButton?.SetActive(true);
        findMatch?.SetActive(false);
        mainMenu?.SetActive(false);
        MoveBanner(winBanner, winBannerMove);
        StartRoutine(winRoutine ?? WinRoutine());

        foreach (var r in toreset) r.Freeze();
        Decided?.Invoke(true);
        if (player is not null) Place(player.GameObject, 0);
        for (var i = 0; i < Math.Min(2, playerAI.Count); i++)
        {
            if (playerAI[i].GetComponent<VehicleController>() is { } c) c.CanControl = false;
            Place(playerAI[i], 1 + i);
        }
        // The podium is the winners': a beaten car frozen where it stood may block the camera.
        foreach (var car in Ai) car.SetActive(false);
        PlaceBall();
    }

    private void Lose()
    {
        bgm?.Stop();
        gamewin = true;
        SwitchOffAutoReset();
        var texts = ResultTexts();
        Services.Progression.ProgressionEvent(ProgressionStatus.Fail, "Derby Mode", texts.Stadium);
        Services.Events.NamedEvent(texts.Fail);
        PlaySound(SoundNames.GameLose);
        ShowFinalScore();
        ShowResultScreen(loseBanner);
        continueButton?.SetActive(false);
        findMatch?.SetActive(true);
        mainMenu?.SetActive(true);
        MoveBanner(loseBanner, loseBannerMove);

        foreach (var r in toreset) r.Freeze();
        Decided?.Invoke(false);
        for (var i = 0; i < Math.Min(3, Ai.Count); i++)
        {
            if (Ai[i].GetComponent<VehicleController>() is { } c) c.CanControl = false;
            Place(Ai[i], i);
        }
        player?.GameObject.SetActive(false);
        for (var i = 0; i < Math.Min(2, playerAI.Count); i++) playerAI[i].SetActive(false);
        PlaceBall();
    }

    private void StartOvertime()
    {
        Tie = true;
        Halt(player);
        for (var i = 0; i < Math.Min(3, Ai.Count); i++) Halt(Ai[i].GetComponent<VehicleController>());
        for (var i = 0; i < Math.Min(2, playerAI.Count); i++) Halt(playerAI[i].GetComponent<VehicleController>());
        xpSliderBar?.GameObject.SetActive(false);
        foreach (var r in toreset) r.ResetAfterSeconds(0f);
        if (race is { IsDestroyed: false } flow) flow.StartCountdown(0f);
        if (time is not null)
        {
            // At 0:00 through the kickoff: the race flow starts it counting up at "GO!", toward the scene's finish value.
            time.StopTimer();
            time.StartValue = 0f;
            time.Restart();
        }
        if (timetxt is not null) timetxt.Color = overtimeClockColor;
        if (overtimeBanner is { } banner)
        {
            banner.SetActive(true);
            Invoke(hideOvertime, overtimeBannerSeconds);
        }
    }

    private IEnumerator<Wait?> WinRoutine()
    {
        yield return Wait.Seconds(1);
        if (IsRanked)
        {
            yield return Wait.Seconds(2);
            ShowTrophies();
            yield return Wait.Seconds(3);
        }
        else
        {
            // A casual win pays the same trophies: they come up beside the buttons while the bar waits.
            ShowTrophies();
            yield return Wait.Seconds(2);
        }
        if (xpSliderBar is not null) Tweens.MoveLocalY(xpSliderBar.Transform, XpBarY, 1f);
        yield return Wait.Seconds(1);
        DoubleXPbutton?.SetActive(true);
        // The win's grant and coins were paid at the win; the bar and the coins beside it show them now.
        xPSlider?.ShowGrant();
        InvokeRepeating(countCoin, 0f, 0.004f);
    }

    /// <summary>The trophies come up and count to what was paid: only after a win, since a loss pays none.</summary>
    private void ShowTrophies()
    {
        MoveTrophiesPack();
        Invoke(startTrophyCount, 1f);
    }

    private void ShowFinalScore()
    {
        if (score1text is not null) score1text.Value = NumberTexts.Of(score1);
        if (score2text is not null) score2text.Value = NumberTexts.Of(score2);
    }

    private void ShowResultScreen(GameObject? banner)
    {
        controlsPanel?.SetActive(false);
        winlosePanel?.SetActive(true);
        banner?.SetActive(true);
        carCam?.SetActive(false);
        gameOverCam?.SetActive(true);
        startNames?.EndNames();
    }

    private void MoveBanner(GameObject? banner, Tween? prepared)
    {
        if (banner is null) return;
        if (prepared is not null && prepared.Target == banner) Tweens.Restart(prepared);
        else Tweens.MoveLocalY(banner.Transform, BannerY, 0.8f);
    }

    // The banners' slides and the win's sequence are made with the match, unplayed, so that its end makes none of them.
    private Tween? winBannerMove, loseBannerMove;
    private IEnumerator<Wait?>? winRoutine;

    private void PrepareResult()
    {
        winBannerMove = PrepareBannerMove(winBanner);
        loseBannerMove = PrepareBannerMove(loseBanner);
        winRoutine = WinRoutine();
    }

    private Tween? PrepareBannerMove(GameObject? banner)
    {
        if (banner is null) return null;
        var move = Tweens.MoveLocalY(banner.Transform, BannerY, 0.8f);
        move.Kill();
        return move;
    }

    private void MoveTrophiesPack()
    {
        if (trophiesPack is not null) Tweens.MoveY(trophiesPack.Transform, TrophiesPackY, 0.8f);
    }

    /// <summary>
    /// Podium point <paramref name="index"/>, or the last one there is: the other winners get points of
    /// their own where the scene has them, rather than all standing in one spot.
    /// </summary>
    private void Place(GameObject car, int index)
    {
        if (winpos.Length == 0) return;
        PlaceAt(car, winpos[Math.Min(index, winpos.Length - 1)]);
    }

    private void PlaceBall()
    {
        if (ballSpot is not null && FindWithTag(Tags.FootBall) is { } ball) PlaceAt(ball, ballSpot);
    }

    private static void PlaceAt(GameObject car, Transform spot)
    {
        if (car.GetComponent<Platform.Physics.RigidBody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.Position = spot.Position;
            body.Rotation = spot.Rotation;
        }
        else car.Transform.SetPositionAndRotation(spot.Position, spot.Rotation);
    }

    private static void Halt(VehicleController? car)
    {
        if (car is null) return;
        car.CanControl = false;
        car.KillEngine();
    }
}
