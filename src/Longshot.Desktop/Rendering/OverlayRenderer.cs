using System.Globalization;
using System.Numerics;
using Longshot.Desktop.Hosting;
using Longshot.Engine.Services;
using Longshot.Engine.UI;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Longshot.Desktop.Rendering;

/// <summary>
/// What the platform draws over the game: the house advertisements (full-screen interstitial with a
/// close button that unlocks after its minimum time, rewarded video with its countdown, top banner)
/// and the cross-promotion tile. They take the pointer while they cover the game.
/// </summary>
public sealed class OverlayRenderer
{
    private readonly TextPainter text;
    private readonly UiRenderer icons;
    // countdown labels, made once: no formatting in the draw loop
    private static readonly string[] Seconds = Enumerable.Range(0, 100).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();
    private static readonly string[] RewardIn = Enumerable.Range(0, 100).Select(i => $"Reward in {i} s").ToArray();
    private float s = 1f;
    private Rectangle screen, close, banner, tile, tilePlay, tileClose;

    public OverlayRenderer(TextPainter text, UiRenderer icons)
    {
        this.text = text;
        this.icons = icons;
    }

    private void Layout()
    {
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        s = Canvas.ScaleFor(w, h);
        screen = new Rectangle(0, 0, w, h);
        close = new Rectangle(w - 88 * s, 28 * s, 60 * s, 60 * s);
        banner = new Rectangle((w - 728 * s) / 2f, 0, 728 * s, 72 * s);
        tile = new Rectangle(24 * s, h - 124 * s, 340 * s, 100 * s);
        tilePlay = new Rectangle(tile.X + tile.Width - 112 * s, tile.Y + tile.Height - 48 * s, 96 * s, 36 * s);
        tileClose = new Rectangle(tile.X + tile.Width - 30 * s, tile.Y + 6 * s, 24 * s, 24 * s);
    }

    private static bool Inside(Rectangle r, Vector2 p) => p.X >= r.X && p.X <= r.X + r.Width && p.Y >= r.Y && p.Y <= r.Y + r.Height;

    private static bool TileShown(ServiceSet set) => set.Promotion.IsShowing && set.Promotion.Current is not null;

    /// <summary>Whether the game must not see the pointer this frame (an overlay is under it).</summary>
    public bool WantsPointer(DesktopServices services)
    {
        Layout();
        if (services.Ads.Showing != AdShowing.None) return true;
        var p = Raylib.GetMousePosition();
        if (services.Ads.BannerVisible && Inside(banner, p)) return true;
        return TileShown(services.Set) && Inside(tile, p);
    }

    /// <summary>Clicks on the overlays' own buttons.</summary>
    public void HandleInput(DesktopServices services, Vector2 pointer)
    {
        if (!Raylib.IsMouseButtonPressed(Raylib_cs.MouseButton.Left)) return;
        var ads = services.Ads;
        if (ads.Showing != AdShowing.None)
        {
            if (ads.CanClose && Inside(close, pointer)) ads.CloseCurrent();
            return;
        }
        var promo = services.Set.Promotion;
        if (!TileShown(services.Set)) return;
        if (Inside(tileClose, pointer)) promo.Close();
        else if (Inside(tilePlay, pointer)) promo.OpenCurrent();
    }

    public void Draw(DesktopServices services)
    {
        Layout();
        var ads = services.Ads;
        var pointer = Raylib.GetMousePosition();
        if (ads.BannerVisible && ads.Showing == AdShowing.None) DrawBanner();
        if (TileShown(services.Set) && ads.Showing == AdShowing.None) DrawTile(services.Set.Promotion.Current!, pointer);
        switch (ads.Showing)
        {
            case AdShowing.Interstitial: DrawInterstitial(ads, pointer); break;
            case AdShowing.Rewarded: DrawRewarded(ads, pointer); break;
        }
    }

    private int Px(int size) => Math.Max(6, (int)MathF.Round(size * s));

    private void Panel(Rectangle r, float radius, RlColor fill)
    {
        var roundness = Math.Clamp(radius * 2f / MathF.Min(r.Width, r.Height), 0f, 1f);
        Raylib.DrawRectangleRounded(r, roundness, 8, fill);
        Raylib.DrawRectangleRoundedLinesEx(r, roundness, 8, MathF.Max(1f, s), Palette.PanelEdge);
    }

    private void Backdrop(string kind)
    {
        Raylib.DrawRectangleRec(screen, Palette.Night);
        Raylib.DrawRectangleGradientV(0, (int)(screen.Height * 0.55f), (int)screen.Width, (int)(screen.Height * 0.45f) + 1, Palette.Night, new RlColor(0x12, 0x17, 0x1D, 0xFF));
        text.Draw(kind, new Rectangle(32 * s, 28 * s, 400 * s, 30 * s), Px(18), true, TextAnchor.MiddleLeft, false, Palette.TextDim);
        // the house ad itself: the game's own title card
        var card = new Rectangle(screen.Width / 2f - 420 * s, screen.Height / 2f - 200 * s, 840 * s, 400 * s);
        Panel(card, 18 * s, Palette.Panel);
        Raylib.DrawRectangleRec(new Rectangle(card.X + 40 * s, card.Y + 128 * s, 120 * s, 6 * s), Palette.Orange);
        text.Draw("LONGSHOT", new Rectangle(card.X + 40 * s, card.Y + 48 * s, card.Width - 80 * s, 70 * s), Px(48), true, TextAnchor.MiddleLeft, false, Palette.Text);
        text.Draw("Thirty new missions in the second city.\n<color=orange>One shot. One chance.</color>",
            new Rectangle(card.X + 40 * s, card.Y + 160 * s, 460 * s, 110 * s), Px(24), false, TextAnchor.UpperLeft, true, Palette.TextDim);
        var scope = new Rectangle(card.X + card.Width - 320 * s, card.Y + 60 * s, 280 * s, 280 * s);
        Raylib.DrawCircleV(new Vector2(scope.X + scope.Width / 2f, scope.Y + scope.Height / 2f), scope.Width * 0.47f, Palette.Night);
        icons.DrawIcon(IconKind.Crosshair, scope, Longshot.Engine.Core.Color.FromHex("#FF9900"));
        var stars = new Rectangle(card.X + 40 * s, card.Y + 236 * s, 32 * s, 32 * s);
        for (var i = 0; i < 5; i++) icons.DrawIcon(IconKind.Star, new Rectangle(stars.X + i * 42 * s, stars.Y, stars.Width, stars.Height), Longshot.Engine.Core.Color.White);
        var cta = new Rectangle(card.X + 40 * s, card.Y + card.Height - 84 * s, 220 * s, 52 * s);
        Raylib.DrawRectangleRounded(cta, 0.5f, 8, Palette.Orange);
        text.Draw("Coming soon", cta, Px(24), true, TextAnchor.MiddleCenter, false, Palette.Night);
    }

    private void DrawInterstitial(HouseAdService ads, Vector2 pointer)
    {
        Backdrop("Advertisement");
        if (ads.CanClose) CloseButton(Inside(close, pointer));
        else Countdown(ads.InterstitialCloseIn, 1f - ads.InterstitialCloseIn / MathF.Max(0.01f, ads.Options.InterstitialMinSeconds));
    }

    private void DrawRewarded(HouseAdService ads, Vector2 pointer)
    {
        Backdrop("Rewarded video");
        var total = MathF.Max(0.01f, ads.Options.RewardedSeconds);
        var done = 1f - ads.RewardedRemaining / total;
        var bar = new Rectangle(screen.Width / 2f - 420 * s, screen.Height / 2f + 230 * s, 840 * s, 12 * s);
        Raylib.DrawRectangleRounded(bar, 1f, 6, Palette.Panel);
        Raylib.DrawRectangleRounded(new Rectangle(bar.X, bar.Y, bar.Width * Math.Clamp(done, 0f, 1f), bar.Height), 1f, 6, Palette.Orange);
        var left = (int)MathF.Ceiling(ads.RewardedRemaining);
        text.Draw(RewardIn[Math.Clamp(left, 0, 99)], new Rectangle(bar.X, bar.Y + 20 * s, bar.Width, 30 * s), Px(24), true, TextAnchor.MiddleCenter, false, Palette.Text);
        CloseButton(Inside(close, pointer));
        text.Draw("Skip: no reward", new Rectangle(close.X - 220 * s, close.Y, 206 * s, close.Height), Px(18), false, TextAnchor.MiddleRight, false, Palette.TextDim);
    }

    private void CloseButton(bool hover)
    {
        var c = new Vector2(close.X + close.Width / 2f, close.Y + close.Height / 2f);
        var r = close.Width / 2f;
        Raylib.DrawCircleV(c, r, hover ? Palette.Orange : Palette.Panel);
        Raylib.DrawRing(c, r - MathF.Max(1f, 2f * s), r, 0f, 360f, 48, hover ? Palette.Orange : Palette.PanelEdge);
        var k = r * 0.38f;
        var ink = hover ? Palette.Night : Palette.Text;
        Raylib.DrawLineEx(c - new Vector2(k, k), c + new Vector2(k, k), 4f * s, ink);
        Raylib.DrawLineEx(c + new Vector2(-k, k), c + new Vector2(k, -k), 4f * s, ink);
    }

    private void Countdown(float secondsLeft, float done)
    {
        var c = new Vector2(close.X + close.Width / 2f, close.Y + close.Height / 2f);
        var r = close.Width / 2f;
        Raylib.DrawCircleV(c, r, Palette.Panel);
        Raylib.DrawRing(c, r - 4f * s, r, -90f, -90f + 360f * Math.Clamp(done, 0f, 1f), 48, Palette.Orange);
        var n = Math.Clamp((int)MathF.Ceiling(secondsLeft), 0, 99);
        text.Draw(Seconds[n], close, Px(24), true, TextAnchor.MiddleCenter, false, Palette.Text);
    }

    private void DrawBanner()
    {
        Panel(banner, 10 * s, Palette.Panel);
        var tag = new Rectangle(banner.X + 12 * s, banner.Y + (banner.Height - 26 * s) / 2f, 40 * s, 26 * s);
        Raylib.DrawRectangleRounded(tag, 0.3f, 4, Palette.Orange);
        text.Draw("Ad", tag, Px(18), true, TextAnchor.MiddleCenter, false, Palette.Night);
        text.Draw("<b>LONGSHOT</b>  New missions in the second city", new Rectangle(tag.X + tag.Width + 16 * s, banner.Y, banner.Width - 90 * s, banner.Height),
            Px(18), false, TextAnchor.MiddleLeft, false, Palette.Text);
    }

    private void DrawTile(PromotedGame game, Vector2 pointer)
    {
        Panel(tile, 12 * s, Palette.Panel);
        var icon = new Rectangle(tile.X + 12 * s, tile.Y + 12 * s, 76 * s, 76 * s);
        Raylib.DrawRectangleRounded(icon, 0.25f, 6, Palette.Night);
        icons.DrawIcon(IconKind.Star, new Rectangle(icon.X + 14 * s, icon.Y + 14 * s, icon.Width - 28 * s, icon.Height - 28 * s), Longshot.Engine.Core.Color.White);
        text.Draw(game.Name, new Rectangle(icon.X + icon.Width + 12 * s, tile.Y + 10 * s, tile.Width - icon.Width - 60 * s, 34 * s), Px(18), true, TextAnchor.MiddleLeft, false, Palette.Text);
        var hoverPlay = Inside(tilePlay, pointer);
        Raylib.DrawRectangleRounded(tilePlay, 0.4f, 6, hoverPlay ? Palette.Orange.Scale(1.1f) : Palette.Orange);
        text.Draw("Play", tilePlay, Px(18), true, TextAnchor.MiddleCenter, false, Palette.Night);
        var hoverClose = Inside(tileClose, pointer);
        var cc = new Vector2(tileClose.X + tileClose.Width / 2f, tileClose.Y + tileClose.Height / 2f);
        var k = tileClose.Width * 0.25f;
        var ink = hoverClose ? Palette.Orange : Palette.TextDim;
        Raylib.DrawLineEx(cc - new Vector2(k, k), cc + new Vector2(k, k), 2f * s, ink);
        Raylib.DrawLineEx(cc + new Vector2(-k, k), cc + new Vector2(k, -k), 2f * s, ink);
    }
}
