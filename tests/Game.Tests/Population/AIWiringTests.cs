/*
 * Checks how people listen to the events of the hero, the doors and the police manager, and what
 * they do when one fires. The entry methods subscribe a person, while disabling or death
 * unsubscribes it; the tests read the handler counts on both sides of that. Other tests invoke an
 * event by hand and look at the target, state or flags that follow. The last one lets a physical
 * car run into a person to check the collision rule.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Ostrel;

namespace Game.Tests.Population;

public class AIWiringTests
{
    /// <summary>
    /// Ordinary people listen to the hero's shots and the partner to his targets, while both listen
    /// to his death and to the doors. That gives counts of 1, 1, 2 and 2, and a repeated
    /// initialisation must not raise them, because a doubled handler would react twice.
    /// </summary>
    [Fact]
    public void Each_initialisation_subscribes_once_and_disabling_alive_unsubscribes()
    {
        using var f = new AIFixture();
        var walker = f.Person(new Vector3(5f, 0f, 5f));
        var partner = f.Person(new Vector3(-5f, 0f, 5f), before: b => b.states!.fraction = Fraction.Friend);
        walker.Init(null);
        walker.InitDelegate();
        partner.InitPartner(null);
        partner.InitDelegate();
        Assert.Equal(1, f.Hero.shootEvent.Count);
        Assert.Equal(1, f.Hero.targetEvent.Count);
        Assert.Equal(2, f.Hero.deathEvent.Count);
        Assert.Equal(2, f.Doors.inOutEvent.Count);

        walker.GameObject.SetActive(false);
        partner.GameObject.SetActive(false);
        Assert.Equal(0, f.Hero.shootEvent.Count);
        Assert.Equal(0, f.Hero.targetEvent.Count);
        Assert.Equal(0, f.Hero.deathEvent.Count);
        Assert.Equal(0, f.Doors.inOutEvent.Count);
    }

    [Fact]
    public void Police_report_to_the_sight_poll_once_and_leave_it_at_death()
    {
        using var f = new AIFixture();
        var officer = f.Person(new Vector3(5f, 0f, 5f), AIAgressive.shooter, before: b => b.policeAI = true);
        officer.InitPolice(null, 1, 0);
        // The second call imitates an officer being set up again, and the counts below must still
        // be one.
        officer.InitPolice(null, 1, 0);
        Assert.Equal(1, f.Police.inSightEvent.Count);
        Assert.Equal(1, f.Hero.shootEvent.Count);

        // Death must remove the handlers by itself, as nothing in this test disables the object.
        officer.states!.ExplosionHit(500f, Fraction.Enemy, true);
        Assert.Equal(0, f.Police.inSightEvent.Count);
        Assert.Equal(0, f.Hero.shootEvent.Count);
        Assert.Equal(0, f.Hero.deathEvent.Count);
        Assert.Equal(0, f.Doors.inOutEvent.Count);
    }

    [Fact]
    public void The_partner_keeps_a_living_target_through_four_hero_hits_and_switches_on_the_fifth()
    {
        using var f = new AIFixture();
        var first = f.Person(new Vector3(10f, 0f, 0f));
        var second = f.Person(new Vector3(-10f, 0f, 0f));
        var partner = f.Person(new Vector3(1f, 0f, 0f), before: b => b.states!.fraction = Fraction.Friend);
        partner.InitPartner(null);
        // The partner only listens to target reports while its agent is stopped, so it is halted
        // before the first one.
        partner.navAgent!.IsStopped = true;

        // The flag tells the two kinds of report apart: true for a hit by the hero, false for an
        // enemy's shot at him. With no target yet, the first report is accepted at once.
        f.Hero.targetEvent.Invoke(first.states!, true);
        Assert.Same(first.states, partner.target);
        // Hits one to four on another person leave the living target in place and the fifth moves
        // the partner over, so a stray shot does not pull it away.
        for (var hit = 1; hit <= 4; hit++)
        {
            f.Hero.targetEvent.Invoke(second.states!, true);
            Assert.Same(first.states, partner.target);
        }
        f.Hero.targetEvent.Invoke(second.states!, true);
        Assert.Same(second.states, partner.target);

        // An enemy's shot at the hero takes over only from no target or a dead one.
        f.Hero.targetEvent.Invoke(first.states!, false);
        Assert.Same(second.states, partner.target);
        // Killing the current target is what lets the next enemy shot replace it; the same report
        // was refused a moment earlier.
        second.states!.ExplosionHit(500f, Fraction.Enemy, true);
        f.Hero.targetEvent.Invoke(first.states!, false);
        Assert.Same(first.states, partner.target);

        // Running after the hero, the partner ignores reports.
        partner.target = null;
        partner.navAgent.IsStopped = false;
        f.Hero.targetEvent.Invoke(second.states, true);
        Assert.Null(partner.target);
    }

    [Fact]
    public void When_the_hero_dies_everyone_but_the_partner_stops_and_stands()
    {
        using var f = new AIFixture();
        var shooter = f.Person(new Vector3(10f, 0f, 0f), AIAgressive.shooter);
        var partner = f.Person(new Vector3(1f, 0f, 0f), before: b => b.states!.fraction = Fraction.Friend);
        partner.InitPartner(null);
        partner.ChangeAIState(AIStates.follow);
        shooter.target = partner.target = f.Hero;
        shooter.ChangeAIState(AIStates.shoot);
        // The event is invoked directly, so only the reaction of the listeners is tested and the
        // hero himself stays alive.
        f.Hero.deathEvent.Invoke(Fraction.Enemy);
        Assert.Null(shooter.target);
        Assert.Equal(AIStates.stay, shooter.aiState);
        Assert.Equal(Vector3.Zero, shooter.states!.inp.moveDirection);
        Assert.Null(partner.target);
        // The partner loses its target like the others but keeps following, since the order to
        // stand is not meant for it.
        Assert.Equal(AIStates.follow, partner.aiState);
    }

    [Fact]
    public void The_sight_poll_collects_each_officer_and_the_all_clear_sends_those_on_foot_away()
    {
        using var f = new AIFixture();
        var onFoot = f.Person(new Vector3(10f, 0f, 0f), AIAgressive.shooter, before: b => b.policeAI = true);
        var seated = f.Person(new Vector3(-10f, 0f, 0f), AIAgressive.shooter, before: b => b.policeAI = true);
        onFoot.InitPolice(null, 1, 0);
        seated.InitPolice(null, 1, 0);
        // The seated officer is marked by state alone, without a real car, and that state is what
        // the all-clear checks.
        seated.ChangeAIState(AIStates.inCar);
        onFoot.vision = true;

        var vis = new List<bool>();
        // A list means a poll: each officer adds whether it sees the hero and raises polFlash. The
        // answers arrive in the order of subscription, so the officer with vision comes first.
        f.Police.inSightEvent.Invoke(vis);
        Assert.Equal(new[] { true, false }, vis);
        Assert.True(onFoot.polFlash && seated.polFlash);

        // Null in place of a list is the all-clear. It lowers polFlash for both, but only the
        // officer on foot drops its target and walks away.
        f.Police.inSightEvent.Invoke(null);
        Assert.False(onFoot.polFlash || seated.polFlash);
        Assert.Equal(AIStates.walkAway, onFoot.aiState);
        Assert.False(onFoot.fear);
        Assert.Null(onFoot.target);
        Assert.Equal(AIStates.inCar, seated.aiState);
    }

    [Theory]
    [InlineData(AIAgressive.shooter, true)]
    [InlineData(AIAgressive.passive, false)]
    public void Only_shooters_follow_the_hero_in_and_out_of_a_car_door(AIAgressive temper, bool follows)
    {
        using var f = new AIFixture();
        var brain = f.Person(new Vector3(10f, 0f, 0f), temper);
        // True stands for the hero getting in and false for getting out. A passive person must
        // ignore the first call as well.
        brain.TargetInOutCar(true);
        Assert.Equal(follows, brain.waitSit);
        brain.TargetInOutCar(false);
        Assert.False(brain.waitSit);
    }

    /// <summary>
    /// The limit of 5 m/s lies between the speeds 6 and 4. The killer's side follows the driver,
    /// Friend for the player and Enemy for AI, and null means the person must survive, either
    /// because the car is slow or because the protection timer is running.
    /// </summary>
    [Theory]
    [InlineData(6f, VehicleStatus.Player, 0f, Fraction.Friend)]
    [InlineData(6f, VehicleStatus.AI, 0f, Fraction.Enemy)]
    [InlineData(4f, VehicleStatus.Player, 0f, null)]
    [InlineData(6f, VehicleStatus.Player, 1.5f, null)]
    public void A_vehicle_faster_than_5_m_s_knocks_a_person_down(float speed, VehicleStatus driver, float protection, Fraction? killer)
    {
        using var f = new AIFixture();
        var brain = f.Person(new Vector3(0f, 0f, 20f));
        // Standing still keeps the person in the car's path; a walker could wander out of it.
        brain.ChangeAIState(AIStates.stay);
        Fraction? killedBy = null;
        brain.states!.deathEvent += side => killedBy = side;
        brain.collTimer = protection;

        var car = new GameObject(f.Scene, "Car") { Layer = GameLayers.Vehicles };
        car.Transform.Position = new Vector3(0f, 0.8f, 17f);
        // Without gravity or rotation the car slides straight ahead at a constant height and needs
        // no wheels or ground.
        car.Add<RigidBody>(b =>
        {
            b.Mass = 1200f;
            b.UseGravity = false;
            b.Freeze = FreezeFlags.Rotation;
        });
        car.Add<AIVehicle>(v => v.vehicleStatus = driver);
        var shell = new GameObject("Body", car.Transform) { Tag = Tags.Vehicle, Layer = GameLayers.Vehicles };
        // The shell is 4 m long around z = 17, so its nose starts at 19, one metre short of the
        // person.
        shell.Add<BoxCollider>(b => b.Size = new Vector3(1.8f, 1.2f, 4f));
        f.Harness.Step();
        var body = car.GetComponent<RigidBody>()!;
        var health = brain.states.curHealth;
        for (var i = 0; i < 60; i++)
        {
            // The speed is set again before each step, because contact or damping would otherwise
            // slow the car below the limit under test.
            body.Velocity = new Vector3(0f, 0f, speed);
            f.Harness.Step();
        }
        Assert.Equal(killer, killedBy);
        // Survivors must also be unhurt, so a slow or ignored contact may not cost any health.
        if (killer == null) Assert.Equal(health, brain.states.curHealth);
    }
}
