using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Kit;

/// <summary>
/// The kit's walker: stands, crouches, goes prone and sprints, and steps about the rooftop inside a small
/// box around the point the mission put the player on. It lowers or raises the eye with the stance.
/// </summary>
public sealed class FPSWalker : Behaviour
{
    // Set by the scene builder.
    public InputControl? input;
    public FPSPlayer? player;
    /// <summary>The eye, moved up and down with the stance.</summary>
    public Transform? eye;
    public float clampHalfX = KitRules.ClampHalfX, clampHalfZ = KitRules.ClampHalfZ;

    // States the rifle and the sights read.
    public bool crouched, prone, sprintActive, moving, zoomSpeed;
    public bool hideWeapon, holdingObject, jumping, lowerGunForClimb, cancelSprint, holdingBreath;
    public bool sprintReload, sprintForwardOnly = true;
    public float inputX, inputY, leanAmt, fallingDistance, airTime;
    public float standingHeight = KitRules.CapsuleHeight;
    public float capsuleHeight = KitRules.CapsuleHeight;
    /// <summary>Has risen from prone to standing height (no half-way state on a rooftop).</summary>
    public bool proneRisen = true;

    // Run-time state.
    public Vector3 anchor;
    private Vector3 lastPlaced;
    private bool anchored;
    private float eyeY;

    protected override void Start() => Anchor();

    private void Anchor()
    {
        anchor = lastPlaced = Transform.Position;
        anchored = true;
    }

    protected override void Update()
    {
        // the mission moved the player (its start point): that is the new middle of the box
        if (!anchored || Vector3.DistanceSquared(Transform.Position, lastPlaced) > KitRules.PlacementJump * KitRules.PlacementJump) Anchor();
        var dt = Time.DeltaTime;
        if (input is null || dt <= 0f) return;

        if (input.crouchPress) { crouched = !crouched; prone = false; }
        if (input.pronePress) { prone = !prone; crouched = false; }
        inputX = input.moveX;
        inputY = input.moveY;
        moving = inputX != 0f || inputY != 0f;
        zoomSpeed = player?.zoomed ?? false;
        // sprinting stands the player up, forward only
        sprintActive = input.sprintHold && inputY > 0f && !zoomSpeed;
        if (sprintActive) { crouched = false; prone = false; }
        capsuleHeight = prone ? standingHeight * 0.3f : crouched ? standingHeight * 0.6f : standingHeight;

        var speed = sprintActive ? KitRules.SprintSpeed : zoomSpeed ? KitRules.ZoomSpeed
            : prone ? KitRules.ProneSpeed : crouched ? KitRules.CrouchSpeed : KitRules.WalkSpeed;
        if (moving)
        {
            var flatForward = Vector3.Normalize(new Vector3(Transform.Forward.X, 0f, Transform.Forward.Z));
            var flatRight = new Vector3(-flatForward.Z, 0f, flatForward.X);
            var step = flatForward * inputY + flatRight * inputX;
            if (step.LengthSquared() > 1f) step = Vector3.Normalize(step);
            var p = Transform.Position + step * speed * dt;
            p.X = MathUtil.Clamp(p.X, anchor.X - clampHalfX, anchor.X + clampHalfX);
            p.Z = MathUtil.Clamp(p.Z, anchor.Z - clampHalfZ, anchor.Z + clampHalfZ);
            Transform.Position = p;
        }
        lastPlaced = Transform.Position;

        if (eye is not null)
        {
            var want = prone ? KitRules.ProneEye : crouched ? KitRules.CrouchEye : KitRules.StandEye;
            eyeY = MathUtil.MoveTowards(eyeY, want, KitRules.StanceSpeed * dt);
            var lp = eye.LocalPosition;
            if (lp.Y != eyeY) eye.LocalPosition = lp with { Y = eyeY };
        }
    }
}
