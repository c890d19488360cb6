using TurboGoal.Platform.Core;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Match;

/// <summary>
/// The joining panel: the match's names drop in one by one at random moments, as if each racer had just
/// joined. <see cref="EndNames"/> copies them onto the result screen's twins. A car that is not in the
/// match leaves its label as the scene set it.
/// </summary>
public sealed class StartNames : Component
{
    public GameObject? player;
    public List<GameObject> AI = new();
    public List<GameObject> playerAi = new();
    public Text? playername, playerAI1name, playerAI2name, AI1name, AI2name, AI3name;
    public Text? Eplayername, EplayerAI1name, EplayerAI2name, EAI1name, EAI2name, EAI3name;

    protected override void Start() => StartRoutine(Reveal());

    public void EndNames()
    {
        Copy(playername, Eplayername);
        Copy(AI1name, EAI1name);
        Copy(playerAI1name, EplayerAI1name);
        Copy(playerAI2name, EplayerAI2name);
        Copy(AI2name, EAI2name);
        Copy(AI3name, EAI3name);
    }

    private IEnumerator<Wait?> Reveal()
    {
        yield return Wait.Seconds(1);
        StartRoutine(Drop(playername, () => player));
        StartRoutine(Drop(AI1name, () => At(AI, 0)));
        StartRoutine(Drop(playerAI1name, () => At(playerAi, 0)));
        StartRoutine(Drop(playerAI2name, () => At(playerAi, 1)));
        StartRoutine(Drop(AI2name, () => At(AI, 1)));
        StartRoutine(Drop(AI3name, () => At(AI, 2)));
        player = FindWithTag(Tags.Player);
        AI = FindGameObjectsWithTag(Tags.AI);
        playerAi = FindGameObjectsWithTag(Tags.PlayerAi);
    }

    // The car is looked up when the wait is over: the searches above run after the six routines start.
    private IEnumerator<Wait?> Drop(Text? label, Func<GameObject?> car)
    {
        yield return Wait.Seconds(Random.Range(1, 4));
        if (label is not null && car() is { } found) label.Value = RacerName.Of(found);
    }

    private static GameObject? At(List<GameObject> cars, int index) => index < cars.Count ? cars[index] : null;

    private static void Copy(Text? from, Text? to)
    {
        if (from is not null && to is not null) to.Value = from.Value;
    }
}
