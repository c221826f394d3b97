using Longshot.Engine.Core;
using Longshot.Engine.Navigation;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Environments.City2;

/// <summary>On the root of a built second city: its anchors, its areas and its walkable ground.</summary>
public sealed class City2District : Component
{
    private readonly List<City2AreaInfo> areas = new();

    public City2Anchors Anchors { get; internal set; } = City2Anchors.Default;
    public IReadOnlyList<City2AreaInfo> Areas => areas;
    public NavMesh? Walkable { get; internal set; }
    /// <summary>The camera-following sky, drawn apart from the areas.</summary>
    public MeshRenderer? Sky { get; internal set; }
    public int Triangles { get; private set; }

    internal void Record(City2Area area, IReadOnlyList<MeshRenderer> renderers)
    {
        var bounds = default(Bounds);
        for (var i = 0; i < renderers.Count; i++)
            bounds = i == 0 ? renderers[i].WorldBounds : bounds.Encapsulate(renderers[i].WorldBounds);
        areas.Add(new City2AreaInfo(area.Name, bounds, area.Triangles, renderers.Count, area.Solids));
        Triangles += area.Triangles;
    }
}
