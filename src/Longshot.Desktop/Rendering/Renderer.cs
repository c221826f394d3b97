using Longshot.Desktop.Hosting;
using Longshot.Engine.Animation;
using Longshot.Engine.Core;
using Longshot.Engine.Services;
using Longshot.Engine.UI;
using Raylib_cs;

namespace Longshot.Desktop.Rendering;

/// <summary>One frame on the screen: the cameras' 3D views, the UI canvases, then the platform's overlays.</summary>
public sealed class Renderer : IDisposable
{
    private readonly FontCache fonts = new();
    private readonly TextureCache textures = new();
    private readonly TextPainter text;
    private readonly RaylibFontMeasure measure;
    private readonly WorldRenderer world;
    private readonly UiRenderer ui;
    private readonly bool dev;
    private readonly DevCounter counter;
    private QualityLevel quality;
    private readonly WorldTarget target = new();
    private Action<int, int>? drawTarget;

    public Renderer(QualityLevel quality, bool dev)
    {
        this.quality = quality;
        this.dev = dev;
        text = new TextPainter(fonts);
        measure = new RaylibFontMeasure(text);
        world = new WorldRenderer(textures);
        ui = new UiRenderer(text, textures);
        Overlays = new OverlayRenderer(text, ui);
        counter = new DevCounter(text);
    }

    public OverlayRenderer Overlays { get; }
    private readonly MarkerRenderer markers = new();
    private Runtime? targetRuntime;
    private const int SparseTriangles = 1500, BusyTriangles = 3000;
    private bool sparseView;
    private int targetFirstCamera;
    public FontCache Fonts => fonts;

    /// <summary>Hands the UI layout the real font's metrics.</summary>
    public void Attach(Runtime runtime)
    {
        measure.Scale = Canvas.ScaleFor(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (runtime.GetModule<EventSystem>() is { } events) events.FontMeasure = measure;
    }

    public void Draw(Runtime runtime, DesktopServices services)
    {
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        measure.Scale = Canvas.ScaleFor(w, h);
        var wanted = QualityLevel.Current(runtime.Services.Store);
        // multisampling is fixed when the window opened; the rest follows the setting
        if (wanted.Level != quality.Level) quality = wanted with { Msaa = quality.Msaa };
        var events = runtime.GetModule<EventSystem>();
        // the layout of the last tick was for the input's screen size; a resize since then is caught here
        if (events is { Canvases.Count: > 0 } && (events.Canvases[0].ScreenWidth != w || events.Canvases[0].ScreenHeight != h)) events.LayoutAll(w, h);
        var cameras = world.BeginFrame(runtime);
        var faders = ScreenFader.Overlays(runtime);
        var coveredAbove = services.Ads.Showing != AdShowing.None || PassPlan.FaderCovers(faders);
        Plan = PassPlan.Decide(cameras, events?.Canvases ?? (IReadOnlyList<Canvas>)Array.Empty<Canvas>(), coveredAbove);
        if (Plan.World)
        {
            DrawWorld(runtime, w, h, Plan.FirstCamera);
            markers.Draw(runtime, w, h);
        }
        var firstGraphic = Plan.FirstGraphic;
        if (!Plan.World)
        {
            // an opaque page's own backdrop becomes the clear colour: a clear costs far less than a quad over every pixel
            var clear = Palette.Night;
            if (Plan.Canvases && events is not null && Plan.FirstCanvas < events.Canvases.Count
                && events.Canvases[Plan.FirstCanvas].DrawList is { } list && firstGraphic < list.Count
                && list[firstGraphic] is Longshot.Engine.UI.Image { HasOutline: false } page && PassPlan.CoversScreen(page, events.Canvases[Plan.FirstCanvas]))
            {
                clear = page.DrawColor.ToRl();
                firstGraphic++;
            }
            Raylib.ClearBackground(clear);
        }
        if (events is not null && Plan.Canvases) ui.Draw(events, Plan.FirstCanvas, firstGraphic);
        for (var i = 0; i < faders.Count; i++)
            if (faders[i].IsVisible && Plan.Canvases) Raylib.DrawRectangle(0, 0, w, h, faders[i].OverlayColor.ToRl());
        Overlays.Draw(services);
        if (dev) counter.Draw(world, runtime);
    }

    /// <summary>What the last frame drew and left out.</summary>
    public PassPlan Plan { get; private set; }

    /// <summary>
    /// The 3D view: straight to the screen, or through <see cref="WorldTarget"/> at a reduced render scale,
    /// or, at high quality in a window opened without multisampling, through its edge smoothing.
    /// </summary>
    private void DrawWorld(Runtime runtime, int w, int h, int firstCamera)
    {
        var smooth = quality.EdgeSmoothing && !quality.Msaa;
        // a reduced scale saves shading in a view full of lit geometry; a sparse view (the menu's rifle) costs
        // less drawn straight than the copy over the window. The two thresholds keep a view near one from flickering.
        if (world.LastTriangles < SparseTriangles) sparseView = true;
        else if (world.LastTriangles > BusyTriangles) sparseView = false;
        if ((quality.RenderScale >= 1f || sparseView) && !smooth)
        {
            world.Draw(runtime, quality, w, h, firstCamera);
            return;
        }
        // the delegate reads fields only: capturing the parameter would allocate a closure on every call
        targetRuntime = runtime;
        targetFirstCamera = firstCamera;
        drawTarget ??= (tw, th) => world.Draw(targetRuntime!, quality, tw, th, targetFirstCamera);
        target.Draw(w, h, quality.RenderScale, smooth, drawTarget);
    }

    public void Dispose()
    {
        target.Dispose();
        world.Dispose();
        textures.Dispose();
        fonts.Dispose();
    }
}
