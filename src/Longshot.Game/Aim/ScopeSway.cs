using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Armory;
using Longshot.Game.Assists;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.Controls;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;

namespace Longshot.Game.Aim;

/// <summary>
/// Scope sway: while the scope is up the aim drifts in a slow figure of eight (x = sin t, y = sin 2t / 2)
/// that grows with the zoom, and a held breath steadies it for a few seconds. The drift is laid over the
/// eye's pose as the rig left it, never into the rig's own look angles, so the view and the shot (both
/// taken from the eye) agree and taking the sway away gives the aim back exactly.
/// </summary>
public sealed class ScopeSway : Behaviour
{
    // Set by the scene builder.
    /// <summary>The transform the rig poses and shoots from (the player camera, or the first-person eye).</summary>
    public Transform? view;
    /// <summary>The zoom slider: its value is the scoped field of view, its minimum the full zoom.</summary>
    public Slider? zoom;
    /// <summary>The slider rig's controls; the scope is up while they are zoomed.</summary>
    public Player_Controller? sliderRig;
    /// <summary>The first-person rig's sights; the scope is up while their overlay shows.</summary>
    public Ironsights? sights;
    public General? general;
    /// <summary>Whose bindings name the hold-breath key.</summary>
    public RigScheme rig = RigScheme.Scope;

    // Run-time state.
    public readonly Breath breath = new();
    /// <summary>The drift shown this frame in degrees: x to the side, y up and down.</summary>
    public Vector2 OffsetDegrees { get; private set; }
    /// <summary>The scope is up and the sway is live (so the breath meter may show).</summary>
    public bool Active { get; private set; }
    public bool swayOn = true;
    private float phaseSeconds;
    /// <summary>What the stability upgrade leaves of the sway, 0.6 to 1.</summary>
    public float steadiness = 1f;
    private bool widened;
    // 0 to 1 as the scope comes up (or play resumes), so the drift eases in rather than jumping
    private float engaged;
    // what this behaviour last wrote into the view, and the rig's pose under it
    private bool written;
    private Quaternion lastWritten, lastBase;

    protected override void Start()
    {
        swayOn = AssistSettings.ScopeSway(Store);
        // the armory's upgrades of the equipped rifle: a steadier sway, a tighter tightest view
        var rifle = Store.Get(ProgressKeys.InGameSniper);
        steadiness = 1f - AimRules.SwayCutPerStabilityLevel * WeaponUpgrades.Level(Store, rifle, UpgradeTable.Stability);
        var widening = AimRules.ZoomDegreesPerLevel * WeaponUpgrades.Level(Store, rifle, UpgradeTable.Zoom);
        // the sights set the first-person slider's range from the rifle every frame; the slider rig's is its own
        if (sights is not null) sights.zoomWidening = widening;
        else if (zoom is not null && !widened)
        {
            zoom.MinValue -= widening;
            widened = true;
        }
        breath.Reset();
        phaseSeconds = 0f;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        Active = swayOn && Scoped() && Live();
        var holding = Active && Bindings.For(Store, rig).Held(Input, ControlAction.HoldBreath);
        breath.Tick(dt, holding);
        if (Active)
        {
            phaseSeconds += dt;
            if (phaseSeconds >= AimRules.SwayPeriodSeconds) phaseSeconds -= AimRules.SwayPeriodSeconds;
            engaged = MathF.Min(1f, engaged + dt / AimRules.SwayFadeSeconds);
        }
        else engaged = 0f;
        OffsetDegrees = Active ? Offset(phaseSeconds, Amplitude(ZoomFraction()) * steadiness * breath.SwayFactor * engaged) : Vector2.Zero;
        Pose(OffsetDegrees);
    }

    protected override void OnDisable()
    {
        OffsetDegrees = Vector2.Zero;
        Active = false;
        engaged = 0f;
        Pose(Vector2.Zero);
    }

    /// <summary>The loop's point at <paramref name="seconds"/> into it for a reach of <paramref name="amplitudeDegrees"/>.</summary>
    public static Vector2 Offset(float seconds, float amplitudeDegrees)
    {
        var t = seconds * (MathF.Tau / AimRules.SwayPeriodSeconds);
        return new Vector2(amplitudeDegrees * MathF.Sin(t), amplitudeDegrees * AimRules.SwayHeightRatio * MathF.Sin(2f * t));
    }

    /// <summary>The loop's reach in degrees from the scope's widest view (0) to its full zoom (1).</summary>
    public static float Amplitude(float zoomFraction)
    {
        var z = Math.Clamp(zoomFraction, 0f, 1f);
        return AimRules.OpenScopeSwayDegrees + (AimRules.FullZoomSwayDegrees - AimRules.OpenScopeSwayDegrees) * z;
    }

    /// <summary>How far the zoom slider is towards its narrowest view, 0 to 1.</summary>
    public float ZoomFraction()
    {
        if (zoom is null || zoom.IsDestroyed) return 0f;
        var range = zoom.MaxValue - zoom.MinValue;
        return range > 0f ? Math.Clamp((zoom.MaxValue - zoom.Value) / range, 0f, 1f) : 0f;
    }

    private bool Scoped()
    {
        if (sliderRig is not null) return !sliderRig.IsDestroyed && sliderRig.zoomed;
        return sights is not null && !sights.IsDestroyed && sights.ScopeShown && !sights.reloading;
    }

    // no sway while time stands, a panel is up or a kill cam flies
    private bool Live()
        => Time.TimeScale > 0f && Time.DeltaTime > 0f && !KillCamShowing.Running && !WeaponBehavior.lastBullet
           && (general is null || general.IsDestroyed || (!general.IsPaused && !general.IsSettingsOpen && !general.IsEndPanelOpen));

    private void Pose(Vector2 degrees)
    {
        if (view is null || view.GameObject.IsDestroyed) return;
        var current = view.LocalRotation;
        // the rig did not pose the view since the last write: the pose under the drift is the one kept
        var rigPose = written && current == lastWritten ? lastBase : current;
        if (degrees == Vector2.Zero)
        {
            if (written) view.LocalRotation = rigPose;
            written = false;
            return;
        }
        var drift = Quaternion.CreateFromYawPitchRoll(degrees.X * MathUtil.Deg2Rad, degrees.Y * MathUtil.Deg2Rad, 0f);
        view.LocalRotation = rigPose * drift;
        lastWritten = view.LocalRotation;
        lastBase = rigPose;
        written = true;
    }
}
