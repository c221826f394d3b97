using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Environments.City1;

namespace Longshot.Game.Content.Environments.TrainYard;

/// <summary>On the root of a built train yard: its merged areas (bounds, triangles, draws, solids) and the sky.</summary>
public sealed class TrainYardDistrict : Component
{
    private readonly List<City1AreaInfo> areas = new();

    public IReadOnlyList<City1AreaInfo> Areas => areas;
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
