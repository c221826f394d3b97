using Longshot.Engine.Services;
using Longshot.Game.Ads;

namespace Longshot.Desktop.Rendering;

/// <summary>
/// Which of our own titles a house advertisement shows: the games the feed gave the cross-promotion
/// widget, else the bundled ones; the next one each time an advertisement opens.
/// </summary>
public sealed class AdTitles
{
    private int next;

    public PromotedGame? Next(ICrossPromotion promotion)
    {
        var list = promotion.Games;
        if (list.Count == 0) list = BundledFeed.Games;
        if (list.Count == 0) return null;
        var game = list[next % list.Count];
        next = (next + 1) % 1_000_000;
        return game;
    }
}
