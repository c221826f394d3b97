using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Navigation;
using static Longshot.Game.MissionRules.ObjectiveNumbers;

namespace Longshot.Game.MissionRules.SetPieces;

/// <summary>The boss's car: drives to its stop, halts, and 2 s later its passenger shows.</summary>
public sealed class BossCarScript : Behaviour
{
    // Set by the scene builder.
    /// <summary>Where the car stops.</summary>
    public Transform? stop1;
    /// <summary>The passenger shown at the stop.</summary>
    public GameObject? target;

    // Run-time state.
    public NavAgent? agent;
    public float distance;
    private bool stopped;

    protected override void Start()
    {
        agent = Get<NavAgent>();
        if (agent is null || stop1 is null) return;
        agent.SetDestination(stop1.Position);
        agent.speed = BossCarSpeed;
    }

    protected override void Update()
    {
        if (stop1 is null) return;
        distance = Vector3.Distance(Transform.Position, stop1.Position);
        if (distance > BossCarStopDistance || stopped) return;
        stopped = true;
        StartSequence(DropOff());
    }

    private IEnumerator<Wait> DropOff()
    {
        if (agent is not null) agent.speed = 0f;
        yield return Wait.Seconds(PassengerShowSeconds);
        target?.SetActive(true);
    }
}
