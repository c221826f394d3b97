/*
 * Picks a particle's launch direction: Sphere any way, Cone within ConeAngle of -Z.
 */
namespace Longshot.Engine.Rendering;

public enum ParticleShape { Sphere, Cone }
