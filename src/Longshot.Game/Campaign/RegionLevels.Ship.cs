namespace Longshot.Game.Campaign;

public static partial class RegionLevels
{
    /// <summary>Region 2, the ship: ten levels. The labels are what the browser shows; the last two numbers are what it enforces.</summary>
    public static readonly IReadOnlyList<RegionLevel> Ship = new RegionLevel[]
    {
        new("1 / 10", "<color=orange>SHIP</color> SECURITY",
            "TWO GUARDS ARE ON TOP OF THE <color=orange>CAPTAIN'S CABIN</color>, LOOKING OVER THE <color=orange>SHIP</color>... <color=orange>KILL THEM</color> BOTH !!!",
            "KILL BOTH <color=orange>GUARDS</color>!!!",
            "1350", "4", "1", "4", "TIER <color=orange>2</color> WEAPON", EnergySpent: 1, RankRequired: 4),
        new("2 / 10", "CAPTAIN'S <color=orange>LAST BREATH</color>",
            "CAPTAIN IS YOUR NEXT <color=orange>TARGET</color>... SHOOT THE <color=orange>CAPTAIN</color> WHEN HE APPROACHES TO HIS <color=orange>CABIN</color> WITH HIS GUARD...",
            "SHOOT AND <color=orange>KILL</color> THE <color=orange>CAPTAIN</color>!!!",
            "1450", "4", "1", "4", "TIER <color=orange>2</color> WEAPON", EnergySpent: 1, RankRequired: 4),
        new("3 / 10", "<color=orange>EXPLODING</color> BARRELS",
            "<color=orange>FOUR GUARDS</color> ARE COVERING THE <color=orange>DECK</color> OF THE SHIP, SHOOT THE <color=orange>BAREEL</color> CLOSE TO THEM TO <color=orange>KILL</color> THEM INSTANTLY, AND WHEN THE OTHER <color=orange>TWO GUARDS</color> GET CLOSE TO THE <color=orange>SECOND BARREL</color>, SHOOT IT TO KILL THEM TOO...",
            "SHOOT <color=orange>BARRELS</color> TO KILL <color=orange>GUARDS</color>!!!",
            "1550", "4", "1", "4", "TIER <color=orange>2</color> WEAPON", EnergySpent: 1, RankRequired: 2),
        new("4 / 10", "CARGO <color=orange>GUARDS</color>",
            "SOME GUARDS ARE <color=orange>OBOVE</color> THE CARGO CONTAINERS GUARDING WHETEVER IS INSIDE THEM, <color=orange>ELIMINATE THOSE GUARDS</color> TO MKAE YOUR POSITION MORE SECURE...",
            "<color=orange>ELIMINATE</color> ALL THE GUARDS ON THE <color=orange>CONTAINERS</color>",
            "1650", "4", "1", "4", "TIER <color=orange>2</color> WEAPON", EnergySpent: 1, RankRequired: 4),
        new("5 / 10", "<color=orange>SNIPER</color> ON THE CRANE",
            "THE <color=orange>CRANE TOWER</color> IS AT THE CENTER OF <color=orange>THE DECK</color>, AND UNFORTUNATELY <color=orange>SHIP SECURITY</color> HAS PLACED A SNIPER THERE TO WATCH THE SURROUNDINGS, <color=orange>ELIMINATE HIM</color> TO MAKE YOUR WAY CLEAR...",
            "<color=orange>KILL THE SNIPER</color> ON THE TOP OF THE CRANE!!!",
            "1750", "4", "1", "5", "TIER <color=orange>2</color> WEAPON", EnergySpent: 1, RankRequired: 5),
        new("6 / 10", "<color=orange>FOUR</color> TARGETS",
            "<color=orange>FOUR SOLDIERS</color> ARE PROTECTING THE DECK OF THE SHIP. <color=orange>ELIMINATE</color> THEM TO MAKE YOUR POSITION SECURE FOR THE MISSION...",
            "<color=orange>ELIMINATE</color> ALL TARGETS",
            "1850", "4", "1", "5", "TIER <color=orange>2</color> WEAPON", EnergySpent: 1, RankRequired: 5),
        new("7 / 10", "CRANE <color=orange>ACCIDENT</color>",
            "TWO SOLDIERS ARE STANDING RIGHT BENEATH A <color=orange>CONTAINER ATTACHED</color> TO THE CRANE, SHOOT <color=orange>THE WIRE</color> OF CRANE TO <color=orange>DROP</color> IT ON THEM...",
            "<color=orange>SHOOT</color> THE POINT WHERE <color=orange>WIRES</color> MEET !!!",
            "2000", "5", "1", "5", "TIER <color=orange>2</color> WEAPON", EnergySpent: 1, RankRequired: 5),
        new("8 / 10", "<color=orange>RETALIATION</color>",
            "THE SHIP'S GUARDS ARE ON <color=orange>HIGH ALERT</color> AND ARE SENDING A <color=orange>PETROL</color> TOWARDS YOUR POSITION.. SHOOT THE <color=orange>GUNNERS</color> ABOUT TO BOARD THE HELICOPTOR...",
            "SHOOT THE BOTH <color=orange>GUNNERS</color>!!!",
            "2200", "5", "1", "6", "TIER <color=orange>2</color> WEAPON", EnergySpent: 1, RankRequired: 6),
        new("9 / 10", "RELEASING THE <color=orange>HOSTAGES</color>",
            "THE <color=orange>PRISNORS</color> WERE TRYING TO <color=orange>ESCAPE</color> FROM THE SHIP WHILE THEY WERE <color=orange>CAPTURED</color>... HELP THEM GETAWAY FROM THE GUARDS BEFORE THEY ARE <color=orange>KILLED</color>...",
            "KILL THE <color=orange>GUARDS</color> WHO ARE HOLDING THE <color=orange>PRISNORS</color>!!!",
            "2400", "5", "1", "6", "TIER <color=orange>2</color> WEAPON", EnergySpent: 1, RankRequired: 6),
        new("10 / 10", "<color=orange>BOOOOOM</color> !!!",
            "THERE ARE <color=orange>THREE FUEL BARRELS</color> ON THE DECK, SHOOT THEM TO MAKE THEM <color=orange>BLOW</color>, THE FUEL RESERVIORS ARE RIGHT BENEATH THE DECK SO HOPEFULLY BLOWING THESE BARRELS WILL START A <color=orange>CHAIN OF EXPLOSION</color>...",
            "BLOW THE <color=orange>SHIP</color> !!!",
            "3000", "7", "1", "6", "TIER <color=orange>2</color> WEAPON", EnergySpent: 1, RankRequired: 6),
    };
}
