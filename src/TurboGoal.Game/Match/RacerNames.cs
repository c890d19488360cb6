namespace TurboGoal.Game.Match;

/// <summary>The racer names the computer cars are given: our own invented list, one name per line of the "RacerNames" resource.</summary>
public static class RacerNames
{
    public const string ResourceName = "RacerNames";

    private static IReadOnlyList<string>? all;

    /// <summary>Every name of the resource, in file order.</summary>
    public static IReadOnlyList<string> All => all ??= Load();

    /// <summary>One name per line; blank lines and surrounding spaces are dropped.</summary>
    public static List<string> Parse(string text)
    {
        var names = new List<string>();
        foreach (var line in text.Split('\n'))
        {
            var name = line.Trim();
            if (name.Length > 0) names.Add(name);
        }
        return names;
    }

    private static List<string> Load()
    {
        using var stream = typeof(RacerNames).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The game assembly has no '{ResourceName}' resource.");
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    }
}
