namespace Longshot.Game.Armory;

/// <summary>One rifle of the armory catalogue: what the screen shows and charges, and where the carousel stops.</summary>
public sealed record CatalogueRifle(
    int Index,
    string Name,
    string? Tier,
    string CashText,
    string GoldText,
    string LevelLine,
    float Damage,
    float Range,
    float Stability,
    float ReloadTime,
    bool SoldHere,
    float Slot,
    float? Forward,
    float? Backward)
{
    public int CashPrice => int.Parse(CashText, System.Globalization.CultureInfo.InvariantCulture);
    public int GoldPrice => int.Parse(GoldText, System.Globalization.CultureInfo.InvariantCulture);
}
