namespace Longshot.Engine.Services;

/// <summary>Named custom events with named integer values.</summary>
public interface IAnalyticsSink
{
    void LogEvent(string name, IReadOnlyDictionary<string, int> values);
}
