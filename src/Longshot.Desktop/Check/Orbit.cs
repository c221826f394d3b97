using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Desktop.Check;

/// <summary>Circles its object above the check scene so its trail shows.</summary>
public sealed class Orbit : Behaviour
{
    protected override void Update()
    {
        var t = Time.TimeSinceStart * 1.6f;
        Transform.Position = new Vector3(MathF.Cos(t) * 3f, 3.2f + MathF.Sin(t * 2f) * 0.4f, MathF.Sin(t) * 2f);
    }
}
