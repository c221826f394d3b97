namespace Longshot.Game.Content.Environments;

/// <summary>What kind of ground an anchor stands on.</summary>
public enum AnchorKind
{
    /// <summary>A flat roof a sniper can hold.</summary>
    Rooftop,
    /// <summary>A point on the streets.</summary>
    Street,
    /// <summary>A point inside a walled yard (factory, boilers, tanks, depot, outpost).</summary>
    Yard,
    /// <summary>The helicopter pad.</summary>
    Pad,
    /// <summary>An open square or market place.</summary>
    Square,
    /// <summary>A quay along the water.</summary>
    Quay,
}
