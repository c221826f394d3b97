/*
 * Makes the humanoid's animation clips from sine-based pose functions, without any recorded data.
 * BuildAll fills one shared library on first use; Get hands out single clips and AddAll gives a
 * player the full set. Larger clips are put together in layers: StandingLegs or Locomotion poses
 * the lower body and trunk, then AimArms or RifleArms adds the arms, each returning the clip it
 * was given so that calls can nest. Pose functions depend only on time and constants, which is
 * what lets characters share a clip.
 */
using System.Numerics;
using Longshot.Engine.Animation;
using static Longshot.Game.Content.Prefabs.HumanoidBones;
using static Longshot.Game.Content.Prefabs.HumanoidProportions;

namespace Longshot.Game.Content.Prefabs;

/// <summary>
/// The humanoid's procedural clips, under the names the characters ask for. Every clip is a set of pose
/// functions of time (Euler angles in degrees per bone, the pelvis also by position) that loop over the
/// clip's length. Bone conventions at rest (arms hanging, facing -Z): +X swings a limb forward and bends
/// an elbow, -X bends a knee and leans the spine or the head forward, Z lifts an arm sideways, Y turns.
/// </summary>
public static class HumanoidClips
{
    /// <summary>How long the characters take to blend from one clip into the next.</summary>
    public const float FadeSeconds = 0.25f;

    /// <summary>
    /// "Idle" and RelaxedIdle's "idle" differ only in case and are two different clips, so a lookup
    /// must keep the exact case.
    /// </summary>
    public const string Idle = "Idle";
    public const string Talking = "talking";
    public const string Run = "run";
    public const string Walk = "walk";
    public const string Work = "work";
    public const string Shoot = "shoot";
    public const string Kneel = "kneel";
    public const string RifleIdle = "rifleidle";
    public const string RifleRun = "riflerun";
    public const string RifleWalk = "riflewalk";
    /// <summary>The bystanders' idle: hands together, shifting weight, looking about.</summary>
    public const string RelaxedIdle = "idle";

    /// <summary>
    /// Keep this in step with BuildAll: a name listed here without a clip there makes AddAll throw,
    /// and a clip missing here can be had from Get but is not given to players by AddAll.
    /// </summary>
    public static readonly IReadOnlyList<string> Names = [Idle, Talking, Run, Walk, Work, Shoot, Kneel, RifleIdle, RifleRun, RifleWalk, RelaxedIdle];

    // loop lengths in seconds
    private const float IdleLength = 4f, RelaxedLength = 5f, TalkLength = 2.4f, WalkLength = 1.1f, RunLength = 0.75f;
    private const float WorkLength = 1.6f, ShootLength = 1f, KneelLength = 3f, RifleIdleLength = 3.5f;
    /// <summary>
    /// Time for the recoil to die away; it has to stay well below ShootLength for the arms to
    /// settle before the next loop.
    /// </summary>
    private const float RecoilSeconds = 0.15f;

    private static readonly Lazy<IReadOnlyDictionary<string, AnimationClip>> Library = new(BuildAll);

    /// <summary>A clip by name, or null. Clips hold no per-character state and are shared.</summary>
    public static AnimationClip? Get(string name) => Library.Value.TryGetValue(name, out var c) ? c : null;

    /// <summary>Gives a player every clip of the humanoid.</summary>
    public static ClipPlayer AddAll(ClipPlayer player)
    {
        foreach (var name in Names) player.AddClip(Library.Value[name]);
        return player;
    }

    private static IReadOnlyDictionary<string, AnimationClip> BuildAll()
    {
        // Ordinal comparison keeps "Idle" and "idle" apart. With a comparer that ignores case, the
        // second entry would silently replace the first.
        var all = new Dictionary<string, AnimationClip>(StringComparer.Ordinal)
        {
            [Idle] = BuildIdle(),
            [RelaxedIdle] = BuildRelaxedIdle(),
            [Talking] = BuildTalking(),
            [Walk] = Locomotion(new AnimationClip(Walk, WalkLength), WalkLength, run: false, swingArms: true),
            [Run] = Locomotion(new AnimationClip(Run, RunLength), RunLength, run: true, swingArms: true),
            [Work] = BuildWork(),
            [Shoot] = BuildShoot(),
            [Kneel] = BuildKneel(),
            [RifleIdle] = RifleArms(StandingLegs(new AnimationClip(RifleIdle, RifleIdleLength), RifleIdleLength), RifleIdleLength, run: false),
            [RifleWalk] = RifleArms(Locomotion(new AnimationClip(RifleWalk, WalkLength), WalkLength, run: false, swingArms: false), WalkLength, run: false),
            [RifleRun] = RifleArms(Locomotion(new AnimationClip(RifleRun, RunLength), RunLength, run: true, swingArms: false), RunLength, run: true),
        };
        return all;
    }

    /// <summary>
    /// Turns time into an angle that makes one full circle per loop. Only whole multiples of it,
    /// such as 2 times the phase, end where they began; a factor of 1.5 would make the pose jump at
    /// the seam. Constant offsets do no harm.
    /// </summary>
    private static float Phase(float t, float length) => MathF.PI * 2f * t / length;
    private static Vector3 E(float x, float y = 0f, float z = 0f) => new(x, y, z);

    // ---------------------------------------------------------------- standing

    private static AnimationClip StandingLegs(AnimationClip c, float length)
    {
        c.Euler(UpperLegLeft, _ => E(0, 0, -2f)).Euler(UpperLegRight, _ => E(0, 0, 2f));
        c.Euler(LowerLegLeft, _ => E(-2f)).Euler(LowerLegRight, _ => E(-2f));
        // The hips move between 7 mm and 1 mm below HipHeight, so they stay under full height, in
        // keeping with the slightly bent knees.
        c.Position(Pelvis, t => new Vector3(0, HipHeight - 0.004f + 0.003f * MathF.Sin(Phase(t, length)), 0));
        c.Euler(Spine, t => E(-1.5f + 1.2f * MathF.Sin(Phase(t, length))));
        return c;
    }

    private static AnimationClip BuildIdle()
    {
        var c = StandingLegs(new AnimationClip(Idle, IdleLength), IdleLength);
        // One phase drives both axes: the head turns 12 degrees to each side and nods by one
        // degree.
        c.Euler(Head, t => { var p = Phase(t, IdleLength); return E(-2f + MathF.Sin(p), 12f * MathF.Sin(p), 0); });
        c.Euler(UpperArmLeft, t => E(3f + 1.5f * MathF.Sin(Phase(t, IdleLength)), 0, -6f));
        c.Euler(UpperArmRight, t => E(3f + 1.5f * MathF.Sin(Phase(t, IdleLength)), 0, 6f));
        c.Euler(LowerArmLeft, t => E(10f + 2f * MathF.Sin(Phase(t, IdleLength))));
        c.Euler(LowerArmRight, t => E(10f + 2f * MathF.Sin(Phase(t, IdleLength))));
        return c;
    }

    private static AnimationClip BuildRelaxedIdle()
    {
        const float l = RelaxedLength;
        var c = new AnimationClip(RelaxedIdle, l);
        // The weight shift: hips slide 2.5 cm to each side and roll 2.5 degrees in the same
        // rhythm.
        c.Position(Pelvis, t => new Vector3(0.025f * MathF.Sin(Phase(t, l)), HipHeight - 0.01f, 0));
        c.Euler(Pelvis, t => E(0, 0, 2.5f * MathF.Sin(Phase(t, l))));
        // Takes the pelvis's roll back out of the legs. A quarter through the loop the pelvis is
        // at +2.5 and this thigh at -4.5, which sum to the resting -2, so the legs keep their
        // slant. The spine counters the roll in the same way.
        c.Euler(UpperLegLeft, t => E(0, 0, -2f - 2.5f * MathF.Sin(Phase(t, l))));
        c.Euler(UpperLegRight, t => E(0, 0, 2f - 2.5f * MathF.Sin(Phase(t, l))));
        c.Euler(LowerLegLeft, _ => E(-3f)).Euler(LowerLegRight, _ => E(-3f));
        c.Euler(Spine, t => E(-2f, 0, -3f * MathF.Sin(Phase(t, l))));
        c.Euler(Head, t => E(-3f, 20f * MathF.Sin(Phase(t, l)), 0));
        // hands held together in front
        c.Euler(UpperArmLeft, _ => E(16f, -35f, -4f)).Euler(LowerArmLeft, _ => E(62f));
        // The mirror of the left arm: Y and Z change sign while X stays.
        c.Euler(UpperArmRight, _ => E(16f, 35f, 4f)).Euler(LowerArmRight, _ => E(62f));
        return c;
    }

    private static AnimationClip BuildTalking()
    {
        const float l = TalkLength;
        var c = StandingLegs(new AnimationClip(Talking, l), l);
        // Doubling the phase gives two nods for each turn of the head from side to side.
        c.Euler(Head, t => { var p = Phase(t, l); return E(-4f + 5f * MathF.Sin(2f * p), 10f * MathF.Sin(p), 0); });
        // Sets the spine again after StandingLegs, with a twist in place of the breathing sway, so
        // it has to come after that call.
        c.Euler(Spine, t => E(-2f, 6f * MathF.Sin(Phase(t, l)), 0));
        c.Euler(UpperArmRight, t => E(28f + 12f * MathF.Sin(Phase(t, l)), 25f, 12f));
        c.Euler(LowerArmRight, t => E(55f + 25f * MathF.Sin(2f * Phase(t, l))));
        // The offsets of 1.5 and 1 radian keep the left arm out of step with the right, so the
        // gestures don't look mirrored.
        c.Euler(UpperArmLeft, t => E(15f + 8f * MathF.Sin(Phase(t, l) + 1.5f), -20f, -10f));
        c.Euler(LowerArmLeft, t => E(45f + 15f * MathF.Sin(Phase(t, l) + 1f)));
        return c;
    }

    private static AnimationClip BuildWork()
    {
        const float l = WorkLength;
        var c = new AnimationClip(Work, l);
        // Facing -Z, a positive z moves the hips back, which balances the trunk bent forward by 27
        // to 37 degrees.
        c.Position(Pelvis, _ => new Vector3(0, HipHeight - 0.03f, 0.02f));
        c.Euler(Spine, t => E(-32f + 5f * MathF.Sin(Phase(t, l))));
        c.Euler(Head, _ => E(12f));
        c.Euler(UpperArmLeft, t => E(60f + 25f * MathF.Sin(Phase(t, l)), -18f, 0));
        c.Euler(UpperArmRight, t => E(60f + 25f * MathF.Sin(Phase(t, l)), 18f, 0));
        // The elbow opens as the upper arm rises: 85 with 15, or 35 with 65. The two add up to 100
        // throughout, so the forearm keeps nearly the same slant while the hands move out and
        // back.
        c.Euler(LowerArmLeft, t => E(40f - 25f * MathF.Sin(Phase(t, l))));
        c.Euler(LowerArmRight, t => E(40f - 25f * MathF.Sin(Phase(t, l))));
        c.Euler(UpperLegLeft, _ => E(14f, 0, -4f)).Euler(UpperLegRight, _ => E(14f, 0, 4f));
        c.Euler(LowerLegLeft, _ => E(-24f)).Euler(LowerLegRight, _ => E(-24f));
        return c;
    }

    // ---------------------------------------------------------------- aiming

    /// <summary>Both arms up on the rifle at the shoulder; <paramref name="kick"/> 0..1 is the recoil.</summary>
    private static AnimationClip AimArms(AnimationClip c, Func<float, float> kick, Func<float, float> breath)
    {
        // Poses only arms and head; the caller sets spine, hips and legs. Recoil and breathing
        // come in as functions of time, so standing and kneeling share one aim.
        c.Euler(UpperArmRight, t => E(80f + 5f * kick(t) + breath(t), 12f, 10f)).Euler(LowerArmRight, _ => E(12f));
        c.Euler(UpperArmLeft, t => E(72f + 4f * kick(t) + breath(t), -38f, -6f)).Euler(LowerArmLeft, _ => E(30f));
        c.Euler(Head, _ => E(-4f, -6f, 0));
        return c;
    }

    private static AnimationClip BuildShoot()
    {
        const float l = ShootLength;
        var c = new AnimationClip(Shoot, l);
        // The shot falls at time 0: the kick is 1 there, 0.5 at 0.075 s and 0 from 0.15 s on. Max
        // stops it from turning negative, which would push the arms below the aim. Each loop
        // starts with a new kick.
        float Kick(float t) => MathF.Max(0f, 1f - t / RecoilSeconds);
        float Breath(float t) => 0.6f * MathF.Sin(Phase(t, l));
        AimArms(c, Kick, Breath);
        c.Euler(Spine, t => E(-6f + 3f * Kick(t), 8f, 0));
        c.Position(Pelvis, _ => new Vector3(0, HipHeight - 0.02f, 0));
        // Thigh and knee cancel out, 12 against -12, so the front shin stands upright.
        c.Euler(UpperLegLeft, _ => E(12f, 0, -4f)).Euler(LowerLegLeft, _ => E(-12f));
        c.Euler(UpperLegRight, _ => E(-10f, 0, 4f)).Euler(LowerLegRight, _ => E(-6f));
        return c;
    }

    private static AnimationClip BuildKneel()
    {
        const float l = KneelLength;
        var c = new AnimationClip(Kneel, l);
        AimArms(c, _ => 0f, t => 1f * MathF.Sin(Phase(t, l)));
        // The hips sit about one thigh's length above the ground, as the right thigh hangs nearly
        // straight down to the kneeling knee.
        c.Position(Pelvis, _ => new Vector3(0, UpperLegLength + HipBelowPelvis + 0.05f, 0.05f));
        c.Euler(Spine, t => E(-6f + MathF.Sin(Phase(t, l)), 8f, 0));
        // left foot planted ahead, right knee on the ground
        c.Euler(UpperLegLeft, _ => E(85f, 0, -4f)).Euler(LowerLegLeft, _ => E(-85f));
        // Thigh and knee add up to -100 degrees, which lays the shin out behind, about level.
        c.Euler(UpperLegRight, _ => E(-5f, 0, 4f)).Euler(LowerLegRight, _ => E(-95f));
        return c;
    }

    /// <summary>Arms holding the rifle at the low ready, bobbing with the step.</summary>
    private static AnimationClip RifleArms(AnimationClip c, float length, bool run)
    {
        // Running bobs twice per loop, once for each step; walking and standing bob once, at half
        // the size.
        float Bob(float t) => (run ? 3f : 1.5f) * MathF.Sin(Phase(t, length) * (run ? 2f : 1f));
        var raise = run ? 8f : 0f;
        var bend = run ? 72f : 62f;
        c.Euler(UpperArmRight, t => E(22f + raise + Bob(t), 32f, 5f)).Euler(LowerArmRight, _ => E(bend));
        c.Euler(UpperArmLeft, t => E(38f + raise + Bob(t), -40f, -4f)).Euler(LowerArmLeft, _ => E(bend));
        // The head looks slowly from side to side when standing or walking. In a run it is left as
        // Locomotion set it, raised against the trunk's lean.
        if (!run) c.Euler(Head, t => E(-2f, 6f * MathF.Sin(Phase(t, length)), 0));
        return c;
    }

    // ---------------------------------------------------------------- moving

    /// <summary>Walking or running legs, hips and trunk; arms swing against the legs unless they hold a rifle.</summary>
    private static AnimationClip Locomotion(AnimationClip c, float length, bool run, bool swingArms)
    {
        // strides sized to the movers' speeds: about 1 m/s walking, 1.5 m/s running
        var stride = run ? 32f : 22f;
        // Added to the resting bend below, this gives the swinging knee a peak of 95 degrees
        // running and 44 walking.
        var lift = run ? 80f : 38f;
        var bias = run ? 12f : 0f;
        var knee = run ? 15f : 6f;
        var drop = run ? 0.07f : 0.035f;
        var bob = run ? 0.035f : 0.025f;
        // The legs run half a loop apart by opposite signs. The bias shifts the running swing
        // forward, to between -20 and 44 degrees; walking is even at 22 either way.
        c.Euler(UpperLegLeft, t => E(bias + stride * MathF.Sin(Phase(t, length))));
        c.Euler(UpperLegRight, t => E(bias - stride * MathF.Sin(Phase(t, length))));
        // a knee bends most while its leg swings forward
        c.Euler(LowerLegLeft, t => E(-(knee + lift * MathF.Max(0f, MathF.Cos(Phase(t, length))))));
        // The right thigh moves forward while the cosine is negative, hence the minus; Max leaves
        // the other half of the loop at the resting bend. At time 0 of the run the left knee is at
        // -95 and the right at -15, and half a loop later they have changed places.
        c.Euler(LowerLegRight, t => E(-(knee + lift * MathF.Max(0f, -MathF.Cos(Phase(t, length))))));
        // Two rises per loop, one per step: highest as the thighs pass each other, lowest when
        // they are furthest apart.
        c.Position(Pelvis, t => new Vector3(0, HipHeight - drop + bob * MathF.Cos(2f * Phase(t, length)), 0));
        c.Euler(Pelvis, t => E(0, (run ? 7f : 5f) * MathF.Sin(Phase(t, length)), 0));
        // The trunk twists against the pelvis, so the shoulders turn opposite to the hips.
        c.Euler(Spine, t => E(run ? -14f : -3f, -(run ? 10f : 8f) * MathF.Sin(Phase(t, length)), 0));
        // Without the swing the arms get no pose here; the rifle clips rely on RifleArms to supply
        // it.
        if (swingArms)
        {
            var swing = run ? 38f : 16f;
            var elbow = run ? 85f : 14f;
            // Opposite in sign to the left thigh, so each arm goes forward with the other side's
            // leg.
            c.Euler(UpperArmLeft, t => E(5f - swing * MathF.Sin(Phase(t, length)), 0, run ? -10f : -5f));
            c.Euler(UpperArmRight, t => E(5f + swing * MathF.Sin(Phase(t, length)), 0, run ? 10f : 5f));
            // The elbow closes by up to 6 degrees more only while its arm is on the forward half
            // of the swing.
            c.Euler(LowerArmLeft, t => E(elbow + 6f * MathF.Max(0f, -MathF.Sin(Phase(t, length)))));
            c.Euler(LowerArmRight, t => E(elbow + 6f * MathF.Max(0f, MathF.Sin(Phase(t, length)))));
            c.Euler(Head, _ => E(run ? 10f : 2f));
        }
        else c.Euler(Head, _ => E(run ? 10f : 2f));
        return c;
    }
}
