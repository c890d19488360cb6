/*
 * Runs a VehicleController on the fixture's ball and checks that BallExemptions sets
 * ReducedProcessing and keeps the engine off, but only under the FootBall tag.
 */
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Tests.Vehicle;

public sealed class BallExemptionsTests
{
    [Theory]
    [InlineData("FootBall", true, true)]
    [InlineData("FootBall", false, true)]
    [InlineData("Player", false, false)]
    public void A_controller_on_the_ball_skips_the_car_only_steps_and_does_not_start_its_engine(string tag, bool exemptionsFirst, bool exempt)
    {
        using var f = CarFixture.Start(scene =>
        {
            var ball = CarFixture.Ball(scene, new System.Numerics.Vector3(0f, 5f, 0f));
            // Overwrites the tag from CarFixture.Ball, so the Player row tests the same body
            // without the exemption.
            ball.Tag = tag;
            // The exemption must hold whichever component is added first.
            if (exemptionsFirst) ball.AddComponent<BallExemptions>();
            ball.AddComponent<VehicleController>();
            if (!exemptionsFirst) ball.AddComponent<BallExemptions>();
        });
        f.Frames(2);
        var controller = f.Find<VehicleController>();
        Assert.Equal(exempt, controller.ReducedProcessing);
        Assert.Equal(!exempt, controller.EngineRunning);
    }
}
