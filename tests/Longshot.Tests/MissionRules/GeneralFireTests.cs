/*
 * Plays single missions on a headless host and checks what the level manager does with enemy fire,
 * health, head shots and settings. A test takes the host and its General from Playing, sets the
 * static flags that stand for the alert, the final shot or a head shot, advances simulated time
 * and then reads General's public fields. Times add up within a test, so changing one RunSeconds
 * call shifts the checks after it. The flags are static and outlive a host, and the shared
 * "Runtime" collection keeps these classes from running in parallel over them.
 */
using Longshot.Engine.Hosting;
using Longshot.Engine.UI;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;

namespace Longshot.Tests.MissionRules;

/// <summary>Enemy fire after the alert, the player's health, and the head-shot count.</summary>
[Collection("Runtime")]
public sealed class GeneralFireTests
{
    /// <summary>
    /// Stores otherKey under the mission key of the city that is not played, so Playing(1, 6, 3)
    /// writes 3 to "newcurrentmission" while city 1 plays mission 6. The caller owns the returned
    /// host and must dispose it.
    /// </summary>
    private static (HeadlessHost Host, General G) Playing(int city, int mission, int otherKey = 0)
    {
        var host = MissionHost.Panels(city, mission, s => s.SetInt(city == 2 ? "currentmission" : "newcurrentmission", otherKey));
        host.StartMission();
        return (host, host.LevelManager());
    }

    /// <summary>
    /// Rows end with the health lost per hit, and 0 means the mission never opens fire. Hits cost 5
    /// instead of 10 when either city's key is 3, which covers mission 3 itself as well as the row
    /// with otherKey 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 10f)]
    [InlineData(1, 3, 0, 5f)]
    [InlineData(2, 3, 0, 5f)]
    [InlineData(1, 5, 0, 0f)]  // not a fire mission
    [InlineData(1, 6, 3, 5f)]  // the other city's key at 3 makes the hits light
    [InlineData(2, 22, 0, 0f)]
    [InlineData(1, 22, 0, 10f)]
    [InlineData(2, 1, 0, 0f)]
    [InlineData(1, 2, 0, 0f)]
    [InlineData(2, 30, 0, 10f)]
    public void TheAlertStartsFireInTheListedMissionsFirstHitAfter6sThenEvery4s(int city, int mission, int otherKey, float perHit)
    {
        var (host, g) = Playing(city, mission, otherKey);
        using var _ = host;
        Player_Controller.chaosNow = true;
        // Stops just short of the first hit: fire is already on, so damage is true, while health
        // is still untouched.
        host.RunSeconds(5.9f);
        Assert.Equal(100f, g.health);
        Assert.Equal(perHit > 0f, g.damage);
        host.RunSeconds(0.2f);
        Assert.Equal(100f - perHit, g.health);
        if (perHit > 0f) Assert.True(g.bloodUi!.ActiveSelf, host.Where);
        // Now 7.2 s after the alert. The blood overlay seen at 6.1 s has to be gone well before
        // the second hit at 10 s.
        host.RunSeconds(1.1f);
        Assert.False(g.bloodUi!.ActiveSelf, host.Where);
        host.RunSeconds(3.7f); // 10.9 s
        Assert.Equal(100f - 2f * perHit, g.health);
        // The bar is the fraction of health left, compared to three decimals: two hits of 10 give
        // 0.8 and two of 5 give 0.9.
        Assert.Equal(1f - 2f * perHit / 100f, g.heathFg!.FillAmount, 3);
    }

    [Fact]
    public void TenHitsKillThePlayerAt42sAndTheFailurePanelOpensWithoutFail()
    {
        var (host, g) = Playing(1, 7);
        using var _ = host;
        Player_Controller.chaosNow = true;
        // Hits land at 6, 10, 14 and so on, the tenth at 6 + 9 × 4 = 42 s. At 41.9 s nine have
        // landed, which leaves 10 health.
        host.RunSeconds(41.9f);
        Assert.Equal(10f, g.health);
        host.RunSeconds(0.2f);
        Assert.Equal(0f, g.health);
        Assert.True(host.Runtime.Audio.Pause);
        Assert.Equal(0f, g.shootingSound!.Volume);
        // Sound stops with the last hit, but the panel comes later: still closed at 42.5 s, open
        // by 42.7 s.
        host.RunSeconds(0.4f);
        Assert.False(g.failedUi!.ActiveSelf);
        host.RunSeconds(0.2f);
        Assert.True(g.failedUi.ActiveSelf, host.Where);
        Assert.Equal(0f, host.Runtime.Time.TimeScale);
        Assert.Equal(1000f, g.pauserCamera!.FarClip); // the view behind the panel stays the view of play
        // Death by gunfire opens the panel without raising the static fail flag, so code that
        // reads only General.fail does not learn of it.
        Assert.False(General.fail);
        host.RunFrames(300);
        Assert.False(g.loadingUi!.ActiveSelf);
        Assert.False(g.completePanel!.ActiveSelf);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Mission25FollowsItsMarkedEnemy(int city, bool oneMoreHit)
    {
        var (host, g) = Playing(city, 25);
        using var _ = host;
        Player_Controller.chaosNow = true;
        host.RunSeconds(3f);
        // The enemy dies at 3 s, before any hit has landed, which separates a pending hit from
        // fire that goes on.
        g.m25!.dead = true;
        // Runs to 18 s. Unbroken fire would also have hit at 10 and 14 s, so 90 health shows that
        // exactly one hit landed.
        host.RunSeconds(15f);
        // city 1 only sets damageOff: the hit already on its way still lands
        Assert.Equal(oneMoreHit ? 90f : 100f, g.health);
        Assert.Equal(oneMoreHit, General.damageOff);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Mission29StopsFireOnceBothMarkedEnemiesAreDead(int city)
    {
        var (host, g) = Playing(city, 29);
        using var _ = host;
        Player_Controller.chaosNow = true;
        host.RunSeconds(6.1f);
        g.m29_1!.dead = true;
        // One dead enemy of the pair is not enough: the second hit still lands at 10 s and brings
        // health to 80.
        host.RunSeconds(4.1f);
        Assert.Equal(80f, g.health);
        g.m29_2!.dead = true;
        // Covers the moments 14 and 18 s, when further hits would have been due.
        host.RunSeconds(10f);
        Assert.Equal(80f, g.health);
        Assert.False(g.bloodUi!.ActiveSelf);
    }

    [Fact]
    public void TheFinalShotStopsTheHitsAndMutesTheGunfire()
    {
        var (host, g) = Playing(1, 8);
        using var _ = host;
        Player_Controller.chaosNow = true;
        host.RunSeconds(3f);
        Assert.True(g.bgSoundChaos!.IsPlaying);
        Assert.False(g.bgSoundCalm!.IsPlaying);
        // Set before the first hit is due at 6 s, so health must still be full at 13 s.
        WeaponBehavior.lastBullet = true;
        host.RunSeconds(10f);
        Assert.Equal(100f, g.health);
        Assert.Equal(0f, g.shootingSound!.Volume);
    }

    [Fact]
    public void HeadShotsAreCountedOnceEvenWhenBothFlagsAreSet()
    {
        var (host, g) = Playing(1, 5);
        using var _ = host;
        Raycasting.headShot = true;
        SniperBullet.headShot = true;
        // Two flags raised in the same frame are one head shot. The frame also clears both, which
        // is why raising them again in separate frames below brings the count from 1 to 3.
        host.RunFrame();
        Assert.Equal(1, g.headShotCount);
        Assert.False(Raycasting.headShot || SniperBullet.headShot);
        Assert.True(g.headShot!.ActiveSelf);
        Raycasting.headShot = true;
        host.RunFrame();
        SniperBullet.headShot = true;
        host.RunFrame();
        Assert.Equal(3, g.headShotCount);
        Assert.True(g.bonus);
        host.RunSeconds(2.1f);
        Assert.False(g.headShot.ActiveSelf);
    }

    [Fact]
    public void SettingsStopTheWorldAndStoreQualityAndVolumeStepsStayInRange()
    {
        var (host, g) = Playing(1, 5);
        using var _ = host;
        host.Click("SettingsButton");
        Assert.Equal(0f, host.Runtime.Time.TimeScale);
        Assert.True(host.Runtime.Audio.Pause);
        host.Click("HighQualityButton");
        // The choice goes both to the store and to the static level held by the menu script.
        Assert.Equal(3, host.Store.GetInt("quality"));
        Assert.Equal(3, Game.Shell.MainMenuScript.qualityLevel);
        host.Runtime.Audio.Volume = 0.95f;
        // The first click from 0.95 may already reach the top; the second shows that the volume
        // stops at 1.
        host.Click("VolumeUpButton");
        host.Click("VolumeUpButton");
        Assert.Equal(1f, host.Runtime.Audio.Volume);
        Assert.Equal("Volume  100%", host.Get<Text>("VolumeLabel").text);
        for (var i = 0; i < 12; i++) g.DecreaseVolume();
        Assert.Equal(0f, host.Runtime.Audio.Volume);
        host.Click("SettingsCloseButton");
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        Assert.False(host.Runtime.Audio.Pause);
    }
}
