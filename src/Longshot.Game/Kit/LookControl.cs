using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Kit;

/// <summary>
/// The kit's look controller: turns the player about the vertical (yaw) and the eye about its right axis
/// (pitch) by the look axes, scaled by a sensitivity the controls set, plus the recoil offsets the rifle
/// adds, which settle back by themselves.
/// </summary>
public sealed class LookControl : Behaviour
{
    // Set by the scene builder.
    /// <summary>Turned about its up axis.</summary>
    public Transform? body;
    /// <summary>Tipped up and down; a child of the body.</summary>
    public Transform? eye;
    public string controller = KitRules.LookController;

    /// <summary>Set by the controls (3 unzoomed, the rifle's zoom sensitivity zoomed).</summary>
    public float sensitivity = KitRules.BaseSensitivity;
    /// <summary>What the turn uses; the sights set it from <see cref="sensitivity"/>.</summary>
    public float sensitivityAmt = KitRules.BaseSensitivity;
    /// <summary>Degrees of recoil still to be taken back, up and to the side.</summary>
    public float recoilY, recoilX;
    public bool dzAiming;

    // Run-time state.
    public float yaw, pitch;
    /// <summary>Game time of the last look input.</summary>
    public float lastPlayerMovement = -16f;
    private float shownRecoilX, shownRecoilY;
    private bool started;

    protected override void Start()
    {
        TakeHeading();
        started = true;
    }

    protected override void OnEnable()
    {
        // the mission placed the body while the player was off: take its heading
        if (started) TakeHeading();
    }

    /// <summary>The body's heading becomes the yaw and its tilt the eye's pitch; the body itself stays upright.</summary>
    private void TakeHeading()
    {
        if (body is null) return;
        var e = MathUtil.ToEulerDegrees(body.Rotation);
        yaw = e.Y;
        var tilt = e.X > 180f ? e.X - 360f : e.X;
        if (MathF.Abs(tilt) > 1e-3f) pitch = MathUtil.Clamp(tilt, -KitRules.PitchLimit, KitRules.PitchLimit);
        Apply();
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f) return;
        var axes = Input.Controller(controller);
        var h = axes.Horizontal;
        var v = axes.Vertical;
        if (h != 0f || v != 0f) lastPlayerMovement = Time.TimeSinceStart;
        var scale = sensitivityAmt / KitRules.BaseSensitivity;
        // yaw grows to the left in a right-handed frame looking down -Z: a turn right is a negative yaw
        yaw -= h * scale;
        pitch = MathUtil.Clamp(pitch + v * scale, -KitRules.PitchLimit, KitRules.PitchLimit);

        // recoil: shown as an offset on top of the aim, fading back
        var k = MathF.Min(1f, KitRules.RecoilReturn * dt);
        recoilX -= recoilX * k;
        recoilY -= recoilY * k;
        if (MathF.Abs(recoilX) < 1e-4f) recoilX = 0f;
        if (MathF.Abs(recoilY) < 1e-4f) recoilY = 0f;
        shownRecoilX = recoilX;
        shownRecoilY = recoilY;
        Apply();
    }

    /// <summary>The eye kicks up and aside by these degrees and settles back.</summary>
    public void Kick(float up, float side)
    {
        recoilY += up;
        recoilX += side;
    }

    private void Apply()
    {
        if (body is not null) body.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (yaw - shownRecoilX) * MathUtil.Deg2Rad);
        if (eye is not null) eye.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathUtil.Clamp(pitch + shownRecoilY, -89f, 89f) * MathUtil.Deg2Rad);
    }
}
