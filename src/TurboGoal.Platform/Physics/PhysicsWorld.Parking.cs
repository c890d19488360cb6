using Jitter2.Dynamics;

namespace TurboGoal.Platform.Physics;

// Static triggers switched off and on again: a boost pad that re-arms keeps its body and shape.
public sealed partial class PhysicsWorld
{
    // A switched-off static trigger keeps its body and shape, the shape out of the broad phase: taking
    // it back then costs no garbage, and it is found again by what is inside it, even asleep.
    private void Park(Collider c)
    {
        staticColliders.Remove(c);
        c.StaticBody!.RemoveShape(c.Shape!, MassInertiaUpdateMode.Preserve);
        c.ParkedIn = this;
        c.ParkedChanged = false;
        parked.Add(c);
    }

    // Takes a parked body back when nothing it was built from has changed; otherwise drops it for a rebuild.
    private bool Unpark(Collider c)
    {
        if (c.ParkedIn is not { } keeper) return false;
        if (keeper != this || c.ParkedChanged || !c.IsTrigger || FindOwner(c) is not null)
        {
            keeper.DropParked(c);
            return false;
        }
        parked.Remove(c);
        c.ParkedIn = null;
        staticColliders.Add(c);
        c.StaticBody!.AddShape(c.Shape!, MassInertiaUpdateMode.Preserve);
        // The object may have moved or been scaled while the trigger was off.
        FollowTransform(c);
        return true;
    }

    internal void DropParked(Collider c)
    {
        parked.Remove(c);
        c.ParkedIn = null;
        if (disposed)
        {
            c.Shape = null;
            c.StaticBody = null;
            return;
        }
        if (c.Shape is not null) UnmapShape(c.Shape);
        if (c.StaticBody is not null) world.Remove(c.StaticBody);
        c.Shape = null;
        c.StaticBody = null;
    }
}
