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
            if (rel.Split(Path.DirectorySeparatorChar).Any(d => d is "obj" or "bin")) continue;
            // a type's declarations at the file's top level (file-scoped namespaces: column 0); a generic and its plain twin are one name
            var names = File.ReadLines(path).Select(l => TopLevelType().Match(l)).Where(m => m.Success).Select(m => m.Groups["name"].Value).Distinct().ToList();
            var stem = Path.GetFileNameWithoutExtension(path).Split('.')[0];
            if (names.Count > 1) faults.Add($"{rel}: {string.Join(", ", names)}");
            else if (names.Count == 1 && names[0] != stem) faults.Add($"{rel}: holds {names[0]}");
        }
        Assert.True(faults.Count == 0, "files that hold other than one type named after them:\n" + string.Join("\n", faults));
    }

    private static string SourceRoot()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Longshot.slnx"))) root = root.Parent;
        Assert.True(root is not null, "the repository root is not above " + AppContext.BaseDirectory);
        return Path.Combine(root!.FullName, "src");
    }

    [GeneratedRegex(@"^(?:(?:public|internal|file|sealed|static|abstract|readonly|partial|unsafe|ref)\s+)*(?:class|struct|interface|enum|record(?:\s+struct|\s+class)?|delegate\s+[\w<>\[\]?,. ]+?)\s+(?<name>\w+)")]
    private static partial Regex TopLevelType();
}
