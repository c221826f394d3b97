using System.Numerics;

namespace Longshot.Game.Content.Environments.City1;

/// <summary>
/// The numbers of the first city: a 4 × 4 grid of blocks between five streets each way, north at -Z.
/// The main avenue (x = 0) and the main street (z = 0) are wider, so a rooftop at their crossing
/// looks far down both. Every length is in metres; building sizes are whole windows of
/// <see cref="Bay"/> so the facade textures line up.
/// </summary>
public static class City1Plan
{
    /// <summary>One window bay and one storey.</summary>
    public const float Bay = 3.5f;
    /// <summary>A facade texture repeat: 4 × 4 windows.</summary>
    public const float FacadeRepeat = Bay * 4f;
    public const float KerbHeight = 0.15f;
    public const float SidewalkWidth = 3f;
    public const float MarkingHeight = 0.02f;
    public const float ParapetHeight = 1.1f;
    /// <summary>The asphalt ends half a street beyond the outer streets; the dirt of the outskirts starts there.</summary>
    public const float PavedHalfSize = 127f;
    public const float OutskirtsHalfSize = 520f;
    public const float BackdropRadius = 380f;
    public const float SkyRadius = 560f;

    /// <summary>North-south streets (lines of constant x) and their widths.</summary>
    public static readonly float[] StreetX = { -120f, -60f, 0f, 60f, 120f };
    public static readonly float[] StreetXWidth = { 12f, 12f, 20f, 12f, 12f };
    /// <summary>East-west streets (lines of constant z) and their widths.</summary>
    public static readonly float[] StreetZ = { -120f, -60f, 0f, 60f, 120f };
    public static readonly float[] StreetZWidth = { 12f, 12f, 16f, 12f, 12f };

    public const int Columns = 4;
    public const int Rows = 4;

    /// <summary>Block kinds by row (north first), then column (west first).</summary>
    public static readonly BlockKind[,] Blocks =
    {
        { BlockKind.Offices, BlockKind.Tower, BlockKind.Boilers, BlockKind.Factory },
        { BlockKind.Housing, BlockKind.Tower, BlockKind.Tower, BlockKind.ChemicalYard },
        { BlockKind.Warehouses, BlockKind.Tower, BlockKind.Housing, BlockKind.Depot },
        { BlockKind.Outpost, BlockKind.Housing, BlockKind.Offices, BlockKind.Warehouses },
    };

    /// <summary>Triangles one area may hold: the renderer is bound by triangles, and a view sees several areas.</summary>
    public const int TriangleBudgetPerArea = 4000;
    /// <summary>Triangles of the whole district, sky and outskirts included.</summary>
    public const int TriangleBudgetTotal = 24000;

    /// <summary>The sniper towers: block, footprint in bays (x, z), storeys, and which corner of the block they stand in (sign of x, z).</summary>
    public static readonly TowerBlueprint[] Towers =
    {
        new("NorthTower", 1, 0, 5, 5, 8, new Vector2(1f, 1f)),
        new("CentralTower", 1, 1, 5, 5, 10, new Vector2(1f, 1f)),
        new("SouthTower", 1, 2, 5, 5, 7, new Vector2(-1f, 1f)),
        new("EastTower", 2, 1, 5, 5, 6, new Vector2(1f, -1f)),
    };

    /// <summary>Seed of the per-building variation; the district is the same on every run.</summary>
    public const int Seed = 1931;

    public static BlockKind KindAt(int column, int row) => Blocks[row, column];

    /// <summary>The block's ground rectangle between its streets (kerb line), as min and max corners on XZ.</summary>
    public static (Vector2 Min, Vector2 Max) BlockRect(int column, int row)
    {
        var min = new Vector2(StreetX[column] + StreetXWidth[column] / 2f, StreetZ[row] + StreetZWidth[row] / 2f);
        var max = new Vector2(StreetX[column + 1] - StreetXWidth[column + 1] / 2f, StreetZ[row + 1] - StreetZWidth[row + 1] / 2f);
        return (min, max);
    }

    /// <summary>The cell a block owns for batching: out to the middle of its streets, the outer cells to the edge of the paving.</summary>
    public static (Vector2 Min, Vector2 Max) CellRect(int column, int row)
    {
        var min = new Vector2(column == 0 ? -PavedHalfSize : StreetX[column], row == 0 ? -PavedHalfSize : StreetZ[row]);
        var max = new Vector2(column == Columns - 1 ? PavedHalfSize : StreetX[column + 1], row == Rows - 1 ? PavedHalfSize : StreetZ[row + 1]);
        return (min, max);
    }

    public static Vector3 Junction(int i, int j) => new(StreetX[i], 0f, StreetZ[j]);

    /// <summary>A repeatable value in [0, 1) for a building's variation.</summary>
    public static float Vary(int a, int b, int salt = 0) => PlanMath.Vary(Seed, a, b, salt);
}
