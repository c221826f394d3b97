/*
 * Builds the row of region tabs and keeps the selected one lit. A click goes to
 * LevelsHandler.SelectRegion; Update then polls the stored region and repaints on a change, so a
 * selection written elsewhere, as by RegionLevelManager on its way back, lights the right tab too.
 */
using System.Globalization;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Scenes.Regions;

/// <summary>
/// The four region tabs under the title: a click writes <see cref="ProgressKeys.SelectedRegion"/>; the shown one is lit; a region
/// without levels carries a lock and cannot be chosen.
/// </summary>
public sealed class RegionTabs : Behaviour
{
    public static readonly System.Numerics.Vector2 TabSize = new(236f, 46f);
    private const float Gap = 12f;
    private const float Top = 88f;

    // Set by the scene builder.
    public Image?[] tabs = new Image?[RegionLevels.Regions.Count];

    /// <summary>
    /// Starts at a value no region uses, so the first Update paints the tabs.
    /// </summary>
    private int lit = int.MinValue;

    protected override void Update()
    {
        var region = Store.Get(ProgressKeys.SelectedRegion);
        if (region == lit) return;
        lit = region;
        for (var i = 0; i < tabs.Length; i++)
        {
            if (tabs[i] is not { } tab) continue;
            // Matches by position, while Build passes region.Number to the click, so regions must
            // be listed in the order 1, 2, 3. A stored 0 lights no tab.
            var on = i + 1 == region;
            tab.Outline = on ? Palette.Accent : Palette.PanelEdge;
            tab.OutlineWidth = on ? 3f : 1f;
        }
    }

    public static RegionTabs Build(Transform parent, LevelsHandler handler)
    {
        var tabs = parent.GameObject.Add<RegionTabs>();
        var count = RegionLevels.Regions.Count;
        var total = count * TabSize.X + (count - 1) * Gap;
        for (var i = 0; i < count; i++)
        {
            var region = RegionLevels.Regions[i];
            // Centres the row: four tabs make 980, so their centres lie at -372, -124, 124 and
            // 372.
            var x = -total / 2f + TabSize.X / 2f + i * (TabSize.X + Gap);
            var name = "RegionTab" + region.Number.ToString(CultureInfo.InvariantCulture);
            var open = region.LevelCount > 0;
            var number = region.Number;
            var button = UiControls.Button(parent, name, region.Title, UiPlace.Top(TabSize, new(x, Top)), ButtonKind.Secondary,
                open ? () => handler.SelectRegion(number) : null, open ? IconKind.None : IconKind.Lock, FontSizes.Small);
            button.Interactable = open;
            tabs.tabs[i] = button.GameObject.Get<Image>();
        }
        return tabs;
    }
}
