/*
 * Parses the arguments, prints errors and usage to standard error with exit code 2, or returns the
 * launcher's exit code.
 */
namespace TurboGoal.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out var errors, out var helpShown);
        // Help also leaves options null, so this test must come first.
        if (helpShown) return 0;
        if (options is null)
        {
            foreach (var error in errors) Console.Error.WriteLine(error);
            Console.Error.WriteLine();
            CommandLine.PrintUsage(Console.Error);
            return 2;
        }
        return Launcher.Run(options);
    }
}
