/*
 * Checks how computer-driven people fight: when they may fire, at what distance they engage, what
 * blocks their aim, how shots spread and hurt, and how often they punch. Most shooting tests arm a
 * person through Shooter with a gun from Gun, step the harness and count shots with Fired.
 * SolidHero is needed wherever bullets must really hit the hero. Some tests skip the frames and
 * call a single AI method with its distance fields set by hand, which makes the thresholds exact.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Tests.Damage;
using Ostrel;

namespace Game.Tests.Population;

public class AICombatTests
{
    /// <summary>A harmless test gun with a deep magazine, so only the rate limits the shots.</summary>
    private static Weapon Gun(float fireRate = 0.1f, int pellets = 1, float spread = 0f, float damage = 0f) => new()
    {
        id = 1, fireRate = fireRate, bulletAmount = pellets, spread = spread, range = 60f, damage = damage,
        randomDamage = 0f, magazineAmmo = 1000, maxAmmo = 0,
    };

    /// <summary>A shooter at <paramref name="at"/> attacking the hero with <paramref name="gun"/> in hand.</summary>
    private static AIManager Shooter(AIFixture f, Vector3 at, Weapon gun, Action<AIManager>? before = null)
    {
        var brain = f.Person(at, AIAgressive.shooter, before: before);
        brain.target = f.Hero;
        brain.fear = true;
        brain.ChangeAIState(AIStates.shoot);
        // The test gun replaces the one in hand, and the loaded rounds are set with it, because
        // Fired compares the two and must start from 0.
        brain.states!.curWeapon!.w_actual = gun;
        brain.states.curWeapon.curAmmo = gun.magazineAmmo;
        return brain;
    }

    /// <summary>
    /// Rounds missing from the magazine, so a shot with eight pellets counts once. The count holds
    /// as long as the gun is not reloaded, which 1000 rounds make sure of here.
    /// </summary>
    private static int Fired(AIManager brain) => brain.states!.curWeapon!.w_actual.magazineAmmo - brain.states.curWeapon.curAmmo;

    /// <summary>The hero with a body that bullets can hit.</summary>
    private static void SolidHero(AIFixture f)
    {
        f.Hero.GameObject.Add<CapsuleCollider>(c =>
        {
            // A height of 1.8 centred at 0.9 makes the capsule stand with its foot at the hero's
            // origin.
            c.Radius = 0.3f;
            c.Center = new Vector3(0f, 0.9f, 0f);
            c.Height = 1.8f;
        });
        f.Harness.Step();
    }

    /// <summary>
    /// At a fire rate of 0.1 s the gaps are 0.3 s and 0.2 s, so 3 s give about 10 and 15 shots,
    /// with one more or less allowed for where the window falls.
    /// </summary>
    [Theory]
    [InlineData(Fraction.Enemy, 0.3f)]
    [InlineData(Fraction.Friend, 0.2f)]
    public void The_fire_gate_waits_three_rates_and_two_for_the_partner(Fraction side, float interval)
    {
        using var f = new AIFixture();
        SolidHero(f);
        var enemy = f.Person(new Vector3(-8f, 0f, 0f));
        var brain = Shooter(f, new Vector3(6f, 0f, 0f), Gun(), b => b.states!.fraction = side);
        if (side == Fraction.Friend)
        {
            // The partner fights an enemy instead of the hero, and does so from the follow state.
            brain.target = enemy.states;
            brain.ChangeAIState(AIStates.follow);
        }
        // Shots of the first half second are left out, so the time needed to take aim does not
        // lower the count.
        f.Harness.StepSeconds(0.5f);
        var before = Fired(brain);
        f.Harness.StepSeconds(3f);
        var shots = Fired(brain) - before;
        Assert.InRange(shots, (int)(3f / interval) - 1, (int)(3f / interval) + 1);
    }

    [Fact]
    public void No_shot_while_busy_or_paused()
    {
        using var f = new AIFixture();
        var brain = Shooter(f, new Vector3(6f, 0f, 0f), Gun());
        f.Harness.StepSeconds(0.5f);
        // Without this, a shooter that never fires would pass the checks below.
        Assert.True(Fired(brain) > 0);

        var s = brain.states!;
        s.states.isInteracting = true;
        s.timeInteraction = 100f;
        var before = Fired(brain);
        f.Harness.StepSeconds(1f);
        Assert.Equal(before, Fired(brain));

        s.states.isInteracting = false;
        // The frames still run but game time does not: no shot may leave, yet the aim is held.
        Time.Scale = 0f;
        f.Harness.StepSeconds(1f);
        Assert.Equal(before, Fired(brain));
        Assert.True(s.states.isAiming);
        Time.Scale = 1f;
        f.Harness.StepSeconds(0.5f);
        Assert.True(Fired(brain) > before);
    }

    /// <summary>
    /// Each row is one approach and retreat, and its order matters because aiming carries over. A
    /// person starts at 19.5 m but not at 20.5 m, holds on at 22.5 m and gives up at 23.5 m. The
    /// police start from 20 + 3 = 23 m, hold on at 26.5 m and give up at 27.5 m. Their last 23.5 m
    /// fails again, since the range has narrowed.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 23.5f, 22.5f, 26.5f, 27.5f, 23.5f }, new[] { false, true, true, false, false })]
    [InlineData(false, new[] { 20.5f, 19.5f, 22.5f, 23.5f }, new[] { false, true, true, false })]
    public void Engaging_widens_the_range_and_losing_the_target_narrows_it(bool police, float[] distances, bool[] aiming)
    {
        using var f = new AIFixture();
        f.Police.plusShootDis = 3;
        var brain = f.Person(new Vector3(0f, 0f, 50f), AIAgressive.shooter, before: b =>
        {
            b.policeAI = police;
            b.shootDistanceNormal = 20f;
        });
        if (police) brain.InitPolice(null, 1, 0);
        brain.target = f.Hero;
        brain.dir = Vector3.UnitX;
        for (var i = 0; i < distances.Length; i++)
        {
            // The distance is kept squared, so it is squared here too. No frame runs in the loop,
            // so these values are not replaced by the real distance.
            brain.mag = distances[i] * distances[i];
            brain.AIShoot();
            Assert.True(aiming[i] == brain.states!.states.isAiming, $"at {distances[i]} m");
        }
    }

    /// <summary>
    /// The last two values put the same traffic car in the way as the second and change only the
    /// hero's state.
    /// </summary>
    public enum Between { Nothing, TrafficCar, HeroCar, MannedTank, EmptyTank, TrafficCarWhileHeroSits, TrafficCarWhileHeroSwims }

    [Theory]
    [InlineData(Between.Nothing, false)]
    [InlineData(Between.TrafficCar, true)]
    [InlineData(Between.HeroCar, false)]
    [InlineData(Between.MannedTank, false)]
    [InlineData(Between.EmptyTank, true)]
    [InlineData(Between.TrafficCarWhileHeroSits, false)]
    [InlineData(Between.TrafficCarWhileHeroSwims, false)]
    public void The_line_of_fire_is_blocked_by_traffic_and_scenery_only(Between between, bool blocked)
    {
        using var f = new AIFixture();
        var brain = Shooter(f, new Vector3(10f, 0f, 0f), Gun());
        if (between != Between.Nothing)
        {
            // The block stands 5 m from the shooter, 4 m wide across the line of fire.
            var body = f.Block("Obstacle", new Vector3(5f, 1f, 0f), new Vector3(2f, 2f, 4f), GameLayers.Vehicles);
            switch (between)
            {
                case Between.HeroCar:
                    body.Add<AIVehicle>(v => v.vehicleStatus = VehicleStatus.Player);
                    break;
                case Between.MannedTank:
                case Between.EmptyTank:
                    var seat = new GameObject(f.Scene, "Seat", body.Transform);
                    body.Add<Tank>(t => t.sitPoint = seat.Transform);
                    // A child under the seat is what makes the tank manned; the empty one has the
                    // seat alone.
                    if (between == Between.MannedTank) new GameObject(f.Scene, "Crew", seat.Transform);
                    break;
                default:
                    body.Add<AIVehicle>(v => v.vehicleStatus = VehicleStatus.AI);
                    break;
            }
        }
        brain.waitSit = between == Between.TrafficCarWhileHeroSits;
        f.Hero.states.inWater = between == Between.TrafficCarWhileHeroSwims;
        f.Harness.StepSeconds(0.5f);
        // Crouching is forced by hand so that the next frame has something to undo: a blocked
        // shooter must stand up.
        brain.states!.states.isCrouching = true;
        f.Harness.Step();

        Assert.Equal(blocked, brain.obst);
        Assert.Equal(!blocked, brain.states.states.isAiming);
        if (blocked) Assert.False(brain.states.states.isCrouching);
    }

    /// <summary>
    /// The widest offset is the spread times distance over range: 0.4 at 60 m and 0.2 at 30 m.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void The_spread_grows_with_distance_up_to_its_full_width_at_the_range(float share)
    {
        // The fixed seed keeps the random draws the same from run to run.
        using var h = new Engine.Testing.Harness(seed: 7);
        var widest = 0f;
        for (var i = 0; i < 2000; i++)
        {
            var o = AIManager.SpreadOffset(0.4f, 60f * share, 60f);
            widest = MathF.Max(widest, MathF.Max(MathF.Abs(o.X), MathF.Max(MathF.Abs(o.Y), MathF.Abs(o.Z))));
        }
        // No component may pass the limit, and the largest of 2000 draws must come within 3% of
        // it, so at half range it lies between 0.194 and 0.2.
        Assert.InRange(widest, 0.4f * share * 0.97f, 0.4f * share);
    }

    [Theory]
    [InlineData(false, "death_from_people")]
    [InlineData(true, "death_from_police")]
    public void Pellets_hurt_the_hero_as_enemy_fire_and_report_each_shooter_to_the_partner(bool police, string cause)
    {
        using var analytics = new RecordingAnalytics();
        using var f = new AIFixture();
        SolidHero(f);
        var reports = 0;
        // Counts just the reports that don't come from the player, one for each pellet that hits.
        f.Hero.targetEvent += (_, fromPlayer) => { if (!fromPlayer) reports++; };
        var brain = Shooter(f, new Vector3(6f, 0f, 0f), Gun(pellets: 8, damage: 3f), b => b.policeAI = police);
        if (police)
        {
            brain.InitPolice(null, 1, 0);
            // The state is set again because InitPolice runs after Shooter has set it.
            brain.ChangeAIState(AIStates.shoot);
        }
        f.Harness.StepUntil(() => Fired(brain) == 1);
        Assert.Equal(8, reports);
        // One shot without spread lands all eight pellets: 100 − 24 = 76.
        Assert.Equal(100 - 8 * 3, f.Hero.curHealth);

        // With one point left, the next pellet kills, and the reported cause must name the right
        // kind of shooter.
        f.Hero.curHealth = 1;
        f.Harness.StepUntil(() => f.Hero.states.isDead);
        Assert.Contains(cause, analytics.Events);
    }

    [Fact]
    public void The_peoples_own_guns_hurt_in_whole_points_averaging_their_share_and_never_heal()
    {
        using var f = new AIFixture(seed: 4);
        SolidHero(f);
        var brain = f.Person(new Vector3(6f, 0f, 0f), AIAgressive.shooter, before: b => b.hashWeapon = 3);
        brain.target = f.Hero;
        brain.fear = true;
        brain.ChangeAIState(AIStates.shoot);
        var record = brain.states!.curWeapon!.w_actual;
        Assert.Equal(3, record.id);
        // Health is high enough to outlast 300 hits, so the average is not cut short by a death.
        f.Hero.curHealth = 10000;
        var hits = 0;
        f.Hero.hitEvent += _ => hits++;
        var last = f.Hero.curHealth;
        f.Harness.StepUntil(() =>
        {
            Assert.True(f.Hero.curHealth <= last, "a hit healed the hero");
            last = f.Hero.curHealth;
            // Refilled on every frame, so the gun does not run dry before enough hits are counted.
            brain.states.curWeapon.curCarrying = 1000;
            return hits >= 300;
        }, 20000);
        // The cast avoids whole-number division. Single hits may round either way, so just their
        // mean is held to the gun's damage, within 20%.
        var perHit = (10000 - f.Hero.curHealth) / (float)hits;
        Assert.InRange(perHit, record.damage * 0.8f, record.damage * 1.2f);
    }

    [Fact]
    public void A_pellet_on_the_heros_car_damages_it_as_enemy_fire_and_sparks()
    {
        using var f = new AIFixture();
        // The pool builds its copies from this template, so it is registered before the pooler is
        // made.
        f.Scene.Runtime.Templates.Register("Spark", root => root.Name = "Spark");
        using var pooler = new PoolerScope(f);
        var car = f.Block("Hero Car", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 4f), GameLayers.Vehicles);
        var vehicle = car.Add<AIVehicle>(v => v.vehicleStatus = VehicleStatus.Player);
        car.Add<VehicleHit>();
        f.Harness.Step();
        var brain = Shooter(f, new Vector3(8f, 0f, 0f), Gun(damage: 10f));
        f.Harness.StepUntil(() => Fired(brain) == 1);

        Assert.Equal(vehicle.health - 10f, vehicle.mHealth);
        var spark = f.Scene.Find("Spark");
        Assert.NotNull(spark);
        Assert.True(spark.ActiveSelf);
        // The car is 2 m wide around X = 0, so the side facing the shooter lies at X = 1, where
        // the spark must appear.
        Assert.InRange(spark.Transform.Position.X, 0.9f, 1.1f);
    }

    [Fact]
    public void A_puncher_in_reach_punches_after_a_second_then_every_two_and_a_half_to_three_and_a_half()
    {
        using var f = new AIFixture();
        var brain = f.Person(new Vector3(1f, 0f, 0f), AIAgressive.puncher);
        brain.target = f.Hero;
        brain.ChangeAIState(AIStates.fight);
        var anim = brain.states!.anim!;
        var punches = new List<float>();
        var start = Time.GameTime;
        for (var i = 0; i < 60 * 12; i++)
        {
            // Put back before each frame, so that no movement takes the puncher out of reach.
            brain.Transform.Position = new Vector3(1f, 0f, 0f);
            f.Harness.Step();
            // Each frame with the flag set counts as a punch, so a flag that stayed up for a
            // second frame would fail the gap check below.
            if (anim.GetBool("punch")) punches.Add(Time.GameTime - start);
        }
        Assert.InRange(punches[0], 0.95f, 1.1f);
        for (var i = 1; i < punches.Count; i++) Assert.InRange(punches[i] - punches[i - 1], 2.5f, 3.55f);
        // Even the slowest allowed run, 1.1 + 3 × 3.55 = 11.75 s, fits four punches into the 12 s.
        Assert.True(punches.Count >= 4);

        // Squared again: at 3 m the hero is out of reach, and a direct call must not punch.
        brain.mag = 3f * 3f;
        brain.p = 10f;
        brain.AIPunch();
        Assert.False(anim.GetBool("punch"));
    }

    /// <summary>An effect pool with one "Hit" copy, cleared with the test.</summary>
    private sealed class PoolerScope : IDisposable
    {
        public PoolerScope(AIFixture f)
        {
            // The finally closes the batch even if building the pooler throws, so the scene is not
            // left with an open one.
            f.Scene.Lifecycle.BeginBatch();
            try
            {
                new GameObject(f.Scene, "Pooler").Add<ObjectPooler>(p => p.pools.Add(new Pool { tag = "Hit", prefab = "Spark", exampleSize = 1 }));
            }
            finally { f.Scene.Lifecycle.EndBatch(); }
        }

        /// <summary>
        /// The instance is static and would outlive the test, leaving the next one with a pooler
        /// from a scene that is gone.
        /// </summary>
        public void Dispose() => ObjectPooler.instance = null;
    }
}
