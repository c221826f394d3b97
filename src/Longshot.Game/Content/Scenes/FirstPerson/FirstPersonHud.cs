/*
 * Builds the first-person canvas in code and returns its pieces in a FirstPersonHudParts. Build
 * makes the scope view, crosshair and zoom controls directly under the canvas, and puts the
 * buttons, weapon panel and notice under one "Controls" node, so that they can be hidden together.
 * Button presses go straight to the SniperControls passed in. What changes during play is left to
 * the FirstPersonHudView added at the end, which fills the texts and switches the cues, reload bar
 * and notice that start out hidden.
 */
using System.Numerics;
using Longshot.Engine.Animation;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content.Scenes.Rig;
using Longshot.Game.Content.Ui;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;

namespace Longshot.Game.Content.Scenes.FirstPerson;

/// <summary>
/// The first-person rig's canvas, tagged "canvas": the scope view (one of eight overlays and the reticle),
/// the unscoped crosshair, the zoom slider with its magnification on the right (shown while scoped), the
/// FIRE and ZOOM buttons bottom-right and a second FIRE button bottom-left while scoped, the ammunition,
/// the reload indicator and the fire mode bottom-left, and a node for the tutorial's hints.
/// </summary>
public static class FirstPersonHud
{
    public const string CanvasName = "FirstPersonCanvas";
    public const string FireButtonName = "FireButton", ZoomButtonName = "ZoomButton", ScopeFireButtonName = "ScopeFireButton";
    public const string NoticeName = "WeaponNotice";
    public const string ZoomSliderName = "ZoomSlider", AmmoName = "AmmoCount", ReloadName = "ReloadIndicator", FireModeName = "FireMode";
    /// <summary>
    /// One below GeneralRules.CanvasOrder, so the two canvases never share an order.
    /// </summary>
    public const int SortingOrder = GeneralRules.CanvasOrder - 1;
    public const float ScopeSize = Rig.ScopeOverlays.ScopeSize;
    private const float Edge = 20f;

    public static FirstPersonHudParts Build(Scene scene, SniperControls controls)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(controls);
        var canvas = UiKit.Canvas(scene, CanvasName, SortingOrder);
        canvas.Tag = RigHud.CanvasTag;
        var c = canvas.Transform;

        var (scopePanel, scopes, scopeAnim, cue, hitMark) = ScopeView(c);
        var cross = CrossHair(c);
        var (zoom, slider, label) = ZoomControls(c);
        // Parent of the three buttons, the weapon panel, the reload indicator and the notice:
        // switching this node off hides them all, while the scope, crosshair and zoom slider stay
        // as they are.
        var hudControls = UiKit.Node(c, "Controls", UiPlace.Fill());
        hudControls.Tag = RigHud.TouchTag;
        var h = hudControls.Transform;
        // FIRE and ZOOM share a centre line though their sizes differ: 28 + 124 / 2 = 90 and 44 +
        // 92 / 2 = 90 above the bottom edge.
        var fire = RoundButton(h, FireButtonName, "FIRE", IconKind.Crosshair, UiPlace.BottomRight(new(124f, 124f), new(-Edge - 8f, -Edge - 8f)),
            Palette.Danger, ButtonStyle.Danger, controls.Shootgun);
        var zoomButton = RoundButton(h, ZoomButtonName, "ZOOM", IconKind.None, UiPlace.BottomRight(new(92f, 92f), new(-Edge - 160f, -Edge - 24f)),
            Palette.Raised, ButtonStyle.Secondary, controls.ZoomGun);
        // Calls the same Shootgun as the other FIRE button. Its bottom edge is 140 up, clear of
        // the weapon panel, which ends at 20 + 96 = 116.
        var scopeFire = RoundButton(h, ScopeFireButtonName, "FIRE", IconKind.Crosshair, UiPlace.BottomLeft(new(108f, 108f), new(Edge + 8f, -Edge - 120f)),
            Palette.Danger, ButtonStyle.Danger, controls.Shootgun);
        var (ammo, reload, reloadFill, mode) = WeaponPanel(h);
        // Empty and hidden until FirstPersonHudView.Refusals has a reason to give; it then shows
        // the line for NoticeSeconds.
        var notice = UiKit.Label(h, NoticeName, "", UiPlace.Center(new(420f, 28f), new(0f, 140f)), FontSizes.Small, Palette.Text, bold: true);
        notice.GameObject.SetActive(false);
        var tutorial = UiKit.Node(c, "Tutorial", UiPlace.Fill());
        tutorial.SetActive(false);

        // The view's crossHair, sights and input are not set here. While input is null it shows no
        // notices, and while crossHair is null it leaves the crosshair alone.
        var view = canvas.Add<FirstPersonHudView>();
        view.ammo = ammo;
        view.reload = reload;
        view.reloadFill = reloadFill;
        view.fireMode = mode;
        view.scope = scopeAnim;
        view.enemyCue = cue;
        view.hitMark = hitMark;
        view.notice = notice;
        // The record is positional and many neighbours share a type (three Buttons, several
        // GameObjects), so a swapped pair would still compile. Keep the order of the record's
        // declaration.
        return new FirstPersonHudParts(canvas, scopePanel, scopeAnim, scopes, cross, zoom, slider, label, hudControls, fire, zoomButton, scopeFire,
            ammo, reload, reloadFill, mode, tutorial, view);
    }

    /// <summary>The scoped view: black beyond the tube, the chosen scope's glass and rim, the reticle, and the cues the rifle plays on it.</summary>
    private static (GameObject Panel, ScopeController Scopes, ClipPlayer Animation, GameObject Cue, GameObject Hit) ScopeView(Transform canvas)
    {
        var (panel, scopes) = Rig.ScopeOverlays.Build(canvas, "fp-");

        // an enemy under the reticle: a small red caption below the middle; a hit: a ring round it
        var cue = UiKit.Label(panel.Transform, "EnemyCue", "TARGET", UiPlace.Center(new(160f, 26f), new(0f, 120f)), FontSizes.Small, Palette.Danger, bold: true);
        cue.GameObject.SetActive(false);
        // A corner radius of 32 on a 64 square gives a circle, and the clear fill leaves just the
        // red outline.
        var hit = UiKit.Box(panel.Transform, "HitMark", UiPlace.Center(new(64f, 64f)), Color.Clear, 32f);
        hit.Outline = Palette.Danger;
        hit.OutlineWidth = 3f;
        hit.RaycastTarget = false;
        hit.GameObject.SetActive(false);
        // The clips serve as timers: they get a name and a length here and nothing to animate.
        // FirstPersonHudView keeps the caption or the ring active for as long as IsPlaying is true
        // for its clip, so the ring lasts 0.35 s and the caption 0.5 s per play. The names must be
        // the WeaponRules constants the view asks for.
        var anim = panel.Add<ClipPlayer>();
        anim.PlayAutomatically = false;
        anim.AddClip(new AnimationClip(WeaponRules.ScopeHitClip, 0.35f, WrapMode.Once), WeaponRules.ScopeHitClip);
        anim.AddClip(new AnimationClip(WeaponRules.ScopeEnemyClip, 0.5f, WrapMode.Once), WeaponRules.ScopeEnemyClip);
        // Hidden last, once its children and clips are in place; the rig starts unscoped.
        panel.SetActive(false);
        return (panel, scopes, anim, cue.GameObject, hit.GameObject);
    }

    /// <summary>The unscoped crosshair: four ticks and an orange dot, open in the middle so the target shows.</summary>
    private static GameObject CrossHair(Transform canvas)
    {
        var cross = UiKit.Node(canvas, "CrossHair", UiPlace.Center(new(80f, 80f)));
        var p = cross.Transform;
        var ink = Palette.Text.WithAlpha(0.85f);
        // Each tick is 18 long and centred 19 out, so it runs from 10 to 28 and leaves a 20-wide
        // opening. Positive y is downward, as the names show.
        Tick(p, "CrossLeft", new(-19f, 0f), new(18f, 2f), ink);
        Tick(p, "CrossRight", new(19f, 0f), new(18f, 2f), ink);
        Tick(p, "CrossUp", new(0f, -19f), new(2f, 18f), ink);
        Tick(p, "CrossDown", new(0f, 19f), new(2f, 18f), ink);
        UiKit.Disc(p, "CrossDot", Vector2.Zero, 4f, Palette.Accent);
        return cross;
    }

    /// <summary>
    /// Takes no raycasts: a tick that did could make the pointer count as over the UI, and
    /// FirstPersonMouseControls then ignores a mouse button bound to fire.
    /// </summary>
    private static void Tick(Transform parent, string name, Vector2 offset, Vector2 size, Color color)
        => UiKit.Box(parent, name, UiPlace.Center(size, offset), color).RaycastTarget = false;

    /// <summary>The zoom slider (top is the narrowest view) and the rifle's magnification above it.</summary>
    private static (GameObject Root, Slider Slider, Text Label) ZoomControls(Transform canvas)
    {
        // The root is 96 taller than this to hold the label and the signs; the track is 40
        // shorter, so it runs from 66 to 346 of the root's 416.
        const float height = 320f;
        var root = UiKit.Node(canvas, "ZoomControls", UiPlace.Right(new(120f, height + 96f), new(-Edge, -40f)));
        var r = root.Transform;
        UiKit.Box(r, "ZoomBack", UiPlace.Fill(), Palette.Panel, UiKit.PanelRadius, Palette.PanelEdge).RaycastTarget = false;
        var label = UiKit.Label(r, "ZoomLabel", "", UiPlace.Top(new(120f, 30f), new(0f, 8f)), FontSizes.Body, Palette.Accent, bold: true);
        UiKit.Label(r, "ZoomMore", "+", UiPlace.Top(new(40f, 24f), new(0f, 38f)), FontSizes.Small, Palette.Text, bold: true);
        UiKit.Label(r, "ZoomLess", "-", UiPlace.Bottom(new(40f, 24f), new(0f, -10f)), FontSizes.Small, Palette.Text, bold: true);
        var track = UiKit.Box(r, ZoomSliderName, UiPlace.Top(new(14f, height - 40f), new(0f, 66f)), Palette.Raised, 7f, Palette.PanelEdge);
        var slider = track.GameObject.Add<Slider>();
        // Puts the minimum, 5, at the top. The wheel handler subtracts from Value, so one positive
        // notch from 55 gives 53 and moves the handle up.
        slider.Direction = SliderDirection.TopToBottom;
        var handle = UiKit.Box(track.Transform, "ZoomSliderHandle", new UiPlace(new(0.5f, 0f), new(0.5f, 0f), new(0.5f, 0.5f), Vector2.Zero, new(44f, 26f)),
            Palette.Text, 8f, Palette.PanelEdge);
        handle.RaycastTarget = false;
        UiKit.Box(handle.Transform, "ZoomSliderGrip", UiPlace.Center(new(24f, 3f)), Palette.Raised).RaycastTarget = false;
        slider.HandleRect = handle.RectTransform;
        // The range is set before Value, so the starting 55, the widest view, already lies within
        // it.
        slider.MinValue = 5f;
        slider.MaxValue = 55f;
        slider.Value = 55f;
        // Invisible, and the part meant to catch the pointer, since the handle takes no raycasts.
        // It widens the 14 by 280 track to 58 by 308, enough to cover the 44-wide handle even at
        // either end, where it sticks out by 13.
        UiKit.Box(track.Transform, "ZoomSliderGrab", UiPlace.Fill(-22f, -14f, -22f, -14f), Color.Clear);
        return (root, slider, label);
    }

    /// <summary>
    /// Makes a round button whose parts scale with its width. Only Size.X is read, so the place
    /// must be square to give a circle. At 124 the icon is 49.6 wide and sits 12.4 above the
    /// middle, with the caption 29.76 below it; with IconKind.None the caption is centred.
    /// </summary>
    private static Button RoundButton(Transform parent, string name, string caption, IconKind icon, UiPlace place, Color color, ButtonStyle style, Action onClick)
    {
        var size = place.Size.X;
        var back = UiKit.Box(parent, name, place, color, size / 2f);
        back.Outline = Palette.Text.WithAlpha(0.6f);
        back.OutlineWidth = 2f;
        var button = back.GameObject.Add<Button>();
        ButtonLook.Apply(button, back, style);
        button.AddListener(onClick);
        if (icon != IconKind.None)
            UiKit.Icon(back.Transform, name + "Icon", icon, UiPlace.Center(new(size * 0.4f, size * 0.4f), new(0f, -size * 0.1f)), Palette.Text);
        UiKit.Label(back.Transform, name + "Label", caption, UiPlace.Center(new(size - 16f, 24f), new(0f, icon == IconKind.None ? 0f : size * 0.24f)),
            FontSizes.Small, Palette.Text, bold: true);
        return button;
    }

    /// <summary>Bottom-left: rounds in the magazine and in reserve, the reload bar, the fire mode.</summary>
    private static (Text Ammo, GameObject Reload, Image Fill, Text Mode) WeaponPanel(Transform parent)
    {
        var panel = UiKit.Box(parent, "WeaponPanel", UiPlace.BottomLeft(new(228f, 96f), new(Edge, -Edge)), Palette.Panel, UiKit.PanelRadius, Palette.PanelEdge);
        panel.RaycastTarget = false;
        var p = panel.Transform;
        UiKit.Icon(p, "AmmoIcon", IconKind.Crosshair, UiPlace.TopLeft(new(22f, 22f), new(14f, 16f)), Palette.Accent);
        // Left empty because the view remembers -1 for both counts at first, so its first Update
        // with a live weapon writes the text.
        var ammo = UiKit.Label(p, AmmoName, "", UiPlace.TopLeft(new(170f, 32f), new(44f, 10f)), FontSizes.Body, Palette.Text, TextAnchor.MiddleLeft, bold: true);
        var mode = UiKit.Label(p, FireModeName, "", UiPlace.TopLeft(new(200f, 24f), new(14f, 50f)), FontSizes.Small, Palette.TextDim, TextAnchor.MiddleLeft);
        // Hangs from the parent, not from the weapon panel, so it can sit near the middle of the
        // screen.
        var reload = UiKit.Node(parent, ReloadName, UiPlace.Center(new(220f, 56f), new(0f, 90f)));
        UiKit.Label(reload.Transform, "ReloadText", "Reloading", UiPlace.Top(new(220f, 26f)), FontSizes.Small, Palette.Text, bold: true);
        var bar = UiControls.ProgressBar(reload.Transform, "ReloadBar", UiPlace.Bottom(new(200f, 10f), new(0f, -6f)), fillColor: Palette.Accent);
        // Starts empty; the view sets it to the elapsed share of the reload, so 0.5 s into a 2 s
        // reload gives 0.25.
        bar.Fill.FillAmount = 0f;
        reload.SetActive(false);
        return (ammo, reload, bar.Fill, mode);
    }
}
