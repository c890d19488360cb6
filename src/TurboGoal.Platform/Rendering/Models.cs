using System.Numerics;

namespace TurboGoal.Platform.Rendering;

/// <summary>
/// The game's composed meshes, built from primitives. Material slots are listed per model so a
/// scene can give every slot its own material (paint, trim, lights).
/// </summary>
public static class Models
{
    /// <summary>Car body along +z, wheels left out: slot 0 paint, 1 dark trim and glass, 2 lamps.</summary>
    public static Mesh CarBody(float length = 4f, float width = 2f, float height = 1.2f)
    {
        var l = length;
        var w = width;
        var h = height;
        var hoodSlope = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.12f);
        var screenSlope = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.5f);
        return new MeshBuilder("CarBody")
            .Box(new Vector3(0f, h * 0.36f, 0f), new Vector3(w, h * 0.36f, l * 0.96f), 0)
            .Box(new Vector3(0f, h * 0.58f, l * 0.27f), new Vector3(w * 0.96f, h * 0.1f, l * 0.4f), hoodSlope, 0)
            .Box(new Vector3(0f, h * 0.7f, -l * 0.1f), new Vector3(w * 0.84f, h * 0.3f, l * 0.42f), 1)
            .Box(new Vector3(0f, h * 0.68f, l * 0.13f), new Vector3(w * 0.82f, h * 0.28f, l * 0.08f), screenSlope, 1)
            .Box(new Vector3(0f, h * 0.86f, -l * 0.12f), new Vector3(w * 0.8f, h * 0.05f, l * 0.36f), 0)
            .Box(new Vector3(0f, h * 0.24f, l * 0.49f), new Vector3(w * 1.02f, h * 0.14f, l * 0.04f), 1)
            .Box(new Vector3(0f, h * 0.24f, -l * 0.49f), new Vector3(w * 1.02f, h * 0.14f, l * 0.04f), 1)
            .Box(new Vector3(0f, h * 0.82f, -l * 0.45f), new Vector3(w * 0.92f, h * 0.05f, l * 0.08f), 1)
            .Box(new Vector3(-w * 0.3f, h * 0.65f, -l * 0.45f), new Vector3(w * 0.05f, h * 0.2f, l * 0.04f), 1)
            .Box(new Vector3(w * 0.3f, h * 0.65f, -l * 0.45f), new Vector3(w * 0.05f, h * 0.2f, l * 0.04f), 1)
            .Box(new Vector3(-w * 0.33f, h * 0.44f, l * 0.48f), new Vector3(w * 0.22f, h * 0.08f, l * 0.02f), 2)
            .Box(new Vector3(w * 0.33f, h * 0.44f, l * 0.48f), new Vector3(w * 0.22f, h * 0.08f, l * 0.02f), 2)
            .Build();
    }

    /// <summary>A wheel rolling about x: slot 0 tyre, 1 rim.</summary>
    public static Mesh Wheel(float radius = 0.45f, float width = 0.35f)
    {
        var sideways = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        return new MeshBuilder("Wheel")
            .Cylinder(Vector3.Zero, radius, width, sideways, 0)
            .Cylinder(Vector3.Zero, radius * 0.62f, width * 1.06f, sideways, 1)
            .Build();
    }

    /// <summary>
    /// A goal frame whose mouth faces +z, standing on y = 0: slot 0 posts and bars, 1 the net
    /// (give it a translucent material).
    /// </summary>
    public static Mesh GoalFrame(float width = 12f, float height = 5f, float depth = 5f, float postRadius = 0.2f)
    {
        var hw = width * 0.5f;
        var builder = new MeshBuilder("GoalFrame")
            .Bar(new Vector3(-hw, 0f, 0f), new Vector3(-hw, height, 0f), postRadius, 0)
            .Bar(new Vector3(hw, 0f, 0f), new Vector3(hw, height, 0f), postRadius, 0)
            .Bar(new Vector3(-hw - postRadius, height, 0f), new Vector3(hw + postRadius, height, 0f), postRadius, 0)
            .Bar(new Vector3(-hw, height, 0f), new Vector3(-hw, height, -depth), postRadius * 0.6f, 0)
            .Bar(new Vector3(hw, height, 0f), new Vector3(hw, height, -depth), postRadius * 0.6f, 0)
            .Bar(new Vector3(-hw, 0f, -depth), new Vector3(-hw, height, -depth), postRadius * 0.6f, 0)
            .Bar(new Vector3(hw, 0f, -depth), new Vector3(hw, height, -depth), postRadius * 0.6f, 0);
        const float skin = 0.05f;
        builder
            .Box(new Vector3(0f, height * 0.5f, -depth), new Vector3(width, height, skin), 1)
            .Box(new Vector3(0f, height, -depth * 0.5f), new Vector3(width, skin, depth), 1)
            .Box(new Vector3(-hw, height * 0.5f, -depth * 0.5f), new Vector3(skin, height, depth), 1)
            .Box(new Vector3(hw, height * 0.5f, -depth * 0.5f), new Vector3(skin, height, depth), 1);
        return builder.Build();
    }

    /// <summary>A traffic cone prop on y = 0: slot 0 body, 1 the base and the stripe.</summary>
    public static Mesh TrafficCone(float height = 0.7f)
    {
        return new MeshBuilder("TrafficCone")
            .Box(new Vector3(0f, height * 0.03f, 0f), new Vector3(height * 0.6f, height * 0.06f, height * 0.6f), 1)
            .Cone(new Vector3(0f, height * 0.53f, 0f), height * 0.22f, height * 0.94f, 0)
            .Cylinder(new Vector3(0f, height * 0.5f, 0f), height * 0.125f, height * 0.12f, Quaternion.Identity, 1)
            .Build();
    }

    /// <summary>A round boost pad on y = 0: slot 0 the ring, 1 the glowing core.</summary>
    public static Mesh BoostPad(float radius = 1.5f)
    {
        return new MeshBuilder("BoostPad")
            .Cylinder(new Vector3(0f, 0.05f, 0f), radius, 0.1f, Quaternion.Identity, 0)
            .Cylinder(new Vector3(0f, 0.08f, 0f), radius * 0.7f, 0.1f, Quaternion.Identity, 1)
            .Build();
    }
}
