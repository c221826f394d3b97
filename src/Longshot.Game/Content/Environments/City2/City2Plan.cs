using System.Numerics;

namespace Longshot.Game.Content.Environments.City2;

/// <summary>
/// The numbers of the second city: an old town of twelve blocks on the north bank of a river, north at
/// -Z. Three streets run east-west (the last is the quay road along the water), five north-south; the
/// middle one crosses the river on a stone bridge. A rail viaduct strides over the water east of the town.
/// Blocks are smaller than the first city's and the houses lower, under pitched tile roofs; a few tall
/// flat-roofed palazzi and the clock tower rise over them. Every length is in metres.
/// </summary>
public static class City2Plan
{
    /// <summary>One window bay and one storey.</summary>
    public const float Bay = 3.2f;
    /// <summary>A facade texture repeat: 4 × 4 windows.</summary>
    public const float FacadeRepeat = Bay * 4f;
    public const float KerbHeight = 0.15f;
    public const float SidewalkWidth = 2.4f;
    public const float ParapetHeight = 1.1f;
    public const float PavedHalfSize = 130f;
    public const float OutskirtsHalfSize = 520f;
    public const float BackdropRadius = 380f;
    public const float SkyRadius = 560f;

    /// <summary>North-south streets (lines of constant x) and their widths; the middle one is the avenue to the bridge.</summary>
    public static readonly float[] StreetX = { -105f, -55f, 0f, 50f, 100f };
    public static readonly float[] StreetXWidth = { 10f, 10f, 14f, 10f, 10f };
    /// <summary>East-west streets (lines of constant z) and their widths; the last is the quay road.</summary>
    public static readonly float[] StreetZ = { -100f, -50f, 0f, 45f };
    public static readonly float[] StreetZWidth = { 10f, 10f, 12f, 14f };

    public const int Columns = 4;
    public const int Rows = 3;

    /// <summary>Block kinds by row (north first), then column (west first).</summary>
    public static readonly OldTownBlock[,] Blocks =
    {
        { OldTownBlock.Houses, OldTownBlock.ClockSquare, OldTownBlock.Houses, OldTownBlock.Palazzo },
        { OldTownBlock.Palazzo, OldTownBlock.Houses, OldTownBlock.Market, OldTownBlock.Houses },
        { OldTownBlock.Warehouses, OldTownBlock.Palazzo, OldTownBlock.Houses, OldTownBlock.Warehouses },
    };

    // ---- the river, its bridge and the viaduct

    /// <summary>The north quay's edge: the quay road's south kerb.</summary>
    public const float NorthQuay = 52f;
    /// <summary>The south bank's quay edge.</summary>
    public const float SouthQuay = 100f;
    /// <summary>The water lies this far below the streets.</summary>
    public const float WaterLevel = -4.4f;
    public const float RiverBed = -5.6f;
    public const float BridgeWidth = 12f;
    /// <summary>The viaduct runs north-south east of the town at this x, its rails this high.</summary>
    public const float ViaductX = 150f;
    public const float ViaductHeight = 17f;
    public const float ViaductWidth = 5f;

    /// <summary>Triangles one area may hold: the renderer is bound by triangles, and a view sees several areas.</summary>
    public const int TriangleBudgetPerArea = 4000;
    /// <summary>Triangles of the whole district, sky and outskirts included: as the first city's.</summary>
    public const int TriangleBudgetTotal = 24000;

    /// <summary>The palazzi whose flat roof terraces are sniper positions, and the clock tower's gallery.</summary>
    public static readonly PalazzoBlueprint[] Palazzi =
    {
        new("MarketPalazzo", 3, 0, 5, 5, 9, new Vector2(-1f, 1f)),
        new("WestPalazzo", 0, 1, 5, 5, 8, new Vector2(1f, -1f)),
        new("QuayPalazzo", 1, 2, 5, 4, 8, new Vector2(1f, 1f)),
    };

    /// <summary>The clock tower stands in the middle of its square; its open gallery is a sniper spot too.</summary>
    public const float ClockTowerSide = 7f;
    public const float ClockGalleryHeight = 30f;
    public const float ClockTowerHeight = 38f;

    /// <summary>Seed of the per-building variation; the town is the same on every run.</summary>
    public const int Seed = 2207;

    public static OldTownBlock KindAt(int column, int row) => Blocks[row, column];

    /// <summary>The block's ground rectangle between its streets (kerb line), as min and max corners on XZ.</summary>
    public static (Vector2 Min, Vector2 Max) BlockRect(int column, int row)
    {
        var min = new Vector2(StreetX[column] + StreetXWidth[column] / 2f, StreetZ[row] + StreetZWidth[row] / 2f);
        var max = new Vector2(StreetX[column + 1] - StreetXWidth[column + 1] / 2f, StreetZ[row + 1] - StreetZWidth[row + 1] / 2f);
        return (min, max);
    }

    /// <summary>The cell a block owns for batching: out to the middle of its streets; the outer cells to the paving's edge, the quay row to the water.</summary>
    public static (Vector2 Min, Vector2 Max) CellRect(int column, int row)
    {
        var min = new Vector2(column == 0 ? -PavedHalfSize : StreetX[column], row == 0 ? -PavedHalfSize : StreetZ[row]);
        var max = new Vector2(column == Columns - 1 ? PavedHalfSize : StreetX[column + 1], row == Rows - 1 ? NorthQuay : StreetZ[row + 1]);
        return (min, max);
    }

    public static (int Column, int Row) Find(OldTownBlock kind)
    {
        for (var r = 0; r < Rows; r++)
            for (var c = 0; c < Columns; c++)
                if (KindAt(c, r) == kind) return (c, r);
        throw new InvalidOperationException($"the old town has no {kind} block");
    }

    public static Vector3 Junction(int i, int j) => new(StreetX[i], 0f, StreetZ[j]);

    /// <summary>A repeatable value in [0, 1) for a building's variation.</summary>
    public static float Vary(int a, int b, int salt = 0) => PlanMath.Vary(Seed, a, b, salt);
}
