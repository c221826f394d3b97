namespace Longshot.Engine.Services;

/// <summary>A finished read of the hosted real-time database.</summary>
public sealed record DatabaseRead(string Path, bool Succeeded, string? Value);
