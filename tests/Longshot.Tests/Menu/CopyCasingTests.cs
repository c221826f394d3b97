using System.Text.RegularExpressions;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content;

namespace Longshot.Tests.Menu;

/// <summary>
/// One casing per kind of text on every built screen, hidden panels included: popup, panel and screen
/// titles and button labels in upper case. Texts the game's rules quote stay as they stand.
/// </summary>
[Collection("Runtime")]
public sealed partial class CopyCasingTests
{
    // the rules' own texts that may land in a title or on a button
    private static readonly HashSet<string> Quoted = ["Not Enough Cash!!!", "Tier 1 Weapon Required", "Tier 2 Weapon Required", "Tier 3 Weapon Required"];

    public static TheoryData<int> Scenes => new(SceneTable.Scenes.Select(s => s.Index));

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Titles_and_button_labels_are_upper_case(int scene)
    {
        using var host = WholeGame.Start(scene: scene, offline: true);
        host.RunFrames(3);
        var wrong = new List<string>();
        var seen = 0;
        foreach (var go in host.Runtime.ActiveScene!.AllObjects)
        {
            var kind = KindOf(go);
            if (kind is null || go.Get<Text>() is not { } text) continue;
            var plain = Markup().Replace(text.text, "").Trim();
            if (plain.Length == 0 || Quoted.Contains(plain)) continue;
            seen++;
            if (plain != plain.ToUpperInvariant()) wrong.Add($"{kind} '{Path(go)}': \"{plain}\"");
        }
        Assert.True(seen > 0, $"scene {scene} shows no title or button");
        Assert.True(wrong.Count == 0, $"scene {scene}, not upper case:\n" + string.Join("\n", wrong));
    }

    private static string? KindOf(GameObject go)
    {
        var name = go.Name;
        if (go.Transform.Parent?.GameObject.Get<Button>() is not null && name.EndsWith("Label", StringComparison.Ordinal)) return "button";
        if (name.EndsWith("Title", StringComparison.Ordinal) || name.EndsWith("Heading", StringComparison.Ordinal)) return "title";
        return null;
    }

    private static string Path(GameObject go)
    {
        var p = go.Name;
        for (var t = go.Transform.Parent; t is not null; t = t.Parent) p = t.GameObject.Name + "/" + p;
        return p;
    }

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Markup();
}
