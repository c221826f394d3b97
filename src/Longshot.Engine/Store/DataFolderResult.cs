namespace Longshot.Engine.Store;

/// <summary>
/// The data folder ready for use (<see cref="Path"/>), or why it cannot be used (<see cref="Problem"/>,
/// a sentence for the player that names the folder).
/// </summary>
public sealed record DataFolderResult(string? Path, string? Problem)
{
    public bool Ok => Problem is null;

    public static DataFolderResult Usable(string path) => new(path, null);
    public static DataFolderResult Unusable(string problem) => new(null, problem);
}
