using System.Globalization;
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.UI;
using Longshot.Game.Shell;

namespace Longshot.Game.Armory;

/// <summary>
/// The upgrade panel of rifle 1: four kinds (damage, range, stability, zoom), one in focus under a
/// travelling selection box, each with a bar of its stored level 0..4, and an UPGRADE button that buys
/// the next level of the kind in focus for cash.
/// </summary>
public sealed class WeaponsUpgrasHandler : Behaviour
{
    // ---- set in the scene (arrays by kind code - 1)
    public float speed = UpgradeTable.BoxSpeed;
    public RectTransform? selectionBox;
    public GameObject?[] selectedMarkers = new GameObject?[4];
    public RectTransform?[] points = new RectTransform?[4];
    public Image?[][] levelImages = { new Image?[5], new Image?[5], new Image?[5], new Image?[5] };
    public Text?[] increasedLabels = new Text?[4];
    public Text?[] currentLabels = new Text?[4];
    public Text? upgradePrice, effectText;
    public Button? upgradeButton;
    public GameObject? cantBuyPanel;
    public Text? cantBuyText;

    // Run-time state.
    public int selectedUpgrade = 1;
    public bool move;
    public float distance;
    private int shownPriceFor = -1;

    public const string NotEnoughCash = "Not Enough Cash!!!";
    public const string TopLevel = "MAX";

    protected override void OnEnable()
    {
        // every opening shows rifle 1 with damage in focus; the stored levels stay as they are
        Store.Set(ProgressKeys.UpgradeGun, UpgradeTable.UpgradableRifle);
        selectedUpgrade = UpgradeTable.Damage;
        move = false;
        if (selectionBox is not null && points[0] is { } first) selectionBox.AnchoredPosition = first.AnchoredPosition;
        shownPriceFor = -1;
    }

    protected override void Update()
    {
        SelectionBox();
        LevelBars();
        if (Runtime.DevMode && Input.GetKeyDown(Key.Space)) RaiseForFree(UpgradeTable.Damage);
        PriceAndEffect();
    }

    public void DamageButton() => Focus(UpgradeTable.Damage);
    public void RangeButton() => Focus(UpgradeTable.Range);
    public void StabilityButton() => Focus(UpgradeTable.Stability);
    public void ZoomButton() => Focus(UpgradeTable.Zoom);

    public void Focus(int code)
    {
        if (UpgradeTable.Kind(code) is null) return;
        selectedUpgrade = code;
        move = true;
    }

    /// <summary>Buys the next level of the kind in focus, or shows why not.</summary>
    public void UpgradeButton()
    {
        switch (WeaponUpgrades.Buy(Store, selectedUpgrade))
        {
            case WeaponUpgrades.Outcome.NotEnoughCash:
                if (cantBuyText is not null) cantBuyText.text = NotEnoughCash;
                Popups.Open(cantBuyPanel);
                break;
            case WeaponUpgrades.Outcome.Raised:
                shownPriceFor = -1;
                break;
        }
    }

    /// <summary>The development key's raise: one level, no charge, never past the top.</summary>
    private void RaiseForFree(int code)
    {
        if (UpgradeTable.Kind(code) is not { } k) return;
        var level = Store.Get(k.LevelKey);
        if (level < UpgradeTable.MaxLevel) Store.Set(k.LevelKey, Math.Max(0, level) + 1);
        shownPriceFor = -1;
    }

    private void SelectionBox()
    {
        var k = selectedUpgrade;
        if (UpgradeTable.Kind(k) is null || selectionBox is null || points[k - 1] is not { } point) return;
        var at = selectionBox.AnchoredPosition;
        var target = point.AnchoredPosition;
        distance = Vector2.Distance(at, target);
        if (move)
        {
            var step = speed * Time.DeltaTime;
            selectionBox.AnchoredPosition = distance <= step ? target : at + (target - at) / distance * step;
        }
        if (distance <= UpgradeTable.BoxArrival)
        {
            Highlight(k);
            move = false;
        }
    }

    /// <summary>The kind's marker and label on, the other three off.</summary>
    public void Highlight(int k)
    {
        for (var i = 0; i < 4; i++)
        {
            if (selectedMarkers[i] is { IsDestroyed: false } m && m.ActiveSelf != (i == k - 1)) m.SetActive(i == k - 1);
            if (increasedLabels[i] is { } label) label.Enabled = i == k - 1;
        }
    }

    private void LevelBars()
    {
        if (Store.Get(ProgressKeys.UpgradeGun) != UpgradeTable.UpgradableRifle) return;
        for (var i = 0; i < 4; i++)
        {
            var level = Store.Get(UpgradeTable.Kinds[i].LevelKey);
            if (level is < 0 or > UpgradeTable.MaxLevel) continue;
            var bar = levelImages[i];
            for (var e = 0; e < bar.Length; e++)
                if (bar[e] is { } img && img.GameObject.ActiveSelf != (e < level)) img.GameObject.SetActive(e < level);
        }
    }

    private void PriceAndEffect()
    {
        var k = selectedUpgrade;
        if (UpgradeTable.Kind(k) is not { } kind) return;
        var level = WeaponUpgrades.Level(Store, UpgradeTable.UpgradableRifle, k);
        var key = k * 10 + level;
        if (key == shownPriceFor) return;
        shownPriceFor = key;
        var price = UpgradeTable.PriceAfter(level);
        if (upgradePrice is not null) upgradePrice.text = price?.ToString(CultureInfo.InvariantCulture) ?? TopLevel;
        if (upgradeButton is not null) upgradeButton.Interactable = price is not null;
        if (effectText is not null) effectText.text = kind.Effect;
        for (var i = 0; i < 4; i++)
            if (currentLabels[i] is { } label)
                label.text = "Level " + WeaponUpgrades.Level(Store, UpgradeTable.UpgradableRifle, i + 1).ToString(CultureInfo.InvariantCulture) + " of 4";
    }
}
