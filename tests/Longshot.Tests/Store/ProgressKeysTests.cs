/*
 * Pins the names and values under which game progress is stored, using an in-memory PrefStore per
 * test where one is needed. Reflection over the key table shows that no stored name is used twice,
 * and other tests fix the first-run defaults, the unlock names and the key that holds the mission
 * in play. The last test scans the game's source text for raw store calls, so it must run from a
 * folder below the repository root.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Longshot.Engine.Store;
using Longshot.Game;
using Longshot.Game.Shell;

namespace Longshot.Tests.Store;

public sealed partial class ProgressKeysTests
{
    /// <summary>
    /// Takes each key's stored name from its ToString(), so the duplicate check depends on that
    /// returning the name.
    /// </summary>
    private static IEnumerable<(string Field, string Name)> TableKeys()
        => typeof(ProgressKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(IntKey) || f.FieldType == typeof(FloatKey) || f.FieldType == typeof(TextKey))
            .Select(f => (f.Name, f.GetValue(null)!.ToString()!));

    [Fact]
    public void EveryKeyOfTheTableIsItsOwn()
    {
        var keys = TableKeys().ToList();
        // Without this, a table whose fields stopped matching the filter would pass the duplicate
        // check with nothing compared.
        Assert.NotEmpty(keys);
        var twice = keys.GroupBy(k => k.Name).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.True(twice.Count == 0, "stored under two names: " + string.Join(", ", twice));
    }

    [Fact]
    public void TheFirstRunWritesTheStoredDataOwnDefaults()
    {
        using var store = PrefStore.InMemory();
        Loading.WriteFirstRunDefaults(store, 0.8f);
        var written = new (string Key, object Value)[]
        {
            ("quality", 1), ("city", 2), ("sensitivity", 5f), ("volume", 0.8f), ("nextmission", 1), ("practice", 1),
            ("ingamesniper", 1), ("currentmission", 1), ("newcurrentmission", 1),
        };
        // The count catches an extra key, which the loop below would not notice.
        Assert.Equal(written.Length, store.Count);
        // The cast to object stops the conditional from widening the int to float, so a stored 1
        // is compared as an int.
        foreach (var (key, value) in written)
            Assert.Equal(value, value is float ? store.GetFloat(key) : (object)store.GetInt(key));
        Assert.Equal(-1, ProgressKeys.FirstTime.FirstRun);
    }

    [Theory]
    [InlineData(1, 2, "mission2")]
    [InlineData(1, 30, "mission30")]
    [InlineData(2, 7, "level2mission7")]
    [InlineData(1, 1, null)]
    [InlineData(2, 31, null)]
    [InlineData(3, 5, null)]
    public void MissionUnlocksAreTheNumberedKeys(int city, int mission, string? key)
        => Assert.Equal(key, ProgressKeys.MissionUnlock(city, mission)?.Name);

    [Theory]
    [InlineData(1, 4, 9, 4)]
    [InlineData(2, 4, 9, 9)]
    [InlineData(3, 4, 9, 0)]
    [InlineData(0, 4, 9, 0)]
    public void TheMissionInPlayIsTheCityOwnKey(int city, int current, int newCurrent, int expected)
    {
        // Different numbers under the two keys show which one was read: city 1 gives 4, city 2
        // gives 9, and any other city gives 0 from Number but null from Of.
        using var store = PrefStore.InMemory();
        store.SetInt("city", city);
        store.SetInt("currentmission", current);
        store.SetInt("newcurrentmission", newCurrent);
        Assert.Equal(expected, MissionInPlay.Number(store));
        Assert.Equal(city is 1 or 2 ? expected : null, MissionInPlay.Of(store, city));
    }

    // Code names a stored key only through the table: a store call with a quoted key is a key the table does not know.
    [Fact]
    public void NoStoreCallInTheGameNamesAKeyByItsString()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Longshot.slnx"))) root = root.Parent;
        Assert.True(root is not null, "the repository root is not above " + AppContext.BaseDirectory);
        var src = Path.Combine(root!.FullName, "src");
        var found = Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories)
            .Where(p => !p.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !p.Contains($"{Path.DirectorySeparatorChar}Store{Path.DirectorySeparatorChar}"))
            .SelectMany(p => File.ReadLines(p).Select((line, i) => (p, i, line)))
            .Where(x => StoreCallWithString().IsMatch(x.line))
            .Select(x => $"{Path.GetRelativePath(src, x.p)}:{x.i + 1}: {x.line.Trim()}")
            .ToList();
        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    /// <summary>
    /// The first branch matches these calls whatever their argument; only TypeOf needs an opening
    /// quote to match.
    /// </summary>
    [GeneratedRegex(@"[Ss]tore\s*\.\s*(GetInt|GetFloat|GetString|SetInt|SetFloat|SetString|HasKey)\(|[Ss]tore\s*\.\s*TypeOf\(\s*""")]
    private static partial Regex StoreCallWithString();
}
