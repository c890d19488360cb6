using System.Diagnostics;
using TurboGoal.Game.Scenes;
using TurboGoal.Platform.Hosting;

namespace TurboGoal.Bench.Match;

/// <summary>
/// The same headless 3v3 match as <c>TurboGoal --headless --autopilot --scene "Stadium Night" --seed 1
/// --pref Opponents=int:2 --pref Opponents2=int:3 --seconds S --report</c>, played several times in one
/// process: the first round pays for the JIT as a fresh game does, the later ones are the warm figure the
/// game's own cold start is compared with. Each line is the scene load plus the match, as the game's
/// report's wallMs is.
/// Run: <c>dotnet run -c Release --project bench/TurboGoal.Bench -- warm-match [rounds] [seconds]</c>.
/// </summary>
public static class WarmMatch
{
    public const string Command = "warm-match";

    public static void Run(int rounds, double seconds)
    {
        for (var round = 1; round <= rounds; round++)
        {
            using var host = new GameHost(GameScenes.CreateRegistry(new RunSession { Autopilot = true }),
                new GameHostOptions { LogToConsole = false, Seed = 1 });
            host.Engine.Prefs.SetInt("Opponents", 2);
            host.Engine.Prefs.SetInt("Opponents2", 3);
            var wall = Stopwatch.StartNew();
            host.LoadScene("Stadium Night");
            host.Run(seconds);
            wall.Stop();
            Console.WriteLine($"round {round}: {seconds:0} simulated s in {wall.Elapsed.TotalMilliseconds:0} ms");
        }
    }
}
