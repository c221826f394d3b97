/*
 * Holds a fixed table of mission briefings and hands them out by one-based mission number or as a
 * whole list. The table is built once, when the class is initialised, and lookups only index into
 * it, so nothing is searched or created per call. A number outside the range gives null instead of
 * an exception, which leaves the caller to handle a missing mission. Both ways of reading return
 * the same shared record instances, whose properties can't be assigned after construction; a
 * caller that needs a variant makes its own with a "with" expression.
 */
namespace Longshot.Game.Campaign;

/// <summary>The 30 missions of a city, selected by number.</summary>
public static class MissionCatalogue
{
    /// <summary>
    /// Upper bound of the range check in Get, kept by hand in step with the length of Rows, since
    /// nothing ties the two together. Set to 31 without a new row, Get(31) would pass the check and
    /// fail on Rows[30]; left at 30 after a row is added, the new mission would appear in All but
    /// Get would return null for it.
    /// </summary>
    public const int MissionCount = 30;

    /// <summary>
    /// Order matters: a row is found by its position, and its own Number is not consulted. Get(7)
    /// reads Rows[6], the "ROOFTOPS" row, so mission N has to stay at index N-1. Inserting or
    /// removing a row in the middle shifts the later missions, and their Number values must then be
    /// renumbered to match. The color tags are part of the strings and are passed on unparsed.
    /// </summary>
    private static readonly MissionInfo[] Rows =
    {
        new(1, "LAST CALL", "A Terrorist Is On The Phone Planning The Next Target, Eliminate Him...", "Kill The <color=orange>Terrorist On Phone</color>", 1f),
        new(2, "BOILERS PART 1", "A Man Is On His Way To Break The Valve Of Boilers, Eliminate Him Before He Does It...", "Kill The Guy Messing With <color=orange>The Boilers</color>", 0.98f),
        new(3, "THREE ARMED MEN", "There Are Three Armed Men On The Road Terrorizing The NeighbourHood, Eliminate Them...", "Kill All Three Armed Men", 0.95f),
        new(4, "BOILER BOMB", "A Man Is Trying To BlowUp the Boiler, Eliminate The Threat...", "Kill The Man", 0.9f),
        new(5, "PICKPOCKET", "A PickPocket Stole Something From Civilians, He Is Running Away, Shoot Him Before He Escapes...", "Kill The Running PickPocket", 0.86f),
        new(6, "ARMED PATROLLING", "Three Armed Men Are Patrolling The Streets, Kill All Of Them Before They Reach The Barrier...", "Kill All Three Men", 0.82f),
        new(7, "ROOFTOPS", "There Are Snipers On The RoofTops, Eliminate Them Before They Hurt You...", "Shoot The Snipers", 0.77f),
        new(8, "FACTORY", "Three Shooters Have Surrounded The Factory, Kill Them Before They Do Any Damage...", "Kill The Shooters Surounding The Factory", 0.73f),
        new(9, "SUSPICION", "A Rouge Agent Is Doing Something Weird Near The RoadBlocks, Eliminate Him...", "Kill The Rouge Agent", 0.67f),
        new(10, "Chemical Containers", "Three Men Are Near The Chemical Containers Trying To Blow Them, Eliminate Them...", "Kill All Three Men", 0.63f),
        new(11, "SUICIDE BOMBER", "Terrorists Have Planted A Bomb Near Containers And Trying To Blow It Now, Stop Them...", "Kill The Terrorist", 0.61f),
        new(12, "SNIPERS ON BOILERS", "There Are Two Snipers On Boilers, Eliminate Them Now...", "Kill The Snipers", 0.57f),
        new(13, "HOSTAGE SITUATION", "Three Men Have Surrounded A Civilian, Kill Them Before They Kill Him...", "Kill The Men Carrying Guns", 0.53f),
        new(14, "FACTORY SITUATION", "Two Armed Men Are Trying To Get Into The Factory, Stop Them...", "Shoot Two Men", 0.5f),
        new(15, "RUNNING SCARED", "Two Abductors Are Trying To Flee The City, Stop And Kill Them...", "Shoot Two Men", 0.47f),
        new(16, "PABLO", "Your Next Targer Is Pable, He is Wearing Green Shirt, Look For Him And Eliminate Him...", "Shoot Pablo In Green Shirt", 0.43f),
        new(17, "SNIPER OUTPOST", "A Sniper Is Guarding An Outpost, Locate And Eliminate Him...", "Shoot The Sniper", 0.39f),
        new(18, "OUTPOST SECURITY", "Two Guards Are Guarding The Outpost, Eliminate Them At Once...", "Shoot Two Guards", 0.36f),
        new(19, "DRUG DEAL", "A Drug Deal Is Happening In The City, Kill The Drug Lord And His Guard...", "Shoot Two Men", 0.32f),
        new(20, "LAST CALL PART 2", "Sergio Krug Is Answering His Phone In The Street, Eliminate Him While He Has The Chance...", "Shoot The Men On Call", 0.637f),
        new(21, "ENEMY ALERTED", "An OutPost Of Enemies Is Alerted About Your Pressence, Kill The Guards...", "Shoot TheTterrorists", 0.718f),
        new(22, "THE INFORMENT", "Our Informent Has Been Caught By Enemies, Save Him And Kill The Enemies...", "Shoot Two Terrorists", 0.23f),
        new(23, "THE LAST STAND", "Outpost Has Been Destroyed But A Few Guards Remain, Eliminate Them...", "Shoot Three Terrorists", 0.19f),
        new(24, "REMOTE DETONATION", "Sean Morgan Is Walking With A Detonator In Hand, Kill Him Before He Detonates It...", "Shoot The Terrorist", 0.16f),
        new(25, "STOPPING THE ALARM", "Your Location Has Been Compromised And Guards Are Trying To Raise The Alarm, Eliminate Him...", "Shoot Two Terrorists", 0.13f),
        new(26, "FOLLOWING HOSTAGE", "Two Abductors Are Following A Hostage, Kill Them Both Before They Catch Him...", "Shoot Two Terrorists", 0.1f),
        new(27, "TWO BOMBERS", "Two Terrorists Have Entered The City, They Are About To Explode Bombs On Certain Locations, Kill them...", "Shoot Two Terrorists", 0.06f),
        new(28, "THREE TERRORISTS", "Three Gun Men Are Trying To Terrorize The City, Your Job Is To Eliminate Them...", "Shoot Three Hostiles", 0.04f),
        new(29, "BOMBER AND SNIPERS", "There Is A Bomber Planting The Bomb, And Two Snipers Are Protecting Him, Eliminate Them All...", "Shoot Snipers And The Bomber", 0.05f),
        new(30, "THE BOSS", "Mr.Victor Is Trying To Escape The City, Eliminate Him And The Last Of His Forces...", "Shoot The Guards And The Boss", 0f),
    };

    /// <summary>Row N (1..30), or null outside that range.</summary>
    public static MissionInfo? Get(int number) => number is >= 1 and <= MissionCount ? Rows[number - 1] : null;

    /// <summary>
    /// The table itself, not a copy, in mission order. Indexes here start at 0, unlike the numbers
    /// Get takes: All[0] and Get(1) are the same record. Its Count comes from the rows themselves,
    /// not from MissionCount.
    /// </summary>
    public static IReadOnlyList<MissionInfo> All => Rows;
}
