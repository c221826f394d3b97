using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Aim;

/// <summary>
/// The breath left, as a thin bar under the crosshair: shown only through the scope and only while the
/// breath is not full, orange while held, red while the player is out of breath.
/// </summary>
public sealed class BreathMeter : Behaviour
{
    public const string ObjectName = "BreathMeter";

    // Set by the scene builder.
    public ScopeSway? sway;
    public GameObject? bar;
    public Image? fill;

    /// <summary>The bar on <paramref name="canvas"/>, hidden until the breath is used.</summary>
    public static BreathMeter Build(Transform canvas, ScopeSway sway)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var parts = UiControls.ProgressBar(canvas, ObjectName,
            UiPlace.Center(new(AimRules.MeterWidth, AimRules.MeterHeight), new(0f, AimRules.MeterBelowCrosshair)), fillColor: Palette.Text);
        parts.Fill.FillAmount = 1f;
        var meter = canvas.GameObject.Add<BreathMeter>();
        meter.sway = sway;
        meter.bar = parts.Back.GameObject;
        meter.fill = parts.Fill;
        meter.bar.SetActive(false);
        return meter;
    }

    protected override void LateUpdate()
    {
        if (sway is null || bar is null || sway.IsDestroyed) return;
        var breath = sway.breath;
        var shown = sway.Active && !breath.Full;
        if (bar.ActiveSelf != shown) bar.SetActive(shown);
        if (!shown || fill is null) return;
        fill.FillAmount = breath.Fraction;
        var colour = breath.State switch { BreathState.Holding => Palette.Accent, BreathState.Spent => Palette.Danger, _ => Palette.Text };
        if (fill.Color != colour) fill.Color = colour;
    }
}
