using System.Globalization;
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Store;
using Longshot.Engine.UI;
using Longshot.Game.Ads;
using Longshot.Game.Rewards;

namespace Longshot.Game.Armory;

/// <summary>
/// The gun shop page: nine rifle slots bought with coins, three of them also unlocked by watching
/// videos. A slot k (1..8) is owned when <see cref="ProgressKeys.GunOwned"/>(k) holds k; slot 0 always is.
/// </summary>
public sealed class ShopManager : Behaviour, IGunShopRewards
{
    /// <summary>The developer's page, opened by the more-games button.</summary>
    public const string DeveloperPage = "https://play.google.com/store/apps/developer?id=Longshot+Games";

    // ---- set in the scene
    public Image?[] gunbtnimg = new Image?[GunShopTable.Slots];
    public Image?[] guncover = new Image?[GunShopTable.Slots];
    public GameObject?[] guns = new GameObject?[GunShopTable.Slots];
    public Text?[] gunname = new Text?[GunShopTable.Slots];
    public int[] GunPrice = new int[GunShopTable.Slots];
    public Sprite? Selectimg, nonselect;
    public Image? damagefill, rangefill, stabilityfill, zoomfill;
    public Text? Gunnametxt, confirmguntxt, GunPricetxt;
    public GameObject? btnplay, btnbuy;
    public GameObject?[] btnwatch = new GameObject?[3];
    public GameObject? gunpenal, confirmpenal, nocoinpenal;
    public Text? watchtxt1, watchtxt2, watchtxt3;
    /// <summary>The not-enough-coins notice's message, which says how many are missing.</summary>
    public Text? nocointxt;
    public Scrollbar? scrool;

    // Run-time state.
    public int GunWatch_1, GunWatch_2, GunWatch_3;
    /// <summary>The slot loop counter of <see cref="GunChange"/>, read by <see cref="GunSkill"/>.</summary>
    public int i;
    private bool countersLoaded;

    [ProcessWide] public static ShopManager? Instance;
    /// <summary>The slot whose price is shown and that <see cref="Buy"/> sells.</summary>
    [ProcessWide] public static int guncount;
    /// <summary>The last slot chosen, bought or unlocked.</summary>
    [ProcessWide] public static int GunChoice;

    /// <summary>The live shop, or null once it has been destroyed.</summary>
    public static ShopManager? Live => Instance is { IsDestroyed: false } s ? s : null;

    private static readonly Vector3 CoverLifted = new(1.5f, 1.5f, 0f);
    private static readonly Vector2 CoverLiftedAt = new(50f, 5f);
    private static readonly Vector3 CoverResting = new(1f, 1f, 0f);
    private static readonly Vector3 SlotLifted = new(1.1f, 1.1f, 1.1f);

    protected override void OnEnable()
    {
        if (Live is null) Instance = this;
        // the coin holder only fills in until a shop is open
        if (GunShopRewards.Live is null or Coin_Manager) GunShopRewards.Register(this);

        if (Store.Has(ProgressKeys.SelectedGun))
        {
            var k = Store.Get(ProgressKeys.SelectedGun);
            if (k is >= 0 and < GunShopTable.Slots)
            {
                GunChange(k);
                SlotHandler(k);
                SetScroll(GunShopTable.Scroll[k]);
                if (k == 0) Set(btnplay, true);
            }
            else
            {
                SetScroll(1f);
                Gun0();
                Set(btnplay, true);
                GunChange(0);
            }
        }
        else Gun0();
        Set(nocoinpenal, false);
        Set(confirmpenal, false);
    }

    protected override void Start() => GunStart();

    protected override void OnDestroy()
    {
        GunShopRewards.Unregister(this);
        if (Instance == this) Instance = null;
    }

    /// <summary>Loads the watch counters (3 for a counter never stored) and shows them.</summary>
    public void GunStart()
    {
        GunWatch_1 = LoadCounter(ProgressKeys.GunWatch(1));
        GunWatch_2 = LoadCounter(ProgressKeys.GunWatch(2));
        GunWatch_3 = LoadCounter(ProgressKeys.GunWatch(3));
        countersLoaded = true;
        SetText(watchtxt1, WatchText(GunWatch_1));
        SetText(watchtxt2, WatchText(GunWatch_2));
        SetText(watchtxt3, WatchText(GunWatch_3));
    }

    private int LoadCounter(IntKey key)
    {
        if (Store.Has(key)) return Store.Get(key);
        Store.Set(key, GunShopTable.WatchStart);
        return GunShopTable.WatchStart;
    }

    public static string WatchText(int counter) => "WATCH " + counter.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows slot <paramref name="j"/> as the selected one, with its picture and skills.</summary>
    public void GunChange(int j)
    {
        for (i = 0; i < GunShopTable.Slots; i++)
        {
            var button = At(gunbtnimg, i);
            var cover = At(guncover, i);
            if (i == j)
            {
                if (button is not null) { button.Sprite = Selectimg; button.Transform.LocalScale = SlotLifted; }
                if (cover is not null) { cover.Transform.LocalScale = CoverLifted; cover.RectTransform.AnchoredPosition = CoverLiftedAt; }
                Set(At(guns, i), true);
                GunSkill();
            }
            else
            {
                Set(At(guns, i), false);
                if (cover is not null) { cover.RectTransform.AnchoredPosition = Vector2.Zero; cover.Transform.LocalScale = CoverResting; }
                if (button is not null) { button.Transform.LocalScale = Vector3.One; button.Sprite = nonselect; }
            }
        }
    }

    /// <summary>Name, skill bars and watch buttons of slot <see cref="i"/>.</summary>
    public void GunSkill()
    {
        var s = i;
        if (s is < 0 or >= GunShopTable.Slots) return;
        GunChoice = s;
        var name = At(gunname, s)?.text ?? "";
        if (s >= 1) SetText(confirmguntxt, "ARE YOU SURE YOU WANT TO BUY" + name + "GUN ?");
        SetText(Gunnametxt, name);
        var skills = GunShopTable.Skills[s];
        SetFill(damagefill, skills.Damage);
        SetFill(stabilityfill, skills.Stability);
        SetFill(rangefill, skills.Range);
        SetFill(zoomfill, skills.Zoom);
        if (s >= 1 && Owned(s)) { btnwatchclose(); return; }
        for (var w = 0; w < btnwatch.Length; w++) Set(btnwatch[w], w == s - 1);
    }

    public void Gun0()
    {
        guncount = 0;
        Store.Set(ProgressKeys.SelectedGun, 0);
        SetScroll(1f);
        GunChange(0);
        Set(btnplay, true);
        Set(btnbuy, false);
    }

    public void Gun1() => SlotHandler(1);
    public void Gun2() => SlotHandler(2);
    public void Gun3() => SlotHandler(3);
    public void Gun4() => SlotHandler(4);
    public void Gun5() => SlotHandler(5);
    public void Gun6() => SlotHandler(6);
    public void Gun7() => SlotHandler(7);
    public void Gun8() => SlotHandler(8);

    /// <summary>The handler of slot k: price, <see cref="ProgressKeys.SelectedGun"/>, and the play or the buy button.</summary>
    public void SlotHandler(int k)
    {
        if (k == 0) { Gun0(); return; }
        if (k is < 1 or >= GunShopTable.Slots) return;
        guncount = k;
        SetText(GunPricetxt, Price(k).ToString(CultureInfo.InvariantCulture));
        Store.Set(ProgressKeys.SelectedGun, k);
        if (Owned(k))
        {
            GunChoice = k;
            Set(btnplay, true);
            Set(btnbuy, false);
        }
        else
        {
            Set(btnplay, false);
            Set(btnbuy, true);
        }
    }

    /// <summary>Where the store keeps the slot last played with, marked in use on its tile.</summary>

    /// <summary>
    /// The buy button: the balance is checked first, so a rifle the player cannot afford is refused at
    /// once, saying how many coins are missing, and only an affordable one asks to confirm.
    /// </summary>
    public void BuyButton()
    {
        var k = guncount;
        if (k is < 1 or >= GunShopTable.Slots || Owned(k)) return;
        if (Coin_Manager.Coin < Price(k)) { RefuseCoins(Price(k)); return; }
        Set(confirmpenal, true);
    }

    /// <summary>Buys the slot in <see cref="guncount"/> with coins, or shows that there are not enough.</summary>
    public void Buy()
    {
        var k = guncount;
        if (k is < 1 or >= GunShopTable.Slots) return;
        // a second press of the still-open confirmation must not charge for a rifle already owned
        if (Owned(k)) return;
        var price = Price(k);
        if (Coin_Manager.Coin < price)
        {
            RefuseCoins(price);
            return;
        }
        Coin_Manager.Coin -= price;
        Store.Set(ProgressKeys.Coin, Coin_Manager.Coin);
        Unlock(k);
    }

    /// <summary>The not-enough-coins notice over the page, which stays in view behind it.</summary>
    private void RefuseCoins(int price)
    {
        SetText(nocointxt, NotEnoughText(price - Coin_Manager.Coin));
        Set(confirmpenal, false);
        Set(nocoinpenal, true);
    }

    public static string NotEnoughText(int missing)
        => "You need <color=orange>" + missing.ToString(CultureInfo.InvariantCulture) + "</color> more coins for this rifle.\n"
            + "Watch a video to get <color=orange>" + GunShopTable.VideoCoins.ToString(CultureInfo.InvariantCulture) + "</color> coins.";

    /// <summary>The play button: the slot shown, when owned, becomes the one in use.</summary>
    public void PlayWithShown()
    {
        if (Owned(guncount)) Store.Set(ProgressKeys.ShopGunInUse, guncount);
    }

    /// <summary>The slot in use: the one last played with, or the free starter.</summary>
    public int InUse()
    {
        var k = Store.Get(ProgressKeys.ShopGunInUse);
        return Owned(k) ? k : 0;
    }

    public void Confirmpenalclose()
    {
        Set(confirmpenal, false);
        Set(gunpenal, true);
    }

    /// <summary>Closes the not-enough-coins notice and returns to the shop page.</summary>
    public void Nocoinpenalclose()
    {
        Set(nocoinpenal, false);
        Set(gunpenal, true);
    }

    public void Gun1Watch() => WatchStep(1, ref GunWatch_1, watchtxt1);
    public void Gun2Watch() => WatchStep(2, ref GunWatch_2, watchtxt2);
    public void Gun3Watch() => WatchStep(3, ref GunWatch_3, watchtxt3);

    private void WatchStep(int slot, ref int counter, Text? label)
    {
        if (!countersLoaded) GunStart();
        counter--;
        SetText(label, WatchText(counter));
        Store.Set(ProgressKeys.GunWatch(slot), counter);
        if (counter == 0) Unlock(slot);
    }

    public void AdReward() => Coin_Manager.Add(Store, GunShopTable.VideoCoins);

    public void btnwatchclose()
    {
        foreach (var w in btnwatch) Set(w, false);
    }

    public void Moregames() => Services.Urls.Open(DeveloperPage);

    /// <summary>Whether the shop counts slot k as owned (the catalogue's mark 1 does not count for 2..8).</summary>
    public bool Owned(int k) => k == 0 || (k is >= 1 and < GunShopTable.Slots && Store.Get(GunShopTable.OwnKey(k)) == k);

    private void Unlock(int k)
    {
        Store.Set(GunShopTable.OwnKey(k), k);
        GunChoice = k;
        Set(btnplay, true);
        Set(btnbuy, false);
        btnwatchclose();
    }

    private int Price(int k) => k >= 0 && k < GunPrice.Length ? GunPrice[k] : 0;

    private void SetScroll(float v)
    {
        if (scrool is not null) scrool.Value = v;
    }

    private static T? At<T>(T?[] items, int index) where T : class => index >= 0 && index < items.Length ? items[index] : null;

    private static void Set(GameObject? go, bool active)
    {
        if (go is null || go.IsDestroyed) return;
        // a popup opens with its animation; closing stays immediate so the page underneath is usable at once
        if (active && go.Get<Panel>() is { } panel) panel.Show();
        else go.SetActive(active);
    }

    private static void SetText(Text? label, string text)
    {
        if (label is not null) label.text = text;
    }

    private static void SetFill(Image? bar, float fill)
    {
        if (bar is not null) bar.FillAmount = fill;
    }
}
