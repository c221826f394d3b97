namespace Longshot.Engine.Services;

/// <summary>A real-time database held in memory; reads finish on worker threads like the hosted one.</summary>
public sealed class MemoryDatabase : IRealtimeDatabase
{
    private readonly Dictionary<string, string> values;
    public MemoryDatabase(IDictionary<string, string>? values = null) => this.values = new(values ?? new Dictionary<string, string>(), StringComparer.Ordinal);

    public string Uri { get; private set; } = "";
    public void Initialize(string uri) => Uri = uri;

    public void ReadAsync(string path, Action<DatabaseRead> completion)
    {
        string? v;
        lock (values) values.TryGetValue(path.Trim('/'), out v);
        ThreadPool.QueueUserWorkItem(_ => completion(new DatabaseRead(path, v is not null, v)));
    }
}
