using Longshot.Engine.Core;
using Longshot.Game.Shot;
using static Longshot.Game.MissionRules.CharacterRules;

namespace Longshot.Game.MissionRules;

// A death runs once: the body drops as a ragdoll, stops counting as a target and is removed 3 s later.
public sealed partial class CharacterGenericHandler
{
    private void Die()
    {
        if (deathSound is not null) irraleventSounds?.PlayOneShot(deathSound);
        StopMover();
        releventState = "";
        thisAnimation?.Stop();
        if (mainCapsule is not null) mainCapsule.Enabled = false;
        foreach (var body in bodies)
            if (!body.IsDestroyed) body.IsKinematic = false;
        ragDollActivated = true;
        CharacterSeams.RagdollReleased(this);
        if (thisAnimation is not null) thisAnimation.Enabled = false;
        Enabled = false;
        Retag(GameObject);
        SetMarker(false);
        SwitchOffMuzzleFlash();
        Raycasting.numberOfTargets--;
        once = true;
        StartSequence(AfterDeath());
    }

    private IEnumerator<Wait> AfterDeath()
    {
        yield return Wait.Seconds(FreezeRagdollSeconds);
        // its first frame makes every body kinematic again: the ragdoll stays where it fell
        if (ragDollDie is { IsDestroyed: false }) ragDollDie.Enabled = true;
        yield return Wait.Seconds(RemoveBodySeconds - FreezeRagdollSeconds);
        GameObject.SetActive(false);
    }

    // No ray counts a dead character again.
    private static void Retag(GameObject go)
    {
        go.Tag = DeadTag;
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) Retag(children[i].GameObject);
    }
}
