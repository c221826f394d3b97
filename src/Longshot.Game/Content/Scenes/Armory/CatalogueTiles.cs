using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Armory;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Scenes.Armory;

/// <summary>Edges the carousel tile of the rifle on display in the accent colour.</summary>
public sealed class CatalogueTiles : Behaviour
{
    // Set by the scene builder.
    public Image?[] tiles = new Image?[WeaponCatalogue.Count];

    private int shown = -1;

    protected override void Update()
    {
        var n = WeaponSelection.selectedGun;
        if (n == shown) return;
        shown = n;
        for (var k = 0; k < tiles.Length; k++)
        {
            if (tiles[k] is not { } tile) continue;
            var on = k == n - 1;
            tile.Outline = on ? Palette.Accent : Palette.PanelEdge;
            tile.OutlineWidth = on ? 3f : 1f;
        }
    }
}
