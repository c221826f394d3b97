using Longshot.Engine.Core;
using Longshot.Game.Shot;

namespace Longshot.Game.Content.Prefabs;

/// <summary>What the rig wires from one rifle in hand.</summary>
public sealed record FirstPersonWeaponParts(GameObject Root, WeaponBehavior Weapon, GameObject Mesh, Transform Muzzle);
