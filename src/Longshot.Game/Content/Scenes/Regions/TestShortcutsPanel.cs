using System.Globalization;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Scenes.Regions;

/// <summary>
/// The test shortcut panel in the bottom-left corner of the browser, built only with --dev: fifteen
/// buttons into the first city's missions, one into the second city, and the two city switches.
/// </summary>
public static class TestShortcutsPanel
{
    public const string Name = "TestShortcuts";

    public static TemporaryLevelScript? Build(Scene scene)
    {
        if (!scene.Runtime.DevMode) return null;
        var canvas = UiKit.Canvas(scene, "TestShortcutsCanvas", RegionPanels.SortingOrder - 10).Transform;
        var panel = UiKit.Panel(canvas, Name, UiPlace.BottomLeft(new(420f, 96f), new(24f, -24f)));
        var shortcuts = panel.Add<TemporaryLevelScript>();
        var p = panel.Transform;
        UiKit.Label(p, Name + "Caption", "Dev: story shortcuts", UiPlace.TopLeft(new(300f, 24f), new(12f, 2f)), FontSizes.Small, Palette.Accent,
            TextAnchor.MiddleLeft, bold: true);
        Action[] levels =
        {
            shortcuts.Level1, shortcuts.Level2, shortcuts.Level3, shortcuts.Level4, shortcuts.Level5,
            shortcuts.Level6, shortcuts.Level7, shortcuts.Level8, shortcuts.Level9, shortcuts.Level10,
            shortcuts.Level11, shortcuts.Level12, shortcuts.Level13, shortcuts.Level14, shortcuts.Level15,
        };
        for (var i = 0; i < levels.Length; i++)
        {
            var n = (i + 1).ToString(CultureInfo.InvariantCulture);
            var place = UiPlace.TopLeft(new(36f, 30f), new(12f + (i % 10) * 40f, 26f + (i / 10) * 34f));
            Shortcut(p, "Level" + n + "Shortcut", n, place, levels[i]);
        }
        Shortcut(p, "Level2Mission1", "C2", UiPlace.TopLeft(new(56f, 30f), new(212f, 60f)), shortcuts.Level2Mission1);
        Shortcut(p, "city2", "CITY 2", UiPlace.TopLeft(new(70f, 30f), new(272f, 60f)), shortcuts.city2);
        Shortcut(p, "city1", "CITY 1", UiPlace.TopLeft(new(70f, 30f), new(346f, 60f)), shortcuts.city1);
        return shortcuts;
    }

    /// <summary>A small button whose label takes its whole face on one line, not the usual side margins.</summary>
    private static void Shortcut(Transform parent, string name, string label, UiPlace place, Action onClick)
    {
        var button = UiControls.Button(parent, name, label, place, ButtonKind.Secondary, onClick, fontSize: FontSizes.Small);
        if (button.Transform.Find("Label")?.GameObject is not { } text) return;
        if (text.Get<RectTransform>() is { } rect) UiPlace.Fill().ApplyTo(rect);
        if (text.Get<Text>() is { } t) t.Wrap = false;
    }
}
