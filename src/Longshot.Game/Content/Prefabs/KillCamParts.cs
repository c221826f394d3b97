using Longshot.Engine.Audio;
using Longshot.Engine.Core;

namespace Longshot.Game.Content.Prefabs;

/// <summary>What a level with the slider rig's kill cam holds besides the bullet.</summary>
public sealed record KillCamParts(GameObject Marker, AudioSource HeadShot);
