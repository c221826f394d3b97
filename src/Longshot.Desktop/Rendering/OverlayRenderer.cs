/*
 * Decides each frame whether an advertisement or the promotion tile takes input from the game,
 * acts on presses of their buttons, and paints them. WantsPointer computes the layout and ends the
 * hold that follows a handled press, so it belongs before WantsKeys and HandleInput, which both
 * rely on its results. Draw lays out again, picks the title to advertise when something new
 * appears, then paints either one full-screen advertisement or the banner and tile. Hit tests and
 * painting share the same rectangles, so what is drawn is what can be pressed.
 */
using System.Globalization;
using System.Numerics;
using Longshot.Desktop.Hosting;
using Longshot.Engine.Services;
using Longshot.Engine.UI;
using Longshot.Game.Content.Ui;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Longshot.Desktop.Rendering;

/// <summary>
/// What the platform draws over the game: the house advertisements (a full-screen interstitial whose
/// close button unlocks after its minimum time, a rewarded video with its countdown, the top banner)
/// and the cross-promotion tile. They take the pointer while they cover the game, and the keyboard
/// while a full-screen one is up (Esc or Enter closes it where allowed).
/// </summary>
public sealed class OverlayRenderer
{
    private const string Maker = "FROM THE MAKERS OF LONGSHOT";
    private const float FadeSeconds = 0.2f;
    private const string Pitch = "Free to play. Another game from our studio.";

    private readonly TextPainter text;
    private readonly UiRenderer icons;
    private readonly AdArt art;
    private readonly AdTitles titles = new();
    // countdown labels, made once: no formatting in the draw loop
    private static readonly string[] Seconds = Enumerable.Range(0, 100).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();
    /// <summary>
    /// Both label tables hold 0 to 99, so an index must be clamped to that range first, as the two
    /// countdown methods do.
    /// </summary>
    private static readonly string[] RewardIn = Enumerable.Range(0, 100).Select(i => $"Reward in {i} s").ToArray();
    /// <summary>
    /// Screen pixels per layout unit. Layout sets it, and sizes and offsets are multiplied by it.
    /// </summary>
    private float s = 1f;
    /// <summary>
    /// Screen-space rectangles, all empty until the first Layout call.
    /// </summary>
    private Rectangle screen, close, card, keyArt, cta, banner, bannerArt, tile, tileArt, tilePlay, tileClose;
    /// <summary>
    /// The state seen by the previous Draw. Comparing it with the current one finds the frame on
    /// which an advertisement or the banner appears.
    /// </summary>
    private AdShowing lastShowing;
    private bool lastBanner;
    /// <summary>
    /// The titles now advertised, null until one is picked. They are kept between frames so that a
    /// press opens the store page of the title that was painted.
    /// </summary>
    private PromotedGame? adGame, bannerGame;
    // after a key or click closes an overlay, the game must not see that key or button still held
    private bool swallow;

    public OverlayRenderer(TextPainter text, UiRenderer icons)
    {
        this.text = text;
        this.icons = icons;
        art = new AdArt(text);
    }

    /// <summary>
    /// Recomputed on every WantsPointer and Draw call, so a resized window needs no event.
    /// HandleInput does not call it and uses the rectangles left by the last run.
    /// </summary>
    private void Layout()
    {
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        s = Canvas.ScaleFor(w, h);
        screen = new Rectangle(0, 0, w, h);
        close = new Rectangle(w - 88 * s, 28 * s, 60 * s, 60 * s);
        // The card's centre sits 16 units above the middle of the screen (236 up, 440 tall), which
        // leaves space below for the reward bar and its label.
        card = new Rectangle(w / 2f - 500 * s, h / 2f - 236 * s, 1000 * s, 440 * s);
        keyArt = new Rectangle(card.X + 20 * s, card.Y + 20 * s, 400 * s, 400 * s);
        cta = new Rectangle(card.X + 470 * s, card.Y + card.Height - 92 * s, 260 * s, 56 * s);
        // a phone-sized banner: narrow enough to leave the corners to the screens' own top bars
        banner = new Rectangle((w - 320 * s) / 2f, 0, 320 * s, 60 * s);
        bannerArt = new Rectangle(banner.X + 8 * s, banner.Y + 8 * s, 44 * s, 44 * s);
        tile = new Rectangle(24 * s, h - 124 * s, 360 * s, 100 * s);
        tileArt = new Rectangle(tile.X + 12 * s, tile.Y + 12 * s, 76 * s, 76 * s);
        // Play and close must stay inside the tile, because HandleInput tests them only after the
        // tile itself was hit.
        tilePlay = new Rectangle(tile.X + tile.Width - 112 * s, tile.Y + tile.Height - 48 * s, 96 * s, 36 * s);
        tileClose = new Rectangle(tile.X + tile.Width - 34 * s, tile.Y + 6 * s, 28 * s, 28 * s);
    }

    /// <summary>
    /// Edges count as inside on all four sides.
    /// </summary>
    private static bool Inside(Rectangle r, Vector2 p) => p.X >= r.X && p.X <= r.X + r.Width && p.Y >= r.Y && p.Y <= r.Y + r.Height;

    /// <summary>
    /// Input and drawing both use this test, so the tile takes the pointer only when there is a
    /// game to paint in it.
    /// </summary>
    private static bool TileShown(ServiceSet set) => set.Promotion.IsShowing && set.Promotion.Current is not null;

    /// <summary>
    /// Covers the keys and the button that HandleInput reacts to, plus the right button. A new
    /// closing key has to be added here too, or its hold would end while it is still down.
    /// </summary>
    private static bool AnyHeld() =>
        Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.IsMouseButtonDown(MouseButton.Right)
        || Raylib.IsKeyDown(KeyboardKey.Escape) || Raylib.IsKeyDown(KeyboardKey.Enter) || Raylib.IsKeyDown(KeyboardKey.KpEnter);

    /// <summary>Whether the game must not see the pointer this frame (an overlay is under it).</summary>
    public bool WantsPointer(DesktopServices services)
    {
        Layout();
        // The hold ends only here, on the first call that finds everything released. If this
        // method were skipped, WantsKeys would keep the keyboard from the game after a close.
        if (swallow && !AnyHeld()) swallow = false;
        if (swallow || services.Ads.Showing != AdShowing.None) return true;
        var p = Raylib.GetMousePosition();
        if (services.Ads.BannerVisible && Inside(banner, p)) return true;
        return TileShown(services.Set) && Inside(tile, p);
    }

    /// <summary>Whether the game must not see the keyboard this frame: a full-screen advertisement has it.</summary>
    public bool WantsKeys(DesktopServices services) => swallow || services.Ads.Showing != AdShowing.None;

    /// <summary>Clicks and keys on the overlays' own buttons.</summary>
    public void HandleInput(DesktopServices services, Vector2 pointer)
    {
        // Reacts to the frame a button or key goes down, not to its release.
        var ads = services.Ads;
        bool click = Raylib.IsMouseButtonPressed(MouseButton.Left);
        if (ads.Showing != AdShowing.None)
        {
            bool esc = Raylib.IsKeyPressed(KeyboardKey.Escape);
            bool enter = Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter);
            // Enter does not skip a video: only a deliberate Esc or the close button gives up its reward
            var byKey = ads.Showing == AdShowing.Interstitial ? esc || enter : esc;
            // CanClose guards the mouse and the keys alike. While it is false, a press on the
            // close button does nothing.
            if ((click && Inside(close, pointer) || byKey) && ads.CanClose)
            {
                ads.CloseCurrent();
                // The press that closed the advertisement is still down, and Showing may already
                // be None on the next frame. This flag keeps the game from reading it until
                // release.
                swallow = true;
            }
            else if (click && Inside(cta, pointer) && adGame is not null) OpenStore(services, adGame);
            // A full-screen advertisement ends input handling here, so a click cannot reach a
            // banner or tile hidden behind it.
            return;
        }
        if (!click) return;
        var promo = services.Set.Promotion;
        if (TileShown(services.Set) && Inside(tile, pointer))
        {
            if (Inside(tileClose, pointer)) promo.Close();
            else if (Inside(tilePlay, pointer)) promo.OpenCurrent();
            // Set for a click anywhere on the tile, even between its buttons, since closing the
            // tile would otherwise uncover the game under a button still held.
            swallow = true;
        }
        else if (ads.BannerVisible && Inside(banner, pointer) && bannerGame is not null)
        {
            // The whole banner is one button. Its "Get" box has no hit test of its own.
            OpenStore(services, bannerGame);
            swallow = true;
        }
    }

    // the opener allows only http, https and store links, and logs what it refuses
    private static void OpenStore(DesktopServices services, PromotedGame game) => services.Set.Urls.Open(game.StoreLink);

    /// <summary>
    /// Besides painting, this advances the choice of titles, so it should run once per frame, after
    /// input.
    /// </summary>
    public void Draw(DesktopServices services)
    {
        Layout();
        var ads = services.Ads;
        var promotion = services.Set.Promotion;
        // a new title for each advertisement that opens
        if (ads.Showing != lastShowing && ads.Showing != AdShowing.None) adGame = titles.Next(promotion);
        // Picked only when the banner turns visible. It keeps its title while it stays up and gets
        // another the next time it appears.
        if (ads.BannerVisible && !lastBanner) bannerGame = titles.Next(promotion);
        lastShowing = ads.Showing;
        lastBanner = ads.BannerVisible;

        var pointer = Raylib.GetMousePosition();
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (ads.Showing == AdShowing.None)
        {
            if (ads.BannerVisible && bannerGame is not null) DrawBanner(bannerGame, pointer, down);
            if (TileShown(services.Set) && promotion.Current is { } current) DrawTile(current, pointer, down);
            return;
        }
        Backdrop(ads.Showing == AdShowing.Rewarded ? "Rewarded video" : "Advertisement");
        if (adGame is not null) DrawCard(adGame, pointer, down);
        if (ads.Showing == AdShowing.Interstitial) DrawInterstitialClose(ads, pointer, down);
        else DrawRewardedCountdown(ads, pointer, down);
        // the content fades in from the backdrop, like the game's own panels
        var k = ads.ShowElapsed / FadeSeconds;
        // Painted last, as a veil over everything including the close button. At 0.05 s, k is 0.25
        // and the veil's alpha is 0.75; from 0.2 s on it is not drawn.
        if (k < 1f) Raylib.DrawRectangleRec(screen, Palette.Night.WithAlpha(1f - Math.Clamp(k, 0f, 1f)));
    }

    /// <summary>
    /// Font sizes are whole pixels and never below 6, however small the window. Size 18 at scale
    /// 0.75 gives 13.5, which rounds to 14.
    /// </summary>
    private int Px(int size) => Math.Max(6, (int)MathF.Round(size * s));

    private void Panel(Rectangle r, float radius, RlColor fill)
    {
        // raylib takes roundness as a fraction of half the shorter side, not as a radius. A radius
        // of 18 on the 440-unit-high card gives 36 / 440, about 0.08.
        var roundness = Math.Clamp(radius * 2f / MathF.Min(r.Width, r.Height), 0f, 1f);
        Raylib.DrawRectangleRounded(r, roundness, 8, fill);
        Raylib.DrawRectangleRoundedLinesEx(r, roundness, 8, MathF.Max(1f, s), Palette.PanelEdge);
    }

    /// <summary>A button of the game's own kit: normal, hover and pressed colours.</summary>
    private void KitButton(Rectangle r, string label, int px, ButtonStyle style, Vector2 pointer, bool down)
    {
        var hover = Inside(r, pointer);
        // The pressed colour follows the button being held over the rectangle. It is feedback
        // only, as the action already ran in HandleInput when the press began.
        var fill = hover ? down ? style.Pressed : style.Hover : style.Normal;
        var roundness = Math.Clamp(12f * s * 2f / MathF.Min(r.Width, r.Height), 0f, 1f);
        Raylib.DrawRectangleRounded(r, roundness, 8, fill.ToRl());
        if (style.Edge is { } edge) Raylib.DrawRectangleRoundedLinesEx(r, roundness, 8, MathF.Max(1f, s), edge.ToRl());
        text.Draw(label, r, px, true, TextAnchor.MiddleCenter, false, style.Label.ToRl());
    }

    private void AdTag(Rectangle r)
    {
        Raylib.DrawRectangleRounded(r, 0.3f, 4, Palette.Orange);
        text.Draw("AD", r, Px(16), true, TextAnchor.MiddleCenter, false, Palette.Night);
    }

    private void Backdrop(string kind)
    {
        Raylib.DrawRectangleRec(screen, Palette.Night);
        // Both heights are cut to whole pixels, so the extra one closes a possible gap at the
        // bottom. At 721 pixels the parts are 396 and 324, one row short without it.
        Raylib.DrawRectangleGradientV(0, (int)(screen.Height * 0.55f), (int)screen.Width, (int)(screen.Height * 0.45f) + 1, Palette.Night, new RlColor(0x12, 0x17, 0x1D, 0xFF));
        var tag = new Rectangle(32 * s, 40 * s, 44 * s, 26 * s);
        AdTag(tag);
        text.Draw(kind, new Rectangle(tag.X + tag.Width + 12 * s, tag.Y - 4 * s, 400 * s, 34 * s), Px(18), true, TextAnchor.MiddleLeft, false, Palette.TextDim);
    }

    /// <summary>The house ad itself: one of our titles, its art, its pitch and a button to its store page.</summary>
    private void DrawCard(PromotedGame game, Vector2 pointer, bool down)
    {
        Panel(card, 18 * s, Palette.Panel);
        art.KeyArt(keyArt, game, s, Px(120));
        var x = card.X + 470 * s;
        // What is left beside the art after a 40-unit right margin: 1000 - 470 - 40 = 490 units.
        var width = card.X + card.Width - 40 * s - x;
        text.Draw(Maker, new Rectangle(x, card.Y + 44 * s, width, 28 * s), Px(18), true, TextAnchor.MiddleLeft, false, Palette.Orange);
        var name = art.NameOf(game);
        // long names step down a size rather than run off the card
        var titlePx = text.Measure(name, Px(48), true).X <= width ? Px(48) : Px(32);
        text.Draw(name, new Rectangle(x, card.Y + 78 * s, width, 120 * s), titlePx, true, TextAnchor.MiddleLeft, true, Palette.Text);
        Raylib.DrawRectangleRec(new Rectangle(x, card.Y + 206 * s, 120 * s, 6 * s), Palette.Orange);
        text.Draw(Pitch, new Rectangle(x, card.Y + 228 * s, width, 64 * s), Px(24), false, TextAnchor.UpperLeft, true, Palette.TextDim);
        for (var i = 0; i < 5; i++)
            icons.DrawIcon(IconKind.Star, new Rectangle(x + i * 38 * s, card.Y + 304 * s, 28 * s, 28 * s), Longshot.Engine.Core.Color.White);
        KitButton(cta, "Get it free", Px(24), ButtonStyle.Primary, pointer, down);
    }

    private void DrawInterstitialClose(HouseAdService ads, Vector2 pointer, bool down)
    {
        if (ads.CanClose)
        {
            CloseButton(Inside(close, pointer), down);
            text.Draw("Esc", new Rectangle(close.X - 8 * s, close.Y + close.Height + 4 * s, close.Width + 16 * s, 24 * s), Px(16), false, TextAnchor.MiddleCenter, false, Palette.TextDim);
            return;
        }
        // the ring fills while the close button is still locked
        var c = Centre(close);
        var r = close.Width / 2f;
        // The share of the wait already served. With a minimum of 5 s and 2 s left it is 0.6, an
        // arc of 216 degrees. The floor of 0.01 avoids dividing by zero when no minimum is set.
        var done = 1f - ads.InterstitialCloseIn / MathF.Max(0.01f, ads.Options.InterstitialMinSeconds);
        Raylib.DrawCircleV(c, r, Palette.Panel);
        Raylib.DrawRing(c, r - 4f * s, r, 0f, 360f, 48, Palette.PanelEdge);
        // Angle 0 points right in raylib, so starting at -90 makes the ring fill from the top.
        Raylib.DrawRing(c, r - 4f * s, r, -90f, -90f + 360f * Math.Clamp(done, 0f, 1f), 48, Palette.Orange);
        // Rounded up, so 1.2 s left reads 2 and zero appears only once the time has run out. Waits
        // above 99 s read 99 until they drop below it.
        var n = Math.Clamp((int)MathF.Ceiling(ads.InterstitialCloseIn), 0, 99);
        text.Draw(Seconds[n], close, Px(24), true, TextAnchor.MiddleCenter, false, Palette.Text);
    }

    private void DrawRewardedCountdown(HouseAdService ads, Vector2 pointer, bool down)
    {
        var total = MathF.Max(0.01f, ads.Options.RewardedSeconds);
        // With 30 s in total and 7.5 s left this is 0.75, so three quarters of the bar is filled.
        var done = Math.Clamp(1f - ads.RewardedRemaining / total, 0f, 1f);
        var bar = new Rectangle(card.X, card.Y + card.Height + 28 * s, card.Width, 12 * s);
        Raylib.DrawRectangleRounded(bar, 1f, 6, Palette.Panel);
        Raylib.DrawRectangleRoundedLinesEx(bar, 1f, 6, MathF.Max(1f, s), Palette.PanelEdge);
        // The fill is left out for the first hundredth, where it would be only a sliver.
        if (done > 0.01f) Raylib.DrawRectangleRounded(new Rectangle(bar.X, bar.Y, bar.Width * done, bar.Height), 1f, 6, Palette.Orange);
        var left = Math.Clamp((int)MathF.Ceiling(ads.RewardedRemaining), 0, 99);
        // the coin and the label centred together under the bar
        var words = RewardIn[left];
        var icon = 28 * s;
        var gap = 10 * s;
        // Measured every frame because the label's width changes with its digits. Size and weight
        // must match the Draw call below, or the pair would sit off centre.
        var wide = text.Measure(words, Px(24), true).X;
        var x0 = bar.X + (bar.Width - icon - gap - wide) / 2f;
        var y0 = bar.Y + 22 * s;
        icons.DrawIcon(IconKind.Coin, new Rectangle(x0, y0 + 2 * s, icon, icon), Longshot.Engine.Core.Color.White);
        text.Draw(words, new Rectangle(x0 + icon + gap, y0, wide + 4 * s, 32 * s), Px(24), true, TextAnchor.MiddleLeft, false, Palette.Text);
        // Drawn throughout the countdown, but a press still has to pass the CanClose test in
        // HandleInput.
        CloseButton(Inside(close, pointer), down);
        text.Draw("Skip: no reward", new Rectangle(close.X - 230 * s, close.Y, 214 * s, close.Height), Px(18), false, TextAnchor.MiddleRight, false, Palette.TextDim);
    }

    // the banner and the tile sit over live screens: nothing below may ghost through their text
    private static RlColor Opaque(RlColor c) => new(c.R, c.G, c.B, (byte)255);

    private static Vector2 Centre(Rectangle r) => new(r.X + r.Width / 2f, r.Y + r.Height / 2f);

    private void CloseButton(bool hover, bool down)
    {
        var c = Centre(close);
        var r = close.Width / 2f;
        var fill = hover ? (down ? ButtonStyle.Primary.Pressed : ButtonStyle.Primary.Hover).ToRl() : Palette.Panel;
        Raylib.DrawCircleV(c, r, fill);
        // On hover the rim takes the fill's colour and disappears into the disc.
        Raylib.DrawRing(c, r - MathF.Max(1f, 2f * s), r, 0f, 360f, 48, hover ? fill : Palette.PanelEdge);
        Cross(c, r * 0.36f, 4f * s, hover ? Palette.Night : Palette.Text);
    }

    /// <summary>
    /// k is half the side of the square that the two strokes cross, so the cross spans 2k each way.
    /// </summary>
    private static void Cross(Vector2 c, float k, float thick, RlColor ink)
    {
        Raylib.DrawLineEx(c - new Vector2(k, k), c + new Vector2(k, k), thick, ink);
        Raylib.DrawLineEx(c + new Vector2(-k, k), c + new Vector2(k, -k), thick, ink);
    }

    private void DrawBanner(PromotedGame game, Vector2 pointer, bool down)
    {
        var hover = Inside(banner, pointer);
        Panel(banner, 10 * s, Opaque(hover ? Palette.Panel.Scale(1.15f) : Palette.Panel));
        // The art's scale shrinks along with its 44-unit box, which is far smaller than the card's
        // 400.
        art.KeyArt(bannerArt, game, s * 0.4f, Px(18));
        var x = bannerArt.X + bannerArt.Width + 10 * s;
        var get = new Rectangle(banner.X + banner.Width - 78 * s, banner.Y + 13 * s, 68 * s, 34 * s);
        text.Draw(art.NameOf(game), new Rectangle(x, banner.Y + 6 * s, get.X - x - 6 * s, 26 * s), Px(18), true, TextAnchor.MiddleLeft, false, Palette.Text);
        var tag = new Rectangle(x, banner.Y + 34 * s, 30 * s, 18 * s);
        AdTag(tag);
        // The width is counted back from the "Get" box, so the label's area ends 4 units before
        // it.
        text.Draw("Our new game", new Rectangle(tag.X + tag.Width + 8 * s, tag.Y - 3 * s, get.X - tag.X - tag.Width - 12 * s, 24 * s), Px(16), false, TextAnchor.MiddleLeft, false, Palette.TextDim);
        // Passing the box's own centre as the pointer lights it up wherever the banner is hovered,
        // to match the banner being one click target.
        KitButton(get, "Get", Px(18), ButtonStyle.Primary, hover ? Centre(get) : pointer, down && hover);
    }

    private void DrawTile(PromotedGame game, Vector2 pointer, bool down)
    {
        Panel(tile, 12 * s, Opaque(Palette.Panel));
        art.KeyArt(tileArt, game, s * 0.5f, Px(32));
        var x = tileArt.X + tileArt.Width + 14 * s;
        // The name's area stops 4 units short of the close cross, which shares its row.
        text.Draw(art.NameOf(game), new Rectangle(x, tile.Y + 12 * s, tileClose.X - x - 4 * s, 30 * s), Px(18), true, TextAnchor.MiddleLeft, false, Palette.Text);
        text.Draw("Our new game", new Rectangle(x, tile.Y + 40 * s, 160 * s, 24 * s), Px(16), false, TextAnchor.MiddleLeft, false, Palette.TextDim);
        KitButton(tilePlay, "Play", Px(18), ButtonStyle.Primary, pointer, down);
        var hoverClose = Inside(tileClose, pointer);
        if (hoverClose) Raylib.DrawCircleV(Centre(tileClose), tileClose.Width / 2f, ButtonStyle.Secondary.Hover.ToRl());
        Cross(Centre(tileClose), tileClose.Width * 0.22f, 2f * s, hoverClose ? Palette.Text : Palette.TextDim);
    }
}
