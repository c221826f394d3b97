/*
 * Plays out a character's current state each frame. RunClassBehaviour picks the routine by class,
 * and that routine switches on releventState to choose clip, mover and facing, then lets the alert
 * flag replace the state. The replacement comes after the switch, so it shows at the next pass.
 * Shooting riflemen also start a muzzle flash sequence that runs beside the frame updates and ends
 * itself once the state changes.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Shot;

namespace Longshot.Game.MissionRules;

// The states, what each class does in them every frame, and the reaction to the alert flag.
public sealed partial class CharacterGenericHandler
{
    /// <summary>
    /// States are compared as text and are separate from clip names: "running" plays the clip
    /// "run", or "riflerun" for a rifleman. A value outside this set, such as the empty one Die
    /// assigns, matches no case and starts nothing.
    /// </summary>
    public const string StateIdle = "idle";
    public const string StateTalking = "talking";
    public const string StateRunning = "running";
    public const string StateWalking = "walking";
    public const string StateWork = "work";
    public const string StateShoot = "shoot";

    // Clip names on the character's clip player.
    public const string ClipIdle = "Idle";
    public const string ClipTalking = "talking";
    public const string ClipRun = "run";
    public const string ClipWalk = "walk";
    public const string ClipWork = "work";
    public const string ClipShoot = "shoot";
    public const string ClipRifleIdle = "rifleidle";
    public const string ClipRifleRun = "riflerun";
    public const string ClipRifleWalk = "riflewalk";
    /// <summary>The halt pose of the city-2 missions 15 and 16 (not the plain "Idle").</summary>
    public const string ClipHaltIdle = "idle";

    public const string SoldierRunner = "runner";
    public const string SoldierStopper = "stopper";

    /// <summary>
    /// StartFlicker both asks for and starts the sequence under this name, which is what keeps it
    /// to one at a time.
    /// </summary>
    private const string FlickerSequence = "muzzleFlash";

    private void RunClassBehaviour()
    {
        if (characterClass == 1) PlainCharacter();
        else if (characterClass == 2) Rifleman();
    }

    private void PlainCharacter()
    {
        switch (releventState)
        {
            case StateIdle: Fade(ClipIdle); break;
            case StateTalking: Fade(ClipTalking); break;
            // The mover is requested on each frame in this state. Idle, talking and shoot do not
            // stop it for a plain character, so rules such as Deal call StopMover themselves.
            case StateRunning: RunMover(CharacterRules.RunSpeed); Fade(ClipRun); break;
            case StateWalking: RunMover(CharacterRules.WalkSpeed); Fade(ClipWalk); break;
            case StateWork: StopMover(); Fade(ClipWork); break;
            case StateShoot: Fade(ClipShoot); Face(MainCamera()); break;
        }
        if (!Player_Controller.chaosNow) return;
        // Runs every frame while the alert is up, so it can override a state set elsewhere. In
        // city 2 "work" becomes "running", except in the mission whose people stand idle.
        releventState = AlertStates.Plain(MissionInPlay.City(Store), Store.Get(ProgressKeys.CurrentMission), Store.Get(ProgressKeys.NewCurrentMission), releventState);
    }

    private void Rifleman()
    {
        switch (releventState)
        {
            case StateIdle: Fade(ClipRifleIdle); break;
            case StateTalking: Fade(ClipTalking); break;
            case StateRunning: Fade(ClipRifleRun); RunMover(CharacterRules.RunSpeed); break;
            case StateWalking: RunMover(CharacterRules.WalkSpeed); Fade(ClipRifleWalk); break;
            case StateWork: Fade(ClipWork); break;
            case StateShoot:
                StartFlicker();
                StopMover();
                Fade(ClipShoot);
                Face(Present(lookingDirection) ? lookingDirection : null);
                break;
        }
        if (!Player_Controller.chaosNow) return;
        // With a destination, a runner runs and a stopper shoots; without one, both shoot. Any
        // other soldier type with a destination keeps its state.
        releventState = AlertStates.Rifleman(Present(destination), soldierType, releventState);
    }

    // Turns about the vertical only: a person on the street faces a rooftop without leaning back.
    private void Face(Transform? target)
    {
        if (target is null) return;
        var to = target.Position - Transform.Position;
        to.Y = 0f;
        // Directly above or below, nothing is left after dropping the height, and normalizing a
        // zero vector gives NaN. Otherwise a target offset of (3, 10, 4) becomes (3, 0, 4) and
        // then the direction (0.6, 0, 0.8).
        if (to.LengthSquared() < 1e-8f) return;
        Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
    }

    private Transform? MainCamera()
    {
        // Looked up by tag only when the kept transform is no longer present. With no tagged
        // object the result is null, and Face then leaves the rotation alone.
        if (!Present(mainCamera)) mainCamera = FindWithTag(CharacterRules.MainCameraTag)?.Transform;
        return mainCamera;
    }

    // One flicker per character while it stays in "shoot".
    private void StartFlicker()
    {
        if (muzzleFlash is null || IsSequenceRunning(FlickerSequence)) return;
        StartSequence(FlickerSequence, Flicker());
    }

    private IEnumerator<Wait> Flicker()
    {
        // The state is tested only between full off-and-on passes, so leaving "shoot" in the
        // middle of one still ends with the flash switched off.
        while (releventState == StateShoot && muzzleFlash is { IsDestroyed: false } flash)
        {
            yield return Wait.Seconds(Random.Range(CharacterRules.FlashMinSeconds, CharacterRules.FlashMaxSeconds));
            flash.SetActive(true);
            yield return Wait.Seconds(Random.Range(CharacterRules.FlashMinSeconds, CharacterRules.FlashMaxSeconds));
            flash.SetActive(false);
        }
    }

    private void SwitchOffMuzzleFlash()
    {
        if (muzzleFlash is not { IsDestroyed: false }) return;
        // The flicker leaves the flash object inactive between flashes, so the child search must
        // include inactive ones. Disabling the sprite rather than the object keeps it dark even if
        // a waiting flicker pass activates the object once more.
        var sprite = muzzleFlash.Get<SpriteRenderer>() ?? muzzleFlash.GetInChildren<SpriteRenderer>(includeInactive: true);
        if (sprite is not null) sprite.Enabled = false;
    }
}
