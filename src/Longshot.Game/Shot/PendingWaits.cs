namespace Longshot.Game.Shot;

/// <summary>
/// Equal waits in scaled seconds, one started per frame, that end in the order they began: what a
/// behaviour starting a short timed step every frame needs, without a sequence per frame. A wait started
/// in a frame counts from the next frame on, as a timed sequence does; when all slots are taken a new
/// wait is not started (the ones pending already cover the frames ahead).
/// </summary>
public sealed class PendingWaits
{
    private readonly float[] remaining;
    private readonly int[] startFrame;
    private int head, count;

    public PendingWaits(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        remaining = new float[capacity];
        startFrame = new int[capacity];
    }

    public int Count => count;

    public void Clear() { head = 0; count = 0; }

    public void Start(float seconds, int frame)
    {
        if (count == remaining.Length) return;
        var slot = (head + count) % remaining.Length;
        remaining[slot] = seconds;
        startFrame[slot] = frame;
        count++;
    }

    /// <summary>Counts down by this frame's scaled time; returns how many waits ended.</summary>
    public int Advance(float deltaSeconds, int frame)
    {
        var ended = 0;
        for (var k = 0; k < count; k++)
        {
            var i = (head + k) % remaining.Length;
            if (startFrame[i] < frame) remaining[i] -= deltaSeconds;
        }
        while (count > 0 && startFrame[head] < frame && remaining[head] <= 1e-7f)
        {
            head = (head + 1) % remaining.Length;
            count--;
            ended++;
        }
        return ended;
    }
}
