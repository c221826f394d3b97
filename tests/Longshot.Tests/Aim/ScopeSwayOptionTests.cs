/*
 * Checks the stored "scopesway" preference from both ends: how AssistSettings reads it, and how
 * the buttons of the display window write it. The first test needs just a store in memory, while
 * the second clicks through the menu and reads the same store back.
 */
using Longshot.Engine.Hosting;
using Longshot.Engine.Store;
using Longshot.Engine.UI;
using Longshot.Game.Assists;
using Longshot.Game.Content.Scenes.MainMenu;

namespace Longshot.Tests.Aim;

/// <summary>The scope-sway option: on unless the player turned it off, and switched in the display window.</summary>
[Collection("Runtime")]
public sealed class ScopeSwayOptionTests
{
    public enum Stored { Nothing, Off, On, OtherNumber, Text, Float }

    [Theory]
    [InlineData(Stored.Nothing, true)]
    [InlineData(Stored.Off, false)]
    [InlineData(Stored.On, true)]
    [InlineData(Stored.OtherNumber, true)]
    [InlineData(Stored.Text, true)]
    [InlineData(Stored.Float, true)]
    public void OnlyAStoredOffTurnsTheSwayOff(Stored stored, bool on)
    {
        using var store = PrefStore.InMemory();
        // Nothing has no case, so the key stays absent. The text "0" and the float 0 look like off
        // but have another type, and -4 is a number other than 0, so all three leave the sway on.
        switch (stored)
        {
            case Stored.Off: store.SetInt("scopesway", 0); break;
            case Stored.On: store.SetInt("scopesway", 1); break;
            case Stored.OtherNumber: store.SetInt("scopesway", -4); break;
            case Stored.Text: store.SetString("scopesway", "0"); break;
            case Stored.Float: store.SetFloat("scopesway", 0f); break;
        }
        Assert.Equal(on, AssistSettings.ScopeSway(store));
    }

    [Fact]
    public void TheDisplayWindowSwitchesTheSwayOffAndOnAgain()
    {
        using var m = MenuHost.Start();
        m.Host.Click("SettingsButton");
        m.Settle();
        m.Host.Click(DisplayOptions.OpenButtonName);
        m.Settle();
        Assert.True(m.Host.Find("ScopeSwayOnSelected").Get<Image>()!.Enabled, "on at first");
        // Off comes first because the option starts on, so each click has a change to make.
        foreach (var (button, on) in new[] { ("ScopeSwayOff", false), ("ScopeSwayOn", true) })
        {
            m.Host.Click(button);
            m.Host.RunFrames(2);
            Assert.Equal(on, AssistSettings.ScopeSway(m.Store));
            Assert.Equal((on ? 1 : 0), m.Store.GetInt("scopesway"));
            Assert.True(m.Host.Find(button + "Selected").Get<Image>()!.Enabled, $"{button} wears the frame");
        }
    }
}
