using System.Globalization;
using Engine.Core;
using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// Integer, float and string preferences. Writes land in memory at once and are committed in one transaction
/// (at the end of each frame that changed something, on scene change and on quit). A value of another type,
/// or one that does not parse, reads as the caller's default. Without a file the store lives in memory only.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    private enum Kind { Int = 0, Float = 1, String = 2 }

    /// <summary>
    /// A value as read (<see cref="Text"/>) or as set: numbers set by the game are kept as numbers and made text
    /// only when committed, so that setting one allocates nothing.
    /// </summary>
    private readonly record struct Entry(Kind Kind, string? Text, double Number = 0)
    {
        public string Stored => Text ?? Kind switch
        {
            Kind.Int => ((int)Number).ToString(CultureInfo.InvariantCulture),
            Kind.Float => ((float)Number).ToString("R", CultureInfo.InvariantCulture),
            _ => "",
        };
    }

    private readonly Dictionary<string, Entry> _values = new();
    private readonly HashSet<string> _dirty = new();
    private SqliteConnection? _db;

    private PreferenceStore() { }

    public static PreferenceStore InMemory() => new();

    /// <summary>
    /// Opens (or creates) the database file; a damaged file is moved aside and the store starts empty. The error
    /// goes to <paramref name="log"/>, or to the current runtime's log when none is given.
    /// </summary>
    public static PreferenceStore Open(string path, Logger? log = null)
    {
        void Error(string message)
        {
            if (log != null) log.Write(LogLevel.Error, message);
            else Log.Error(message);
        }

        var store = new PreferenceStore();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        try
        {
            store.Connect(path);
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException)
        {
            store.Close();
            var aside = $"{path}.damaged-{DateTime.Now:yyyyMMdd-HHmmss}";
            try { File.Move(path, aside, overwrite: true); }
            catch (IOException move) { Error($"Could not move the damaged store aside: {move.Message}"); }
            Error($"Preference store '{path}' is damaged ({e.Message}); moved to '{aside}', starting with defaults.");
            store._values.Clear();
            store.Connect(path);
        }
        return store;
    }

    /// <summary>The open database, for other tables kept beside the preferences (null when in memory).</summary>
    public SqliteConnection? Database => _db;

    public bool HasUncommittedChanges => _dirty.Count > 0;

    private void Connect(string path)
    {
        var cs = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString();
        _db = new SqliteConnection(cs);
        _db.Open();
        using (var check = _db.CreateCommand())
        {
            check.CommandText = "PRAGMA quick_check";
            var result = check.ExecuteScalar() as string;
            if (result != "ok") throw new InvalidDataException(result ?? "integrity check failed");
        }
        using (var create = _db.CreateCommand())
        {
            create.CommandText = "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY, kind INTEGER NOT NULL, value TEXT NOT NULL)";
            create.ExecuteNonQuery();
        }
        using var read = _db.CreateCommand();
        read.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = read.ExecuteReader();
        while (reader.Read())
        {
            var kind = reader.GetInt32(1);
            if (kind is < 0 or > 2) continue;
            _values[reader.GetString(0)] = new Entry((Kind)kind, reader.GetString(2));
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        if (!_values.TryGetValue(key, out var v) || v.Kind != Kind.Int) return defaultValue;
        if (v.Text == null) return (int)v.Number;
        return int.TryParse(v.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!_values.TryGetValue(key, out var v) || v.Kind != Kind.Float) return defaultValue;
        var f = (float)v.Number;
        if (v.Text != null && !float.TryParse(v.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out f)) return defaultValue;
        return float.IsFinite(f) ? f : defaultValue;
    }

    /// <summary>A stored integer within <paramref name="min"/> to <paramref name="max"/>; any other value reads as the default.</summary>
    public int GetInt(string key, int defaultValue, int min, int max)
    {
        var value = GetInt(key, defaultValue);
        return value >= min && value <= max ? value : defaultValue;
    }

    /// <summary>A stored float within <paramref name="min"/> to <paramref name="max"/>; any other value reads as the default.</summary>
    public float GetFloat(string key, float defaultValue, float min, float max)
    {
        var value = GetFloat(key, defaultValue);
        return value >= min && value <= max ? value : defaultValue;
    }

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == Kind.String ? v.Text ?? defaultValue : defaultValue;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, null, value));
    public void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, null, value));
    public void SetString(string key, string value) => Set(key, new Entry(Kind.String, value));

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _dirty.Add(key);
    }

    public void DeleteAll()
    {
        foreach (var key in _values.Keys) _dirty.Add(key);
        _values.Clear();
    }

    private void Set(string key, Entry value)
    {
        if (_values.TryGetValue(key, out var old) && Same(old, value)) return;
        _values[key] = value;
        _dirty.Add(key);
    }

    /// <summary>Whether two values would be stored as the same text.</summary>
    private static bool Same(Entry a, Entry b)
    {
        if (a.Kind != b.Kind) return false;
        if (a.Text == null && b.Text == null) return a.Kind == Kind.Int ? a.Number == b.Number : BitConverter.SingleToInt32Bits((float)a.Number) == BitConverter.SingleToInt32Bits((float)b.Number);
        if (a.Text != null && b.Text != null) return a.Text == b.Text;
        var text = a.Text ?? b.Text!;
        var number = a.Text == null ? a : b;
        Span<char> formatted = stackalloc char[32];
        var written = 0;
        var ok = number.Kind == Kind.Int
            ? ((int)number.Number).TryFormat(formatted, out written, default, CultureInfo.InvariantCulture)
            : ((float)number.Number).TryFormat(formatted, out written, "R", CultureInfo.InvariantCulture);
        return ok && formatted[..written].SequenceEqual(text);
    }

    /// <summary>Writes every changed key in one transaction. Cheap when nothing changed.</summary>
    public void Commit()
    {
        if (_dirty.Count == 0) return;
        if (_db == null) { _dirty.Clear(); return; }
        try
        {
            using var tx = _db.BeginTransaction();
            using var upsert = _db.CreateCommand();
            upsert.Transaction = tx;
            upsert.CommandText = "INSERT INTO prefs (key, kind, value) VALUES ($k, $t, $v) " +
                                 "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
            var pk = upsert.Parameters.Add("$k", SqliteType.Text);
            var pt = upsert.Parameters.Add("$t", SqliteType.Integer);
            var pv = upsert.Parameters.Add("$v", SqliteType.Text);
            using var delete = _db.CreateCommand();
            delete.Transaction = tx;
            delete.CommandText = "DELETE FROM prefs WHERE key = $k";
            var dk = delete.Parameters.Add("$k", SqliteType.Text);
            foreach (var key in _dirty)
            {
                if (_values.TryGetValue(key, out var v))
                {
                    pk.Value = key;
                    pt.Value = (int)v.Kind;
                    pv.Value = v.Stored;
                    upsert.ExecuteNonQuery();
                }
                else
                {
                    dk.Value = key;
                    delete.ExecuteNonQuery();
                }
            }
            tx.Commit();
            _dirty.Clear();
        }
        catch (SqliteException e)
        {
            Log.Error($"Preferences could not be saved: {e.Message}");
        }
    }

    private void Close()
    {
        _db?.Dispose();
        _db = null;
    }

    public void Dispose()
    {
        Commit();
        Close();
    }
}
