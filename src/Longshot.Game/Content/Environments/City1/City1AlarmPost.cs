using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Content.Environments.City1;

/// <summary>The outpost's alarm: a pole in the yard with a siren on top and the switch box at hand height.</summary>
public static class City1AlarmPost
{
    public const float PoleHeight = 4.2f;
    private static readonly Color SirenRed = Color.FromHex("#C8322A");
    private static readonly Color BoxGrey = Color.FromHex("#8C9196");

    /// <summary>Where the pole stands: in the open between the huts and the pad, west of the flag.</summary>
    public static Vector3 Position(int column, int row)
    {
        var (min, max) = City1Plan.BlockRect(column, row);
        return new Vector3((min.X + max.X) / 2f - 5f, 0f, (min.Y + max.Y) / 2f - 6f);
    }

    public static void Build(DistrictArea area, Vector3 foot)
    {
        area.Cylinder(foot, 0.09f, PoleHeight, area.Looks.Paint, City1Colors.DarkSteel);
        area.Box(foot + new Vector3(0f, PoleHeight + 0.2f, 0f), new Vector3(0.5f, 0.45f, 0.5f), area.Looks.Paint, SirenRed);
        area.Cone(foot + new Vector3(0f, PoleHeight + 0.4f, 0f), 0.3f, 0.25f, area.Looks.Paint, SirenRed);
        area.Box(foot + new Vector3(0f, 1.25f, 0.16f), new Vector3(0.4f, 0.55f, 0.2f), area.Looks.Paint, BoxGrey);
        area.Box(foot + new Vector3(0f, 1.3f, 0.27f), new Vector3(0.14f, 0.14f, 0.04f), area.Looks.Plain, SirenRed);
    }
}
