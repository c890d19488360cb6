using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Rendering;

/// <summary>
/// Shows a <see cref="Rendering.Mesh"/> at its object's pose. Materials are shared until a script
/// asks for <see cref="Material"/> or <see cref="GetMaterial"/>, which gives this renderer its own copy
/// of that slot; changing a shared material changes every renderer that uses it.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Material[] materials = [];
    private bool[] ownsSlot = [];

    public Mesh? Mesh { get; set; }
    public bool CastShadows { get; set; } = true;
    public bool ReceiveShadows { get; set; } = true;

    public int MaterialCount => EnsureMaterials().Length;

    /// <summary>Slot 0 as shared; a renderer with no material gets a plain white one of its own.</summary>
    public Material SharedMaterial
    {
        get => EnsureMaterials()[0];
        set => SetSharedMaterial(0, value);
    }

    public Material[] SharedMaterials
    {
        get => (Material[])EnsureMaterials().Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length == 0) throw new ArgumentException("A renderer needs at least one material.", nameof(value));
            foreach (var m in value) ArgumentNullException.ThrowIfNull(m, nameof(value));
            materials = (Material[])value.Clone();
            ownsSlot = new bool[materials.Length];
        }
    }

    /// <summary>This renderer's own instance of slot 0.</summary>
    public Material Material
    {
        get => GetMaterial(0);
        set => SetSharedMaterial(0, value);
    }

    /// <summary>The material a mesh part with slot <paramref name="index"/> is drawn with; the last slot serves missing ones.</summary>
    public Material GetSharedMaterial(int index)
    {
        var all = EnsureMaterials();
        return all[Math.Clamp(index, 0, all.Length - 1)];
    }

    public void SetSharedMaterial(int index, Material material)
    {
        ArgumentNullException.ThrowIfNull(material);
        if (index < 0) throw new ArgumentOutOfRangeException(nameof(index), "Material slots start at 0.");
        var all = EnsureMaterials();
        if (index >= all.Length)
        {
            var grown = new Material[index + 1];
            all.CopyTo(grown, 0);
            for (var i = all.Length; i < index; i++) grown[i] = all[^1];
            Array.Resize(ref ownsSlot, index + 1);
            materials = all = grown;
        }
        all[index] = material;
        ownsSlot[index] = false;
    }

    /// <summary>This renderer's own copy of slot <paramref name="index"/>, made on first use.</summary>
    public Material GetMaterial(int index)
    {
        var all = EnsureMaterials();
        if (index < 0 || index >= all.Length)
            throw new ArgumentOutOfRangeException(nameof(index), $"'{GameObject.Name}' has {all.Length} material slot(s).");
        if (!ownsSlot[index])
        {
            all[index] = all[index].Clone(all[index].Name + " (Instance)");
            ownsSlot[index] = true;
        }
        return all[index];
    }

    /// <summary>Own copies of every slot.</summary>
    public Material[] Materials
    {
        get
        {
            var all = EnsureMaterials();
            var result = new Material[all.Length];
            for (var i = 0; i < all.Length; i++) result[i] = GetMaterial(i);
            return result;
        }
    }

    protected override void Awake() => SceneRenderables.For(Scene).Add(this);

    protected override void OnDestroy() => SceneRenderables.For(Scene).Remove(this);

    private Material[] EnsureMaterials()
    {
        if (materials.Length == 0)
        {
            materials = [new Material("Default", Color.White)];
            ownsSlot = [true];
        }
        return materials;
    }
}
