using System.Numerics;
using TurboGoal.Game.Match;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Scenes.Stadium;

/// <summary>
/// A goal recessed behind one end wall: frame and net to see, posts, crossbar, sides, roof and back
/// to hit, and a trigger deep enough inside the mouth that the ball touches it only once it is wholly
/// over the line.
/// </summary>
public static class GoalBuilder
{

    private const float Skin = 1.5f;
    private const float PostSize = 0.5f;

    /// <summary>Builds the goal at the +z end (<paramref name="end"/> = 1) or the -z end (-1); returns its trigger.</summary>
    public static BoxCollider Build(Scene scene, ArenaLook look, int end, string tag)
    {
        const float hw = StadiumLayout.GoalHalfWidth;
        const float height = StadiumLayout.GoalHeight;
        const float depth = StadiumLayout.GoalDepth;
        var s = end >= 0 ? 1f : -1f;
        var line = StadiumLayout.HalfLength * s;
        var name = s > 0f ? "Far Goal" : "Near Goal";

        var goal = scene.CreateObject(name, new Vector3(0f, 0f, line));
        // The frame model's mouth faces +z: turn it to face the pitch.
        goal.Transform.Rotation = s > 0f ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) : Quaternion.Identity;
        look.Model(Models.GoalFrame(hw * 2f, height, depth, PostSize * 0.5f), goal.Transform.LocalToWorld,
            ArenaLook.Lines, s > 0f ? ArenaLook.OrangeNet : ArenaLook.BlueNet);

        var mid = line + s * depth * 0.5f;
        Solid(scene, goal, "Back", new Vector3(0f, height * 0.5f, line + s * (depth + Skin * 0.5f)), new Vector3(hw * 2f + Skin * 2f, height + Skin, Skin));
        Solid(scene, goal, "Left Side", new Vector3(-hw - Skin * 0.5f, height * 0.5f, mid), new Vector3(Skin, height, depth + 0.5f));
        Solid(scene, goal, "Right Side", new Vector3(hw + Skin * 0.5f, height * 0.5f, mid), new Vector3(Skin, height, depth + 0.5f));
        Solid(scene, goal, "Roof", new Vector3(0f, height + Skin * 0.5f, mid), new Vector3(hw * 2f + Skin * 2f, Skin, depth + 0.5f));
        Solid(scene, goal, "Left Post", new Vector3(-hw, height * 0.5f, line), new Vector3(PostSize, height, PostSize));
        Solid(scene, goal, "Right Post", new Vector3(hw, height * 0.5f, line), new Vector3(PostSize, height, PostSize));
        Solid(scene, goal, "Crossbar", new Vector3(0f, height, line), new Vector3(hw * 2f + PostSize, PostSize, PostSize));

        look.Quad(new Vector3(0f, 0.002f, mid), new Vector2(hw * 2f, depth), Quaternion.Identity, ArenaLook.Wall);

        // The trigger starts a ball's diameter behind the line and fills the rest of the goal.
        var front = StadiumLayout.HalfLength + StadiumLayout.BallRadius * 2f + 0.2f;
        var back = StadiumLayout.HalfLength + depth - 0.2f;
        var trigger = scene.CreateObject(name + " Trigger", new Vector3(0f, height * 0.5f, s * (front + back) * 0.5f));
        trigger.Tag = tag;
        trigger.Layer = Layers.IgnoreRaycast;
        return trigger.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(hw * 2f - 0.4f, height - 0.3f, back - front);
        });
    }

    private static void Solid(Scene scene, GameObject goal, string part, Vector3 position, Vector3 size)
    {
        var go = scene.CreateObject($"{goal.Name} {part}", position);
        go.AddComponent<BoxCollider>(c => c.Size = size);
    }
}
