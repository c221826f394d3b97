using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Shell;

namespace Longshot.Game.Rewards;

/// <summary>
/// Sits on the wheel: turns it for a random whole number of seconds, slowing down to a stop, and pays the
/// prize of the sector under the pointer. A stop on a separator turns on; a no-prize sector ends the spin.
/// </summary>
public sealed class SpinningRewardSystem : Behaviour
{
    public const string NotEnoughGold = "You need 10 gold for a spin.";
    public const string StillTurning = "The wheel is still turning.";
    public const string NoPrize = "No prize this time. Try again!";
    public const string EnergyFull = "Your energy is already full.";

    // Set by the scene builder.
    public GameObject? CashReward_Panel;
    public Image? rewardImage;
    public Text? rewardText;
    /// <summary>The prize panel's title: the sector's name.</summary>
    public Text? rewardTitle;
    /// <summary>A line under the prize for what was not paid (energy at its cap).</summary>
    public Text? rewardNote;
    public Sprite? cashRewardImage, goldRewardImage, energyRewardImage;
    /// <summary>The panel's message line: refusals and a spin that won nothing.</summary>
    public Text? status;
    /// <summary>The turning part of the wheel; its z rotation follows <see cref="angle"/>.</summary>
    public RectTransform? wheel;

    // Run-time state.
    public float timer;
    public bool spin;
    public int rewardIndex;
    /// <summary>The prize of the current spin has been paid.</summary>
    public bool re;
    /// <summary>The wheel's own angle, 0 up to 360 degrees: the prize is read from it.</summary>
    public float angle;

    protected override void Start() => timer = DrawSpinSeconds();

    private float DrawSpinSeconds() => Random.Range(WheelTable.MinSpinSeconds, WheelTable.MaxSpinSeconds + 1);

    /// <summary>The free spin, while it is available.</summary>
    public void SpinFunction()
    {
        if (spin) { Say(StillTurning); return; }
        if (!WheelOfFortune.LetsSpin) return;
        Begin();
        Store.Set(ProgressKeys.First, 1);
    }

    /// <summary>A spin for 10 gold; refused without the gold, and while the wheel turns.</summary>
    public void VipSpin()
    {
        if (spin) { Say(StillTurning); return; }
        var gold = Store.Get(ProgressKeys.Gold);
        if (gold < WheelTable.SpinPriceGold) { Say(NotEnoughGold); return; }
        Store.Set(ProgressKeys.Gold, gold - WheelTable.SpinPriceGold);
        Begin();
    }

    private void Begin()
    {
        spin = true;
        re = false;
        Say("");
    }

    protected override void FixedUpdate()
    {
        if (!spin) return;
        if (timer > 0f)
        {
            timer -= Time.FixedDeltaTime;
            SetAngle(angle + timer * WheelTable.DegreesPerStepPerSecond);
        }
        if (timer > 0f) return;
        var stop = WheelTable.At(angle);
        if (!stop.OnSeparator)
        {
            spin = false;
            if (stop.Sector.Wins) Land(stop.Sector);
            else Say(NoPrize);
        }
        timer = DrawSpinSeconds();
    }

    private void Land(WheelSector sector)
    {
        Store.Set(ProgressKeys.SpinTimer, WheelTable.SpinTimerMark);
        Store.Set(ProgressKeys.TimeHr, StoredDate.Write(Services.Clock.Now));
        WheelOfFortune.LetsSpin = false;
        Popups.Open(CashReward_Panel);
        if (rewardImage is not null && Picture(sector.Kind) is { } picture) rewardImage.Sprite = picture;
        if (rewardText is not null) rewardText.text = sector.Title;
        if (rewardTitle is not null) rewardTitle.text = sector.Title;
        rewardIndex = sector.Prize;
        GiveReward();
    }

    private Sprite? Picture(WheelPrizeKind kind) => kind switch
    {
        WheelPrizeKind.Cash => cashRewardImage,
        WheelPrizeKind.Gold => goldRewardImage,
        WheelPrizeKind.Energy => energyRewardImage,
        _ => null,
    };

    /// <summary>Pays the prize of <see cref="rewardIndex"/>, once per spin.</summary>
    public void GiveReward()
    {
        if (re || WheelTable.ForPrize(rewardIndex) is not { } sector) return;
        var store = Store;
        if (rewardText is not null) rewardText.text = sector.PrizeText;
        var note = "";
        switch (sector.Kind)
        {
            case WheelPrizeKind.Cash: store.Set(ProgressKeys.Cash, store.Get(ProgressKeys.Cash) + sector.Amount); break;
            case WheelPrizeKind.Gold: store.Set(ProgressKeys.Gold, store.Get(ProgressKeys.Gold) + sector.Amount); break;
            case WheelPrizeKind.Energy:
                var energy = store.Get(ProgressKeys.Energy);
                var after = WheelTable.EnergyAfter(sector.Prize, energy);
                if (after != energy) store.Set(ProgressKeys.Energy, after);
                else note = EnergyFull;
                break;
        }
        if (rewardNote is not null) rewardNote.text = note;
        re = true;
        Log.Info("rewards", "wheel prize " + sector.PrizeText);
    }

    public void ClosePrize() => Popups.Close(CashReward_Panel);

    /// <summary>Turns the wheel to an angle (wrapped into 0..360).</summary>
    public void SetAngle(float degrees)
    {
        angle = WheelTable.Wrap(degrees);
        if (wheel is not null) wheel.RotationDegrees = angle;
    }

    private void Say(string text)
    {
        if (status is not null && status.text != text) status.text = text;
    }
}
