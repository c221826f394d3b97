namespace Longshot.Engine.Store;

public enum PrefType { Int = 1, Float = 2, String = 3 }

/// <summary>
/// The persistent key-value store: integers, floats and strings under case-sensitive keys. A missing
/// key reads as 0, 0.0 or "". Writes are visible at once.
/// </summary>
public sealed class PrefStore : IDisposable
{
    private readonly Dictionary<string, (PrefType Type, object Value)> values = new(StringComparer.Ordinal);

    private PrefStore() { }

    public static PrefStore InMemory() => new();

    /// <summary>Opens (or creates) the store file. Placeholder until the SQLite backing lands.</summary>
    public static PrefStore Open(string path, Services.ILog log) => new();

    public int GetInt(string key) => values.TryGetValue(key, out var v) && v.Type == PrefType.Int ? (int)v.Value : 0;
    public float GetFloat(string key) => values.TryGetValue(key, out var v) && v.Type == PrefType.Float ? (float)v.Value : 0f;
    public string GetString(string key) => values.TryGetValue(key, out var v) && v.Type == PrefType.String ? (string)v.Value : "";
    public bool HasKey(string key) => values.ContainsKey(key);
    public void SetInt(string key, int value) => values[key] = (PrefType.Int, value);
    public void SetFloat(string key, float value) => values[key] = (PrefType.Float, value);
    public void SetString(string key, string value) => values[key] = (PrefType.String, value ?? "");
    public void DeleteAll() => values.Clear();
    public int Count => values.Count;
    public void Dispose() { }
}
