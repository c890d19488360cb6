using System.Numerics;
using TurboGoal.Game.Ai;
using TurboGoal.Game.Content;
using TurboGoal.Game.Match;
using TurboGoal.Game.Scenes.Cars;
using TurboGoal.Game.Scenes.Match;
using TurboGoal.Game.Scenes.Stadium;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Timing;

namespace TurboGoal.Testing;

/// <summary>
/// A match with nobody at the controls: the stadium, the ball and two teams of factory cars, every one
/// of them played by the computer (the blue team's first car is the player's, on autopilot). A goal
/// is counted, and a second later the ball and the cars are back on their kickoff spots.
/// </summary>
public sealed class AiMatchFixture : IDisposable
{
    private AiMatchFixture(int perSide, int blueDifficulty, int orangeDifficulty, ulong seed, bool playerCar)
    {
        var scenes = new SceneRegistry().Register("Ai Match", scene => Build(scene, perSide, blueDifficulty, orangeDifficulty, playerCar));
        Host = new GameHost(scenes, new GameHostOptions { LogToConsole = false, Seed = seed });
        Host.LoadScene("Ai Match");
    }

    public GameHost Host { get; }
    public Scene Scene => Host.Scene!;
    public List<CarRig> Blue { get; } = new();
    public List<CarRig> Orange { get; } = new();
    public RigidBody Ball { get; private set; } = null!;
    public MatchTally Tally { get; private set; } = null!;

    /// <summary>
    /// <paramref name="playerCar"/>: the blue team's first car is the player's, on autopilot (no striker's
    /// shot, as in a real match); otherwise all six are computer cars.
    /// </summary>
    public static AiMatchFixture Start(int perSide, int blueDifficulty = AiSkill.Medium, int orangeDifficulty = AiSkill.Medium, ulong seed = 1, bool playerCar = true) =>
        new(perSide, blueDifficulty, orangeDifficulty, seed, playerCar);

    public void Seconds(double seconds) => Host.Run(seconds);

    public IEnumerable<CarRig> Cars => Blue.Concat(Orange);

    private void Build(Scene scene, int perSide, int blueDifficulty, int orangeDifficulty, bool playerCar)
    {
        scene.Engine.PhysicsSettings.Gravity = PlayPhysics.Gravity;
        var stadium = StadiumBuilder.Build(scene);
        Ball = BallFactory.Build(scene, StadiumLayout.CentreSpot);
        var kickoff = new List<(RigidBody, Vector3, Quaternion)>();
        for (var i = 0; i < perSide; i++)
        {
            var blueSpot = stadium.SpawnPoints.Transform.GetChild(i);
            var orangeSpot = stadium.SpawnPoints2.Transform.GetChild(i);
            var blue = CarFactory.Build(scene, "Blue " + (i + 1), i == 0 && playerCar ? "Player" : "PlayerAi", blueSpot.Position, blueSpot.Rotation, CarPaint.Blue());
            var orange = CarFactory.Build(scene, "Orange " + (i + 1), "AI", orangeSpot.Position, orangeSpot.Rotation, CarPaint.Orange());
            Blue.Add(blue);
            Orange.Add(orange);
            kickoff.Add((blue.Body, blueSpot.Position, blueSpot.Rotation));
            kickoff.Add((orange.Body, orangeSpot.Position, orangeSpot.Rotation));
        }
        foreach (var car in Blue) AiTeamSetup.Attach(car, playerTeam: true, blueDifficulty, stadium.BlueRoute.Transform);
        foreach (var car in Orange) AiTeamSetup.Attach(car, playerTeam: false, orangeDifficulty, stadium.OrangeRoute.Transform);
        var cars = Cars.ToList();
        Tally = Ball.GameObject.AddComponent<MatchTally>(t => { t.cars = cars; t.kickoff = kickoff; });
    }

    public void Dispose() => Host.Dispose();
}
