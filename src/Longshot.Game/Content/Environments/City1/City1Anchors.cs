/*
 * Turns the first city's street and block plan into named positions with facings. Create runs
 * once, for Default: it reads towers, streets and block rectangles from City1Plan, takes
 * roadblocks and the helicopter pad from City1Checkpoints, and finds each special block by its
 * kind. Callers then use the properties, look an anchor up by name, or ask for a junction by its
 * street indices. Plan rectangles are Vector2 values whose Y is world Z, growing southwards.
 */
using System.Numerics;

namespace Longshot.Game.Content.Environments.City1;

/// <summary>
/// The named places of the first city that mission layouts build on: sniper roofs, street waypoints,
/// destinations and exits. Derived from <see cref="City1Plan"/>, so they need no built scene.
/// </summary>
public sealed record City1Anchors(
    IReadOnlyList<Anchor> SniperRoofs,
    IReadOnlyList<Anchor> Junctions,
    IReadOnlyList<Anchor> AvenueWaypoints,
    IReadOnlyList<Anchor> MainStreetWaypoints,
    IReadOnlyList<Anchor> Roadblocks,
    Anchor FactoryGate,
    Anchor FactoryYard,
    Anchor BoilerYard,
    Anchor ChemicalYard,
    Anchor DepotYard,
    Anchor OutpostGate,
    Anchor OutpostYard,
    Anchor HelicopterPad,
    Anchor ExitNorth,
    Anchor ExitEast,
    Anchor ExitSouth,
    Anchor ExitWest)
{
    /// <summary>How far the exit points lie from the centre, out on the roads that leave the district.</summary>
    public const float ExitDistance = 170f;
    /// <summary>Destinations stand this far inside their gates.</summary>
    private const float InsideGate = 4f;

    /// <summary>
    /// Built when the type is first initialised, so an exception in Create surfaces as a
    /// TypeInitializationException and leaves the whole type unusable.
    /// </summary>
    public static City1Anchors Default { get; } = Create();

    /// <summary>Every anchor once.</summary>
    public IEnumerable<Anchor> All
    {
        get
        {
            // The name lookup searches this sequence, so an anchor added to the record must be
            // yielded here too or it cannot be found by name.
            foreach (var list in new[] { SniperRoofs, Junctions, AvenueWaypoints, MainStreetWaypoints, Roadblocks })
                foreach (var a in list) yield return a;
            yield return FactoryGate; yield return FactoryYard; yield return BoilerYard; yield return ChemicalYard;
            yield return DepotYard; yield return OutpostGate; yield return OutpostYard; yield return HelicopterPad;
            yield return ExitNorth; yield return ExitEast; yield return ExitSouth; yield return ExitWest;
        }
    }

    /// <summary>
    /// Scans All in order with an exact, case-sensitive match; if two anchors shared a name, the
    /// earlier one would be returned.
    /// </summary>
    public Anchor this[string name] => All.FirstOrDefault(a => a.Name == name)
        ?? throw new KeyNotFoundException($"the first city has no anchor '{name}'");

    /// <summary>The junction of north-south street i (west first) and east-west street j (north first).</summary>
    public Anchor Junction(int i, int j) => Junctions[i * City1Plan.StreetZ.Length + j];

    private static City1Anchors Create()
    {
        // The tower's corner offset serves as a direction: a corner at (1, -1) gives Atan2(1, 1),
        // a yaw of 45 degrees, north-east.
        var roofs = City1Plan.Towers
            .Select(t => new Anchor(t.Name + "Roof", AnchorKind.Rooftop, t.SniperSpot, Yaw(new Vector3(t.Corner.X, 0f, t.Corner.Y))))
            .ToArray();
        var junctions = new List<Anchor>();
        // Junction(i, j) depends on this nesting, with j running fastest. With five east-west
        // streets, Junction(2, 3) would read index 2 * 5 + 3 = 13.
        for (var i = 0; i < City1Plan.StreetX.Length; i++)
            for (var j = 0; j < City1Plan.StreetZ.Length; j++)
                junctions.Add(new Anchor($"Junction{i}{j}", AnchorKind.Street, City1Plan.Junction(i, j)));
        var avenue = new List<Anchor>();
        var main = new List<Anchor>();
        // One pass fills both lists, one waypoint per gap between neighbouring streets. The bound
        // comes from StreetZ alone, so StreetX needs at least as many entries, and both need index
        // 2.
        for (var k = 0; k + 1 < City1Plan.StreetZ.Length; k++)
        {
            // the right-hand lane of each stretch, halfway between its junctions
            var z = (City1Plan.StreetZ[k] + City1Plan.StreetZ[k + 1]) / 2f;
            avenue.Add(new Anchor($"Avenue{k}", AnchorKind.Street, new Vector3(City1Plan.StreetX[2] + City1Plan.StreetXWidth[2] / 4f, 0f, z), 180f));
            var x = (City1Plan.StreetX[k] + City1Plan.StreetX[k + 1]) / 2f;
            main.Add(new Anchor($"MainStreet{k}", AnchorKind.Street, new Vector3(x, 0f, City1Plan.StreetZ[2] + City1Plan.StreetZWidth[2] / 4f), 270f));
        }
        var roadblocks = City1Checkpoints.Roadblocks.Select(r => new Anchor(r.Name, AnchorKind.Street, r.Center)).ToArray();

        var (fMin, fMax) = Rect(BlockKind.Factory);
        var (bMin, bMax) = Rect(BlockKind.Boilers);
        var (cMin, cMax) = Rect(BlockKind.ChemicalYard);
        var (dMin, dMax) = Rect(BlockKind.Depot);
        var (oMin, oMax) = Rect(BlockKind.Outpost);
        var (oc, or) = Find(BlockKind.Outpost);
        // gates: factory and boilers open south, the tank farm west, the depot north, the outpost east
        var factoryGate = new Vector3((fMin.X + fMax.X) / 2f, 0f, fMax.Y - 1f - InsideGate);
        // Insets are measured from block edges: a factory whose south edge is at z = 60 has its
        // gate anchor at 60 - 1 - 4 = 55, and its yard anchor 2 m further north at 53.
        return new City1Anchors(
            roofs, junctions, avenue, main, roadblocks,
            new Anchor("FactoryGate", AnchorKind.Yard, factoryGate, 180f),
            new Anchor("FactoryYard", AnchorKind.Yard, factoryGate + new Vector3(-8f, 0f, -2f)),
            new Anchor("BoilerYard", AnchorKind.Yard, new Vector3((bMin.X + bMax.X) / 2f, 0f, bMax.Y - 1f - InsideGate)),
            new Anchor("ChemicalYard", AnchorKind.Yard, new Vector3(cMin.X + 1f + InsideGate + 6f, 0f, (cMin.Y + cMax.Y) / 2f + 4f)),
            new Anchor("DepotYard", AnchorKind.Yard, new Vector3((dMin.X + dMax.X) / 2f, 0f, dMin.Y + 1f + InsideGate)),
            new Anchor("OutpostGate", AnchorKind.Yard, new Vector3(oMax.X - 1.5f - InsideGate, 0f, (oMin.Y + oMax.Y) / 2f), 90f),
            new Anchor("OutpostYard", AnchorKind.Yard, new Vector3((oMin.X + oMax.X) / 2f + 2f, 0f, (oMin.Y + oMax.Y) / 2f - 6f)),
            new Anchor("HelicopterPad", AnchorKind.Pad, City1Checkpoints.PadCenter(oc, or)),
            new Anchor("ExitNorth", AnchorKind.Street, new Vector3(City1Plan.StreetX[2], 0f, -ExitDistance), 0f),
            new Anchor("ExitEast", AnchorKind.Street, new Vector3(ExitDistance, 0f, City1Plan.StreetZ[2]), 90f),
            new Anchor("ExitSouth", AnchorKind.Street, new Vector3(City1Plan.StreetX[2], 0f, ExitDistance), 180f),
            new Anchor("ExitWest", AnchorKind.Street, new Vector3(-ExitDistance, 0f, City1Plan.StreetZ[2]), 270f));
    }

    /// <summary>
    /// Searches row by row and returns the first match, so a kind used on several blocks yields
    /// only the first of them.
    /// </summary>
    private static (int Column, int Row) Find(BlockKind kind)
    {
        for (var r = 0; r < City1Plan.Rows; r++)
            for (var c = 0; c < City1Plan.Columns; c++)
                if (City1Plan.KindAt(c, r) == kind) return (c, r);
        throw new InvalidOperationException($"the plan has no {kind} block");
    }

    /// <summary>
    /// Covers the first block of that kind and throws, through Find, when the plan has none.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Rect(BlockKind kind)
    {
        var (c, r) = Find(kind);
        return City1Plan.BlockRect(c, r);
    }

    /// <summary>Degrees about Y from north (-Z), clockwise seen from above.</summary>
    public static float Yaw(Vector3 direction) => MathF.Atan2(direction.X, -direction.Z) * 180f / MathF.PI;
}
