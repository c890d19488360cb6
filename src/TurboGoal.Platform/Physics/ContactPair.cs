namespace TurboGoal.Platform.Physics;

/// <summary>Two colliders in contact (or overlapping, for a trigger), with the notification data of both sides.</summary>
internal sealed class ContactPair
{
    public Collider A = null!;
    public Collider B = null!;
    public bool IsTrigger;
    public long Key;
    public int Stamp;
    public bool Ended;

    /// <summary>What side A is told (about B), and side B (about A). Made once, reused by the pool.</summary>
    public readonly Collision SeenByA = new();
    public readonly Collision SeenByB = new();

    public static long KeyOf(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
}
