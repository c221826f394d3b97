using Longshot.Engine.Core;
using Longshot.Engine.Navigation;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Environments.City1;

/// <summary>On the root of a built first city: its anchors, its areas and its walkable ground.</summary>
public sealed class City1District : Component
{
    private readonly List<City1AreaInfo> areas = new();

    public City1Anchors Anchors { get; internal set; } = City1Anchors.Default;
    public IReadOnlyList<City1AreaInfo> Areas => areas;
    public NavMesh? Walkable { get; internal set; }
    /// <summary>The camera-following sky, drawn apart from the areas.</summary>
    public MeshRenderer? Sky { get; internal set; }
    public int Triangles { get; private set; }

    internal void Record(DistrictArea area, IReadOnlyList<MeshRenderer> renderers)
    {
        var bounds = default(Bounds);
        for (var i = 0; i < renderers.Count; i++)
            bounds = i == 0 ? renderers[i].WorldBounds : bounds.Encapsulate(renderers[i].WorldBounds);
        areas.Add(new City1AreaInfo(area.Name, bounds, area.Triangles, renderers.Count, area.Solids));
        Triangles += area.Triangles;
    }
}
