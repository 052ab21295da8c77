/*
 * Stores achievement progress and best scores in two SQLite tables so that they outlast a run. The
 * constructor creates the tables, Load copies their rows into dictionaries the caller owns, and
 * each Save overwrites one row through Write. Nothing is cached here, so the caller must save
 * after each change it wants kept. Loading and saving log a SqliteException and carry on, while
 * creating the tables lets it through to the caller.
 */
using System.Globalization;
using Engine.Core;
using Microsoft.Data.Sqlite;

namespace Ostrel;

/// <summary>What the local online service knows of one achievement.</summary>
public sealed class AchievementRecord
{
    /// <summary>Per cent, 0 to 100.</summary>
    public double progress;

    /// <summary>
    /// Running total of the reported increments, separate from progress: LocalGameService unlocks
    /// by progress alone.
    /// </summary>
    public int steps;

    /// <summary>Device time of the unlock; null while locked.</summary>
    public DateTime? unlocked;
}

/// <summary>The best score of one leaderboard and when it was posted.</summary>
public readonly record struct BoardRecord(long Best, DateTime Date);

/// <summary>
/// The local online service's state in the preference database, in tables of its own ("social_achievements",
/// "social_scores"). Without a database (an in-memory store) nothing is written and nothing is read.
/// </summary>
public sealed class GameServiceRecords
{
    public const string AchievementsTable = "social_achievements";
    public const string ScoresTable = "social_scores";
    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    private readonly SqliteConnection? _db;

    public GameServiceRecords(SqliteConnection? db)
    {
        // Set before the Run calls, which do nothing while it is null.
        _db = db;
        Run($"CREATE TABLE IF NOT EXISTS {AchievementsTable} (id TEXT PRIMARY KEY, progress REAL NOT NULL, steps INTEGER NOT NULL, unlocked TEXT)");
        Run($"CREATE TABLE IF NOT EXISTS {ScoresTable} (board TEXT PRIMARY KEY, best INTEGER NOT NULL, time TEXT NOT NULL)");
    }

    /// <summary>
    /// Adds to the given dictionaries, replacing entries with the same key and leaving the others.
    /// If reading fails midway, the rows already copied stay.
    /// </summary>
    public void Load(Dictionary<string, AchievementRecord> achievements, Dictionary<string, BoardRecord> boards)
    {
        if (_db == null) return;
        try
        {
            using (var read = _db.CreateCommand())
            {
                read.CommandText = $"SELECT id, progress, steps, unlocked FROM {AchievementsTable}";
                using var rows = read.ExecuteReader();
                while (rows.Read())
                    achievements[rows.GetString(0)] = new AchievementRecord
                    {
                        progress = rows.GetDouble(1),
                        steps = rows.GetInt32(2),
                        unlocked = rows.IsDBNull(3) ? null : ParseTime(rows.GetString(3)),
                    };
            }
            using (var read = _db.CreateCommand())
            {
                read.CommandText = $"SELECT board, best, time FROM {ScoresTable}";
                using var rows = read.ExecuteReader();
                while (rows.Read()) boards[rows.GetString(0)] = new BoardRecord(rows.GetInt64(1), ParseTime(rows.GetString(2)) ?? default);
            }
        }
        catch (SqliteException e)
        {
            Log.Error($"The online service's records could not be read: {e.Message}");
        }
    }

    /// <summary>
    /// Inserts the row or, when the id exists, replaces all its values. A locked achievement is
    /// stored as NULL, which Load turns back into null.
    /// </summary>
    public void Save(string id, AchievementRecord record) =>
        Write($"INSERT INTO {AchievementsTable} (id, progress, steps, unlocked) VALUES ($a, $b, $c, $d) " +
              "ON CONFLICT(id) DO UPDATE SET progress = excluded.progress, steps = excluded.steps, unlocked = excluded.unlocked",
            id, record.progress, record.steps, record.unlocked is { } at ? FormatTime(at) : DBNull.Value);

    /// <summary>
    /// Overwrites without comparing, so the caller must pass only a better score, as
    /// LocalGameService.ReportScore does.
    /// </summary>
    public void Save(string board, BoardRecord record) =>
        Write($"INSERT INTO {ScoresTable} (board, best, time) VALUES ($a, $b, $c) " +
              "ON CONFLICT(board) DO UPDATE SET best = excluded.best, time = excluded.time",
            board, record.Best, FormatTime(record.Date));

    /// <summary>Runs <paramref name="sql"/> with its values bound to $a, $b, $c... in order.</summary>
    private void Write(string sql, params object[] values)
    {
        if (_db == null) return;
        try
        {
            using var command = _db.CreateCommand();
            command.CommandText = sql;
            // Names follow position: for a score, index 0 gives $a (board), 1 gives $b (best) and
            // 2 gives $c (time), so the values must come in the order the SQL expects.
            for (var i = 0; i < values.Length; i++) command.Parameters.AddWithValue("$" + (char)('a' + i), values[i]);
            command.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            Log.Error($"The online service's record could not be written: {e.Message}");
        }
    }

    private void Run(string sql)
    {
        if (_db == null) return;
        using var command = _db.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Keeps whole seconds only: 14:05:09.8 is stored as 14:05:09. The invariant culture lets
    /// ParseTime read it back under any device language.
    /// </summary>
    private static string FormatTime(DateTime time) => time.ToString(TimeFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// Gives null for text not exactly in the format; Load then takes an achievement as locked and
    /// gives a score the default date.
    /// </summary>
    private static DateTime? ParseTime(string text) =>
        DateTime.TryParseExact(text, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var t) ? t : null;
}
