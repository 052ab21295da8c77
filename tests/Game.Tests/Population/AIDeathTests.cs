/*
 * Checks what a person's death sets off: the kill count, the analytics event, the police's
 * interest, the partner's hire, the seat in a car, the dropped items and the fall of the body.
 * Each test builds its own AIFixture, makes people with f.Person, which runs the `before` callback
 * ahead of Init, and reads the outcome from the managers or the scene. Deaths go through Kill,
 * except in the ammunition test, which calls DropItem directly. SocialInstance.Instance and
 * PartnerManager.inst are static, so the tests using them clear them in a finally block to keep
 * them from reaching the next test.
 */
using System.Numerics;
using Engine.Core;
using Engine.Storage;
using Game.Tests.Damage;
using Game.Tests.Services;
using Ostrel;

namespace Game.Tests.Population;

public class AIDeathTests
{
    /// <summary>
    /// Kills within the call: 500 is enough for `dead` to be asserted with no step in between. The
    /// killer's side decides whether the death counts as a crime.
    /// </summary>
    private static void Kill(AIManager brain, Fraction killer) => brain.states!.ExplosionHit(500f, killer, true);

    /// <summary>
    /// Searches by type, so items left by earlier deaths turn up too; a test that drops repeatedly
    /// has to clear the old ones first.
    /// </summary>
    private static List<Item> Drops(AIFixture f) => World.FindObjectsOfType<Item>();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_death_counts_and_reports_a_kill_only_while_the_online_service_exists(bool service)
    {
        using var f = new AIFixture();
        var social = service ? new SocialRig(f.Harness) : null;
        try
        {
            // One victim falls to each side, so a count of 2 shows that the killer's side does not
            // matter here.
            Kill(f.Person(new Vector3(5f, 0f, 5f)), Fraction.Enemy);
            Kill(f.Person(new Vector3(-5f, 0f, 5f)), Fraction.Friend);
            // Without the service the key must be absent altogether, not merely zero.
            Assert.Equal(service, Prefs.HasKey(AIManager.KillsKey));
            if (!service) return;
            Assert.Equal(2, Prefs.GetInt(AIManager.KillsKey));
            Assert.Equal(2, social!.Best(SocialInstance.leaderboard_velkaris__ruthless));
        }
        finally { SocialInstance.Instance = null; }
    }

    [Theory]
    [InlineData("civilian", "people_death", false)]
    [InlineData("bandit", "bandits_death", false)]
    [InlineData("police", "police_death", true)]
    public void The_death_event_names_the_kind_and_police_unlock_the_achievement(string kind, string name, bool achievement)
    {
        using var analytics = new RecordingAnalytics();
        using var f = new AIFixture();
        var social = new SocialRig(f.Harness);
        try
        {
            // policeAI has to be set before Init runs, hence the callback; InitPolice and
            // InitMission then turn the finished person into an officer or a bandit.
            var brain = f.Person(new Vector3(5f, 0f, 5f), AIAgressive.shooter, before: b => b.policeAI = kind == "police");
            if (kind == "police") brain.InitPolice(null, 1, 0);
            if (kind == "bandit") brain.InitMission(false, null, 0, false, false);
            Kill(brain, Fraction.Enemy);
            // Comparing the whole list also fails on a second event, so one death must report
            // exactly once.
            Assert.Equal(new[] { name }, analytics.Events);
            Assert.Equal(achievement, social.Service.AchievementState(SocialInstance.achievement_velkaris)?.unlocked != null);
            Assert.True(brain.dead);
        }
        finally { SocialInstance.Instance = null; }
    }

    /// <summary>
    /// With the hero's side killing, a civilian adds to curKill at 0 stars but not at 1, while an
    /// officer still adds at 1. An enemy's kill adds nothing and scares nobody.
    /// </summary>
    [Theory]
    [InlineData(Fraction.Friend, false, 0, 1, true)]
    [InlineData(Fraction.Friend, false, 1, 0, true)]
    [InlineData(Fraction.Friend, true, 1, 1, true)]
    [InlineData(Fraction.Enemy, false, 0, 0, false)]
    [InlineData(Fraction.Enemy, true, 0, 0, false)]
    public void A_kill_by_the_heros_side_is_a_crime(Fraction killer, bool police, int stars, int kills, bool bystanderFlees)
    {
        using var f = new AIFixture();
        var hub = new GameObject(f.Scene, "City Hub");
        hub.Add<GameManager>();
        // Starts false so that only the kill can explain a true value at the end.
        var spawner = hub.Add<CreateAI>(c => c.createPolice = false);
        f.Police.stars = stars;
        f.Police.Enabled = false; // the level is held by hand
        var victim = f.Person(new Vector3(5f, 0f, 5f), AIAgressive.shooter, before: b => b.policeAI = police);
        if (police) victim.InitPolice(null, 1, 0);
        // Stands 20 m from the victim and the next person 35 m, one on each side of the reach at
        // which people take fright.
        var bystander = f.Person(new Vector3(5f, 0f, 25f));
        var far = f.Person(new Vector3(5f, 0f, 40f));
        Kill(victim, killer);
        f.AfterReaction();

        Assert.Equal(kills, f.Police.curKill);
        Assert.Equal(kills > 0, f.Police.Killed);
        // Follows the killer's side alone: it turns true even in the row where curKill stays 0.
        Assert.Equal(killer == Fraction.Friend, spawner.createPolice);
        Assert.Equal(bystanderFlees, bystander.aiState == AIStates.run);
        Assert.Equal(AIStates.walk, far.aiState);
    }

    [Fact]
    public void The_partners_death_ends_his_hire_and_lets_go_of_the_heros_target_reports()
    {
        using var f = new AIFixture();
        var manager = new GameObject(f.Scene, "Partner Manager").Add<PartnerManager>(m => m.purchased = true);
        PartnerManager.inst = manager;
        try
        {
            var partner = f.Person(new Vector3(3f, 0f, 3f), AIAgressive.shooter, before: b => b.states!.fraction = Fraction.Friend);
            // Guards the last assertion: a count of zero after the death means something only if
            // the partner had subscribed.
            Assert.NotEqual(0, f.Hero.targetEvent.Count);
            Kill(partner, Fraction.Enemy);
            Assert.False(manager.purchased);
            Assert.True(manager.dead);
            Assert.Equal(0, f.Hero.targetEvent.Count);
        }
        finally { PartnerManager.inst = null; }
    }

    /// <summary>
    /// Seat 0 is the driver's, so that death leaves the car EmptyOn; a passenger's death in seat 1
    /// leaves it under AI control.
    /// </summary>
    [Theory]
    [InlineData(0, VehicleStatus.EmptyOn)]
    [InlineData(1, VehicleStatus.AI)]
    public void A_body_in_a_car_is_moved_out_left_its_despawner_rearmed_and_only_a_dead_driver_empties_the_car(
        int seat, VehicleStatus after)
    {
        using var f = new AIFixture();
        var car = new GameObject(f.Scene, "Car");
        car.Transform.Position = new Vector3(10f, 0f, 10f);
        var vehicle = car.Add<AIVehicle>(v => v.vehicleStatus = VehicleStatus.AI);
        car.Add<CarComponents>();
        var seatPoint = new GameObject(f.Scene, "Seat", car.Transform);
        var brain = f.Person(new Vector3(10f, 0f, 10f), AIAgressive.shooter);
        brain.CreateSit(car.Transform, seat);
        brain.Transform.SetParent(seatPoint.Transform);
        f.Harness.StepSeconds(1.5f);
        var dgo = brain.dgo!;
        // Forced to true so that the false read after the kill must be the death's doing.
        dgo.wait = true;
        // Position and left side are read before the kill, which moves the body and detaches it
        // from the seat. Right has length one, so the body should land one metre to its own left.
        var before = brain.Transform.Position;
        var left = -brain.Transform.Right;

        Kill(brain, Fraction.Enemy);
        Assert.Equal(after, vehicle.vehicleStatus);
        Assert.True(Vector3.Distance(before + left, brain.Transform.Position) < 1e-3f);
        Assert.Null(brain.Transform.Parent);
        Assert.False(dgo.wait);
        // The despawner is still off after 0.9 s and on again after 1.1 s, which puts the rearming
        // at about one second.
        f.Harness.StepSeconds(0.9f);
        Assert.False(dgo.wait);
        f.Harness.StepSeconds(0.2f);
        Assert.True(dgo.wait);
    }

    [Fact]
    public void A_shooter_drops_ammunition_for_its_gun_half_the_time_with_its_money_two_metres_off()
    {
        using var f = new AIFixture(seed: 5);
        int withAmmo = 0, deaths = 40;
        for (var i = 0; i < deaths; i++)
        {
            // Old drops go first, and the step lets their removal take effect; otherwise the
            // single-money check would count earlier rounds.
            foreach (var old in Drops(f)) old.GameObject.Destroy();
            f.Harness.Step();
            var at = new Vector3(i - 20f, 0f, 30f);
            var brain = f.Person(at, AIAgressive.shooter, before: b => b.hashWeapon = 3);
            brain.DropItem();
            var drops = Drops(f);
            var ammo = drops.FindAll(d => d.item == Items.ammo);
            var money = Assert.Single(drops, d => d.item == Items.money);
            if (ammo.Count == 0)
            {
                // With no ammunition to make room for, the money lies on the spot itself.
                Assert.True(Vector3.Distance(at, money.Transform.Position) < 1e-3f);
                continue;
            }
            withAmmo++;
            Assert.Equal(3, Assert.Single(ammo).weapon!.id);
            Assert.True(Vector3.Distance(at, ammo[0].Transform.Position) < 1e-3f);
            // When both drop, the ammunition takes the spot and the money moves aside, level with
            // it and at most 2 m away.
            var apart = money.Transform.Position - at;
            Assert.Equal(0f, apart.Y);
            Assert.InRange(apart.Length(), 0f, 2f + 1e-3f);
        }
        // For 40 deaths the bounds are 10 and 30, loose enough round the expected 20 for an uneven
        // run.
        Assert.InRange(withAmmo, deaths / 4, deaths * 3 / 4);
    }

    /// <summary>
    /// The passive row is the control: it shows that an ordinary death does leave money.
    /// </summary>
    [Theory]
    [InlineData("police")]
    [InlineData("notDrop")]
    [InlineData("passive")]
    public void Police_leave_no_money_and_notDrop_nothing(string kind)
    {
        using var f = new AIFixture(seed: 2);
        var brain = f.Person(new Vector3(5f, 0f, 5f), kind == "passive" ? AIAgressive.passive : AIAgressive.shooter, before: b =>
        {
            b.policeAI = kind == "police";
            b.notDrop = kind == "notDrop";
        });
        Kill(brain, Fraction.Enemy);
        var drops = Drops(f);
        // The condition on kind makes this check match nothing in the passive row, whose money is
        // asserted below.
        Assert.DoesNotContain(drops, d => d.item == Items.money && kind != "passive");
        if (kind == "notDrop") Assert.Empty(drops);
        if (kind == "passive") Assert.Single(drops, d => d.item == Items.money);
    }

    [Fact]
    public void A_persons_body_falls_onto_the_ground_when_it_dies()
    {
        using var f = new AIFixture();
        var brain = f.Person(new Vector3(0f, 0f, 8f));
        f.Harness.StepSeconds(0.5f);
        var bones = brain.GetComponentInChildren<Engine.Physics.Ragdoll>()!;

        Kill(brain, Fraction.Friend);
        f.Harness.StepSeconds(3f);
        // The ground's top is at height 0, so each bone must lie on it: 0.05 allows for slight
        // sinking, and 0.6 is too low for a standing body.
        Assert.All(bones.Bodies, b => Assert.InRange(b.Position.Y, -0.05f, 0.6f));
    }
}
