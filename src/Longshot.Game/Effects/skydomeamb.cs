using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Effects;

/// <summary>Scrolls the sky dome's texture sideways at a constant rate.</summary>
public sealed class skydomeamb : Behaviour
{
    public MeshRenderer? thisrandarar;
    /// <summary>Texture units per second along x.</summary>
    public float offset;

    protected override void Update()
    {
        var material = thisrandarar?.Material;
        if (material is null) return;
        var o = material.TextureOffset;
        material.TextureOffset = new Vector2(o.X + offset * Time.DeltaTime, o.Y);
    }
}
