using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.Armory;

namespace Longshot.Game.Content.Scenes.Armory;

/// <summary>
/// Slides the catalogue's rifle sideways while the carousel moves, by how far the scroll value has run
/// since the arrow was pressed, so the rifle leaves the stage before the next one takes its place.
/// </summary>
public sealed class CarouselSlide : Behaviour
{
    // Set by the scene builder.
    public WeaponSelection? catalogue;
    /// <summary>Scene units of slide per unit of scroll value.</summary>
    public float unitsPerScroll = 30f;
    public Vector3 home;

    protected override void LateUpdate()
    {
        if (catalogue is null || catalogue.gunScroll is null) return;
        var moving = catalogue.moveForward || catalogue.moveBackward;
        var run = moving ? catalogue.gunScroll.Value - catalogue.tempValue : 0f;
        Transform.LocalPosition = home + new Vector3(-Math.Clamp(run, -0.12f, 0.12f) * unitsPerScroll, 0f, 0f);
    }
}
