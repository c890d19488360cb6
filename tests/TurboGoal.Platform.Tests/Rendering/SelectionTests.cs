/*
 * Checks which camera and which light a scene lookup picks as components are disabled, deactivated
 * or destroyed. Disabled components and inactive objects are passed over. A tag decides the main
 * camera or light, with an untagged one as fallback, while depth and then creation order decide
 * the drawing camera.
 */
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Platform.Tests.Rendering;

public sealed class SelectionTests
{
    [Fact(DisplayName = "The enabled camera with the highest depth draws; the main camera is the drawing one among those tagged")]
    public void CameraSelection()
    {
        Camera? menu = null, chase = null, ball = null, replay = null;
        using var host = HostFixture.Start(scene =>
        {
            menu = scene.CreateObject("Menu").AddComponent<Camera>(c => c.Depth = -1f);
            var chaseGo = scene.CreateObject("Chase");
            chaseGo.Tag = Camera.MainTag;
            chase = chaseGo.AddComponent<Camera>(c => c.Depth = 0f);
            ball = scene.CreateObject("Ball").AddComponent<Camera>(c => c.Depth = 2f);
            replay = scene.CreateObject("Replay").AddComponent<Camera>(c => c.Depth = 5f);
            // Replay has the greatest depth, so ball is picked first only because replay's object
            // is inactive.
            replay.GameObject.SetActive(false);
        });
        var scene = host.Scene!;
        Assert.Same(ball, Camera.FindDrawing(scene));
        // Ball has the greater depth, but chase carries the main tag.
        Assert.Same(chase, Camera.FindMain(scene));

        replay!.GameObject.SetActive(true);
        Assert.Same(replay, Camera.FindDrawing(scene));

        chase!.Enabled = false;
        replay.Enabled = false;
        ball!.Enabled = false;
        // The tagged camera is off, and menu, the one still enabled, serves without a tag and
        // despite its negative depth.
        Assert.Same(menu, Camera.FindMain(scene));

        menu!.GameObject.SetActive(false);
        Assert.Null(Camera.FindDrawing(scene));
    }

    [Fact(DisplayName = "Cameras of equal depth: the earliest created draws, and a destroyed one never does")]
    public void CameraTieAndDestroy()
    {
        Camera? first = null, second = null;
        using var host = HostFixture.Start(scene =>
        {
            // Neither camera sets a depth, so both have the default and creation order must break
            // the tie.
            first = scene.CreateObject("First").AddComponent<Camera>();
            second = scene.CreateObject("Second").AddComponent<Camera>();
        });
        Assert.Same(first, Camera.FindDrawing(host.Scene!));
        host.Scene!.Destroy(first!.GameObject);
        // The lookup is checked only after a tick, so the test says nothing about the time between
        // Destroy and the next frame.
        host.Tick();
        Assert.Same(second, Camera.FindDrawing(host.Scene!));
    }

    [Fact(DisplayName = "The light tagged \"Light\" is the main light; when it is off another lit light serves, else none")]
    public void MainLight()
    {
        Light? fill = null, sun = null;
        using var host = HostFixture.Start(scene =>
        {
            // Created before the sun and left untagged, so the sun's selection must come from its
            // tag, not from creation order.
            fill = scene.CreateObject("Fill").AddComponent<Light>();
            var sunGo = scene.CreateObject("Sun");
            sunGo.Tag = Light.MainTag;
            sun = sunGo.AddComponent<Light>(l => l.Shadows = LightShadows.Hard);
        });
        var scene = host.Scene!;
        Assert.Same(sun, Light.FindMain(scene));
        sun!.Enabled = false;
        Assert.Same(fill, Light.FindMain(scene));
        // The sun was disabled as a component, while this light goes off through its object; both
        // ways must exclude a light.
        fill!.GameObject.SetActive(false);
        Assert.Null(Light.FindMain(scene));
    }
}
