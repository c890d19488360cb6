using System.Numerics;
using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Rendering;

/// <summary>
/// A view onto the scene from its object's pose, looking along forward with up as up. Screen points
/// are window pixels with the origin at the top left and y growing downwards, as the pointer reports
/// them; their z is the distance in front of the camera along its forward axis.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    private float fieldOfView = 60f;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = Math.Clamp(value, 1f, 179f);
    }

    public bool Orthographic { get; set; }

    /// <summary>Half the height of the orthographic view, in metres.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Of the enabled cameras, the one with the highest depth is the one that draws.</summary>
    public float Depth { get; set; }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Sky;
    public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Width over height of the window (<see cref="Ui.UiSystem.ScreenSize"/>, which the desktop sets each frame).</summary>
    public float Aspect => ScreenWidth / ScreenHeight;

    public float ScreenWidth => MathF.Max(1f, Engine.Ui.ScreenSize.X);
    public float ScreenHeight => MathF.Max(1f, Engine.Ui.ScreenSize.Y);

    /// <summary>World to camera space (x right, y up, z forward), ignoring the object's scale.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var cameraToWorld = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(cameraToWorld, out var inverse);
            return inverse;
        }
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var p = Vector3.Transform(world, WorldToCameraMatrix);
        var (halfWidth, halfHeight) = HalfExtentsAt(p.Z);
        return new Vector3((p.X / halfWidth + 1f) * 0.5f, (1f - p.Y / halfHeight) * 0.5f, p.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * ScreenWidth, v.Y * ScreenHeight, v.Z);
    }

    /// <summary>The world point under a screen point, <paramref name="screen"/>.Z metres in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var (halfWidth, halfHeight) = HalfExtentsAt(screen.Z);
        var local = new Vector3((screen.X / ScreenWidth * 2f - 1f) * halfWidth, (1f - screen.Y / ScreenHeight * 2f) * halfHeight, screen.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>The ray from the near plane through a screen point, for picking.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var near = ScreenToWorldPoint(new Vector3(screen, NearClipPlane));
        var far = ScreenToWorldPoint(new Vector3(screen, NearClipPlane + 1f));
        return new Ray(near, Vector3.Normalize(far - near));
    }

    /// <summary>The enabled camera with the highest depth (the earliest created on a tie), or null.</summary>
    public static Camera? FindDrawing(Scene scene) => Highest(scene, tag: null);

    /// <summary>The drawing camera among those tagged <see cref="MainTag"/>, else the drawing camera.</summary>
    public static Camera? FindMain(Scene scene) => Highest(scene, MainTag) ?? Highest(scene, tag: null);

    protected override void Awake() => SceneRenderables.For(Scene).Add(this);

    protected override void OnDestroy() => SceneRenderables.For(Scene).Remove(this);

    private (float HalfWidth, float HalfHeight) HalfExtentsAt(float depth)
    {
        var halfHeight = Orthographic ? OrthographicSize : MathF.Tan(fieldOfView * MathF.PI / 360f) * depth;
        if (MathF.Abs(halfHeight) < 1e-6f) halfHeight = 1e-6f;
        return (halfHeight * Aspect, halfHeight);
    }

    private static Camera? Highest(Scene scene, string? tag)
    {
        Camera? best = null;
        var cameras = SceneRenderables.For(scene).Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (!camera.IsActiveAndEnabled || (tag is not null && !camera.CompareTag(tag))) continue;
            if (best is null || camera.Depth > best.Depth
                || (camera.Depth == best.Depth && camera.GameObject.CreationIndex < best.GameObject.CreationIndex))
                best = camera;
        }
        return best;
    }
}
