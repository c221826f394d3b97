/*
 * Checks work the menu does as its frames run, so nearly each test changes a store value, a
 * control, a key or a static flag, runs a frame or two and reads the result. Settings travel from
 * the store to the runtime at the start, and from the buttons and sliders back to both afterwards.
 * The last test looks at the scene itself and the turning rifle.
 */
using Longshot.Engine.Hosting;
using Longshot.Engine.Input;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;
using Longshot.Game.MissionRules;
using Longshot.Game.Shell;

namespace Longshot.Tests.Menu;

/// <summary>What the menu does every frame: settings applied and stored, the rank and coin display, the wipe key.</summary>
[Collection("Runtime")]
public sealed class MenuFrameTests
{
    /// <summary>
    /// Stored choices 1 to 3 map to levels 0 to 2, one lower each. Values outside that range, here
    /// 0 and 7, touch neither the level nor the indicators. The -1 rows also need each menu to
    /// start without a level left over from an earlier test.
    /// </summary>
    [Theory]
    // stored quality → runtime level (-1: never chosen), indicators low / medium / high enabled
    [InlineData(0, -1, true, true, true)]    // nothing changes: the indicators keep their built state
    [InlineData(1, 0, true, false, false)]
    [InlineData(2, 1, false, true, false)]
    [InlineData(3, 2, false, false, true)]
    [InlineData(7, -1, true, true, true)]
    public void StoredQualityPicksTheRendererLevelAndOneIndicator(int stored, int level, bool low, bool medium, bool high)
    {
        using var m = MenuHost.Start(s => s.SetInt("quality", stored));
        m.Host.RunFrame();
        Assert.Equal(level, QualitySettings.Level);
        Assert.Equal((low, medium, high), (m.Menu.qualityLevel1!.Enabled, m.Menu.qualityLevel2!.Enabled, m.Menu.qualityLevel3!.Enabled));
    }

    [Fact]
    public void QualityButtonsStoreTheChoiceAndTheTopBarTwinDoesNot()
    {
        using var m = MenuHost.Start(s => s.SetInt("quality", 1));
        m.Host.Click("SettingsButton");
        m.Settle();
        m.Host.Click("QualityHigh");
        m.Host.RunFrame();
        Assert.Equal((3, 2), (m.Store.GetInt("quality"), QualitySettings.Level));
        Assert.True(m.Menu.qualityLevel3!.Enabled && !m.Menu.qualityLevel1!.Enabled);

        // The top bar's button lowers the level to 0 but leaves 3 in the store. The frame run
        // after it shows that the menu does not put the stored choice back.
        m.Host.Runtime.FindObjectOfType<TopBar>()!.LowQuality();
        m.Host.RunFrame();
        Assert.Equal((3, 0), (m.Store.GetInt("quality"), QualitySettings.Level));
    }

    [Fact]
    public void SlidersAreTheLastingControlsOfVolumeAndSensitivity()
    {
        using var m = MenuHost.Start(s => { s.SetFloat("volume", 1f); s.SetFloat("sensitivity", 2f); });
        m.Host.Click("SettingsButton");
        m.Settle();
        // The sliders are set directly, and one frame must carry their values to the audio, the
        // static sensitivity, the store and the labels.
        m.Menu.volumeBar!.Value = 0.3f;
        m.Menu.sensitivitybar!.Value = 3.5f;
        m.Menu.SensitivityUp();            // the slider replaces it again next frame
        m.Host.RunFrame();
        Assert.Equal(0.3f, m.Host.Runtime.Audio.Volume, 3);
        Assert.Equal(0.3f, m.Store.GetFloat("volume"), 3);
        Assert.Equal(3.5f, MainMenuScript.sensitivity);
        Assert.Equal(3.5f, m.Store.GetFloat("sensitivity"));
        Assert.Equal("30%", m.Host.Find("VolumeSliderValue").Get<Text>()!.text);
        Assert.Equal("3.5", m.Host.Find("SensitivitySliderValue").Get<Text>()!.text);
    }

    [Fact]
    public void RankAndCoinsAreShownAndTheTopBarBarUsesTheRealThreshold()
    {
        using var m = MenuHost.Start(s => { s.SetInt("xplevel", 3); s.SetInt("xp", 30); s.SetInt("Coin", 1250); });
        m.Host.RunFrame();
        Assert.Equal("Level 3", m.Menu.experienceText!.text);
        Assert.Equal("1250", m.Menu.gold!.text);
        Assert.Equal(0.5f, m.Host.Find("RankBarFill").Get<Image>()!.FillAmount, 3);   // 30 of level 3's 60
        m.Store.SetInt("xp", 70);                 // enough for level 4
        // 70 is past level 3's threshold of 60, and the menu has to notice the stored change by
        // itself, with no button pressed.
        m.Host.RunFrames(2);
        Assert.Equal("Level 4", m.Menu.experienceText.text);
    }

    /// <summary>
    /// H wipes the store only when dev is on, so kept is the opposite of dev in both rows.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheWipeKeyIsADevelopmentAid(bool dev, bool kept)
    {
        using var m = MenuHost.Start(s => s.SetInt("cash", 900), dev: dev);
        m.Host.Input.Press(Key.H);
        m.Host.RunFrames(2);
        Assert.Equal(kept, m.Store.HasKey("cash"));
    }

    [Fact]
    public void AFinishedFirstMissionClosesTheChapterChoice()
    {
        using var m = MenuHost.Start();
        m.Host.Click("PlayButton");
        Assert.True(m.Active("levelsPanel"));
        m.Host.Input.Press(Key.Escape);   // back closes the chapter choice, not the game
        m.Settle();
        Assert.False(m.Active("levelsPanel") || m.Active("ExitPopup"));
        m.Host.Click("PlayButton");
        // The flag acts as a one-time message: the menu closes the panel and clears the flag
        // within the same frame, so a chapter choice opened later is not closed by it.
        General.isFirstLevelComplete = true;
        m.Host.RunFrame();
        Assert.False(m.Active("levelsPanel"));
        Assert.False(General.isFirstLevelComplete);
    }

    [Fact]
    public void TheRifleTurnsInFrontOfTheCamera()
    {
        using var m = MenuHost.Start();
        var rifle = m.Host.Find("Rifle");
        var camera = m.Host.Runtime.ActiveScene!.FindWithTag("MainCamera")!.Get<Camera>()!;
        var frustum = camera.GetFrustum(16f / 9f);
        var parts = rifle.GetAllInChildren<MeshRenderer>();
        // Assert.All passes on an empty list, so the count makes sure that there are parts to look
        // at.
        Assert.True(parts.Count >= 20, $"{parts.Count} parts");
        // A part passes if its bounds touch the 16:9 view at all; it need not lie wholly inside.
        Assert.All(parts, p => Assert.True(frustum.Intersects(p.WorldBounds), $"{p.GameObject.Name} is outside the view"));
        var before = rifle.Transform.Rotation;
        m.Host.RunFrames(30);
        Assert.NotEqual(before, rifle.Transform.Rotation);
    }
}
