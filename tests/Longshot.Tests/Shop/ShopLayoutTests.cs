using Longshot.Engine.UI;
using Longshot.Game.Content.Ui;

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
        using var t = new ShopTestScene(s => { s.SetInt("selected_gun", slot); s.SetInt("gun2", 0); }, openShop: true);
        foreach (var name in Popups) t.Host.Runtime.ActiveScene!.FindIncludingInactive(name)!.SetActive(true);
        // both watch buttons and both offer cards share their places; show them all to measure them all
        foreach (var name in new[] { "WatchButton1", "WatchButton2", "WatchButton3", "BuyButton", "OfferGames" })
            t.Host.Runtime.ActiveScene!.FindIncludingInactive(name)!.SetActive(true);
        t.Host.Input.SetScreenSize(width, height);
        t.Host.RunFrames(3);
        var events = t.Host.Runtime.GetModule<EventSystem>()!;
        events.LayoutAll(width, height);

        var texts = 0;
        foreach (var canvas in events.Canvases)
        {
            var screen = canvas.Rect;
            foreach (var g in canvas.DrawList)
            {
                if (g.Name.EndsWith("Backdrop", StringComparison.Ordinal)) continue;
                var b = g.RectTransform.CanvasBounds;
                if (g.ClipRect is { } clip)
                {
                    // the strip scrolls sideways; across it a tile, lifted or not, must fit
                    Assert.True(b.Y >= clip.Y - 0.5f && b.Bottom <= clip.Bottom + 0.5f, $"'{g.Name}' at {b} is cut by the strip {clip}");
                    b = UiRect.FromMinMax(new(MathF.Max(b.X, clip.X), b.Y), new(MathF.Min(b.Right, clip.Right), b.Bottom));
                    if (b.Width <= 0f) continue;
                }
                Assert.True(b.X >= screen.X - 0.5f && b.Y >= screen.Y - 0.5f && b.Right <= screen.Right + 0.5f && b.Bottom <= screen.Bottom + 0.5f,
                    $"'{g.Name}' at {b} leaves the screen {screen}");
                if (g is not Text text) continue;
                texts++;
                Assert.True(text.FontSize >= FontSizes.Small, $"'{g.Name}' is {text.FontSize} px");
                var r = text.RectTransform.Rect;
                Assert.True(text.TextWidth <= r.Width + 0.5f && text.TextHeight <= r.Height + 0.5f,
                    $"'{g.Name}' needs {text.TextWidth:0}x{text.TextHeight:0} in a {r.Width:0}x{r.Height:0} box: \"{text.PlainText}\"");
            }
        }
        Assert.True(texts > 20, "the shop shows almost no text");

        // the chosen tile's rifle, lifted, stays on its tile
        var tile = t.Parts.Shop.gunbtnimg[slot]!.RectTransform.CanvasBounds;
        var cover = t.Parts.Shop.guncover[slot]!.RectTransform.CanvasBounds;
        Assert.True(tile.Encloses(cover, 0.5f), $"slot {slot}'s picture {cover} leaves its tile {tile}");
    }
}
