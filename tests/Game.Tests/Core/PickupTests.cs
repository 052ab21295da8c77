/*
 * Tests what Item pickups do to the hero, the police stars and the store. Some tests call Touch
 * directly on an item without a collider; two others move the hero into a trigger so that the
 * physics step makes the contact. A taken pickup is destroyed, which the tests look for after a
 * frame, while a refused one and the save point stay. Money varies a little around its value, so
 * the amounts are checked as ranges.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Ostrel;

namespace Game.Tests.Core;

public class PickupTests
{
    /// <summary>
    /// Makes a pickup with no collider, so nothing touches it unless the test calls Touch.
    /// </summary>
    private static Item Pickup(HubFixture f, Items kind, int value = 0, Weapon? weapon = null) =>
        new GameObject(f.Harness.Scene, $"pickup {kind}").Add<Item>(i => { i.item = kind; i.valueEffect = value; i.weapon = weapon; });

    /// <summary>
    /// Full health of 100, armour of 50 and no stars are the states in which a pickup has nothing
    /// to give, so it stays; anything short of them is taken.
    /// </summary>
    public static TheoryData<Items, int, int, int, bool> Refusals => new()
    {
        // kind, health, armour, stars → taken
        { Items.health, 100, 0, 0, false },
        { Items.health, 60, 0, 0, true },
        { Items.armor, 100, 50, 0, false },
        { Items.armor, 100, 20, 0, true },
        { Items.star, 100, 0, 0, false },
        { Items.star, 100, 0, 2, true },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Health_armour_and_star_pickups_stay_when_they_would_change_nothing(Items kind, int health, int armor, int stars, bool taken)
    {
        using var f = new HubFixture().Started();
        (f.States.curHealth, f.States.curArmor, f.Police.stars) = (health, armor, stars);
        var pickup = Pickup(f, kind, 25);
        pickup.Touch(f.Hero);
        f.Harness.Step();
        Assert.Equal(taken, !pickup.GameObject.IsAlive);
        if (!taken) return;
        // The value of 25 is added to health (60 + 25 = 85) and armour (20 + 25 = 45), but a star
        // pickup removes one star whatever its value.
        switch (kind)
        {
            case Items.health: Assert.Equal(85, f.States.curHealth); break;
            case Items.armor: Assert.Equal(45, f.States.curArmor); break;
            default: Assert.Equal(stars - 1, f.Police.stars); break;
        }
    }

    [Fact]
    public void Walking_into_a_pickup_trigger_takes_it()
    {
        using var f = new HubFixture().Started();
        f.Hero.Add<SphereCollider>(c => c.Radius = 0.4f);
        // Kinematic and without gravity, the hero stays where the test puts him and neither falls
        // nor is pushed.
        f.Hero.Add<RigidBody>(b => { b.UseGravity = false; b.IsKinematic = true; });
        var pickup = new GameObject(f.Harness.Scene, "money");
        pickup.Transform.Position = new Vector3(3f, 0f, 0f);
        pickup.Add<SphereCollider>(c => { c.Radius = 0.5f; c.IsTrigger = true; });
        pickup.Add<Item>(i => { i.item = Items.money; i.valueEffect = 50; });
        // The spheres have radii of 0.4 and 0.5 and lie 3 apart, so these frames show that nothing
        // is paid without contact.
        f.Harness.Step(3);
        Assert.Equal(0, f.Player.money);
        f.Hero.Transform.Position = new Vector3(3f, 0f, 0f);
        Assert.True(f.Harness.StepUntil(() => !pickup.IsAlive, 30));
        // A value of 50 pays from 5 less to 4 more, hence 45 to 54.
        Assert.InRange(f.Player.money, 45, 54);
    }

    [Fact]
    public void A_pickup_is_taken_once_when_several_of_the_heros_colliders_enter_it_together()
    {
        using var f = new HubFixture().Started();
        f.Hero.Add<RigidBody>(b => { b.UseGravity = false; b.IsKinematic = true; });
        // Three spheres at heights 0, 0.3 and 0.6 all fit within the trigger box, which reaches 1
        // from its centre, so a single move brings them in together.
        for (var i = 0; i < 3; i++)
        {
            var part = new GameObject(f.Harness.Scene, $"hero part {i}", f.Hero.Transform);
            part.Transform.LocalPosition = new Vector3(0f, 0.3f * i, 0f);
            part.Add<SphereCollider>(c => c.Radius = 0.2f);
        }
        var pickup = new GameObject(f.Harness.Scene, "money");
        pickup.Transform.Position = new Vector3(3f, 0f, 0f);
        pickup.Add<BoxCollider>(c => { c.Size = Vector3.One * 2f; c.IsTrigger = true; });
        pickup.Add<Item>(i => { i.item = Items.money; i.valueEffect = 50; });
        f.Harness.Step(3);
        f.Hero.Transform.Position = new Vector3(3f, 0f, 0f);
        Assert.True(f.Harness.StepUntil(() => !pickup.IsAlive, 30));
        // More frames give a repeated contact time to pay again; two payments would come to at
        // least 90 and break the range below.
        f.Harness.Step(3);
        Assert.InRange(f.Player.money, 45, 54);
    }

    [Fact]
    public void Only_the_hero_takes_pickups()
    {
        using var f = new HubFixture().Started();
        // The tag is what sets this object apart from the hero, so the touch must leave both
        // pickup and money unchanged.
        var stranger = new GameObject(f.Harness.Scene, "Pedestrian") { Tag = "Human" };
        var pickup = Pickup(f, Items.money, 100);
        pickup.Touch(stranger);
        f.Harness.Step();
        Assert.True(pickup.GameObject.IsAlive);
        Assert.Equal(0, f.Player.money);
    }

    [Fact]
    public void Money_pickup_pays_within_five_of_its_value_and_ammunition_gives_the_weapon()
    {
        using var f = new HubFixture().Started();
        Pickup(f, Items.money, 100).Touch(f.Hero);
        Assert.InRange(f.Player.money, 95, 104);
        // The payment is written to the store at once, without a separate save.
        Assert.Equal(f.Player.money, f.Prefs.GetInt("money"));

        var ammo = Pickup(f, Items.ammo, weapon: HubFixture.Rifle);
        ammo.Touch(f.Hero);
        f.Harness.Step();
        Assert.False(ammo.GameObject.IsAlive);
        Assert.True(f.Slot(7).have);
        // One pickup is worth one magazine, 30 rounds for the rifle.
        Assert.Equal(30, f.Slot(7).ammo);
    }

    [Fact]
    public void An_ammunition_pickup_loads_the_carried_weapon_of_its_id_even_from_a_copy_of_the_record()
    {
        using var f = new HubFixture().Started();
        var rifle = f.States.runtime.runtime_weapons.Find(w => w.w_actual.id == HubFixture.Rifle.id)!;
        Assert.Equal((0, 0), (rifle.curAmmo, rifle.curCarrying));
        // A different object with the same id, so the live weapon is found only if the pickup
        // matches by id and not by reference.
        var copy = new Weapon { id = HubFixture.Rifle.id, magazineAmmo = 30, weaponType = WeaponType.rifle };
        Pickup(f, Items.ammo, weapon: copy).Touch(f.Hero);
        Assert.Equal((30, 0), (rifle.curAmmo, rifle.curCarrying));
        Pickup(f, Items.ammo, weapon: copy).Touch(f.Hero);
        // The first pickup filled the magazine; the second goes to the reserve, and the slot
        // counts both, 30 + 30 = 60.
        Assert.Equal((30, 30), (rifle.curAmmo, rifle.curCarrying));
        Assert.Equal(60, f.Slot(7).ammo);
    }

    [Fact]
    public void Save_point_saves_and_moves_the_hero_behind_a_black_fade_but_not_while_he_is_wanted()
    {
        using var f = new HubFixture().Started();
        // The value of 1 is the number of the save point: it is stored as SaveID and decides where
        // the hero is moved.
        var save = Pickup(f, Items.save, 1);
        f.Police.stars = 1;
        f.States.curHealth = 55;
        save.Touch(f.Hero);
        var banner = f.Player.message!;
        var text = banner.GetComponentInChildren<Engine.UI.Text>(includeInactive: true)!;
        Assert.Equal(PlayerManager.WantedSaveMessage, text.Content);
        Assert.True(banner.ActiveSelf);
        // The refusal has to come before anything is written, so neither key may exist yet.
        Assert.False(f.Prefs.HasKey("health"));
        Assert.False(f.Prefs.HasKey("SaveID"));

        f.Police.stars = 0;
        f.Harness.StepSeconds(5f);
        save.Touch(f.Hero);
        Assert.Equal((55, 1), (f.Prefs.GetInt("health"), f.Prefs.GetInt("SaveID")));
        Assert.Equal(PlayerManager.SaveMessage, text.Content);
        var black = f.Player.blackPanel!;
        // The moment the hero arrives, the panel has to be active and fully opaque, so the jump is
        // hidden from the player.
        Assert.True(f.Harness.StepUntil(() => f.Hero.Transform.Position == f.SavePoints[1].Transform.Position, 120));
        Assert.True(black.GameObject.ActiveSelf);
        Assert.Equal(1f, black.Color.A);
        Assert.True(f.Harness.StepUntil(() => !black.GameObject.ActiveSelf, 120));
        // Unlike other pickups, a save point is not used up by a successful touch.
        Assert.True(save.GameObject.IsAlive);
    }

    [Fact]
    public void Drops_that_need_destroying_go_and_timed_pickups_expire_after_a_minute()
    {
        using var f = new HubFixture().Started();
        var money = Pickup(f, Items.money);
        var health = Pickup(f, Items.health);
        var timed = Pickup(f, Items.armor);
        // Set before the item's first frame, which only runs further down.
        timed.destroy = true;
        money.NeedDestroy();
        health.NeedDestroy();
        f.Harness.Step();
        // NeedDestroy removes the money but leaves the health pickup, although it was called on
        // both.
        Assert.Equal((false, true), (money.GameObject.IsAlive, health.GameObject.IsAlive));
        f.Harness.FrameTime = 0.1f;
        // Together with the frame above this stays just under 60 s; the extra second below takes
        // the age past it.
        f.Harness.StepSeconds(59.5f);
        Assert.True(timed.GameObject.IsAlive);
        f.Harness.StepSeconds(1f);
        Assert.False(timed.GameObject.IsAlive);
    }
}
