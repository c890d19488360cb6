using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Garage;

/// <summary>
/// Swaps the detail pattern of its renderer's material: L puts on <see cref="albedox2"/>, O
/// <see cref="normaltexture"/>. A key the player has bound to a driving action is left to that action.
/// </summary>
public sealed class MaterialCustomozation : Component
{
    public const string DetailTexture = Material.DetailTextureProperty;
    public const Key First = Key.L;
    public const Key Second = Key.O;

    public MeshRenderer? meshRenderer;
    public TexturePattern albedox2 = TexturePattern.Stripes;
    public TexturePattern normaltexture = TexturePattern.Checker;
    /// <summary>The material the keys change; the renderer's own slot 0 unless the scene sets one.</summary>
    public Material? material;

    protected override void Start()
    {
        meshRenderer = GetComponent<MeshRenderer>();
        material ??= meshRenderer?.GetSharedMaterial(0);
    }

    protected override void Update()
    {
        if (material is null) return;
        if (Pressed(First)) material.SetTexture(DetailTexture, albedox2);
        if (Pressed(Second)) material.SetTexture(DetailTexture, normaltexture);
    }

    private bool Pressed(Key key) => Input.GetKeyDown(key) && !Bound(key);

    private bool Bound(Key key)
    {
        foreach (var action in Input.Bindings.Actions)
            if (action.PositiveKeys.Contains(key) || action.NegativeKeys.Contains(key)) return true;
        return false;
    }
}
