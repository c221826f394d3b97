/*
 * Checks the shop's rifle table and the pictures drawn from it, without a scene or host. One test
 * reads ShopRifles.All directly; the other draws a picture for each entry and compares pixels by
 * alpha and colour.
 */
using Longshot.Game.Armory;
using Longshot.Game.Content.Art;

namespace Longshot.Tests.Shop;

public sealed class ShopRiflesTests
{
    [Fact]
    public void NineNamedRiflesCheapestFirstWithAFreeStarter()
    {
        var all = ShopRifles.All;
        Assert.Equal(GunShopTable.Slots, all.Count);
        Assert.Equal(0, all[0].Price);
        // The comparison is strict, so two equal prices fail as well as a wrong order.
        for (var s = 1; s < all.Count; s++) Assert.True(all[s].Price > all[s - 1].Price, $"slot {s} is not dearer than slot {s - 1}");
        Assert.Equal(all.Count, all.Select(r => r.Name).Distinct().Count());
        Assert.All(all, r => Assert.InRange(r.Name.Length, 1, 13));
    }

    [Fact]
    public void EachPictureIsItsOwnRifleAndStaysInsideItsFrame()
    {
        var pictures = ShopRifles.All.Select((r, s) => RiflePicture.Draw("rifle-" + s, r.Look)).ToArray();
        foreach (var p in pictures)
        {
            var solid = p.Pixels.Count(c => c.A > 0.5f);
            // Between an eighth and a half of the pixels must be solid, which rejects both an
            // almost empty and an overfilled picture.
            Assert.InRange(solid, p.Pixels.Length / 8, p.Pixels.Length / 2);
            // the outermost columns and the top row stay clear, so nothing is cut at the edges
            for (var y = 0; y < p.Height; y++)
                Assert.True(p.Pixels[y * p.Width].A < 0.5f && p.Pixels[y * p.Width + p.Width - 1].A < 0.5f, $"{p.Name} touches the side at row {y}");
            for (var x = 0; x < p.Width; x++) Assert.True(p.Pixels[x].A < 0.5f, $"{p.Name} touches the top at column {x}");
        }
        for (var a = 0; a < pictures.Length; a++)
            for (var b = a + 1; b < pictures.Length; b++)
            {
                // Pixels are paired by index, so the pictures must share one size. More than a
                // twentieth of the pairs must differ.
                var differ = 0;
                for (var i = 0; i < pictures[a].Pixels.Length; i++)
                    if (MathF.Abs(pictures[a].Pixels[i].A - pictures[b].Pixels[i].A) > 0.5f || Distance(pictures[a].Pixels[i], pictures[b].Pixels[i]) > 0.2f) differ++;
                Assert.True(differ > pictures[a].Pixels.Length / 20, $"rifles {a} and {b} look almost alike");
            }
    }

    /// <summary>
    /// Sums the channel differences without alpha, which the caller compares itself: 0.1 in red and
    /// 0.15 in green give 0.25, over the 0.2 limit.
    /// </summary>
    private static float Distance(Longshot.Engine.Core.Color x, Longshot.Engine.Core.Color y)
        => MathF.Abs(x.R - y.R) + MathF.Abs(x.G - y.G) + MathF.Abs(x.B - y.B);
}
