using System.Numerics;
using Longshot.Engine.Animation;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Game.MissionRules;

namespace Longshot.Game.Content.Prefabs;

/// <summary>
/// What the humanoid builder made, for the behaviours that drive it: the bones, the clip player, the
/// living capsule, the hit colliders, the ragdoll bodies (kinematic while alive) and, on a rifleman, the
/// rifle and its muzzle flash. <see cref="Release"/> lets the body fall; a hit recorded with
/// <see cref="PushWhenReleased"/> is applied as soon as the bodies are loose, whoever loosens them.
/// </summary>
public sealed class HumanoidRig : Behaviour
{
    private readonly Dictionary<string, Transform> bones = new(StringComparer.Ordinal);
    private readonly List<Rigidbody> bodies = new();
    private readonly List<Vector3> centres = new(); // the middle of each bone's flesh, in the bone's space
    private readonly List<Collider> limbColliders = new();
    private bool limbsOn;
    private Rigidbody? pushBody;
    private Vector3 pushPoint, pushImpulse;
    private bool pushPending;

    public HumanoidLook Look { get; internal set; } = HumanoidLooks.Civilian;
    public ClipPlayer? Animation { get; internal set; }
    /// <summary>A bystander's state machine over <see cref="Animation"/>; null on the others.</summary>
    public Animator? Animator { get; internal set; }
    /// <summary>The living body's collider, off the shooting layers; disabled when the ragdoll falls.</summary>
    public CapsuleCollider? MainCapsule { get; internal set; }
    public SphereCollider? HeadCollider { get; internal set; }
    public BoxCollider? BodyCollider { get; internal set; }
    /// <summary>Disabled until the ragdoll is to freeze.</summary>
    public RagDollActivator? Freezer { get; internal set; }
    public GameObject? Rifle { get; internal set; }
    /// <summary>The rifleman's flash at the muzzle, inactive until he fires.</summary>
    public GameObject? MuzzleFlash { get; internal set; }
    /// <summary>The pelvis first.</summary>
    public IReadOnlyList<Rigidbody> Bodies => bodies;
    /// <summary>The arms' and legs' colliders: off while alive, on from the moment the body is loose.</summary>
    public IReadOnlyList<Collider> LimbColliders => limbColliders;
    public bool IsRifleman => Rifle is not null;
    /// <summary>Some body is loose (falling or lying).</summary>
    public bool IsReleased { get; private set; }

    /// <summary>A ragdoll template falls from its first frame on.</summary>
    public bool ReleaseOnStart { get; set; }

    protected override void Start()
    {
        if (ReleaseOnStart) Release();
    }

    /// <summary>A bone by name (see <see cref="HumanoidBones"/>), or null.</summary>
    public Transform? Bone(string name) => bones.TryGetValue(name, out var t) ? t : null;

    internal void AddLimbCollider(Collider c) => limbColliders.Add(c);

    internal void AddBone(string name, Transform bone, Rigidbody body, Vector3 centre)
    {
        bones[name] = bone;
        bodies.Add(body);
        centres.Add(centre);
    }

    /// <summary>
    /// Lets the body fall: the clips stop, the living capsule goes, every body turns dynamic and takes
    /// the impulse (at a world point, on the body nearest to it); the freezer is enabled
    /// <paramref name="freezeAfterSeconds"/> later (negative: never).
    /// </summary>
    public void Release(Vector3 impulse = default, Vector3? at = null, float freezeAfterSeconds = RagdollRules.FreezeAfterSeconds)
    {
        if (Animator is not null) Animator.Enabled = false;
        if (Animation is not null) { Animation.Stop(); Animation.Enabled = false; }
        if (MainCapsule is not null) MainCapsule.Enabled = false;
        foreach (var b in bodies) b.IsKinematic = false;
        LimbsOn();
        if (impulse != Vector3.Zero)
        {
            var point = at ?? (Bone(HumanoidBones.Spine)?.Position ?? Transform.Position);
            PushWhenReleased(Nearest(point), point, impulse);
            ApplyPush();
        }
        if (freezeAfterSeconds >= 0f) StartSequence("freeze", FreezeLater(freezeAfterSeconds));
    }

    /// <summary>Remembers the hit that kills: once <paramref name="body"/> is dynamic its next fixed step gives it the impulse.</summary>
    public void PushWhenReleased(Rigidbody? body, Vector3 point, Vector3 impulse)
    {
        pushBody = body ?? Nearest(point);
        pushPoint = point;
        pushImpulse = impulse;
        pushPending = pushBody is not null;
    }

    /// <summary>The ragdoll body whose bone's middle lies nearest a world point.</summary>
    public Rigidbody? Nearest(Vector3 point)
    {
        Rigidbody? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < bodies.Count; i++)
        {
            var d = Vector3.DistanceSquared(bodies[i].Transform.TransformPoint(centres[i]), point);
            if (d < bestDistance) { bestDistance = d; best = bodies[i]; }
        }
        return best;
    }

    protected override void FixedUpdate()
    {
        // whoever loosened the bodies, the limbs need their colliders before the next physics step
        if (!limbsOn && bodies.Count > 0 && !bodies[0].IsKinematic) LimbsOn();
        if (pushPending) ApplyPush();
    }

    private void LimbsOn()
    {
        IsReleased = true;
        if (limbsOn) return;
        limbsOn = true;
        foreach (var c in limbColliders)
            if (!c.IsDestroyed) c.Enabled = true;
    }

    private void ApplyPush()
    {
        if (pushBody is null || pushBody.IsDestroyed) { pushPending = false; return; }
        if (pushBody.IsKinematic) return;
        pushBody.AddForceAtPosition(pushImpulse, pushPoint, ForceMode.Impulse);
        pushPending = false;
    }

    private IEnumerator<Wait> FreezeLater(float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (Freezer is not null) Freezer.Enabled = true;
    }
}
