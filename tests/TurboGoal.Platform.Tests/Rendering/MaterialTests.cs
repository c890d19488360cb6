/*
 * Checks how materials store named properties and how renderers share them. Known names map to the
 * material's own members, and other names go to a bag that a clone doesn't share. A renderer hands
 * out either the shared material or, through Material and GetMaterial, an instance of its own that
 * replaces the shared one in that slot.
 */
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Platform.Tests.Rendering;

public sealed class MaterialTests
{
    [Fact(DisplayName = "Named properties reach the material's own values and unknown names are kept in the bag")]
    public void NamedProperties()
    {
        var m = new Material("Body");
        m.SetColor("_Color", Color.Red);
        m.SetColor("_EmissionColor", new Color(1.5f, 0f, 0f));
        m.SetFloat("_Glossiness", 0.7f);
        // Metallic is limited to 1, so 2 reads back as 1, whereas the emission red of 1.5 above is
        // kept as given.
        m.SetFloat("_Metallic", 2f);
        m.SetTexture("_MainTex", TexturePattern.Stripes);
        m.SetColor("_RimColor", Color.Blue);
        m.SetFloat("_Bump", 0.25f);
        m.SetTexture("_DetailAlbedoMap", TexturePattern.Noise);

        Assert.Equal((Color.Red, new Color(1.5f, 0f, 0f), 0.7f, 1f, TexturePattern.Stripes), (m.Color, m.EmissionColor, m.Glossiness, m.Metallic, m.MainTexture));
        Assert.Equal(Color.Blue, m.GetColor("_RimColor"));
        Assert.Equal(0.25f, m.GetFloat("_Bump"));
        Assert.Equal((TexturePattern.Noise, TexturePattern.Noise), (m.GetTexture("_DetailAlbedoMap"), m.DetailTexture));
        Assert.Equal(Color.Red, m.GetColor("_Color"));
        // Unknown names read as black or 0, and asking for them adds nothing: HasProperty still
        // says false afterwards.
        Assert.Equal(Color.Black, m.GetColor("_Missing"));
        Assert.Equal(0f, m.GetFloat("_Missing"));
        Assert.True(m.HasProperty("_Bump"));
        Assert.False(m.HasProperty("_Missing"));

        var copy = m.Clone();
        copy.SetColor("_RimColor", Color.Green);
        Assert.Equal(Color.Blue, m.GetColor("_RimColor"));
    }

    [Fact(DisplayName = "A shared material colours every renderer; an instance colours only its own")]
    public void SharedAndInstanced()
    {
        var paint = new Material("Paint", Color.White);
        MeshRenderer? a = null, b = null;
        using var host = HostFixture.Start(scene =>
        {
            a = scene.CreateObject("A").AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Cube; r.SharedMaterial = paint; });
            b = scene.CreateObject("B").AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Cube; r.SharedMaterial = paint; });
        });

        // Both renderers hold the same object, so a change made through b shows on a.
        b!.SharedMaterial.SetColor("_Color", Color.Red);
        Assert.Equal(Color.Red, a!.SharedMaterial.Color);

        // The first read makes a's own copy and puts it in the slot, so later reads of Material
        // and SharedMaterial both return it, while b and paint stay red.
        var own = a.Material;
        own.SetColor("_Color", Color.Green);
        Assert.NotSame(paint, own);
        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.Equal(Color.Red, paint.Color);
        Assert.Equal(Color.Red, b.SharedMaterial.Color);
    }

    [Fact(DisplayName = "Renderer slots: a car body's paint slot has its own instance, missing parts fall back to the last slot")]
    public void MaterialSlots()
    {
        var paint = new Material("Paint");
        var trim = new Material("Trim");
        MeshRenderer? r = null;
        // Two materials are given for a mesh with three slots, so index 2 has none of its own and
        // gets the last one, trim.
        using var host = HostFixture.Start(scene =>
            r = scene.CreateObject("Car").AddComponent<MeshRenderer>(c => { c.Mesh = Models.CarBody(); c.SharedMaterials = [paint, trim]; }));

        Assert.Equal(3, r!.Mesh!.MaterialCount);
        Assert.Same(trim, r.GetSharedMaterial(2));
        // Instancing is per slot: slot 0 gets a copy while slot 1 still holds the shared trim.
        var body = r.GetMaterial(0);
        Assert.NotSame(paint, body);
        Assert.Same(trim, r.GetSharedMaterial(1));
        // The fallback covers only slots the mesh has; index 5 is past its three and throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => r.GetMaterial(5));
    }
}
