using System.Numerics;
using Longshot.Game.Content.Environments.City2;
using Longshot.Game.Content.Prefabs;

namespace Longshot.Game.Content.Missions;

// The rooftop missions: snipers on the palazzi, seen from the clock tower.
public static partial class City2Missions
{
    /// <summary>
    /// "ROOFTOPS": two snipers go round the terraces of the west and quay palazzi to the corners that look
    /// on the clock tower; the first at his corner has the player in his sights.
    /// </summary>
    private static MissionLayout Mission7(City2Anchors a)
    {
        const string roof = GalleryRoof;
        var h = City2Plan.Palazzi[1].Height;
        // between the two terraces at their height, so the parapet stays low in the view
        var focus = P(-44f, -4f, h);
        var start = Start(a, roof, focus);
        CharacterLayout Sniper(string name, params Vector3[] path)
            => new(name, 2, "walking", HumanoidLooks.Sniper, path, Destination: path[^1], SoldierType: "stopper", LookAt: start.Position);
        return Layout(7, a, roof, focus,
            [
                Sniper("RoofSniper1", P(-68f, -29f, h), P(-76f, -33f, h), P(-76f, -40f, h), P(-70f, -41f, h), P(-66f, -35f, h), P(-64.5f, -40.5f, h)),
                Sniper("RoofSniper2", P(-19f, 27f, h), P(-24f, 30f, h), P(-23f, 34f, h), P(-14f, 34f, h), P(-13f, 27.5f, h), P(-10.5f, 24f, h)),
            ]);
    }

    /// <summary>
    /// "SNIPER OUTPOST": a sniper holds the clock tower's gallery as his outpost, watching the market from
    /// its east side; from the market palazzo's terrace the player has him across the roofs.
    /// </summary>
    private static MissionLayout Mission17(City2Anchors a)
    {
        var tower = City2Landmarks.ClockTower();
        var post = tower + new Vector3(City2Plan.ClockTowerSide / 2f - 1.2f, City2Plan.ClockGalleryHeight, 0f);
        var start = Start(a, "MarketPalazzoRoof", post);
        var sniper = new CharacterLayout("OutpostSniper", 2, "idle", HumanoidLooks.Sniper, [post], LookAt: start.Position);
        return Layout(17, a, "MarketPalazzoRoof", post, [sniper]);
    }
}
