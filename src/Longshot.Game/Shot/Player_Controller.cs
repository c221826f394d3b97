using System.Numerics;
using Longshot.Engine.Animation;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;

namespace Longshot.Game.Shot;

/// <summary>
/// The slider rig's scope, zoom and fire controls: looks with the "cam" controller, slides the camera into
/// the scope while the zoom slider is low, and fires after a short delay while the rifle is ready.
/// </summary>
public sealed class Player_Controller : Behaviour
{
    /// <summary>A shot has been fired and is not yet resolved.</summary>
    [ProcessWide] public static bool shootNow;
    /// <summary>The alert flag: once true it stays true until the next mission.</summary>
    [ProcessWide] public static bool chaosNow;
    /// <summary>0 nothing to shoot, 1 the last target is under the crosshair, 2 the kill-cam bullet has struck.</summary>
    [ProcessWide] public static int detected;

    // Set by the scene builder.
    public ClipPlayer? sniperAnim;
    public Camera? Camera;
    public Transform? scopePoint;
    public Transform? defaultPoint;
    /// <summary>Metres per second of the camera's move between its two points.</summary>
    public float scopingSpeed = 2.5f;
    /// <summary>Its value is the scoped field of view in degrees, 5 to 30.</summary>
    public Slider? zoomSlide;
    public Image? zoomFiller;
    public int zoomedInCulling = Layers.Everything;
    public int zoomedOutCulling = Layers.Everything;
    public GameObject? scopePanel, noScopePanel;
    public GameObject? muzzle;
    public AudioSource? gunSounds;
    public AudioClip? sniperShoot, sniperReload;

    // Run-time state.
    public bool scopeIn, scopeOut;
    public bool zoomed;
    public float delayForScope;
    public bool ready;

    // the look is kept as angles of its own, so it never flips through the decomposition of a rotation
    private float pitch, yaw;

    protected override void Start()
    {
        Time.TimeScale = 1f;
        chaosNow = false;
        shootNow = false;
        detected = 0;
        scopeIn = scopeOut = zoomed = false;
        delayForScope = ScopeRules.DelayForScopeSeconds;
        noScopePanel?.SetActive(true);
        ready = true;
        scopePoint = FindWithTag(ScopeRules.ScopePointTag)?.Transform;
        var e = Transform.LocalEulerAngles;
        pitch = e.X > 180f ? e.X - 360f : e.X;
        yaw = e.Y;
    }

    protected override void Update()
    {
        if (zoomSlide is not null && zoomFiller is not null) zoomFiller.FillAmount = ZoomMeter.Fill(zoomSlide.Value, zoomFiller.FillAmount);
        if (Controls.Bindings.For(Store, Assists.RigScheme.Scope).Pressed(Input, Controls.ControlAction.FireKey)) ShootButtonFunction();
        if (shootNow) StartSequence(ClearShootNow());
        if (scopePoint is null || scopePoint.GameObject.IsDestroyed) scopePoint = FindWithTag(ScopeRules.ScopePointTag)?.Transform;
        if (detected == 2) StartSequence(ReloadAfterHit());

        Look();

        if (sniperAnim is not null && !sniperAnim.IsAnyPlaying)
        {
            sniperAnim.Play(ScopeRules.IdleClip);
            ready = true;
        }

        var step = scopingSpeed * Time.DeltaTime;
        if (scopeIn) MoveCamera(scopePoint, step);
        if (scopeOut)
        {
            MoveCamera(defaultPoint, step);
            delayForScope = ScopeRules.DelayForScopeSeconds;
            zoomed = false;
        }
        if (scopeIn)
        {
            if (delayForScope > 0f) delayForScope -= Time.DeltaTime;
            if (delayForScope <= 0f) zoomed = true;
        }

        ShowScope();

        if (zoomSlide is not null)
        {
            var v = zoomSlide.Value;
            if (v <= ScopeRules.ScopeInAtOrBelow) { scopeIn = true; scopeOut = false; }
            else if (v >= ScopeRules.ScopeOutAtOrAbove) { scopeIn = false; scopeOut = true; }
        }
    }

    /// <summary>The fire control: the shot follows after a short delay.</summary>
    public void ShootButtonFunction() => StartSequence(Shot());

    /// <summary>Toggles scoping.</summary>
    public void ScopeInFunction()
    {
        var old = scopeIn;
        scopeIn = !old;
        scopeOut = old;
    }

    /// <summary>Closes the scope and rests the slider.</summary>
    public void CloseScopeAuto()
    {
        if (zoomSlide is not null) zoomSlide.Value = ScopeRules.SliderClosed;
        scopeIn = false;
        scopeOut = true;
    }

    // The touch controller's axes are a drag's: right and up are positive. The engine turns the other way
    // round from the rig's original (right-handed, looking down -Z), so up raises the pitch and right lowers the yaw.
    private void Look()
    {
        var v = Input.GetAxis(ScopeRules.LookController, "Vertical");
        var h = Input.GetAxis(ScopeRules.LookController, "Horizontal");
        if (v == 0f && h == 0f) return;
        pitch += v;
        yaw -= h;
        Transform.LocalEulerAngles = new Vector3(pitch, yaw, 0f);
    }

    private void MoveCamera(Transform? to, float step)
    {
        if (Camera is null || to is null || to.GameObject.IsDestroyed) return;
        var t = Camera.Transform;
        var at = t.Position;
        var target = to.Position;
        // at rest the camera is left alone: a moved transform costs the physics a look at the scene
        if (at != target) t.Position = MoveTowards(at, target, step);
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        var length = d.Length();
        return length <= maxStep || length == 0f ? to : from + d / length * maxStep;
    }

    private void ShowScope()
    {
        if (Camera is not null)
        {
            Camera.CullingMask = zoomed ? zoomedInCulling : zoomedOutCulling;
            Camera.FieldOfView = zoomed && zoomSlide is not null ? zoomSlide.Value : ScopeRules.UnscopedFieldOfView;
        }
        // setting the state an object already has costs nothing
        scopePanel?.SetActive(zoomed);
        noScopePanel?.SetActive(!zoomed);
    }

    // ---------------------------------------------------------------- sequences

    private IEnumerator<Wait> Shot()
    {
        yield return Wait.Seconds(ScopeRules.ShotDelaySeconds);
        if (!ready) yield break;
        gunSounds?.PlayOneShot(sniperShoot);
        shootNow = true;
        Stats.MissionStats.Fired();
        StartSequence(Chaos());
        StartSequence(MuzzleFlash());
        StartSequence(FireAnimation());
    }

    private static IEnumerator<Wait> Chaos()
    {
        yield return Wait.Seconds(ScopeRules.ChaosAfterShotSeconds);
        chaosNow = true;
    }

    private IEnumerator<Wait> MuzzleFlash()
    {
        muzzle?.SetActive(true);
        yield return Wait.Seconds(ScopeRules.MuzzleFlashSeconds);
        muzzle?.SetActive(false);
    }

    private IEnumerator<Wait> FireAnimation()
    {
        var onTarget = detected == 1;
        if (detected == 0)
        {
            ready = false;
            sniperAnim?.Play(ScopeRules.ShootClip);
            StartSequence(ScopeClose());
            yield return Wait.Seconds(ScopeRules.ReloadAfterShotSeconds);
            gunSounds?.PlayOneShot(sniperReload);
            sniperAnim?.Play(ScopeRules.ReloadClip);
            shootNow = false;
            // the aim came onto the last target meanwhile: go on as a shot at it does
            onTarget = detected == 1;
        }
        if (!onTarget) yield break;
        ready = false;
        sniperAnim?.Play(ScopeRules.ShootClip);
        StartSequence(ScopeClose());
        yield return Wait.Seconds(ScopeRules.ReloadAfterShotSeconds);
    }

    private IEnumerator<Wait> ScopeClose()
    {
        if (zoomSlide is not null) zoomSlide.Value = ScopeRules.SliderClosed;
        yield return Wait.Seconds(ScopeRules.ScopeCloseSeconds);
        scopeIn = false;
        scopeOut = true;
    }

    private static IEnumerator<Wait> ClearShootNow()
    {
        yield return Wait.Seconds(ScopeRules.ShootNowClearSeconds);
        shootNow = false;
    }

    private IEnumerator<Wait> ReloadAfterHit()
    {
        if (detected != 2) yield break;
        detected = 0;
        yield return Wait.Seconds(ScopeRules.ReloadAfterHitSeconds);
        gunSounds?.PlayOneShot(sniperReload);
        sniperAnim?.Play(ScopeRules.ReloadClip);
        shootNow = false;
    }
}
