using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Scenes.Regions;

/// <summary>
/// The four region backdrops behind the browser, flat silhouettes at dusk: the train yard's station and
/// wagons, the ship's hull and cranes, the camp's dunes and tents, the abandoned city's broken towers.
/// Only the shown region's is active.
/// </summary>
public static class RegionBackdrops
{
    public static GameObject[] Build(Transform parent) => new[]
    {
        TrainYard(Layer(parent, "area69", Color.FromHex("#2B3A4E"), Color.FromHex("#C9794A"))),
        Ship(Layer(parent, "city", Color.FromHex("#1F3550"), Color.FromHex("#5E8DB0"))),
        Camp(Layer(parent, "desert", Color.FromHex("#4A3526"), Color.FromHex("#D59B55"))),
        Ruins(Layer(parent, "zombified", Color.FromHex("#232A25"), Color.FromHex("#6C7A5A"))),
    };

    private const float Wide = 1600f;
    private static readonly Color Shadow = Color.FromHex("#151B22");
    private static readonly Color Far = Color.FromHex("#243040");

    /// <summary>A sky fading to a glow at the horizon, and the ground under it.</summary>
    private static GameObject Layer(Transform parent, string name, Color sky, Color glow)
    {
        var root = UiKit.Node(parent, name, UiPlace.Fill());
        var t = root.Transform;
        UiKit.Box(t, name + "Sky", UiPlace.Fill(), sky).RaycastTarget = false;
        for (var i = 0; i < 6; i++)
        {
            var k = i / 5f;
            var band = Color.Lerp(sky, glow, k * k);
            Box(t, name + "Glow" + i, new(0f, 420f - i * 40f), new(1600f, 44f), band);
        }
        Box(t, name + "Ground", new(0f, 0f), new(1600f, 180f), Shadow);
        root.SetActive(false);
        return root;
    }

    private static GameObject TrainYard(GameObject root)
    {
        var t = root.Transform;
        // the station hall with its roof, the wagons on the track, the signal gantry
        Box(t, "YardHall", new(-360f, 180f), new(420f, 150f), Far);
        Box(t, "YardHallRoof", new(-360f, 330f), new(460f, 24f), Far);
        Box(t, "YardClock", new(-360f, 354f), new(60f, 60f), Far);
        for (var i = 0; i < 4; i++) Box(t, "YardWagon" + i, new(-60f + i * 140f, 180f), new(130f, 84f), Shadow);
        Box(t, "YardEngine", new(520f, 180f), new(160f, 110f), Shadow);
        Box(t, "YardChimney", new(570f, 290f), new(26f, 40f), Shadow);
        Box(t, "YardGantry", new(260f, 300f), new(700f, 12f), Far);
        Box(t, "YardGantryLeft", new(-90f, 180f), new(12f, 130f), Far);
        Box(t, "YardGantryRight", new(610f, 180f), new(12f, 130f), Far);
        Box(t, "YardRail", new(0f, 172f), new(1600f, 8f), Color.FromHex("#3A4654"));
        return root;
    }

    private static GameObject Ship(GameObject root)
    {
        var t = root.Transform;
        Box(t, "ShipSea", new(0f, 0f), new(1600f, 220f), Color.FromHex("#16283A"));
        Box(t, "ShipHull", new(80f, 200f), new(900f, 90f), Shadow);
        Box(t, "ShipCabin", new(-250f, 290f), new(170f, 110f), Shadow);
        Box(t, "ShipMast", new(-250f, 400f), new(14f, 90f), Shadow);
        for (var i = 0; i < 3; i++)
        {
            Box(t, "ShipCrane" + i, new(100f + i * 200f, 290f), new(16f, 170f), Far);
            Box(t, "ShipCraneArm" + i, new(150f + i * 200f, 450f), new(130f, 12f), Far);
            Box(t, "ShipBox" + i, new(110f + i * 200f, 290f), new(150f, 56f), Color.FromHex("#2E3C4C"));
        }
        return root;
    }

    private static GameObject Camp(GameObject root)
    {
        var t = root.Transform;
        for (var i = 0; i < 4; i++) Box(t, "CampDune" + i, new(-480f + i * 320f, 150f), new(320f, 70f + 25f * (i % 2)), Color.FromHex("#3A2A1E"));
        for (var i = 0; i < 5; i++)
        {
            Box(t, "CampTent" + i, new(-300f + i * 170f, 200f), new(110f, 60f), Shadow);
            Box(t, "CampTentTop" + i, new(-300f + i * 170f, 260f), new(60f, 24f), Shadow);
        }
        Box(t, "CampTower", new(520f, 200f), new(20f, 200f), Shadow);
        Box(t, "CampTowerHut", new(520f, 400f), new(90f, 50f), Shadow);
        return root;
    }

    private static GameObject Ruins(GameObject root)
    {
        var t = root.Transform;
        float[] heights = { 260f, 180f, 330f, 210f, 290f, 150f, 240f };
        for (var i = 0; i < heights.Length; i++)
        {
            Box(t, "RuinTower" + i, new(-560f + i * 185f, 180f), new(130f, heights[i]), i % 2 == 0 ? Shadow : Far);
            Box(t, "RuinBreak" + i, new(-530f + i * 185f, 180f + heights[i]), new(50f, 30f), i % 2 == 0 ? Shadow : Far);
        }
        return root;
    }

    /// <summary>A box placed from the bottom centre of the screen: x across, y up from the bottom edge.</summary>
    /// A box as wide as <see cref="Wide"/> or wider spans the screen's width, whatever its shape.
    private static void Box(Transform parent, string name, Vector2 bottomCentre, Vector2 size, Color colour)
    {
        var place = size.X >= Wide
            ? new UiPlace(new(0f, 1f), new(1f, 1f), new(0.5f, 1f), new(0f, -bottomCentre.Y), new(0f, size.Y))
            : new UiPlace(new(0.5f, 1f), new(0.5f, 1f), new(0.5f, 1f), new(bottomCentre.X, -bottomCentre.Y), size);
        UiKit.Box(parent, name, place, colour).RaycastTarget = false;
    }
}
