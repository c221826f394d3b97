using System.Globalization;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content.Ui;
using Longshot.Game.Shell;

namespace Longshot.Game.Content.Scenes.Mission;

/// <summary>Shows the mission settings as they stand: the volume bar and percent, and which quality is chosen.</summary>
public sealed class SettingsReadout : Behaviour
{
    // Set by the scene builder.
    public Text? volume;
    public Image? volumeBar;
    public Text? quality;
    /// <summary>Low, medium and high, for quality levels 1 to 3.</summary>
    public Button[] qualityButtons = [];

    private int shownPercent = -1;
    private int shownQuality = -1;

    protected override void Update()
    {
        var percent = (int)MathF.Round(Runtime.Audio.Volume * 100f);
        if (percent != shownPercent)
        {
            shownPercent = percent;
            if (volume is not null) volume.text = "Volume  " + percent.ToString(CultureInfo.InvariantCulture) + "%";
            if (volumeBar is not null) volumeBar.FillAmount = percent / 100f;
        }

        var level = MainMenuScript.qualityLevel;
        if (level == shownQuality) return;
        shownQuality = level;
        for (var i = 0; i < qualityButtons.Length; i++)
        {
            if (qualityButtons[i].TargetGraphic is not Image back) continue;
            var chosen = i + 1 == level;
            back.Outline = chosen ? Palette.Accent : Palette.PanelEdge;
            back.OutlineWidth = chosen ? 2f : 1f;
        }
    }
}
