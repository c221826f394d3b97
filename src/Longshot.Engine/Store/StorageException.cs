namespace Longshot.Engine.Store;

/// <summary>
/// The data folder or the store file cannot be used at all (not creatable, not writable, in use).
/// The message is written for the player; the host shows it and exits cleanly.
/// </summary>
public sealed class StorageException : IOException
{
    public StorageException(string message, Exception? inner = null) : base(message, inner) { }
}
