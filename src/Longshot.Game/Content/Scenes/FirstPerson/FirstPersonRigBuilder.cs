using System.Numerics;
using Longshot.Engine.Animation;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.Content.Scenes.Mission;
using Longshot.Game.Kit;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;

namespace Longshot.Game.Content.Scenes.FirstPerson;

/// <summary>
/// The first-person rig on the player of a mission scene: the kit (body, walker, look, input layer, camera
/// controller, pivot, mixer, tracers), the nine rifles in hand with the loadout that shows one and the
/// weapon camera that draws it, the sights, the on-screen controls with the scope, the first mission's
/// tutorial, the mouse and keys, and the bindings on the pause screen.
/// </summary>
public static class FirstPersonRigBuilder
{
    public const string WeaponsName = "Weapons", WeaponCameraName = "WeaponCamera", PivotName = "WeaponPivot", GunName = "Gun";
    public const string MarkerName = "BulletTarget";
    /// <summary>The widest scoped view, degrees: where the slider starts and its wide end.</summary>
    public const float ScopeOpensAt = 24f;
    /// <summary>The weapon camera sees only what is within arm's reach.</summary>
    private const float WeaponNear = 0.03f, WeaponFar = 6f;

    /// <param name="tutorialContent">The first mission's content root, which carries the tutorial; null for none.</param>
    public static FirstPersonRigParts Build(Scene scene, GameObject player, Camera camera, General? general, Transform? tutorialContent)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(camera);

        // the order of the behaviours is the order of the frame: the desktop, the buttons, the look, the body
        var mouse = player.Add<FirstPersonMouseControls>();
        var input = player.Add<InputControl>();
        var look = player.Add<LookControl>();
        var body = player.Add<FPSPlayer>();
        var walker = player.Add<FPSWalker>();
        var controls = player.Add<SniperControls>();
        var sights = player.Add<Ironsights>();
        var capsule = player.Add<CapsuleCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = KitRules.CapsuleRadius;
            c.Height = KitRules.CapsuleHeight;
            c.Center = new Vector3(0f, -KitRules.CapsuleHeight / 2f + 0.1f, 0f);
        });
        player.Layer = Layers.IgnoreRaycast;
        look.body = player.Transform;
        look.eye = camera.Transform;
        walker.input = input;
        walker.player = body;
        walker.eye = camera.Transform;

        // the eye: the camera controller and the bob; the rifle layer is the weapon camera's alone
        var eye = camera.GameObject;
        var cameraControl = eye.Add<CameraControl>();
        var mixer = eye.Add<AnimationMixer>();
        camera.CullingMask &= ~(1 << FirstPersonWeapon.Layer);
        // the scope opens at about three times the unscoped view; the slider narrows it to the rifle's own
        sights.defaultNew = ScopeOpensAt;
        camera.FieldOfView = sights.defaultFov;
        var weaponCamera = scene.CreateObject(WeaponCameraName, eye.Transform).Add<Camera>(c =>
        {
            c.Depth = camera.Depth + 1f;
            c.Clear = CameraClear.DepthOnly;
            c.CullingMask = 1 << FirstPersonWeapon.Layer;
            c.NearClip = WeaponNear;
            c.FarClip = WeaponFar;
            c.FieldOfView = sights.defaultFov - sights.weaponCamFovDiff;
        });

        var pivot = scene.CreateObject(PivotName, eye.Transform);
        var weaponPivot = pivot.Add<WeaponPivot>();
        var gun = scene.CreateObject(GunName, pivot.Transform);
        var holder = scene.CreateObject(WeaponsName, gun.Transform);
        // the rifle's three sources: fire, the other sounds, the second fire source
        for (var i = 0; i < 3; i++) holder.Add<AudioSource>(s => s.SpatialBlend = 0f);
        var list = holder.Add<PlayerWeapons>();
        list.player = body;
        cameraControl.playerObj = player;
        cameraControl.weaponObj = holder;

        var pool = scene.CreateObject("Tracers").Add<ObjectPool>();
        pool.Fill(scene, WeaponEffects.Tracer, KitRules.TracerCount);
        var effects = player.Add<WeaponEffects>();
        effects.tracers = pool;

        var hud = FirstPersonHud.Build(scene, controls);
        hud.Canvas.Get<Canvas>()!.Enabled = player.ActiveInHierarchy;
        player.Add<PlayHudLink>().hud = hud.Canvas.Get<Canvas>();

        var placeholder = scene.CreateObject("Weapon0", holder.Transform);
        placeholder.SetActive(false);
        var loadout = holder.Add<WeaponsController>();
        loadout.weapons[0] = placeholder;
        var weapons = new List<FirstPersonWeaponParts>(WeaponsController.LastRifle);
        for (var n = WeaponsController.FirstRifle; n <= WeaponsController.LastRifle; n++)
        {
            var parts = FirstPersonWeapon.Build(scene, holder.Transform, n);
            var w = parts.Weapon;
            w.scope = hud.ScopeAnimation;
            w.AmmoText1 = hud.Ammo;
            w.bullet = SniperBulletPrefab.Template;
            loadout.weapons[n] = parts.Root;
            weapons.Add(parts);
        }

        body.walker = walker;
        body.input = input;
        body.look = look;
        body.weaponList = list;
        body.effects = effects;
        body.pool = pool;
        body.weaponPivot = weaponPivot;
        body.ironsights = sights;
        body.capsule = capsule;
        body.canvasObj = hud.Canvas;

        sights.playerObj = player;
        sights.weaponObj = holder;
        sights.CameraObj = eye;
        sights.WeapCameraObj = weaponCamera;
        sights.gun = gun.Transform;
        sights.pivot = pivot.Transform;
        sights.scope = hud.ScopePanel;
        sights.slider = hud.ZoomSlider;
        sights.zoomtext = hud.ZoomLabel;
        sights.mixer = mixer;
        sights.sightsUpSnd = SoundBank.Button;
        sights.sightsDownSnd = SoundBank.Button;
        hud.ScopePanel.Add<AudioSource>(s => { s.Clip = SoundBank.DryFire; s.SpatialBlend = 0f; });
        hud.ZoomSlider.onValueChanged.AddListener(_ => sights.ZoomSound());
        hud.View.crossHair = hud.CrossHair;
        hud.View.sights = sights;
        hud.View.input = input;

        controls.mouseControl = look;
        controls.slider = hud.ZoomControls;
        controls.shootingButton = hud.ScopeFireButton.GameObject;
        controls.crossHair = hud.CrossHair;

        // the kill cam's marker, which the bullet moves to the hit point and steers to
        scene.CreateObject(MarkerName).Tag = SniperBulletRules.TargetTag;
        scene.CreateObject(KillCamScene.DevKeyName).Add<KillCamDevKey>();
        var square = eye.Add<FirstPersonScopeViewport>();
        square.sights = sights;
        square.view = camera;
        if (general is not null && general.playerFader is null) general.playerFader = scene.CreateObject("PlayerFader").Add<ScreenFader>();

        var tutorial = tutorialContent is null ? null : FirstPersonTutorial.Build(scene, tutorialContent, hud);
        mouse.controls = controls;
        mouse.input = input;
        mouse.sights = sights;
        mouse.fireButton = hud.FireButton;
        mouse.scopeFireButton = hud.ScopeFireButton;
        mouse.zoomButton = hud.ZoomButton;
        mouse.zoomSlider = hud.ZoomSlider;
        mouse.general = general;
        mouse.tutorial = tutorial;
        mouse.touchControls = hud.Controls;
        if (general?.pauseUi is { } pause) FirstPersonControlsHelp.Build(pause.Transform);
        // after the look and the sights, so the drift lies over this frame's pose before the rifle fires
        var sway = player.Add<Aim.ScopeSway>(s => { s.view = eye.Transform; s.zoom = hud.ZoomSlider; s.sights = sights; s.general = general; });
        sway.rig = Assists.RigScheme.FirstPerson;
        Aim.BreathMeter.Build(hud.Canvas.Transform, sway);
        return new FirstPersonRigParts(body, walker, look, input, controls, sights, list, loadout, weapons, weaponCamera, mouse, hud, tutorial);
    }
}
