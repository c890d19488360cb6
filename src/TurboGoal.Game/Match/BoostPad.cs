using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Timing;

namespace TurboGoal.Game.Match;

/// <summary>
/// What the two boost pads share: the player's pickup collider ("MyCar") entering the armed pad while
/// the boost meter is below 1 refills, switches the pad's trigger off, plays the pad's sound and hides
/// everything below the pad; 7 s later the pad is armed and shown again.
/// </summary>
internal static class BoostPad
{
    public const float RearmSeconds = 7f;

    /// <summary>Whether a pickup happens: the pickup collider and a meter that is not full.</summary>
    public static bool Picks(Collider other, CubeAirControl? controls) =>
        controls is not null && other.CompareTag("MyCar") && controls.BoostMeter < 1f;

    public static void Disarm(Component pad, Collider? trigger, IReadOnlyList<Transform> shown, string sound)
    {
        if (trigger is not null) trigger.Enabled = false;
        (pad.FindObjectOfType<SoundPlayer>())?.PlaySound(sound);
        SetShown(shown, false);
        pad.StartRoutine(Rearm(trigger, shown));
    }

    /// <summary>The pad and everything below it, the pad first.</summary>
    public static Transform[] Hierarchy(GameObject pad)
    {
        var list = new List<Transform>();
        Collect(pad.Transform, list);
        return list.ToArray();
    }

    private static IEnumerator<Wait?> Rearm(Collider? trigger, IReadOnlyList<Transform> shown)
    {
        yield return Wait.Seconds(RearmSeconds);
        if (trigger is not null) trigger.Enabled = true;
        SetShown(shown, true);
    }

    // Index 0 is the pad itself, which stays.
    private static void SetShown(IReadOnlyList<Transform> shown, bool on)
    {
        for (var i = 1; i < shown.Count; i++)
            shown[i]?.GameObject.SetActive(on);
    }

    private static void Collect(Transform t, List<Transform> list)
    {
        list.Add(t);
        foreach (var child in t.Children) Collect(child, list);
    }
}
