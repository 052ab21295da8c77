/*
 * Checks how the online service wrapper behaves signed in, signed out, refused and absent, with
 * LocalGameService as the service behind it. Most tests build a SocialRig on a fresh Harness, call
 * the wrapper, then read the result from the service, the log lines or the list panel.
 * SocialInstance keeps static state, its Instance and its onAuthResult event, which outlives a
 * test, so tests that depend on either set it or undo their change. Sign-in is answered only after
 * harness steps, while reports and score loads take effect within the call.
 */
using Engine.Core;
using Engine.Storage;
using Engine.Testing;
using Game.Tests.Menu;
using Ostrel;
using Ostrel.Content.UI;

namespace Game.Tests.Services;

public class SocialTests
{
    private static readonly string Board = SocialInstance.leaderboard_velkaris__ruthless;
    private static readonly string Cop = SocialInstance.achievement_velkaris;

    /// <summary>
    /// Collects only lines written after this call, so it is called once the rig is built and
    /// sign-in messages stay out. The returned list keeps growing while the harness logs.
    /// </summary>
    private static List<string> Lines(Harness h)
    {
        var lines = new List<string>();
        h.Logger.Written += (_, line) => lines.Add(line);
        return lines;
    }

    /// <summary>
    /// Takes the base type so that the same sequence can run on the wrapper and on SocialHelper.
    /// SignOut has to stay last: any report placed after it would be dropped and the expected log
    /// lines would no longer match.
    /// </summary>
    private static void EveryOperation(SocialBehaviour social, List<GameScore[]> loaded)
    {
        social.ReportScore(Board, 7L);
        social.ReportScore(SocialInstance.leaderboard_total_mileage, 3.5f);
        social.ReportProgress(Cop, 40.0);
        social.IncrementAchievement(SocialInstance.achievement_taxi_driver, 2, 10);
        social.UnlockAchievement(SocialInstance.achievement_auto_theft);
        social.LoadScores(Board, loaded.Add);
        social.SignOut();
    }

    [Fact]
    public void Signed_out_reports_loads_and_sign_out_do_nothing_and_log_nothing()
    {
        using var h = new Harness();
        var rig = new SocialRig(h, signIn: false);
        var lines = Lines(h);
        var loaded = new List<GameScore[]>();
        EveryOperation(rig.Wrapper, loaded);
        // Gives a late answer two steps in which to arrive before the test concludes that there
        // was none.
        h.Step(2);
        Assert.Empty(lines);
        Assert.Empty(loaded);
        Assert.Null(rig.Service.Best(Board));
        Assert.Null(rig.Service.AchievementState(Cop));

        // A failed sign-in leaves the player signed out, with the same silence.
        var failed = new SocialRig(h, signInWorks: false);
        // The list is still subscribed to the same harness, so whatever the second rig logged
        // while its sign-in failed has to go before silence can be checked.
        lines.Clear();
        EveryOperation(failed.Wrapper, loaded);
        Assert.Empty(lines);
        Assert.Empty(loaded);
    }

    [Fact]
    public void Signed_in_each_report_is_stored_and_logged_and_sign_out_ends_the_reports()
    {
        using var h = new Harness();
        h.Clock.Now = new DateTime(2026, 7, 4, 10, 30, 0);
        var rig = new SocialRig(h);
        var lines = Lines(h);
        var loaded = new List<GameScore[]>();
        EveryOperation(rig.Wrapper, loaded);

        // Seven operations give five lines, because loading scores and signing out log nothing.
        // The mileage of 3.5 is logged as 3, since the float is cut to a whole number before it is
        // reported.
        Assert.Equal(
        [
            $"Report score 7 of leaderboard {Board} - result:True",
            $"Report score 3 of leaderboard {SocialInstance.leaderboard_total_mileage} - result:True",
            $"Report progress 40 of achievement {Cop} - result:True",
            $"Increment achievement {SocialInstance.achievement_taxi_driver} on 2 step(s) - result:True",
            $"Unlock achievement {SocialInstance.achievement_auto_theft} - result: True",
        ], lines);
        Assert.Equal(7, rig.Best(Board));
        Assert.Equal(3, rig.Best(SocialInstance.leaderboard_total_mileage));
        Assert.Equal(40.0, rig.Service.AchievementState(Cop)!.progress);
        // Progress of 40 is stored without an unlock time, while the unlocked achievement below
        // carries the clock's time.
        Assert.Null(rig.Service.AchievementState(Cop)!.unlocked);
        Assert.Equal(2, rig.Service.AchievementState(SocialInstance.achievement_taxi_driver)!.steps);
        Assert.Equal(h.Clock.Now, rig.Service.AchievementState(SocialInstance.achievement_auto_theft)!.unlocked);
        // The outer Single proves that the callback ran once, the inner one that it brought a
        // single score. No step lies between, so the load answered before EveryOperation returned.
        Assert.Equal(7, Assert.Single(Assert.Single(loaded)).Value);
        // The last operation signed out: the next report goes nowhere.
        Assert.False(rig.Service.SignedIn);
        rig.Wrapper.ReportScore(Board, 90L);
        Assert.Equal(7, rig.Best(Board));
    }

    /// <summary>
    /// The negative case tells truncation from rounding down: -1.5 gives -1, where a floor would
    /// give -2. It also shows that the first score on an empty board is kept even when it is below
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(12.9f, 12)]
    [InlineData(0.99f, 0)]
    [InlineData(-1.5f, -1)]
    public void A_float_score_is_truncated_toward_zero(float kilometres, long posted)
    {
        using var h = new Harness();
        var rig = new SocialRig(h);
        rig.Wrapper.ReportScore(SocialInstance.leaderboard_total_mileage, kilometres);
        Assert.Equal(posted, rig.Best(SocialInstance.leaderboard_total_mileage));
    }

    [Fact]
    public void Signed_in_score_reports_allocate_nothing_once_warm()
    {
        using var h = new Harness();
        var rig = new SocialRig(h);
        // A new best is written to the service's records (once a kilometre for mileage); the reports between are not.
        rig.Wrapper.ReportScore(SocialInstance.leaderboard_total_mileage, 10f);
        for (var i = 0; i < 5; i++) rig.Wrapper.ReportScore(SocialInstance.leaderboard_total_mileage, i * 0.05f);

        // The counter covers the current thread alone, so the test measures what the reports
        // allocate on the thread that calls them.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Scores run from 0.2 to 0.2 + 49 * 0.05 = 2.65, all under the best of 10, so no record is
        // written inside the measured loop.
        for (var i = 0; i < 50; i++) rig.Wrapper.ReportScore(SocialInstance.leaderboard_total_mileage, 0.2f + i * 0.05f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(10, rig.Best(SocialInstance.leaderboard_total_mileage));
    }

    [Fact]
    public void A_lower_score_keeps_the_best_and_progress_never_falls()
    {
        using var h = new Harness();
        var rig = new SocialRig(h);
        rig.Wrapper.ReportScore(Board, 12L);
        rig.Wrapper.ReportScore(Board, 5L);
        Assert.Equal(12, rig.Best(Board));
        rig.Wrapper.UnlockAchievement(Cop);
        var unlockedAt = rig.Service.AchievementState(Cop)!.unlocked;
        // With the clock a day later, a second unlock that rewrote the time would give a different
        // value from the one remembered above.
        h.Clock.Now = h.Clock.Now.AddDays(1);
        // The achievement already stands at 100, so a report of 10 must leave both its progress
        // and its unlock time alone.
        rig.Wrapper.ReportProgress(Cop, 10.0);
        rig.Wrapper.UnlockAchievement(Cop);
        Assert.Equal(100.0, rig.Service.AchievementState(Cop)!.progress);
        Assert.Equal(unlockedAt, rig.Service.AchievementState(Cop)!.unlocked);
    }

    [Fact]
    public void Unlocks_and_best_scores_are_kept_in_their_own_tables_of_the_preference_database()
    {
        // The Guid gives each run its own file, so no records of an earlier or parallel run can be
        // counted.
        var path = Path.Combine(Path.GetTempPath(), $"social-{Guid.NewGuid():N}.db");
        try
        {
            // This harness is disposed at the end of the block, before the second one opens the
            // same path, so the second reads what was kept in the file and not objects still in
            // memory.
            using (var h = new Harness(prefs: PreferenceStore.Open(path)))
            {
                h.Clock.Now = new DateTime(2026, 3, 2, 8, 0, 0);
                var rig = new SocialRig(h);
                rig.Wrapper.UnlockAchievement(Cop);
                rig.Wrapper.ReportScore(Board, 31L);
                rig.Wrapper.ReportProgress(SocialInstance.achievement_best_driver, 25.0);
            }
            using (var again = new Harness(prefs: PreferenceStore.Open(path)))
            {
                // Staying signed out shows that the stored records can be read without a sign-in.
                var rig = new SocialRig(again, signIn: false);
                Assert.Equal(new DateTime(2026, 3, 2, 8, 0, 0), rig.Service.AchievementState(Cop)!.unlocked);
                Assert.Equal(25.0, rig.Service.AchievementState(SocialInstance.achievement_best_driver)!.progress);
                Assert.Equal(31, rig.Best(Board));
                using var count = again.Runtime.Prefs.Database!.CreateCommand();
                count.CommandText = $"SELECT COUNT(*) FROM {GameServiceRecords.AchievementsTable}";
                // The two rows are the unlocked achievement and the one at 25 percent; the score
                // of 31 is not among them. SQLite returns a count as a 64-bit integer, hence 2L.
                Assert.Equal(2L, count.ExecuteScalar());
            }
        }
        finally
        {
            // Microsoft.Data.Sqlite keeps closed connections in a pool with the file still open,
            // and on Windows that would make the delete fail.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            File.Delete(path);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Showing_a_list_or_initializing_signed_out_signs_in_only_with_auto_connect_and_the_list_opens_at_once(bool autoConnect)
    {
        using var h = new Harness();
        var list = SocialListPanel.Build(h.Scene);
        var rig = new SocialRig(h, signIn: false, autoConnect: autoConnect);
        var answers = new List<bool>();
        // Held in a variable so that the very same delegate can be removed in the finally block.
        // The event is static, and a handler left on it would go on hearing the sign-ins of other
        // tests.
        SocialInstance.AuthResultDelegate heard = answers.Add;
        SocialInstance.onAuthResult += heard;
        try
        {
            rig.Wrapper.ShowAchievements();
            // With auto-connect the list opens in the same call, although the service is still
            // signed out; the sign-in completes only during the two steps below.
            Assert.Equal(autoConnect, list.IsOpen);
            Assert.False(rig.Service.SignedIn);
            h.Step(2);
            Assert.Equal(autoConnect, rig.Service.SignedIn);
            Assert.Equal(autoConnect ? [true] : [], answers);
            // Closed so that the next check can only pass if ShowLeaderboards opens the list
            // itself. By then the auto-connect case is signed in and the other is still signed
            // out.
            list.Close();

            rig.Wrapper.ShowLeaderboards();
            Assert.Equal(autoConnect, list.IsOpen);

            // Initialize connects exactly when auto-connect is set.
            rig.Wrapper.SignOut();
            Assert.Equal(autoConnect, rig.Wrapper.Initialize());
            h.Step(2);
            Assert.Equal(autoConnect, rig.Service.SignedIn);
        }
        finally
        {
            SocialInstance.onAuthResult -= heard;
        }
    }

    [Fact]
    public void The_list_shows_unlocked_achievements_and_the_best_of_each_board_and_closes_with_Esc()
    {
        using var h = new Harness();
        h.Clock.Now = new DateTime(2026, 12, 29, 20, 0, 0);
        var list = SocialListPanel.Build(h.Scene);
        var rig = new SocialRig(h);
        rig.Wrapper.UnlockAchievement(Cop);
        rig.Wrapper.ReportProgress(SocialInstance.achievement_best_driver, 50.0);
        rig.Wrapper.ReportScore(SocialInstance.leaderboard_total_mileage, 12.9f);

        rig.Wrapper.ShowAchievements();
        h.Step();
        Assert.Equal(18, list.achievementRows.Length);
        // The heading counts unlocked achievements only: the one at 50 percent leaves it at 1 of
        // 18.
        Assert.Equal("Achievements  1/18", list.heading!.Content);
        // Row 0 belongs to the unlocked achievement and row 5 to the one in progress, so these
        // indexes depend on the order of the rows. Row 1 was never reported and reads as locked.
        Assert.Equal("Unlocked 29 Dec 2026", list.achievementRows[0].state.Content);
        Assert.Equal(SocialList.Unlocked, list.achievementRows[0].badge.Color);
        Assert.Equal("50 %", list.achievementRows[5].state.Content);
        Assert.Equal("Locked", list.achievementRows[1].state.Content);
        var keys = Engine.Input.InputDriver.Attach(h.Runtime);
        keys.Tap(Engine.Input.Key.Escape);
        h.Step(2);
        Assert.False(list.IsOpen);

        rig.Wrapper.ShowLeaderboard(SocialInstance.leaderboard_total_mileage);
        Assert.Equal(SocialList.Page.Leaderboards, list.Shown);
        Assert.Equal(SocialInstance.leaderboard_total_mileage, list.Board);
        // Boards without a score show a dash. The mileage board is third, and its 12.9 was stored
        // as 12.
        Assert.Equal(["-", "-", "12"], list.boardRows.Select(r => r.state.Content));
        Assert.Equal(SocialList.Unlocked, list.boardRows[2].badge.Color);
        Assert.Equal(SocialList.Locked, list.boardRows[0].badge.Color);
        // The plate colour marks the board that was asked for, whereas the badge colour tells
        // whether the board has a score.
        Assert.Equal(SocialList.PlateAskedFor, list.boardRows[2].plate.Color);
        Assert.Equal(SocialList.Plate, list.boardRows[0].plate.Color);
    }

    [Theory]
    [InlineData(Market.Amazon)]
    [InlineData(Market.AppStore)]
    public void Off_Google_Play_nothing_is_reported_and_the_menu_buttons_do_nothing(Market market)
    {
        using var m = new MenuFixture(market: market);
        // On these markets the menu creates no wrapper, which is why the buttons have nothing to
        // open and the service is never asked to sign in.
        Assert.Null(SocialInstance.Instance);
        var list = m.Scene.FindObjectOfType<SocialList>(includeInactive: true)!;
        m.Press("Achievements");
        m.Press("Leaderboards");
        Assert.False(list.IsOpen);
        var service = AdsManager.Instance!.GetComponent<LocalGameService>()!;
        m.Harness.Step(2);
        Assert.False(service.SignedIn);
        // What a reporter does: nothing reaches the service.
        SocialInstance.Instance?.UnlockAchievement(Cop);
        Assert.Null(service.AchievementState(Cop));
        Assert.Empty(m.Harness.Errors);
    }

    [Fact]
    public void The_helper_does_nothing_without_the_wrapper_and_forwards_to_it_once_it_is_there()
    {
        using var h = new Harness();
        var helper = new GameObject(h.Scene, "Helper").Add<SocialHelper>();
        // Instance is static, so a wrapper left by another test would otherwise receive the
        // helper's calls and hide the case under test.
        SocialInstance.Instance = null;
        var loaded = new List<GameScore[]>();
        EveryOperation(helper, loaded);
        helper.Connect();
        helper.ShowAchievements();
        helper.ShowLeaderboards();
        helper.ShowLeaderboard(Board);
        Assert.Empty(loaded);

        // The helper was created before this wrapper and still reaches it, so it has to look the
        // wrapper up at each call and not once at its own start.
        var rig = new SocialRig(h);
        helper.UnlockAchievement(Cop);
        helper.ReportScore(Board, 4L);
        Assert.NotNull(rig.Service.AchievementState(Cop)!.unlocked);
        Assert.Equal(4, rig.Best(Board));
        Assert.Empty(h.Errors);
    }
}
