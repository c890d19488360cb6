using System.Numerics;
using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Rendering;

/// <summary>A directional light shining along its object's forward axis; the sun of a scene.</summary>
public sealed class Light : Component
{
    /// <summary>The tag that marks a scene's main light, the one the quality setting switches.</summary>
    public const string MainTag = "Light";

    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public LightShadows Shadows { get; set; } = LightShadows.None;

    /// <summary>How dark a shadow is, 0 (none) to 1 (only ambient light remains).</summary>
    public float ShadowStrength { get; set; } = 0.85f;

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    /// <summary>
    /// The light the scene is lit by: the first active, enabled light tagged <see cref="MainTag"/>,
    /// else the first other active, enabled light; null when every light is off.
    /// </summary>
    public static Light? FindMain(Scene scene)
    {
        Light? tagged = null;
        Light? other = null;
        var lights = SceneRenderables.For(scene).Lights;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (!light.IsActiveAndEnabled) continue;
            if (light.CompareTag(MainTag)) { if (tagged is null || Earlier(light, tagged)) tagged = light; }
            else if (other is null || Earlier(light, other)) other = light;
        }
        return tagged ?? other;
    }

    protected override void Awake() => SceneRenderables.For(Scene).Add(this);

    protected override void OnDestroy() => SceneRenderables.For(Scene).Remove(this);

    private static bool Earlier(Component a, Component b) => a.GameObject.CreationIndex < b.GameObject.CreationIndex;
}
