using System.Runtime.CompilerServices;
using Longshot.Engine.Core;

namespace Longshot.Engine.Animation;

/// <summary>
/// A full-screen colour over everything else, faded on unscaled time so it also moves while the game is
/// paused. <see cref="FadeOut"/> covers the screen, <see cref="FadeIn"/> uncovers it; each fade runs from
/// the current alpha over the given time, starting with the next frame, and calls its completion once.
/// A new fade replaces a running one, whose completion then never runs. The renderer draws every enabled
/// fader of <see cref="Overlays"/> with <see cref="Alpha"/> above 0 as a rectangle of <see cref="OverlayColor"/>
/// over the whole window, after the UI, in <see cref="SortingOrder"/>.
/// </summary>
public sealed class ScreenFader : Component
{
    private static readonly ConditionalWeakTable<Runtime, List<ScreenFader>> Registry = new();

    // Set by the scene builder.
    private Color color = Color.Black;
    private float alpha;

    /// <summary>The fade colour; its own alpha is ignored (see <see cref="Alpha"/>).</summary>
    public Color Color { get => color; set => color = value with { A = 1f }; }
    /// <summary>How much the colour covers the screen, 0 (not at all) .. 1 (fully).</summary>
    public float Alpha { get => alpha; set { alpha = float.IsFinite(value) ? MathUtil.Clamp01(value) : 0f; fading = false; onDone = null; } }
    public int SortingOrder { get; set; }

    // Run-time state.
    private bool fading;
    private float from, to, seconds, elapsed;
    private int startFrame;
    private Action? onDone;

    public bool IsFading => fading;
    /// <summary>The colour to draw, with <see cref="Alpha"/> as its alpha.</summary>
    public Color OverlayColor => color with { A = alpha };
    /// <summary>Something to draw this frame.</summary>
    public bool IsVisible => IsActiveAndEnabled && alpha > 0f;

    /// <summary>The enabled faders of a runtime, lowest <see cref="SortingOrder"/> first.</summary>
    public static IReadOnlyList<ScreenFader> Overlays(Runtime runtime) => Registry.GetOrCreateValue(runtime);

    /// <summary>Uncovers the screen (alpha to 0).</summary>
    public void FadeIn(float seconds, Action? onComplete = null) => FadeTo(0f, seconds, onComplete);

    /// <summary>Covers the screen (alpha to 1).</summary>
    public void FadeOut(float seconds, Action? onComplete = null) => FadeTo(1f, seconds, onComplete);

    public void FadeTo(float targetAlpha, float durationSeconds, Action? onComplete = null)
    {
        var target = float.IsFinite(targetAlpha) ? MathUtil.Clamp01(targetAlpha) : 0f;
        if (!(durationSeconds > 0f) || !float.IsFinite(durationSeconds))
        {
            alpha = target;
            fading = false;
            onDone = null;
            Complete(onComplete);
            return;
        }
        (from, to, seconds, elapsed) = (alpha, target, durationSeconds, 0f);
        startFrame = Runtime.Time.FrameCount;
        fading = true;
        onDone = onComplete;
    }

    protected internal override void OnEnable()
    {
        var list = Registry.GetOrCreateValue(Runtime);
        if (list.Contains(this)) return;
        var i = list.Count;
        while (i > 0 && list[i - 1].SortingOrder > SortingOrder) i--;
        list.Insert(i, this);
    }

    protected internal override void OnDisable() => Registry.GetOrCreateValue(Runtime).Remove(this);
    protected internal override void OnDestroy() => Registry.GetOrCreateValue(Runtime).Remove(this);

    protected internal override void Update()
    {
        if (!fading || startFrame == Time.FrameCount) return;
        elapsed += Time.UnscaledDeltaTime;
        var u = MathUtil.Clamp01(elapsed / seconds);
        alpha = from + (to - from) * u;
        if (u < 1f) return;
        alpha = to;
        fading = false;
        var done = onDone;
        onDone = null;
        Complete(done);
    }

    private void Complete(Action? done)
    {
        if (done is null) return;
        try { done(); }
        catch (Exception ex) { Runtime.ReportError(this, ex); }
    }
}
