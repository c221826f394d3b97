using Longshot.Engine.UI;

namespace Longshot.Tests.Shop;

/// <summary>The shop page with every popup and the offer panel open stays on screen and readable at the common window shapes.</summary>
[Collection("Runtime")]
public sealed class ShopLayoutTests
{
    private static readonly string[] Popups = { "ConfirmPanel", "NoCoinPanel", "CoinPanel", "OfferShop" };

    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(1280, 720, 8)]
    [InlineData(1280, 800, 3)]
    [InlineData(1920, 1200, 8)]
    [InlineData(2560, 1080, 0)]
    [InlineData(2560, 1080, 8)]
    public void NothingIsCutOffOrTooSmall(int width, int height, int slot)
    {
        using var t = new ShopScene(s => { s.SetInt("selected_gun", slot); s.SetInt("gun2", 0); }, openShop: true);
        foreach (var name in Popups) t.Host.Runtime.ActiveScene!.FindIncludingInactive(name)!.SetActive(true);
        // both watch buttons and both offer cards share their places; show them all to measure them all
        foreach (var name in new[] { "WatchButton1", "WatchButton2", "WatchButton3", "BuyButton", "OfferGames" })
            t.Host.Runtime.ActiveScene!.FindIncludingInactive(name)!.SetActive(true);
        t.Host.Input.SetScreenSize(width, height);
        t.Host.RunFrames(3);
        var events = t.Host.Runtime.GetModule<EventSystem>()!;
        events.LayoutAll(width, height);

        // the strip scrolls sideways; across it a tile, lifted or not, must fit
        var texts = ScreenFit.Check(events, $"slot {slot} at {width}x{height}", clipped: (g, b, clip) =>
            Assert.True(b.Y >= clip.Y - 0.5f && b.Bottom <= clip.Bottom + 0.5f, $"'{g.Name}' at {b} is cut by the strip {clip}"));
        Assert.True(texts > 20, "the shop shows almost no text");

        // the chosen tile's rifle, lifted, stays on its tile
        var tile = t.Parts.Shop.gunbtnimg[slot]!.RectTransform.CanvasBounds;
        var cover = t.Parts.Shop.guncover[slot]!.RectTransform.CanvasBounds;
        Assert.True(tile.Encloses(cover, 0.5f), $"slot {slot}'s picture {cover} leaves its tile {tile}");
    }
}
