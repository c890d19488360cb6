using System.Numerics;
using GameColor = TurboGoal.Platform.Core.Color;

namespace TurboGoal.Desktop.Rendering;

/// <summary>
/// Conversions into Raylib's conventions. Raylib's matrices are the transpose of System.Numerics',
/// and its eye space is right-handed looking down -z while the game's camera looks down +z with
/// x to the right; <see cref="ToEyeSpace"/> turns the game's camera space into Raylib's.
/// </summary>
internal static class RaylibConvert
{
    /// <summary>Camera space (x right, y up, z forward) to OpenGL eye space (x right, y up, -z forward).</summary>
    public static readonly Matrix4x4 ToEyeSpace = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Raylib_cs.Color ToColor(GameColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Vector3 ToVector3(GameColor c) => new(c.R, c.G, c.B);

    public static Vector4 ToVector4(GameColor c) => new(c.R, c.G, c.B, c.A);

    /// <summary>A System.Numerics (row-vector) matrix in the layout Raylib expects.</summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 m) => Matrix4x4.Transpose(m);

    /// <summary>The game camera's view as a Raylib view matrix.</summary>
    public static Matrix4x4 ViewMatrix(in Matrix4x4 worldToCamera) => Matrix4x4.Transpose(worldToCamera * ToEyeSpace);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
