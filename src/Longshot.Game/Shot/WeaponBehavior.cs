using System.Numerics;
using Longshot.Engine.Animation;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.Effects;
using Longshot.Game.Kit;

namespace Longshot.Game.Shot;

/// <summary>
/// The first-person rig's rifle: one per weapon object, the shown one chosen by the loadout. Its fire
/// gate, shot, spread and recoil, the hit rules of this game, the ammunition and the reload, the muzzle
/// effects and the frame update are in the partial files beside this one; this file holds the fields.
/// Melee, thrown and drawn weapons and a third-person view do not exist in this game: their fields keep
/// their defaults and their branches are never taken.
/// </summary>
public sealed partial class WeaponBehavior : Behaviour
{
    /// <summary>The final shot has been fired; the kill cam is running.</summary>
    [ProcessWide] public static bool lastBullet;
    /// <summary>Where the final shot landed, for the kill-cam bullet.</summary>
    [ProcessWide] public static Vector3 target;
    /// <summary>Where the final shot landed; the kill cam's marker is put here.</summary>
    [ProcessWide] public static Vector3 hitPoint;
    /// <summary>The object of the collider the final shot struck.</summary>
    [ProcessWide] public static GameObject? enemy;
    /// <summary>The rifle in the player's hands, whose target count a boarding character lowers.</summary>
    [ProcessWide] public static WeaponBehavior? current;

    // ------------------------------------------------------------ game fields (set by the scene builder)
    public int numberOfTargets;
    /// <summary>The scope overlay's clip player ("Scope Image Animation", "enemyDetacted").</summary>
    public ClipPlayer? scope;
    /// <summary>The kill-cam bullet; without it the final shot kills at once.</summary>
    public Template? bullet;
    public GameObject? bulletPoint;

    // ------------------------------------------------------------ references (found on the first frame)
    public GameObject? playerObj, weaponObj;
    public Transform? myTransform, mainCamTransform;
    public FPSWalker? walker;
    public PlayerWeapons? weaponList;
    public Ironsights? ironsights;
    public FPSPlayer? player;
    public InputControl? input;
    public LookControl? look;
    public WeaponEffects? effects;
    public CameraControl? cameraControl;
    public WeaponPivot? weaponPivot;
    public AnimationMixer? mixer;
    /// <summary>The visible rifle and arms; its clip player takes the model's triggers.</summary>
    public GameObject? weaponMesh;
    public ClipPlayer? weaponAnim;
    /// <summary>The own animation state (sprint in and out); done when nothing plays.</summary>
    public ClipPlayer? ownAnim;
    public GameObject? ammoUiObj;
    public Engine.UI.Text? AmmoText1, AmmoText2;
    public CapsuleCollider? capsule;

    // ------------------------------------------------------------ ammunition and reload
    public bool haveWeapon, cycleSelect = true, droppable = true, addsToTotalWeaps = true;
    public int weaponNumber;
    public int ammo = 150;
    public int bulletsLeft;
    public int bulletsPerClip = 30;
    public int bulletsToReload = 50;
    public int maxAmmo = 999;
    public bool doReload = true;
    public bool nonReloadWeapon, unarmed;
    public float reloadTime = 1.75f;
    public float reloadLastTime = 1.2f;
    public float readyTime = 0.6f;
    public float offhandThrowReadyMod = 0.4f;
    public int bulletsNeeded, bulletsReloaded;
    public float reloadStartTime, reloadEndTime, reloadLastStartTime;
    public bool reloadState, sprintReloadState, lastReload;
    public float readyTimeAmt, recoveryTimeAmt;
    public float startTime, recoveryTime;

    // ------------------------------------------------------------ firing and aim
    public int damage = 10;
    public float damageAmt;
    public int force = 200;
    public float range = 100f, rangeAmt;
    public float fireRate = 0.097f;
    public int projectileCount = 1;
    public int projectilePoolIndex;
    public float shotSpread, shotSpreadAmt;
    public int bulletMask = Layers.Everything & ~(1 << Layers.IgnoreRaycast);
    public int liquidMask;
    public Transform? shotOrigin;
    public Vector3 origin, direction;
    public float shotOriginDist = 0.5f;
    public (Vector3 Origin, Vector3 Direction) weaponRay;
    public Vector3 weaponLookDirection, lookDirection;
    public bool disableFiring;
    public bool canShoot = true;
    public bool shooting;
    public float shootStartTime = -16f;
    public bool cantFireState;
    public bool fireableUnderwater = true;
    public bool waterFireState, silentShots, initialSilentShots;

    // ------------------------------------------------------------ fire modes
    public bool fireModeSelectable, fireModeState, semiAuto, semiState, burstFire, burstAndAuto, burstState, burstHold;
    public int burstShots = 3, burstShotsFired;

    // ------------------------------------------------------------ release-fire weapons (none in this game)
    public bool fireOnRelease, fireOnReleaseState, doReleaseFire, pullProjectileForce, pullAnimState, releaseAnimState;
    public bool doCamReleaseAnim1, doCamReleaseAnim2, doCamPullAnim1, doCamPullAnim2;
    public float CamReleaseAnim1speed = 1f, CamReleaseAnim2speed = 1f, CamPullAnim1speed = 1f, CamPullAnim2speed = 1f;
    public float pullTime = 0.5f, pullTimer = 0.5f, releaseTime = 0.5f, releaseTimer = 0.5f, maxHoldTime = 3f;
    public float fireHoldTimer, fireHoldMult, pullBackAmt;
    public float projectileForce, projectileForceAmt, minimumProjForce = 1.5f, projSpawnForward = 0.5f, projRotUp, projRotSide, fuseTime = 2f;
    public bool isOffhandThrow;

    // ------------------------------------------------------------ melee and block (none in this game)
    public float meleeSwingDelay, tpMeleeSwingDelay = 1f;
    public bool swingSide, offhandMeleeAttack;
    public float meleeAttackTime = 0.3f, offhandMeleeDelay = 0.15f, offhandMeleeRange = 1.5f;
    public int offhandMeleeDamage = 100;
    public bool allowDownwardMelee = true, meleeIfNoAmmo;
    public float lastMeleeTime;
    public bool meleeBlendState, meleeActive;
    public bool zoomIsBlock, hitCancelsBlock = true, slomoBackstab = true;
    public float blockDefenseAmt = 0.5f, blockCoverage = 0.45f;
    public bool onlyBlockMelee, shootFromBlock;
    public float blockRoll = 30f, backstabRoll = 30f;
    public float backstabXPosition = -0.07f, backstabYPosition = 0.032f, backstabZPosition;

    // ------------------------------------------------------------ zoom and sights (read by the sights)
    public bool canZoom = true, canJumpZoom;
    public float verticalDZUpper = 31f, verticalDZLower = 12f, horizontalDZ = 48f;
    public float WeaponFOV = 6f, zoomFOV = 55f, zoomvalue, zoomFOVTp, zoomFOVDz = 53f;
    public float zoomSensitivity = 100f;
    public bool fpZoomForTp, dropWillDupe, showAimingCrosshair = true, showZoomedCrosshair;

    // ------------------------------------------------------------ pose offsets (metres)
    public float unzoomXPosition = -0.02f, unzoomYPosition = 0.0127f, unzoomZPosition;
    public float zoomXPosition = -0.07f, zoomYPosition = 0.032f, zoomZPosition;
    public float crouchWalkYPosition = -0.01f, crouchYPosition = -0.005f, crouchXPosition = -0.005f, walkYPosition = -0.008f;
    public float sprintXPosition = 0.075f, sprintYPosition = 0.0075f, sprintZPosition;
    public bool PistolSprintAnim, verticalWeapon;

    // ------------------------------------------------------------ bob and sway
    public Vector3 walkBobAngles = Vector3.One, walkBobPosition = Vector3.One, sprintBobAngles = Vector3.One, sprintBobPosition = Vector3.One;
    public Vector3 zoomBobAngles = Vector3.One, zoomBobPosition = Vector3.One, crouchBobAngles = Vector3.One, crouchBobPosition = Vector3.One;
    public Vector3 proneBobAngles = Vector3.One, proneBobPosition = Vector3.One;
    public float swayAmountUnzoomed = 1f, swayAmountZoomed = 1f, idleSwayAmt = 1f, swimIdleSwayAmt = 1f, zoomIdleSwayAmt = 1f;
    public float rollSwayAmt = 30f, strafeRoll = 0.5f, strafeSideUnzoom = 0.5f, strafeSideZoom = 0.2f, strafeSideSprint = 0.2f;
    public float weapRollAmt = 1f, rollAngleVel, weapRollAmtSmoothed, strafeSmoothed, rollRot, rollNeutralAngle, initialRollAngle;
    public Vector3 gunAngleVel, gunAnglesTarget, gunAngles;

    // ------------------------------------------------------------ third-person model (never shown here)
    public int tpWeaponAnimType;
    public bool tpUseShotgunAnims, tpOffhandMeleeIsBash;
    public float tpSwingTimeL = 0.14f, tpSwingTimeR = 0.25f;
    public bool thirdpersonState;
    public Vector3 initialWeaponMeshScale = Vector3.One, weaponMeshInitalPos, thirdPersonSmokePos;

    // ------------------------------------------------------------ recoil
    public Quaternion kickRotation = Quaternion.Identity;
    public float kickUp = 7f, kickSide = 2f, kickRoll = 15f;
    public bool kickRollState;
    public float kickUpAmt, kickSideAmt, kickRollAmt = 20f;
    public float kickBackAmtUnzoom = -0.025f, kickBackAmtZoom = -0.0175f;
    public bool useViewClimb;
    public float viewClimbUp = 1f, viewClimbSide = 1f, viewClimbRight = 0.75f;
    public bool useRecoilIncrease;
    public int shotsBeforeRecoil = 4;
    public float viewKickIncrease = 1.75f, aimDirRecoilIncrease = 2f;
    public float randZkick;
    public bool useWeaponKick = true;

    // ------------------------------------------------------------ effects
    public Transform? muzzleFlash;
    public float muzzleFlashReduction = 6.5f;
    public Color muzzleFlashColor = new(1f, 1f, 1f, 0f);
    public GameObject? muzzleLightObj;
    public float muzzleLightDelay = 0.1f, muzzleLightReduction = 100f;
    public SpriteRenderer? FPmuzzleRenderer, TPmuzzleRenderer, muzzleRendererComponent;
    public Light? muzzleLightComponent;
    public ParticleEmitter? muzzleSmokeComponent;
    public bool fireActive, muzzActive = true;
    public bool useBarrelSmoke = true;
    public int barrelSmokeShots;
    public float smokeForward = 0.15f;
    public ParticleEmitter? barrelSmokeParticles;
    public Vector3 barrelSmokeOffset;
    public int bulletsJustFired;
    public bool emitBarrelSmoke;
    public float barrelSmokeTime, barrelSmokeDuration = 0.35f;
    public bool barrelSmokeActive;
    public bool useMuzzleSmoke = true;
    public ParticleEmitter? muzzleSmokeParticles;
    public Vector3 muzzleSmokeOffset;
    public Color muzzleSmokeColor = Color.White;
    public float muzzleSmokeAlpha = 0.25f;
    public bool useTracers = true;
    /// <summary>Tracer start: right, up and forward of the eye.</summary>
    public Vector3 tracerOffset = new(0.12f, -0.1f, 0.6f);
    public float tracerDist = 90f, tracerSwimDist = 8f, tracerDistTp = 90f;
    public Vector3 tracerOrigin;

    // ------------------------------------------------------------ shading
    public bool shadeWeapon, manualShadingMode, shaded;
    public GameObject? sunLightObj;
    public Vector3 litPos;
    public readonly List<Material> materialList = [];
    public float updateInterval = 0.25f, lastUpdate;
    public Color shadeColor = Color.FromHex("#8C8C8C"), smoothedColor = Color.White;

    // ------------------------------------------------------------ audio
    public AudioSource? firefx, otherfx, autoFireAsource1, autoFireAsource2;
    public bool curAutofireAsource;
    public AudioClip? fireSnd, meleeSnd, reloadSnd, reloadLastSnd, noammoSnd, readySnd, pullSnd, blockSound;
    public float fireVol = 0.9f, firePitch = 1f;
    public double nextFireTime, lastFireTime, time, oldTime;
    public double schedulingTime = 0.1;
    public double firingPauseMinimumTime = 0.05;
    public bool oldTimeChecked, audioDisabled;

    // ------------------------------------------------------------ counters
    public float horizontal, vertical;
    public bool sprintAnimState, sprintState, hideAnimState;
    public int count, hitCount;

    // Run-time state of this build.
    private readonly AudioSource?[] sources = new AudioSource?[3];
    private bool finalShotThisShot;
    private bool targetHitThisShot;
    // the kill-cam option, read when the rifle is set up
    private bool killCamOff;
    private float levelLoadTime;
    private float lastOldTimeRecord = -16f;
    private RaycastHit hit;
}
