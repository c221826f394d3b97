using Longshot.Engine.Animation;
using Longshot.Engine.Core;

namespace Longshot.Game.Content.Prefabs;

/// <summary>What the rig's model gives the controls: its clip player, the scope point and the muzzle.</summary>
public sealed record RigModelParts(GameObject Root, ClipPlayer Animation, Transform ScopePoint, Transform Muzzle, GameObject MuzzleFlash);
