/*
 * Routes a first argument that names a stopwatch run to that run, and everything else to
 * BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;

namespace TurboGoal.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == Match.MatchFigures.Command)
        {
            // A missing or unparsable count gives 3; 0 parses, so no rounds play but the
            // allocation figures and profile still run.
            Match.MatchFigures.Run(args.Length > 1 && int.TryParse(args[1], out var rounds) ? rounds : 3);
            return;
        }
        if (args.Length > 0 && args[0] == Ai.AiMatchFigures.Command)
        {
            Ai.AiMatchFigures.Run(args.Length > 1 && int.TryParse(args[1], out var seeds) ? seeds : 1);
            return;
        }
        if (args.Length > 0 && args[0] == Match.WarmMatch.Command)
        {
            // Arguments are positional: "warm-match 2 60" plays two rounds of 60 simulated
            // seconds.
            Match.WarmMatch.Run(args.Length > 1 && int.TryParse(args[1], out var rounds) ? rounds : 4,
                args.Length > 2 && double.TryParse(args[2], out var seconds) ? seconds : 200);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
