/*
 * Defines the fixed set of people's appearances as shared immutable records, which code can use
 * directly as fields or look up by their text name. HumanoidPrefab.Build takes one of these
 * records and derives the meshes, the material name and the body widths from it. The lookup
 * searches only the list, so a new look has to be added there as well as declared.
 */
using Longshot.Engine.Core;

namespace Longshot.Game.Content.Prefabs;

/// <summary>The looks the missions dress their people in.</summary>
public static class HumanoidLooks
{
    public static readonly HumanoidLook Terrorist = new("terrorist",
        Skin: Color.FromHex("#C68A62"), Hair: Color.FromHex("#1E1A17"), Headwear: Headwear.Balaclava, Headgear: Color.FromHex("#26282B"),
        Shirt: Color.FromHex("#6B6A45"), LongSleeves: true, Trousers: Color.FromHex("#3B3F45"), Shoes: Color.FromHex("#1C1C1C"),
        Vest: Color.FromHex("#2F3432"));

    public static readonly HumanoidLook Sniper = new("sniper",
        Skin: Color.FromHex("#D9A27E"), Hair: Color.FromHex("#4A3523"), Headwear: Headwear.Beanie, Headgear: Color.FromHex("#3E4A2C"),
        Shirt: Color.FromHex("#56633A"), LongSleeves: true, Trousers: Color.FromHex("#6E5B3E"), Shoes: Color.FromHex("#2A2118"),
        Vest: Color.FromHex("#485232"));

    public static readonly HumanoidLook Guard = new("guard",
        Skin: Color.FromHex("#A8704C"), Hair: Color.FromHex("#231A14"), Headwear: Headwear.Cap, Headgear: Color.FromHex("#1E2A44"),
        Shirt: Color.FromHex("#2F4A78"), LongSleeves: false, Trousers: Color.FromHex("#1D2433"), Shoes: Color.FromHex("#111111"),
        Vest: Color.FromHex("#1A1D22"));

    /// <summary>
    /// With no vest or tie given, both stay null and the shirt is uncovered. Headgear repeats the
    /// hair colour because the head covering here is hair.
    /// </summary>
    public static readonly HumanoidLook Civilian = new("civilian",
        Skin: Color.FromHex("#E8B996"), Hair: Color.FromHex("#6B4426"), Headwear: Headwear.Hair, Headgear: Color.FromHex("#6B4426"),
        Shirt: Color.FromHex("#8FB8DE"), LongSleeves: false, Trousers: Color.FromHex("#3D5A80"), Shoes: Color.FromHex("#5A4030"));

    /// <summary>
    /// Build 1.15 widens the body: HumanoidPrefab places each shoulder 0.22 × 1.15 = 0.253 m from
    /// the centre instead of 0.22.
    /// </summary>
    public static readonly HumanoidLook Boss = new("boss",
        Skin: Color.FromHex("#D6A07A"), Hair: Color.FromHex("#9A9A9A"), Headwear: Headwear.SlickedHair, Headgear: Color.FromHex("#9A9A9A"),
        Shirt: Color.FromHex("#24262B"), LongSleeves: true, Trousers: Color.FromHex("#24262B"), Shoes: Color.FromHex("#0E0E0E"),
        Tie: Color.FromHex("#B3262B"), Build: 1.15f);

    /// <summary>The marked man of the pick-out missions: the one in the green shirt.</summary>
    public static readonly HumanoidLook Target = new("target",
        Skin: Color.FromHex("#DDA985"), Hair: Color.FromHex("#2B1D12"), Headwear: Headwear.Hair, Headgear: Color.FromHex("#2B1D12"),
        Shirt: Color.FromHex("#2EA043"), LongSleeves: false, Trousers: Color.FromHex("#C9B58F"), Shoes: Color.FromHex("#3A2A1E"));

    /// <summary>
    /// Must stay below the looks: static fields initialise in textual order, so a look declared
    /// after this list would enter it as null.
    /// </summary>
    public static readonly IReadOnlyList<HumanoidLook> All = [Terrorist, Sniper, Guard, Civilian, Boss, Target];

    /// <summary>A look by name, or null.</summary>
    public static HumanoidLook? Named(string name)
    {
        // The match is exact and case-sensitive: "boss" finds Boss, "Boss" finds nothing.
        foreach (var l in All) if (l.Name == name) return l;
        return null;
    }
}
