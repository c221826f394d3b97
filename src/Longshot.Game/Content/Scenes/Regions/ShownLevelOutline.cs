using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Scenes.Regions;

/// <summary>An orange edge round the shown level's button, so a locked level being read is still marked as the one shown.</summary>
public sealed class ShownLevelOutline : Behaviour
{
    // Set by the scene builder.
    public LevelsHandler? handler;

    private int lit = int.MinValue;

    protected override void LateUpdate()
    {
        if (handler is null || LevelsHandler.levelNumber == lit) return;
        lit = LevelsHandler.levelNumber;
        for (var i = 0; i < handler.levelButtons.Length; i++)
        {
            if (handler.levelButtons[i]?.GameObject.Get<Image>() is not { } tile) continue;
            tile.Color = i + 1 == lit ? Palette.Accent : Palette.PanelEdge;
        }
    }
}
