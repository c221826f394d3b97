/*
 * Builds a side-view rifle texture by painting flat shapes over one another on a single canvas.
 * Draw is the way in: it creates the painter, passes it to one helper per part in a fixed order
 * and turns the result into a texture. The helpers share nothing but that canvas, so a later part
 * covers an earlier one and an erase cuts through whatever is already painted there. Positions are
 * pixels with y growing downwards, measured mostly from the receiver's left edge and the bore
 * line.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Art;

/// <summary>Draws a rifle's side view (butt on the left, muzzle on the right) from its <see cref="RifleLook"/>.</summary>
public static class RiflePicture
{
    /// <summary>
    /// The parts sit at fixed pixel positions, so another size crops or pads the picture and does
    /// not scale the rifle; only the bipod's feet follow Height.
    /// </summary>
    public const int Width = 512;
    public const int Height = 160;

    // the bore line and the parts' fixed stations along it
    private const float Bore = 74f;
    private const float ReceiverX = 168f;
    private const float ReceiverLength = 112f;
    /// <summary>
    /// 168 + 112 = 280. Fore-end, barrel start and bipod are measured from here, so a longer
    /// receiver pushes them right, while the muzzle stays at its absolute x.
    /// </summary>
    private const float ForeEndX = ReceiverX + ReceiverLength;
    private const float ScopeY = 42f;

    private static readonly Color Rubber = Color.FromHex("#16191D");
    private static readonly Color Glass = Color.FromHex("#7FB8E6");

    /// <summary>
    /// The order decides what hides what: bipod and magazine come before the fore-end and receiver
    /// that cover their upper ends, and the barrel follows the fore-end it emerges from. A null
    /// look throws before anything is painted.
    /// </summary>
    public static Texture Draw(string name, RifleLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        var p = new ShapePainter(Width, Height);
        Bipod(p, look);
        Stock(p, look);
        Magazine(p, look);
        Receiver(p, look);
        ForeEnd(p, look);
        Barrel(p, look);
        Scope(p, look);
        return p.ToTexture(name);
    }

    private static Vector2 V(float x, float y) => new(x, y);

    private static void Stock(ShapePainter p, RifleLook look)
    {
        var f = look.Furniture;
        switch (look.Stock)
        {
            case StockKind.Classic:
                p.Polygon(new[] { V(8, 60), V(40, 58), V(150, 66), V(ReceiverX + 6, 66), V(ReceiverX + 6, 90), V(150, 94), V(112, 96), V(56, 108), V(12, 120), V(8, 120) }, f);
                break;
            case StockKind.Thumbhole:
                // This outline already runs down to y = 124 behind the receiver's front edge, so
                // the thumbhole stock gets no separate Grip.
                p.Polygon(new[] { V(8, 58), V(44, 56), V(ReceiverX + 6, 64), V(ReceiverX + 6, 86), V(202, 86), V(196, 124), V(160, 124), V(140, 102), V(60, 110), V(12, 122), V(8, 122) }, f);
                p.EraseEllipse(156, 90, 16, 9);
                break;
            case StockKind.Skeleton:
                p.Rect(6, 54, 12, 70, Rubber, 4f);
                p.Line(V(14, 62), V(ReceiverX + 4, 68), 12f, f);
                p.Line(V(16, 116), V(150, 92), 10f, f);
                p.Line(V(110, 66), V(128, 98), 9f, f);
                p.Polygon(new[] { V(150, 86), V(ReceiverX + 6, 72), V(ReceiverX + 6, 88), V(152, 96) }, f);
                Grip(p, f);
                break;
        }
        // The skeleton case has painted its own, wider pad.
        if (look.Stock != StockKind.Skeleton) p.Rect(4, 56, 10, 68, Rubber, 3f);
        if (look.Cheekpiece) p.Rect(52, 48, 78, 12, look.Trim, 5f);
    }

    /// <summary>
    /// Stock calls this for the skeleton, and the receiver then covers the grip's top 4 px;
    /// Receiver calls it for the classic stock, where the grip lies over the metal.
    /// </summary>
    private static void Grip(ShapePainter p, Color color)
        => p.Polygon(new[] { V(ReceiverX + 10, 82), V(ReceiverX + 38, 82), V(ReceiverX + 30, 124), V(ReceiverX + 2, 124) }, color);

    private static void Receiver(ShapePainter p, RifleLook look)
    {
        var m = look.Metal;
        p.Rect(ReceiverX, Bore - 14f, ReceiverLength, 26f, m, 5f);
        // trigger guard: a ring under the receiver
        p.Ellipse(ReceiverX + 52f, Bore + 18f, 16f, 10f, m, 0.1f);
        // Turns the disc into a ring. The trigger and the bolt knob reach into this hole, so they
        // are painted after it; earlier they would be cut away with it.
        p.EraseEllipse(ReceiverX + 52f, Bore + 17f, 12f, 7f);
        p.Line(V(ReceiverX + 52f, Bore + 12f), V(ReceiverX + 48f, Bore + 22f), 3f, m);
        if (look.Stock == StockKind.Classic) Grip(p, look.Furniture);
        // bolt handle and knob
        p.Line(V(ReceiverX + 26f, Bore - 2f), V(ReceiverX + 38f, Bore + 20f), 5f, m);
        p.Ellipse(ReceiverX + 40f, Bore + 22f, 7f, 7f, look.Trim);
        // ejection port
        p.Rect(ReceiverX + 56f, Bore - 8f, 34f, 6f, Rubber, 2f, 0f);
    }

    private static void Magazine(ShapePainter p, RifleLook look)
    {
        // Both drawn magazines start at y = 82, 4 px above the receiver's lower edge, so the
        // receiver hides the joint. Internal has no case and shows nothing.
        const float x = ReceiverX + 70f;
        switch (look.Magazine)
        {
            case MagazineKind.Box:
                p.Rect(x, Bore + 8f, 30f, 28f, look.Metal, 3f);
                break;
            case MagazineKind.Long:
                p.Polygon(new[] { V(x, Bore + 8f), V(x + 32f, Bore + 8f), V(x + 40f, Bore + 52f), V(x + 10f, Bore + 56f) }, look.Metal);
                break;
        }
    }

    private static void ForeEnd(ShapePainter p, RifleLook look)
    {
        var l = look.ForeEndLength;
        switch (look.ForeEnd)
        {
            case ForeEndKind.Wood:
                p.Polygon(new[] { V(ForeEndX - 4f, Bore - 10f), V(ForeEndX + l, Bore - 6f), V(ForeEndX + l, Bore + 8f), V(ForeEndX + l - 10f, Bore + 12f), V(ForeEndX - 4f, Bore + 16f) }, look.Furniture);
                break;
            case ForeEndKind.Tube:
                p.Rect(ForeEndX - 4f, Bore - 10f, l, 22f, look.Furniture, 10f);
                break;
            case ForeEndKind.Rail:
                p.Rect(ForeEndX - 4f, Bore - 13f, l, 26f, look.Furniture, 3f);
                // The limit keeps each 12 px slot inside the body, which ends at ForeEndX + l - 4.
                // Length 110 gives slots at 290, 310, 330, 350 and 370; the last ends at 382, the
                // body at 386.
                for (var x = ForeEndX + 10f; x < ForeEndX + l - 16f; x += 20f) p.EraseRect(x, Bore - 3f, 12f, 7f, 3f);
                p.Rect(ForeEndX - 4f, Bore - 16f, l, 4f, look.Metal, 1f, 0f);
                break;
        }
    }

    private static void Barrel(ShapePainter p, RifleLook look)
    {
        var t = look.BarrelThickness;
        // Starts 6 px inside a wood fore-end and 2 px inside a tube or rail, so no gap shows
        // between them. Length 110 starts the barrel at 384; a MuzzleX left of the start gives a
        // negative width, which paints no barrel.
        var start = ForeEndX + look.ForeEndLength - 6f;
        var end = look.MuzzleX;
        p.Rect(start, Bore - t / 2f - 2f, end - start, t, look.Metal, t / 2f);
        switch (look.Muzzle)
        {
            case MuzzleKind.Brake:
                p.Rect(end - 26f, Bore - t / 2f - 6f, 28f, t + 8f, look.Metal, 3f);
                // Each slot is 6 px shorter than the brake is tall, leaving 3 px of metal above
                // and below, and it cuts the barrel behind as well.
                p.EraseRect(end - 20f, Bore - t / 2f - 3f, 5f, t + 2f, 2f);
                p.EraseRect(end - 10f, Bore - t / 2f - 3f, 5f, t + 2f, 2f);
                break;
            case MuzzleKind.Suppressor:
                p.Rect(end - 70f, Bore - 12f, 74f, 20f, Rubber, 6f);
                p.Rect(end - 70f, Bore - 12f, 6f, 20f, look.Trim, 2f);
                break;
        }
    }

    private static void Scope(ShapePainter p, RifleLook look)
    {
        var s = look.ScopeScale;
        var r = 6f * s;
        var rear = ReceiverX + 6f;
        // Below scale 0.8 the tube gets thinner but no shorter: scale 1 spans 174 to 278 with
        // radius 6, scale 0.5 is still 83.2 long with radius 3.
        var front = rear + 104f * MathF.Max(0.8f, s);
        // mounts down to the receiver
        p.Rect(rear + 24f, ScopeY, 10f, Bore - 14f - ScopeY, look.Metal, 2f);
        p.Rect(front - 34f, ScopeY, 10f, Bore - 14f - ScopeY, look.Metal, 2f);
        p.Rect(rear, ScopeY - r, front - rear, 2f * r, Rubber, r);
        // eyepiece and objective bell
        p.Rect(rear - 20f, ScopeY - r * 1.4f, 26f, r * 2.8f, Rubber, 4f);
        p.Polygon(new[] { V(front - 2f, ScopeY - r), V(front + 18f, ScopeY - r * 1.8f), V(front + 30f, ScopeY - r * 1.8f), V(front + 30f, ScopeY + r * 1.8f), V(front + 18f, ScopeY + r * 1.8f), V(front - 2f, ScopeY + r) }, Rubber);
        // turrets and the trim ring
        var mid = (rear + front) / 2f;
        p.Rect(mid - 9f, ScopeY - r - 9f, 18f, 10f, look.Metal, 2f);
        // The side turret stops growing at scale 1.2, with a radius of 9.6.
        p.Ellipse(mid + 4f, ScopeY, 8f * MathF.Min(1.2f, s), 8f * MathF.Min(1.2f, s), look.Metal);
        p.Rect(front + 12f, ScopeY - r * 1.8f, 4f, r * 3.6f, look.Trim, 1f, 0f);
        p.Ellipse(front + 30f, ScopeY, 3f, r * 1.5f, Glass, 0.3f);
    }

    private static void Bipod(ShapePainter p, RifleLook look)
    {
        if (!look.Bipod) return;
        // Length 110 puts the hinge at x = 366 and the feet at 340 and 380.
        var x = ForeEndX + look.ForeEndLength - 24f;
        p.Rect(x - 8f, Bore + 8f, 16f, 10f, look.Metal, 3f);
        p.Line(V(x, Bore + 14f), V(x - 26f, Height - 10f), 4f, look.Metal);
        p.Line(V(x, Bore + 14f), V(x + 14f, Height - 10f), 4f, look.Metal);
        p.Ellipse(x - 26f, Height - 9f, 4f, 3f, Rubber, 0f);
        p.Ellipse(x + 14f, Height - 9f, 4f, 3f, Rubber, 0f);
    }
}
