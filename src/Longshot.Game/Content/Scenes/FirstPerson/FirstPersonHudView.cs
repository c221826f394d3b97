using System.Globalization;
using Longshot.Engine.Animation;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Shot;

namespace Longshot.Game.Content.Scenes.FirstPerson;

/// <summary>
/// Keeps the rifle's numbers on the interface: rounds "in magazine / in reserve", the reload bar while a
/// reload runs, the fire mode (and the key that switches it), and the scope's cues for an enemy under the
/// reticle and a hit. Texts are rewritten only when what they say changes.
/// </summary>
public sealed class FirstPersonHudView : Behaviour
{
    // Set by the scene builder.
    public Text? ammo, fireMode;
    public GameObject? reload;
    public Image? reloadFill;
    public ClipPlayer? scope;
    public GameObject? enemyCue, hitMark;
    /// <summary>The unscoped crosshair, which gives way to the reticle while the scope is up.</summary>
    public GameObject? crossHair;
    public Ironsights? sights;
    /// <summary>The keys, whose refusals are said in a line under the crosshair.</summary>
    public Kit.InputControl? input;
    public Text? notice;

    public const string OneModeNotice = "This rifle has one fire mode";
    public const string FullNotice = "The magazine is full";
    public const string NoRoundsNotice = "No rounds left to load";
    public const float NoticeSeconds = 1.5f;
    private float noticeUntil = -1f;

    private int shownLeft = -1, shownReserve = -1;
    private string? shownMode;

    protected override void Update()
    {
        if (WeaponBehavior.current is not { IsDestroyed: false } w) return;
        if (ammo is not null && (w.bulletsLeft != shownLeft || w.ammo != shownReserve))
        {
            shownLeft = w.bulletsLeft;
            shownReserve = w.ammo;
            ammo.text = shownLeft.ToString(CultureInfo.InvariantCulture) + " / " + shownReserve.ToString(CultureInfo.InvariantCulture);
            ammo.Color = shownLeft > 0 ? Ui.Palette.Text : Ui.Palette.Danger;
        }
        var mode = w.fireModeSelectable ? ModeText(w.FireModeName) : w.FireModeName;
        if (fireMode is not null && !ReferenceEquals(mode, shownMode))
        {
            shownMode = mode;
            fireMode.text = mode;
        }

        var reloading = w.ironsights is { reloading: true } || w.ReloadRunning;
        var step = w.reloadTime;
        if (reload is not null && reload.ActiveSelf != reloading) reload.SetActive(reloading);
        if (reloading && reloadFill is not null && step > 0f)
            reloadFill.FillAmount = MathUtil.Clamp01((Time.TimeSinceStart - w.reloadStartTime) / step);

        Refusals(w);
        var cross = !(sights?.ScopeShown ?? false);
        if (crossHair is not null && crossHair.ActiveSelf != cross) crossHair.SetActive(cross);
        Cue(enemyCue, WeaponRules.ScopeEnemyClip);
        Cue(hitMark, WeaponRules.ScopeHitClip);
    }

    /// <summary>A key that does nothing says why, for a moment.</summary>
    private void Refusals(WeaponBehavior w)
    {
        if (notice is null || input is null) return;
        string? say = null;
        if (input.fireModePress && !w.fireModeSelectable) say = OneModeNotice;
        else if (input.reloadPress && !w.ReloadRunning && w.doReload)
            say = w.bulletsLeft >= w.bulletsPerClip ? FullNotice : w.ammo <= 0 ? NoRoundsNotice : null;
        if (say is not null)
        {
            if (!ReferenceEquals(notice.text, say)) notice.text = say;
            noticeUntil = Time.UnscaledTime + NoticeSeconds;
        }
        var shown = Time.UnscaledTime < noticeUntil;
        if (notice.GameObject.ActiveSelf != shown) notice.GameObject.SetActive(shown);
    }

    // the selectable rifles say which key switches; the strings are made once
    private static string ModeText(string name) => name switch
    {
        "SEMI" => SemiSelectable,
        "AUTO" => AutoSelectable,
        _ => BurstSelectable,
    };

    private const string SemiSelectable = "SEMI  (B: switch)", AutoSelectable = "AUTO  (B: switch)", BurstSelectable = "BURST  (B: switch)";

    private void Cue(GameObject? go, string clip)
    {
        if (go is null || scope is null) return;
        var on = scope.IsPlaying(clip);
        if (go.ActiveSelf != on) go.SetActive(on);
    }
}
