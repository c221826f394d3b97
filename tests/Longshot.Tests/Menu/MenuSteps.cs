using Longshot.Engine.Hosting;

namespace Longshot.Tests;

/// <summary>What a player does on arriving at the main menu before anything else.</summary>
public static class MenuSteps
{
    /// <summary>Every menu start opens the offer panel over the menu; the player closes it.</summary>
    public static void DismissOffers(this HeadlessHost host)
    {
        if (!host.CanClick("OfferClose")) return;
        host.Click("OfferClose");
        host.RunSeconds(0.4f);
    }
}
