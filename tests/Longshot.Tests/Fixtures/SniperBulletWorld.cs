using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;

namespace Longshot.Tests.Fixtures;

/// <summary>
/// A small level for the first-person kill cam: ground, the level camera tagged "MainCamera" at eye height
/// looking down -z, a canvas tagged "canvas", the level manager's skip panel, the marker, and a humanoid
/// target standing down the range with its marker on. <see cref="Launch"/> does what the rifle does on
/// the final shot.
/// </summary>
public sealed class SniperBulletWorld : IDisposable
{
    public static readonly Vector3 Eye = new(0f, 1.6f, 0f);
    /// <summary>The rifle's bullet point: a little below and right of the eye.</summary>
    public static readonly Vector3 Muzzle = new(0.15f, 1.45f, -0.4f);

    private readonly StandInWorld world = new(2, 1);

    public SniperBulletWorld()
    {
        var ground = Runtime.CreateObject("ground");
        ground.Add<BoxCollider>(c => { c.Size = new Vector3(80f, 1f, 400f); c.Center = new Vector3(0f, -0.5f, -150f); });
        var camera = Runtime.CreateObject("LevelCamera");
        camera.Tag = "MainCamera";
        camera.Transform.Position = Eye;
        LevelCamera = camera.Add<Camera>(c => c.FieldOfView = 60f);
        var canvas = Runtime.CreateObject("Interface");
        canvas.Tag = "canvas";
        Canvas = canvas.Add<Canvas>();
        SkipPanel = Runtime.CreateObject("SkipPanel", canvas.Transform);
        Marker = Runtime.CreateObject("BulletTarget");
        Marker.Tag = "target";
        Host.RunFrame();
    }

    public HeadlessHost Host => world.Host;
    public Runtime Runtime => world.Runtime;
    public Camera LevelCamera { get; }
    public Canvas Canvas { get; }
    public GameObject SkipPanel { get; }
    public GameObject Marker { get; }

    public void Dispose() => world.Dispose();

    /// <summary>A target standing <paramref name="range"/> metres down the range, facing the player, its marker shown.</summary>
    public (CharacterGenericHandler Handler, HumanoidRig Rig) Target(float range, string name = "target")
    {
        var scene = Runtime.ActiveScene!;
        var rig = HumanoidPrefab.Build(scene, HumanoidLooks.Terrorist, name);
        rig.Transform.SetPositionAndRotation(new Vector3(0f, 0f, -range), MathUtil.FromEulerDegrees(new Vector3(0f, 180f, 0f)));
        var marker = rig.GameObject.Add<TargetMarkerHud>();
        var handler = rig.GameObject.Add<CharacterGenericHandler>(h =>
        {
            h.characterClass = 1;
            h.releventState = "idle";
            h.thisAnimation = rig.Animation;
            h.thisArrowManager = marker;
            h.ragDollDie = rig.Freezer;
            h.mainCapsule = rig.MainCapsule;
            h.bodies = rig.Bodies.ToList();
        });
        General.allowGameStart = true;
        Host.RunFrames(2);
        Assert.True(marker.Enabled, "the target's marker is on before the shot");
        return (handler, rig);
    }

    /// <summary>
    /// Physics steps fine enough to see the bullet touch what it passes; at the kill cam's time scales the
    /// game's own step comes a few times a flight.
    /// </summary>
    public void FinePhysics() => Runtime.Time.FixedDeltaTime = 0.00002f;

    /// <summary>The rifle's final shot: the hand-off statics, the skip panel shown, and the bullet copied at the bullet point.</summary>
    public SniperBullet Launch(Collider struck, Vector3? hitPoint = null)
    {
        var point = hitPoint ?? struck.Bounds.Center + new Vector3(0f, 0f, struck.Bounds.Extents.Z);
        WeaponBehavior.lastBullet = true;
        WeaponBehavior.target = point;
        WeaponBehavior.hitPoint = point;
        WeaponBehavior.enemy = struck.GameObject;
        General.skipPanel = SkipPanel;
        SkipPanel.SetActive(true);
        // the weapon's bullet point sways with the rifle: it points a few degrees off the hit
        var sway = MathUtil.FromEulerDegrees(new Vector3(2f, -4f, 0f));
        var root = SniperBulletPrefab.Template.Copy(Runtime, Muzzle, Quaternion.Concatenate(sway, MathUtil.LookRotation(point - Muzzle, Vector3.UnitY)));
        return root.Get<SniperBullet>()!;
    }

    public Camera RidingCamera(SniperBullet bullet) => bullet.cameraBullet!.Get<Camera>()!;

    /// <summary>Runs frames until the bullet has struck (its behaviour gone); returns the frames run.</summary>
    public int RunUntilStruck(SniperBullet bullet, float maxSeconds = 40f, Action? eachFrame = null)
    {
        var frames = 0;
        var limit = (int)(maxSeconds * 60f);
        while (!bullet.IsDestroyed && frames < limit)
        {
            Host.RunFrame();
            eachFrame?.Invoke();
            frames++;
        }
        Assert.True(bullet.IsDestroyed, $"the bullet still flies after {maxSeconds} s, {bullet.distance:0.###} m from its marker ({Host.Where})");
        return frames;
    }
}
