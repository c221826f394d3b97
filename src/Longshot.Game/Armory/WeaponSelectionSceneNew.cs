using System.Globalization;
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Game.Armory;

/// <summary>
/// The showroom: six rifles picked from a strip or by sliding an icon into the detection zone; an owned
/// rifle can be upgraded or inspected up close, a rifle not owned shows the buy panel.
/// </summary>
public sealed partial class WeaponSelectionSceneNew : Behaviour
{
    // ---- set in the scene
    public Text? cash, gold;
    public GameObject?[] guns = new GameObject?[ShowroomTable.Count];
    public GameObject?[] selectedGunsImages = new GameObject?[ShowroomTable.Count];
    public Scrollbar? weaponScroll;
    /// <summary>Lock icons by showroom index (element 0, rifle 1, has none).</summary>
    public GameObject?[] locks = new GameObject?[ShowroomTable.Count];
    public GameObject? equipButton, upgradeButton, BuyButton;
    public GameObject? weaponsPanel, upgradePanel, mainPanel, buyPanel;
    public GameObject? animationButton, animationCloseButton;
    public Image? buyImage;
    public Text? cashPrice, goldPrice, BuyTitleText, buyNote;
    public GameObject? buyInArmoryButton, buyPrices;
    public Sprite?[] gunImages = new Sprite?[ShowroomTable.Count];
    public Transform? gunsAndAmbiance, cameraInitailPoint, cameraFocusedPoint;
    public Transform? initialCamera, focusedCamera, initcameraPoint, cameraRotatePoint;
    /// <summary>Opens the catalogue's own buy panel for a catalogue rifle (the scene wires it).</summary>
    public Action<int>? openCatalogueBuy;

    // Run-time state.
    public int selectedGun = 1;
    public bool buttonPressed, moveToFocused, moveToInitial;
    private int lastCash = int.MinValue, lastGold = int.MinValue;

    protected override void Start()
    {
        selectedGun = 1;
        buttonPressed = moveToFocused = moveToInitial = false;
        WeaponSelectionCameraRotate.inspectBool = false;
        // every lock starts right, not only the picked rifle's
        for (var k = 2; k <= ShowroomTable.Count; k++) Set(At(locks, k - 1), !ShowroomTable.Owned(Store, k));
    }

    protected override void Update()
    {
        CameraMovement();
        LocksAndButtons();
        Balances();
        for (var k = 0; k < guns.Length; k++) Set(guns[k], k == selectedGun - 1);
        StripMovement();
    }

    private void LocksAndButtons()
    {
        var n = selectedGun;
        if (ShowroomTable.Row(n) is null) return;
        var owned = ShowroomTable.Owned(Store, n);
        if (n > 1) Set(At(locks, n - 1), !owned);
        Set(equipButton, owned);
        Set(upgradeButton, owned);
        Set(BuyButton, !owned);
    }

    private void Balances()
    {
        // written only on change: the labels would otherwise allocate a string every frame
        var c = Store.Get(ProgressKeys.Cash);
        var g = Store.Get(ProgressKeys.Gold);
        if (c != lastCash && cash is not null) cash.text = c.ToString(CultureInfo.InvariantCulture);
        if (g != lastGold && gold is not null) gold.text = g.ToString(CultureInfo.InvariantCulture);
        lastCash = c;
        lastGold = g;
    }

    private void StripMovement()
    {
        if (!buttonPressed || weaponScroll is null || ShowroomTable.Row(selectedGun) is not { } row) return;
        var v = MathUtil.MoveTowards(weaponScroll.Value, row.ScrollTarget, ShowroomTable.StripSpeed * Time.DeltaTime);
        weaponScroll.Value = v;
        if (v == row.ScrollTarget) buttonPressed = false;
    }

    private void CameraMovement()
    {
        var step = ShowroomTable.CameraSpeed * Time.DeltaTime;
        if (moveToFocused)
        {
            MoveTowards(gunsAndAmbiance, cameraFocusedPoint, step);
            MoveTowards(initialCamera, focusedCamera, step);
        }
        if (moveToInitial)
        {
            MoveTowards(gunsAndAmbiance, cameraInitailPoint, step);
            MoveTowards(initialCamera, initcameraPoint, step);
            if (cameraRotatePoint is not null && initcameraPoint is not null)
            {
                var turn = ShowroomTable.TurnBackDegreesPerSecond * Time.DeltaTime;
                var from = cameraRotatePoint.EulerAngles;
                var to = initcameraPoint.LocalEulerAngles;
                cameraRotatePoint.EulerAngles = new Vector3(MoveAngle(from.X, to.X, turn), MoveAngle(from.Y, to.Y, turn), MoveAngle(from.Z, to.Z, turn));
            }
        }
    }

    private static void MoveTowards(Transform? mover, Transform? target, float step)
    {
        if (mover is null || target is null) return;
        mover.Position = MathUtil.MoveTowards(mover.Position, target.Position, step);
    }

    /// <summary>Turns an angle towards another the short way round, by at most <paramref name="step"/> degrees.</summary>
    public static float MoveAngle(float from, float to, float step)
    {
        var delta = ((to - from) % 360f + 540f) % 360f - 180f;
        return MathF.Abs(delta) <= step ? to : from + MathF.Sign(delta) * step;
    }

    private static void Set(GameObject? go, bool on)
    {
        if (go is null || go.IsDestroyed || go.ActiveSelf == on) return;
        go.SetActive(on);
    }

    private static T? At<T>(T?[] items, int i) where T : class => i >= 0 && i < items.Length ? items[i] : null;
}
