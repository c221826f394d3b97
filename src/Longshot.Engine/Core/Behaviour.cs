namespace Longshot.Engine.Core;

/// <summary>A game behaviour: a component that can also run timed sequences.</summary>
public abstract class Behaviour : Component
{
    /// <summary>Starts a timed sequence; it runs at once until its first wait.</summary>
    public Sequence StartSequence(IEnumerator<Wait> steps) => Runtime.Sequences.Start(this, null, steps);

    /// <summary>Starts a named sequence so it can be stopped by name.</summary>
    public Sequence StartSequence(string name, IEnumerator<Wait> steps) => Runtime.Sequences.Start(this, name, steps);

    public void StopSequence(string name) => Runtime.Sequences.Stop(this, name);
    public void StopSequence(Sequence? sequence) => sequence?.Stop();
    public void StopAllSequences() => Runtime.Sequences.StopAll(this);
    public bool IsSequenceRunning(string name) => Runtime.Sequences.IsRunning(this, name);
}
