using Longshot.Game.Content.Environments.City2;
using Longshot.Game.Content.Prefabs;

namespace Longshot.Game.Content.Missions;

// The clock square missions, watched from the west palazzo's terrace.
public static partial class City2Missions
{
    /// <summary>
    /// "TWO BOMBERS": one bomber comes along the street from the avenue for the foot of the clock tower,
    /// the other down the street from the north for the square's west side; 2 m from his spot either one
    /// sets his bomb off.
    /// </summary>
    private static MissionLayout Mission27(City2Anchors a)
    {
        var tower = P(-34f, -63f);
        var west = P(-42f, -70f);
        var look = HumanoidLooks.Terrorist with { Name = "bomber", Shirt = Longshot.Engine.Core.Color.FromHex("#4A3A2C") };
        return Layout(27, a, "WestPalazzoRoof", P(-36f, -72f),
            [
                new CharacterLayout("Bomber1", 1, "walking", look, [P(2f, -52f), P(-15f, -51f), P(-25f, -58f), tower], Destination: tower),
                new CharacterLayout("Bomber2", 1, "walking", look, [P(-55f, -100f), P(-55f, -80f), P(-48f, -72f), west], Destination: west),
            ],
            pedestrians:
            [
                new("Visitor1", HumanoidLooks.Civilian, [P(-14f, -60f), P(-14f, -75f), P(-18f, -86f)], P(-18f, -86f)),
            ],
            bystanders: [new("Stroller", HumanoidLooks.Civilian, [P(-44f, -80f), P(-14f, -80f), P(-14f, -84f), P(-44f, -84f)])]);
    }
}
