using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Game.Content.Ui;

/// <summary>Shows a bar's fill as a whole percentage ("42%"), updated only when the number changes.</summary>
public sealed class PercentLabel : Behaviour
{
    private static readonly string[] Texts = Enumerable.Range(0, 101).Select(p => p.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%").ToArray();

    // Set by the scene builder.
    public Image? source;
    public Text? label;

    private int shown = -1;

    protected override void Start() => Refresh();

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (source is null || label is null) return;
        // floor, so "100%" only appears once the bar is really full
        var p = Math.Clamp((int)MathF.Floor(source.FillAmount * 100f + 1e-3f), 0, 100);
        if (p == shown) return;
        shown = p;
        label.text = Texts[p];
    }
}
