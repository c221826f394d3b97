using Longshot.Engine.Core;

namespace Longshot.Game.Content.Environments.City2;

/// <summary>The old town's colours (tints over the white materials), in one place: sandstone, ochre, terracotta.</summary>
public static class City2Colors
{
    /// <summary>The cobbles' warm grey, under the evening light.</summary>
    public static readonly Color Cobble = Color.FromHex("#D8C4AC");
    public static readonly Color Kerb = Color.FromHex("#A89A86");
    public static readonly Color Pavement = Color.FromHex("#CDB89A");
    public static readonly Color Parapet = Color.FromHex("#C8A57E");
    public static readonly Color Cornice = Color.FromHex("#E6D2B0");
    public static readonly Color Terracotta = Color.FromHex("#B4553A");
    public static readonly Color DarkTile = Color.FromHex("#8A4030");
    public static readonly Color Shutter = Color.FromHex("#4E6B4A");
    public static readonly Color Iron = Color.FromHex("#2E2C2C");
    public static readonly Color Stone = Color.FromHex("#BFA789");
    public static readonly Color DarkStone = Color.FromHex("#8E7A62");
    public static readonly Color Water = Color.FromHex("#3E5F6A");
    public static readonly Color Hull = Color.FromHex("#5A3A28");
    public static readonly Color Brick = Color.FromHex("#9A4E34");
    public static readonly Color Clock = Color.FromHex("#F2EAD6");
    public static readonly Color Cypress = Color.FromHex("#3A4A30");
    public static readonly Color Hill = Color.FromHex("#6E6A52");

    /// <summary>The house fronts, picked per house: sandstone, ochre, rose, cream, burnt orange.</summary>
    public static readonly Color[] Fronts =
    {
        Color.FromHex("#E2C49A"), Color.FromHex("#D9A45E"), Color.FromHex("#D99A86"), Color.FromHex("#EEDDBE"),
        Color.FromHex("#C97A4E"), Color.FromHex("#E8B878"), Color.FromHex("#CFAF8A"),
    };

    /// <summary>Market awnings, striped with white.</summary>
    public static readonly Color[] Awnings =
    {
        Color.FromHex("#B83A2E"), Color.FromHex("#2F6E8A"), Color.FromHex("#D8A030"), Color.FromHex("#3E7A48"), Color.FromHex("#7A3A6B"),
    };
}
