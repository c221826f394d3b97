/*
 * Tells bools, which keep their value, from triggers, which a taken transition clears.
 */
namespace Longshot.Engine.Animation;

public enum AnimatorParameterKind { Bool, Trigger }
