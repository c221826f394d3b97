using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.UI;

/// <summary>
/// The root of a UI tree, drawn over the 3D view in increasing sorting order. The 1280×720 reference
/// scales uniformly with the screen (the smaller of the two ratios), so nothing is cut off; the
/// reference rectangle then grows on the longer side, and edge anchors reach the real screen edges.
/// A canvas always covers the whole screen; a canvas nested under another lays out and draws by itself.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;
    private static int nextOrder;

    internal readonly List<Graphic> drawList = new(64);
    internal readonly int order = Interlocked.Increment(ref nextOrder);
    internal int stamp;

    public int SortingOrder { get; set; }
    /// <summary>Screen pixels per reference unit, from the last layout.</summary>
    public float Scale { get; private set; } = 1f;
    /// <summary>The canvas rectangle in reference units (1280×720 at 16:9, wider or taller otherwise).</summary>
    public Vector2 Size { get; private set; } = new(ReferenceWidth, ReferenceHeight);
    public UiRect Rect => new(0f, 0f, Size.X, Size.Y);
    /// <summary>The text size the last layout asked of its labels (1 = as built).</summary>
    public float TextScale { get; private set; } = 1f;
    public int ScreenWidth { get; private set; } = (int)ReferenceWidth;
    public int ScreenHeight { get; private set; } = (int)ReferenceHeight;
    /// <summary>The graphics of the last layout in drawing order (first drawn first); hit-testing reads it backwards.</summary>
    public IReadOnlyList<Graphic> DrawList => drawList;

    public static float ScaleFor(int screenWidth, int screenHeight)
        => MathF.Max(1e-4f, MathF.Min(screenWidth / ReferenceWidth, screenHeight / ReferenceHeight));

    public Vector2 ScreenToCanvas(Vector2 pixels) => pixels / Scale;
    public Vector2 CanvasToScreen(Vector2 point) => point * Scale;
    public UiRect CanvasToScreen(UiRect r) => new(r.X * Scale, r.Y * Scale, r.Width * Scale, r.Height * Scale);

    /// <summary>Lays out every active object under this canvas for a screen size in pixels.</summary>
    public void Layout(int screenWidth, int screenHeight)
    {
        var events = GameObject.Scene.Runtime.GetModule<EventSystem>();
        Layout(screenWidth, screenHeight, events?.FontMeasure ?? ApproximateFontMeasure.Instance, events?.TextScale ?? 1f);
    }

    internal void Layout(int screenWidth, int screenHeight, IFontMeasure measure, float textScale = 1f)
    {
        TextScale = textScale;
        screenWidth = Math.Max(1, screenWidth);
        screenHeight = Math.Max(1, screenHeight);
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        Scale = ScaleFor(screenWidth, screenHeight);
        Size = new Vector2(screenWidth / Scale, screenHeight / Scale);
        CanvasLayout.Run(this, measure);
    }

    protected internal override void OnEnable() => Runtime.GetModule<EventSystem>()?.Register(this);
    protected internal override void OnDisable() => Runtime.GetModule<EventSystem>()?.Unregister(this);
}
