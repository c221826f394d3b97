using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Navigation;

namespace Longshot.Game.MissionRules;

/// <summary>A walker that wanders the navigation mesh: every few seconds a new random point near it.</summary>
public sealed class Characters_AI : Behaviour
{
    /// <summary>How far from where it stands a new point may lie.</summary>
    public float wanderRadius = 10f;
    /// <summary>Seconds between new points, drawn when enabled.</summary>
    public float wanderTimer;
    public float timer;
    private NavAgent? agent;

    protected override void OnEnable()
    {
        agent ??= Get<NavAgent>();
        wanderTimer = Random.Range(CharacterRules.WanderMinSeconds, CharacterRules.WanderMaxSecondsExclusive);
        // the first point is chosen at once
        timer = wanderTimer;
    }

    protected override void Update()
    {
        timer += Time.DeltaTime;
        if (timer < wanderTimer) return;
        agent ??= Get<NavAgent>();
        if (agent is { IsDestroyed: false } && RandomNavPoint(Transform.Position, wanderRadius, out var point)) agent.SetDestination(point);
        timer = 0f;
    }

    /// <summary>
    /// A uniform point inside a sphere of <paramref name="radius"/>, snapped to the nearest mesh point within
    /// the same radius. False when nothing of the mesh lies that near: the walker keeps its course.
    /// </summary>
    private bool RandomNavPoint(Vector3 origin, float radius, out Vector3 point)
    {
        point = origin + Random.InsideUnitSphere * radius;
        var mesh = agent?.NavMesh;
        if (mesh is null || mesh.PolygonCount == 0) return true; // no mesh: the agent walks straight there
        if (!mesh.SamplePosition(point, radius, out var hit, NavMesh.AllAreas)) return false;
        point = hit.Position;
        return true;
    }
}
