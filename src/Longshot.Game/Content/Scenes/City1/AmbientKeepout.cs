using System.Numerics;
using Longshot.Game.Content.Missions;
using static Longshot.Game.Content.Scenes.City1.AmbientNumbers;

namespace Longshot.Game.Content.Scenes.City1;

/// <summary>
/// What ambient life must keep clear of in one mission, on the ground plane: every way and point of its
/// people and set pieces (wreckage included), and the low end of each sight line from the player's eye to a target along its
/// way (higher up, a line passes over anyone standing in the street).
/// </summary>
public sealed class AmbientKeepout
{
    // the tallest ambient thing standing on the pavement, with the headroom a sight line keeps over it
    private const float LowLine = WandererHeight + SightHeadroom + 0.15f;

    private readonly List<(Vector3 A, Vector3 B)> people = new();
    private readonly List<(Vector3 A, Vector3 B)> civilians = new();
    private readonly List<(Vector3 A, Vector3 B)> sight = new();

    public AmbientKeepout(MissionLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        foreach (var c in layout.Characters)
        {
            Way(c.Path);
            if (c.Destination is { } d) Spot(d);
            if (c.LookAt is { } l && l.Y < LowLine) Spot(l);
        }
        foreach (var p in layout.Pedestrians)
        {
            Way(p.Path, civilians);
            if (p.Destination is { } d) Way([d], civilians);
        }
        foreach (var b in layout.Bystanders) Way(b.Loop ? [.. b.Path, b.Path[0]] : b.Path, civilians);
        foreach (var p in layout.Points) Spot(p.Position);
        if (layout.Bomb is { } bomb)
        {
            Spot(bomb.Position);
            foreach (var crate in bomb.Crates) Spot(crate);
        }
        if (layout.Helicopter is { } h)
        {
            Way(h.Flight);
            Spot(h.Boarding);
        }
        if (layout.BossCar is { } car) Way([car.Start, car.Stop]);
        if (layout.Parachute is { } chute) Way([chute.From, chute.Landing]);
        foreach (var heap in layout.Wreckage ?? []) Spot(heap);

        var eye = layout.Start.Position;
        Sight(eye, layout.Start.LookAt + new Vector3(0f, TargetChestHeight, 0f));
        foreach (var t in layout.Targets)
        {
            var way = City1Ambient.Densify(t.Path, closed: false, SightSampleSpacing);
            if (t.Destination is { } d) way.Add(d);
            foreach (var p in way)
            {
                Sight(eye, p + new Vector3(0f, TargetChestHeight, 0f));
                Sight(eye, p + new Vector3(0f, TargetHeadHeight, 0f));
            }
        }
    }

    public int SightLines => sight.Count;

    /// <summary>
    /// True when every point lies at least <paramref name="clearance"/> from the ways of the mission's men
    /// and its set pieces, <paramref name="civilianClearance"/> from its civilians', and out of the low end
    /// of every sight line, for something up to <paramref name="height"/> tall standing there.
    /// </summary>
    public bool Clear(IReadOnlyList<Vector3> points, float clearance, float civilianClearance, float height)
    {
        foreach (var p in points)
        {
            foreach (var (a, b) in people)
                if (Near(p, a, b, clearance)) return false;
            foreach (var (a, b) in civilians)
                if (Near(p, a, b, civilianClearance)) return false;
            foreach (var (a, b) in sight)
                if (Near(p, a, b, SightClearance) && LineHeightAt(p, a, b) < p.Y + height + SightHeadroom) return false;
        }
        return true;
    }

    private void Way(IReadOnlyList<Vector3> path, List<(Vector3 A, Vector3 B)>? into = null)
    {
        into ??= people;
        if (path.Count == 1) into.Add((path[0], path[0]));
        for (var i = 0; i + 1 < path.Count; i++) into.Add((path[i], path[i + 1]));
    }

    private void Spot(Vector3 p) => people.Add((p, p));

    // only the stretch of the line that runs low enough to meet someone in the street is kept
    private void Sight(Vector3 eye, Vector3 target)
    {
        if (target.Y >= LowLine) return;
        var from = eye.Y <= LowLine ? eye : Vector3.Lerp(eye, target, (eye.Y - LowLine) / (eye.Y - target.Y));
        sight.Add((from, target));
    }

    private static bool Near(Vector3 p, Vector3 a, Vector3 b, float r)
    {
        // cheap box test first: most segments are far away
        if (p.X < MathF.Min(a.X, b.X) - r || p.X > MathF.Max(a.X, b.X) + r || p.Z < MathF.Min(a.Z, b.Z) - r || p.Z > MathF.Max(a.Z, b.Z) + r) return false;
        var t = Along(p, a, b);
        var q = a + (b - a) * t;
        var dx = p.X - q.X;
        var dz = p.Z - q.Z;
        return dx * dx + dz * dz < r * r;
    }

    private static float LineHeightAt(Vector3 p, Vector3 a, Vector3 b) => a.Y + (b.Y - a.Y) * Along(p, a, b);

    // where along a → b (0..1) the ground point nearest p lies
    private static float Along(Vector3 p, Vector3 a, Vector3 b)
    {
        float ux = b.X - a.X, uz = b.Z - a.Z;
        var len = ux * ux + uz * uz;
        if (len < 1e-8f) return 0f;
        return Math.Clamp(((p.X - a.X) * ux + (p.Z - a.Z) * uz) / len, 0f, 1f);
    }
}
