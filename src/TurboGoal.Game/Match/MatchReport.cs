using System.Runtime.CompilerServices;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Match;

/// <summary>
/// Puts the match into the run report: the score and the replays as they happen, and once the result
/// is in, the result, whether it went to overtime, the experience the match paid ("xp"), and the saved
/// trophies, coins, level and experience within the level ("levelXp").
/// A run with the computer at the wheel ends by itself a few seconds after the result screen, once the
/// rewards have been paid.
/// </summary>
public sealed class MatchReport : Component
{
    public IDictionary<string, object>? report;
    public GameManager? manager;
    public Football? football;

    /// <summary>Seconds from the result to the end of the run; 0 or less keeps the run going.</summary>
    public float quitAfterResult;

    private int shownScore1 = -1, shownScore2 = -1, shownReplays = -1;
    private int shownTrophies = int.MinValue, shownCurrency = int.MinValue, shownLevel = int.MinValue, shownXp = int.MinValue, shownLevelXp = int.MinValue;
    private static readonly object BoxedTrue = true, BoxedFalse = false;
    private bool resultSeen;
    private double resultAt;

    // The result adds a handful of fields at once; the room is made with the scene, not in that frame.
    protected override void Start()
    {
        if (report is Dictionary<string, object> fields) fields.EnsureCapacity(fields.Count + 32);
    }

    protected override void Update()
    {
        if (manager is null) return;
        if (report is not null)
        {
            Put("score1", manager.score1, ref shownScore1);
            Put("score2", manager.score2, ref shownScore2);
            Put("replays", football?.replays ?? 0, ref shownReplays);
        }
        if (!manager.gamewin) return;
        if (!resultSeen)
        {
            resultSeen = true;
            resultAt = Time.TimeAsDouble;
            if (report is not null)
            {
                report["result"] = manager.score1 > manager.score2 ? "win" : "loss";
                report["overtime"] = manager.Tie ? BoxedTrue : BoxedFalse;
            }
        }
        // Paid at the result; the double-experience reward may add a second grant later.
        if (report is not null)
        {
            Put("trophies", PrefKeys.Trophies.Get(Prefs), ref shownTrophies);
            Put("currency", PrefKeys.Currency.Get(Prefs), ref shownCurrency);
            Put("level", PrefKeys.Level.Get(Prefs), ref shownLevel);
            Put("xp", manager.xPSlider?.Paid ?? 0, ref shownXp);
            Put("levelXp", PrefKeys.Xp.Get(Prefs), ref shownLevelXp);
        }
        if (quitAfterResult > 0f && Time.TimeAsDouble - resultAt >= quitAfterResult) Engine.Quit();
    }

    // Each figure is boxed once and then written in place when it changes; the boxes for the result's
    // figures are made with the report, not in the frame the match ends.
    private void Put(string key, int value, ref int shown)
    {
        if (value == shown) return;
        shown = value;
        if (report!.TryGetValue(key, out var box) && box is int) Unsafe.Unbox<int>(box) = value;
        else
        {
            box = spareBoxes.Count > 0 ? spareBoxes.Pop() : 0;
            Unsafe.Unbox<int>(box) = value;
            report[key] = box;
        }
    }

    private readonly Stack<object> spareBoxes = new(Enumerable.Range(0, 10).Select(_ => (object)0));
}
