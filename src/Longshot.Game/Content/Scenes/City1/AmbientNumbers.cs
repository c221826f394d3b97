namespace Longshot.Game.Content.Scenes.City1;

/// <summary>How much ambient life a mission gets, where it may be, and how far it keeps from the mission's own people.</summary>
public static class AmbientNumbers
{
    // ---- wanderers on the sidewalks

    /// <summary>A stretch of sidewalk a pair of wanderers keeps to, metres along the kerb.</summary>
    public const float WalkwayLength = 18f;
    /// <summary>Across the sidewalk: clear of the lamp posts by the kerb and of the house fronts.</summary>
    public const float WalkwayWidth = 1.4f;
    /// <summary>Centre of the walkway, in from the kerb line (lamps stand at 0.6, houses from 3).</summary>
    public const float WalkwayInset = 1.85f;
    /// <summary>A walkway keeps this far from a block's corner, where the crossings are.</summary>
    public const float WalkwayCornerGap = 5f;
    public const int MaxWalkways = 3;
    public const int WanderersPerWalkway = 2;
    /// <summary>Walkways of one mission stand at least this far apart, so the life is spread over the view.</summary>
    public const float WalkwaySpacing = 20f;
    /// <summary>A stroll, a little slower than the characters' walk.</summary>
    public const float WandererSpeed = 0.9f;
    public const float WandererTurnSpeed = 240f;
    /// <summary>Below this speed a wanderer stands and looks about instead of walking.</summary>
    public const float WandererStandSpeed = 0.15f;

    // ---- traffic

    /// <summary>A driving lane's centre out from the kerb it keeps to: clear of the cars parked at 1.3.</summary>
    public const float LaneFromKerb = 3.8f;
    /// <summary>Corners are rounded this far along each street, so the curve through them stays in the lane.</summary>
    public const float CornerCut = 4f;
    /// <summary>Points along a straight stretch, so the curve keeps to it.</summary>
    public const float LanePointSpacing = 12f;
    public const float CarSpeed = 6.5f;
    public const int MaxTrafficLoops = 2;
    public const int CarsPerLoop = 2;
    /// <summary>Two loops of one mission go round blocks at least this far apart (centre to centre).</summary>
    public const float LoopSpacing = 100f;
    /// <summary>Nothing drives through a roadblock.</summary>
    public const float RoadblockClearance = 16f;
    public const int MaxParkedCars = 2;
    /// <summary>A parked car's centre out from its kerb, as the district parks them.</summary>
    public const float ParkedFromKerb = 1.3f;

    // ---- keeping clear of the mission

    /// <summary>Wanderers keep this far (on the ground) from any path, point or set piece of the mission's men.</summary>
    public const float PeopleClearance = 5f;
    /// <summary>Cars keep further: they are bigger and faster.</summary>
    public const float CarClearance = 8f;
    /// <summary>From the civilians' ways (pedestrians, bystanders) a wanderer keeps off their stretch of sidewalk...</summary>
    public const float CivilianClearance = 3f;
    /// <summary>...and a car off their crossings, though it may pass them on the sidewalk beside its lane.</summary>
    public const float CarCivilianClearance = 2.2f;
    /// <summary>How far beside a sight line from the player's eye to a target nothing ambient may stand where the line runs low.</summary>
    public const float SightClearance = 3f;
    /// <summary>A sight line this much higher than the top of a wanderer or car passes over it.</summary>
    public const float SightHeadroom = 1.5f;
    public const float WandererHeight = 1.9f;
    public const float CarHeight = 1.5f;
    /// <summary>The sight lines run to the targets' chest and head along their way, sampled this often.</summary>
    public const float SightSampleSpacing = 1.5f;
    public const float TargetChestHeight = 1.2f;
    public const float TargetHeadHeight = 1.7f;

    // ---- where the player looks

    /// <summary>Ambient life is put where the player sees it: within this angle of where he looks at the start...</summary>
    public const float ViewHalfAngleDegrees = 40f;
    /// <summary>...and between these distances from his eye, on the ground.</summary>
    public const float NearestFromEye = 20f;
    public const float FarthestFromEye = 190f;
    /// <summary>A loop is worth its cars when the player sees this share of its lane (sampled every few metres).</summary>
    public const float LoopSeenShare = 0.2f;
    public const float LoopSightSpacing = 6f;
}
