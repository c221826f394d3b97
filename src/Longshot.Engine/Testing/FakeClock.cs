using Longshot.Engine.Services;

namespace Longshot.Engine.Testing;

/// <summary>A clock a test sets and advances.</summary>
public sealed class FakeClock : IClock
{
    public FakeClock(DateTime start) => Now = start;
    public DateTime Now { get; set; }
    public void Advance(TimeSpan by) => Now += by;
}
