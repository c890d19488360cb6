/*
 * Checks the camera's mapping from world points to screen pixels and back, for perspective and
 * orthographic views. Look starts a host with one posed camera and a fixed screen size, and each
 * test then projects points whose pixels can be worked out by hand. Screen X and Y are pixels from
 * the top left corner with Y growing downwards, and Z is the distance along the view axis.
 */
using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Platform.Tests.Rendering;

public sealed class CameraTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it. The euler angles are in degrees, with
    /// pitch in X and yaw in Y.
    /// </summary>
    private static (GameHost Host, Camera Camera) Look(Vector3 position, Vector3 euler, bool orthographic = false)
    {
        Camera? camera = null;
        var host = HostFixture.Start(scene =>
        {
            var go = scene.CreateObject("Camera", position);
            go.Transform.EulerAngles = euler;
            camera = go.AddComponent<Camera>(c => { c.FieldOfView = 60f; c.Orthographic = orthographic; c.OrthographicSize = 5f; });
        });
        // Fixes the centre at (640, 360), which the expected pixels below depend on.
        host.Engine.Ui.ScreenSize = new Vector2(1280f, 720f);
        return (host, camera!);
    }

    [Theory(DisplayName = "A point straight ahead lands at the screen centre at its distance")]
    [InlineData(0f, 0f, false)]
    [InlineData(90f, 0f, false)]
    [InlineData(-135f, 30f, false)]
    [InlineData(45f, 20f, true)]
    public void AheadIsTheCentre(float yaw, float pitch, bool orthographic)
    {
        var (host, camera) = Look(new Vector3(3f, 2f, -4f), new Vector3(pitch, yaw, 0f), orthographic);
        using (host)
        {
            // Moving 12 units along Forward keeps the point on the view axis whatever the
            // rotation, so only the depth should vary.
            var screen = camera.WorldToScreenPoint(camera.Transform.Position + camera.Transform.Forward * 12f);
            Assert.Equal(640f, screen.X, 0.01f);
            Assert.Equal(360f, screen.Y, 0.01f);
            Assert.Equal(12f, screen.Z, 0.001f);
        }
    }

    [Fact(DisplayName = "Looking along +z, +x is on the right of the screen and +y at the top")]
    public void Handedness()
    {
        var (host, camera) = Look(Vector3.Zero, Vector3.Zero);
        using (host)
        {
            var right = camera.WorldToScreenPoint(new Vector3(1f, 0f, 10f));
            var up = camera.WorldToScreenPoint(new Vector3(0f, 1f, 10f));
            Assert.True(right.X > 640f);
            Assert.True(up.Y < 360f);
            // At 60° vertical, the top edge is tan(30°)·d above the axis.
            var top = camera.WorldToScreenPoint(new Vector3(0f, MathF.Tan(MathF.PI / 6f) * 10f, 10f));
            Assert.Equal(0f, top.Y, 0.01f);
        }
    }

    [Theory(DisplayName = "The ray through a point's screen position passes through the point")]
    [InlineData(1f, 2f, 15f, false)]
    [InlineData(-6f, -1f, 30f, false)]
    [InlineData(4f, 3f, 8f, true)]
    public void RoundTrip(float x, float y, float z, bool orthographic)
    {
        var (host, camera) = Look(new Vector3(0f, 5f, -10f), new Vector3(15f, 20f, 0f), orthographic);
        using (host)
        {
            var world = new Vector3(x, y, z);
            var screen = camera.WorldToScreenPoint(world);
            var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            // The ray gets only X and Y, so the distance is recovered by projecting onto its
            // direction; this works only if the direction has unit length.
            var along = Vector3.Dot(world - ray.Origin, ray.Direction);
            Assert.True(along > 0f);
            Assert.True(Vector3.Distance(ray.GetPoint(along), world) < 1e-3f);
            // Here the whole screen vector goes back in, and its Z supplies the depth that the ray
            // lacked.
            Assert.True(Vector3.Distance(camera.ScreenToWorldPoint(screen), world) < 1e-3f);
        }
    }

    [Fact(DisplayName = "The window size sets the aspect, so a point at the right edge follows the width")]
    public void AspectFollowsTheWindow()
    {
        var (host, camera) = Look(Vector3.Zero, Vector3.Zero);
        using (host)
        {
            // In a square window the horizontal half angle equals the vertical 30°, so x =
            // tan(30°)·10 ≈ 5.77 falls on the right edge. At 1280 × 720 the same point would land
            // at 640 + 360 = 1000.
            host.Engine.Ui.ScreenSize = new Vector2(720f, 720f);
            var edge = camera.WorldToScreenPoint(new Vector3(MathF.Tan(MathF.PI / 6f) * 10f, 0f, 10f));
            Assert.Equal(720f, edge.X, 0.01f);
        }
    }
}
