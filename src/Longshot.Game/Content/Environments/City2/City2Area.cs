using Longshot.Engine.Core;

namespace Longshot.Game.Content.Environments.City2;

/// <summary>One area of the old town while it is built, with the town's looks at hand.</summary>
public sealed class City2Area : AreaBuilder
{
    public City2Area(string name, Transform root, City2Looks looks)
        : base(name, root, (looks ?? throw new ArgumentNullException(nameof(looks))).Plain, looks.Shadow, City2Sky.SunTravel)
        => Looks = looks;

    public City2Looks Looks { get; }
}
