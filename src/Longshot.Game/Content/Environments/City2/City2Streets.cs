using System.Numerics;
using Longshot.Engine.Navigation;

namespace Longshot.Game.Content.Environments.City2;

/// <summary>Cobbled streets, the raised flagstone pavements, iron lanterns and the walkable ground of the streets.</summary>
public static class City2Streets
{
    private const float LampSpacing = 18f;
    private const float LampHeight = 4.6f;

    /// <summary>The cobbles of cell (column, row) out to its streets, and its block's pavement (raised where houses stand).</summary>
    public static void Cell(City2Area area, int column, int row, bool raisedBlock)
    {
        var (cmin, cmax) = City2Plan.CellRect(column, row);
        var csize = cmax - cmin;
        var ccentre = (cmin + cmax) / 2f;
        area.Flat(new Vector3(ccentre.X, 0f, ccentre.Y), csize, area.Looks.Cobbles, City2Colors.Cobble, 3f);

        if (!raisedBlock) return;
        var (bmin, bmax) = City2Plan.BlockRect(column, row);
        var bsize = bmax - bmin;
        var bcentre = new Vector3((bmin.X + bmax.X) / 2f, 0f, (bmin.Y + bmax.Y) / 2f);
        area.Block(bcentre, new Vector3(bsize.X, City2Plan.KerbHeight, bsize.Y), area.Looks.Sandstone, area.Looks.Flags, City2Colors.Kerb, City2Colors.Pavement, 2.4f);
        // solid, so the fallen lie on the pavement rather than sink to the cobbles below
        area.Solid($"Pavement{column}{row}", bcentre + new Vector3(0f, City2Plan.KerbHeight / 2f, 0f), new Vector3(bsize.X, City2Plan.KerbHeight, bsize.Y));
    }

    /// <summary>Lanterns along the kerb of a block's four sides.</summary>
    public static void Lamps(City2Area area, int column, int row)
    {
        var (min, max) = City2Plan.BlockRect(column, row);
        var y = City2Plan.KerbHeight;
        const float inset = 0.5f;
        for (var x = min.X + 6f; x < max.X - 3f; x += LampSpacing)
        {
            Lamp(area, new Vector3(x, y, min.Y + inset), new Vector3(0f, 0f, -1f));
            Lamp(area, new Vector3(x + LampSpacing / 2f, y, max.Y - inset), new Vector3(0f, 0f, 1f));
        }
        for (var z = min.Y + 6f; z < max.Y - 3f; z += LampSpacing)
        {
            Lamp(area, new Vector3(min.X + inset, y, z + LampSpacing / 2f), new Vector3(-1f, 0f, 0f));
            Lamp(area, new Vector3(max.X - inset, y, z), new Vector3(1f, 0f, 0f));
        }
    }

    /// <summary>An iron post with a glowing lantern on top, leaning a little over the street: 24 triangles, there are many of them.</summary>
    public static void Lamp(City2Area area, Vector3 foot, Vector3 facing)
    {
        area.Box(foot + new Vector3(0f, LampHeight / 2f, 0f), new Vector3(0.14f, LampHeight, 0.14f), area.PlainLook, City2Colors.Iron);
        area.Box(foot + facing * 0.12f + new Vector3(0f, LampHeight + 0.2f, 0f), new Vector3(0.36f, 0.5f, 0.36f), area.Looks.Lamp);
    }

    /// <summary>The walkable streets: each junction and each stretch between two, sharing edges so paths run through; the quay road runs to the water.</summary>
    public static void Walkable(NavMesh nav)
    {
        var xs = City2Plan.StreetX;
        var zs = City2Plan.StreetZ;
        for (var i = 0; i < xs.Length; i++)
            for (var j = 0; j < zs.Length; j++)
            {
                var c = City2Plan.Junction(i, j);
                var zw = zs.Length - 1 == j ? QuayRoadWidth : City2Plan.StreetZWidth[j];
                var zc = zs.Length - 1 == j ? QuayRoadCentre : c.Z;
                nav.AddRect(new Vector3(c.X, 0f, zc), new Vector2(City2Plan.StreetXWidth[i], zw));
                if (j + 1 < zs.Length)
                {
                    var z0 = zs[j] + City2Plan.StreetZWidth[j] / 2f;
                    var z1 = zs[j + 1] - City2Plan.StreetZWidth[j + 1] / 2f;
                    nav.AddRect(new Vector3(c.X, 0f, (z0 + z1) / 2f), new Vector2(City2Plan.StreetXWidth[i], z1 - z0));
                }
                if (i + 1 < xs.Length)
                {
                    var x0 = xs[i] + City2Plan.StreetXWidth[i] / 2f;
                    var x1 = xs[i + 1] - City2Plan.StreetXWidth[i + 1] / 2f;
                    nav.AddRect(new Vector3((x0 + x1) / 2f, 0f, zc), new Vector2(x1 - x0, zw));
                }
            }
    }

    /// <summary>The quay road runs from its north kerb to the quay's edge.</summary>
    public static float QuayRoadWidth => City2Plan.NorthQuay - (City2Plan.StreetZ[^1] - City2Plan.StreetZWidth[^1] / 2f);
    public static float QuayRoadCentre => City2Plan.NorthQuay - QuayRoadWidth / 2f;
}
