using System.Globalization;
using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Game.Content.Ui;

/// <summary>Shows a slider's value beside it; the text is rebuilt only when the shown number changes.</summary>
public sealed class SliderValueLabel : Behaviour
{
    public enum Format { OneDecimal, Percent }

    // Set by the scene builder.
    public Slider? slider;
    public Text? label;
    public Format format;

    private int shown = int.MinValue;

    protected override void LateUpdate()
    {
        if (slider is null || label is null) return;
        var v = slider.Value;
        var n = format == Format.Percent ? (int)MathF.Round(v * 100f) : (int)MathF.Round(v * 10f);
        if (n == shown) return;
        shown = n;
        label.text = format == Format.Percent
            ? n.ToString(CultureInfo.InvariantCulture) + "%"
            : (n / 10f).ToString("0.0", CultureInfo.InvariantCulture);
    }
}
