using System.Globalization;
using Longshot.Engine.Store;

namespace Longshot.Game;

/// <summary>
/// Every key the game keeps in the progress store, with its type and the value a fresh install gives it
/// (the loader's first-run set-up writes the keys whose first-run value is not the type's zero; the rest
/// read as zero until written). The strings are the stored data's own and never change; code names a key
/// only through this table, so a misspelt or mistyped key does not compile.
/// </summary>
public static class ProgressKeys
{
    // First run, shell and settings
    /// <summary>-1 once the first-run defaults were written; anything else writes them (again).</summary>
    public static readonly IntKey FirstTime = new("FirstTime", -1);
    /// <summary>Set on the first run; nothing reads it.</summary>
    public static readonly IntKey Practice = new("practice", 1);
    /// <summary>Graphics quality: 1 low, 2 medium, 3 high.</summary>
    public static readonly IntKey Quality = new("quality", 1);
    /// <summary>Mouse sensitivity of the aim.</summary>
    public static readonly FloatKey Sensitivity = new("sensitivity", 5f);
    /// <summary>Global audio volume 0..1; the first run stores the volume the audio starts at.</summary>
    public static readonly FloatKey Volume = new("volume");
    /// <summary>1 after the player dismissed the update notice.</summary>
    public static readonly IntKey VersionCheck = new("versioncheck");
    /// <summary>1 after the welcome gift was claimed.</summary>
    public static readonly IntKey Init = new("init");
    /// <summary>The player's name as typed.</summary>
    public static readonly TextKey Name = new("name");
    /// <summary>Main-menu arrivals after a finished mission; every fourth opens the gun shop.</summary>
    public static readonly IntKey IsNextCount = new("isnextcount");
    /// <summary>1 asks the next main menu to open the offer panel once.</summary>
    public static readonly IntKey OpenBanner = new("openbaner");
    /// <summary>Above 0 once the player chose to rate the game.</summary>
    public static readonly IntKey Rated = new("Rated");
    /// <summary>Missions started since the last completion.</summary>
    public static readonly IntKey DeathCount = new("deathCount");

    // Campaign progress
    /// <summary>Chapter being played: 1 the first city, 2 the second.</summary>
    public static readonly IntKey City = new("city", 2);
    /// <summary>City-1 mission 1..30: the one selected, and the one being played.</summary>
    public static readonly IntKey CurrentMission = new("currentmission", 1);
    /// <summary>City-2 mission 1..30: the one selected, and the one being played.</summary>
    public static readonly IntKey NewCurrentMission = new("newcurrentmission", 1);
    /// <summary>City-1 mission to offer next.</summary>
    public static readonly IntKey NextMission = new("nextmission", 1);
    /// <summary>City-2 twin of <see cref="NextMission"/>; nothing reads it.</summary>
    public static readonly IntKey NewNextMission = new("newnextmission");
    /// <summary>2 once the second city is unlocked on the chapter choice panel.</summary>
    public static readonly IntKey Map2 = new("map2");
    /// <summary>102 after city-1 mission 1, 0 after mission 2 of either city; 100 or more shows the trial-gun label.</summary>
    public static readonly IntKey TrialLevel = new("Trial_level");
    /// <summary>Region shown by the region level browser: 1 train yard, 2 ship, 3 destroyed city, 4 abandoned city.</summary>
    public static readonly IntKey SelectedRegion = new("selectedregion");
    /// <summary>Region level last started from the browser; nothing reads it.</summary>
    public static readonly IntKey LevelNumber = new("levelnumber");

    // Currencies, energy and rank
    /// <summary>Coin balance; absent is tested: the coin holder writes 1000.</summary>
    public static readonly IntKey Coin = new("Coin");
    public static readonly IntKey Cash = new("cash");
    public static readonly IntKey Gold = new("gold");
    public static readonly IntKey Energy = new("energy");
    /// <summary>Experience toward the next rank.</summary>
    public static readonly IntKey Xp = new("xp");
    /// <summary>The player's rank.</summary>
    public static readonly IntKey XpLevel = new("xplevel");

    // Weapons
    /// <summary>The rifle carried into the next mission, 1..9.</summary>
    public static readonly IntKey InGameSniper = new("ingamesniper", 1);
    /// <summary>Scope overlay 0..7 used in the mission.</summary>
    public static readonly IntKey InGameScope = new("ingamescope");
    /// <summary>Rifle 0..8 last shown in the gun shop; absent is tested.</summary>
    public static readonly IntKey SelectedGun = new("selected_gun");
    /// <summary>The gun shop's rifle in use.</summary>
    public static readonly IntKey ShopGunInUse = new("shop_gun_in_use");
    /// <summary>Rifle shown on the upgrade screen.</summary>
    public static readonly IntKey UpgradeGun = new("selectedgun");
    /// <summary>Armory scroll request 1..9, back to 0 after half a second.</summary>
    public static readonly IntKey Weapon = new("weapon");
    public static readonly IntKey Gun1Damage = new("gun1damage");
    public static readonly IntKey Gun1Range = new("gun1range");
    public static readonly IntKey Gun1Stability = new("gun1stability");
    public static readonly IntKey Gun1Zoom = new("gun1zoom");

    // Reward timers
    /// <summary>Date-time of the last daily-bonus claim; absent is tested.</summary>
    public static readonly TextKey DailyBonus = new("DailyBonus");
    public static readonly IntKey FirstBonus = new("firstbonus");
    /// <summary>Day slot 0..4 of the next claim.</summary>
    public static readonly IntKey BonusDay = new("BonusDay");
    /// <summary>Claims made in the current five-day cycle.</summary>
    public static readonly IntKey BonusTaken = new("bonustaken");
    /// <summary>1 once the player pressed the wheel's free spin.</summary>
    public static readonly IntKey First = new("first");
    public static readonly TextKey PlayDate = new("PlayDate");
    public static readonly TextKey Time = new("time");
    /// <summary>Date-time the wheel's free-spin wait counts from.</summary>
    public static readonly TextKey TimeHr = new("timeHr");
    /// <summary>Written 250 with every prize; nothing reads it.</summary>
    public static readonly FloatKey SpinTimer = new("spintimer");
    /// <summary>Written 0 by the wheel; nothing reads it.</summary>
    public static readonly IntKey D = new("d");

    // Display, accessibility and controls
    /// <summary>Text size in percent: 100, 125 or 150.</summary>
    public static readonly IntKey TextSize = new("textsize");
    /// <summary>0 the standard markers, 1 shapes with outlines that do not rely on colour.</summary>
    public static readonly IntKey Markers = new("markers");
    /// <summary>1 shows captions for the sounds that carry meaning.</summary>
    public static readonly IntKey Captions = new("captions");
    /// <summary>1 starts the window full screen.</summary>
    public static readonly IntKey Fullscreen = new("fullscreen");
    /// <summary>How the last target's shot is shown: 0 the bullet camera, 1 faster, 2 off.</summary>
    public static readonly IntKey KillCam = new("killcam");
    /// <summary>The first city's rifle: 0 the scope, 1 first person.</summary>
    public static readonly IntKey RigScheme = new("rigscheme");
    /// <summary>1 looks by dragging on the slider rig instead of by moving the mouse.</summary>
    public static readonly IntKey MouseDrag = new("mousedrag");
    /// <summary>The mouse sensitivity through the scope; unset, it follows <see cref="Sensitivity"/>.</summary>
    public static readonly FloatKey ZoomSensitivity = new("zoomsensitivity");
    /// <summary>1 turns vertical look upside down on both rigs.</summary>
    public static readonly IntKey InvertLook = new("invertlook");
    /// <summary>The integer 0 turns the scope's sway off; unset or any other value leaves it on.</summary>
    public static readonly IntKey ScopeSway = new("scopesway");
    /// <summary>The window's place and size when the game last closed.</summary>
    public static readonly IntKey WindowX = new("windowx"), WindowY = new("windowy"), WindowWidth = new("windoww"), WindowHeight = new("windowh");

    // Keys built from a number, made once so that a read every frame allocates nothing
    private static readonly IntKey[] City1Unlocks = Numbered("mission", 2, 30);
    private static readonly IntKey[] City2Unlocks = Numbered("level2mission", 2, 30);
    private static readonly IntKey[] TrainYardUnlocks = Numbered(TrainYardPrefix, 2, 15);
    private static readonly IntKey[] ShipUnlocks = Numbered(ShipPrefix, 2, 10);
    private static readonly IntKey[] ZombieUnlocks = Numbered(ZombiePrefix, 2, 9);
    private static readonly IntKey[] GunsOwned = Numbered("gun", 0, 9);
    private static readonly IntKey[] GunWatches = [new("GunWatch_1"), new("GunWatch_2"), new("GunWatch_3")];

    /// <summary>"mission"N (city 1) or "level2mission"N (city 2): 1 when mission N (2..30) is unlocked; null for mission 1 and other numbers.</summary>
    public static IntKey? MissionUnlock(int city, int mission) => city switch
    {
        1 => At(City1Unlocks, mission),
        2 => At(City2Unlocks, mission),
        _ => null,
    };

    /// <summary>"trainyard"N: 1 when train-yard level N (2..15) is unlocked.</summary>
    public static IntKey? TrainYardUnlock(int level) => At(TrainYardUnlocks, level);

    /// <summary>The stems of the region levels' unlock keys.</summary>
    public const string TrainYardPrefix = "trainyard", ShipPrefix = "ship", ZombiePrefix = "zombie";

    /// <summary>A region level's unlock key by the region's stem: "trainyard"N (2..15), "ship"N (2..10), "zombie"N (2..9).</summary>
    public static IntKey? RegionUnlock(string prefix, int level) => prefix switch
    {
        TrainYardPrefix => At(TrainYardUnlocks, level),
        ShipPrefix => At(ShipUnlocks, level),
        ZombiePrefix => At(ZombieUnlocks, level),
        _ => null,
    };

    /// <summary>"gun"N: ownership of rifle N (the armory writes 1, the gun shop writes N).</summary>
    public static IntKey GunOwned(int rifle) => At(GunsOwned, rifle) ?? new("gun" + rifle.ToString(CultureInfo.InvariantCulture));

    /// <summary>"GunWatch_1".."GunWatch_3": rewarded videos still needed for shop rifle 1..3; absent is tested.</summary>
    public static IntKey GunWatch(int slot) => GunWatches[slot - 1];

    /// <summary>The stems of the bindings' keys, one per rig ("bind.scope.fire", "bind.fp.reload"): the rigs share keys.</summary>
    public const string ScopeBindingPrefix = "bind.scope.", FirstPersonBindingPrefix = "bind.fp.";

    /// <summary>The key or mouse button bound to an action of a rig, by the rig's stem and the action's name.</summary>
    public static IntKey Binding(string rigPrefix, string action) => new(rigPrefix + action);

    /// <summary>"c{city}m{mission}best": the mission's best time in seconds, 0 before the first win.</summary>
    public static FloatKey MissionBest(int city, int mission) => new(MissionStat(city, mission, "best"));
    /// <summary>"c{city}m{mission}shots", "hits", "heads", "wins": the mission's counts over every play.</summary>
    public static IntKey MissionShots(int city, int mission) => new(MissionStat(city, mission, "shots"));
    public static IntKey MissionHits(int city, int mission) => new(MissionStat(city, mission, "hits"));
    public static IntKey MissionHeads(int city, int mission) => new(MissionStat(city, mission, "heads"));
    public static IntKey MissionWins(int city, int mission) => new(MissionStat(city, mission, "wins"));

    private static string MissionStat(int city, int mission, string field)
        => string.Create(CultureInfo.InvariantCulture, $"c{city}m{mission}{field}");

    private static IntKey[] Numbered(string prefix, int first, int last)
    {
        var keys = new IntKey[last + 1];
        for (var n = first; n <= last; n++) keys[n] = new(prefix + n.ToString(CultureInfo.InvariantCulture));
        return keys;
    }

    private static IntKey? At(IntKey[] keys, int n) => n >= 0 && n < keys.Length && keys[n].Name is not null ? keys[n] : null;
}
