using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content.Ui;
using Longshot.Game.MissionRules;

namespace Longshot.Game.Content.Scenes.Rig;

/// <summary>
/// The first mission's hints, one panel per step with an arrow or a ring at the control it teaches:
/// look around (the middle of the view), zoom (the slider), aim (the crosshair), shoot (the fire button).
/// The tutorial behaviour sits in the first mission's content, so no other mission runs it.
/// </summary>
public static class RigTutorial
{
    public const string DragHint = "DragHint", ZoomHint = "ZoomHint", AimHint = "AimHint", ShootHint = "ShootHint";
    private static readonly Vector2 HintSize = new(470f, 132f);
    /// <summary>
    /// The aim and shoot hints come while the scope is up: they stand at the left edge, outside the lens,
    /// so they never cover the target in its middle at any zoom.
    /// </summary>
    private static readonly Vector2 ScopedHintSize = new(276f, 170f);
    private const float ScopedHintX = 20f;
    /// <summary>The zoom hint points at the upper part of the slider, clear of the middle of the view.</summary>
    private const float ZoomHintRise = 130f;

    public static TutorialScript Build(Scene scene, Transform missionContent, RigHudParts hud)
    {
        var t = hud.Tutorial.Transform;
        var script = scene.CreateObject("Tutorial", missionContent).Add<TutorialScript>();
        script.tutorial = hud.Tutorial;

        // look around: the panel up top, arrows either side of the middle of the view
        script.draggingUi = Hint(t, DragHint, "LOOK AROUND", "Move the mouse to turn and find your target. With the mouse set to DRAG, hold the left button and drag.",
            UiPlace.Top(HintSize, new(0f, 96f)));
        var drag = UiKit.Node(script.draggingUi.Transform, "DragHighlight", UiPlace.Fill());
        Arrow(drag.Transform, "DragLeft", UiPlace.Center(new(64f, 48f), new(-110f, 0f)), 180f);
        Arrow(drag.Transform, "DragRight", UiPlace.Center(new(64f, 48f), new(110f, 0f)), 0f);
        Ring(drag.Transform, "DragRing", UiPlace.Center(new(84f, 84f)));
        script.dragButton = drag;

        // zoom: the panel left of the slider, an arrow at it and a frame round it
        script.zoomUi = Hint(t, ZoomHint, "ZOOM IN", "Roll the mouse wheel, drag the slider up, or right-click to look through the scope.",
            UiPlace.Right(HintSize, new(-220f, RigHud.ZoomControlsY - ZoomHintRise)));
        Arrow(script.zoomUi.Transform, "ZoomArrow", UiPlace.Right(new(60f, 44f), new(-148f, RigHud.ZoomControlsY - ZoomHintRise)), 0f);
        Frame(script.zoomUi.Transform, "ZoomFrame", UiPlace.Right(new(136f, 432f), new(-12f, RigHud.ZoomControlsY)));

        // aim: a ring round the crosshair; the targets' markers are drawn red
        script.AimUi = Hint(t, AimHint, "AIM", "Put the crosshair on the target under the red marker.",
            UiPlace.Left(ScopedHintSize, new(ScopedHintX, 0f)), ScopedHintSize);
        Ring(script.AimUi.Transform, "AimRing", UiPlace.Center(new(120f, 120f)));

        // shoot: the panel where the aim hint was, an arrow at the fire button and a ring round it
        script.shootUi = Hint(t, ShootHint, "SHOOT", "Left click, press A or hit FIRE (bottom right) while the crosshair rests on the target.",
            UiPlace.Left(ScopedHintSize, new(ScopedHintX, 0f)), ScopedHintSize);
        Arrow(script.shootUi.Transform, "ShootArrow", UiPlace.BottomRight(new(60f, 44f), new(-164f, -68f)), 0f);
        Ring(script.shootUi.Transform, "ShootRing", UiPlace.BottomRight(new(148f, 148f), new(-16f, -16f)));

        script.draggingUi.SetActive(true);
        script.zoomUi.SetActive(false);
        script.AimUi.SetActive(false);
        script.shootUi.SetActive(false);
        script.zoomButton = hud.ZoomControls;
        script.shootButton = hud.FireButton.GameObject;
        hud.ZoomSlider.onValueChanged.AddListener(_ => script.ZoomingStop());
        hud.FireButton.AddListener(script.ShootingStop);
        return script;
    }

    /// <summary>A readable hint over the whole view: an accent title and a line or two of body text on the house panel.</summary>
    private static GameObject Hint(Transform parent, string name, string title, string body, UiPlace place, Vector2? size = null)
    {
        var height = (size ?? HintSize).Y;
        var root = UiKit.Node(parent, name, UiPlace.Fill());
        var panel = UiKit.Panel(root.Transform, name + "Panel", place);
        var img = panel.Get<Image>()!;
        img.Color = Palette.PopupPanel.WithAlpha(0.94f);
        img.Outline = Palette.Accent;
        img.OutlineWidth = 2f;
        img.RaycastTarget = false;
        UiKit.Title(panel.Transform, name + "Title", title, UiPlace.Row(0f, 40f, 12f, 24f), FontSizes.Heading, Palette.Accent, TextAnchor.MiddleLeft);
        UiKit.Label(panel.Transform, name + "Text", body, UiPlace.Row(0f, height - 62f, 54f, 24f), FontSizes.Small, Palette.Text, TextAnchor.UpperLeft);
        return root;
    }

    private const float Nudge = 10f;

    private static Image Arrow(Transform parent, string name, UiPlace place, float degrees)
    {
        var arrow = UiKit.Icon(parent, name, IconKind.Arrow, place, Palette.Accent);
        arrow.RectTransform.RotationDegrees = degrees;
        var pulse = arrow.GameObject.Add<HintPulse>();
        pulse.arrow = arrow.RectTransform;
        pulse.nudge = new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f)) * Nudge;
        return arrow;
    }

    private static void Ring(Transform parent, string name, UiPlace place) => Outline(parent, name, place, place.Size.X / 2f);

    private static void Frame(Transform parent, string name, UiPlace place) => Outline(parent, name, place, UiKit.PanelRadius + 4f);

    private static void Outline(Transform parent, string name, UiPlace place, float radius)
    {
        var frame = UiKit.Box(parent, name, place, Color.Clear, radius);
        frame.Outline = Palette.Accent;
        frame.OutlineWidth = 3f;
        frame.RaycastTarget = false;
        frame.GameObject.Add<HintPulse>().ring = frame;
    }
}
