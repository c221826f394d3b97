using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Navigation;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Environments.City1;

/// <summary>
/// Beyond the paving: waste ground, the four roads out, and a ring of far sheds, stacks and hills that
/// the haze turns into a skyline. Far and fogged, so it is the cheapest geometry of the district.
/// </summary>
public static class City1Outskirts
{
    private const float RoadEnd = 420f;
    private const int SkylinePieces = 44;

    private const float GroundDepth = 1f;

    public static void Build(DistrictArea area, NavMesh nav)
    {
        var y = new Vector3(0f, -0.05f, 0f);
        area.FlatTiles(y, City1Plan.OutskirtsHalfSize * 2f, 13, area.Looks.Dirt, Color.FromHex("#9A9080"), 10f);
        // one slab under the whole map: what falls comes to rest on the street, and a shot at it hits something
        var span = City1Plan.OutskirtsHalfSize * 2f;
        area.Solid("Ground", new Vector3(0f, -GroundDepth / 2f, 0f), new Vector3(span, GroundDepth, span));

        var paved = City1Plan.PavedHalfSize;
        var avenue = City1Plan.StreetXWidth[2];
        var main = City1Plan.StreetZWidth[2];
        foreach (var s in new[] { -1f, 1f })
        {
            // the roads out in 40 m pieces, for the same smooth fog
            for (var d = paved; d < RoadEnd - 1f; d += 40f)
            {
                var piece = MathF.Min(40f, RoadEnd - d);
                area.Flat(new Vector3(City1Plan.StreetX[2], 0f, s * (d + piece / 2f)), new Vector2(avenue, piece), area.Looks.Asphalt, null, 8f);
                area.Flat(new Vector3(s * (d + piece / 2f), 0f, City1Plan.StreetZ[2]), new Vector2(piece, main), area.Looks.Asphalt, null, 8f);
            }
            City1Streets.CentreLine(area, new Vector3(City1Plan.StreetX[2], 0f, s * (paved + 1f)), new Vector3(City1Plan.StreetX[2], 0f, s * RoadEnd), main: true);
            City1Streets.CentreLine(area, new Vector3(s * (paved + 1f), 0f, City1Plan.StreetZ[2]), new Vector3(s * RoadEnd, 0f, City1Plan.StreetZ[2]), main: true);
            // the exit roads are walkable out to past the exit points
            var edgeZ = City1Plan.StreetZ[s < 0 ? 0 : 4] + s * City1Plan.StreetZWidth[s < 0 ? 0 : 4] / 2f;
            var edgeX = City1Plan.StreetX[s < 0 ? 0 : 4] + s * City1Plan.StreetXWidth[s < 0 ? 0 : 4] / 2f;
            var walk = City1Anchors.ExitDistance + 30f;
            nav.AddRect(new Vector3(City1Plan.StreetX[2], 0f, (edgeZ + s * walk) / 2f), new Vector2(avenue, walk - MathF.Abs(edgeZ)));
            nav.AddRect(new Vector3((edgeX + s * walk) / 2f, 0f, City1Plan.StreetZ[2]), new Vector2(walk - MathF.Abs(edgeX), main));
            // a few lamps out along the roads
            for (var d = paved + 20f; d < 260f; d += 40f)
            {
                City1Streets.Lamp(area, area.Looks, new Vector3(City1Plan.StreetX[2] + s * (avenue / 2f + 0.8f), 0f, s * d), new Vector3(-s, 0f, 0f));
                City1Streets.Lamp(area, area.Looks, new Vector3(s * d, 0f, City1Plan.StreetZ[2] - s * (main / 2f + 0.8f)), new Vector3(0f, 0f, s));
            }
        }

        // a perimeter fence of concrete panels along the paving, open where the roads leave
        var fence = paved + 4f;
        foreach (var s in new[] { -1f, 1f })
            foreach (var (from, to) in new[] { (-fence, -avenue), (avenue, fence) })
            {
                area.Box(new Vector3((from + to) / 2f, 1.2f, s * fence), new Vector3(to - from, 2.4f, 0.3f), area.Looks.Concrete, City1Colors.JerseyBarrier);
                area.Box(new Vector3(s * fence, 1.2f, (from + to) / 2f), new Vector3(0.3f, 2.4f, to - from), area.Looks.Concrete, City1Colors.JerseyBarrier);
            }

        Skyline(area);
    }

    /// <summary>Sheds, blocks and stacks in a ring beyond the fence, and low hills behind them.</summary>
    private static void Skyline(DistrictArea area)
    {
        for (var k = 0; k < SkylinePieces; k++)
        {
            var angle = k * MathF.Tau / SkylinePieces + City1Plan.Vary(k, 0, 20) * 0.08f;
            var dir = new Vector3(MathF.Sin(angle), 0f, -MathF.Cos(angle));
            // leave the four roads clear
            if (MathF.Abs(dir.X) < 0.12f || MathF.Abs(dir.Z) < 0.12f) continue;
            var r = 190f + City1Plan.Vary(k, 1, 20) * (City1Plan.BackdropRadius - 210f);
            var at = dir * r;
            var w = 14f + City1Plan.Vary(k, 2, 20) * 30f;
            var h = 6f + City1Plan.Vary(k, 3, 20) * 22f;
            var d = 10f + City1Plan.Vary(k, 4, 20) * 16f;
            var yaw = angle * MathUtil.Rad2Deg;
            var facade = k % 3 == 0 ? area.Looks.Sheet : area.Looks.Sheds;
            area.Block(at, new Vector3(w, h, d), facade, area.Looks.Roof, Color.FromHex("#B8B4AC"), null, facade == area.Looks.Sheet ? 4f : City1Plan.FacadeRepeat, yaw);
            // far off, a stack needs only two bands and six sides
            if (k % 5 == 1) City1Industry.Chimney(area, at + dir * (d / 2f + 4f), 1.4f, h + 18f, 2, fine: false);
        }
        // hills: squashed spheres far out, mostly sunk in the ground
        for (var k = 0; k < 10; k++)
        {
            var angle = (k + 0.5f) * MathF.Tau / 10f;
            var at = new Vector3(MathF.Sin(angle), 0f, -MathF.Cos(angle)) * (City1Plan.BackdropRadius + 60f);
            var size = new Vector3(300f, 40f + City1Plan.Vary(k, 5, 20) * 40f, 180f);
            area.Dome(at, size, area.Looks.Dirt, Color.FromHex("#6A7060"), Quaternion.CreateFromAxisAngle(Vector3.UnitY, -angle));
        }
    }

    /// <summary>The sky: an inward hemisphere with a skirt below the horizon, its uv v running from the zenith to the horizon.</summary>
    public static Mesh SkyDome(int segments = 20, int rings = 7)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        // the last ring dips below the horizon so the dome's edge never shows over the haze
        for (var i = 0; i <= rings; i++)
        {
            var phi = i < rings ? MathF.PI / 2f * i / (rings - 1) : MathF.PI / 2f + 0.25f;
            var v = i < rings ? (float)i / (rings - 1) : 1f;
            for (var j = 0; j <= segments; j++)
            {
                var theta = MathF.Tau * j / segments;
                var p = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                vertices.Add(p);
                normals.Add(-p);
                uvs.Add(new Vector2((float)j / segments, v * 0.98f + 0.01f));
            }
        }
        var stride = segments + 1;
        for (var i = 0; i < rings; i++)
            for (var j = 0; j < segments; j++)
            {
                int a = i * stride + j, b = a + 1, c = a + stride, d = c + 1;
                // wound to face the centre
                if (i > 0) { indices.Add(a); indices.Add(c); indices.Add(b); }
                indices.Add(b); indices.Add(c); indices.Add(d);
            }
        return Mesh.Create("SkyDome", vertices.ToArray(), normals.ToArray(), indices.ToArray(), uvs.ToArray());
    }
}
