using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.MissionRules;

namespace Longshot.Game.Content.Scenes.Regions;

/// <summary>A red barrel's blast: the flash and fire where it stood, and every man close to it falls.</summary>
public sealed class BarrelBlast : Behaviour
{
    public const float Radius = 6f;

    // Set by the scene builder.
    public CharacterGenericHandler? charge;
    public Transform? at;

    private bool blown;

    protected override void Update()
    {
        if (blown || charge is null || !charge.dead || at is null) return;
        blown = true;
        var where = at.Position;
        Prefabs.EffectsExplosion.Large.Copy(Runtime, where, Quaternion.Identity);
        at.GameObject.SetActive(false);
        foreach (var c in Runtime.FindObjectsOfType<CharacterGenericHandler>())
            if (c != charge && !c.dead && Vector3.Distance(c.Transform.Position, where) <= Radius) c.dead = true;
    }
}
