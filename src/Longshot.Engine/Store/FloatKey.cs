namespace Longshot.Engine.Store;

/// <summary>A stored number with a fraction under its key, with the value a fresh install gives it.</summary>
public readonly record struct FloatKey(string Name, float FirstRun = 0f)
{
    public override string ToString() => Name;
}
