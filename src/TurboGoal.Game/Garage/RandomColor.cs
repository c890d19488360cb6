using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Garage;

/// <summary>
/// A random finish for a car body: paint, metalness, gloss, glow and livery, drawn from the game's
/// seeded random when it starts. A follower (<see cref="Controller"/> cleared) copies what its
/// <see cref="script"/> drew instead; the scene creates the controller first. With a
/// <see cref="teamHue"/> the same draws stay inside the team's colour, so the sides stay readable.
/// </summary>
public sealed class RandomColor : Component
{
    public bool Controller = true;
    public int MatIndex;
    public MeshRenderer? CarRender;
    public RandomColor? script;
    public Material? CarMaterial;
    public TexturePattern[] LiveryTexture = [TexturePattern.None];
    public Color color;
    public float metal;
    public float gloss;
    public Color EmitColor;
    public int LiveryIndex;

    /// <summary>Null: any colour. Set (degrees): the paint turns at most <see cref="hueSpread"/> away from it.</summary>
    public float? teamHue;
    public float hueSpread = 8f;
    /// <summary>The most metal a draw gives: a very metallic body shows little of its colour.</summary>
    public float maxMetal = 1f;
    /// <summary>How far the glow goes: the drawn glow colour is multiplied by it.</summary>
    public float glow = 1.5f;

    protected override void Start()
    {
        CarRender = GetComponent<MeshRenderer>();
        if (CarRender is null) return;
        // A car's dress gives every car materials of its own, shared by its body and tuning parts: an
        // instance for this renderer alone would leave the parts in the old paint.
        CarMaterial = CarRender.GetSharedMaterial(MatIndex);
        if (Controller)
        {
            script = GetComponent<RandomColor>();
            Draw();
        }
        else if (script is not null) CopyFrom(script);
        else return;
        Apply(CarMaterial);
    }

    private void Draw()
    {
        var r = Random.Value;
        var g = Random.Value;
        var b = Random.Value;
        metal = Random.Value * maxMetal;
        gloss = Random.Range(0.4f, 1f);
        var er = Random.Value;
        var eg = Random.Value;
        var eb = Random.Value;
        LiveryIndex = Random.Range(0, LiveryTexture.Length);
        if (teamHue is { } hue)
        {
            // The three draws become a turn of the hue and a saturation and brightness kept high enough
            // that no team car fades to grey or black; the glow is the team colour itself.
            color = Color.FromHsv((hue + (r * 2f - 1f) * hueSpread) / 360f, 0.75f + 0.25f * g, 0.75f + 0.25f * b);
            var team = CarLook.TeamColour(hue);
            var strength = (er + eg + eb) / 3f * glow;
            EmitColor = new Color(team.R * strength, team.G * strength, team.B * strength);
            return;
        }
        color = new Color(r, g, b);
        EmitColor = new Color(er * glow, eg * glow, eb * glow, glow);
    }

    private void CopyFrom(RandomColor source)
    {
        color = source.color;
        metal = source.metal;
        gloss = source.gloss;
        EmitColor = source.EmitColor;
        LiveryIndex = source.LiveryIndex;
    }

    private void Apply(Material material)
    {
        material.SetColor(Material.ColorProperty, color);
        material.SetColor(Material.EmissionColorProperty, EmitColor);
        material.SetFloat(Material.GlossinessProperty, gloss);
        material.SetFloat(Material.MetallicProperty, metal);
        if (LiveryIndex >= 0 && LiveryIndex < LiveryTexture.Length) material.SetTexture(Material.MainTextureProperty, LiveryTexture[LiveryIndex]);
    }
}
