using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Timing;

namespace TurboGoal.Game.Match;

/// <summary>
/// What the two boost pads share: the player's pickup collider ("MyCar") entering the armed pad while
/// the boost meter is below 1 refills, switches the pad's trigger off, plays the pad's sound and hides
/// everything below the pad; 7 s later the pad is armed and shown again. Each pad keeps its own
/// re-arm time and checks it after the frame's routines: a routine per pickup would make garbage.
/// </summary>
internal static class BoostPad
{
    public const float RearmSeconds = 7f;

    /// <summary>Whether a pickup happens: the pickup collider and a meter that is not full.</summary>
    public static bool Picks(Collider other, CubeAirControl? controls) =>
        controls is not null && other.CompareTag(Tags.MyCar) && controls.BoostMeter < 1f;

    /// <summary>Returns the scaled time at which the pad re-arms, for <see cref="RearmWhenDue"/>.</summary>
    public static double Disarm(Component pad, Collider? trigger, IReadOnlyList<Transform> shown, string sound)
    {
        if (trigger is not null) trigger.Enabled = false;
        (pad.FindObjectOfType<SoundPlayer>())?.PlaySound(sound);
        SetShown(shown, false);
        return pad.Time.TimeAsDouble + RearmSeconds;
    }

    /// <summary>Arms and shows the pad once <paramref name="rearmAt"/> has come; call it from the pad's LateUpdate.</summary>
    public static void RearmWhenDue(Component pad, ref double rearmAt, Collider? trigger, IReadOnlyList<Transform> shown)
    {
        if (double.IsNaN(rearmAt) || pad.Time.TimeAsDouble + Clock.Epsilon < rearmAt) return;
        rearmAt = double.NaN;
        if (trigger is not null) trigger.Enabled = true;
        SetShown(shown, true);
    }

    /// <summary>The pad and everything below it, the pad first.</summary>
    public static Transform[] Hierarchy(GameObject pad)
    {
        var list = new List<Transform>();
        Collect(pad.Transform, list);
        return list.ToArray();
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
