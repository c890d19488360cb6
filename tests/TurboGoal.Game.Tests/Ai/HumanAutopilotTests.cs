using System.Numerics;
using TurboGoal.Game.Ai;
using TurboGoal.Game.Match;
using TurboGoal.Game.Tests.Match;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Tests.Ai;

public sealed class HumanAutopilotTests
{
    [Fact]
    public void On_autopilot_the_player_s_car_is_played_through_the_pad_alone_and_gets_to_the_ball()
    {
        // The computer cars stand still: whatever reaches the ball is the player's car.
        using var f = MatchFixture.Start(autopilot: true);
        var car = f.Scene.FindWithTag("Player")!;
        var pilot = Assert.IsType<HumanAutopilot>(f.Host.Engine.Input.Source);
        Assert.Null(car.GetComponent<AiDriver>());
        Assert.Null(car.GetComponent<AiFootballer>());
        Assert.Null(car.GetComponentInChildren<AiGoal>());
        Assert.InRange(pilot.ReactionSeconds, HumanAutopilot.ReactionMin, HumanAutopilot.ReactionMax);

        f.Until(() => f.Countdown == "GO!", limit: 15);
        var controller = car.GetComponent<VehicleController>()!;
        var reached = f.Until(() => Vector3.Distance(car.Transform.Position, f.Ball.Position) < StadiumLayout.BallRadius + 3f, limit: 8);
        Assert.True(reached < 8);
        // The car takes the player's input: nothing outside drives it.
        Assert.False(controller.ExternalController);

        // What it asks for goes out as pad input, as a player's pad would send it.
        var frame = new InputFrame();
        pilot.Poll(frame);
        Assert.True(frame.GamepadConnected);
        Assert.True(frame.GetPadAxis(GamepadAxis.RightTrigger) > 0f || frame.GetPadAxis(GamepadAxis.LeftTrigger) > 0f);
    }

    [Fact]
    public void The_team_ai_choice_gives_the_player_s_car_the_computer_players_brain_and_no_pad_pilot()
    {
        using var f = MatchFixture.Start(teamAi: true);
        var car = f.Scene.FindWithTag("Player")!;
        Assert.IsNotType<HumanAutopilot>(f.Host.Engine.Input.Source);
        Assert.NotNull(car.GetComponent<AiFootballer>());
    }
}
