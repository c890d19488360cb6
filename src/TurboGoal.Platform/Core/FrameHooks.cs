using System.Collections.Concurrent;
using System.Reflection;

namespace TurboGoal.Platform.Core;

/// <summary>
/// Which per-step and per-frame hooks a component type overrides. Most components of a stadium
/// (meshes, colliders, lights) override none, and asking each of them every frame whether it is
/// active, only to call an empty method, costs more than the game's own work.
/// </summary>
[Flags]
internal enum FrameHooks : byte
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
    OnGui = 8,
}

internal static class FrameHookTable
{
    private static readonly ConcurrentDictionary<Type, FrameHooks> byType = new();

    public static FrameHooks Of(Type type) => byType.GetOrAdd(type, static t =>
        (Overrides(t, "FixedUpdate") ? FrameHooks.FixedUpdate : FrameHooks.None)
        | (Overrides(t, "Update") ? FrameHooks.Update : FrameHooks.None)
        | (Overrides(t, "LateUpdate") ? FrameHooks.LateUpdate : FrameHooks.None)
        | (Overrides(t, "OnGui") ? FrameHooks.OnGui : FrameHooks.None));

    [System.Diagnostics.CodeAnalysis.UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "The desktop's native build keeps every member of the game's assemblies.")]
    private static bool Overrides(Type type, string hook)
    {
        var method = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
