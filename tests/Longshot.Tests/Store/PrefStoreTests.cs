/*
 * Exercises the preference store against real SQLite files in a temporary folder, and once in
 * memory. Most tests write through one PrefStore, close it and open the path again, since only a
 * reopened store proves what reached the disk. Some go round the store with their own SQLite
 * connection or plain file calls, either to look at the rows or to plant damage. Problems are read
 * from OpenNotice, WriteNotice and the captured log, and a fixed clock makes the names of files
 * set aside predictable.
 */
using Longshot.Engine.Store;
using Longshot.Engine.Testing;
using Microsoft.Data.Sqlite;

namespace Longshot.Tests.Store;

public sealed class PrefStoreTests : IDisposable
{
    private readonly TempFolder dir = new();
    /// <summary>
    /// Shared by the stores a test opens with it, so its lines add up across reopenings within that
    /// test.
    /// </summary>
    private readonly MemoryLog log = new();

    public void Dispose() => dir.Dispose();

    private PrefStore OpenFile() => PrefStore.Open(dir.File("prefs.db"), log);

    /// <summary>
    /// Values that a careless round trip would change: -0 equals 0 under ==, NaN does not equal
    /// itself, and 0.1 and 1/3 have no exact binary form.
    /// </summary>
    private static readonly float[] Floats =
        { 0.1f, -0f, float.Epsilon, float.MaxValue, float.MinValue, float.NaN, float.PositiveInfinity, 1f / 3f, 5.0f };

    /// <summary>What each key should read back as after <see cref="Fill"/>: (key, int, float, string, present).</summary>
    private static readonly (string Key, int I, float F, string S, bool Has)[] Expected =
    {
        ("Coin", 1000, 0f, "", true),               // int key reads its type's zero through the other getters
        ("coin", 0, 0f, "", false),                 // keys are case-sensitive
        ("COIN", -7, 0f, "", true),
        ("sensitivity", 0, 5.0f, "", true),
        ("DailyBonus", 0, 0f, "8/16/2017 2:23:00 PM", true),
        ("empty", 0, 0f, "", true),                 // an empty string is still a present key
        ("unicode", 0, 0f, "Ünïcødé ✓ \"quoted\" 'x'\n", true),
        ("retyped", 0, 2.5f, "", true),             // last write decides the type
        ("", 42, 0f, "", true),                     // the empty key is a key like any other
        ("missing", 0, 0f, "", false),
    };

    /// <summary>
    /// Must stay in step with Expected and with the count in AssertFilled. The order of the three
    /// "retyped" writes matters: the float comes last, so the int and string getters must then give
    /// 0 and "".
    /// </summary>
    private static void Fill(PrefStore s)
    {
        s.SetInt("Coin", 1000);
        s.SetInt("COIN", -7);
        s.SetFloat("sensitivity", 5.0f);
        s.SetString("DailyBonus", "8/16/2017 2:23:00 PM");
        s.SetString("empty", "");
        s.SetString("unicode", "Ünïcødé ✓ \"quoted\" 'x'\n");
        s.SetInt("retyped", 3);
        s.SetString("retyped", "three");
        s.SetFloat("retyped", 2.5f);
        s.SetInt("", 42);
        // Makes the keys f0 to f8, which AssertFilled reads back by the same index.
        for (var i = 0; i < Floats.Length; i++) s.SetFloat($"f{i}", Floats[i]);
        s.SetString("big", new string('x', 100_000));
    }

    /// <summary>
    /// Checks every getter on every key, not just the one matching its type, so a value leaking
    /// across types is caught. The text in when tells which stage failed.
    /// </summary>
    private static void AssertFilled(PrefStore s, string when)
    {
        foreach (var (key, i, f, str, has) in Expected)
        {
            Assert.True(has == s.HasKey(key), $"{when}: HasKey('{key}')");
            Assert.True(i == s.GetInt(key), $"{when}: GetInt('{key}') = {s.GetInt(key)}");
            // Compares bits, because == would accept 0 for -0 and would reject a NaN that came
            // back intact.
            Assert.True(BitConverter.SingleToInt32Bits(f) == BitConverter.SingleToInt32Bits(s.GetFloat(key)), $"{when}: GetFloat('{key}')");
            Assert.True(str == s.GetString(key), $"{when}: GetString('{key}')");
        }
        for (var k = 0; k < Floats.Length; k++)
            Assert.True(BitConverter.SingleToInt32Bits(Floats[k]) == BitConverter.SingleToInt32Bits(s.GetFloat($"f{k}")),
                $"{when}: float {Floats[k]:R} came back as {s.GetFloat($"f{k}"):R}");
        Assert.Equal(100_000, s.GetString("big").Length);
        // 8 present keys, 9 floats and "big" make 18. This catches stray extra rows, which the
        // lookups by key cannot see.
        Assert.Equal(Expected.Count(e => e.Has) + Floats.Length + 1, s.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Keys_types_absent_zeros_and_delete_all(bool onDisk)
    {
        // The in-memory store stops after the first check, as there is no file to reopen; the
        // return still disposes it.
        using (var s = onDisk ? OpenFile() : PrefStore.InMemory())
        {
            Assert.Equal(0, s.Count);
            Fill(s);
            AssertFilled(s, "after writing");
            if (!onDisk) return;
        }

        using (var s = OpenFile())
        {
            AssertFilled(s, "after reopening");
            s.DeleteAll();
            Assert.Equal(0, s.Count);
            Assert.False(s.HasKey("Coin"));
            Assert.Equal(0, s.GetInt("Coin"));
            s.SetInt("Coin", 1000); // the wiped store takes new writes
        }

        using (var s = OpenFile())
        {
            // One key, not 18 or 19: the wipe itself reached the file, and so did the write made
            // after it.
            Assert.Equal(1, s.Count);
            Assert.Equal(1000, s.GetInt("Coin"));
        }
        Assert.True(File.Exists(dir.File("prefs.db")), "the wipe deletes rows, not the file");
    }

    [Fact]
    public void A_returned_write_is_in_the_file_before_the_store_closes()
    {
        // Stays open to the end of the test, so nothing seen below can be due to the flush on
        // closing.
        using var s = OpenFile();
        s.SetInt("Coin", 1234);
        s.SetFloat("volume", 0.75f);
        s.SetString("PlayDate", "12/23/2026 12:00:00 PM");

        // A second, independent connection sees exactly what the game wrote, without the store closing.
        var cs = new SqliteConnectionStringBuilder { DataSource = dir.File("prefs.db"), Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        // The connection is read-only, so it cannot alter what it inspects, and unpooled, so its
        // file handle is released on dispose.
        using var other = new SqliteConnection(cs.ToString());
        other.Open();
        using var cmd = other.CreateCommand();
        // The sort gives the rows a fixed order, so they can be compared as one list.
        cmd.CommandText = "SELECT key, type, value FROM prefs ORDER BY key";
        using var r = cmd.ExecuteReader();
        var rows = new List<string>();
        while (r.Read()) rows.Add($"{r.GetString(0)}:{r.GetInt64(1)}:{r.GetValue(2)}");
        // The middle number is the type: 1 for int, 2 for float, 3 for string. A float is stored
        // as the integer of its bits, so 0.75 is kept as 1061158912.
        Assert.Equal(new[]
        {
            "Coin:1:1234",
            "PlayDate:3:12/23/2026 12:00:00 PM",
            $"volume:2:{BitConverter.SingleToInt32Bits(0.75f)}",
        }, rows);

        // WAL mode is recorded in the database file itself, so this second connection reports what
        // the store set.
        var journal = new SqliteCommand("PRAGMA journal_mode", other).ExecuteScalar();
        Assert.Equal("wal", journal);
    }

    [Fact]
    public void A_write_of_the_stored_value_does_not_touch_the_disk()
    {
        using var s = OpenFile();
        s.SetInt("Coin", 5);
        s.SetFloat("volume", 0f);
        s.SetString("name", "Ghost");
        // Taken after the first writes, so the loop below is measured against a store that already
        // holds all three values.
        var writes = s.DiskWrites;
        var wal = new FileInfo(dir.File("prefs.db-wal")).Length;

        for (var i = 0; i < 100; i++)
        {
            s.SetInt("Coin", 5);
            s.SetFloat("volume", 0f);
            s.SetString("name", "Ghost");
        }
        Assert.Equal(writes, s.DiskWrites);
        // The length backs up the counter: a write that went uncounted would still have made the
        // log longer.
        Assert.Equal(wal, new FileInfo(dir.File("prefs.db-wal")).Length);

        // Same number, other type or other bits: these are real changes.
        s.SetFloat("Coin", 5f);
        // 0 and -0 are equal under == but differ in the sign bit, so a check with == would lose
        // this change.
        s.SetFloat("volume", -0f);
        s.SetString("name", "ghost");
        // One write each for the new type of "Coin", the sign of "volume" and the case of "name".
        Assert.Equal(writes + 3, s.DiskWrites);
    }

    [Fact]
    public void The_log_is_folded_back_in_the_background_and_then_reused()
    {
        var wal = dir.File("prefs.db-wal");
        using (var s = OpenFile())
        {
            void Burst(int from)
            {
                // Each i differs from the value before it. Repeating a value would be skipped as
                // unchanged, would not count as a write, and the checkpoint would not come.
                for (var i = from; i < from + WalCheckpointer.WritesPerCheckpoint; i++) s.SetInt("Coin", i);
            }

            Burst(0);
            // The checkpoint runs on another thread, so the test polls for up to five seconds
            // instead of expecting it at once.
            Assert.True(SpinWait.SpinUntil(() => s.Checkpoints == 1, 5000), "no background checkpoint after a burst of writes");
            // The yardstick for the end: after five more bursts the log may be at most 8 pages of
            // 4096 bytes, 32768 bytes, longer than this.
            var afterOne = new FileInfo(wal).Length;
            for (var burst = 1; burst < 6; burst++)
            {
                Burst(burst * WalCheckpointer.WritesPerCheckpoint);
                // Waiting here before the next burst keeps the count at one checkpoint per burst;
                // bursts run together could share one.
                Assert.True(SpinWait.SpinUntil(() => s.Checkpoints == burst + 1, 5000), $"checkpoint {burst + 1}");
            }
            // a checkpointed log starts again from its beginning instead of growing with every burst
            Assert.InRange(new FileInfo(wal).Length, 1, afterOne + 8 * 4096);
            // The last burst starts at 5 times WritesPerCheckpoint and ends one short of 6 times
            // it.
            Assert.Equal(6 * WalCheckpointer.WritesPerCheckpoint - 1, s.GetInt("Coin"));
            Assert.Null(s.WriteNotice); // no write was refused while a checkpoint ran beside it
        }
        Assert.False(File.Exists(wal), "closing the store folds the log in and removes it");
        using var again = OpenFile();
        Assert.Equal(6 * WalCheckpointer.WritesPerCheckpoint - 1, again.GetInt("Coin"));
    }

    [Fact]
    public void Writes_after_dispose_are_refused_loudly()
    {
        // Has no using, because disposing early is the point of the test.
        var s = OpenFile();
        s.Dispose();
        Assert.Throws<ObjectDisposedException>(() => s.SetInt("Coin", 1));
        Assert.Throws<ObjectDisposedException>(() => s.DeleteAll());
    }

    /// <summary>Ways a store file can be unreadable; the bool says whether the fixture has a -wal to keep.</summary>
    public static TheoryData<string, Action<string>, bool> Damage => new()
    {
        { "not a database", p => File.WriteAllText(p, "this is not an SQLite file, it is a save from something else\n" + new string('#', 5000)), true },
        { "too short", p => File.WriteAllText(p, "SQLite"), true },
        { "damaged header", p => { MakeValidStore(p); var b = File.ReadAllBytes(p); for (var i = 16; i < 24; i++) b[i] = 0xEE; File.WriteAllBytes(p, b); }, true },
        { "a folder in the way", p => Directory.CreateDirectory(p), true },
        // found only once SQLite has the file open: what was on disk must still be what is kept
        { "damaged pages", p => { MakeValidStore(p); var b = File.ReadAllBytes(p); for (var i = 4096; i < b.Length; i++) b[i] = 0x5A; File.WriteAllBytes(p, b); }, true },
        { "foreign table", p => Sql(p, "CREATE TABLE prefs (name TEXT, data BLOB)"), true },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void An_unreadable_store_is_set_aside_with_a_notice_and_the_game_starts_empty(string what, Action<string> damage, bool walKept)
    {
        // Order matters here: the damage may build a valid store first, and closing that store
        // removes its own log, so the false -wal can only be planted afterwards.
        var path = dir.File("prefs.db");
        damage(path);
        if (walKept) File.WriteAllText(path + "-wal", "wal of the broken file");
        // Null for the folder case, which has no bytes to compare.
        var before = File.Exists(path) ? File.ReadAllBytes(path) : null;
        // Gives the suffix 20261223-090507 in every name below.
        var clock = new FakeClock(new DateTime(2026, 12, 23, 9, 5, 7));

        using (var s = PrefStore.Open(path, log, clock))
        {
            Assert.True(s.OpenNotice is not null, what);
            Assert.Contains("prefs.db.corrupt-20261223-090507", s.OpenNotice);
            Assert.Equal(0, s.Count);
            s.SetInt("Coin", 1000);
        }
        // What is set aside keeps its kind, so the folder in the way is found as a folder.
        Assert.True(File.Exists(path + ".corrupt-20261223-090507") || Directory.Exists(path + ".corrupt-20261223-090507"), what);
        if (walKept) Assert.Equal("wal of the broken file", File.ReadAllText(path + ".corrupt-20261223-090507-wal"));
        // Opening a file with SQLite can change it, so the kept one is compared byte for byte with
        // what lay there before.
        if (before is not null) Assert.True(before.SequenceEqual(File.ReadAllBytes(path + ".corrupt-20261223-090507")), $"{what}: the kept file differs from the one on disk");
        Assert.False(File.Exists(path + ".opening"), $"{what}: the copy taken before opening was left behind");
        Assert.True(log.Lines.Any(l => l.Contains("ERROR") && l.Contains("corrupt-20261223-090507")), what);

        // The replacement must be an ordinary store: it opens without a notice and holds the write
        // made after the damage.
        using (var again = PrefStore.Open(path, log, clock))
        {
            Assert.Null(again.OpenNotice);
            Assert.Equal(1000, again.GetInt("Coin"));
        }

        // A second failure in the same second does not overwrite the first file set aside.
        File.WriteAllText(path, "broken again");
        // The clock has not moved, so the plain name is already taken and the new one gets "-2".
        using var third = PrefStore.Open(path, log, clock);
        Assert.Contains("corrupt-20261223-090507-2", third.OpenNotice);
    }

    /// <summary>Rows the store never writes; each must read as absent and leave every other key standing.</summary>
    public static TheoryData<string, string> BadRows => new()
    {
        { "text under an int key", "('Coin', 1, 'lots')" },
        { "a real under a float key", "('Coin', 2, 0.5)" },
        { "a real under an int key", "('Coin', 1, 3.25)" },
        { "an unknown type", "('Coin', 9, 1)" },
        { "a blob", "('Coin', 1, x'DEADBEEF')" },
        { "a null value", "('Coin', 3, NULL)" },
        { "an int too large for 32 bits", "('Coin', 1, 5000000000)" },
        { "a text type column", "('Coin', 'int', 1)" },
        { "a blob key", "(x'00FF', 1, 1)" },
    };

    [Theory]
    [MemberData(nameof(BadRows))]
    public void One_unexpected_row_reads_as_absent_and_every_other_key_is_kept(string what, string row)
    {
        var path = dir.File("prefs.db");
        // Closed before the odd row goes in, so the row is met when the store next opens the file.
        using (var s = PrefStore.Open(path, new MemoryLog()))
        {
            s.SetInt("gold", 5);
            s.SetFloat("sensitivity", 5f);
            s.SetString("DailyBonus", "8/16/2017 2:23:00 PM");
        }
        // Goes round the store, whose setters could not produce such a row.
        Sql(path, $"INSERT INTO prefs VALUES {row}");

        using (var s = OpenFile())
        {
            // One odd row must not condemn the whole file, in contrast to the damage cases above.
            Assert.True(s.OpenNotice is null, $"{what}: the store was set aside: {s.OpenNotice}");
            Assert.False(s.HasKey("Coin"), what);
            Assert.Equal(0, s.GetInt("Coin"));
            Assert.Equal(5, s.GetInt("gold"));
            Assert.Equal(5f, s.GetFloat("sensitivity"));
            Assert.Equal("8/16/2017 2:23:00 PM", s.GetString("DailyBonus"));
            // The three good keys; the odd row is left out of the count too.
            Assert.Equal(3, s.Count);
            // Two wordings are accepted because the row with a blob key has no 'Coin' to name.
            Assert.Contains(log.Lines, l => l.Contains("WARN") && (l.Contains("'Coin'") || l.Contains("skipped")));
            s.SetInt("Coin", 1000); // a later write replaces the odd row
        }
        Assert.Empty(Directory.GetFiles(dir.Path, "*corrupt*"));
        // Reopening shows that the new value took the place of the odd row on disk as well.
        using var again = OpenFile();
        Assert.Equal(1000, again.GetInt("Coin"));
    }

    [Fact]
    public void A_kept_copy_that_passes_its_check_is_where_the_game_goes_on_from()
    {
        // a -wal that is a link to a device stops the live file opening, not a copy of it
        if (!File.Exists("/dev/full")) return;
        var path = dir.File("prefs.db");
        // Closing this store folds its log into the main file and removes it, which leaves the
        // -wal name free for the link.
        using (var s = PrefStore.Open(path, new MemoryLog()))
        {
            s.SetInt("Coin", 4321);
            s.SetString("name", "Ana");
        }
        // Writes to /dev/full fail as if the disk were full, so SQLite cannot use its log beside
        // the live file.
        File.CreateSymbolicLink(path + "-wal", "/dev/full");
        var clock = new FakeClock(new DateTime(2026, 12, 23, 9, 5, 7));

        using (var s = PrefStore.Open(path, log, clock))
        {
            Assert.True(s.OpenNotice is not null, "the live file opened after all");
            Assert.Contains("copy of it could be read", s.OpenNotice);
            Assert.Contains("prefs.db.corrupt-20261223-090507", s.OpenNotice);
            // Unlike the damage cases, the game does not start empty here: the values come from
            // the copy.
            Assert.Equal(4321, s.GetInt("Coin"));
            Assert.Equal("Ana", s.GetString("name"));
        }
        Assert.True(File.Exists(path + ".corrupt-20261223-090507"));
        // No notice the second time, so the recovered values now live in a healthy store under the
        // usual name.
        using var again = PrefStore.Open(path, log, clock);
        Assert.Null(again.OpenNotice);
        Assert.Equal(4321, again.GetInt("Coin"));
    }

    [Fact]
    public void A_write_that_fails_is_shown_once_kept_in_memory_and_retried_at_the_next_change()
    {
        var path = dir.File("prefs.db");
        // The file has to exist with a value in it before it can be made to refuse writes.
        using (var seed = PrefStore.Open(path, new MemoryLog())) seed.SetInt("Coin", 5);
        if (!Unwritable.Set(path, true)) return; // this machine cannot make a file refuse writes
        // The finally makes the file writable again even when an assertion fails, so that the
        // temporary folder can be cleaned up.
        try
        {
            using var s = PrefStore.Open(path, log);
            // Opening and reading still work on such a file, so the trouble shows only at the
            // first write.
            Assert.True(s.OpenNotice is null, string.Join("\n", log.Lines));
            Assert.Null(s.WriteNotice);
            // The setter does not throw; the failure is reported through WriteNotice.
            s.SetInt("Coin", 6);
            Assert.NotNull(s.WriteNotice);
            Assert.StartsWith("Progress cannot be saved: ", s.WriteNotice);
            Assert.Contains(path, s.WriteNotice);
            Assert.Contains("read-only", s.WriteNotice);
            for (var i = 0; i < 20; i++) s.SetInt("gold", i);
            Assert.Equal(6, s.GetInt("Coin")); // play goes on from memory
            Assert.Equal(19, s.GetInt("gold"));
            // 21 changes were made while the file refused writes, 1 to "Coin" and 20 to "gold",
            // yet the log has a single error line.
            Assert.Equal(1, log.Lines.Count(l => l.Contains("ERROR") && l.Contains("could not save")));

            Unwritable.Set(path, false); // the player fixed the file
            // This change concerns "gold" alone, but it must also carry the waiting "Coin" to
            // disk, which the reopened store confirms. Success clears the notice.
            s.SetInt("gold", 20);
            Assert.True(s.WriteNotice is null, s.WriteNotice);
        }
        finally
        {
            Unwritable.Set(path, false);
        }
        // The first store was disposed on leaving the try block, so these values come from the
        // file and not from its memory.
        using var reopened = PrefStore.Open(path, log);
        Assert.Equal(6, reopened.GetInt("Coin"));
        Assert.Equal(20, reopened.GetInt("gold"));
    }

    [Fact]
    public void A_folder_that_cannot_be_created_is_a_clear_error()
    {
        // An ordinary file where a parent folder is needed, so creating "sub" below it must fail.
        var blocker = dir.File("not-a-folder");
        File.WriteAllText(blocker, "x");
        var e = Assert.Throws<StorageException>(() => PrefStore.Open(Path.Combine(blocker, "sub", "prefs.db"), log));
        // The message names the folder that could not be made, not the database file.
        Assert.Contains(Path.Combine(blocker, "sub"), e.Message);
        Assert.Contains("cannot be created", e.Message);
    }

    [Fact]
    public void Every_read_after_a_run_of_writes_sees_the_last_one()
    {
        // how fast they are is measured by the benchmarks (StoreBench)
        using var s = OpenFile();
        for (var i = 0; i < 500; i++) s.SetInt("Coin", i);
        long sum = 0;
        for (var i = 0; i < 100_000; i++) sum += s.GetInt("Coin");
        // The last value written is 499 and all earlier ones are smaller, so a single stale read
        // would make the sum too low.
        Assert.Equal(499L * 100_000, sum);
    }

    /// <summary>
    /// 50 values of 200 characters take over 10000 bytes, so the file reaches well past byte 4096,
    /// where the "damaged pages" case begins to overwrite. Disposing the store leaves everything in
    /// the main file, which is the one the cases damage.
    /// </summary>
    private static void MakeValidStore(string path)
    {
        using var s = PrefStore.Open(path, new MemoryLog());
        for (var i = 0; i < 50; i++) s.SetString($"k{i}", new string('v', 200));
    }

    /// <summary>
    /// Runs one statement outside the store. The default open mode creates a missing file, which
    /// the "foreign table" case relies on. Without pooling the file is released on return, so no
    /// idle connection is left on it when the store opens it.
    /// </summary>
    private static void Sql(string path, string sql)
    {
        using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
