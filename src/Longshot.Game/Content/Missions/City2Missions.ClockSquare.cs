using System.Numerics;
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

    /// <summary>
    /// "OUTPOST SECURITY": the clock tower is the enemy's outpost; two guards come to their posts at its
    /// foot, one from the loggia and one from the street, and stand guard there, rifles ready.
    /// </summary>
    private static MissionLayout Mission18(City2Anchors a)
    {
        var focus = P(-36f, -72f);
        var start = Start(a, "WestPalazzoRoof", focus);
        CharacterLayout Guard(string name, params Vector3[] path)
            => new(name, 2, "walking", HumanoidLooks.Guard, path, Destination: path[^1], SoldierType: "stopper", LookAt: start.Position);
        return Layout(18, a, "WestPalazzoRoof", focus,
            [
                Guard("Guard1", P(-20f, -84f), P(-38f, -82f), P(-37f, -72f)),
                Guard("Guard2", P(-5f, -52f), P(-20f, -56f), P(-28f, -63.5f)),
            ],
            bystanders: [new("Stroller", HumanoidLooks.Civilian, [P(-44f, -58f), P(-44f, -64f), P(-48f, -64f), P(-48f, -58f)])]);
    }

    /// <summary>
    /// "THREE TERRORISTS": three gunmen converge on the clock square from the avenue, the north street and
    /// the loggia; the first within 2 m of his spot opens up on the crowd.
    /// </summary>
    private static MissionLayout Mission28(City2Anchors a)
    {
        CharacterLayout Gunman(string name, params Vector3[] path)
            => new(name, 1, "walking", HumanoidLooks.Terrorist, path, Destination: path[^1]);
        return Layout(28, a, "WestPalazzoRoof", P(-30f, -62f),
            [
                Gunman("Gunman1", P(2f, -52f), P(-12f, -51f), P(-20f, -56f), P(-22f, -60f)),
                Gunman("Gunman2", P(-55f, -100f), P(-55f, -84f), P(-48f, -79f), P(-44f, -77f)),
                Gunman("Gunman3", P(-10f, -85f), P(-12f, -76f), P(-15f, -70f), P(-18f, -66f)),
            ],
            pedestrians: [new("Visitor1", HumanoidLooks.Civilian, [P(-40f, -62f), P(-40f, -70f), P(-44f, -84f)], P(-44f, -84f))]);
    }

    /// <summary>
    /// "ENEMY ALERTED": the outpost at the clock tower knows the player is about; two of its guards stand to
    /// on either side of the tower, rifles up, and fire on his terrace.
    /// </summary>
    private static MissionLayout Mission21(City2Anchors a)
    {
        var focus = P(-32f, -66f);
        var start = Start(a, "WestPalazzoRoof", focus);
        CharacterLayout Gunman(string name, Vector3 at)
            => new(name, 2, "shoot", HumanoidLooks.Guard, [at], Destination: at, SoldierType: "stopper", LookAt: start.Position);
        return Layout(21, a, "WestPalazzoRoof", focus, [Gunman("AlertedGunman1", P(-37f, -73f)), Gunman("AlertedGunman2", P(-22f, -60f))]);
    }

    /// <summary>
    /// "STOPPING THE ALARM": the player has been spotted. Two guards run for the clock tower's door to ring
    /// its bell, one from the avenue and one from the loggia; within 4 m of the door the alarm is as good as
    /// raised. The one from the avenue is the one whose fire the player takes.
    /// </summary>
    private static MissionLayout Mission25(City2Anchors a)
    {
        var door = City2Landmarks.ClockTower() + new Vector3(0f, 0f, City2Plan.ClockTowerSide / 2f + 1f);
        CharacterLayout Guard(string name, bool marked, params Vector3[] path)
            => new(name, 2, "running", HumanoidLooks.Guard, path, Destination: path[^1], SoldierType: "runner", Marked: marked);
        return Layout(25, a, "WestPalazzoRoof", door,
            [
                Guard("AlarmGuard1", true, P(2f, -52f), P(-12f, -52f), P(-20f, -58f), door),
                Guard("AlarmGuard2", false, P(-10f, -85f), P(-14f, -76f), P(-20f, -68f), door),
            ]);
    }
}
