namespace Longshot.Engine.Store;

/// <summary>A stored whole number under its key, with the value a fresh install gives it.</summary>
public readonly record struct IntKey(string Name, int FirstRun = 0)
{
    public override string ToString() => Name;
}

/// <summary>A stored number with a fraction under its key, with the value a fresh install gives it.</summary>
public readonly record struct FloatKey(string Name, float FirstRun = 0f)
{
    public override string ToString() => Name;
}

/// <summary>A stored text under its key, with the value a fresh install gives it.</summary>
public readonly record struct TextKey(string Name, string FirstRun = "")
{
    public override string ToString() => Name;
}
