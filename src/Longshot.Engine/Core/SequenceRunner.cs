/*
 * Drives sequences, which are iterators that yield waits, by resuming each one when its wait is
 * over. Start runs a sequence up to its first wait at once; after that AdvanceFrame handles frame,
 * time and condition waits, while AdvanceEndOfFrame and AdvanceFixedStep resume the two kinds it
 * leaves alone. They all go through Step, which stores the next wait on the sequence. Stopped
 * sequences stay in the shared list, skipped, until Compact removes them after a pass, so indexes
 * hold while callbacks run.
 */
namespace Longshot.Engine.Core;

/// <summary>Advances every running sequence at the right points of the frame.</summary>
public sealed class SequenceRunner
{
    private readonly Runtime runtime;
    private readonly List<Sequence> running = new();
    private bool dirty;

    internal SequenceRunner(Runtime runtime) => this.runtime = runtime;

    public int Count => running.Count;

    internal Sequence Start(Behaviour owner, string? name, IEnumerator<Wait> steps)
    {
        var seq = new Sequence(owner, name, steps);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            runtime.Services.Log.Warn("runtime", $"sequence '{name}' not started: '{owner.GameObject.Name}' is inactive");
            // Disposes the iterator and leaves the caller a handle that is not running and was
            // never listed.
            seq.Stop();
            return seq;
        }
        // Listed before the first step, so code inside that step can already find the sequence
        // through Stop or IsRunning.
        running.Add(seq);
        Step(seq);
        return seq;
    }

    // index loops: a stopped sequence's finally block may start another one
    internal void Stop(Behaviour owner, string name)
    {
        for (var i = 0; i < running.Count; i++)
        {
            var s = running[i];
            if (s.IsRunning && s.Owner == owner && s.Name == name) { s.Stop(); dirty = true; }
        }
    }

    internal void StopAll(Behaviour owner)
    {
        for (var i = 0; i < running.Count; i++)
        {
            var s = running[i];
            if (s.IsRunning && s.Owner == owner) { s.Stop(); dirty = true; }
        }
    }

    internal bool IsRunning(Behaviour owner, string name)
    {
        for (var i = 0; i < running.Count; i++)
        {
            var s = running[i];
            if (s.IsRunning && s.Owner == owner && s.Name == name) return true;
        }
        return false;
    }

    /// <summary>The per-frame pass, after the updates.</summary>
    internal void AdvanceFrame()
    {
        var frame = runtime.Time.FrameCount;
        var dt = runtime.Time.DeltaTime;
        var udt = runtime.Time.UnscaledDeltaTime;
        var n = running.Count; // sequences started in this pass wait for the next one
        for (var i = 0; i < n; i++)
        {
            var s = running[i];
            // A wait set during this frame starts counting in a later one: NextFrame yielded in
            // frame 10 resumes in the pass of frame 11.
            if (!s.IsRunning || s.waitFrame >= frame) continue;
            var ready = false;
            // the margin absorbs float rounding: 120 frames of 1/60 s leave about 1e-6 of a 2 s wait
            switch (s.waitKind)
            {
                case WaitKind.NextFrame: ready = true; break;
                // An amount of 3 set in frame 10 counts 2, 1, 0 and resumes in frame 13.
                case WaitKind.Frames: ready = --s.remaining <= 0; break;
                // Scaled time, so a time scale of 0 holds this wait while RealSeconds keeps
                // counting.
                case WaitKind.Seconds: s.remaining -= dt; ready = s.remaining <= 1e-4f; break;
                case WaitKind.RealSeconds: s.remaining -= udt; ready = s.remaining <= 1e-4f; break;
                case WaitKind.Until: ready = Check(s, true); break;
                case WaitKind.While: ready = !Check(s, false); break;
            }
            if (ready) Step(s);
        }
        Compact();
    }

    internal void AdvanceEndOfFrame() => AdvanceKind(WaitKind.EndOfFrame);
    internal void AdvanceFixedStep() => AdvanceKind(WaitKind.FixedStep);

    private void AdvanceKind(WaitKind kind)
    {
        var n = running.Count;
        for (var i = 0; i < n; i++)
        {
            var s = running[i];
            if (s.IsRunning && s.waitKind == kind) Step(s);
        }
        Compact();
    }

    /// <summary>
    /// If the condition throws, whenThrows makes ready come out true for both Until and While; the
    /// Step that follows then finds a stopped sequence and runs nothing.
    /// </summary>
    private bool Check(Sequence s, bool whenThrows)
    {
        try { return s.condition!(); }
        catch (Exception e) { s.Stop(); dirty = true; runtime.ReportError(s.Owner, e); return whenThrows; }
    }

    /// <summary>Runs the sequence until its next wait.</summary>
    private void Step(Sequence s)
    {
        while (s.IsRunning && s.Stack.Count > 0)
        {
            var top = s.Stack.Peek();
            bool moved;
            s.stepping = true;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                // Cleared before Stop, which would otherwise put off the unwinding as if the step
                // were still executing.
                s.stepping = false;
                s.Stop();
                dirty = true;
                runtime.ReportError(s.Owner, e);
                break;
            }
            finally { s.stepping = false; }
            if (!s.IsRunning) { s.Unwind(); break; }
            if (!moved)
            {
                // The iterator that nested this one continues in the same call, without losing a
                // frame.
                s.Stack.Pop().Dispose();
                continue;
            }
            var w = top.Current;
            if (w.Kind == WaitKind.Nested)
            {
                if (w.Inner is not null) s.Stack.Push(w.Inner);
                continue;
            }
            s.waitKind = w.Kind;
            s.remaining = w.Amount;
            s.condition = w.Condition;
            s.waitFrame = runtime.Time.FrameCount;
            return;
        }
        if (s.Stack.Count == 0) s.IsRunning = false;
        dirty = true;
    }

    private void Compact()
    {
        if (!dirty) return;
        running.RemoveAll(static s => !s.IsRunning);
        dirty = false;
    }

    internal void Clear()
    {
        // Count is read again on each turn, so a sequence started by a finally block here is
        // stopped too.
        for (var i = 0; i < running.Count; i++) running[i].Stop();
        running.Clear();
    }
}
