using Longshot.Game.Content.Environments.City2;
using Longshot.Game.Content.Prefabs;

namespace Longshot.Game.Content.Missions;

// The market missions: the man on the phone crossing the square.
public static partial class City2Missions
{
    /// <summary>
    /// "LAST CALL": a terrorist on the phone strolls across the market from its north-west corner, past the
    /// fountain, out at its south-east corner and down the street toward the river; reaching the end of it he is gone.
    /// </summary>
    private static MissionLayout Mission1(City2Anchors a)
    {
        var end = P(50f, 22f);
        var caller = new CharacterLayout("PhoneTerrorist", 1, "walking", HumanoidLooks.Terrorist,
            [a["MarketNorthWest"].Position, P(20f, -31f), a["MarketFountain"].Position, a["MarketSouthEast"].Position, P(47.5f, -3f), P(50f, 5f), end],
            Destination: end, Holds: HandProp.Phone);
        return Layout(1, a, "MarketPalazzoRoof", P(26f, -24f), [caller],
            pedestrians:
            [
                new("Shopper1", HumanoidLooks.Civilian, [P(9f, -8f), P(20f, -7.5f), P(30f, -8f)], P(30f, -8f)),
                new("Shopper2", HumanoidLooks.Civilian, [Walk(40f, 7.3f), Walk(26f, 7.3f), Walk(12f, 7.3f)], Walk(12f, 7.3f)),
            ],
            bystanders: [new("Stroller", HumanoidLooks.Civilian, [P(30f, -34f), P(40f, -34f), P(40f, -25f), P(30f, -25f)])],
            // the first sight of the second city: in from over the river, past the bridge and the clock tower
            flyOver: [P(12f, 150f, 42f), P(-14f, 62f, 34f), P(-4f, -30f, 38f)]);
    }

    /// <summary>
    /// "REMOTE DETONATION": Sean Morgan walks along the street north of the market with the detonator in his
    /// hand and into the square; 2 m from his spot by the fountain he sets it off.
    /// </summary>
    private static MissionLayout Mission24(City2Anchors a)
    {
        var spot = P(21.5f, -29.5f);
        var sean = new CharacterLayout("SeanMorgan", 1, "walking", HumanoidLooks.Terrorist with { Name = "bomber", Shirt = Longshot.Engine.Core.Color.FromHex("#5A4632") },
            [P(-20f, -50f), P(5f, -49f), P(12f, -40f), P(18f, -33f), spot], Destination: spot, Holds: HandProp.Detonator);
        return Layout(24, a, "MarketPalazzoRoof", P(5f, -49f), [sean],
            pedestrians:
            [
                new("Shopper1", HumanoidLooks.Civilian, [P(9f, -8f), P(20f, -7.5f), P(30f, -8f)], P(30f, -8f)),
                new("Shopper2", HumanoidLooks.Civilian, [P(44f, -20f), P(36f, -14f), P(30f, -12f)], P(30f, -12f)),
            ],
            bystanders: [new("Stroller", HumanoidLooks.Civilian, [P(30f, -34f), P(40f, -34f), P(40f, -25f), P(30f, -25f)])]);
    }
}
