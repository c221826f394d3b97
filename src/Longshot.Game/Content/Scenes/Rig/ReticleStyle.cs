namespace Longshot.Game.Content.Scenes.Rig;

/// <summary>The eight reticles an armory scope can carry, drawn as thin lines, posts, dots and rings.</summary>
public enum ReticleStyle { Duplex, MilDot, German, CircleDot, Chevron, FineCross, Rangefinder, Tactical }
