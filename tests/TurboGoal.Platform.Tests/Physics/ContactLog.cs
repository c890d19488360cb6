/*
 * Listens on a game object and keeps what its contact callbacks deliver, so that tests can compare
 * it after stepping. Enter and exit events go into one list in order of arrival, for triggers and
 * collisions alike, while stays only raise a count per collider name. Colliders that share a name
 * therefore share a count.
 */
using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;

namespace TurboGoal.Platform.Tests.Physics;

/// <summary>Records the contact notifications its object receives; stays are counted, not listed.</summary>
internal sealed class ContactLog : Component
{
    public readonly List<string> Events = new();
    public readonly Dictionary<string, int> Stays = new();
    public Vector3 EnterRelativeVelocity;
    public ContactPoint[] EnterContacts = [];
    public Vector3 LastImpulse;

    public int StaysWith(string name) => Stays.GetValueOrDefault(name);

    protected override void OnTriggerEnter(Collider other) => Events.Add($"trigger enter {other.Name}");
    protected override void OnTriggerStay(Collider other) => Stay(other.Name);
    protected override void OnTriggerExit(Collider other) => Events.Add($"trigger exit {other.Name}");

    protected override void OnCollisionEnter(Collision collision)
    {
        Events.Add($"collision enter {collision.Collider.Name}");
        EnterRelativeVelocity = collision.RelativeVelocity;
        // Copied into an array so that the points can be read after the callback returns; the next
        // enter replaces them.
        EnterContacts = collision.Contacts.ToArray();
    }

    protected override void OnCollisionStay(Collision collision)
    {
        Stay(collision.Collider.Name);
        LastImpulse = collision.Impulse;
    }

    protected override void OnCollisionExit(Collision collision) => Events.Add($"collision exit {collision.Collider.Name}");

    private void Stay(string name) => Stays[name] = StaysWith(name) + 1;
}
