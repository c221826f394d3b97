using Longshot.Engine.Core;

namespace Longshot.Game.Armory;

/// <summary>Which screen of the armory scene opens: the menu's ARMORY asks for the catalogue, BARRACKS for the showroom.</summary>
public static class ArmoryEntrance
{
    public const int Showroom = 0;
    public const int Catalogue = 1;

    /// <summary>The screen the next armory scene opens on.</summary>
    [ProcessWide] public static int screen;
}
