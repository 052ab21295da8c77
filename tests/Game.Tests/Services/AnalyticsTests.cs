/*
 * Guards the analytics event names and the path they take to the log and the database. The naming
 * tests read the constants by reflection, so a new one is checked without being listed here. The
 * sending tests fix the harness clock, send events and compare the log, and with a file-backed
 * store also the rows in the database. The last test covers the parameter builder by itself.
 */
using System.Reflection;
using Engine.Core;
using Engine.Storage;
using Engine.Testing;
using Microsoft.Data.Sqlite;
using Ostrel;

namespace Game.Tests.Services;

public sealed class AnalyticsTests
{
    /// <summary>
    /// Maps each constant's name to its value. IsLiteral keeps only const fields, whose values can
    /// be read without an instance; a static readonly field would be left out.
    /// </summary>
    private static readonly Dictionary<string, string> Events = typeof(AnalyticsEvent)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral)
        .ToDictionary(f => f.Name, f => (string)f.GetRawConstantValue()!);

    [Fact]
    public void NinetyEightUniqueNamesInTheirHouseStyle()
    {
        // The total is pinned, so adding or removing an event means changing this number.
        // Comparing it with the distinct values catches two constants that send the same name.
        Assert.Equal(98, Events.Count);
        Assert.Equal(98, Events.Values.Distinct().Count());
        foreach (var (constant, value) in Events)
        {
            // Mission names keep the capitals of their kind, so the lower-case rule does not fit
            // them; the next test checks them.
            if (constant.StartsWith("MIS_")) continue;
            Assert.Equal(constant.ToLowerInvariant(), value);
        }
        Assert.Equal("granede_ammo", AnalyticsEvent.GRANEDE_AMMO);
        Assert.Equal("death_from_explosion", AnalyticsEvent.DEATH_FROM_EXPLOSION);
    }

    /// <summary>
    /// Only the outer parts of a mission name are lowered: MIS_KillingBandits_START must send
    /// "mis_KillingBandits_start". Renaming a mission kind therefore changes what its events must
    /// be called.
    /// </summary>
    [Fact]
    public void MissionEventsCarryTheKindsNamesUnchanged()
    {
        var kinds = Enum.GetNames<RepeatMissions>().Where(k => k != nameof(RepeatMissions.None)).ToArray();
        var mission = Events.Where(e => e.Key.StartsWith("MIS_")).ToArray();
        foreach (var (constant, value) in mission)
        {
            var parts = constant.Split('_');
            Assert.Equal(3, parts.Length);
            Assert.Contains(parts[1], kinds);
            Assert.Equal($"mis_{parts[1]}_{parts[2].ToLowerInvariant()}", value);
        }
        foreach (var kind in kinds)
        {
            Assert.Contains($"mis_{kind}_start", Events.Values);
            Assert.Contains($"mis_{kind}_end", Events.Values);
            // Every kind needs a start and an end, but NightClub and Boat must have no death
            // event.
            Assert.Equal(kind is not ("NightClub" or "Boat"), Events.ContainsValue($"mis_{kind}_death"));
        }
        // The sum is 40. It catches a mission constant with an ending that none of the checks
        // above looks for.
        Assert.Equal(13 + 13 + 2 + 12, mission.Length);
    }

    [Fact]
    public void EachSentNameIsRecordedWithItsTimeInTheStoreAndTheLog()
    {
        var dir = Directory.CreateTempSubdirectory("analytics");
        try
        {
            var path = Path.Combine(dir.FullName, "prefs.db");
            // The harness is disposed at the end of this block, before the test opens the same
            // file over its own connection.
            using (var h = new Harness(prefs: PreferenceStore.Open(path)))
            {
                var logged = new List<string>();
                h.Logger.Written += (_, m) => logged.Add(m);
                h.Clock.Now = new DateTime(2026, 5, 4, 13, 20, 5);
                Analytics.CustomEvent(AnalyticsEvent.WEAPON_BUTTON);
                // 13:20:05 plus 90 seconds gives 13:21:35, the second time expected in the table.
                h.Clock.Now = h.Clock.Now.AddSeconds(90);
                Analytics.CustomEvent(AnalyticsEvent.MIS_KillingBandits_START);
                Assert.Equal(["analytics: weapon_button", "analytics: mis_KillingBandits_start"], logged);
            }
            // Without pooling, disposing the connection really closes the file, so the directory
            // can be deleted in the finally block.
            using var db = new SqliteConnection($"Data Source={path};Pooling=False");
            db.Open();
            using var read = db.CreateCommand();
            read.CommandText = $"SELECT name, time FROM {StoreAnalytics.Table} ORDER BY id";
            using var rows = read.ExecuteReader();
            var recorded = new List<(string, string)>();
            while (rows.Read()) recorded.Add((rows.GetString(0), rows.GetString(1)));
            Assert.Equal([("weapon_button", "2026-05-04 13:20:05.000"), ("mis_KillingBandits_start", "2026-05-04 13:21:35.000")], recorded);
        }
        finally { dir.Delete(recursive: true); }
    }

    [Fact]
    public void WithoutADatabaseEventsOnlyReachTheLog()
    {
        // With no preference store passed in, the event must still be logged, and the missing
        // database must not count as an error.
        using var h = new Harness();
        var logged = new List<string>();
        h.Logger.Written += (_, m) => logged.Add(m);
        Analytics.CustomEvent(AnalyticsEvent.SETTINGS_BTN);
        Assert.Equal(["analytics: settings_btn"], logged);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void ParameterBuilderChainsIntoTheGivenOrANewDictionaryAndRefusesARepeatedKey()
    {
        var built = new AnalyticsParameterBuilder().Add("weapon", "uzi").Add("rounds", 30).Build();
        Assert.Equal(new Dictionary<string, object> { ["weapon"] = "uzi", ["rounds"] = 30 }, built);

        // A dictionary passed in is filled in place and handed back as the same object. A repeated
        // key throws and leaves the first value, here 4, as it was.
        var given = new Dictionary<string, object> { ["kind"] = 4 };
        var builder = new AnalyticsParameterBuilder(given).Add("won", true);
        Assert.Same(given, builder.Build());
        Assert.Equal(2, given.Count);
        Assert.Throws<ArgumentException>(() => builder.Add("kind", 5));
        Assert.Equal(4, given["kind"]);

        Assert.Empty(new AnalyticsParameterBuilder(null).Build());
    }
}
