using System.Numerics;
using Longshot.Engine.Animation;
using Longshot.Engine.Core;
using Longshot.Engine.Navigation;
using Longshot.Game.Shot;
using static Longshot.Game.MissionRules.ObjectiveNumbers;

namespace Longshot.Game.MissionRules;

/// <summary>
/// A pedestrian: a civilian on a path. Shooting one loses the mission; one that reaches its destination
/// has walked off and is gone. The alarm sends every pedestrian running.
/// </summary>
public sealed class DoNotKillCafcs : Behaviour
{
    // Set by the scene builder.
    public ClipPlayer? thisAnim;
    public PathMover? thisMover;
    /// <summary>"walking", "running", "chasing", "idle", "hostage"; "dead" once shot.</summary>
    public string currentState = "walking";
    /// <summary>Copied in the pedestrian's place when it dies.</summary>
    public Longshot.Game.Effects.Template? ralaventRagdoll;
    /// <summary>Reaching it removes the pedestrian.</summary>
    public Transform? destination;

    // Run-time state.
    /// <summary>Set by whoever shoots this pedestrian.</summary>
    public bool dead;
    public bool once;
    public float distance;

    protected override void Start()
    {
        thisAnim ??= Get<ClipPlayer>();
        thisMover ??= Get<PathMover>();
        once = false;
        dead = false;
    }

    protected override void Update()
    {
        if (destination is { GameObject.IsDestroyed: false })
        {
            distance = Vector3.Distance(Transform.Position, destination.Position);
            if (distance < PedestrianArrivalDistance) GameObject.SetActive(false);
        }

        if (!dead) Walk();
        else if (!once) Die();
    }

    private void Walk()
    {
        switch (currentState)
        {
            case "walking": Clip("walk", PedestrianWalkSpeed); break;
            case "running": Clip("run", PedestrianRunSpeed); break;
            case "chasing": Clip("run", PedestrianChaseSpeed); break;
            case "idle": Clip("idle", null); break;
            case "hostage": Clip("kneel", null); break;
        }
        if (Player_Controller.chaosNow) currentState = "running";
        if (currentState is "walking" or "running" && thisMover is not null) thisMover.Enabled = true;
    }

    private void Clip(string clip, float? speed)
    {
        thisAnim?.CrossFade(clip, CrossFadeSeconds);
        if (speed is { } s && thisMover is not null) thisMover.speed = s;
    }

    private void Die()
    {
        once = true;
        General.Fail(FailCause.CivilianHit);
        currentState = "dead";
        if (thisMover is not null) thisMover.Enabled = false;
        ralaventRagdoll?.Copy(Runtime, Transform.Position, Transform.Rotation);
        Deactivate(Transform);
    }

    // children first, so the pedestrian itself goes last
    private static void Deactivate(Transform t)
    {
        for (var i = 0; i < t.ChildCount; i++) Deactivate(t.GetChild(i));
        t.GameObject.SetActive(false);
    }
}
