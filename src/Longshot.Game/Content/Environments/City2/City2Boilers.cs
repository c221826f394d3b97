using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Content.Environments.City2;

/// <summary>
/// The boiler house on the south bank, east of the bridge: a brick shed with its stack, and in its yard
/// on the quay two riveted boilers lying on their plinths, the steam valve on the first one's face to the river.
/// </summary>
public static class City2Boilers
{
    /// <summary>The yard's middle on the quay-side edge, and its width along the bank.</summary>
    public const float CenterX = 49f;
    public const float Width = 22f;
    private const float BoilerRadius = 1.4f;
    private const float BoilerLength = 7f;
    private const float PlinthHeight = 0.6f;

    private static float Front => City2Plan.SouthQuay + 10f;

    /// <summary>Where the boilers' axes lie (centre of each, on the ground).</summary>
    public static IReadOnlyList<Vector3> Boilers { get; } =
        [new(CenterX - 4.5f, 0f, City2Plan.SouthQuay + 14f), new(CenterX + 4.5f, 0f, City2Plan.SouthQuay + 14f)];

    /// <summary>Where a man stands to turn the valve: in the yard before the first boiler's face to the river.</summary>
    public static Vector3 Valve => new(Boilers[0].X, 0f, Front + 0.9f);

    /// <summary>The top of each boiler, where someone can stand.</summary>
    public static IReadOnlyList<Vector3> Tops { get; } = Boilers.Select(b => b + new Vector3(0f, PlinthHeight + 2f * BoilerRadius, 0f)).ToArray();

    public static void Build(City2Area area)
    {
        var looks = area.Looks;
        var back = new Vector3(CenterX, 0f, City2Plan.SouthQuay + 22f);
        area.Block(back, new Vector3(Width, 8f, 9f), looks.Brick, null, City2Colors.Fronts[4], null, 4f);
        City2Houses.Roof(area, back + new Vector3(0f, 8f, 0f), new Vector2(Width, 9f), true, City2Colors.DarkTile);
        area.Solid("BoilerHouse", back + new Vector3(0f, 4f, 0f), new Vector3(Width, 8f, 9f));
        var stack = back + new Vector3(Width / 2f - 2.5f, 0f, 1f);
        area.Cylinder(stack, 1.1f, 24f, looks.Brick, City2Colors.Brick, fine: true);
        area.Cylinder(stack + new Vector3(0f, 24f, 0f), 1.3f, 0.8f, looks.Brick, City2Colors.DarkStone);
        area.Solid("BoilerStack", stack + new Vector3(0f, 12f, 0f), new Vector3(2.2f, 24f, 2.2f));
        // the yard: stone flags and a low wall at the back of the quay road
        area.Flat(new Vector3(CenterX, 0.02f, (Front + back.Z - 4.5f) / 2f), new Vector2(Width, back.Z - 4.5f - Front), looks.Flags, City2Colors.DarkStone, 2f);
        for (var i = 0; i < Boilers.Count; i++)
        {
            var b = Boilers[i];
            var axis = b + new Vector3(0f, PlinthHeight + BoilerRadius, 0f);
            area.Box(b + new Vector3(0f, PlinthHeight / 2f, 0f), new Vector3(BoilerLength - 1f, PlinthHeight, BoilerRadius * 1.4f), looks.Brick, City2Colors.Brick);
            area.Pipe(axis - Vector3.UnitX * (BoilerLength / 2f), axis + Vector3.UnitX * (BoilerLength / 2f), BoilerRadius, looks.Paint, City2Colors.Iron * 1.8f, fine: true);
            area.Pipe(axis + new Vector3(1.5f, BoilerRadius - 0.1f, 0f), axis + new Vector3(1.5f, BoilerRadius + 1.2f, 0f), 0.2f, looks.Paint, City2Colors.Iron);
            area.Solid("Boiler" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), axis - new Vector3(0f, PlinthHeight / 2f, 0f),
                new Vector3(BoilerLength, 2f * BoilerRadius + PlinthHeight, 2f * BoilerRadius));
        }
        // the valve wheel on the first boiler's face to the river, at a man's height
        var wheel = Boilers[0] + new Vector3(0f, 1.3f, -BoilerRadius);
        area.Pipe(wheel, wheel - Vector3.UnitZ * 0.5f, 0.12f, looks.Plain, City2Colors.Iron);
        var rim = wheel - Vector3.UnitZ * 0.5f;
        area.Pipe(rim - Vector3.UnitY * 0.45f, rim + Vector3.UnitY * 0.45f, 0.06f, looks.Plain, Color.FromHex("#B83A2E"));
        area.Pipe(rim - Vector3.UnitX * 0.45f, rim + Vector3.UnitX * 0.45f, 0.06f, looks.Plain, Color.FromHex("#B83A2E"));
    }
}
