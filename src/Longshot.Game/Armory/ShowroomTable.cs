namespace Longshot.Game.Armory;

/// <summary>The six showroom rifles by the showroom's own index (1..6), and the numbers of its moves.</summary>
public static class ShowroomTable
{
    public const int Count = 6;
    /// <summary>The placeholder price the showroom's buy panel shows for every rifle.</summary>
    public const string PlaceholderPrice = "100";
    /// <summary>Strip travel, in scroll units per second.</summary>
    public const float StripSpeed = 0.5f;
    /// <summary>Inspection moves, in scene units per second and degrees per second.</summary>
    public const float CameraSpeed = 5f;
    public const float TurnBackDegreesPerSecond = 200f;
    /// <summary>The second name of rifle 1's icon.</summary>
    public const string DummyName = "Dummy";

    public static readonly IReadOnlyList<ShowroomRifle> All = new ShowroomRifle[]
    {
        new(1, 1, null, null, .85f, "Xm109_Unselected"),
        new(2, 2, ProgressKeys.GunOwned(2), "TAC330", .675f, "Tac330_Unselected"),
        new(3, 3, ProgressKeys.GunOwned(3), "XM500", .512f, "Xm500_Unselected"),
        new(4, 4, ProgressKeys.GunOwned(4), "CHEYATAM200", .342f, "Cheyatam200_Unselected"),
        new(5, 5, ProgressKeys.GunOwned(5), "DMR500", .174f, "Dmr25_Unselected"),
        new(6, 7, ProgressKeys.GunOwned(6), "DSR50", 0f, "Dsr50_Unselected"),
    };

    public static ShowroomRifle? Row(int n) => n is >= 1 and <= Count ? All[n - 1] : null;

    /// <summary>The rifle whose icon carries this name, or 0.</summary>
    public static int ByTriggerName(string name)
    {
        if (name == DummyName) return 1;
        foreach (var r in All) if (r.TriggerName == name) return r.Index;
        return 0;
    }

    /// <summary>Rifle 1 is always usable; 2..6 when their key holds 1.</summary>
    public static bool Owned(Engine.Store.PrefStore store, int n)
        => Row(n) is { } r && (r.OwnKey is null || store.Get(r.OwnKey.Value) == 1);
}
