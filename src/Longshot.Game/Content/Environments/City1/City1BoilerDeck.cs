using System.Numerics;

namespace Longshot.Game.Content.Environments.City1;

/// <summary>
/// A steel deck laid over the tops of the three boilers, railed along its sides, with a ladder up the
/// south boiler: the one place in the boiler yard a man can stand high and see over the walls.
/// </summary>
public static class City1BoilerDeck
{
    /// <summary>Height of the walking surface, just clear of the boiler domes.</summary>
    public const float Top = 13.6f;
    private const float Thickness = 0.25f;
    private const float RailHeight = 1f;
    /// <summary>How far the deck reaches past the boilers' sides.</summary>
    private const float Overhang = 1f;

    // the boilers of City1Industry.Boilers: east of the boiler house, 7 m apart along z, 2.6 m in radius
    private const float BoilerRadius = 2.6f;
    private static readonly Vector2 FirstBoiler = new(8.5f, -15f);
    private const float BoilerSpacing = 7f;
    private const int Boilers = 3;

    /// <summary>The walking surface as min and max corners on XZ.</summary>
    public static (Vector2 Min, Vector2 Max) Rect
    {
        get
        {
            var first = Centre() + FirstBoiler;
            var reach = BoilerRadius + Overhang;
            return (first - new Vector2(reach), first + new Vector2(reach, reach + (Boilers - 1) * BoilerSpacing));
        }
    }

    public static void Build(DistrictArea area)
    {
        var (min, max) = Rect;
        var mid = (min + max) / 2f;
        var size = max - min;
        var looks = area.Looks;
        var slab = new Vector3(mid.X, Top - Thickness / 2f, mid.Y);
        area.Box(slab, new Vector3(size.X, Thickness, size.Y), looks.Paint, City1Colors.Steel);
        area.Solid("BoilerDeck", slab, new Vector3(size.X, Thickness, size.Y));

        // top rails along the long sides and the north end; the south end is open at the ladder
        var rail = Top + RailHeight;
        area.Box(new Vector3(min.X, rail, mid.Y), new Vector3(0.08f, 0.08f, size.Y), looks.Paint, City1Colors.MarkingYellow);
        area.Box(new Vector3(max.X, rail, mid.Y), new Vector3(0.08f, 0.08f, size.Y), looks.Paint, City1Colors.MarkingYellow);
        area.Box(new Vector3(mid.X, rail, min.Y), new Vector3(size.X, 0.08f, 0.08f), looks.Paint, City1Colors.MarkingYellow);
        foreach (var x in new[] { min.X, max.X })
            for (var k = 0; k <= 3; k++)
                area.Box(new Vector3(x, Top + RailHeight / 2f, min.Y + k * size.Y / 3f), new Vector3(0.08f, RailHeight, 0.08f), looks.Paint, City1Colors.MarkingYellow);

        // the ladder: two stiles from the ground up the south face of the last boiler
        var foot = new Vector2(mid.X, Centre().Y + FirstBoiler.Y + (Boilers - 1) * BoilerSpacing + BoilerRadius + 0.3f);
        foreach (var dx in new[] { -0.3f, 0.3f })
            area.Box(new Vector3(foot.X + dx, Top / 2f, foot.Y), new Vector3(0.07f, Top, 0.07f), looks.Paint, City1Colors.DarkSteel);
    }

    private static Vector2 Centre()
    {
        for (var r = 0; r < City1Plan.Rows; r++)
            for (var c = 0; c < City1Plan.Columns; c++)
                if (City1Plan.KindAt(c, r) == BlockKind.Boilers)
                {
                    var (min, max) = City1Plan.BlockRect(c, r);
                    return (min + max) / 2f;
                }
        throw new InvalidOperationException("the plan has no boiler block");
    }
}
