using System.Globalization;
using TurboGoal.Game.Match;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Timing;

namespace TurboGoal.Game.Menu;

/// <summary>
/// From the team-size buttons to the match: the team sizes go into the chosen stadium entry, the search
/// screen waits a few seconds, the hand-off keys are written and the stadium loads behind the bar.
/// Also the stadium browser of the track screen with its setting adjusters.
/// </summary>
public sealed partial class MenuManager
{
    public const int MinimumWaitSeconds = 4;
    public const int MaximumWaitSeconds = 7;

    /// <summary>The stadium carousel of the track screen; its item index is <see cref="trackIndex"/>.</summary>
    public Garage.StadiunSelect? stadiumSelect;

    /// <summary>The running scene load, kept so the bar can follow it.</summary>
    public Platform.Core.SceneLoadOperation? async;

    /// <summary>The search wait drawn for the running launch, in whole seconds.</summary>
    public int waitSeconds;

    /// <summary>A launch is under way: searching or loading. A second request starts nothing.</summary>
    public bool Launching => state is State.FindingMatch or State.Loading;

    /// <summary>The tournament round the running launch plays, and its place from 0; null and -1 for an ordinary match.</summary>
    public TournamentRound? tournamentRound;
    public int tournamentRoundIndex = -1;

    public void OneVSone() => Launch(0, 1);
    public void TwoVStwo() => Launch(1, 2);
    public void ThreeVSthree() => Launch(2, 3);

    /// <summary>Launches round <paramref name="index"/> of the tournament: its team sizes and difficulty, the chosen stadium.</summary>
    public void PlayTournamentRound(int index)
    {
        if (Launching || index < 0 || index >= TournamentRound.All.Length) return;
        var round = TournamentRound.All[index];
        Launch(round.Mates, round.Rivals, round, index);
    }

    public void FindMatch()
    {
        if (Launching) return;
        ButtonSFX();
        state = State.FindingMatch;
        UpdateUI();
        StartRoutine(MatchWait());
    }

    public void Play()
    {
        if (state == State.Loading || menuTracks.Length == 0) return;
        trackIndex = CheckedTrackIndex(trackIndex);
        state = State.Loading;
        UpdateUI();
        WriteHandOff();
        StartRoutine(LoadScene());
    }

    public void SetIndex(int index) => trackIndex = index;

    public void NextArrow() => Step(+1);
    public void PreviousArrow() => Step(-1);

    public void AdjustRaceType(int val)
    {
        if (Entry is not { } entry) return;
        raceTypeIndex = Math.Clamp(raceTypeIndex + val, 1, raceTypes);
        entry.raceType = (RaceType)(raceTypeIndex - 1);
        UpdateUI();
    }

    public void AdjustLaps(int val) => Adjust(e => e.laps = Math.Clamp(e.laps + val, 1, 1000));
    public void AdjustAiCount(int val) => Adjust(e => e.playerAiCount = Math.Clamp(e.playerAiCount + val, 0, maxOpponents));
    public void AdjustAiCount2(int val) => Adjust(e => e.aiCount = Math.Clamp(e.aiCount + val, 0, maxOpponents));

    public void AdjustAiDifficulty(int val)
    {
        if (Entry is not { } entry) return;
        aiDiffIndex = Math.Clamp(aiDiffIndex + val, 1, 4);
        entry.aiDifficulty = (AiDifficulty)(aiDiffIndex - 1);
        UpdateUI();
    }

    /// <summary>
    /// A stored stadium that is not in the table falls back to the first entry, so a stale or edited
    /// preference cannot stop every launch.
    /// </summary>
    public int CheckedTrackIndex(int index)
    {
        if (index >= 0 && index < menuTracks.Length) return index;
        if (menuTracks.Length > 0) Log.Warning($"SelectedStadium {index.ToString(CultureInfo.InvariantCulture)} is not one of the {menuTracks.Length.ToString(CultureInfo.InvariantCulture)} stadium entries: using entry 0.");
        return 0;
    }

    /// <summary>
    /// The stored stadium, when it is the player's: one stored before it had a price (an older build)
    /// and never bought gives way to the first entry, which is free.
    /// </summary>
    public int ChosenTrackIndex()
    {
        var index = CheckedTrackIndex(PrefKeys.SelectedStadium.Get(Prefs));
        return menuTracks.Length > 0 && !menuTracks[index].unlocked ? 0 : index;
    }

    private MenuTrack? Entry => trackIndex >= 0 && trackIndex < menuTracks.Length ? menuTracks[trackIndex] : null;

    private void Launch(int mates, int opponents, TournamentRound? round = null, int roundIndex = -1)
    {
        if (Launching || menuTracks.Length == 0) return;
        trackIndex = ChosenTrackIndex();
        tournamentRound = round;
        tournamentRoundIndex = roundIndex;
        var entry = menuTracks[trackIndex];
        entry.playerAiCount = mates;
        entry.aiCount = opponents;
        FindMatch();
    }

    private IEnumerator<Wait?> MatchWait()
    {
        waitSeconds = Random.Range(MinimumWaitSeconds, MaximumWaitSeconds + 1);
        yield return Wait.Seconds(waitSeconds);
        mrecAd?.HideMREC();
        Play();
    }

    private void WriteHandOff()
    {
        var entry = menuTracks[trackIndex];
        if (vehicleIndex >= 0 && vehicleIndex < menuVehicles.Length)
            PrefKeys.PlayerVehicle.Set(Prefs, menuVehicles[vehicleIndex].resourceName);
        PrefKeys.RaceType.Set(Prefs, entry.raceType.ToString());
        // A tournament round plays at its own difficulty without changing the entry's setting.
        PrefKeys.AiDifficulty.Set(Prefs, (tournamentRound?.Difficulty ?? entry.aiDifficulty).ToString());
        PrefKeys.TournamentMatch.Set(Prefs, tournamentRoundIndex + 1);
        PrefKeys.Opponents.Set(Prefs, entry.playerAiCount);
        PrefKeys.Opponents2.Set(Prefs, entry.aiCount);
        PrefKeys.Laps.Set(Prefs, entry.laps);
    }

    private IEnumerator<Wait?> LoadScene()
    {
        async = Scenes.LoadAsync(menuTracks[trackIndex].sceneName);
        while (!async.IsDone)
        {
            // The engine's preparation ends at 0.9, the frame it switches: shown as the whole load, the
            // bar is full when the switch comes instead of stopping short at nine tenths.
            if (loadingBar is not null) loadingBar.FillAmount = LoadingBar.ShownProgress(async.Progress);
            yield return null;
        }
    }

    /// <summary>
    /// Puts the stadium carousel back on the stored stadium: on the way in it shows the player's choice,
    /// on the way out a stadium only looked at (perhaps a locked one) is not kept.
    /// </summary>
    private void ShowChosenStadium()
    {
        trackIndex = ChosenTrackIndex();
        if (stadiumSelect is null) return;
        stadiumSelect.currentIndex = trackIndex;
        stadiumSelect.Show();
    }

    private void Step(int by)
    {
        ButtonSFX();
        if (state == State.TrackSelect && stadiumSelect is { } carousel)
        {
            if (by > 0) carousel.NextButton();
            else carousel.PreviousButton();
            trackIndex = CheckedTrackIndex(carousel.currentIndex);
        }
        else if (state == State.TrackSelect && menuTracks.Length > 0)
            trackIndex = ((CheckedTrackIndex(trackIndex) + by) % menuTracks.Length + menuTracks.Length) % menuTracks.Length;
        else if (state == State.VehicleSelect && menuVehicles.Length > 0)
        {
            prevVehicleIndex = vehicleIndex;
            vehicleIndex = ((vehicleIndex + by) % menuVehicles.Length + menuVehicles.Length) % menuVehicles.Length;
            CycleVehicles();
            return;
        }
        UpdateUI();
    }

    private void Adjust(Action<MenuTrack> change)
    {
        if (Entry is not { } entry) return;
        change(entry);
        UpdateUI();
    }

    private void ShowTrackReadouts()
    {
        if (Entry is not { } entry) return;
        var r = trackReadouts;
        if (r.trackName is not null) r.trackName.Value = entry.name;
        if (r.trackLength is not null) r.trackLength.Value = entry.trackLength;
        if (r.trackImage is not null && entry.image is { } picture) r.trackImage.Color = picture;
        if (r.raceType is not null) r.raceType.Value = entry.raceType.ToString();
        if (r.aiDifficulty is not null) r.aiDifficulty.Value = AiDifficultyName.Shown(entry.aiDifficulty);
        if (r.lapCount is not null) r.lapCount.Value = entry.laps.ToString(CultureInfo.InvariantCulture);
        if (r.playerAiCount is not null) r.playerAiCount.Value = entry.playerAiCount.ToString(CultureInfo.InvariantCulture);
        if (r.trackPrice is not null)
            r.trackPrice.Value = !entry.unlocked ? WalletBadge.Price(entry.price)
                : ChosenTrackIndex() == trackIndex ? "Chosen" : "Owned";
        raceButton?.SetActive(entry.unlocked);
        buyTrackButton?.SetActive(!entry.unlocked);
        stadiumSelect?.UpdateUI();
        if (r.bestTime is not null) r.bestTime.Value = PrefKeys.BestTime(entry.sceneName).Get(Prefs);
    }
}
