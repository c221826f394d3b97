/*
 * Runs the catalogue screen by redrawing it from selectedGun and the store on every frame. Button
 * handlers and the stored Weapon hand-off change the selection; Update then moves the strip and
 * sets badge, bars, models and buttons to match. Timed sequences end a carousel move, and with it
 * apply pendingGun, and clear the hand-off. Badge and StatBars run before HandOff, so a rifle
 * handed over shows its model at once but its badge and bars a frame later.
 */
using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Game.Armory;

/// <summary>
/// The rifle catalogue: the nine rifles one at a time on a carousel, with name, tier, stat bars and
/// ownership badge; rifles 1..3 are bought with cash or gold and equipped for the missions here.
/// </summary>
public sealed partial class WeaponSelection : Behaviour
{
    // ---- set in the scene
    public Scrollbar? gunScroll;
    public GameObject?[] guns = new GameObject?[WeaponCatalogue.Count];
    public Text? name, tier;
    public Image? damage, range, stability, reloadtime;
    public GameObject? lockedImage, unlockedImage, equippedImage, comingSoonImage;
    public GameObject?[] locks = new GameObject?[WeaponCatalogue.Count];
    public GameObject? buyGunButton, nextButton, gunNextButton, gunPreviousButton;
    public GameObject? buyPanel;
    public Image? buyGunImage;
    public Text? buyGunName, buyGunPriceCash, buyGunPriceGold, levelRequired;
    public Sprite?[] gunSprites = new Sprite?[WeaponCatalogue.Count];
    public GameObject? cantBuyPanel;
    public Text? cantBuyText;
    public GameObject? weaponPanel, loadingPanel, loadingImage;
    public Image? loadingBar;

    // Run-time state.
    /// <summary>The rifle on display.</summary>
    [ProcessWide] public static int selectedGun = 1;
    /// <summary>
    /// 1 once the buy button has been pressed, which Saleable demands; Start puts it back to 0.
    /// </summary>
    public int index;
    public float timer;
    public bool moveForward, moveBackward;
    public float tempValue;
    public float progress;
    /// <summary>The rifle a carousel move brings into view once it ends; 0 for none.</summary>
    public int pendingGun;

    /// <summary>
    /// Without a scrollbar this reads 0 and ignores writes, so the movement code needs no null
    /// checks.
    /// </summary>
    private float Scroll
    {
        get => gunScroll?.Value ?? 0f;
        set { if (gunScroll is not null) gunScroll.Value = value; }
    }

    protected override void Start()
    {
        // The field is static and outlives the scene, so the last visit's rifle has to be cleared
        // here.
        selectedGun = 1;
        index = 0;
        timer = WeaponCatalogue.CantBuySeconds;
        tempValue = 0f;
        Scroll = 0f;
        Store.Set(ProgressKeys.InGameScope, 1);
    }

    protected override void Update()
    {
        // A strip at 0.31 jumps to 0.222, while one at exactly 0.3 stays.
        if (Scroll > WeaponCatalogue.ScrollCap) Scroll = WeaponCatalogue.ScrollReset;
        // Sees the banner as the previous frame's Display left it; ButtonsAndLocks may still set
        // the button again below.
        if (Active(comingSoonImage)) Set(buyGunButton, false);
        Badge();
        StatBars();
        CarouselMovement();
        HandOff();
        // Five degrees per frame, not scaled by time, so the spin follows the frame rate.
        if (loadingImage?.Get<RectTransform>() is { } spin) spin.RotationDegrees -= 5f;
        Display();
        if (Active(weaponPanel)) ButtonsAndLocks();
        if (Active(cantBuyPanel))
        {
            // Runs only while the notice is active, and is refilled on closing so that the next
            // refusal gets its full two seconds.
            if (timer > 0f) timer -= Time.DeltaTime;
            if (timer <= 0f)
            {
                Set(cantBuyPanel, false);
                timer = WeaponCatalogue.CantBuySeconds;
            }
        }
    }

    /// <summary>
    /// A null tier is what marks a rifle as coming soon. The arrows stop at the ends: no previous
    /// on rifle 1, no next on rifle 9.
    /// </summary>
    private void Display()
    {
        var n = selectedGun;
        if (WeaponCatalogue.Row(n) is not { } row) return;
        if (row.Tier is not null)
        {
            Set(comingSoonImage, false);
            Set(gunNextButton, true);
            Set(gunPreviousButton, n is 2 or 3);
            if (name is not null) name.text = row.Name;
            if (tier is not null) tier.text = row.Tier;
        }
        else
        {
            // the rifle's own name, not the last sold rifle's, over its stats; the banner says it is coming soon
            Set(comingSoonImage, true);
            Set(gunNextButton, n < WeaponCatalogue.Count);
            Set(gunPreviousButton, true);
            if (name is not null) name.text = row.Name;
            if (tier is not null) tier.text = "";
        }
        for (var k = 0; k < guns.Length; k++) Set(guns[k], k == n - 1);
    }

    private void StatBars()
    {
        if (WeaponCatalogue.Row(selectedGun) is not { } row) return;
        Fill(damage, row.Damage);
        Fill(range, row.Range);
        Fill(stability, row.Stability);
        Fill(reloadtime, row.ReloadTime);
    }

    private void Badge()
    {
        var n = selectedGun;
        if (WeaponCatalogue.Row(n) is null) return;
        var equipped = Store.Get(ProgressKeys.InGameSniper) == n;
        var owned = WeaponCatalogue.Owned(Store, n);
        // One badge shows at a time, and equipped wins over owned and locked.
        Set(equippedImage, equipped);
        Set(unlockedImage, !equipped && owned);
        Set(lockedImage, !equipped && !owned);
        if (equipped && n == 1) Set(buyGunButton, false);
    }

    /// <summary>
    /// An owned rifle that is also equipped matches neither branch, so both buttons keep their
    /// state. The loop below only hides locks; it never shows one again.
    /// </summary>
    private void ButtonsAndLocks()
    {
        var n = selectedGun;
        if (WeaponCatalogue.Row(n) is { } row)
        {
            var owned = WeaponCatalogue.Owned(Store, n);
            var equipped = Store.Get(ProgressKeys.InGameSniper) == n;
            if (owned && !equipped) { Set(nextButton, true); Set(buyGunButton, false); }
            // a coming-soon rifle keeps its buy button hidden: its sale would take the press and do nothing
            else if (!owned) { Set(nextButton, false); Set(buyGunButton, row.SoldHere); }
        }
        for (var k = 1; k <= WeaponCatalogue.Count; k++)
            if (WeaponCatalogue.Owned(Store, k)) Set(At(locks, k - 1), false);
    }

    /// <summary>
    /// Moves one 0.01 step per frame and can overshoot by less than a step: with a target of 0.108,
    /// a strip at 0.10 goes to 0.11 and stops. A null target leaves the strip still. The target
    /// stays the same during the move because selectedGun changes only when StopMoving ends it.
    /// </summary>
    private void CarouselMovement()
    {
        var n = selectedGun;
        if (moveForward)
        {
            StartSequence(StopMoving());
            if (WeaponCatalogue.Row(n) is { Forward: { } target } && Scroll < target) Scroll += WeaponCatalogue.CarouselStep;
        }
        if (moveBackward)
        {
            StartSequence(StopMoving());
            if (WeaponCatalogue.Row(n) is { Backward: { } target } && Scroll > target) Scroll -= WeaponCatalogue.CarouselStep;
        }
    }

    /// <summary>
    /// CarouselMovement starts one of these on each frame of a move, so pendingGun is zeroed once
    /// applied; a later run finds 0 and leaves the selection alone.
    /// </summary>
    private IEnumerator<Wait> StopMoving()
    {
        if (!moveForward && !moveBackward) yield break;
        yield return Wait.Seconds(WeaponCatalogue.MoveSeconds);
        moveForward = false;
        moveBackward = false;
        if (pendingGun != 0) selectedGun = pendingGun;
        pendingGun = 0;
    }

    /// <summary>
    /// While the Weapon key names a rifle, it overrides the selection on each frame and halves the
    /// strip's distance to the slot: from 0 towards 0.2 it goes 0.1, 0.15, 0.175. ClearHandOff
    /// zeroes the key after half a second, and 0 names no rifle, which gives control back to the
    /// buttons.
    /// </summary>
    private void HandOff()
    {
        var k = Store.Get(ProgressKeys.Weapon);
        if (WeaponCatalogue.Row(k) is not { } row) return;
        // the rifle asked for is the one brought into view
        selectedGun = k;
        Scroll = MathUtil.LerpUnclamped(Scroll, row.Slot, 0.5f);
        StartSequence(ClearHandOff());
    }

    private IEnumerator<Wait> ClearHandOff()
    {
        if (Store.Get(ProgressKeys.Weapon) == 0) yield break;
        yield return Wait.Seconds(WeaponCatalogue.HandOffSeconds);
        Store.Set(ProgressKeys.Weapon, 0);
    }

    private static bool Active(GameObject? go) => go is not null && !go.IsDestroyed && go.ActiveInHierarchy;

    /// <summary>
    /// Acts only on a real change of state, which lets Update call it for the same objects every
    /// frame.
    /// </summary>
    private static void Set(GameObject? go, bool on)
    {
        if (go is null || go.IsDestroyed || go.ActiveSelf == on) return;
        go.SetActive(on);
    }

    private static void Fill(Image? bar, float v)
    {
        if (bar is not null) bar.FillAmount = v;
    }

    /// <summary>
    /// Scene arrays may be shorter than the catalogue; a missing slot reads as null.
    /// </summary>
    private static T? At<T>(T?[] items, int i) where T : class => i >= 0 && i < items.Length ? items[i] : null;
}
