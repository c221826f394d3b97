using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content.Ui;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;

namespace Longshot.Game.Content.Scenes.Rig;

/// <summary>
/// The rig's canvas, tagged "canvas": the scope view (one of eight overlays and the reticle), the zoom
/// slider with its meter on the right, the unscoped crosshair, and the fire button bottom-right. The
/// kill cam finds the unscoped overlay as the first child of the canvas's third child, so the order of
/// the children below is part of the contract.
/// </summary>
public static class RigHud
{
    public const string CanvasName = "RigCanvas";
    public const string CanvasTag = "canvas";
    public const string TouchTag = "touch";
    /// <summary>Under the level manager's canvas, whose health and pause buttons stay on top.</summary>
    public const int SortingOrder = GeneralRules.CanvasOrder - 1;
    public const float ScopeSize = ScopeOverlays.ScopeSize;
    private const float Edge = 20f;
    /// <summary>The zoom controls sit a little above the middle of the right edge, clear of the fire button.</summary>
    public const float ZoomControlsY = -24f;

    public static RigHudParts Build(Scene scene, Player_Controller controls)
    {
        var canvas = UiKit.Canvas(scene, CanvasName, SortingOrder);
        canvas.Tag = CanvasTag;
        var c = canvas.Transform;

        var (scopePanel, scopes) = ScopeView(c);                  // child 0
        var (zoom, slider, fill) = ZoomControls(c);               // child 1
        var views = UiKit.Node(c, "ViewPanels", UiPlace.Fill());  // child 2
        var noScope = NoScopeView(views.Transform);               //   its child 0
        var touch = UiKit.Node(c, "TouchControls", UiPlace.Fill());
        touch.Tag = TouchTag;
        var fire = FireButton(touch.Transform, controls.ShootButtonFunction);
        var tutorial = UiKit.Node(c, "Tutorial", UiPlace.Fill());
        tutorial.SetActive(false);

        return new RigHudParts(canvas, scopePanel, noScope, zoom, slider, fill, touch, fire, tutorial, scopes);
    }

    /// <summary>The scoped view, hidden until the scope is raised.</summary>
    private static (GameObject Panel, ScopeController Scopes) ScopeView(Transform canvas)
    {
        var (panel, scopes) = ScopeOverlays.Build(canvas, "");
        panel.SetActive(false);
        return (panel, scopes);
    }

    /// <summary>The zoom slider (top is the narrowest view) and the meter beside it.</summary>
    private static (GameObject Root, Slider Slider, Image Fill) ZoomControls(Transform canvas)
    {
        const float height = 320f;
        var root = UiKit.Node(canvas, "ZoomControls", UiPlace.Right(new(120f, height + 96f), new(-Edge, ZoomControlsY)));
        var r = root.Transform;
        var back = UiKit.Box(r, "ZoomBack", UiPlace.Fill(), Palette.Panel, UiKit.PanelRadius, Palette.PanelEdge);
        back.RaycastTarget = false;
        UiKit.Label(r, "ZoomCaption", "ZOOM", UiPlace.Top(new(120f, 28f), new(0f, 8f)), FontSizes.Small, Palette.TextDim, bold: true);
        UiKit.Label(r, "ZoomMore", "+", UiPlace.Top(new(40f, 24f), new(22f, 36f)), FontSizes.Small, Palette.Text, bold: true);
        UiKit.Label(r, "ZoomLess", "-", UiPlace.Bottom(new(40f, 24f), new(22f, -10f)), FontSizes.Small, Palette.Text, bold: true);

        var track = UiKit.Box(r, "ZoomSlider", UiPlace.Top(new(14f, height - 40f), new(22f, 64f)), Palette.Raised, 7f, Palette.PanelEdge);
        var slider = track.GameObject.Add<Slider>();
        slider.Direction = SliderDirection.TopToBottom;
        var handle = UiKit.Box(track.Transform, "ZoomSliderHandle", new UiPlace(new(0.5f, 0f), new(0.5f, 0f), new(0.5f, 0.5f), Vector2.Zero, new(44f, 26f)),
            Palette.Text, 8f, Palette.PanelEdge);
        handle.RaycastTarget = false;
        UiKit.Box(handle.Transform, "ZoomSliderGrip", UiPlace.Center(new(24f, 3f)), Palette.Raised).RaycastTarget = false;
        slider.HandleRect = handle.RectTransform;
        slider.MinValue = ScopeRules.SliderMin;
        slider.MaxValue = ScopeRules.SliderClosed;
        slider.Value = ScopeRules.SliderClosed;
        // a wider invisible strip, so the thin track is easy to grab
        UiKit.Box(track.Transform, "ZoomSliderGrab", UiPlace.Fill(-22f, -14f, -22f, -14f), Color.Clear);

        var meter = UiControls.ProgressBar(r, "ZoomMeter", UiPlace.Top(new(12f, height - 40f), new(-30f, 64f)), fillColor: Palette.Accent);
        meter.Fill.FillMethod = FillMethod.Vertical;
        meter.Fill.FillOrigin = FillOrigin.Bottom;
        meter.Fill.FillAmount = 0f;
        return (root, slider, meter.Fill);
    }

    /// <summary>The unscoped view: a small open crosshair, so the aim is plain without covering the target.</summary>
    private static GameObject NoScopeView(Transform parent)
    {
        var panel = UiKit.Node(parent, "NoScopePanel", UiPlace.Fill());
        var p = panel.Transform;
        var ink = Palette.Text.WithAlpha(0.85f);
        Tick(p, "CrossLeft", new(-19f, 0f), new(18f, 2f), ink);
        Tick(p, "CrossRight", new(19f, 0f), new(18f, 2f), ink);
        Tick(p, "CrossUp", new(0f, -19f), new(2f, 18f), ink);
        Tick(p, "CrossDown", new(0f, 19f), new(2f, 18f), ink);
        UiKit.Disc(p, "CrossDot", Vector2.Zero, 4f, Palette.Accent);
        return panel;
    }

    private static void Tick(Transform parent, string name, Vector2 offset, Vector2 size, Color color)
        => UiKit.Box(parent, name, UiPlace.Center(size, offset), color).RaycastTarget = false;

    /// <summary>A round red fire button with the crosshair icon.</summary>
    private static Button FireButton(Transform parent, Action onFire)
    {
        const float size = 124f;
        var back = UiKit.Box(parent, "FireButton", UiPlace.BottomRight(new(size, size), new(-Edge - 8f, -Edge - 8f)), Palette.Danger, size / 2f);
        back.Outline = Palette.Text.WithAlpha(0.6f);
        back.OutlineWidth = 2f;
        var button = back.GameObject.Add<Button>();
        ButtonLook.Apply(button, back, ButtonStyle.Danger);
        button.AddListener(onFire);
        UiKit.Icon(back.Transform, "FireIcon", IconKind.Crosshair, UiPlace.Center(new(52f, 52f), new(0f, -12f)), Palette.Text);
        UiKit.Label(back.Transform, "FireLabel", "FIRE", UiPlace.Center(new(100f, 24f), new(0f, 30f)), FontSizes.Small, Palette.Text, bold: true);
        return button;
    }
}
