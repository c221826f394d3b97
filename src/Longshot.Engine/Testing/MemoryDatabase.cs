using Longshot.Engine.Services;

namespace Longshot.Engine.Testing;

/// <summary>
/// A real-time database held in memory, for tests: reads finish on worker threads like the hosted
/// one. With <see cref="HoldReads"/> set, reads wait until a test releases them, in the order it picks.
/// </summary>
public sealed class MemoryDatabase : IRealtimeDatabase
{
    private readonly object gate = new();
    private readonly Dictionary<string, string> values;
    private readonly List<(DatabaseRead Read, Action<DatabaseRead> Done)> held = new();
    private readonly List<string> requested = new();

    public MemoryDatabase(IDictionary<string, string>? values = null)
        => this.values = new(values ?? new Dictionary<string, string>(), StringComparer.Ordinal);

    public string Uri { get; private set; } = "";
    public int Initializations { get; private set; }
    public void Initialize(string uri) { Uri = uri; Initializations++; }

    /// <summary>Reads wait in <see cref="Held"/> until <see cref="Release"/>.</summary>
    public bool HoldReads { get; set; }
    public int Held { get { lock (gate) return held.Count; } }
    /// <summary>Every path asked for, in the order asked.</summary>
    public IReadOnlyList<string> Requested { get { lock (gate) return requested.ToArray(); } }

    public void Set(string path, string? value)
    {
        lock (gate)
        {
            if (value is null) values.Remove(path.Trim('/'));
            else values[path.Trim('/')] = value;
        }
    }

    public void ReadAsync(string path, Action<DatabaseRead> completion)
    {
        ArgumentNullException.ThrowIfNull(completion);
        DatabaseRead read;
        lock (gate)
        {
            requested.Add(path);
            var normal = DatabaseText.NormalizePath(path);
            string? v = null;
            if (normal is not null) values.TryGetValue(normal, out v);
            read = new DatabaseRead(path, v is not null, v);
            if (HoldReads) { held.Add((read, completion)); return; }
        }
        ThreadPool.QueueUserWorkItem(_ => completion(read));
    }

    /// <summary>Completes the held reads one after another on one worker thread, last asked first when <paramref name="reverse"/>.</summary>
    public void Release(bool reverse = false)
    {
        List<(DatabaseRead Read, Action<DatabaseRead> Done)> batch;
        lock (gate)
        {
            batch = new(held);
            held.Clear();
        }
        if (reverse) batch.Reverse();
        ThreadPool.QueueUserWorkItem(_ => { foreach (var (r, done) in batch) done(r); });
    }
}
