/*
 * Holds the tints that the district's builders pass with a material when they add geometry, so a
 * change here recolours the uses of that tint together. Builders may scale a tint for a variation,
 * as the outpost does with Olive for its huts and lorry. They also pick from the Paints array by
 * fixed index, up to 5 in the factory yard, so reordering or shortening it changes or breaks those
 * picks.
 */
using Longshot.Engine.Core;

namespace Longshot.Game.Content.Environments.City1;

/// <summary>The district's colours (tints over the white materials), in one place.</summary>
public static class City1Colors
{
    public static readonly Color MarkingWhite = Color.FromHex("#D8D6CC");
    public static readonly Color MarkingYellow = Color.FromHex("#D6A82A");
    public static readonly Color Kerb = Color.FromHex("#9D988E");
    public static readonly Color Sidewalk = Color.FromHex("#C4BFB4");
    public static readonly Color Parapet = Color.FromHex("#8F8A80");
    public static readonly Color Steel = Color.FromHex("#5E646A");
    public static readonly Color DarkSteel = Color.FromHex("#3C4046");
    public static readonly Color Rust = Color.FromHex("#8A5434");
    /// <summary>
    /// Alternates with ChimneyWhite up a stack; white takes the lowest band.
    /// </summary>
    public static readonly Color ChimneyRed = Color.FromHex("#9E3B2C");
    public static readonly Color ChimneyWhite = Color.FromHex("#D8D4CA");
    public static readonly Color TankWhite = Color.FromHex("#E2E0D8");
    public static readonly Color TankGreen = Color.FromHex("#5E7A52");
    public static readonly Color BoilerGrey = Color.FromHex("#7F868A");
    public static readonly Color Olive = Color.FromHex("#5A6140");
    public static readonly Color Sandbag = Color.FromHex("#A8936A");
    public static readonly Color JerseyBarrier = Color.FromHex("#C9C4B8");
    public static readonly Color Window = Color.FromHex("#2A3440");
    public static readonly Color Tyre = Color.FromHex("#202020");

    /// <summary>Container and car paints, picked per instance.</summary>
    public static readonly Color[] Paints =
    {
        Color.FromHex("#9A3A2A"), Color.FromHex("#2F5C8A"), Color.FromHex("#C88A2A"), Color.FromHex("#3E6B48"),
        Color.FromHex("#7A7F84"), Color.FromHex("#B8B2A4"), Color.FromHex("#5A3E6B"), Color.FromHex("#2A6E6E"),
    };
}
