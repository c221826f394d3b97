using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.Content.Environments.City1;
using static Longshot.Game.Content.Environments.TrainYard.TrainYardPlan;

namespace Longshot.Game.Content.Environments.TrainYard;

/// <summary>The yard's ground (gravel, the road, the platform's edge) and its four tracks of ballast, sleepers and rails.</summary>
public static class TrainYardTracks
{
    public static readonly Color Gravel = Color.FromHex("#8E867A");
    public static readonly Color Ballast = Color.FromHex("#5E5850");
    public static readonly Color Sleeper = Color.FromHex("#5A4232");
    public static readonly Color Steel = Color.FromHex("#8A8E94");

    public static void Ground(DistrictArea area)
    {
        var l = area.Looks;
        // tiled, so the haze falls off across it
        area.FlatTiles(new Vector3(0f, GroundY, 0f), GroundSize, 6, l.Dirt, Gravel, 6f);
        area.Solid("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(GroundSize, 1f, GroundSize));
        // the service road and its kerbs
        area.Flat(new Vector3(-10f, 0.03f, RoadZ), new Vector2(320f, RoadWidth), l.Asphalt, null, 4f);
        area.Flat(new Vector3(-10f, 0.05f, RoadZ), new Vector2(320f, 0.2f), l.Dashes, Color.FromHex("#E8E4D8"), 4f);
        foreach (var side in new[] { -1f, 1f })
            area.Box(new Vector3(-10f, 0.08f, RoadZ + side * (RoadWidth / 2f + 0.15f)), new Vector3(320f, 0.16f, 0.3f), l.Concrete, Color.FromHex("#A8A398"));
    }

    public static void Tracks(DistrictArea area)
    {
        var l = area.Looks;
        var length = TrackEast - TrackWest + 10f;
        var centre = (TrackWest + TrackEast + 10f) / 2f;
        foreach (var z in TrackLines)
        {
            area.Box(new Vector3(centre, 0.1f, z), new Vector3(length, 0.2f, 3.6f), l.Dirt, Ballast);
            // a stripe texture makes the sleepers: one repeat is a sleeper and the ballast between
            area.Flat(new Vector3(centre, 0.21f, z), new Vector2(length, 2.6f), l.Zebra, Sleeper, 0.9f);
            foreach (var side in new[] { -0.5f, 0.5f })
                area.Box(new Vector3(centre, RailHeight + 0.1f, z + side * RailGauge), new Vector3(length, 0.16f, 0.12f), l.Paint, Steel);
        }
        // a crossover between the middle tracks and the buffer stops at the west end
        area.Box(new Vector3(-100f, RailHeight + 0.1f, 0f), new Vector3(0.12f, 0.16f, 14f), l.Paint, Steel, 35f);
        foreach (var z in TrackLines)
        {
            area.Box(new Vector3(TrackWest - 1f, 0.8f, z), new Vector3(1.2f, 1.6f, 3f), l.Paint, Color.FromHex("#B23A2E"));
            area.Solid("BufferStop", new Vector3(TrackWest - 1f, 0.8f, z), new Vector3(1.2f, 1.6f, 3f));
        }
        // signal posts along the yard
        for (var i = 0; i < 5; i++)
        {
            var x = -130f + i * 60f;
            area.Cylinder(new Vector3(x, 0f, 0f), 0.15f, 6f, l.Paint, Color.FromHex("#3A3F44"));
            area.Box(new Vector3(x, 6.3f, 0f), new Vector3(0.6f, 1.2f, 0.5f), l.Paint, Color.FromHex("#1E2226"));
            area.Box(new Vector3(x, 6.6f, 0.26f), new Vector3(0.25f, 0.25f, 0.05f), l.Lamp, Color.FromHex(i % 2 == 0 ? "#E04030" : "#40D060"));
        }
        // the overhead gantry over the tracks
        foreach (var x in new[] { -60f, 60f })
        {
            foreach (var z in new[] { -21f, 21f }) area.Box(new Vector3(x, 4.5f, z), new Vector3(0.5f, 9f, 0.5f), l.Paint, Color.FromHex("#4A5058"));
            area.Box(new Vector3(x, 9.2f, 0f), new Vector3(0.8f, 0.8f, 43f), l.Paint, Color.FromHex("#4A5058"));
        }
    }
}
