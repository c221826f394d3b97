using System.Numerics;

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

/// <summary>A named place in the district; yaw is where it faces (degrees about Y, 0 = north, -Z).</summary>
public sealed record Anchor(string Name, AnchorKind Kind, Vector3 Position, float YawDegrees = 0f);
