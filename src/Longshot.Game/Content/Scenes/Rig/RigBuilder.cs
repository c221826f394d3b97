using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.Content.Scenes.Mission;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;

namespace Longshot.Game.Content.Scenes.Rig;

/// <summary>
/// The slider rig on the player of a mission scene: the rifle and arms before the eye, the camera that
/// slides into the scope, the aim on that camera with the kill cam it launches, the interface, the mouse,
/// the first mission's tutorial and the bindings on the pause screen.
/// </summary>
public static class RigBuilder
{
    /// <summary>Seconds the camera takes from its default point to the scope.</summary>
    public const float ScopingSeconds = 0.3f;

    /// <param name="tutorialContent">The first mission's content root, which carries the tutorial; null for none.</param>
    public static RigParts Build(Scene scene, GameObject player, Camera camera, General? general, Transform? tutorialContent)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(camera);

        var model = RigModel.Build(scene, player.Transform);
        var home = scene.CreateObject("DefaultPoint", player.Transform);
        home.Transform.LocalPosition = camera.Transform.LocalPosition;

        // before the controller, so it reads the mouse's axes in the same frame
        var mouse = player.Add<RigMouseControls>();
        var controls = player.Add<Player_Controller>();
        var hud = RigHud.Build(scene, controls);
        hud.Canvas.Get<Canvas>()!.Enabled = player.ActiveInHierarchy;
        player.Add<PlayHudLink>().hud = hud.Canvas.Get<Canvas>();

        controls.sniperAnim = model.Animation;
        controls.Camera = camera;
        controls.defaultPoint = home.Transform;
        controls.scopePoint = model.ScopePoint;
        controls.scopingSpeed = (model.ScopePoint.LocalPosition - home.Transform.LocalPosition).Length() / ScopingSeconds;
        controls.zoomSlide = hud.ZoomSlider;
        controls.zoomFiller = hud.ZoomFill;
        // the rifle and the hands have a camera of their own, so the world never cuts through them;
        // through the scope they are out of sight
        controls.zoomedOutCulling = Layers.Everything & ~(1 << RigModel.Layer);
        controls.zoomedInCulling = Layers.Everything & ~(1 << RigModel.Layer);
        RigModelView.Build(scene, camera, controls);
        controls.scopePanel = hud.ScopePanel;
        controls.noScopePanel = hud.NoScopePanel;
        controls.muzzle = model.MuzzleFlash;
        controls.gunSounds = scene.CreateObject("GunSounds", player.Transform).Add<AudioSource>();
        controls.sniperShoot = SoundBank.Gunshot;
        controls.sniperReload = SoundBank.Bolt;

        // the wide view from the start, so play does not begin with a zoom click
        camera.FieldOfView = ScopeRules.UnscopedFieldOfView;
        var aim = camera.GameObject.Add<Raycasting>();
        // the last target's shot is the kill cam: the bullet, its marker and the head-shot sound
        aim.bullet = BulletPrefab.Template;
        KillCamScene.Add(scene);
        var square = camera.GameObject.Add<ScopeViewport>();
        square.controls = controls;
        square.view = camera;
        var clicks = camera.GameObject.Add<ZoomSoundHandler>();
        clicks.zoomCamera = camera;
        clicks.zoomSound = scene.CreateObject("ZoomClicks", player.Transform).Add<AudioSource>();
        clicks.zoomIn = SoundBank.Button;
        clicks.zoomOut = SoundBank.DryFire;

        var tutorial = tutorialContent is null ? null : RigTutorial.Build(scene, tutorialContent, hud);
        mouse.controls = controls;
        mouse.fireButton = hud.FireButton;
        mouse.zoomSlider = hud.ZoomSlider;
        mouse.general = general;
        mouse.tutorial = tutorial;
        mouse.touchControls = hud.TouchControls;
        if (general?.pauseUi is { } pause) RigControlsHelp.Build(pause.Transform, mouse);
        AddSway(player, camera, controls, hud, general);
        return new RigParts(controls, aim, clicks, mouse, model, hud, tutorial);
    }

    // the scope's drift on the camera the aim rays start from, and the breath meter under the crosshair
    private static void AddSway(GameObject player, Camera camera, Player_Controller controls, RigHudParts hud, General? general)
    {
        var sway = player.Add<Aim.ScopeSway>();
        sway.view = camera.Transform;
        sway.zoom = hud.ZoomSlider;
        sway.sliderRig = controls;
        sway.general = general;
        sway.rig = Assists.RigScheme.Scope;
        Aim.BreathMeter.Build(hud.Canvas.Transform, sway);
    }
}
