using Longshot.Engine.Core;

namespace Longshot.Engine.Services;

/// <summary>
/// The cross-promotion tile's model: a list of promoted games and the one on show. The desktop draws
/// <see cref="Current"/> while <see cref="IsShowing"/> (its picture, or <see cref="CardColor"/> when it has
/// none to draw) and calls <see cref="OpenCurrent"/> and <see cref="Close"/> from the tile's buttons.
/// </summary>
public sealed class CrossPromotionWidget : ICrossPromotion
{
    // Card colours for games whose picture is not drawn: the house accent and a few calm partners.
    private static readonly Color[] Cards =
    {
        Color.FromHex("#FF9900"), Color.FromHex("#3B82C4"), Color.FromHex("#2FA37A"),
        Color.FromHex("#8E5CC8"), Color.FromHex("#D9413B"), Color.FromHex("#C9A227"),
    };

    private readonly object gate = new();
    private readonly List<PromotedGame> games = new();
    private readonly IUrlOpener urls;
    private readonly ILog log;
    private int next;
    private PromotedGame? current;
    private bool showing;

    public CrossPromotionWidget(IUrlOpener urls, ILog log)
    {
        this.urls = urls ?? throw new ArgumentNullException(nameof(urls));
        this.log = log ?? throw new ArgumentNullException(nameof(log));
    }

    public IReadOnlyList<PromotedGame> Games { get { lock (gate) return games.ToArray(); } }
    public int Count { get { lock (gate) return games.Count; } }
    public PromotedGame? Current { get { lock (gate) return current; } }
    public bool IsShowing { get { lock (gate) return showing; } }
    public int UpdatesChecked { get; private set; }
    public int Opened { get; private set; }

    /// <summary>Shows the next game of the list (in turn); with an empty list nothing is shown.</summary>
    public void ShowNew()
    {
        lock (gate) ShowNextLocked();
    }

    public void Close()
    {
        lock (gate) showing = false;
    }

    /// <summary>Empties the list. A tile on show stays until the next refresh, as the list it came from is being replaced.</summary>
    public void Clear()
    {
        lock (gate) { games.Clear(); next = 0; }
    }

    public void Add(PromotedGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        lock (gate) games.Add(game);
    }

    /// <summary>Brings the tile up to date with the list: a shown game that left the list gives way to one that is there.</summary>
    public void CheckForUpdates()
    {
        lock (gate)
        {
            UpdatesChecked++;
            if (current is not null && !games.Contains(current))
            {
                current = null;
                if (showing) ShowNextLocked();
            }
        }
    }

    /// <summary>The player pressed the tile's button: opens the shown game's store link.</summary>
    public void OpenCurrent()
    {
        PromotedGame? c;
        lock (gate) c = showing ? current : null;
        if (c is null) return;
        if (urls.Open(c.StoreLink)) Opened++;
        else log.Warn("promo", $"refused to open '{c.StoreLink}'");
    }

    /// <summary>The colour card of a game, the same for the same name on every run.</summary>
    public static Color CardColor(PromotedGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var h = 2166136261u; // FNV-1a: stable across runs, unlike string.GetHashCode
        foreach (var ch in game.Name) { h ^= ch; h *= 16777619u; }
        return Cards[h % (uint)Cards.Length];
    }

    private void ShowNextLocked()
    {
        if (games.Count == 0) { showing = false; current = null; return; }
        if (next >= games.Count) next = 0;
        current = games[next];
        next = (next + 1) % games.Count;
        showing = true;
    }
}
