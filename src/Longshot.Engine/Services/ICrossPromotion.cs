namespace Longshot.Engine.Services;

/// <summary>The small overlay that shows one promoted game at a time.</summary>
public interface ICrossPromotion
{
    IReadOnlyList<PromotedGame> Games { get; }
    PromotedGame? Current { get; }
    bool IsShowing { get; }
    void ShowNew();
    void Close();
    void Clear();
    void Add(PromotedGame game);
    void CheckForUpdates();
    /// <summary>The player pressed the tile's button.</summary>
    void OpenCurrent();
}
