/*
 * Exercises the preference store directly and through the static Prefs calls, against SQLite files
 * in a temporary folder or in memory. The persistence tests write through one store, dispose it,
 * then open a second one on the same path, so what they assert has been through the disk. The
 * Prefs tests create a Harness first and let it carry the calls. Damage is staged behind the
 * store's back, by raw SQL or by overwriting the file's bytes before Open.
 */
using Engine.Core;
using Engine.Storage;
using Engine.Testing;

namespace Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the random name keeps cases from sharing a
    /// folder. Nothing is created here: tests that write the file by hand make the folder first,
    /// the rest rely on Open to do it.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "prefs-" + Guid.NewGuid().ToString("N"));
    private string DbPath => Path.Combine(_dir, "prefs.db");

    public void Dispose()
    {
        // Cases that use only in-memory stores leave no folder behind, and Delete would throw
        // without the check. Stores are already closed by now, because a test's using variables
        // end with the test method.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Fact]
    public void Values_survive_closing_and_reopening_the_file()
    {
        using (var store = PreferenceStore.Open(DbPath))
        {
            store.SetInt("money", 1250);
            store.SetFloat("Sens", 0.75f);
            store.SetString("Cloth", "blue");
            store.SetInt("gone", 1);
            store.Commit();
            // This delete and the write after it follow the only Commit, so disposing the store
            // has to save them too: 1300 and the missing key below prove it.
            store.DeleteKey("gone");
            store.SetInt("money", 1300);
        }
        using var reopened = PreferenceStore.Open(DbPath);
        Assert.Equal(1300, reopened.GetInt("money"));
        Assert.Equal(0.75f, reopened.GetFloat("Sens"));
        Assert.Equal("blue", reopened.GetString("Cloth"));
        Assert.False(reopened.HasKey("gone"));
    }

    [Fact]
    public void Frame_commits_what_changed_in_it()
    {
        using var store = PreferenceStore.Open(DbPath);
        // Handing the file store to the Harness makes Prefs.SetInt write into it.
        using var h = new Harness(prefs: store);
        Prefs.SetInt("FirstPlay", 1);
        Assert.True(store.HasUncommittedChanges);
        // No Commit is called here; stepping one frame has to do it.
        h.Step();
        Assert.False(store.HasUncommittedChanges);
    }

    [Theory]
    [InlineData("asInt")]
    [InlineData("asFloat")]
    [InlineData("asString")]
    public void Wrong_typed_values_read_as_the_default(string key)
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("asInt", 5);
        store.SetFloat("asFloat", 2.5f);
        store.SetString("asString", "x");
        // Each case skips the getter of its key's own type and tries the other two. For "asInt"
        // the float read gives -1, not 5 converted, and the string read gives "d", not "5".
        if (key != "asInt") Assert.Equal(-1, store.GetInt(key, -1));
        if (key != "asFloat") Assert.Equal(-1f, store.GetFloat(key, -1f));
        if (key != "asString") Assert.Equal("d", store.GetString(key, "d"));
    }

    [Fact]
    public void Unparsable_stored_value_reads_as_the_default()
    {
        using (var store = PreferenceStore.Open(DbPath)) store.SetInt("money", 10);
        // With pooling off, disposing the connection really closes the file, so no handle lingers
        // when the store reopens it or the folder is deleted.
        using (var raw = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={DbPath};Pooling=False"))
        {
            raw.Open();
            using var cmd = raw.CreateCommand();
            cmd.CommandText = "UPDATE prefs SET value = 'lots' WHERE key = 'money'";
            cmd.ExecuteNonQuery();
        }
        using var reopened = PreferenceStore.Open(DbPath);
        Assert.Equal(7, reopened.GetInt("money", 7));
    }

    [Fact]
    public void Damaged_file_is_moved_aside_and_the_store_starts_empty()
    {
        Directory.CreateDirectory(_dir);
        // These bytes lack the header SQLite expects at the start of a file, so it can't be read
        // as a database.
        File.WriteAllBytes(DbPath, Enumerable.Repeat((byte)0x5A, 4096).ToArray());
        // Created before the store because Open gets no log here, and its error is looked for in
        // the harness's list.
        using var h = new Harness();
        using var store = PreferenceStore.Open(DbPath);
        Assert.Equal(3, store.GetInt("money", 3));
        Assert.Contains(h.Errors, e => e.Contains("damaged"));
        Assert.Single(Directory.GetFiles(_dir, "prefs.db.damaged-*"));
        // The replacement must take writes as well: a failed save would show up as an error in the
        // list.
        store.SetInt("money", 4);
        store.Commit();
        Assert.DoesNotContain(h.Errors, e => e.Contains("could not be saved"));
    }

    /// <summary>
    /// Both ends of the range 0 to 10 are included. Outside it the default 7 comes back, not the
    /// nearest end: 11 reads as 7, not as 10.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(0, 0)]
    [InlineData(10, 10)]
    [InlineData(-1, 7)]
    [InlineData(11, 7)]
    [InlineData(int.MaxValue, 7)]
    public void A_ranged_read_gives_the_default_for_a_value_outside_the_range(int stored, int read)
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("n", stored);
        // As a float, int.MaxValue rounds to 2147483648, still far above 10, so one expected value
        // serves both types.
        store.SetFloat("f", stored);
        Assert.Equal(read, store.GetInt("n", 7, 0, 10));
        Assert.Equal(read, store.GetFloat("f", 7f, 0f, 10f));
        // Another type is no value at all.
        Assert.Equal(7, store.GetInt("f", 7, 0, 10));
        Assert.Equal(7f, store.GetFloat("n", 7f, 0f, 10f));
    }

    /// <summary>
    /// Null means the key is never set. A negative count restarts from zero, so -5 gives 1 and not
    /// -4, and int.MaxValue stays where it is instead of wrapping.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(41, 42)]
    [InlineData(-5, 1)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void A_count_goes_up_by_one_and_neither_wraps_nor_stays_negative(int? stored, int next)
    {
        using var h = new Harness();
        if (stored is { } n) Prefs.SetInt("Kills", n);
        Assert.Equal(next, Prefs.Increment("Kills"));
        Assert.Equal(next, Prefs.GetInt("Kills"));
    }

    [Fact]
    public void A_flag_is_on_only_at_one()
    {
        using var h = new Harness();
        // Only the int 1 turns a flag on. The float 1 and the text "1" don't count, nor does
        // another non-zero int.
        var stored = new (string Key, Action Set, bool On)[]
        {
            ("one", () => Prefs.SetInt("one", 1), true), ("zero", () => Prefs.SetInt("zero", 0), false),
            ("two", () => Prefs.SetInt("two", 2), false), ("minus", () => Prefs.SetInt("minus", -1), false),
            ("float", () => Prefs.SetFloat("float", 1f), false), ("text", () => Prefs.SetString("text", "1"), false),
            ("absent", () => { }, false),
        };
        foreach (var (_, set, _) in stored) set();
        // Comparing key and flag in pairs makes a failure name the key at fault.
        Assert.Equal(stored.Select(s => (s.Key, s.On)), stored.Select(s => (s.Key, Prefs.GetFlag(s.Key))));
    }

    [Fact]
    public void A_damaged_file_opened_before_any_runtime_is_reported_to_the_given_log()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllBytes(DbPath, Enumerable.Repeat((byte)0x5A, 4096).ToArray());
        var logPath = Path.Combine(_dir, "log.txt");
        // With no Harness, Open is given the log directly. The store is disposed before the log,
        // and both before the text is read back below.
        using (var log = new Logger(logPath, console: false))
        using (var store = PreferenceStore.Open(DbPath, log))
        {
            Assert.Equal(1, log.ErrorCount);
            Assert.Equal(3, store.GetInt("money", 3));
        }
        Assert.Contains("ERROR Preference store", File.ReadAllText(logPath));
    }

    [Fact]
    public void Setting_numbers_allocates_nothing_and_they_are_stored_as_their_text()
    {
        using (var store = PreferenceStore.Open(DbPath))
        {
            // Both keys get their first value outside the measured stretch, so the cost of adding
            // them isn't counted and the loop only overwrites.
            store.SetFloat("DistTravel", 0f);
            store.SetInt("money", 0);
            // The counter covers this thread alone, so tests running in parallel don't disturb it.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 1; i <= 100; i++)
            {
                store.SetFloat("DistTravel", i * 50f + 0.25f);
                store.SetInt("money", i * 7);
            }
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            // The last round sets 100 * 50 + 0.25 = 5000.25, which a float holds exactly, and 100
            // * 7 = 700.
            Assert.Equal(5000.25f, store.GetFloat("DistTravel"));
            Assert.Equal(700, store.GetInt("money"));
            // A number as another type reads as the default, as a stored text of the other type does.
            Assert.Equal(-1, store.GetInt("DistTravel", -1));
            Assert.Equal("d", store.GetString("money", "d"));
        }
        using var reopened = PreferenceStore.Open(DbPath);
        using var read = reopened.Database!.CreateCommand();
        read.CommandText = "SELECT value FROM prefs WHERE key = 'DistTravel'";
        // Read past the store, the column gives a string with a decimal point, whatever the
        // machine's culture.
        Assert.Equal("5000.25", read.ExecuteScalar());
        Assert.Equal(5000.25f, reopened.GetFloat("DistTravel"));
    }

    [Fact]
    public void Setting_the_stored_value_again_changes_nothing_to_commit()
    {
        using (var store = PreferenceStore.Open(DbPath))
        {
            store.SetFloat("Sens", 0.75f);
            store.SetInt("money", 1250);
        }
        using var reopened = PreferenceStore.Open(DbPath);
        // The comparison has to be with the value loaded from the file, since this store has set
        // nothing yet.
        reopened.SetFloat("Sens", 0.75f);
        reopened.SetInt("money", 1250);
        Assert.False(reopened.HasUncommittedChanges);
        // Comes to 0.5, which differs from the stored 0.75, so now there is something to commit.
        reopened.SetFloat("Sens", -0f + 0.5f);
        Assert.True(reopened.HasUncommittedChanges);
    }
}
