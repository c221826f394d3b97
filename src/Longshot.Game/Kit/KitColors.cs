using Longshot.Engine.Core;

namespace Longshot.Game.Kit;

/// <summary>Colours the kit tints its effects with.</summary>
public static class KitColors
{
    /// <summary>A flash seen through water.</summary>
    public static readonly Color Water = Color.FromHex("#7FB8D8");
}
