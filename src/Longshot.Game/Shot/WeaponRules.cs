namespace Longshot.Game.Shot;

/// <summary>The first-person rifle's fixed numbers and names: target counts by city, timings, triggers.</summary>
public static class WeaponRules
{
    /// <summary>Targets a city-1 mission starts with on the rifle; null leaves the count as it is.</summary>
    private static readonly int?[] City1Targets =
    [
        null, // no mission 0
        null, 1, 2, null, null, 3, 2, 3, null, 3,
        null, 2, 3, 2, 2, 3, null, 2, 2, null,
        2, 2, 3, null, 2, 2, 2, 3, 3, 5,
    ];

    /// <summary>The same for city 2.</summary>
    private static readonly int?[] City2Targets =
    [
        null,
        null, null, 3, null, null, 4, 2, 3, null, 4,
        null, 2, 3, 2, 3, null, null, 2, 2, null,
        2, 2, 4, null, 2, 2, 2, 3, 3, 6,
    ];

    /// <summary>The rifle's target count for a mission of a city, or null for a mission or city not listed.</summary>
    public static int? TargetsFor(int city, int mission)
    {
        var table = city switch { 1 => City1Targets, 2 => City2Targets, _ => null };
        return table is not null && mission >= 1 && mission < table.Length ? table[mission] : null;
    }

    /// <summary>Missions whose bomb ("wtf") a shot sets off.</summary>
    public static bool IsBombMission(int mission) => mission is 2 or 4 or 9 or 11 or 29;

    /// <summary>A reload is refused this soon after the scene loaded.</summary>
    public const float NoReloadAfterLoadSeconds = 2f;
    /// <summary>The weapon's sounds stay muted this long (game time) after the final shot.</summary>
    public const float SoundRestoreSeconds = 2f;
    /// <summary>How far above the player's feet point the third-person aim starts.</summary>
    public const float AimRise = 0.8f;
    /// <summary>Reach of the aim point when the aim ray meets nothing.</summary>
    public const float AimPointFallback = 20f;
    /// <summary>Muzzle light intensity at a shot.</summary>
    public const float MuzzleLightIntensity = 8f;
    /// <summary>Fade per second of the flash: automatic, semi-automatic, several projectiles.</summary>
    public const float FlashFadeAuto = 6.5f, FlashFadeSemi = 3.5f, FlashFadeSpread = 2f;
    /// <summary>The liquid mask leaves out this layer.</summary>
    public const int WaterLayer = 18;
    /// <summary>How far through its animation the own state must be before a mode switch or an empty click.</summary>
    public const float AnimationDone = 0.65f;

    public const string ReloadSequence = "Reload";
    public const string ShotSequence = "FireOneShot";
    public const string BurstSequence = "Burst";

    // weapon model and camera animation triggers
    public const string FireTrigger = "Fire", ReloadTrigger = "Reload", ReadyTrigger = "Ready", NeutralTrigger = "Neutral";
    public const string SprintingTrigger = "Sprinting", SprintingReverseTrigger = "SprintingReverse";
    public const string CamReloadPistol = "CamReloadPistol", CamReloadAK47 = "CamReloadAK47", CamReloadMP5 = "CamReloadMP5";
    public const string CamReloadSingle = "CamReloadSingle", CamIdle = "CamIdle";
    public const string ScopeHitClip = "Scope Image Animation", ScopeEnemyClip = "enemyDetacted";

    public const string BodyTag = "body", HeadTag = "head", DetectionTag = "Detection";
    public const string HelicopterTag = "helicopter", BombTag = "wtf", PedestrianTag = "pedestrian", NpcTag = "NPC", WaterTag = "Water";
}
