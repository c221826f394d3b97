using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.UI;
using Longshot.Game.Content.Scenes.Rig;
using Longshot.Game.Content.Ui;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;

namespace Longshot.Game.Content.Scenes.FirstPerson;

/// <summary>
/// The first mission's hints on the first-person rig: find the enemy (top of the view), zoom (beside the
/// ZOOM button), fire (beside the FIRE button), each with an arrow or a ring at what it teaches and all
/// clear of the scope's middle. The tutorial behaviour sits in the first mission's content.
/// </summary>
public static class FirstPersonTutorial
{
    public const string FindHint = "FindHint", ZoomHint = "ZoomHint", FireHint = "FireHint", TargetedHint = "TargetedHint";
    public const string ZoomedHint = "ZoomedHint", LookCaption = "LookCaption", HandHint = "HandHint";
    private static readonly Vector2 HintSize = new(480f, 132f);
    public const string DetectionName = "Detection";
    /// <summary>Metres round a person within which the crosshair counts as on him for the find step.</summary>
    public const float DetectionRadius = 2f;

    public static TutorialController Build(Scene scene, Transform missionContent, FirstPersonHudParts hud)
    {
        var t = hud.Tutorial.Transform;
        var tutorial = scene.CreateObject("Tutorial", missionContent).Add<TutorialController>();
        tutorial.mainTutorial = hud.Tutorial;

        tutorial.aimEnemy = Hint(t, FindHint, "FIND THE ENEMY", "Move the mouse to look around the rooftops. Rest the crosshair on the man with the red marker.",
            UiPlace.Top(HintSize, new(0f, 84f)));
        // a pair of arrows either side of the crosshair for the first seconds: turn with the mouse
        var hand = UiKit.Node(tutorial.aimEnemy.Transform, HandHint, UiPlace.Fill());
        Arrow(hand.Transform, "TurnLeft", UiPlace.Center(new(64f, 48f), new(-120f, 0f)), 180f);
        Arrow(hand.Transform, "TurnRight", UiPlace.Center(new(64f, 48f), new(120f, 0f)), 0f);
        tutorial.handanim = hand;

        // where the target has to be: a ring round the crosshair until the fire step
        tutorial.targeted = UiKit.Node(t, TargetedHint, UiPlace.Fill());
        Ring(tutorial.targeted.Transform, "AimRing", UiPlace.Center(new(150f, 150f)));
        tutorial.zoomGun = Hint(t, ZoomHint, "ZOOM IN", "Right-click, or press ZOOM, to raise the scope. The mouse wheel then zooms further.",
            UiPlace.BottomRight(HintSize, new(-140f, -150f)));
        Arrow(tutorial.zoomGun.Transform, "ZoomArrow", UiPlace.BottomRight(new(60f, 44f), new(-290f, -68f)), 0f);
        Ring(tutorial.zoomGun.Transform, "ZoomRing", UiPlace.BottomRight(new(112f, 112f), new(-170f, -34f)));
        tutorial.zoomUi = Hint(t, ZoomedHint, "SCOPE UP", "Hold the crosshair steady on the target.", UiPlace.Top(HintSize, new(0f, 84f)));
        tutorial.fireGun = Hint(t, FireHint, "FIRE", "Left click, or press the red FIRE button, while the crosshair rests on the target.",
            UiPlace.BottomRight(HintSize, new(-170f, -170f)));
        Arrow(tutorial.fireGun.Transform, "FireArrow", UiPlace.BottomRight(new(60f, 44f), new(-150f, -150f)), 45f);
        Ring(tutorial.fireGun.Transform, "FireRing", UiPlace.BottomRight(new(148f, 148f), new(-16f, -16f)));
        var look = UiKit.Label(t, LookCaption, "Move the mouse to look", UiPlace.Bottom(new(360f, 28f), new(0f, -28f)), FontSizes.Small, Palette.TextDim);
        tutorial.touchRegion = look.GameObject;

        tutorial.aimEnemy.SetActive(false);
        tutorial.targeted.SetActive(true);
        tutorial.zoomGun.SetActive(false);
        tutorial.zoomUi.SetActive(false);
        tutorial.fireGun.SetActive(false);
        // a volume round each of the mission's people that the rifle's probe counts as found: a figure
        // a few pixels tall is found without the scope, as the hint asks
        foreach (var c in missionContent.GameObject.GetAllInChildren<CharacterGenericHandler>(includeInactive: true))
        {
            var zone = scene.CreateObject(DetectionName, c.Transform);
            zone.Tag = WeaponRules.DetectionTag;
            zone.Add<SphereCollider>(z => { z.IsTrigger = true; z.Radius = DetectionRadius; z.Center = new Vector3(0f, 1.2f, 0f); });
        }
        tutorial.fireB = hud.FireButton.GameObject;
        tutorial.zoomB = hud.ZoomButton.GameObject;
        return tutorial;
    }

    private static GameObject Hint(Transform parent, string name, string title, string body, UiPlace place)
    {
        var root = UiKit.Node(parent, name, UiPlace.Fill());
        var panel = UiKit.Panel(root.Transform, name + "Panel", place);
        var img = panel.Get<Image>()!;
        img.Color = Palette.PopupPanel.WithAlpha(0.94f);
        img.Outline = Palette.Accent;
        img.OutlineWidth = 2f;
        img.RaycastTarget = false;
        UiKit.Title(panel.Transform, name + "Title", title, UiPlace.Row(0f, 40f, 12f, 24f), FontSizes.Heading, Palette.Accent, TextAnchor.MiddleLeft);
        UiKit.Label(panel.Transform, name + "Text", body, UiPlace.Row(0f, 70f, 54f, 24f), FontSizes.Small, Palette.Text, TextAnchor.UpperLeft);
        return root;
    }

    private static void Arrow(Transform parent, string name, UiPlace place, float degrees)
    {
        var arrow = UiKit.Icon(parent, name, IconKind.Arrow, place, Palette.Accent);
        arrow.RectTransform.RotationDegrees = degrees;
        var pulse = arrow.GameObject.Add<HintPulse>();
        pulse.arrow = arrow.RectTransform;
        pulse.nudge = new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f)) * 10f;
    }

    private static void Ring(Transform parent, string name, UiPlace place)
    {
        var frame = UiKit.Box(parent, name, place, Color.Clear, place.Size.X / 2f);
        frame.Outline = Palette.Accent;
        frame.OutlineWidth = 3f;
        frame.RaycastTarget = false;
        frame.GameObject.Add<HintPulse>().ring = frame;
    }
}
