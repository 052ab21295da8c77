/*
 * Drives one cash machine through payment, refusal, wrecking and restart, and checks its message,
 * the hero's money and the machine's state. The rig builds machine 0 while the hub is being set
 * up, lets a test write stored moments or move the clock, and only then starts the hero, because
 * that start-up reads the stored values. Tests then call Ask or HitATM and move the harness clock
 * by hand instead of waiting through real minutes.
 */
using System.Globalization;
using Engine.Core;
using Engine.Storage;
using Game.Tests.Core;
using Ostrel;
using Ostrel.Content.Missions;
using Ostrel.Content.Pickups;

namespace Game.Tests.Activities;

public class CashMachineTests
{
    /// <summary>The hub fixture with cash machine 0 built before the hero's start-up arms it.</summary>
    private sealed class Rig : IDisposable
    {
        public Rig(PreferenceStore? prefs = null, Action<Rig>? stored = null)
        {
            // The callback runs inside the HubFixture constructor, while the Hub property is still
            // unassigned. It must therefore reach the scene through f, since the rig's own Harness
            // property would fail on null here.
            Hub = new HubFixture(prefs, f =>
            {
                HubFixture.Returning(f);
                Atm = CashMachines.Build(f.Harness.Scene, 0, new GameObject(f.Harness.Scene, "atm.0").Transform);
            });
            // Stored moments and clock changes have to be in place before Started, or the machine
            // would arm itself from the old values.
            stored?.Invoke(this);
            Hub.Started();
        }

        public HubFixture Hub { get; }
        public ATM Atm { get; private set; } = null!;
        public Engine.Testing.Harness Harness => Hub.Harness;
        public DateTime Now => Harness.Clock.Now;

        /// <summary>
        /// The key gets the suffix 0 to match the machine index used in the rig, and the moment is
        /// kept as ticks in culture-free text.
        /// </summary>
        public void Store(string key, DateTime at) => Hub.Prefs.SetString(key + "0", at.Ticks.ToString(CultureInfo.InvariantCulture));

        /// <summary>Walks up to the machine: its answer, and the money it paid.</summary>
        public (string Text, int Paid) Ask()
        {
            // Taken before the call so that the difference counts only this visit; the 90 frames
            // give the message and the payment time to arrive.
            var money = Hub.Player.money;
            Atm.ATMMessage();
            Harness.Step(90);
            return (Hub.Player.MessageText, Hub.Player.money - money);
        }

        public void Dispose() => Hub.Dispose();
    }

    /// <summary>
    /// The wait is 600 seconds. Paid 535 seconds ago leaves 65, shown as 01m 05s, while 601 seconds
    /// ago is past the wait and pays 300.
    /// </summary>
    [Theory]
    [InlineData(540, ATM.EmptyText + "01m 00s", 0)]
    [InlineData(535, ATM.EmptyText + "01m 05s", 0)]
    [InlineData(601, ATM.PaidText + "300", 300)]
    public void A_machine_pays_once_in_ten_minutes_of_the_device_clock(int paidSecondsAgo, string answer, int paid)
    {
        using var r = new Rig(stored: r => r.Store(ATM.CashKey, r.Now.AddSeconds(-paidSecondsAgo)));
        var (text, money) = r.Ask();
        Assert.Equal(answer, text);
        Assert.Equal(paid, money);
    }

    [Fact]
    public void After_a_payment_it_refuses_until_ten_minutes_have_passed_then_pays_again()
    {
        using var r = new Rig();
        Assert.Equal(300, r.Ask().Paid);
        Assert.Equal(0, r.Ask().Paid);
        r.Harness.Clock.Now = r.Harness.Clock.Now.AddMinutes(10);
        r.Harness.Step();
        Assert.Equal(300, r.Ask().Paid);
    }

    [Fact]
    public void A_wrecked_machine_drops_two_pickups_raises_one_star_and_answers_broken_for_an_hour()
    {
        using var r = new Rig();
        // This hit leaves exactly one point of health, so the next one of 5 wrecks the machine.
        // The third lands on a wreck and must add no star and no pickups.
        r.Atm.HitATM(r.Atm.hp - 1f);
        Assert.False(r.Atm.Broken);
        r.Atm.HitATM(5f);
        r.Atm.HitATM(500f);
        Assert.Equal(1, PoliceManager.inst!.stars);
        var drops = 0;
        foreach (var o in r.Harness.Scene.Roots)
            if (o.IsAlive && o.Name == MoneyPickupTemplate.Name) drops++;
        Assert.Equal(2, drops);
        Assert.True(r.Atm.brokenATM!.ActiveSelf);
        Assert.False(r.Atm.atm!.ActiveSelf);
        var (text, paid) = r.Ask();
        Assert.Equal(ATM.BrokenText + "60m 00s", text);
        Assert.Equal(0, paid);
        r.Harness.Clock.Now = r.Harness.Clock.Now.AddHours(1);
        r.Harness.Step();
        Assert.False(r.Atm.Broken);
        Assert.True(r.Atm.atm.ActiveSelf);
        Assert.Equal(r.Atm.hp, r.Atm.curHP);
        Assert.Equal(300, r.Ask().Paid);
    }

    [Fact]
    public void Waits_survive_a_restart()
    {
        var prefs = PreferenceStore.InMemory();
        DateTime paidAt;
        using (var first = new Rig(prefs))
        {
            Assert.Equal(300, first.Ask().Paid);
            first.Atm.HitATM(1000f);
            paidAt = first.Now;
        }
        // Five minutes into both waits the machine is paid and broken at once. The broken answer
        // wins, with 60 - 5 = 55 minutes left.
        using var again = new Rig(prefs, r => r.Harness.Clock.Now = paidAt.AddMinutes(5));
        Assert.True(again.Atm.Broken);
        Assert.True(again.Atm.Paid);
        Assert.Equal(0f, again.Atm.curHP);
        Assert.Equal(ATM.BrokenText + "55m 00s", again.Ask().Text);
    }

    [Theory]
    [InlineData("later")]
    [InlineData("garbage")]
    [InlineData("-5")]
    public void A_clock_set_back_or_a_damaged_stored_moment_reads_as_ready(string stored)
    {
        using var r = new Rig(stored: r =>
        {
            // A moment one day ahead stands for a clock set back. The other two cases are text
            // that is no number, and a number below the lowest tick count a DateTime accepts.
            var value = stored == "later" ? r.Now.AddDays(1).Ticks.ToString(CultureInfo.InvariantCulture) : stored;
            r.Hub.Prefs.SetString(ATM.CashKey + "0", value);
            r.Hub.Prefs.SetString(ATM.DestroyKey + "0", value);
        });
        Assert.False(r.Atm.Broken);
        Assert.Equal(300, r.Ask().Paid);
    }

    [Fact]
    public void Remaining_times_read_as_minutes_and_seconds()
    {
        using var r = new Rig();
        // Set before the wreck so the wait starts from it. 3599.7 seconds is cut down to 59m 59s,
        // not rounded up to 60m 00s.
        r.Atm.waitDest = 3599.7f;
        r.Atm.HitATM(1000f);
        Assert.Equal("59m 59s", r.Atm.CheckTime(0));
        Assert.Equal("", r.Atm.CheckTime(2));
    }

    [Fact]
    public void The_machines_money_template_leaves_the_people_s_ammunition_drops_to_be_registered()
    {
        using var r = new Rig();
        var templates = r.Harness.Runtime.Templates;
        var uzi = new Weapon { id = 3, modelPrefab = "weapon_uzi" };
        // Building the machine has already touched the template registry, and registering the
        // drops afterwards must still add the ammunition template.
        DropTemplates.Register(templates, [uzi]);
        Assert.True(templates.Contains(AmmoPickupTemplate.NameFor(uzi)));
    }
}
