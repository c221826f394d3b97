namespace Longshot.Engine.Store;

// The typed face of the store: the game names its keys once, in its key table, and reads and writes
// them through these, so a misspelt or mistyped key does not compile.
public sealed partial class PrefStore
{
    public int Get(IntKey key) => GetInt(key.Name);
    public float Get(FloatKey key) => GetFloat(key.Name);
    public string Get(TextKey key) => GetString(key.Name);

    public void Set(IntKey key, int value) => SetInt(key.Name, value);
    public void Set(FloatKey key, float value) => SetFloat(key.Name, value);
    public void Set(TextKey key, string value) => SetString(key.Name, value);

    public bool Has(IntKey key) => HasKey(key.Name);
    public bool Has(FloatKey key) => HasKey(key.Name);
    public bool Has(TextKey key) => HasKey(key.Name);

    /// <summary>The type the key's name holds in the store (another type than the key's own when the data was edited), or null when absent.</summary>
    public PrefType? TypeOf(IntKey key) => TypeOf(key.Name);
}
