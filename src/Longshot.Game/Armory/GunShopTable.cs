using Longshot.Engine.Store;

namespace Longshot.Game.Armory;

/// <summary>The gun shop's numbers by slot.</summary>
public static class GunShopTable
{
    public const int Slots = 9;
    /// <summary>Videos a watch-to-unlock rifle needs.</summary>
    public const int WatchStart = 3;
    /// <summary>Coins a "Cash" video pays.</summary>
    public const int VideoCoins = 500;

    public static readonly GunSkills[] Skills =
    {
        new(.3f, .2f, .35f, .22f),
        new(.35f, .25f, .35f, .3f),
        new(.35f, .35f, .6f, .5f),
        new(.7f, .75f, .6f, .5f),
        new(.8f, .85f, .74f, .5f),
        new(.7f, .8f, .8f, .8f),
        new(.8f, .9f, .9f, .8f),
        new(.9f, 1f, 1f, .9f),
        new(.1f, 1f, 1f, .9f), // slot 8's damage bar is low on purpose
    };

    /// <summary>Where the slot strip's scroll bar sits when the shop opens on a slot.</summary>
    public static readonly float[] Scroll = { 1f, .764f, .6f, .4f, .22f, .4f, .05f, .05f, .05f };

    /// <summary>The watch counter keys of slots 1, 2 and 3.</summary>

    /// <summary>The ownership key of a slot (1..8).</summary>
    public static IntKey OwnKey(int slot) => ProgressKeys.GunOwned(slot);
}
