/*
 * Decides whether ParticleEmitter applies its transform every refresh (Local) or once at spawn
 * (World).
 */
namespace Longshot.Engine.Rendering;

public enum ParticleSpace { Local, World }
