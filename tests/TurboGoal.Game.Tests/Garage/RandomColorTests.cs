/*
 * Checks the random paint over 30 seeds, each with a fresh pair of bodies from Pair. The
 * controller draws colour, metal, gloss, glow and livery and puts them on its material; the
 * follower takes the same values from it for a material of its own. One test checks the free
 * ranges and the copying, the other the narrower range when a team hue is set. Running many seeds
 * lets the tests also require that the results vary.
 */
using TurboGoal.Game.Garage;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Tests.Garage;

public sealed class RandomColorTests
{
    /// <summary>
    /// The same list goes to both components, since the follower copies the index and looks the
    /// pattern up in its own list.
    /// </summary>
    private static readonly TexturePattern[] liveries = [TexturePattern.Checker, TexturePattern.Stripes, TexturePattern.Noise];

    /// <summary>A controller on one body and a follower of it on another, each on a material of its own.</summary>
    private static (RandomColor Controller, RandomColor Follower, Material Body, Material Copy) Pair(ulong seed, float? teamHue = null)
    {
        RandomColor? controller = null, follower = null;
        using var f = new CarFixture(null, (scene, _) =>
        {
            var a = scene.CreateObject("Body");
            a.AddComponent<MeshRenderer>(r => r.SharedMaterials = [new Material("Trim"), new Material("Body")]);
            // The painted material is in the second slot, so the index must be 1. The returned
            // Body is read from that same slot.
            controller = a.AddComponent<RandomColor>(c => { c.MatIndex = 1; c.LiveryTexture = liveries; c.teamHue = teamHue; });
            var b = scene.CreateObject("Copy");
            b.AddComponent<MeshRenderer>(r => r.SharedMaterial = new Material("Copy"));
            // The follower needs the controller's reference, so the controller has to be created
            // first.
            follower = b.AddComponent<RandomColor>(c => { c.Controller = false; c.script = controller; c.LiveryTexture = liveries; });
        }, seed);
        // The fixture is disposed of on return. By then the values are drawn, and the tests only
        // read fields and materials.
        return (controller!, follower!, controller!.CarRender!.GetSharedMaterial(1), follower!.CarRender!.GetSharedMaterial(0));
    }

    [Fact]
    public void A_controller_draws_inside_its_ranges_puts_them_on_its_material_and_a_follower_copies_them()
    {
        var liveriesSeen = new HashSet<int>();
        for (ulong seed = 1; seed <= 30; seed++)
        {
            var (c, follower, body, copy) = Pair(seed);
            Assert.All(new[] { c.color.R, c.color.G, c.color.B, c.metal }, v => Assert.InRange(v, 0f, 1f));
            Assert.InRange(c.gloss, 0.4f, 1f);
            Assert.All(new[] { c.EmitColor.R, c.EmitColor.G, c.EmitColor.B }, v => Assert.InRange(v, 0f, 1.5f));
            // The alphas are fixed, not drawn: 1 for the paint and 1.5 for the glow, which is also
            // the upper limit of the glow's other channels.
            Assert.Equal((1f, 1.5f), (c.color.A, c.EmitColor.A));
            Assert.InRange(c.LiveryIndex, 0, liveries.Length - 1);
            liveriesSeen.Add(c.LiveryIndex);
            foreach (var m in new[] { body, copy })
            {
                Assert.Equal(c.color, m.GetColor("_Color"));
                Assert.Equal(c.EmitColor, m.GetColor("_EmissionColor"));
                // Gloss and metal are compared to five decimal places.
                Assert.Equal(c.gloss, m.GetFloat("_Glossiness"), 5);
                Assert.Equal(c.metal, m.GetFloat("_Metallic"), 5);
                Assert.Equal(liveries[c.LiveryIndex], m.GetTexture("_MainTex"));
            }
            Assert.Equal((c.color, c.metal, c.gloss, c.EmitColor, c.LiveryIndex), (follower.color, follower.metal, follower.gloss, follower.EmitColor, follower.LiveryIndex));
        }
        // Each of the three patterns must turn up at least once in the 30 seeds, which catches a
        // draw that can't reach one end of the list.
        Assert.Equal(liveries.Length, liveriesSeen.Count);
    }

    [Fact]
    public void With_a_team_hue_the_paint_stays_a_bright_shade_of_that_hue_and_the_glow_is_the_team_colour()
    {
        var hues = new List<float>();
        for (ulong seed = 1; seed <= 30; seed++)
        {
            var (c, _, _, _) = Pair(seed, teamHue: 24f);
            var (h, s, v) = c.color.ToHsv();
            var degrees = h * 360f;
            // The team hue is in degrees, while ToHsv gives a share of the circle. The paint may
            // stray from 24 by hueSpread either way, and the extra 0.01 covers rounding in the
            // conversion.
            Assert.InRange(degrees, 24f - c.hueSpread - 0.01f, 24f + c.hueSpread + 0.01f);
            // The limit is 0.75, lowered by a hair for the same rounding.
            Assert.True(s >= 0.749f && v >= 0.749f, $"seed {seed}: saturation {s}, value {v}");
            // Unlike the paint, the glow gets no spread: its hue must be the team's 24 degrees
            // within 0.1.
            Assert.InRange(c.EmitColor.ToHsv().H * 360f, 23.9f, 24.1f);
            hues.Add(degrees);
        }
        // A paint stuck on one shade would pass the range check above, so the hues must also span
        // more than 8 degrees.
        Assert.True(hues.Max() - hues.Min() > 8f, "the team cars' shades vary");
    }
}
