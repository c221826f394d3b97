using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Environments.City1;

namespace Longshot.Game.Content.Environments.City2;

/// <summary>
/// The old town's surfaces. Each material is white over its texture, so instances tint it through their
/// vertex colours and every tint of a texture still merges into one draw per area.
/// </summary>
public sealed class City2Looks
{
    public City2Looks()
    {
        Cobbles = Textured("cobbles", new BrickTexture("city2-cobbles", 128, 128, Color.FromHex("#6E675E"), Color.FromHex("#3E3A36"), 16, 12, 21));
        Flags = Textured("flags", new ConcreteTexture("city2-flags", 128, 128, Color.FromHex("#D8C8AE"), Color.FromHex("#A8977E"), 4, 22));
        Sandstone = Textured("sandstone", new BrickTexture("city2-ashlar", 128, 128, Color.FromHex("#D2B894"), Color.FromHex("#B29A7A"), 8, 3, 23));
        // the windows of an evening: more of them lit than in the first city's afternoon
        Fronts = Textured("fronts", new FacadeTexture("city2-fronts", 128, 128, Color.FromHex("#F0E6D6"), Color.FromHex("#2C3440"), Color.FromHex("#F2C878"), 4, 4, 0.32f, 24));
        Palazzo = Textured("palazzo", new FacadeTexture("city2-palazzo", 128, 128, Color.FromHex("#F2E8D8"), Color.FromHex("#30302E"), Color.FromHex("#F6D08A"), 3, 4, 0.4f, 25));
        Tiles = Textured("tiles", new BrickTexture("city2-tiles", 128, 128, Color.FromHex("#F0E0D8"), Color.FromHex("#9A8A84"), 12, 8, 26));
        Brick = Textured("brick", new BrickTexture("city2-brick", 128, 128, Color.FromHex("#B9765A"), Color.FromHex("#D8C8B4"), 16, 6, 27));
        Water = new Material(Color.White, "water")
        {
            Texture = new NoiseTexture("city2-water", 128, 128, Color.FromHex("#2E4A56"), Color.FromHex("#6E8E92"), 18f, 3, 28).Build(),
            // the glow of the sky on it
            Emission = Color.FromHex("#D9A27E") * 0.18f,
        };
        Meadow = Textured("meadow", new NoiseTexture("city2-meadow", 128, 128, Color.FromHex("#5E5A3A"), Color.FromHex("#8A7E52"), 10f, 4, 30));
        Paint = Textured("paint", new NoiseTexture("city2-grime", 64, 64, Color.FromHex("#BCB4AA"), Color.FromHex("#FFFFFF"), 8f, 3, 29));
        Lamp = new Material(Color.White, "lamp") { Emission = Color.FromHex("#FFC870") * 0.95f };
        ClockFace = new Material(Color.White, "clockface") { Emission = Color.FromHex("#F6E6B8") * 0.7f };
        Sky = new Material(Color.White, "sky")
        {
            Unlit = true,
            Texture = new CloudSkyTexture("city2-sky", 256, 128, City2Sky.Zenith, City2Sky.Haze, Color.FromHex("#E8A08A"), 0.5f, 7).Build(),
        };
    }

    /// <summary>Cobbled streets.</summary>
    public Material Cobbles { get; }
    /// <summary>Stone flags: pavements, the squares, the quays.</summary>
    public Material Flags { get; }
    /// <summary>Dressed stone: the bridge, the viaduct, the clock tower, the quay walls.</summary>
    public Material Sandstone { get; }
    public Material Fronts { get; }
    public Material Palazzo { get; }
    /// <summary>Roof tiles, tinted terracotta.</summary>
    public Material Tiles { get; }
    public Material Brick { get; }
    public Material Water { get; }
    /// <summary>Dry grass and earth beyond the town.</summary>
    public Material Meadow { get; }
    public Material Paint { get; }
    public Material Lamp { get; }
    public Material ClockFace { get; }
    public Material Sky { get; }

    /// <summary>See-through shade on the ground; lit, so the haze takes it away with distance like everything else.</summary>
    public Material Shadow { get; } = new(new Color(0.10f, 0.05f, 0.12f, 0.5f), "shadow") { Blend = BlendMode.Transparent };

    /// <summary>Untextured parts: awnings, boats, rails, shutters.</summary>
    public Material Plain { get; } = new(Color.White, "plain");

    private static Material Textured(string name, TextureRecipe recipe) => new(Color.White, name) { Texture = recipe.Build() };
}
