/*
 * Checks the five-day gift cycle: when the panel opens, which card is due, what a take pays and
 * how the stored day and date move on. GiftsFixture builds the panel over a HubFixture with a
 * chosen clock and store, and the tests act on it by clicks, keys and clock changes. State passes
 * through the preference store, which holds the day of the cycle and the date of the last gift, so
 * two fixtures sharing one store stand for a reload. After the clock is moved, Rebuild is needed
 * to make the game look at the date again.
 */
using System.Globalization;
using Engine.Input;
using Engine.Storage;
using Engine.UI;
using Game.Tests.Core;
using Ostrel;
using Ostrel.Content.UI;

namespace Game.Tests.Gifts;

/// <summary>The gift panel over the hub, on the harness's device clock (1 January 2026, noon, unless moved).</summary>
public sealed class GiftsFixture : IDisposable
{
    /// <summary>
    /// The clock and the stored values are put in place before the panel is built, so that its
    /// first decision to open already uses them. The steps that follow let that decision reach the
    /// screen before a test looks.
    /// </summary>
    public GiftsFixture(PreferenceStore? prefs = null, DateTime? now = null, Action<PreferenceStore>? store = null)
    {
        Hub = new HubFixture(prefs, f =>
        {
            HubFixture.Returning(f);
            if (now is { } at) f.Harness.Clock.Now = at;
            store?.Invoke(f.Prefs);
            Gifts = DailyGiftsPanel.Build(f.Hud.Canvas.RectTransform);
        });
        Harness.Step(2);
    }

    public HubFixture Hub { get; }
    public DailyGifts Gifts { get; private set; } = null!;
    public Engine.Testing.Harness Harness => Hub.Harness;
    public PreferenceStore Prefs => Hub.Prefs;
    public bool Open => Gifts.panelGifts!.ActiveInHierarchy;
    public int Money => Hub.Player.money;

    /// <summary>
    /// Days count from 1 as in the store, while the list counts from 0: day 3 is dayGifts[2].
    /// </summary>
    public DailyGifts.DayGift Day(int day) => Gifts.dayGifts[day - 1];

    /// <summary>Per card: "take" (due), "received" or "coming".</summary>
    public string[] Cards()
    {
        // A card counts as due only if its take button is shown and its big button reacts, and as
        // received only if both the image and the text are shown. Anything else reads as "coming",
        // and a card that is due and received at once fails the test.
        var cards = new string[Gifts.dayGifts.Count];
        for (var i = 0; i < cards.Length; i++)
        {
            var g = Gifts.dayGifts[i];
            var take = g.btnTake!.ActiveSelf && g.btnBig!.Interactable;
            var received = g.imageReceived!.ActiveSelf && g.receivedText!.ActiveSelf;
            cards[i] = take ? "take" : received ? "received" : "coming";
            Assert.False(take && received);
        }
        return cards;
    }

    /// <summary>The hero's state rebuilds the map icons (a mission's end), which offers the gift again if due.</summary>
    public void Rebuild(DateTime? at = null)
    {
        // Without a date the clock stays as it is, which asks whether the gift is offered again at
        // the same moment.
        if (at is { } now) Harness.Clock.Now = now;
        Hub.Player.MinimapIcons();
        Harness.Step();
    }

    /// <summary>
    /// Aims at the card of the stored day, 1 if none is stored. A take moves that day on, so a
    /// second call would aim at the next card.
    /// </summary>
    public void TakeByClick() => Hub.Click(Day(Prefs.GetInt(SaveKeys.GiftDay, 1)).btnTake!.GetComponent<RectTransform>()!);

    public void Dispose() => Hub.Dispose();
}

public class DailyGiftsTests
{
    [Fact]
    public void A_fresh_store_offers_day_one_and_a_click_on_take_pays_it_moves_the_cycle_and_closes_the_panel()
    {
        using var f = new GiftsFixture();
        Assert.True(f.Open);
        Assert.Equal(["take", "coming", "coming", "coming", "coming"], f.Cards());
        var before = f.Money;
        f.TakeByClick();
        Assert.Equal(before + DailyGiftsPanel.Amounts[0], f.Money);
        Assert.False(f.Open);
        Assert.Equal(2, f.Prefs.GetInt(SaveKeys.GiftDay, 1));
        Assert.Equal("Thursday, 01 January 2026", f.Prefs.GetString(SaveKeys.LastGiftDate));
        // Saved as the hero's state: the money is in the store.
        Assert.Equal(f.Money, f.Prefs.GetInt(SaveKeys.Money));
    }

    [Fact]
    public void A_gift_taken_during_a_mission_is_kept_when_the_mission_backup_is_loaded()
    {
        using var f = new GiftsFixture();
        // The backup is written before the gift is taken and so lacks its money. Loading it would
        // lose the gift unless taking one also reaches the backup.
        f.Hub.Player.MissionSave();
        var before = f.Money;
        f.TakeByClick();
        // A mission's repeat or refusal loads the backup saved at its start.
        f.Hub.Player.Init(false, true);
        Assert.Equal(before + DailyGiftsPanel.Amounts[0], f.Money);
    }

    [Fact]
    public void A_second_press_after_taking_pays_nothing_by_click_or_by_enter()
    {
        using var f = new GiftsFixture();
        // The first card's button is kept in a variable, because after the take TakeByClick would
        // look for day two.
        var take = f.Day(1).btnTake!.GetComponent<RectTransform>()!;
        f.Hub.Click(take);
        var paid = f.Money;
        f.Hub.Click(take);
        f.Hub.Keys.Tap(Key.Enter);
        f.Harness.Step(2);
        // Calling Press directly skips the pointer and the keyboard, so the handlers themselves
        // must refuse a second payment even with the panel closed.
        f.Day(1).btnTake!.GetComponent<Button>()!.Press();
        f.Day(1).btnBig!.Press();
        Assert.Equal(paid, f.Money);
        Assert.Equal(2, f.Prefs.GetInt(SaveKeys.GiftDay, 1));
    }

    [Fact]
    public void Enter_on_the_focused_card_takes_the_gift_from_the_keyboard()
    {
        using var f = new GiftsFixture();
        var before = f.Money;
        f.Hub.Keys.Tap(Key.Enter);
        f.Harness.Step(2);
        Assert.Equal(before + DailyGiftsPanel.Amounts[0], f.Money);
        Assert.False(f.Open);
    }

    [Fact]
    public void Taken_today_nothing_after_a_mission_or_a_reload_and_the_next_day_after_midnight()
    {
        // One store outlives both fixtures, so the second starts with what the first one saved.
        var store = PreferenceStore.InMemory();
        using (var f = new GiftsFixture(store))
        {
            f.TakeByClick();
            f.Rebuild(new DateTime(2026, 1, 1, 23, 59, 0));
            Assert.False(f.Open);
        }
        using (var reload = new GiftsFixture(store, new DateTime(2026, 1, 1, 23, 59, 30)))
        {
            Assert.False(reload.Open);
            // Only 31 seconds pass between 23:59:30 and 00:00:01, yet the date differs, and that
            // alone makes the next gift due.
            reload.Rebuild(new DateTime(2026, 1, 2, 0, 0, 1));
            Assert.True(reload.Open);
            Assert.Equal(["received", "take", "coming", "coming", "coming"], reload.Cards());
        }
    }

    /// <summary>
    /// The first row crosses the end of a year and goes from day 1 to 2. The second goes from 28
    /// February to 1 March, 2026 being no leap year, and wraps from day 5 to 1.
    /// </summary>
    [Theory]
    [InlineData(2026, 12, 31, 1, 2027, 1, 1)]
    [InlineData(2026, 2, 28, 5, 2026, 3, 1)]
    public void The_next_gift_is_due_on_the_next_calendar_day_and_day_five_is_followed_by_day_one(
        int y, int m, int d, int day, int ny, int nm, int nd)
    {
        using var f = new GiftsFixture(now: new DateTime(y, m, d, 21, 0, 0), store: p => p.SetInt(SaveKeys.GiftDay, day));
        f.TakeByClick();
        Assert.Equal(day == 5 ? 1 : day + 1, f.Prefs.GetInt(SaveKeys.GiftDay, 1));
        // From 21:00 to 00:30 is three and a half hours, so a rule of 24 hours between gifts would
        // fail here.
        f.Rebuild(new DateTime(ny, nm, nd, 0, 30, 0));
        Assert.True(f.Open);
        // After day five a new cycle begins and the first card is due again; after day one the
        // same card shows as received.
        Assert.Equal(day == 5 ? "take" : "received", f.Cards()[0]);
    }

    [Fact]
    public void With_day_three_next_days_one_and_two_show_received_and_four_and_five_to_come()
    {
        using var f = new GiftsFixture(store: p =>
        {
            p.SetInt(SaveKeys.GiftDay, 3);
            // The fixture's clock stands at 1 January 2026, so a last gift on 31 December makes
            // day three due at once.
            p.SetString(SaveKeys.LastGiftDate, DailyGifts.DateText(new DateTime(2025, 12, 31)));
        });
        Assert.Equal(["received", "received", "take", "coming", "coming"], f.Cards());
    }

    [Fact]
    public void The_clock_moved_back_after_a_gift_offers_nothing_and_forward_again_offers_one_gift()
    {
        using var f = new GiftsFixture(now: new DateTime(2026, 3, 10, 9, 0, 0));
        f.TakeByClick();
        f.Rebuild(new DateTime(2026, 3, 9, 9, 0, 0));
        Assert.False(f.Open);
        f.Rebuild(new DateTime(2026, 3, 11, 9, 0, 0));
        Assert.True(f.Open);
        var before = f.Money;
        f.TakeByClick();
        f.Rebuild();
        Assert.False(f.Open);
        // Amounts[1] is the pay of day two: the trip back in time neither skipped a day nor added
        // a second gift.
        Assert.Equal(before + DailyGiftsPanel.Amounts[1], f.Money);
    }

    [Fact]
    public void The_stored_date_reads_back_under_another_culture_and_an_unreadable_one_offers_the_gift()
    {
        var store = PreferenceStore.InMemory();
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // The two cultures differ in the order of the date and in the names of days and
            // months, so a date written by the rules of the first could not be read by those of
            // the second.
            CultureInfo.CurrentCulture = Local("dd. MMMM yyyy", ["Sonntag", "Montag", "Dienstag", "Mittwoch", "Donnerstag", "Freitag", "Samstag"],
                ["Januar", "Februar", "März", "April", "Mai", "Juni", "Juli", "August", "September", "Oktober", "November", "Dezember", ""]);
            using (var f = new GiftsFixture(store, new DateTime(2026, 5, 20, 10, 0, 0)))
                f.TakeByClick();
            CultureInfo.CurrentCulture = Local("yyyy/MM/dd dddd", ["dim", "lun", "mar", "mer", "jeu", "ven", "sam"],
                ["janv", "févr", "mars", "avr", "mai", "juin", "juil", "août", "sept", "oct", "nov", "déc", ""]);
            using (var later = new GiftsFixture(store, new DateTime(2026, 5, 20, 18, 0, 0)))
            {
                Assert.False(later.Open);
                later.Rebuild(new DateTime(2026, 5, 21, 8, 0, 0));
                Assert.True(later.Open);
            }
        }
        finally
        {
            // The current culture belongs to the thread and would leak into other tests if an
            // assertion failed before it was put back.
            CultureInfo.CurrentCulture = culture;
        }
        // The one gift taken above left the stored day at 2, so the card at index 1 is the one
        // due. A date that cannot be read must not lock the player out of it.
        store.SetString(SaveKeys.LastGiftDate, "the day before yesterday");
        using var unreadable = new GiftsFixture(store);
        Assert.True(unreadable.Open);
        Assert.Equal("take", unreadable.Cards()[1]);
    }

    /// <summary>A system culture of its own (the tests run with invariant globalization): other names and order.</summary>
    private static CultureInfo Local(string longDate, string[] days, string[] months)
    {
        // The invariant culture is read-only, so a clone is changed instead. .NET wants 13 month
        // names, hence the empty last one, and uses the genitive names when a day number stands
        // beside the month, so both lists are set.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.DateTimeFormat.LongDatePattern = longDate;
        culture.DateTimeFormat.DayNames = days;
        culture.DateTimeFormat.MonthNames = months;
        culture.DateTimeFormat.MonthGenitiveNames = months;
        return culture;
    }
}
