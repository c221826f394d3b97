using Longshot.Engine.Hosting;

namespace Longshot.Tests.Fixtures;

/// <summary>What a player does on arriving at the main menu before anything else.</summary>
public static class MenuSteps
{
    /// <summary>A menu start opens the daily bonus when one is due, then the offer panel, one after the other; the player closes both.</summary>
    public static void DismissOffers(this HeadlessHost host)
    {
        host.RunFrames(2);
        foreach (var close in new[] { "BonusClose", "OfferClose" })
        {
            if (!host.CanClick(close)) continue;
            host.Click(close);
            host.RunSeconds(0.4f);
        }
    }
}
