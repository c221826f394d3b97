/*
 * Turns a character's distance to its goal, the mission timer and its class into stops, state
 * changes, alerts and failures. RunMovementRule looks up one rule for the stored city and mission,
 * and Apply carries it out, directly or through a helper. The rules mostly set releventState and
 * leave the clip and the movement to the class behaviour. Player_Controller.chaosNow and
 * Mission4's flags are shared by all characters, so an alert raised by one reaches the others.
 */
using Longshot.Game.Shot;
using static Longshot.Game.MissionRules.CharacterRules;

namespace Longshot.Game.MissionRules;

// The movement rule of the current city and mission, run every frame while the character has a destination.
public sealed partial class CharacterGenericHandler
{
    private void RunMovementRule()
    {
        var city = Store.Get(ProgressKeys.City);
        // Reuses the city just read, so the rule and the mission number belong to the same city. A
        // city without missions gives mission number 0.
        var rule = For(city, MissionInPlay.Number(Store, city));
        if (rule != MovementRule.None) Apply(rule);
    }

    private void Apply(MovementRule rule)
    {
        switch (rule)
        {
            case MovementRule.Escape: Escape(); break;
            case MovementRule.Position: TakePosition(); break;
            case MovementRule.Barrier:
                // Stops the clip player outright, where the two halt rules below fade to a
                // standing clip instead.
                if (distance <= BarrierWithin) { thisAnimation?.Stop(); StopMover(); Fail(); }
                break;
            case MovementRule.RifleHalt:
                if (distance <= HaltWithin) { Fade(ClipRifleIdle); StopMover(); Fail(); }
                break;
            case MovementRule.Halt:
                if (distance <= HaltWithin) { Fade(ClipHaltIdle); StopMover(); Fail(); }
                break;
            case MovementRule.Near2Stop:
                if (distance <= Near2Within) { StopMover(); Fail(); }
                break;
            case MovementRule.Near2:
                if (distance <= Near2Within) Fail();
                break;
            case MovementRule.Near1:
                if (distance <= Near1Within) Fail();
                break;
            case MovementRule.PositionThenTimeOut:
                TakePosition();
                // Checked even when the position has been reached: a character already shooting
                // still fails the mission once the timer flag is up.
                if (Mission4.oneTime) Fail(FailCause.TimeRanOut);
                break;
            case MovementRule.TimeOut:
                if (Mission4.oneTime) Fail(FailCause.TimeRanOut);
                break;
            case MovementRule.Alarm:
                Player_Controller.chaosNow = true;
                break;
            case MovementRule.AlarmThenTimeOut:
                Player_Controller.chaosNow = true;
                if (Mission4.oneTime) Fail(FailCause.TimeRanOut);
                break;
            case MovementRule.AlarmPost:
                // Only the failure depends on distance. The alert on the next line is raised in
                // every frame the rule runs, however far away the character is.
                if (distance <= AlarmPostWithin) { StopMover(); Fail(FailCause.AlarmRaised); }
                Player_Controller.chaosNow = true;
                break;
            case MovementRule.Boss:
                Player_Controller.chaosNow = true;
                // Class 1 tries to get away and fails the mission on arrival; any other class goes
                // to its position and shoots.
                if (characterClass == 1) Escape(); else TakePosition();
                break;
            case MovementRule.Deal: Deal(); break;
            case MovementRule.RunnerPosition:
                // Soldiers of another type get nothing from this rule, even within range.
                if (soldierType == SoldierRunner) TakePosition();
                break;
            case MovementRule.BombWalkerA: BombWalkerA(); break;
            case MovementRule.BombWalkerB: BombWalkerB(); break;
            case MovementRule.BombWalkerC: BombWalkerC(); break;
            case MovementRule.BombWalkerD: BombWalkerD(); break;
            case MovementRule.DelayedRunner: DelayedRunner(); break;
            case MovementRule.DelayedShooter:
                if (Mission4.oneTime) { StopMover(); releventState = StateShoot; }
                break;
        }
    }

    private void Escape()
    {
        if (distance <= EscapeWithin) { StopMover(); Fail(); }
    }

    private void TakePosition()
    {
        // The state has to change along with the stop, because the class behaviour calls RunMover
        // again on each frame spent in running or walking.
        if (distance <= PositionWithin) { StopMover(); releventState = StateShoot; }
    }

    private void Deal()
    {
        if (distance > DealWithin) return;
        // On arrival the rifleman opens fire, while the plain character goes idle and the mission
        // fails. Other classes do nothing.
        if (characterClass == 2) { StopMover(); releventState = StateShoot; }
        else if (characterClass == 1) { releventState = StateIdle; StopMover(); Fail(); }
    }

    private void DelayedRunner()
    {
        // Until the timer flag is up the character keeps its state. After that the alert is raised
        // each frame, and he runs until he is within DelayedRunnerWithin, where the mission fails.
        if (!Mission4.oneTime) return;
        Player_Controller.chaosNow = true;
        if (distance <= DelayedRunnerWithin) { StopMover(); Fail(); }
        else releventState = StateRunning;
    }
}
