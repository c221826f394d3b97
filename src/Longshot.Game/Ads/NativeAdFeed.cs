using System.Globalization;
using Longshot.Engine.Core;
using Longshot.Engine.Services;

namespace Longshot.Game.Ads;

/// <summary>
/// Fills the cross-promotion widget with promoted games from the hosted database: reads the record
/// count, draws <see cref="numOfAds"/> different records, reads four fields of each and hands them to
/// the widget. One feed lives for the whole run.
/// Reads finish on the database client's worker threads; whatever they store is guarded by one lock,
/// and each field is filed under the record it was read for, whatever order the answers come in.
/// A record with a field that could not be read is left out; the others are still handed over once
/// every read has finished, so one bad answer does not cost the whole list.
/// </summary>
public sealed class NativeAdFeed : Behaviour
{
    public const string CountPath = "addtype/native";
    public const float DrawIntervalSeconds = 0.01f;
    private const int FieldsPerRecord = 4;

    /// <summary>The live feed.</summary>
    [ProcessWide] public static NativeAdFeed? Instance;

    // Set by the scene builder.
    public string nativeName = "native";
    /// <summary>The database address; empty for the bundled document.</summary>
    public string uri = "";
    /// <summary>The cross-promotion widget; the platform's own when the builder leaves it unset.</summary>
    public ICrossPromotion? m_option;
    public int numOfAds = 5;

    // Run-time state. The fields below are written by read completions: touch them under the lock.
    public int natives;
    public bool nowLoad;
    public List<int> usedN = new();
    public List<string?> nativeGameNames = new();
    public List<string?> nativeVideoLinks = new();
    public List<string?> NativePlayStoreLinks = new();
    public List<string?> PakageNames = new();

    private readonly object gate = new();
    private int readsFinished;
    private int recordsDrawn;
    private bool duplicate;
    private IRealtimeDatabase? database;

    /// <summary>True once the widget has been given the entries.</summary>
    public bool EntriesAdded { get; private set; }

    protected override void Awake()
    {
        lock (gate) nowLoad = false;
        duplicate = !SceneSurvivor.Claim(this, ref Instance);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        if (duplicate) return;
        m_option ??= Services.Promotion;
        database = Services.Database;
        database.Initialize(uri);
        ReadCount();
        StartSequence("fetch", FetchSteps());
    }

    private void ReadCount()
    {
        database!.ReadAsync(CountPath, read =>
        {
            if (!read.Succeeded || read.Value is null) return;
            if (!int.TryParse(read.Value.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
            {
                Services.Log.Warn(AdLog.Tag, $"promoted-games count '{Printable(read.Value)}' is not a whole number");
                return;
            }
            lock (gate)
            {
                natives = count;
                nowLoad = true;
            }
        });
    }

    private IEnumerator<Wait> FetchSteps()
    {
        yield return Wait.Until(CountArrived);
        int count;
        lock (gate) count = natives;
        for (var i = 1; i <= numOfAds; i++)
        {
            var k = UniqueNativeInt(1, count);
            if (k < 0)
            {
                Services.Log.Info(AdLog.Tag, $"the feed holds {Math.Max(0, count - 1)} promoted games to draw from; {i - 1} of {numOfAds} fetched");
                break;
            }
            ReadRecord(nativeName + k.ToString(CultureInfo.InvariantCulture));
            usedN.Add(k);
            yield return Wait.Seconds(DrawIntervalSeconds);
        }
        m_option?.Clear();
        StartSequence("entries", EntrySteps());
    }

    private bool CountArrived()
    {
        lock (gate) return nowLoad;
    }

    private bool AllReadsFinished()
    {
        lock (gate) return readsFinished == recordsDrawn * FieldsPerRecord;
    }

    /// <summary>
    /// A whole number from min up to but not including max that is not in <see cref="usedN"/>; -1 when
    /// every such number is already used (drawing again would never end).
    /// </summary>
    public int UniqueNativeInt(int min, int max)
    {
        if (max <= min) return -1;
        var used = 0;
        foreach (var n in usedN) if (n >= min && n < max) used++;
        if ((long)max - min - used <= 0) return -1; // usedN holds no duplicates, so this counts the free numbers
        while (true)
        {
            var k = Random.Range(min, max);
            if (!usedN.Contains(k)) return k;
        }
    }

    private void ReadRecord(string path)
    {
        int record;
        lock (gate)
        {
            record = recordsDrawn++;
            nativeGameNames.Add(null);
            nativeVideoLinks.Add(null);
            NativePlayStoreLinks.Add(null);
            PakageNames.Add(null);
        }
        ReadField(path + "/name", nativeGameNames, record);
        ReadField(path + "/vlink", nativeVideoLinks, record);
        ReadField(path + "/playlink", NativePlayStoreLinks, record);
        ReadField(path + "/pakage", PakageNames, record);
    }

    private void ReadField(string path, List<string?> field, int record)
    {
        var answered = 0;
        database!.ReadAsync(path, read =>
        {
            if (Interlocked.Exchange(ref answered, 1) != 0) return; // one answer per read
            lock (gate)
            {
                if (read.Succeeded && read.Value is not null) field[record] = read.Value;
                readsFinished++;
            }
        });
    }

    private IEnumerator<Wait> EntrySteps()
    {
        yield return Wait.Until(AllReadsFinished);
        var widget = m_option;
        if (widget is null) yield break;
        var entries = new List<PromotedGame>();
        var incomplete = 0;
        lock (gate)
        {
            for (var i = 0; i < recordsDrawn; i++)
            {
                if (nativeGameNames[i] is { } name && PakageNames[i] is { } package && NativePlayStoreLinks[i] is { } store && nativeVideoLinks[i] is { } picture)
                    entries.Add(new PromotedGame(name, package, store, picture));
                else incomplete++;
            }
        }
        if (incomplete > 0) Services.Log.Warn(AdLog.Tag, $"{incomplete} promoted game(s) left out: a field could not be read");
        foreach (var e in entries) widget.Add(e);
        widget.CheckForUpdates();
        EntriesAdded = true;
    }

    private static string Printable(string s)
    {
        var t = s.Length > 40 ? s[..40] + "…" : s;
        return new string(t.Select(c => char.IsControl(c) ? '?' : c).ToArray());
    }
}
