namespace Longshot.Engine.Animation;

/// <summary>
/// A state as the animator reports it: its name, its normalised time (0 at the start, 1 at the end of the
/// first run; a looping state keeps counting, 2.5 is half-way through its third run), its length and speed.
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float LengthSeconds, bool Loop, float Speed)
{
    public bool IsName(string name) => Name == name;
}
