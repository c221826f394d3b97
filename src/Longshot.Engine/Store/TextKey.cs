namespace Longshot.Engine.Store;

/// <summary>A stored text under its key, with the value a fresh install gives it.</summary>
public readonly record struct TextKey(string Name, string FirstRun = "")
{
    public override string ToString() => Name;
}
