using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;

namespace TurboGoal.Game.Ai;

/// <summary>
/// Makes a computer car leap once towards play: every 0.5 s it looks for the nearest object tagged
/// <see cref="PlayerTag"/>, and the first time one is within <see cref="range"/> the car is thrown up
/// and along world z. It never leaps again.
/// </summary>
public sealed class AiRange : Component
{
    public const float SearchInterval = 0.5f;

    public string PlayerTag = Tags.Player;
    public float range = 15f;

    /// <summary>Upward velocity change of the leap, m/s.</summary>
    public float jumpForce;

    /// <summary>Velocity change of the leap along world z, m/s (negative for a car that attacks towards -z).</summary>
    public float forwardForce;

    public Transform? target;
    public bool inRange;
    public RigidBody? rb;

    private readonly List<GameObject> found = new();

    protected override void Start()
    {
        rb ??= GetComponent<RigidBody>();
        InvokeRepeating(UpdateTarget, 0f, SearchInterval);
    }

    public void UpdateTarget()
    {
        found.Clear();
        var objects = Scene.Objects;
        for (var i = 0; i < objects.Count; i++)
            if (objects[i].Tag == PlayerTag && objects[i].ActiveInHierarchy && objects[i] != GameObject) found.Add(objects[i]);

        Transform? nearest = null;
        var best = float.PositiveInfinity;
        var here = Transform.Position;
        foreach (var candidate in found)
        {
            var distance = Vector3.Distance(candidate.Transform.Position, here);
            // Strictly nearer: on equal distance the first found stays.
            if (distance < best)
            {
                best = distance;
                nearest = candidate.Transform;
            }
        }
        if (nearest is not null && best <= range)
        {
            target = nearest;
            Jump();
        }
        else target = null;
    }

    public void Jump()
    {
        if (inRange || rb is null) return;
        rb.AddForce(Vector3.UnitY * jumpForce, ForceMode.VelocityChange);
        rb.AddForce(Vector3.UnitZ * forwardForce, ForceMode.VelocityChange);
        inRange = true;
    }
}
