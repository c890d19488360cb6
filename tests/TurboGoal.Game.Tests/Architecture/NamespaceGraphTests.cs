using Xunit.Abstractions;

namespace TurboGoal.Game.Tests.Architecture;

/// <summary>
/// The game's namespaces point one way: the scene builders (<c>TurboGoal.Game.Scenes</c> and below)
/// use the subsystems, the content and the shared names, and nothing below them names a builder; and
/// apart from the edges listed here, no namespace reaches back to itself.
/// </summary>
public sealed class NamespaceGraphTests(ITestOutputHelper output)
{
    private const string Game = "TurboGoal.Game";
    private const string Builders = Game + ".Scenes";

    /// <summary>
    /// The edges that close a cycle because a component's own fields are of another subsystem's types,
    /// and that subsystem needs this one back. Each is left out when looking for cycles.
    /// </summary>
    public static readonly (string From, string To, string Reason)[] KeptEdges =
    [
        (Game + ".Match", Game + ".Vehicle",
            "the kickoff reset's boostrefil and the boost pads' controller are the player's CubeAirControl, whose meters they fill; the celebration in Vehicle reads the match manager's gamewin"),
        (Game + ".Match", Game + ".Training",
            "the race flow's goalForce is the goalie practice's ball launcher (GoalieAddForce); the practices reuse the match's kickoff reset and goal triggers"),
        (Game + ".Progression", Game + ".Garage",
            "the level-reward pass fits wheel and prop rewards through its wheelspawner (WheelSpawner) and propcustomization (PropsCustomization); the garage keeps prices and unlocks in the wallet and the stored keys"),
        (Game + ".Progression", Game + ".Menu",
            "the level-reward pass grants car rewards from the menu's vehicle table and previews them in its showroom (menu: MenuManager); the menu shows the wallet, the level and the pass"),
    ];

    [Fact]
    public void No_subsystem_names_the_scene_builders()
    {
        var graph = GameGraph();

        Assert.Empty(Offenders(graph));
    }

    [Fact]
    public void The_namespace_graph_has_no_cycle_but_the_kept_edges()
    {
        var graph = GameGraph();
        output.WriteLine(graph.Print());

        var cycles = graph.Cycles(KeptEdges.Select(e => (e.From, e.To)));
        Assert.True(cycles.Count == 0, "namespaces that reach each other: " + string.Join("; ", cycles.Select(c => string.Join(", ", c))));
        // A kept edge the code no longer has is no reason for anything: take it off the list.
        Assert.All(KeptEdges, e => Assert.Contains((e.From, e.To), graph.Edges));
    }

    /// <summary>A subsystem that names a builder by using, by qualified name and by an enclosing type; a cycle through them.</summary>
    private static readonly (string Path, string Text)[] Planted =
    [
        ("Scenes/Theme.cs", "namespace TurboGoal.Game.Scenes;\npublic static class Theme { }"),
        ("Scenes/Cars/CarDress.cs", "namespace TurboGoal.Game.Scenes.Cars;\nusing TurboGoal.Game.Garage;\npublic sealed class CarDress { Shop? shop; Color c = Theme.Ink; }"),
        ("Garage/Shop.cs", "using TurboGoal.Game.Scenes.Cars;\n\nnamespace TurboGoal.Game.Garage;\npublic sealed class Shop { }"),
        ("Menu/Panel.cs", "namespace TurboGoal.Game.Menu;\npublic sealed class Panel { Scenes.Cars.CarDress? dress; }"),
        ("Menu/Loader.cs",
            "// using TurboGoal.Game.Ai;\nnamespace TurboGoal.Game.Menu;\npublic sealed class Loader { void Go() { Scenes.Load(\"TurboGoal.Game.Ai.Brain\"); } }"),
        ("Ai/Brain.cs", "namespace TurboGoal.Game.Ai;\npublic sealed class Brain { }"),
    ];

    [Fact]
    public void The_checks_catch_a_planted_builder_reference_and_cycle()
    {
        var graph = NamespaceGraph.FromSources(Planted);

        Assert.Equal(
            [
                ("TurboGoal.Game.Garage", "TurboGoal.Game.Scenes.Cars"),
                ("TurboGoal.Game.Menu", "TurboGoal.Game.Scenes.Cars"),
                ("TurboGoal.Game.Scenes.Cars", "TurboGoal.Game.Garage"),
                ("TurboGoal.Game.Scenes.Cars", "TurboGoal.Game.Scenes"),
            ],
            graph.Edges);
        Assert.Equal(["Garage/Shop.cs → TurboGoal.Game.Scenes.Cars", "Menu/Panel.cs → TurboGoal.Game.Scenes.Cars"], Offenders(graph));
        Assert.Equal([["TurboGoal.Game.Garage", "TurboGoal.Game.Scenes.Cars"]], graph.Cycles([]));
        Assert.Empty(graph.Cycles([("TurboGoal.Game.Garage", "TurboGoal.Game.Scenes.Cars")]));
    }

    private static List<string> Offenders(NamespaceGraph graph) =>
    [
        .. graph.Edges
            .Where(e => !IsBuilder(e.From) && IsBuilder(e.To))
            .SelectMany(e => graph.FilesOf(e.From, e.To).Select(file => $"{file} → {e.To}")),
    ];

    private static bool IsBuilder(string ns) => ns == Builders || ns.StartsWith(Builders + ".", StringComparison.Ordinal);

    private static NamespaceGraph GameGraph()
    {
        var source = Path.Combine(FindRoot(), "src", "TurboGoal.Game");
        return NamespaceGraph.FromSources(Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(source, path).Replace('\\', '/'))
            .Where(path => !path.StartsWith("obj/", StringComparison.Ordinal) && !path.StartsWith("bin/", StringComparison.Ordinal))
            .Select(path => (path, File.ReadAllText(Path.Combine(source, path)))));
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "TurboGoal.sln"))) return dir.FullName;
        throw new InvalidOperationException("TurboGoal.sln not found above the test's folder.");
    }
}
