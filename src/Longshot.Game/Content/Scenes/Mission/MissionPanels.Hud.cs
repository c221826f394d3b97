/*
 * Builds what the player sees during play: the health bar, the pause and settings buttons, the
 * skip button, the head-shot badge, the rifle trial caption and the red hit overlay. BuildHud
 * creates them under one root, binds the buttons to the level manager and returns the pieces that
 * change during play. Creation order matters, since the overlay is made first to lie beneath the
 * rest. The badge, the caption and the overlay start inactive, and KillCamHud hides the health bar
 * and the gameplay panel during a kill cam.
 */
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content.Ui;
using Longshot.Game.MissionRules;

namespace Longshot.Game.Content.Scenes.Mission;

// The play HUD: small, at the edges, so the scope view stays clear.
public static partial class MissionPanels
{
    public const string GunTryCaption = "Rifle trial: a stronger rifle is yours for this mission";
    private const float Edge = 20f;

    private sealed record HudParts(Image HealthFill, GameObject Gameplay, GameObject SkipPanel, GameObject SkipButton,
        GameObject HeadShot, GameObject Blood, Text GunTry);

    private static HudParts BuildHud(Transform root, General general)
    {
        // the blood lies under the controls, so a hit never hides them
        var blood = BuildBlood(root);

        // The extra 12 and 8 make room for the plate, whose negative insets reach out by the same
        // amounts: 32 - 12 and 28 - 8 both give 20, so the plate's corner lies exactly on the Edge
        // margin.
        var health = UiKit.Node(root, "Health", UiPlace.TopLeft(new(300f, 56f), new(Edge + 12f, Edge + 8f)));
        // on a plate like the zoom meter's, so the label reads over a pale sky as well as a dark street
        UiKit.Box(health.Transform, "HealthPlate", UiPlace.Fill(-12f, -8f, -12f, -10f), Palette.Panel, 12f, Palette.PanelEdge).RaycastTarget = false;
        UiKit.Label(health.Transform, "HealthLabel", "HEALTH", UiPlace.TopLeft(new(200f, 22f)), FontSizes.Small, Palette.Text,
            TextAnchor.MiddleLeft, bold: true);
        var bar = UiControls.ProgressBar(health.Transform, "HealthBar", UiPlace.BottomLeft(new(300f, 22f)), fillColor: Palette.Selected);
        // The bar starts full; its Fill image is returned so the level manager can change the
        // amount.
        bar.Fill.FillAmount = 1f;

        var gameplay = UiKit.Node(root, "GameplayPanel", UiPlace.Fill());
        IconButton(gameplay.Transform, "PauseButton", IconKind.Pause, UiPlace.TopRight(new(56f, 56f), new(-Edge, Edge)), general.PauseFunction);
        // Offset by Edge, the pause button's 56 and a gap of 12, so its right edge is 88 from the
        // side.
        IconButton(gameplay.Transform, "SettingsButton", IconKind.Gear, UiPlace.TopRight(new(56f, 56f), new(-Edge - 56f - 12f, Edge)),
            general.SettingsFunction);

        // Separate from the gameplay panel, so the skip button can be shown or hidden without
        // touching pause and settings.
        var skipPanel = UiKit.Node(root, "SkipPanel", UiPlace.Fill());
        var skip = UiControls.Secondary(skipPanel.Transform, "SkipButton", "SKIP", UiPlace.BottomRight(new(180f, 56f), new(-Edge, -Edge)),
            general.TimeScaleOne, IconKind.Play);

        var badge = UiKit.Node(root, "HeadShotImage", UiPlace.Top(new(360f, 72f), new(0f, 96f)));
        var back = badge.Add<Image>();
        back.Color = Palette.Panel;
        // Half the badge's height of 72, which rounds the ends into a pill.
        back.CornerRadius = 36f;
        back.Outline = Palette.Accent;
        back.OutlineWidth = 2f;
        back.RaycastTarget = false;
        UiKit.Icon(badge.Transform, "HeadShotIcon", IconKind.Crosshair, UiPlace.Left(new(44f, 44f), new(20f, 0f)), Palette.Accent);
        UiKit.Title(badge.Transform, "HeadShotText", "HEAD SHOT", UiPlace.Fill(76f, 0f, 20f, 0f), FontSizes.Heading, Palette.Accent);
        badge.SetActive(false);

        var trial = UiKit.Label(root, "GunTryText", GunTryCaption, UiPlace.Top(new(720f, 32f), new(0f, Edge)), FontSizes.Small,
            Palette.Accent, bold: true);
        trial.GameObject.SetActive(false);

        // Sits on root rather than on either object it switches off. Anything else that must
        // vanish during a kill cam has to join this array, and will be set active again when the
        // cinematic ends.
        root.GameObject.Add<KillCamHud>().hud = [health, gameplay];
        return new HudParts(bar.Fill, gameplay, skipPanel, skip.GameObject, badge, blood, trial);
    }

    /// <summary>A square secondary button showing only an icon.</summary>
    private static Button IconButton(Transform parent, string name, IconKind icon, UiPlace place, Action onClick)
    {
        var style = ButtonStyle.Secondary;
        var back = UiKit.Box(parent, name, place, style.Normal, UiControls.ButtonRadius, style.Edge);
        var button = back.GameObject.Add<Button>();
        ButtonLook.Apply(button, back, style);
        button.AddListener(onClick);
        // Insets of 14 leave a 28 by 28 icon in a 56 button.
        UiKit.Icon(back.Transform, name + "Icon", icon, UiPlace.Fill(14f, 14f, 14f, 14f), style.Label);
        return button;
    }

    /// <summary>A red wash that deepens towards the edges, flashed when the player is hit.</summary>
    private static GameObject BuildBlood(Transform root)
    {
        var blood = UiKit.Node(root, "BloodOverlay", UiPlace.Fill());
        var wash = UiKit.Box(blood.Transform, "BloodWash", UiPlace.Fill(), Color.White);
        // The colour and transparency come from this small 160 by 90 texture, generated once per
        // build; the box itself is white.
        wash.Sprite = new Sprite("blood-vignette", new BloodVignetteTexture("blood-vignette", 160, 90).Build());
        // The wash has to reach all four screen edges, so it stretches on screens that are not
        // 16:9 instead of keeping its shape.
        wash.PreserveAspect = false;
        wash.RaycastTarget = false;
        blood.SetActive(false);
        return blood;
    }
}
