using Longshot.Engine.Core;

namespace Longshot.Game.Shot;

/// <summary>
/// The mission loadout of the first-person rig: shows the rifle the player carries in. City 1 hands out
/// one of the first four rifles at random for the mission, without touching the player's own choice.
/// </summary>
public sealed class WeaponsController : Behaviour
{
    public const int FirstRifle = 1, LastRifle = 9, City1Choices = 4;

    // Set by the scene builder: index 0 is the always hidden placeholder, 1 to 9 the rifles of the catalogue.
    public GameObject?[] weapons = new GameObject?[LastRifle + 1];

    /// <summary>The rifle shown for this mission.</summary>
    public int shownRifle;

    protected override void Awake()
    {
        weapons[0]?.SetActive(false);
        SelectedWeapon();
    }

    /// <summary>Shows the stored rifle (city 1: a random one of the first four); a stored index outside 1 to 9 carries rifle 1.</summary>
    public void SelectedWeapon()
    {
        var v = Store.Get(ProgressKeys.City) <= 1 ? Random.Range(FirstRifle, City1Choices + 1) : Store.Get(ProgressKeys.InGameSniper);
        if (v is < FirstRifle or > LastRifle) v = FirstRifle;
        shownRifle = v;
        for (var i = 1; i < weapons.Length; i++)
            if (i != v) weapons[i]?.SetActive(false);
        if (v < weapons.Length) weapons[v]?.SetActive(true);
    }
}
