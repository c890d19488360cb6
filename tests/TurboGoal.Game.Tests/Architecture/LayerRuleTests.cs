using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace TurboGoal.Game.Tests.Architecture;

/// <summary>
/// The layers' rules, checked on the sources and project files: drawing only in the desktop project,
/// the physics library only behind the physics adapter, and references pointing one way.
/// </summary>
public sealed partial class LayerRuleTests
{
    /// <summary>The benchmarks that measure our adapter against a bare physics world built by hand.</summary>
    private static readonly string[] BareWorldBaselines =
    [
        "bench/TurboGoal.Bench/Physics/ArenaStepBenchmark.cs",
        "bench/TurboGoal.Bench/Vehicle/StadiumStepBenchmark.cs",
    ];

    /// <summary>The program that draws the game's meshes with bare Raylib calls, as the renderer's yardstick.</summary>
    private const string BareDrawingBaseline = "bench/Rendering/TurboGoal.Yardstick/";

    public static TheoryData<string, string, string[]> LibraryRules() => new()
    {
        { "Raylib_cs", "Raylib-cs", ["src/TurboGoal.Desktop/", BareDrawingBaseline] },
        { "Jitter2", "Jitter2", ["src/TurboGoal.Platform/Physics/", .. BareWorldBaselines] },
    };

    [Theory]
    [MemberData(nameof(LibraryRules))]
    public void A_library_is_used_only_where_its_layer_allows(string ns, string package, string[] allowed)
    {
        // A using directive or a qualified name; the bare word in a string or a remark is no use.
        var uses = new Regex($@"\busing\s+(static\s+)?(\w+\s*=\s*)?{Regex.Escape(ns)}\b|\b{Regex.Escape(ns)}\.\w");
        var offenders = SourceFiles()
            .Where(file => !allowed.Any(file.StartsWith))
            .Where(file => CodeLines(file).Any(uses.IsMatch))
            .ToList();
        Assert.True(offenders.Count == 0, $"{ns} used outside its layer: {string.Join(", ", offenders)}");

        var projects = ProjectFiles().Where(p => PackageReferences(p).Contains(package)).ToList();
        var allowedProjects = allowed.Select(a => a.Split('/').First(part => part.StartsWith("TurboGoal."))).ToHashSet();
        Assert.All(projects, p => Assert.Contains(Path.GetFileNameWithoutExtension(p), allowedProjects));
    }

    public static TheoryData<string, string> ForbiddenReferences() => new()
    {
        { "TurboGoal.Platform", "TurboGoal.Game" },
        { "TurboGoal.Platform", "TurboGoal.Desktop" },
        { "TurboGoal.Game", "TurboGoal.Desktop" },
        { "TurboGoal.Game.Tests", "TurboGoal.Desktop" },
        { "TurboGoal.Platform.Tests", "TurboGoal.Desktop" },
        // Test helpers stay out of what ships.
        { "TurboGoal.Platform", "TurboGoal.Testing" },
        { "TurboGoal.Game", "TurboGoal.Testing" },
        { "TurboGoal.Desktop", "TurboGoal.Testing" },
    };

    [Theory]
    [MemberData(nameof(ForbiddenReferences))]
    public void References_point_one_way(string project, string forbidden)
    {
        // Single throws when the project is missing or found twice, so renaming a project cannot
        // make its rule pass unnoticed.
        var file = ProjectFiles().Single(p => Path.GetFileNameWithoutExtension(p) == project);
        // Backslashes are turned round because only Windows splits a path on them; elsewhere the
        // whole Include text would be taken as the file name. Only references written in the
        // project itself are seen.
        var references = XDocument.Load(Path.Combine(Root, file)).Descendants("ProjectReference")
            .Select(r => Path.GetFileNameWithoutExtension((string)r.Attribute("Include")!.Value.Replace('\\', '/')));
        Assert.DoesNotContain(forbidden, references);
    }

    [Fact]
    public void Built_assemblies_keep_to_their_layers()
    {
        var platform = typeof(Platform.Core.Engine).Assembly.GetReferencedAssemblies().Select(a => a.Name).ToList();
        var game = typeof(TurboGoal.Game.Scenes.GameScenes).Assembly.GetReferencedAssemblies().Select(a => a.Name).ToList();
        Assert.DoesNotContain("TurboGoal.Game", platform);
        Assert.DoesNotContain("Raylib-cs", platform);
        Assert.DoesNotContain("TurboGoal.Desktop", game);
        Assert.DoesNotContain("Raylib-cs", game);
        Assert.DoesNotContain("Jitter2", game);
        Assert.DoesNotContain("TurboGoal.Testing", platform);
        Assert.DoesNotContain("TurboGoal.Testing", game);
    }

    [Fact]
    public void Only_the_host_knows_the_host()
    {
        // The engine's parts are driven by the host, never the other way round.
        var uses = new Regex(@"\busing\s+TurboGoal\.Platform\.Hosting\b|\bTurboGoal\.Platform\.Hosting\.\w|\bGameHost\b");
        var offenders = SourceFiles()
            .Where(file => file.StartsWith("src/TurboGoal.Platform/", StringComparison.Ordinal) && !file.StartsWith("src/TurboGoal.Platform/Hosting/", StringComparison.Ordinal))
            .Where(file => CodeLines(file).Any(uses.IsMatch))
            .ToList();
        Assert.True(offenders.Count == 0, $"the host used below it: {string.Join(", ", offenders)}");
    }

    /// <summary>
    /// Found once, when the class is first used. Every relative path in the checks is joined to it.
    /// </summary>
    private static string Root { get; } = FindRoot();

    private static string FindRoot()
    {
        // Climbs from the folder the tests run in until one holds the solution file. Above the
        // drive's root Parent is null, which ends the loop and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "TurboGoal.sln"))) return dir.FullName;
        throw new InvalidOperationException("TurboGoal.sln not found above the test's folder.");
    }

    /// <summary>
    /// Forward slashes let the allowed prefixes match on every platform. Build folders are left
    /// out, as generated sources and copies in them would be reported as if they were written by
    /// hand.
    /// </summary>
    private static IEnumerable<string> RelativeFiles(string pattern) =>
        new[] { "src", "tests", "bench" }
            .SelectMany(top => Directory.EnumerateFiles(Path.Combine(Root, top), pattern, SearchOption.AllDirectories))
            .Select(path => Path.GetRelativePath(Root, path).Replace('\\', '/'))
            .Where(path => !path.Contains("/obj/") && !path.Contains("/bin/"));

    private static IEnumerable<string> SourceFiles() => RelativeFiles("*.cs");

    private static IEnumerable<string> ProjectFiles() => RelativeFiles("*.csproj");

    /// <summary>Lines of code without their comments, so a remark that names a library is no use of it.</summary>
    private static IEnumerable<string> CodeLines(string file) =>
        File.ReadLines(Path.Combine(Root, file))
            .Select(line => line.TrimStart())
            .Where(line => !line.StartsWith("//", StringComparison.Ordinal) && !line.StartsWith('*'))
            .Select(line => CommentTail().Replace(line, ""));

    /// <summary>
    /// Holds only the packages named in this project file, not those that arrive through another
    /// project. The set compares names exactly, including case.
    /// </summary>
    private static HashSet<string> PackageReferences(string project) =>
        XDocument.Load(Path.Combine(Root, project)).Descendants("PackageReference")
            .Select(r => (string)r.Attribute("Include")!).ToHashSet();

    /// <summary>
    /// Lines that begin with a remark are already gone; this cuts off a remark that follows code on
    /// the same line.
    /// </summary>
    [GeneratedRegex(@"//.*$")]
    private static partial Regex CommentTail();
}
