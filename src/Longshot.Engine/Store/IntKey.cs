namespace Longshot.Engine.Store;

/// <summary>A stored whole number under its key, with the value a fresh install gives it.</summary>
public readonly record struct IntKey(string Name, int FirstRun = 0)
{
    public override string ToString() => Name;
}
