/*
 * Reads the source files under src as text and checks two layout rules: one top-level type per
 * file, named as the file is, and field markers in one fixed wording. SourceRoot() finds the
 * folder, and the regular expressions at the end judge one line at a time without parsing C#. Both
 * tests gather their findings first and assert once, so a failure lists the offending files
 * together.
 */
using System.Text.RegularExpressions;

namespace Longshot.Tests.Codebase;

/// <summary>How the source is laid out: one type per file, the file named after it.</summary>
public sealed partial class CodeLayoutTests
{
    [Fact]
    public void EveryFileOfTheGameHoldsOneTypeNamedAsTheFileIs()
    {
        var src = SourceRoot();
        var faults = new List<string>();
        foreach (var path in Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories))
        {
            var rel = Path.GetRelativePath(src, path);
            // Build output also holds .cs files, which do not follow these rules.
            if (rel.Split(Path.DirectorySeparatorChar).Any(d => d is "obj" or "bin")) continue;
            // a type's declarations at the file's top level (file-scoped namespaces: column 0); a generic and its plain twin are one name
            var names = File.ReadLines(path).Select(l => TopLevelType().Match(l)).Where(m => m.Success).Select(m => m.Groups["name"].Value).Distinct().ToList();
            // Only the part before the first dot counts, so a partial type may be split:
            // Player.Input.cs must hold Player.
            var stem = Path.GetFileNameWithoutExtension(path).Split('.')[0];
            // A file with no top-level type, such as one of global usings, passes both conditions.
            if (names.Count > 1) faults.Add($"{rel}: {string.Join(", ", names)}");
            else if (names.Count == 1 && names[0] != stem) faults.Add($"{rel}: holds {names[0]}");
        }
        Assert.True(faults.Count == 0, "files that hold other than one type named after them:\n" + string.Join("\n", faults));
    }

    // a behaviour's fields fall under two markers, always written the same way, so a reader can find them
    [Fact]
    public void TheWiringAndStateMarkersAreWrittenOneWay()
    {
        var src = SourceRoot();
        // A line is odd when the loose pattern takes it for a marker and the strict one does not.
        // "// Runtime state." is reported, for it lacks the hyphen; "// Run-time state." is not.
        var odd = Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories)
            .Where(p => !Path.GetRelativePath(src, p).Split(Path.DirectorySeparatorChar).Any(d => d is "obj" or "bin"))
            .SelectMany(p => File.ReadLines(p).Select((l, i) => (p, i, l)))
            .Where(x => MarkerLike().IsMatch(x.l) && !Marker().IsMatch(x.l))
            .Select(x => $"{Path.GetRelativePath(src, x.p)}:{x.i + 1}: {x.l.Trim()}")
            .ToList();
        Assert.True(odd.Count == 0, "markers not written as \"// Set by the scene builder.\" or \"// Run-time state.\":\n" + string.Join("\n", odd));
    }

    private static string SourceRoot()
    {
        // The tests run from a build output folder, so the search climbs until a folder contains
        // the solution file. Running out of parents leaves null, which the assertion below
        // reports.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Longshot.slnx"))) root = root.Parent;
        Assert.True(root is not null, "the repository root is not above " + AppContext.BaseDirectory);
        return Path.Combine(root!.FullName, "src");
    }

    /// <summary>
    /// Deliberately loose: any letter case, leading dashes, an optional hyphen and the "scene
    /// wiring" wording all count as attempts at a marker.
    /// </summary>
    [GeneratedRegex(@"(?i)^\s*//\s*-*\s*(scene wiring|set by the (scene )?builder|run-?time state)")]
    private static partial Regex MarkerLike();

    /// <summary>
    /// Strict on case and spacing. After the fixed words it allows " owned by ..." or " of this
    /// build", and then requires a full stop or colon.
    /// </summary>
    [GeneratedRegex(@"^\s*// (Set by the scene builder|Run-time state)( owned by [^.]+| of this build)?[.:]")]
    private static partial Regex Marker();

    /// <summary>
    /// No leading space is allowed, which is what leaves nested types out. The name stops at the
    /// first character that is not a word character, so Pool&lt;T&gt; and Pool both give "Pool",
    /// and "public readonly record struct Point(" gives "Point".
    /// </summary>
    [GeneratedRegex(@"^(?:(?:public|internal|file|sealed|static|abstract|readonly|partial|unsafe|ref)\s+)*(?:class|struct|interface|enum|record(?:\s+struct|\s+class)?|delegate\s+[\w<>\[\]?,. ]+?)\s+(?<name>\w+)")]
    private static partial Regex TopLevelType();
}
