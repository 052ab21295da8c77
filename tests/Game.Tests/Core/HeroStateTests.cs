/*
 * Covers what the hero owns and how it is kept: saving, loading, the mission backup, purchases,
 * pickups, lent weapons and the rolling money counter. Saved values sit in the preference store
 * under plain keys, and the mission backup under the same names with an M_ prefix. Loading happens
 * in the first frame, so tests put stored values in before Started, while Init(false, true) loads
 * the backup later. A weapon's rounds exist twice, as magazine and reserve on the live weapon and
 * as one total in the slot or the store.
 */
using Engine.Core;
using Engine.Storage;
using Ostrel;
using Ostrel.Content;

namespace Game.Tests.Core;

public class HeroStateTests
{
    [Fact]
    public void Saved_state_and_mission_backup_survive_a_restart_through_the_store_file()
    {
        // A unique name keeps parallel or repeated runs from sharing a store file; the finally
        // block deletes it even when an assert fails.
        var path = Path.Combine(Path.GetTempPath(), $"hero-{Guid.NewGuid():N}.db");
        try
        {
            using (var f = new HubFixture(PreferenceStore.Open(path)).Started())
            {
                var s = f.States;
                (s.maxHealth, s.curHealth, s.curArmor) = (150, 120, 30);
                f.Player.sprintUI.sliderSp!.MaxValue = 1.4f;
                f.Player.money = 777;
                f.Slot(7).have = true;
                (f.Live(7).curAmmo, f.Live(7).curCarrying) = (12, 40);
                // The backup takes the first set of values. The ones written after it go only into
                // the normal save, which lets the two sets be told apart in the store.
                f.Player.MissionSave();

                (s.maxHealth, s.curHealth, s.curArmor) = (160, 90, 10);
                f.Player.money = 1234;
                f.Slot(1).have = true;
                (f.Live(1).curAmmo, f.Live(1).curCarrying) = (4, 6);
                f.Player.saveID = 1;
                f.Player.Save(false);
            }

            // The first fixture is disposed by now, so the values read here come through the file,
            // as after a restart.
            using var store = PreferenceStore.Open(path);
            // Ammunition is stored as magazine plus reserve: 12 + 40 = 52 for weapon 7 and 4 + 6 =
            // 10 for weapon 1. M_Weap1 is 0 because the pistol was gained after the backup.
            var expected = new (string Key, int Value)[]
            {
                ("healthMax", 160), ("health", 90), ("armor", 10), ("money", 1234), ("SaveID", 1),
                ("Weap0", 0), ("Ammo0", 0), ("Weap1", 1), ("Ammo1", 10), ("Weap7", 1), ("Ammo7", 52),
                ("M_healthMax", 150), ("M_health", 120), ("M_armor", 30), ("M_money", 777),
                ("M_Weap1", 0), ("M_Ammo1", 0), ("M_Weap7", 1), ("M_Ammo7", 52), ("FirstPlay", 1),
            };
            // The default of -99 makes a missing key differ from a stored 0.
            Assert.Equal(expected, expected.Select(e => (e.Key, store.GetInt(e.Key, -99))));
            Assert.Equal((1.4f, 1.4f), (store.GetFloat("stamina"), store.GetFloat("M_stamina")));
            Assert.False(store.HasKey("M_SaveID"));

            using (var again = new HubFixture(store).Started())
            {
                Assert.Equal((160, 90, 10, 1234), (again.States.maxHealth, again.States.curHealth, again.States.curArmor, again.Player.money));
                Assert.Equal(1.4f, again.Player.sprintUI.sliderSp!.MaxValue);
                Assert.Equal((true, true, false), (again.Slot(1).have, again.Slot(7).have, again.Slot(0).have));
                Assert.Equal((10, 0), (again.Live(1).curAmmo, again.Live(1).curCarrying));
                // Loading splits the total again with the magazine first: 52 rounds become 30 and
                // 22, not the 12 and 40 that were saved.
                Assert.Equal((30, 22), (again.Live(7).curAmmo, again.Live(7).curCarrying));
                // The store holds SaveID 1, yet after loading saveID is 0 and the hero stands at
                // save point 0.
                Assert.Equal(0, again.Player.saveID);
                Assert.Equal(again.SavePoints[0].Transform.Position, again.Hero.Transform.Position);

                // Loads the mission backup over the normal save, so the pistol, absent from the
                // backup, is lost and its button hidden.
                again.Player.Init(false, true);
                Assert.Equal((150, 120, 30, 777), (again.States.maxHealth, again.States.curHealth, again.States.curArmor, again.Player.money));
                Assert.Equal((false, true), (again.Slot(1).have, again.Slot(7).have));
                Assert.False(again.Slot(1).weapUI!.ActiveSelf);
            }
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void First_start_with_an_empty_store_loads_the_defaults_and_plays_the_intro_once()
    {
        using var f = new HubFixture(before: h => h.Player.cinema = new GameObject(h.Harness.Scene, "Cinema"));
        // The intro object is switched off before the first frame, so finding it active afterwards
        // shows that the start turned it on.
        f.Player.cinema!.SetActive(false);
        f.Started();
        Assert.Equal((100, 100, 0, 0), (f.States.maxHealth, f.States.curHealth, f.States.curArmor, f.Player.money));
        Assert.Equal(1f, f.Player.sprintUI.sliderSp!.MaxValue);
        Assert.Equal(1, f.Prefs.GetInt("FirstPlay"));
        Assert.True(f.Player.cinema.ActiveSelf);
        Assert.Same(f.Player, PlayerManager.inst);
        // FirstPlay is stored by now. The state is loaded again, and 8.1 s later the intro has to
        // be off.
        f.Player.Init(true, false);
        f.Harness.StepSeconds(8.1f);
        Assert.False(f.Player.cinema.ActiveSelf);
    }

    /// <summary>
    /// There are four outfits, 0 to 3, so -1 becomes 0 and 9 becomes 3, while 2 is used as it is.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(2, 2)]
    [InlineData(9, 3)]
    public void The_stored_outfit_is_clamped_to_the_outfits_that_exist(int stored, int worn)
    {
        using var f = new HubFixture(before: h =>
        {
            h.Prefs.SetInt("Cloth", stored);
            h.Player.skines = Array.ConvertAll(HumanOutfit.Hero, HumanFigure.Cloth);
            // The hero is built wearing outfit 1, which no row expects, so a load that changed
            // nothing would fail in each case.
            h.Player.smr = HumanFigure.Build(h.Hero, HumanOutfit.Hero[1]).GetComponent<HumanLook>();
        });
        f.Started();
        Assert.Same(HumanOutfit.Hero[worn], f.Player.smr!.Outfit);
    }

    /// <summary>
    /// The rifle's magazine holds 30, so 35 stored rounds give 30 loaded and 5 in reserve, while 20
    /// leave the reserve empty.
    /// </summary>
    [Theory]
    [InlineData(35, 30, 5)]
    [InlineData(20, 20, 0)]
    [InlineData(30, 30, 0)]
    [InlineData(0, 0, 0)]
    public void Loaded_rounds_fill_the_magazine_first(int stored, int magazine, int reserve)
    {
        using var f = new HubFixture(before: h => { h.Prefs.SetInt("Weap7", 1); h.Prefs.SetInt("Ammo7", stored); });
        f.Started();
        Assert.Equal((magazine, reserve), (f.Live(7).curAmmo, f.Live(7).curCarrying));
        Assert.True(f.Slot(7).weapUI!.ActiveSelf);
    }

    /// <summary>
    /// With magazines set, the count is multiplied by the magazine size of 10, so 3 means 30
    /// rounds; otherwise it is single rounds. A new weapon fills its magazine first: 15 rounds
    /// become 10 and 5. An owned one keeps its magazine and adds to the reserve: 4 and 6 plus 30
    /// become 4 and 36.
    /// </summary>
    [Theory]
    // owned, count, magazines?, live before (magazine, reserve) → after, slot rounds before → after
    [InlineData(false, 3, true, 0, 0, 10, 20, 0, 30)]
    [InlineData(true, 3, true, 4, 6, 4, 36, 10, 40)]
    [InlineData(false, 15, false, 0, 0, 10, 5, 0, 15)]
    [InlineData(false, 4, false, 0, 0, 4, 0, 0, 4)]
    [InlineData(true, 15, false, 10, 0, 10, 15, 10, 25)]
    public void Shop_purchases_load_the_weapon(bool owned, int count, bool magazines, int mag0, int res0, int mag1, int res1, int slot0, int slot1)
    {
        using var f = new HubFixture().Started();
        var slot = f.Slot(1);
        (slot.have, slot.ammo) = (owned, slot0);
        (f.Live(1).curAmmo, f.Live(1).curCarrying) = (mag0, res0);
        f.Player.TakeWeapon(1, count, magazines);
        Assert.Equal((mag1, res1, slot1, true), (f.Live(1).curAmmo, f.Live(1).curCarrying, slot.ammo, slot.have));
        Assert.True(slot.weapUI!.ActiveSelf);
        Assert.True(f.Player.HaveWeapon(1, out var rounds));
        Assert.Equal(slot1, rounds);
    }

    [Fact]
    public void Ammunition_pickup_gives_the_weapon_or_a_magazine_for_the_reserve()
    {
        using var f = new HubFixture().Started();
        (f.Live(1).curAmmo, f.Live(1).curCarrying) = (0, 0);
        f.Player.TakeWeapon(HubFixture.Pistol);
        Assert.Equal((10, 0, 10, true), (f.Live(1).curAmmo, f.Live(1).curCarrying, f.Slot(1).ammo, f.Slot(1).have));
        // The first pickup gave the weapon with a full magazine of 10; a second one leaves that
        // alone and puts 10 in reserve.
        f.Player.TakeWeapon(HubFixture.Pistol);
        Assert.Equal((10, 10, 20), (f.Live(1).curAmmo, f.Live(1).curCarrying, f.Slot(1).ammo));
        Assert.False(f.Player.HaveWeapon(7, out var none));
        Assert.Equal(0, none);
        // No slot has the number 42, and the query answers false rather than throwing.
        Assert.False(f.Player.HaveWeapon(42, out _));
    }

    [Fact]
    public void A_lent_weapon_shows_alone_and_the_backup_gives_the_inventory_back()
    {
        using var f = new HubFixture().Started();
        f.Slot(1).have = true;
        // The backup has to be taken before the loan, because Init(false, true) below restores the
        // inventory from it.
        f.Player.MissionSave();
        f.Player.GiveWeaponForTime(7, 3);
        // The loan is a full magazine of 30 plus 3 magazines in reserve, 3 * 30 = 90.
        Assert.Equal((30, 90), (f.Live(7).curAmmo, f.Live(7).curCarrying));
        Assert.Equal((false, false, true), (f.Slot(0).weapUI!.ActiveSelf, f.Slot(1).weapUI!.ActiveSelf, f.Slot(7).weapUI!.ActiveSelf));
        f.Player.Init(false, true);
        Assert.Equal((true, false), (f.Slot(1).weapUI!.ActiveSelf, f.Slot(7).weapUI!.ActiveSelf));
    }

    /// <summary>
    /// The step depends on the gap left: 1000 above 2000, 100 above 200, 10 above 20, and 1 from
    /// there on. For 0 to 2500, one step of 1000 leaves 1500, 13 of 100 leave 200, 18 of 10 leave
    /// 20, and 20 of 1 finish. Falling amounts use the same sizes with a minus sign.
    /// </summary>
    [Theory]
    // from, to → the counter's steps as (step, how many in a row)
    [InlineData(0, 2500, "1000x1 100x13 10x18 1x20")]
    [InlineData(100, 115, "1x15")]
    [InlineData(150, 0, "-10x13 -1x20")]
    [InlineData(0, 201, "100x1 10x9 1x11")]
    [InlineData(0, 2001, "1000x1 100x9 10x9 1x11")]
    [InlineData(5000, 0, "-1000x3 -100x18 -10x18 -1x20")]
    public void Money_counter_rolls_in_steps_by_the_gap(int from, int to, string runs)
    {
        var steps = new List<string>();
        for (var v = from; v != to;)
        {
            var next = PlayerManager.RollStep(v, to);
            var step = (next - v).ToString();
            // Packs equal steps in a row into one entry, so "100x1" becomes "100x2". The "x" in
            // the comparison keeps a step of 10 from matching an entry of 100.
            if (steps.Count > 0 && steps[^1].StartsWith(step + "x"))
                steps[^1] = $"{step}x{int.Parse(steps[^1][(step.Length + 1)..]) + 1}";
            else steps.Add(step + "x1");
            v = next;
        }
        Assert.Equal(runs, string.Join(" ", steps));
    }

    [Fact]
    public void A_cost_beyond_the_money_stores_zero_and_the_counter_rolls_down_to_it()
    {
        using var f = new HubFixture(before: h => h.Prefs.SetInt("money", 150)).Started();
        f.Player.TakeMoney(-200);
        Assert.Equal(0, f.Player.money);
        // The default of -1 tells a stored zero from a key that was not written.
        Assert.Equal(0, f.Prefs.GetInt("money", -1));
        // money drops to 0 at once, while uiMoney rolls behind it; from 150 that takes 13 steps of
        // 10 and 20 of 1.
        Assert.True(f.Harness.StepUntil(() => f.Player.uiMoney == 0, 200));
        var counter = f.Player.moneyText!;
        Assert.Equal("0", counter.Content);
        f.Player.TakeMoney(2500);
        f.Harness.Step();
        // One frame makes one roll step, and a gap of 2500 starts with 1000.
        Assert.Equal("1000", counter.Content);
        Assert.True(f.Harness.StepUntil(() => counter.Content == "2500", 200));
    }
}
