using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;

namespace TurboGoal.Game.Menu;

/// <summary>
/// The play scenes' layer rule: two objects both on the trigger layer (goal mouths, boost pads,
/// shock-wave zones, the computer players' shot zones) never meet, so the zones the cars carry about
/// cost no overlap tests against the pads and goals they cross.
/// </summary>
public sealed class SetPhysicsLayersMatrix : Component
{
    protected override void Awake() => Engine.PhysicsSettings.IgnoreLayerCollision(Layers.IgnoreRaycast, Layers.IgnoreRaycast);
}
