using System.Runtime.CompilerServices;
using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Rendering;

/// <summary>
/// The drawable components of one scene, kept as they wake and go, so that the renderer and the
/// camera and light look-ups walk short lists each frame instead of searching the scene.
/// Entries may be inactive or disabled: check <see cref="Component.IsActiveAndEnabled"/>.
/// </summary>
public sealed class SceneRenderables
{
    private static readonly ConditionalWeakTable<Scene, SceneRenderables> table = new();

    private readonly List<MeshRenderer> renderers = new();
    private readonly List<Camera> cameras = new();
    private readonly List<Light> lights = new();
    private readonly List<ParticleSystem> particleSystems = new();

    public IReadOnlyList<MeshRenderer> Renderers => renderers;
    public IReadOnlyList<Camera> Cameras => cameras;
    public IReadOnlyList<Light> Lights => lights;
    public IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems;

    public static SceneRenderables For(Scene scene) => table.GetValue(scene, _ => new SceneRenderables());

    internal void Add(MeshRenderer renderer) => renderers.Add(renderer);
    internal void Remove(MeshRenderer renderer) => renderers.Remove(renderer);
    internal void Add(Camera camera) => cameras.Add(camera);
    internal void Remove(Camera camera) => cameras.Remove(camera);
    internal void Add(Light light) => lights.Add(light);
    internal void Remove(Light light) => lights.Remove(light);
    internal void Add(ParticleSystem system) => particleSystems.Add(system);
    internal void Remove(ParticleSystem system) => particleSystems.Remove(system);
}
