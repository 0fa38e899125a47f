/*
 * Guards the layering of the client's source by reading its files as text, without compiling them.
 * UsesByNamespace turns the source folder into a graph from each namespace to the client
 * namespaces it names, and CycleFrom searches that graph for a way back to its start. The regular
 * expressions decide what counts as a use, so the tests see only what those patterns match.
 */
using System.Text.RegularExpressions;

namespace Vantrel.Client.Tests.Core;

public sealed partial class ClientLayersTests
{
    [Fact]
    public void NoClientNamespaceDependsOnItselfThroughAnother()
    {
        var graph = UsesByNamespace();

        var cycle = graph.Keys.Select(start => CycleFrom(start, graph)).FirstOrDefault(c => c != null);

        // The message is built even when the test passes, hence the empty list in place of a null
        // cycle.
        Assert.True(cycle == null, "Namespace cycle: " + string.Join(" -> ", cycle ?? []));
    }

    [Fact]
    public void TheFeatureFoldersLeaveTheCatalogueAndTheStartUpToTheClientsRoot()
    {
        var graph = UsesByNamespace();

        Assert.DoesNotContain(graph, pair => pair.Key != "Vantrel.Client" && pair.Value.Contains("Vantrel.Client"));
        // Comes before the indexer below, which would throw on a missing key, and shows that the
        // scan did find source files.
        Assert.Contains("Vantrel.Client.Core", graph.Keys);
        Assert.DoesNotContain(graph["Vantrel.Client.Core"], n => n.StartsWith("Vantrel.Client", StringComparison.Ordinal));
    }

    // Which client namespaces each client namespace names in its using lines or fully qualified references.
    private static Dictionary<string, HashSet<string>> UsesByNamespace()
    {
        var graph = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        var folder = Path.Combine(RepositoryRoot.Path, "src", "Vantrel.Client");
        foreach (var file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories).Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)))
        {
            var text = File.ReadAllText(file);
            var own = NamespaceLine().Match(text).Groups[1].Value;
            // The inner assignment stores the new set and also returns it, so several files of one
            // namespace add to the same set.
            var uses = graph.TryGetValue(own, out var known) ? known : graph[own] = new HashSet<string>(StringComparer.Ordinal);
            foreach (Match use in UsingLine().Matches(text))
            {
                uses.Add(use.Groups[1].Value);
            }

            foreach (Match use in QualifiedName().Matches(text))
            {
                uses.Add(use.Groups[1].Value);
            }

            // "using Vantrel.Client;" cannot be written inside Vantrel.Client.X, but its types are visible there.
            if (RootTypeName().IsMatch(text) && own != "Vantrel.Client")
            {
                uses.Add("Vantrel.Client");
            }

            // A file may name its own namespace in full; left in, that would be reported as a
            // cycle of one.
            uses.Remove(own);
        }

        return graph;
    }

    private static List<string>? CycleFrom(string start, Dictionary<string, HashSet<string>> graph)
    {
        var path = new List<string> { start };
        return Walk(start);

        // Walks depth first, with path holding the current route from start; it returns the route
        // as soon as an edge leads back to start.
        List<string>? Walk(string node)
        {
            foreach (var next in graph.GetValueOrDefault(node, []))
            {
                if (next == start)
                {
                    return [.. path, next];
                }

                // Skips loops that do not pass through start, which would otherwise recurse
                // forever. With A to B, B to C and C to B, a search from A finds nothing, but the
                // one from B reports B, C, B.
                if (path.Contains(next) || !graph.ContainsKey(next))
                {
                    continue;
                }

                path.Add(next);
                if (Walk(next) is { } found)
                {
                    return found;
                }

                path.RemoveAt(path.Count - 1);
            }

            return null;
        }
    }

    [GeneratedRegex(@"^namespace (Vantrel\.Client[\w.]*);", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"^using (Vantrel\.Client(?:\.\w+)*);", RegexOptions.Multiline)]
    private static partial Regex UsingLine();

    /// <summary>
    /// UI.Framework is tried first so that its types count under the two-part namespace and not
    /// under UI. The ending (?!;) keeps plain using lines out.
    /// </summary>
    [GeneratedRegex(@"(?<![\w.])(Vantrel\.Client\.(?:UI\.Framework|\w+))\.[A-Z]\w*\b(?!;)")]
    private static partial Regex QualifiedName();

    /// <summary>
    /// These names are kept by hand: a new type in the root namespace goes unnoticed until it is
    /// added here.
    /// </summary>
    [GeneratedRegex(@"\b(ScreenCatalogue|ClientStartup|ClientParts|GeneralManager|FrameworkShowcase)\b")]
    private static partial Regex RootTypeName();
}
