/*
 * Checks the partner from start-up to his return after death: stored level, buy panel, hiring,
 * following, dying, hiding and warping. Most tests call the manager directly on a PartnerFixture
 * and then step the harness, because much of the outcome appears only as frames run. One rule runs
 * through them: whatever the order of calls, there is one living partner, subscribed once to the
 * hero's targetEvent and listed once on the minimap while shown. The last class adds the built
 * city's own start-up and the hero's camera.
 */
using System.Numerics;
using Engine.Core;
using Ostrel;
using Ostrel.Content.Population;

namespace Game.Tests.Population;

public class PartnerTests
{
    /// <summary>
    /// Each row gives the stored level, the level used, the weapon id, the price text and whether
    /// the level button works. Levels run from 0 to 2, so a stored 3 is cut to 2 and -1 becomes 0.
    /// Level 2 has nothing above it, hence "Maximum" and a disabled button.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, "2500 $", true)]
    [InlineData(1, 1, 4, "5000 $", true)]
    [InlineData(2, 2, 11, "Maximum", false)]
    [InlineData(3, 2, 11, "Maximum", false)]
    [InlineData(-1, 0, 1, "2500 $", true)]
    public void The_stored_level_decides_his_weapon_the_price_shown_and_the_level_button(int stored, int level, int weapon, string price, bool canRaise)
    {
        using var f = new PartnerFixture(storedLevel: stored);
        // The message is expected just when the stored value had to be changed, as with 3 and -1,
        // and must be absent for 0, 1 and 2.
        Assert.Equal(stored != level, f.Logged.Contains(PartnerManager.NoLevelText));
        Assert.Equal(level, f.Manager.partnerLevel);
        Assert.Equal(weapon, f.Partner.curWeapon!.w_actual.id);
        Assert.Equal(price, f.Manager.costLevelUpText!.Content);
        Assert.Equal("1000 $", f.Manager.costPartnerText!.Content);
        Assert.Equal(canRaise, f.Manager.levelBtn!.Interactable);
        Assert.Same(f.Manager, PartnerManager.inst);
    }

    [Fact]
    public void Raising_the_level_with_exactly_its_price_leaves_no_money_stores_it_and_arms_him_and_the_top_level_stays()
    {
        using var f = new PartnerFixture();
        // Exactly the price of the first raise, so a check that demanded more than the price would
        // fail here.
        f.Player.money = 2500;
        f.Manager.LevelUp();
        f.Harness.StepSeconds(0.5f);
        Assert.Equal(0, f.Player.money);
        Assert.Equal(1, f.Harness.Runtime.Prefs.GetInt(PartnerManager.LevelKey, -1));
        Assert.Equal(4, f.Partner.curWeapon!.w_actual.id);
        Assert.Equal("5000 $", f.Manager.costLevelUpText!.Content);

        // No money is left for the 5000 step, so the call only shows the message and the level
        // stays at 1.
        f.Manager.LevelUp();
        Assert.Equal(PartnerManager.NoMoneyText, f.Player.MessageText);
        Assert.Equal(1, f.Manager.partnerLevel);

        f.Player.money = 9000;
        f.Manager.LevelUp();
        Assert.Equal(4000, f.Player.money);
        Assert.Equal(PartnerManager.MaximumText, f.Manager.costLevelUpText.Content);
        Assert.False(f.Manager.levelBtn!.Interactable);
        // Called directly, past the disabled button, with 4000 in hand: at the top level nothing
        // is charged and the stored level stays 2.
        f.Manager.LevelUp();
        Assert.Equal(4000, f.Player.money);
        Assert.Equal(2, f.Harness.Runtime.Prefs.GetInt(PartnerManager.LevelKey, -1));
    }

    [Fact]
    public void The_hero_walking_into_the_buy_area_opens_the_panel_and_the_close_button_hides_it()
    {
        using var f = new PartnerFixture();
        Assert.False(f.Panel.ActiveSelf);
        Assert.Equal(GameLayers.Triggers, f.Area.Layer);
        // Two metres to the side of the area's centre. The panel opens only once stepping has
        // noticed the hero there, so up to 30 steps are allowed.
        f.Hero.Transform.Position = PartnerFixture.Spot + new Vector3(2f, 0f, 0f);
        Assert.True(f.Harness.StepUntil(() => f.Panel.ActiveInHierarchy, 30));
        Assert.True(f.Manager.cam!.ActiveSelf);
        Assert.Contains(f.Panel, f.Hero.GetComponent<CursorCapture>()!.needsPointer);
        f.Manager.ClosePanel();
        Assert.False(f.Panel.ActiveSelf);
        Assert.False(f.Manager.cam.ActiveSelf);
    }

    [Fact]
    public void Hired_he_pays_off_moves_and_follows_the_hero_and_without_the_price_he_stands()
    {
        using var f = new PartnerFixture();
        var spot = f.Partner.Transform.Position;
        Assert.True(f.Partner.rigid!.IsKinematic);
        f.Manager.OpenPanel();
        // One short of the price. He stays kinematic and keeps his stay state, and the two seconds
        // of stepping below show that he does not drift or set off.
        f.Hire(999);
        Assert.Equal(PartnerManager.NoMoneyText, f.Player.MessageText);
        Assert.False(f.Manager.purchased);
        Assert.True(f.Partner.rigid.IsKinematic);
        Assert.Equal(AIStates.stay, f.Brain.aiState);
        f.Harness.StepSeconds(2f);
        Assert.True(Vector3.Distance(spot, f.Partner.Transform.Position) < 0.1f);

        // 1500 - 1000 leaves 500. Hiring also ends the kinematic state, so his body can move, and
        // it switches off both the buy area and the panel.
        f.Hire(1500);
        Assert.True(f.Manager.purchased);
        Assert.False(f.Partner.rigid.IsKinematic);
        Assert.Equal(500, f.Player.money);
        Assert.Equal(AIStates.follow, f.Brain.aiState);
        Assert.False(f.Area.ActiveSelf);
        Assert.False(f.Panel.ActiveSelf);
        Assert.True(f.Harness.StepUntil(() => Vector3.Distance(f.Partner.Transform.Position, f.Hero.Transform.Position) < 4f, 900));
    }

    [Fact]
    public void After_his_death_a_new_unhired_partner_stands_at_the_spot_thirty_game_seconds_later_and_never_while_paused()
    {
        using var f = new PartnerFixture();
        f.Hire(1000);
        var first = f.Partner;
        f.KillPartner();
        f.Harness.Step();
        Assert.True(f.Manager.dead);
        Assert.False(f.Manager.purchased);
        Assert.False(f.Area.ActiveSelf);

        // Only game time counts: 20 s, then nothing for the 30 s stepped at scale 0, then 9.5 s
        // makes 29.5 and the old partner is still there. Another 0.6 s makes 30.1 and brings the
        // new one.
        f.Harness.StepSeconds(20f);
        Time.Scale = 0f;
        f.Harness.StepSeconds(30f);
        Assert.Same(first, f.Partner);
        // The scale is global, so it must be back at 1 for the count to go on.
        Time.Scale = 1f;
        f.Harness.StepSeconds(9.5f);
        Assert.Same(first, f.Partner);
        f.Harness.StepSeconds(0.6f);
        Assert.NotSame(first, f.Partner);
        Assert.False(f.Manager.dead);
        Assert.True(f.Area.ActiveSelf);
        Assert.True(f.Partner.rigid!.IsKinematic);
        Assert.True(Vector3.Distance(PartnerFixture.Spot, f.Partner.Transform.Position) < 0.2f);
    }

    [Fact]
    public void A_partner_brought_back_early_restarts_the_return_count_from_zero()
    {
        using var f = new PartnerFixture();
        f.KillPartner();
        f.Harness.StepSeconds(20f);
        // AddPartner must set t back to 0. If the 20 s were kept, the second partner's death would
        // be followed by a return after only 10 s, and the check at 15 s would find someone else.
        f.Manager.AddPartner();
        Assert.Equal(0f, f.Manager.t);
        var second = f.Partner;
        f.KillPartner();
        f.Harness.StepSeconds(15f);
        Assert.Same(second, f.Partner);
        f.Harness.StepSeconds(15.1f);
        Assert.NotSame(second, f.Partner);
    }

    [Fact]
    public void Repeated_returns_hides_and_mission_warps_leave_one_partner_subscribed_once_to_the_hero()
    {
        using var f = new PartnerFixture();
        // Not hired, so the warp hides him and AddPartner has to bring him back. Each pass makes
        // and removes partners, and a leftover copy, subscription or minimap entry would push one
        // of the counts below above 1.
        for (var round = 0; round < 3; round++)
        {
            f.Manager.WarpPartner();
            Assert.False(f.Partner.GameObject.ActiveSelf);
            f.Manager.AddPartner();
            f.Manager.RemovePartner(false);
            f.Manager.AddPartner();
            f.Harness.Step();
        }
        Assert.Equal(1, f.Partners);
        Assert.Equal(1, f.Hero.targetEvent.Count);
        Assert.Equal(1, f.Map.objs.Count(t => t == f.Partner.Transform));

        f.Hire(1000);
        // The same test for a hired partner, where the calls must also leave the purchase in
        // place.
        for (var round = 0; round < 3; round++)
        {
            f.Manager.AddPartner();
            f.Manager.HidePartner(true);
            f.Manager.HidePartner(false);
            f.Manager.WarpPartner();
            f.Harness.Step();
        }
        Assert.True(f.Manager.purchased);
        Assert.Equal(1, f.Partners);
        Assert.Equal(1, f.Hero.targetEvent.Count);
        Assert.Equal(1, f.Map.objs.Count(t => t == f.Partner.Transform));
    }

    [Fact]
    public void The_hero_dying_twice_leaves_one_partner_at_his_spot()
    {
        using var f = new PartnerFixture();
        // 400 damage with no random part, so a single hit is enough to kill the hero each time.
        var gun = new RuntimeWeapon { w_actual = new Weapon { id = 3, damage = 400f, randomDamage = 0f } };
        for (var death = 0; death < 2; death++)
        {
            f.Hero.GetHit(gun, Fraction.Enemy, StatesManager.ByPeople, Vector3.Zero);
            // The start of dying is awaited first; waiting only for its end would succeed at once,
            // before the death had begun.
            Assert.True(f.Harness.StepUntil(() => f.Player.Dying, 60));
            Assert.True(f.Harness.StepUntil(() => !f.Player.Dying, 600));
            f.Harness.StepSeconds(0.5f);
        }
        Assert.Equal(1, f.Partners);
        Assert.Equal(1, f.Hero.targetEvent.Count);
        Assert.True(Vector3.Distance(PartnerFixture.Spot, f.Partner.Transform.Position) < 0.2f);
        Assert.Empty(f.Harness.Errors);
    }

    [Fact]
    public void The_tank_hides_a_hired_partner_and_leaving_it_puts_him_a_metre_to_the_heros_right_an_unhired_one_stays()
    {
        using var f = new PartnerFixture();
        var spot = f.Partner.Transform.Position;
        // Not hired yet, so hiding leaves him active and exactly where he stood.
        f.Manager.HidePartner(true);
        Assert.True(f.Partner.GameObject.ActiveSelf);
        Assert.Equal(spot, f.Partner.Transform.Position);

        f.Hire(1000);
        // The quarter turn moves the hero's right off the world x axis, so a partner placed at a
        // fixed world offset would miss the 0.1 m tolerance below.
        f.Hero.Transform.SetPositionAndRotation(new Vector3(30f, 0f, -10f), MathX.FromEuler(0f, 90f, 0f));
        f.Harness.Step();
        f.Manager.HidePartner(true);
        Assert.False(f.Partner.GameObject.ActiveSelf);
        Assert.DoesNotContain(f.Partner.Transform, f.Map.objs);
        f.Manager.HidePartner(false);
        Assert.True(f.Partner.GameObject.ActiveSelf);
        var right = f.Hero.Transform.Position + f.Hero.Transform.Right;
        Assert.True(Vector3.Distance(right, f.Partner.Transform.Position) < 0.1f, $"{f.Partner.Transform.Position} vs {right}");
        Assert.Contains(f.Partner.Transform, f.Map.objs);
        // Showing him again must not add a second subscription.
        Assert.Equal(1, f.Hero.targetEvent.Count);
    }

    [Fact]
    public void A_city_without_the_template_has_no_partner_and_runs_the_death_and_mission_flows_without_an_error()
    {
        using var f = new PartnerFixture(template: false);
        // Without a prefab the manager does not publish itself, so the calls below go through the
        // fixture's own reference.
        Assert.Null(PartnerManager.inst);
        Assert.Null(f.Manager.partner);
        // None of these calls may throw or create a partner when there is none.
        foreach (var call in new Action[]
                 {
                     f.Manager.AddPartner, f.Manager.WarpPartner, () => f.Manager.RemovePartner(false),
                     () => f.Manager.HidePartner(false), f.Manager.FastOut, f.Manager.Death, f.Manager.BuyPartner,
                 })
            call();
        Assert.Null(f.Manager.partner);
        var gun = new RuntimeWeapon { w_actual = new Weapon { id = 3, damage = 400f, randomDamage = 0f } };
        f.Hero.GetHit(gun, Fraction.Enemy, StatesManager.ByPeople, Vector3.Zero);
        Assert.True(f.Harness.StepUntil(() => f.Player.Dying, 60));
        Assert.True(f.Harness.StepUntil(() => !f.Player.Dying, 600));
        f.Player.RefuseMission();
        // Three seconds for delayed work after the death and the refused mission to run, so that
        // its errors would be caught below.
        f.Harness.StepSeconds(3f);
        Assert.Equal(0, f.Partners);
        Assert.Empty(f.Harness.Errors);
    }
}

/// <summary>
/// Checks the partner against the built city's map points, and how he is drawn when close to the
/// hero's camera.
/// </summary>
public class CityPartnerTests
{
    [Fact]
    public void The_city_start_up_makes_the_unhired_partner_at_his_spot_with_the_buy_area_as_a_trigger()
    {
        using var harness = new Engine.Testing.Harness();
        harness.Runtime.Prefs.SetInt(SaveKeys.FirstPlay, 1);
        harness.LoadCity();
        harness.StepSeconds(0.5f);
        // No fixture is used here, so the finally block clears the static manager even when a
        // check fails.
        try
        {
            var map = harness.Scene.Service<Ostrel.Content.City.CityMap>();
            var manager = PartnerManager.inst;
            Assert.NotNull(manager);
            var partner = manager!.partner!;
            Assert.Equal(PartnerTemplate.Name, partner.GameObject.Name);
            Assert.Equal(Fraction.Friend, partner.fraction);
            Assert.Equal(GameLayers.Friends, partner.GameObject.Layer);
            Assert.True(partner.rigid!.IsKinematic);
            Assert.False(manager.purchased);
            var spot = map.Point(Ostrel.Content.City.CityIds.PartnerSpawn)!.Position;
            Assert.True(Vector3.Distance(spot, partner.Transform.Position) < 0.3f);
            var area = map.Point(Ostrel.Content.City.CityIds.PartnerBuyArea)!.GameObject;
            Assert.Equal(GameLayers.Triggers, area.Layer);
            Assert.True(area.GetComponent<Engine.Physics.BoxCollider>()!.IsTrigger);
            Assert.Contains(partner.Transform, Minimap.inst!.objs);
            Assert.Empty(harness.Errors);
        }
        finally { PartnerManager.inst = null; }
    }
    [Fact]
    public void A_hired_partner_the_hero_camera_stands_in_is_not_drawn_and_shows_again_once_it_is_clear()
    {
        using var f = new PartnerFixture();
        var eye = GameManager.instance!.playerCamera!.mainCamera!.Transform;
        // Keeps only the renderers with a HumanLook above them; others under the partner are not
        // checked.
        var parts = f.Partner.GameObject.GetComponentsInChildren<Engine.Rendering.MeshRenderer>().FindAll(r => r.GameObject.GetComponentInParent<Ostrel.Content.HumanLook>() != null);
        Assert.NotEmpty(parts);

        // Steps once before reading the eye, so its position is current. The partner is put at the
        // eye's x and z plus the offset but keeps his own height, and two more steps let the
        // drawing state follow.
        void StandAt(Vector3 offset)
        {
            f.Harness.Step();
            f.Partner.GetComponent<Engine.Physics.RigidBody>()!.Teleport(eye.Position with { Y = f.Partner.Transform.Position.Y } + offset, Quaternion.Identity);
            f.Harness.Step(2);
        }

        // Right at the camera but not hired, he is still drawn; hiding applies only after the
        // purchase.
        StandAt(Vector3.Zero);
        Assert.All(parts, r => Assert.True(r.Enabled));

        f.Hire(5000);
        // At 0.5 m all the parts are off and at 2.5 m they are on again, so the switch lies
        // somewhere between those distances.
        StandAt(new Vector3(0.5f, 0f, 0f));
        Assert.All(parts, r => Assert.False(r.Enabled));
        StandAt(new Vector3(2.5f, 0f, 0f));
        Assert.All(parts, r => Assert.True(r.Enabled));
    }
}
