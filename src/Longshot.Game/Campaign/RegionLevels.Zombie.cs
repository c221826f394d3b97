namespace Longshot.Game.Campaign;

public static partial class RegionLevels
{
    /// <summary>Region 3, the destroyed city: nine levels. The labels are what the browser shows; the last two numbers are what it enforces.</summary>
    public static readonly IReadOnlyList<RegionLevel> Zombie = new RegionLevel[]
    {
        new("1 / 9", "THE <color=orange>UNDEAD</color>",
            "THE <color=orange>UNDEAD</color> HAVE RISEN... THEY DONT CARE ABOUT ANYTHING.. AIM FOR THE <color=orange>HEAD TO KILL</color> THEM AND PROTECT YOURSELF !!!",
            "KILL 3 <color=orange>ZOMBIES</color>",
            "3500", "3", "2", "6", "TIER <color=orange>3</color> WEAPON", EnergySpent: 1, RankRequired: 6),
        new("2 / 9", "<color=orange>SAVE</color> THE MAN",
            "A MAN STANDING ON THE STREET IS <color=orange>UNAWARE</color> THAT A <color=orange>ZOMBIE</color> IS MOVING TOWARDS HIM. SAVE HIM...",
            "KILL THE <color=orange>ZOMBIE</color> BEFORE IT REACHES <color=orange>THE MAN</color>!!!",
            "3800", "4", "2", "6", "TIER <color=orange>3</color> WEAPON", EnergySpent: 1, RankRequired: 6),
        new("3 / 9", "<color=orange>SPOTTED</color> ",
            "<color=orange>ZOMBIES</color> HAVE SEEN YOU, AND MOVING IN YOUR DIRECTION, <color=orange.PROTECT YOURSELF</color> !!!",
            "KILL 3 <color=orange>ZOMBIES</color>",
            "4000", "4", "2", "6", "TIER <color=orange>3</color> WEAPON", EnergySpent: 1, RankRequired: 6),
        new("4 / 9", "STRANDED <color=orange>CITIZEN</color>",
            "A MAN IS LEFT <color=orange>STRANDED</color> IN THE CITY, <color=orange>ZOMBIES</color> ARE MOVING IN ON HIM FROM BOTH DIRECTIONS, <color=orange>HELP HIM</color>...",
            "SHOOT AND <color=orange>KILL</color> BOTH ZOMBIES!!!",
            "4200", "5", "3", "6", "TIER <color=orange>3</color> WEAPON", EnergySpent: 1, RankRequired: 6),
        new("5 / 9", "<color=orange>ZOMBIE</color> HERD",
            "A <color=orange>HRED OF ZOMBIES</color. IS MOVING TOWARDS YOU LUCKILY THERE IS A <color=orange>BARREL</color> FULL F FUEL ON THE ROAD <color=orange>SHOOT IT</color> TO KILL ALL OF THEM...",
            "BLOW THE <color=orange>BARREL</color>!!!",
            "4500", "4", "2", "6", "TIER <color=orange>3</color> WEAPON", EnergySpent: 1, RankRequired: 6),
        new("6 / 9", "THE <color=orange>TWO MEN</color>",
            "CIVILIANS <color=orange>STRANDED AND SURROUNDED</color> BY ZOMBIES, <color=orange>SAVE THEM</color> DONT LET THEM GET HURT...",
            "SHOOT AND <color=orange>KILL THE ZOMMBIES</color. QUICKLY!!!",
            "4800", "5", "2", "7", "TIER <color=orange>3</color> WEAPON", EnergySpent: 1, RankRequired: 7),
        new("7 / 9", "THE <color=orange>FAMILY</color>",
            "A <color=orange>CAR BROKE DOWN</color> IN THE MIDDLE OF THE ROAD <color=orange>SHOOT THE ZOMBIES</color> BEFORE THEY DESTROY THE CAR AND PEOPLE WITHIN...",
            "SHOOT AND <color=orange>KILL THE ZOMMBIES</color. QUICKLY!!!",
            "5000", "5", "2", "7", "TIER <color=orange>3</color> WEAPON", EnergySpent: 1, RankRequired: 7),
        new("8 / 9", "<color=orange>BARRELS</color> OF FUEL",
            "<color=orange>SIX ZOMBIES AND TWO BARRELS</color>, ITS TIME TO <color=orange>KILL THEM ALL</color>, ONCE FOR ALL...",
            "<color=orange>SHOOT THE BARRELS</color> TO KILL ZOMBIES!!!",
            "5200", "5", "2", "7", "TIER <color=orange>3</color> WEAPON", EnergySpent: 1, RankRequired: 7),
        new("9 / 9", "THE <color=orange>ZOMBIE BOSS</color>",
            "THE <color=orange>ZOMBIE BOSS</color> IS MOVING TOWARDS YOU, YOU SHOULD <color=orange>KILL HIM</color> BEFORE HE REACHES YOU !!!",
            "<color=orange>SHOOT THE BOSS THREE TIMES</color> IN THE HEAD TO KILL HIM!!!",
            "4800", "5", "2", "7", "TIER <color=orange>3</color> WEAPON", EnergySpent: 1, RankRequired: 7),
    };
}
