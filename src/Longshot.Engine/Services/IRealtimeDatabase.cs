namespace Longshot.Engine.Services;

/// <summary>
/// The hosted real-time database: reads complete on worker threads, in any order.
/// </summary>
public interface IRealtimeDatabase
{
    void Initialize(string uri);
    void ReadAsync(string path, Action<DatabaseRead> completion);
}
