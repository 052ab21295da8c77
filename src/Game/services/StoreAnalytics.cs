/*
 * Records each event by logging it first and then inserting a row through a prepared command, so
 * the log line exists even when the database write fails. The command is cached together with the
 * connection it was made for, and InsertFor rebuilds it, creating the table if needed, when the
 * preference store hands out a different connection.
 */
using Engine.Core;
using Microsoft.Data.Sqlite;

namespace Ostrel;

/// <summary>
/// The local stand-in for the analytics service: every event goes to the log and, when the preference store has a
/// database, into its table "analytics_events" with the device's local time.
/// </summary>
public sealed class StoreAnalytics : IAnalyticsService
{
    public const string Table = "analytics_events";

    private SqliteConnection? _db;
    private SqliteCommand? _insert;

    public void CustomEvent(string name)
    {
        var now = Time.Now;
        Log.Info($"analytics: {name}");
        var db = Runtime.Current.Prefs.Database;
        if (db == null) return;
        try
        {
            var insert = InsertFor(db);
            insert.Parameters["$name"].Value = name;
            // Fixed-width fields running from year to millisecond make the text sort in time
            // order, and the invariant culture keeps the device's regional settings out of it.
            insert.Parameters["$time"].Value = now.ToString("yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture);
            insert.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            // Table creation runs inside the same try, so its SQLite errors also end here and the
            // caller carries on; other exception types pass through.
            Log.Error($"Analytics event '{name}' could not be recorded: {e.Message}");
        }
    }

    private SqliteCommand InsertFor(SqliteConnection db)
    {
        if (_insert != null && ReferenceEquals(db, _db)) return _insert;
        _insert?.Dispose();
        using (var create = db.CreateCommand())
        {
            create.CommandText = $"CREATE TABLE IF NOT EXISTS {Table} (id INTEGER PRIMARY KEY AUTOINCREMENT, name TEXT NOT NULL, time TEXT NOT NULL)";
            create.ExecuteNonQuery();
        }
        // Remembered only after the table exists, so a failed creation is tried again at the next
        // event.
        _db = db;
        _insert = db.CreateCommand();
        _insert.CommandText = $"INSERT INTO {Table} (name, time) VALUES ($name, $time)";
        _insert.Parameters.Add("$name", SqliteType.Text);
        _insert.Parameters.Add("$time", SqliteType.Text);
        return _insert;
    }
}
