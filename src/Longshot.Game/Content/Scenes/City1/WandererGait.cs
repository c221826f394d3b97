/*
 * Each frame compares the agent's speed with the standing threshold, and cross-fades between walk
 * and idle only when the answer changes.
 */
using Longshot.Engine.Animation;
using Longshot.Engine.Core;
using Longshot.Engine.Navigation;
using Longshot.Game.Content.Prefabs;

namespace Longshot.Game.Content.Scenes.City1;

/// <summary>A wanderer's legs: the walk while its agent carries it, the bystanders' idle while it stands.</summary>
public sealed class WandererGait : Behaviour
{
    public NavAgent? agent;
    public ClipPlayer? clips;
    private bool walking;
    private bool started;

    protected override void Update()
    {
        if (agent is null || clips is null) return;
        var moving = agent.velocity.LengthSquared() > AmbientNumbers.WandererStandSpeed * AmbientNumbers.WandererStandSpeed;
        // Without started, a wanderer that begins at rest would match walking's initial false and
        // not get its idle clip.
        if (started && moving == walking) return;
        started = true;
        walking = moving;
        clips.CrossFade(moving ? HumanoidClips.Walk : HumanoidClips.RelaxedIdle, HumanoidClips.FadeSeconds);
    }
}
