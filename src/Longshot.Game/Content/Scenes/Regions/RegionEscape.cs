using Longshot.Game.Campaign;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Scenes.Regions;

/// <summary>Esc closes the energy offer, then the refusal; with neither open the browser's back button takes it.</summary>
public sealed class RegionEscape : EscapeHandler
{
    // Set by the scene builder.
    public LevelsHandler? handler;

    protected override int Priority => 20;

    protected override bool OnEscape()
    {
        if (handler is null) return false;
        if (handler.getEnergyPanel is { ActiveSelf: true })
        {
            handler.CloseGetEnergyButton();
            return true;
        }
        if (handler.errorPanel is { ActiveSelf: true })
        {
            handler.CloseError();
            return true;
        }
        return false;
    }
}
