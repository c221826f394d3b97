/*
 * Draws the yard's loose props into the area it is given and adds a matching solid under each
 * crate and barrel, while the lamp posts are drawn only. Positions are fixed or follow from loop
 * indices, so each build gives the same layout.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.Content.Environments.City1;

namespace Longshot.Game.Content.Environments.TrainYard;

/// <summary>Crate stacks, barrels, pallets and lamp posts about the yard.</summary>
public static class TrainYardProps
{
    public static readonly Color Crate = Color.FromHex("#9A7A4E");
    public static readonly Color BarrelBlue = Color.FromHex("#2F5E8E");
    public static readonly Color BarrelGrey = Color.FromHex("#6A6E72");

    /// <summary>Where the crate stacks stand (the base of each stack) and how many crates high.</summary>
    public static readonly (Vector3 At, int High)[] CrateStacks =
    {
        (new(-70f, 0f, -22f), 2), (new(-66f, 0f, -21f), 1), (new(-20f, 0f, -22f), 3), (new(25f, 0f, -21.5f), 2),
        (new(70f, 0f, -22f), 2), (new(-40f, 1f, 25f), 1), (new(10f, 1f, 24.5f), 2), (new(105f, 0f, -20f), 3),
    };

    public static void Build(DistrictArea area)
    {
        var l = area.Looks;
        foreach (var (at, high) in CrateStacks)
            for (var k = 0; k < high; k++)
            {
                // Half a crate plus 1.2 per level puts crate k on the one below: centres at 0.6,
                // 1.8 and 3.0 above the stack's base. Odd levels shift 0.2 along x.
                var c = at + new Vector3((k % 2) * 0.2f, 0.6f + k * 1.2f, 0f);
                area.Box(c, new Vector3(1.2f, 1.2f, 1.2f), l.Sheds, Crate, yawDegrees: k * 12f);
                // Takes the same centre, size and yaw as the drawn box, so the two must change
                // together.
                area.Solid("Crate", c, new Vector3(1.2f, 1.2f, 1.2f), k * 12f);
            }
        for (var i = 0; i < 12; i++)
        {
            var at = new Vector3(-100f + i * 17f, 0f, -20.5f + (i % 3) * 0.9f);
            area.Cylinder(at, 0.4f, 1.2f, l.Paint, i % 2 == 0 ? BarrelBlue : BarrelGrey);
            // The cylinder starts at its base but the solid is centred, hence the lift of half the
            // height.
            area.Solid("Barrel", at + new Vector3(0f, 0.6f, 0f), new Vector3(0.8f, 1.2f, 0.8f));
        }
        for (var i = 0; i < 9; i++)
        {
            var at = new Vector3(-140f + i * 34f, 0f, -32f);
            area.Cylinder(at, 0.12f, 7f, l.Paint, Color.FromHex("#3E444A"));
            area.Box(at + new Vector3(0f, 7.1f, 0.5f), new Vector3(0.4f, 0.2f, 1.2f), l.Lamp, null);
        }
    }
}
