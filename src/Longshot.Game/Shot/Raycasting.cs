using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Game.Effects;
using Longshot.Game.MissionRules;

namespace Longshot.Game.Shot;

/// <summary>
/// Aim detection: every fixed step one ray along the line of sight tells the controls whether the last
/// target is under the crosshair and resolves a fired shot: an instant kill while two or more targets
/// remain, the kill-cam bullet for the last, a dead civilian, or the alarm for a shot into the sky.
/// </summary>
public sealed class Raycasting : Behaviour
{
    /// <summary>Targets still standing; only the comparison with 2 matters.</summary>
    [ProcessWide] public static int numberOfTargets;
    /// <summary>The last kill was a head shot.</summary>
    [ProcessWide] public static bool headShot;
    // Hand-off to the kill-cam bullet.
    [ProcessWide] public static bool shoot;
    [ProcessWide] public static bool bodyShot;
    [ProcessWide] public static GameObject? targetparent;
    [ProcessWide] public static float target_x;
    [ProcessWide] public static float target_y;
    [ProcessWide] public static float target_z;

    public const float RayLength = 10000f;
    /// <summary>The bullet starts this far below the muzzle.</summary>
    public const float BulletDrop = 0.4f;
    /// <summary>The alarm after a shot that launches the kill cam, and after one into the sky.</summary>
    public const float ChaosAfterKillCamSeconds = 4f;
    public const float ChaosAfterMissSeconds = 0.2f;
    public const string BodyTag = "body";
    public const string HeadTag = "head";
    public const string PedestrianTag = "pedestrian";

    // Set by the scene builder.
    /// <summary>The kill-cam bullet; a missing template skips the launch.</summary>
    public Template? bullet;

    // Run-time state.
    public Transform? instantiationPoint;
    public RaycastHit hit;
    public Vector3 temp;
    public float waitForChaos;

    // the tutorial's mission, read once: the store is not read in every physics step
    private bool firstMission;
    // the kill-cam option, read once: with it off the last target falls as the others do
    private bool killCamOff;

    protected override void Start()
    {
        numberOfTargets = 0;
        instantiationPoint = FindWithTag(ScopeRules.MuzzleTag)?.Transform;
        shoot = false;
        bodyShot = false;
        headShot = false;
        if (MissionInPlay.Of(Store, MissionInPlay.City(Store)) is { } mission) numberOfTargets = TargetCounts.For(mission);
        firstMission = Store.Get(ProgressKeys.CurrentMission) == 1;
        killCamOff = Assists.KillCamSettings.Off(Store);
    }

    protected override void FixedUpdate() => Aim();

    /// <summary>One physics step's aim: the ray along the line of sight and what it means for a fired shot.</summary>
    public void Aim()
    {
        if (!Physics.Raycast(Transform.Position, Transform.Forward, out hit, RayLength))
        {
            Player_Controller.detected = 0;
        }
        else
        {
            var struck = hit.GameObject!;
            if (struck.CompareTag(BodyTag) || struck.CompareTag(HeadTag)) OnTarget(struck);
            else if (struck.CompareTag(PedestrianTag)) OnPedestrian(struck);
            else Player_Controller.shootNow = false;
        }

        // still set: the ray met nothing at all
        if (Player_Controller.shootNow)
        {
            Player_Controller.chaosNow = true;
            StartChaos(ChaosAfterMissSeconds);
        }
    }

    protected override void Update()
    {
        if (!shoot) return;
        shoot = false;
        if (bullet is null || instantiationPoint is null || instantiationPoint.GameObject.IsDestroyed) return;
        var at = instantiationPoint.Position - new Vector3(0f, BulletDrop, 0f);
        bullet.Copy(Runtime, at, instantiationPoint.Rotation);
    }

    private void OnTarget(GameObject struck)
    {
        if (firstMission) TutorialScript.aimed = 3;
        if (Player_Controller.shootNow) Stats.MissionStats.Hit(struck.CompareTag(HeadTag));
        if (numberOfTargets < 2 && !killCamOff)
        {
            Player_Controller.detected = 1;
            if (!Player_Controller.shootNow) return;
            shoot = true;
            bodyShot = true;
            temp = hit.Point;
            target_x = temp.X;
            target_y = temp.Y;
            target_z = temp.Z;
            targetparent = struck.Transform.Parent?.GameObject;
            StartChaos(ChaosAfterKillCamSeconds);
            Player_Controller.shootNow = false;
            return;
        }
        Player_Controller.detected = 0;
        if (!Player_Controller.shootNow) return;
        headShot = struck.CompareTag(HeadTag);
        if (struck.GetInParent<CharacterGenericHandler>() is { } character) character.dead = true;
        Player_Controller.shootNow = false;
    }

    private static void OnPedestrian(GameObject struck)
    {
        Player_Controller.detected = 0;
        if (!Player_Controller.shootNow) return;
        if (struck.GetInParent<DoNotKillCafcs>() is { } civilian) civilian.dead = true;
        Player_Controller.shootNow = false;
    }

    private void StartChaos(float seconds)
    {
        waitForChaos = seconds;
        StartSequence(Chaos(seconds));
    }

    private static IEnumerator<Wait> Chaos(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Player_Controller.chaosNow = true;
    }
}
