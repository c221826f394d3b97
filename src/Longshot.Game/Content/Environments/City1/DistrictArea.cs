using Longshot.Engine.Core;

namespace Longshot.Game.Content.Environments.City1;

/// <summary>One area of the first city while it is built, with the city's looks at hand.</summary>
public sealed class DistrictArea : AreaBuilder
{
    public DistrictArea(string name, Transform root, City1Looks looks)
        : base(name, root, (looks ?? throw new ArgumentNullException(nameof(looks))).Plain, looks.Shadow, City1Sky.SunTravel)
        => Looks = looks;

    public City1Looks Looks { get; }
}
