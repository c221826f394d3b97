using System.Numerics;

namespace Longshot.Game.Content.Environments.City2;

/// <summary>
/// The named places of the second city that mission layouts build on: sniper terraces, street junctions,
/// the corners of the market, the clock square, the quays and the bridge, the roads out. Derived from
/// <see cref="City2Plan"/>, so they need no built scene.
/// </summary>
public sealed record City2Anchors(
    IReadOnlyList<Anchor> SniperRoofs,
    IReadOnlyList<Anchor> Junctions,
    IReadOnlyList<Anchor> Market,
    IReadOnlyList<Anchor> Waterfront,
    Anchor ClockSquare,
    Anchor ExitNorth,
    Anchor ExitEast,
    Anchor ExitSouth,
    Anchor ExitWest)
{
    /// <summary>How far the exit points lie from the centre, out on the roads that leave the town.</summary>
    public const float ExitDistance = 170f;
    /// <summary>The market's corner points stand this far in from its edges.</summary>
    private const float MarketInset = 3f;

    public static City2Anchors Default { get; } = Create();

    /// <summary>Every anchor once.</summary>
    public IEnumerable<Anchor> All
    {
        get
        {
            foreach (var list in new[] { SniperRoofs, Junctions, Market, Waterfront })
                foreach (var a in list) yield return a;
            yield return ClockSquare;
            yield return ExitNorth; yield return ExitEast; yield return ExitSouth; yield return ExitWest;
        }
    }

    public Anchor this[string name] => All.FirstOrDefault(a => a.Name == name)
        ?? throw new KeyNotFoundException($"the second city has no anchor '{name}'");

    /// <summary>The junction of north-south street i (west first) and east-west street j (north first).</summary>
    public Anchor Junction(int i, int j) => Junctions[i * City2Plan.StreetZ.Length + j];

    private static City2Anchors Create()
    {
        var roofs = City2Plan.Palazzi
            .Select(p => new Anchor(p.Name + "Roof", AnchorKind.Rooftop, p.SniperSpot, City1.City1Anchors.Yaw(new Vector3(p.Corner.X, 0f, p.Corner.Y))))
            .Append(new Anchor("ClockTowerGallery", AnchorKind.Rooftop, City2Landmarks.GallerySpot(), 180f))
            .ToArray();
        var junctions = new List<Anchor>();
        for (var i = 0; i < City2Plan.StreetX.Length; i++)
            for (var j = 0; j < City2Plan.StreetZ.Length; j++)
            {
                var p = City2Plan.Junction(i, j);
                // the quay road's junctions lie on its middle, between the houses and the water
                if (j == City2Plan.StreetZ.Length - 1) p.Z = City2Streets.QuayRoadCentre;
                junctions.Add(new Anchor($"Junction{i}{j}", AnchorKind.Street, p));
            }

        var (mc, mr) = City2Plan.Find(OldTownBlock.Market);
        var (mMin, mMax) = City2Plan.BlockRect(mc, mr);
        float x0 = mMin.X + MarketInset, x1 = mMax.X - MarketInset, z0 = mMin.Y + MarketInset, z1 = mMax.Y - MarketInset;
        var fountain = City2Landmarks.Fountain(mc, mr);
        var market = new[]
        {
            new Anchor("MarketNorthWest", AnchorKind.Square, new Vector3(x0, 0f, z0)),
            new Anchor("MarketNorthEast", AnchorKind.Square, new Vector3(x1, 0f, z0 + 7f)),
            new Anchor("MarketSouthWest", AnchorKind.Square, new Vector3(x0, 0f, z1 - 7f)),
            new Anchor("MarketSouthEast", AnchorKind.Square, new Vector3(x1, 0f, z1)),
            // beside the fountain, on the side toward the bridge
            new Anchor("MarketFountain", AnchorKind.Square, fountain + new Vector3(-City2Landmarks.FountainRadius - 2f, 0f, City2Landmarks.FountainRadius + 2f)),
        };
        var quayZ = City2Streets.QuayRoadCentre + 2f;
        var waterfront = new[]
        {
            new Anchor("QuayWest", AnchorKind.Quay, new Vector3(-80f, 0f, quayZ)),
            new Anchor("QuayEast", AnchorKind.Quay, new Vector3(75f, 0f, quayZ)),
            new Anchor("BridgeNorth", AnchorKind.Street, new Vector3(City2Plan.StreetX[2], 0f, City2Plan.NorthQuay + 3f), 180f),
            new Anchor("BridgeSouth", AnchorKind.Street, new Vector3(City2Plan.StreetX[2], 0f, City2Plan.SouthQuay - 3f), 180f),
            new Anchor("SouthQuayWest", AnchorKind.Quay, new Vector3(-60f, 0f, City2Plan.SouthQuay + 4f)),
            new Anchor("SouthQuayEast", AnchorKind.Quay, new Vector3(60f, 0f, City2Plan.SouthQuay + 4f)),
        };
        var tower = City2Landmarks.ClockTower();
        return new City2Anchors(roofs, junctions, market, waterfront,
            new Anchor("ClockSquare", AnchorKind.Square, tower + new Vector3(0f, 0f, City2Plan.ClockTowerSide / 2f + 6f)),
            new Anchor("ExitNorth", AnchorKind.Street, new Vector3(City2Plan.StreetX[2], 0f, -ExitDistance), 0f),
            new Anchor("ExitEast", AnchorKind.Street, new Vector3(ExitDistance, 0f, City2Streets.QuayRoadCentre), 90f),
            new Anchor("ExitSouth", AnchorKind.Street, new Vector3(City2Plan.StreetX[2], 0f, ExitDistance), 180f),
            new Anchor("ExitWest", AnchorKind.Street, new Vector3(-ExitDistance, 0f, City2Streets.QuayRoadCentre), 270f));
    }
}
