using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Garage;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Tests.Garage;

/// <summary>
/// Every add-on part must hang on the body it is fitted to: a piece that touches neither the body nor
/// a piece of its own part that does is what a player sees as a box floating beside the car.
/// </summary>
public sealed class CarPartFitTests
{
    // A hair of slack: faces laid flush on the skin meet it within rounding.
    private const float Slack = 0.01f;

    [Fact]
    public void Every_body_is_one_piece()
    {
        var loose = new List<string>();
        for (var model = 0; model < CarModels.All.Count; model++)
        {
            var body = Boxes(CarBodies.Mesh(model));
            foreach (var i in Unreached(body, [body[0]]))
                loose.Add($"{CarModels.All[model].Name} body piece {i}");
        }
        Assert.True(loose.Count == 0, string.Join("\n", loose));
    }

    [Fact]
    public void Every_variant_of_every_family_touches_the_body_of_every_car()
    {
        var loose = new List<string>();
        for (var model = 0; model < CarModels.All.Count; model++)
        {
            var body = Boxes(CarBodies.Mesh(model));
            foreach (var family in Enum.GetValues<BodyPartFamily>())
            {
                if (family == BodyPartFamily.Wheel) continue;
                for (var variant = 0; variant < CarLook.VariantsPerFamily; variant++)
                    foreach (var i in Unreached(Boxes(BodyPartMeshes.Get(model, family, variant)), body))
                        loose.Add($"{CarModels.All[model].Name} {BodyPartMeshes.VariantNames[(int)family][variant]} piece {i}");
            }
            foreach (var i in Unreached(Boxes(TeamBandMeshes.Get(model)), body))
                loose.Add($"{CarModels.All[model].Name} team band piece {i}");
            foreach (var layout in Enum.GetValues<DecalLayout>())
                foreach (var i in Unreached(Boxes(DecalMeshes.Get(model, layout)), body))
                    loose.Add($"{CarModels.All[model].Name} decal {layout} piece {i}");
        }
        Assert.True(loose.Count == 0, string.Join("\n", loose));
    }

    [Fact]
    public void Every_prop_stands_on_the_roof_in_one_piece()
    {
        var loose = new List<string>();
        var roof = new Box(Vector3.Zero, [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ], new Vector3(0.3f, 0.001f, 0.3f));
        for (var prop = 1; prop < PropCatalogue.All.Count; prop++)
        {
            // The halo's ring hovers over its stem by design.
            if (PropCatalogue.All[prop].Shape == PropShape.Halo) continue;
            foreach (var i in Unreached(Boxes(PropMeshes.Get(prop)!), [roof]))
                loose.Add($"{PropCatalogue.All[prop].Name} piece {i}");
        }
        Assert.True(loose.Count == 0, string.Join("\n", loose));
    }

    /// <summary>The pieces of <paramref name="part"/> no chain of touching pieces links to <paramref name="anchors"/>.</summary>
    private static IEnumerable<int> Unreached(Box[] part, IReadOnlyList<Box> anchors)
    {
        var reached = new bool[part.Length];
        var queue = new Queue<int>();
        for (var i = 0; i < part.Length; i++)
            if (anchors.Any(a => a.Touches(part[i]))) { reached[i] = true; queue.Enqueue(i); }
        while (queue.TryDequeue(out var from))
            for (var i = 0; i < part.Length; i++)
                if (!reached[i] && part[from].Touches(part[i])) { reached[i] = true; queue.Enqueue(i); }
        return Enumerable.Range(0, part.Length).Where(i => !reached[i]).ToList();
    }

    /// <summary>Each primitive as the box it fills: round ones are taken at their bounding box.</summary>
    private static Box[] Boxes(Mesh mesh) => [.. mesh.Parts.ToArray().Select(p =>
    {
        var m = p.LocalTransform;
        var axes = new[] { new Vector3(m.M11, m.M12, m.M13), new Vector3(m.M21, m.M22, m.M23), new Vector3(m.M31, m.M32, m.M33) };
        var half = new Vector3(axes[0].Length(), axes[1].Length(), axes[2].Length()) * 0.5f;
        return new Box(m.Translation, [.. axes.Select(a => a.Length() > 1e-6f ? Vector3.Normalize(a) : Vector3.UnitY)], half);
    })];

    private sealed record Box(Vector3 Centre, Vector3[] Axes, Vector3 Half)
    {
        private float Reach(Vector3 axis) =>
            Half.X * MathF.Abs(Vector3.Dot(Axes[0], axis)) + Half.Y * MathF.Abs(Vector3.Dot(Axes[1], axis)) + Half.Z * MathF.Abs(Vector3.Dot(Axes[2], axis));

        /// <summary>Separating-axis test between two oriented boxes, within <see cref="Slack"/>.</summary>
        public bool Touches(Box other)
        {
            var between = other.Centre - Centre;
            var candidates = Axes.Concat(other.Axes).Concat(Axes.SelectMany(a => other.Axes.Select(b => Vector3.Cross(a, b))));
            foreach (var axis in candidates)
            {
                if (axis.LengthSquared() < 1e-8f) continue;
                var n = Vector3.Normalize(axis);
                if (MathF.Abs(Vector3.Dot(between, n)) > Reach(n) + other.Reach(n) + Slack) return false;
            }
            return true;
        }
    }
}
