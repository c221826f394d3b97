namespace Longshot.Engine.Animation;

/// <summary>What a transition waits for: a bool to hold a value, or a trigger to be set.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorParameterKind Kind, bool Value);
