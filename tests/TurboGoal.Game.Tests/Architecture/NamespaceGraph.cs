/*
 * Builds a directed graph of which namespace names which from C# source text, and finds the loops
 * in it. FromSources works in two passes: it strips comments and literals and lists the declared
 * types under their namespaces, then matches usings, dotted names and bare words against that
 * table and records the hits through Add. The matching is by regular expression, so a name counts
 * only when it leads to a namespace that one of the given files declares. Edges, FilesOf, Cycles
 * and Print read the one map this fills.
 */
using System.Text;
using System.Text.RegularExpressions;
using RegexMatch = System.Text.RegularExpressions.Match;

namespace TurboGoal.Game.Tests.Architecture;

/// <summary>
/// Which of the game's namespaces each one names, read from the sources: a using directive (plain,
/// static or alias), a qualified name (<c>Scenes.Cars.CarDress</c>, resolved from the file's own
/// namespace outwards as the compiler does), or a type of an enclosing namespace named bare, which
/// needs no using at all. Comments and string literals name nothing.
/// </summary>
public sealed partial class NamespaceGraph
{
    /// <summary>
    /// Keyed by the naming namespace, then the named one, down to the paths of the files that do
    /// it. Ordinal sorting makes the result independent of the order files arrive in, and the tests
    /// compare Edges as an ordered list.
    /// </summary>
    private readonly SortedDictionary<string, SortedDictionary<string, SortedSet<string>>> edges = new(StringComparer.Ordinal);

    private NamespaceGraph()
    {
    }

    public IEnumerable<string> Namespaces => edges.Keys;

    public IEnumerable<(string From, string To)> Edges =>
        edges.SelectMany(e => e.Value.Keys.Select(to => (e.Key, to)));

    /// <summary>The files of <paramref name="from"/> that name <paramref name="to"/>.</summary>
    public IReadOnlyCollection<string> FilesOf(string from, string to) =>
        edges.TryGetValue(from, out var targets) && targets.TryGetValue(to, out var files) ? files : [];

    public static NamespaceGraph FromSources(IEnumerable<(string Path, string Text)> sources)
    {
        // A file without a namespace declaration is dropped here, and a file with several counts
        // under its first.
        var files = sources
            .Select(s => (s.Path, Code: Strip(s.Text)))
            .Select(s => (s.Path, s.Code, Namespace: FileNamespace().Match(s.Code)))
            .Where(s => s.Namespace.Success)
            .Select(s => (s.Path, s.Code, Namespace: s.Namespace.Groups[1].Value))
            .ToList();
        // The table has to be complete before any name is looked up, since a file may name a type
        // that a later file declares.
        var types = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var file in files)
        {
            if (!types.TryGetValue(file.Namespace, out var declared)) types[file.Namespace] = declared = new HashSet<string>(StringComparer.Ordinal);
            foreach (RegexMatch m in TypeDeclaration().Matches(file.Code)) declared.Add(m.Groups[1].Value);
        }

        var graph = new NamespaceGraph();
        foreach (var (path, code, ns) in files)
        {
            // Registered even when the file names nothing, so the namespace still shows in
            // Namespaces and Print.
            graph.Node(ns);
            // The longest known namespace that equals the name or is a dotted prefix of it wins: a
            // using static of TurboGoal.Game.Scenes.Theme gives TurboGoal.Game.Scenes, while
            // System.Text matches none and adds no edge.
            foreach (RegexMatch m in UsingDirective().Matches(code))
                if (types.Keys.Where(n => m.Groups[1].Value == n || m.Groups[1].Value.StartsWith(n + ".", StringComparison.Ordinal))
                        .MaxBy(n => n.Length) is { } target)
                    graph.Add(ns, target, path);

            // Directives go first, or the names inside them would be read again as qualified names
            // and bare words.
            var body = DirectiveLine().Replace(code, " ");
            foreach (RegexMatch m in DottedName().Matches(body))
                if (Resolve(m.Groups[1].Value.Split('.'), ns, types) is { } target) graph.Add(ns, target, path);

            var words = BareWord().Matches(body).Select(m => m.Groups[1].Value).ToHashSet(StringComparer.Ordinal);
            // Skip(1) passes over the file's own namespace. In the planted sources CarDress, in
            // Scenes.Cars, says Theme, which Scenes declares, so Scenes.Cars gets an edge to
            // Scenes without any using.
            foreach (var outer in Enclosing(ns).Skip(1))
                if (types.TryGetValue(outer, out var declared) && declared.Overlaps(words)) graph.Add(ns, outer, path);
        }
        return graph;
    }

    /// <summary>
    /// The sets of namespaces that reach each other (strongly connected, more than one member), with
    /// the <paramref name="ignored"/> edges left out.
    /// </summary>
    public List<List<string>> Cycles(IEnumerable<(string From, string To)> ignored)
    {
        var skip = ignored.ToHashSet();
        var next = edges.ToDictionary(e => e.Key, e => e.Value.Keys.Where(to => !skip.Contains((e.Key, to))).ToList(), StringComparer.Ordinal);
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        var low = new Dictionary<string, int>(StringComparer.Ordinal);
        var stack = new Stack<string>();
        var onStack = new HashSet<string>(StringComparer.Ordinal);
        var found = new List<List<string>>();

        // Tarjan's algorithm: index is the visiting order, low the smallest index known to be
        // reachable through nodes still on the stack. With Garage at 1 and Scenes.Cars at 2, the
        // edge back to Garage lowers Scenes.Cars to 1, so both are popped together when Garage
        // finishes.
        void Visit(string v)
        {
            index[v] = low[v] = index.Count;
            stack.Push(v);
            onStack.Add(v);
            foreach (var w in next.GetValueOrDefault(v, []))
            {
                if (!index.ContainsKey(w))
                {
                    Visit(w);
                    low[v] = Math.Min(low[v], low[w]);
                }
                else if (onStack.Contains(w)) low[v] = Math.Min(low[v], index[w]);
            }
            // A smaller low means v belongs to a component rooted earlier, so it stays on the
            // stack for that root to pop.
            if (low[v] != index[v]) return;
            var component = new List<string>();
            string member;
            do
            {
                member = stack.Pop();
                onStack.Remove(member);
                component.Add(member);
            } while (member != v);
            // Add refuses self-references, so a component of one member is never a cycle.
            if (component.Count > 1) found.Add([.. component.Order(StringComparer.Ordinal)]);
        }

        foreach (var v in next.Keys) if (!index.ContainsKey(v)) Visit(v);
        return found;
    }

    /// <summary>One line a namespace: what it names.</summary>
    public string Print()
    {
        var text = new StringBuilder();
        foreach (var (from, targets) in edges) text.Append(from).Append(" -> ").AppendJoin(", ", targets.Keys).AppendLine();
        return text.ToString();
    }

    private void Node(string ns)
    {
        if (!edges.ContainsKey(ns)) edges[ns] = new SortedDictionary<string, SortedSet<string>>(StringComparer.Ordinal);
    }

    private void Add(string from, string to, string path)
    {
        // A namespace naming its own types is no dependency.
        if (from == to) return;
        Node(from);
        var targets = edges[from];
        if (!targets.TryGetValue(to, out var files)) targets[to] = files = new SortedSet<string>(StringComparer.Ordinal);
        files.Add(path);
    }

    /// <summary>
    /// The namespace a dotted name's qualifier stands for, when the next segment is a type declared
    /// there: <c>Scenes.Load</c> on a component is a property, not the scene builders.
    /// </summary>
    private static string? Resolve(string[] segments, string ns, Dictionary<string, HashSet<string>> types)
    {
        // Tries the shortest qualifier first, and for each the innermost scope first. From
        // TurboGoal.Game.Menu, Scenes.Cars.CarDress fails at split 1, as Scenes declares no type
        // Cars, and at split 2 finds CarDress in TurboGoal.Game.Scenes.Cars.
        for (var split = 1; split < segments.Length; split++)
        {
            var qualifier = string.Join('.', segments[..split]);
            foreach (var outer in Enclosing(ns))
            {
                var candidate = outer.Length == 0 ? qualifier : outer + "." + qualifier;
                if (types.TryGetValue(candidate, out var declared) && declared.Contains(segments[split])) return candidate;
            }
        }
        return null;
    }

    /// <summary><paramref name="ns"/> and every namespace round it, innermost first, down to the global one.</summary>
    private static IEnumerable<string> Enclosing(string ns)
    {
        var parts = ns.Split('.');
        for (var n = parts.Length; n >= 0; n--) yield return string.Join('.', parts[..n]);
    }

    private static string Strip(string text)
    {
        text = LineComment().Replace(text, "");
        text = BlockComment().Replace(text, " ");
        // Verbatim strings go before plain ones, because a backslash does not escape a quote in
        // them and the plain pattern would run past their end.
        text = VerbatimString().Replace(text, "\"\"");
        text = PlainString().Replace(text, "\"\"");
        return CharLiteral().Replace(text, "' '");
    }

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)\s*[;{]", RegexOptions.Multiline)]
    private static partial Regex FileNamespace();

    [GeneratedRegex(@"\b(?:class|record|struct|enum|interface)\s+(\w+)")]
    private static partial Regex TypeDeclaration();

    [GeneratedRegex(@"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex UsingDirective();

    /// <summary>
    /// The excluded parenthesis keeps a using statement that opens one, such as a call, in the
    /// body, where its names still count.
    /// </summary>
    [GeneratedRegex(@"^\s*(?:(?:global\s+)?using\s+[^;(]*|namespace\s+[\w.]+\s*);", RegexOptions.Multiline)]
    private static partial Regex DirectiveLine();

    /// <summary>
    /// The lookbehind starts a match only at the head of a chain, so a.B.C is taken once and whole.
    /// </summary>
    [GeneratedRegex(@"(?<![\w.])(\w+(?:\.\w+)+)")]
    private static partial Regex DottedName();

    /// <summary>
    /// Only capitalised words that do not follow a dot, since a word after a dot is a member of
    /// something else.
    /// </summary>
    [GeneratedRegex(@"(?<![\w.])([A-Z]\w*)\b")]
    private static partial Regex BareWord();

    [GeneratedRegex(@"//[^\n]*")]
    private static partial Regex LineComment();

    [GeneratedRegex(@"/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex BlockComment();

    [GeneratedRegex(@"@""(?:[^""]|"""")*""")]
    private static partial Regex VerbatimString();

    [GeneratedRegex(@"\$?""(?:[^""\\\n]|\\.)*""")]
    private static partial Regex PlainString();

    [GeneratedRegex(@"'(?:[^'\\\n]|\\.)'")]
    private static partial Regex CharLiteral();
}
