using Longshot.Engine.Core;

namespace Longshot.Engine.Animation;

/// <summary>
/// An animation event: at <see cref="Time"/> seconds into the clip, a method named <see cref="Function"/> is
/// called on the components of the animated object (with <see cref="Argument"/> when it takes a string),
/// and <see cref="Callback"/> runs when set.
/// </summary>
public sealed record ClipEvent(float Time, string Function, string? Argument = null, Action<GameObject>? Callback = null);
