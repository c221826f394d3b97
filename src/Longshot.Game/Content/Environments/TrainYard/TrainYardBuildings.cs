using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.Content.Environments.City1;
using static Longshot.Game.Content.Environments.TrainYard.TrainYardPlan;

namespace Longshot.Game.Content.Environments.TrainYard;

/// <summary>The station and its platform, the warehouses with walkable roofs, the control tower, the tunnel and the town round the yard.</summary>
public static class TrainYardBuildings
{
    public static void Station(DistrictArea area)
    {
        var l = area.Looks;
        area.Block(StationPosition, StationSize, l.Brick, l.Roof, null, null, 3f);
        area.Solid("Station", StationPosition + new Vector3(0f, StationSize.Y / 2f, 0f), StationSize);
        // the clock tower over the entrance and its roof
        var tower = StationPosition + new Vector3(0f, StationSize.Y, 0f);
        area.Block(tower, new Vector3(8f, 7f, 8f), l.Brick, l.Roof, null, null, 3f);
        area.Cone(tower + new Vector3(0f, 7f, 0f), 6f, 4f, l.Roof, Color.FromHex("#4E3A32"));
        area.Cylinder(tower + new Vector3(0f, 4f, -4.05f), 1.4f, 0.1f, l.Plain, Color.FromHex("#ECE6D6"));
        area.Solid("ClockTower", tower + new Vector3(0f, 3.5f, 0f), new Vector3(8f, 7f, 8f));

        // the platform, its canopy on posts and a few benches
        var platform = new Vector3(StationPosition.X, 0f, PlatformZ);
        area.Block(platform, new Vector3(90f, PlatformHeight, 6f), l.Concrete, l.Concrete, Color.FromHex("#A59E92"), Color.FromHex("#B8B2A6"));
        area.Box(platform + new Vector3(0f, PlatformHeight + 0.01f, -2.7f), new Vector3(90f, 0.02f, 0.4f), l.Hazard, null);
        area.Solid("Platform", platform + new Vector3(0f, PlatformHeight / 2f, 0f), new Vector3(90f, PlatformHeight, 6f));
        area.Box(platform + new Vector3(0f, 5.2f, 1.5f), new Vector3(84f, 0.3f, 6f), l.Sheet, Color.FromHex("#6C7478"));
        for (var i = 0; i < 8; i++)
            area.Box(platform + new Vector3(-38f + i * 10.8f, 3.1f, 2.5f), new Vector3(0.3f, 4.2f, 0.3f), l.Paint, Color.FromHex("#3E454C"));
    }

    public static void Warehouses(DistrictArea area)
    {
        var l = area.Looks;
        var i = 0;
        foreach (var (b, size) in TrainYardPlan.Warehouses)
        {
            area.Block(b, size, l.Sheds, l.Roof, null, null, 4f);
            // a parapet round the roof, and roof-top boxes
            var top = b + new Vector3(0f, size.Y, 0f);
            Parapet(area, top, size, 0.8f);
            area.Box(top + new Vector3(size.X / 4f, 1f, size.Z / 5f), new Vector3(3f, 2f, 3f), l.Paint, Color.FromHex("#7C8084"));
            area.Solid("Warehouse" + i++, b + new Vector3(0f, size.Y / 2f, 0f), size);
            area.Shadow(new Vector2(b.X - size.X / 2f, b.Z - size.Z / 2f), new Vector2(b.X + size.X / 2f, b.Z + size.Z / 2f), size.Y, 0f);
        }
        // the control tower the player shoots from
        area.Block(Tower, TowerSize, l.Offices, l.Roof, Color.FromHex("#A9A294"), null, 4f);
        area.Solid("Tower", Tower + new Vector3(0f, TowerSize.Y / 2f, 0f), TowerSize);
        var roof = Tower + new Vector3(0f, TowerSize.Y, 0f);
        // low, so the sniper kneeling at its corner sees down into the yard over it
        Parapet(area, roof, TowerSize, TowerParapet);
    }

    /// <summary>A parapet round a flat roof, solid, so it stops shots and sight lines as it stops the eye.</summary>
    private static void Parapet(DistrictArea area, Vector3 top, Vector3 size, float height)
    {
        var colour = Color.FromHex("#9A958C");
        foreach (var s in new[] { -1f, 1f })
        {
            var along = top + new Vector3(0f, height / 2f, s * (size.Z / 2f - 0.15f));
            var across = top + new Vector3(s * (size.X / 2f - 0.15f), height / 2f, 0f);
            area.Box(along, new Vector3(size.X, height, 0.3f), area.Looks.Concrete, colour);
            area.Box(across, new Vector3(0.3f, height, size.Z), area.Looks.Concrete, colour);
            area.Solid("Parapet", along, new Vector3(size.X, height, 0.3f));
            area.Solid("Parapet", across, new Vector3(0.3f, height, size.Z));
        }
    }

    public static void Tunnel(DistrictArea area)
    {
        var l = area.Looks;
        var mouth = new Vector3(TunnelX, 0f, 0f);
        // the portal wall with its dark mouth over the two middle tracks
        area.Block(mouth + new Vector3(6f, 0f, 0f), new Vector3(12f, TunnelRoof, TunnelWidth), l.Concrete, l.Concrete, Color.FromHex("#9B968C"), Color.FromHex("#8E897F"), 4f);
        area.Box(mouth + new Vector3(-0.02f, 4f, 0f), new Vector3(0.1f, 8f, 22f), l.Plain, Color.FromHex("#0E0F10"));
        area.Solid("TunnelPortal", mouth + new Vector3(6f, TunnelRoof / 2f, 0f), new Vector3(12f, TunnelRoof, TunnelWidth));
        // the hill it cuts through
        area.Block(mouth + new Vector3(40f, 0f, 0f), new Vector3(60f, TunnelRoof + 3f, 120f), l.Dirt, l.Dirt, Color.FromHex("#6E6A4E"), Color.FromHex("#6A7048"), 8f);
        area.Dome(mouth + new Vector3(50f, TunnelRoof + 3f, 0f), new Vector3(80f, 26f, 130f), l.Dirt, Color.FromHex("#687048"));
        area.Solid("TunnelHill", mouth + new Vector3(40f, (TunnelRoof + 3f) / 2f, 0f), new Vector3(60f, TunnelRoof + 3f, 120f));
        // the walkable roof's rail
        area.Box(mouth + new Vector3(0.2f, TunnelRoof + 0.5f, 0f), new Vector3(0.2f, 1f, TunnelWidth), l.Paint, Color.FromHex("#4A5058"));
    }

    /// <summary>Low town blocks round the yard so the horizon is not empty.</summary>
    public static void Outskirts(DistrictArea area)
    {
        var l = area.Looks;
        for (var i = 0; i < 28; i++)
        {
            var angle = i / 28f * MathF.Tau;
            var r = 230f + (i % 3) * 25f;
            var c = new Vector3(MathF.Cos(angle) * r, 0f, MathF.Sin(angle) * r);
            if (c.X > 160f) continue; // the hill stands there
            var size = new Vector3(20f + 10f * (i % 4), 8f + 4f * ((i * 7) % 5), 18f + 6f * (i % 3));
            area.Block(c, size, i % 2 == 0 ? l.Housing : l.Offices, l.Roof, null, null, 4f);
        }
        // the town north of the station: a street of blocks behind it and houses beyond
        for (var i = 0; i < 7; i++)
        {
            var c = new Vector3(-100f + i * 32f, 0f, 62f + (i % 2) * 6f);
            var size = new Vector3(24f, 9f + 4f * (i % 3), 14f);
            area.Block(c, size, i % 3 == 0 ? l.Brick : l.Housing, l.Roof, null, null, 4f);
            area.Solid("TownBlock", c + new Vector3(0f, size.Y / 2f, 0f), size);
        }
        for (var i = 0; i < 9; i++)
            area.Block(new Vector3(-130f + i * 30f, 0f, 100f + (i % 3) * 8f), new Vector3(18f, 7f + 3f * (i % 2), 12f), l.Housing, l.Roof, null, null, 4f);
        area.Flat(new Vector3(-10f, 0.03f, 50f), new Vector2(300f, 8f), l.Asphalt, null, 4f);
        // a fence along the yard's southern edge
        area.Box(new Vector3(-10f, 1.2f, -60f), new Vector3(340f, 2.4f, 0.1f), l.Sheet, Color.FromHex("#7E8284"));
    }
}
