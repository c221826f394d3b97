namespace Longshot.Engine.Services;

/// <summary>The cross-promotion tile's model: a list of promoted games and the one on show.</summary>
public sealed class CrossPromotionWidget : ICrossPromotion
{
    private readonly object gate = new();
    private readonly List<PromotedGame> games = new();
    private readonly IUrlOpener urls;
    private readonly ILog log;
    private int next;

    public CrossPromotionWidget(IUrlOpener urls, ILog log) { this.urls = urls; this.log = log; }

    public IReadOnlyList<PromotedGame> Games { get { lock (gate) return games.ToArray(); } }
    public PromotedGame? Current { get; private set; }
    public bool IsShowing { get; private set; }
    public int UpdatesChecked { get; private set; }

    public void ShowNew()
    {
        lock (gate)
        {
            if (games.Count == 0) { IsShowing = false; Current = null; return; }
            Current = games[next % games.Count];
            next = (next + 1) % games.Count;
            IsShowing = true;
        }
    }

    public void Close() => IsShowing = false;

    public void Clear()
    {
        lock (gate) { games.Clear(); next = 0; }
    }

    public void Add(PromotedGame game)
    {
        lock (gate) games.Add(game);
    }

    public void CheckForUpdates()
    {
        UpdatesChecked++;
        lock (gate)
        {
            // a shown tile whose game left the list moves on to one that is there
            if (Current is not null && !games.Contains(Current)) { Current = null; if (IsShowing) { IsShowing = false; } }
        }
        if (IsShowing && Current is null) ShowNew();
    }

    public void OpenCurrent()
    {
        var c = Current;
        if (c is null) return;
        if (!urls.Open(c.StoreLink)) log.Warn("promo", $"refused to open '{c.StoreLink}'");
    }
}
