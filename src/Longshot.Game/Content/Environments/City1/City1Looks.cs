using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Environments.City1;

/// <summary>
/// The district's surfaces. Each material is white over its texture, so instances tint it through
/// their vertex colours and every tint of a texture still merges into one draw per area.
/// </summary>
public sealed class City1Looks
{
    public City1Looks()
    {
        Asphalt = Textured("asphalt", new NoiseTexture("city1-asphalt", 128, 128, Color.FromHex("#2F3236"), Color.FromHex("#4A4C50"), 24f, 3, 11));
        Concrete = Textured("concrete", new ConcreteTexture("city1-concrete", 128, 128, Color.FromHex("#B5B0A6"), Color.FromHex("#8E8A82"), 2, 5));
        // roofs are concrete slabs gone dark with tar and soot: the concrete texture under a darker colour,
        // so they merge into the concrete's draw
        Roof = new Material(Color.FromHex("#6F6A62"), "roof") { Texture = Concrete.Texture };
        Dirt = Textured("dirt", new NoiseTexture("city1-dirt", 128, 128, Color.FromHex("#5B5446"), Color.FromHex("#7D735E"), 10f, 4, 31));
        Offices = Textured("offices", new FacadeTexture("city1-offices", 128, 128, Color.FromHex("#A39C8E"), Color.FromHex("#27313B"), Color.FromHex("#D9C98F"), 4, 4, 0.15f, 3));
        Housing = Textured("housing", new FacadeTexture("city1-housing", 128, 128, Color.FromHex("#9C6B55"), Color.FromHex("#2E3338"), Color.FromHex("#E0C27A"), 4, 4, 0.25f, 8));
        Sheds = Textured("sheds", new FacadeTexture("city1-sheds", 128, 128, Color.FromHex("#8D9286"), Color.FromHex("#3B4540"), Color.FromHex("#C8D0B0"), 2, 4, 0.1f, 4));
        Brick = Textured("brick", new BrickTexture("city1-brick", 128, 128, Color.FromHex("#8C4A36"), Color.FromHex("#B9AE9E"), 16, 6, 2));
        Sheet = Textured("sheet", new CorrugatedTexture("city1-sheet", 128, 128, Color.FromHex("#D8D8D4"), Color.FromHex("#8A5A3A"), 16, 7));
        Hazard = Textured("hazard", new HazardStripeTexture("city1-hazard", 64, 64, Color.FromHex("#E8B020"), Color.FromHex("#1E1E1E"), 4, 9));
        Helipad = Textured("helipad", new HelipadTexture("city1-helipad", 128, 128, Color.FromHex("#6E6C66"), Color.FromHex("#E8B020"), Color.FromHex("#F0F0EA"), 12));
        Zebra = Textured("zebra", new RoadPaintTexture("city1-zebra", 32, 32, City1Colors.MarkingWhite, Color.FromHex("#3D4044"), true, 0.5f, 13));
        Dashes = Textured("dashes", new RoadPaintTexture("city1-dashes", 8, 64, Color.White, Color.FromHex("#3D4044"), false, 0.5f, 14));
        // painted metal and plastic: a faint grime that the tint colours
        Paint = Textured("paint", new NoiseTexture("city1-grime", 64, 64, Color.FromHex("#B4B0A8"), Color.FromHex("#FFFFFF"), 8f, 3, 41));
        Lamp = new Material(Color.White, "lamp") { Emission = Color.FromHex("#FFD890") * 0.9f };
        Sky = new Material(Color.White, "sky")
        {
            Unlit = true,
            Texture = new CloudSkyTexture("city1-sky", 256, 128, Color.FromHex("#5C7894"), Color.FromHex("#C9C3B4"), Color.FromHex("#EDE9E0"), 0.55f, 3).Build(),
        };
    }

    public Material Asphalt { get; }
    public Material Concrete { get; }
    public Material Roof { get; }
    public Material Dirt { get; }
    public Material Offices { get; }
    public Material Housing { get; }
    public Material Sheds { get; }
    public Material Brick { get; }
    public Material Sheet { get; }
    public Material Hazard { get; }
    public Material Helipad { get; }
    public Material Paint { get; }
    /// <summary>Zebra stripes: one repeat is a stripe and a gap across u.</summary>
    public Material Zebra { get; }
    /// <summary>A dash and a gap along v, tinted white or yellow.</summary>
    public Material Dashes { get; }
    public Material Lamp { get; }
    public Material Sky { get; }

    /// <summary>See-through shade on the ground; lit, so the haze takes it away with distance like everything else.</summary>
    public Material Shadow { get; } = new(new Color(0.03f, 0.04f, 0.08f, 0.55f), "shadow") { Blend = BlendMode.Transparent };

    /// <summary>Road paint, kerb stones and the like: untextured, so they share the plain look.</summary>
    public Material Plain { get; } = new(Color.White, "plain");

    private static Material Textured(string name, TextureRecipe recipe) => new(Color.White, name) { Texture = recipe.Build() };
}
