using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace DepotDriver.Game.Tests;

/// <summary>
/// The game's top-level folders form layers: a folder may use the ones below it, never one that
/// uses it back. Read from the sources, so a new using that closes a circle fails here first.
/// </summary>
public sealed partial class FolderLayoutTests
{
    private const string GameNamespace = "DepotDriver.Game";

    private static readonly string GameSources = Path.Combine(RepositoryRoot(), "src", "Game");

    [Fact]
    public void TopLevelFolders_ImportEachOtherWithoutACircle()
    {
        var imports = FolderImports(GameSources);

        var circle = FindCircle(imports);

        Assert.True(circle is null, "folders import each other in a circle: " + string.Join(" -> ", circle ?? []));
    }

    [Fact]
    public void EveryFile_DeclaresTheNamespaceOfItsFolder()
    {
        var misplaced = SourceFiles(GameSources)
            .Where(f => f.Namespace != ExpectedNamespace(f.Path))
            .Select(f => $"{Path.GetRelativePath(GameSources, f.Path)}: {f.Namespace}")
            .ToList();

        Assert.Empty(misplaced);
    }

    [Theory]
    [InlineData(new[] { "A>B", "B>C" }, null)]
    [InlineData(new[] { "A>B", "B>C", "C>A" }, "A B C A")]
    [InlineData(new[] { "A>B", "C>D", "D>C" }, "C D C")]
    public void FindCircle_ReportsOneCircleWhenThereIsOne(string[] edges, string? expected)
    {
        var imports = edges
            .Select(e => e.Split('>'))
            .GroupBy(e => e[0], e => e[1])
            .ToDictionary(g => g.Key, g => (IReadOnlySet<string>)g.ToHashSet());

        var circle = FindCircle(imports);

        Assert.Equal(expected, circle is null ? null : string.Join(' ', circle));
    }

    /// <summary>Each top-level folder and the other top-level folders its files name in usings or
    /// in fully written names.</summary>
    private static Dictionary<string, IReadOnlySet<string>> FolderImports(string root)
    {
        var imports = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var file in SourceFiles(root))
        {
            var from = TopFolder(file.Namespace);
            if (from is null)
                continue;
            if (!imports.TryGetValue(from, out var targets))
                imports[from] = targets = new HashSet<string>(StringComparer.Ordinal);
            foreach (Match m in GameName().Matches(file.Text))
            {
                var to = m.Groups[1].Value;
                if (to != from && to != "Tests")
                    targets.Add(to);
            }
        }
        return imports.ToDictionary(p => p.Key, p => (IReadOnlySet<string>)p.Value);
    }

    /// <summary>A circle as the folders met along it, first folder repeated at the end; null when none.</summary>
    private static List<string>? FindCircle(IReadOnlyDictionary<string, IReadOnlySet<string>> imports)
    {
        var done = new HashSet<string>(StringComparer.Ordinal);
        var path = new List<string>();
        foreach (var start in imports.Keys.Order(StringComparer.Ordinal))
        {
            if (Walk(start) is { } circle)
                return circle;
        }
        return null;

        List<string>? Walk(string folder)
        {
            var at = path.IndexOf(folder);
            if (at >= 0)
                return [.. path[at..], folder];
            if (!done.Add(folder))
                return null;
            path.Add(folder);
            foreach (var next in imports.GetValueOrDefault(folder, new HashSet<string>()).Order(StringComparer.Ordinal))
            {
                if (Walk(next) is { } circle)
                    return circle;
            }
            path.RemoveAt(path.Count - 1);
            return null;
        }
    }

    private static string? TopFolder(string ns)
    {
        var parts = ns.Split('.');
        return parts.Length > 2 ? parts[2] : null;
    }

    private static string ExpectedNamespace(string path)
    {
        var folders = Path.GetRelativePath(GameSources, Path.GetDirectoryName(path)!)
            .Split(Path.DirectorySeparatorChar)
            .Where(p => p != ".");
        return string.Join('.', [GameNamespace, .. folders]);
    }

    private static IEnumerable<(string Path, string Namespace, string Text)> SourceFiles(string root) =>
        Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(p => !IsBuildOutput(root, p))
            .Select(p => (Path: p, Text: File.ReadAllText(p)))
            .Select(f => (f.Path, Namespace: DeclaredNamespace().Match(f.Text).Groups[1].Value, f.Text));

    private static bool IsBuildOutput(string root, string path)
    {
        var first = Path.GetRelativePath(root, path).Split(Path.DirectorySeparatorChar)[0];
        return first is "bin" or "obj";
    }

    /// <summary>The checkout this test was compiled from: found from its own source path, so builds
    /// that put their output elsewhere still read the sources.</summary>
    private static string RepositoryRoot([CallerFilePath] string thisFile = "")
    {
        foreach (var start in new[] { Path.GetDirectoryName(thisFile), AppContext.BaseDirectory })
        {
            for (var dir = string.IsNullOrEmpty(start) ? null : new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "DepotDriver.slnx")))
                    return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("No DepotDriver.slnx above " + thisFile + " or " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex DeclaredNamespace();

    /// <summary>A game namespace named anywhere in the file: a using, or a name written out in full.</summary>
    [GeneratedRegex(@"\bDepotDriver\.Game\.(\w+)")]
    private static partial Regex GameName();
}
