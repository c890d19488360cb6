/*
 * Checks how a scene finds objects by tag and components through the hierarchy, and how prefabs
 * are instantiated. Markers carry an Id, so a query's result shows which object it came from. The
 * last test counts factory runs to tell building again from copying.
 */
using System.Numerics;
using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Tests.Core;

public sealed class SceneQueryTests
{
    private sealed class Marker : Component
    {
        public int Id;
    }

    [Fact]
    public void Find_by_tag_returns_active_objects_in_creation_order()
    {
        using var host = HostFixture.Start(scene =>
        {
            foreach (var name in new[] { "AI 1", "Player", "AI 2", "AI 3" })
                scene.CreateObject(name).Tag = name == "Player" ? "Player" : "AI";
            // Deactivated after it was tagged, so AI 2 keeps its tag but must be missing from the
            // results.
            scene.Find("AI 2")!.SetActive(false);
        });
        var scene = host.Scene!;
        Assert.Equal(["AI 1", "AI 3"], scene.FindGameObjectsWithTag("AI").Select(o => o.Name));
        Assert.Equal("AI 1", scene.FindWithTag("AI")!.Name);
        Assert.Null(scene.FindWithTag("FootBall"));
    }

    [Fact]
    public void Component_queries_look_at_self_children_and_parents()
    {
        using var host = HostFixture.Start(scene =>
        {
            var car = scene.CreateObject("Car");
            car.AddComponent<Marker>(m => m.Id = 1);
            var body = car.CreateChild("Body");
            body.CreateChild("Wheel").AddComponent<Marker>(m => m.Id = 2);
        });
        var scene = host.Scene!;
        var wheel = scene.Find("Wheel")!;
        // The search begins at the object itself, so the car gives its own 1 and not the wheel's
        // 2. Body has no Marker, so it finds 2 looking down and 1 looking up.
        Assert.Equal(1, scene.Find("Car")!.GetComponentInChildren<Marker>()!.Id);
        Assert.Equal(2, scene.Find("Body")!.GetComponentInChildren<Marker>()!.Id);
        Assert.Equal(2, wheel.GetComponentInParent<Marker>()!.Id);
        Assert.Equal(1, scene.Find("Body")!.GetComponentInParent<Marker>()!.Id);
        // The object's own component comes before those of its descendants.
        Assert.Equal([1, 2], scene.Find("Car")!.GetComponentsInChildren<Marker>().Select(m => m.Id));
        Assert.Equal([1, 2], scene.FindObjectsOfType<Marker>().Select(m => m.Id));
    }

    [Fact]
    public void A_prefab_builds_a_fresh_tree_for_each_instance_and_clones_by_building_again()
    {
        var built = 0;
        var prefab = new Prefab("Boost Pad", scene =>
        {
            built++;
            var pad = scene.CreateObject("Boost Pad");
            pad.CreateChild("Glow");
            // Stamps the instance with the number of the factory run that made it.
            pad.AddComponent<Marker>(m => m.Id = built);
            return pad;
        });
        using var host = HostFixture.Start(_ => { });
        var scene = host.Scene!;
        var first = scene.Instantiate(prefab, new Vector3(1, 0, 0), Quaternion.Identity);
        // Cloning an instance runs its prefab's factory again, so the clone carries Id 2 and not a
        // copy of the first one's 1. It has its own Glow child and takes the position passed here.
        var clone = scene.Instantiate(first, new Vector3(5, 0, 0), Quaternion.Identity);

        Assert.NotSame(first, clone);
        Assert.Equal(2, built);
        Assert.Equal(new Vector3(5, 0, 0), clone.Transform.Position);
        Assert.Equal(2, clone.GetComponent<Marker>()!.Id);
        Assert.Single(clone.Transform.Children);
        // An object that didn't come from a prefab has no factory to run again, so instantiating
        // it throws.
        Assert.Throws<InvalidOperationException>(() => scene.Instantiate(scene.CreateObject("Loose"), Vector3.Zero, Quaternion.Identity));
    }
}
