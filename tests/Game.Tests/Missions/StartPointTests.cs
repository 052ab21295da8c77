/*
 * Feeds colliders to a mission start point by hand and checks when it starts, refuses or stays
 * silent. On foot and by helicopter the tests call OnTriggerEnter, by car they call OnTriggerStay
 * repeatedly, as a car has to be reported more than once. A start shows as a count in the end
 * event, a shown talk, an open panel or a written M_money backup. The car tests share CarPoint,
 * which seats the hero before the point is used.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Tests.Vehicles;
using Ostrel;

namespace Game.Tests.Missions;

/// <summary>A start point taken on foot, by car and by helicopter.</summary>
public sealed class StartPointTests
{
    private const string Wanted = "Lose the stars first";

    /// <summary>
    /// The wanted message is expected when there are stars and withStars is false, and it then
    /// rules out both backup and talk. With 2 stars and withStars true the point behaves as it does
    /// with none.
    /// </summary>
    public static TheoryData<int, bool, bool, bool, bool, bool> OnFoot => new()
    {
        // stars, withStars, has a talk | wanted message, backup, talk shown (without a talk: the end event fires)
        { 0, false, false, false, true, false },
        { 0, false, true, false, true, true },
        { 2, false, true, true, false, false },
        { 2, false, false, true, false, false },
        { 2, true, true, false, true, true },
    };

    [Theory]
    [MemberData(nameof(OnFoot))]
    public void On_foot_a_wanted_hero_gets_only_the_message_unless_the_point_takes_wanted_starts(
        int stars, bool withStars, bool hasTalk, bool message, bool backup, bool talk)
    {
        using var f = new MissionFixture(money: 700);
        // The hero has 700, so a backup writes 700 here, while a remaining -1 shows that none was
        // made.
        f.Harness.Runtime.Prefs.SetInt("M_money", -1);
        f.Police.stars = stars;
        f.Point.withStars = withStars;
        f.Point.textMes = Wanted;
        f.Point.timeMes = 2f;
        if (hasTalk) f.Point.dialoge = MissionFixture.Talk(f.End);
        // Another message is already showing for five seconds, so the wanted text has to replace
        // it, and where no refusal is due it must not appear.
        f.Player.TextMessage(5f, "Something else", true);
        f.Harness.Step(2);

        f.Point.OnTriggerEnter(f.HeroCollider);
        f.Harness.StepSeconds(1f);

        Assert.Equal(message, f.Player.MessageText == Wanted);
        Assert.Equal(backup ? 700 : -1, f.Harness.Runtime.Prefs.GetInt("M_money"));
        Assert.Equal(talk, f.Dialogue.Showing);
        // The end event fires at once when there is neither a talk nor a refusal, which is the
        // first row alone. With a talk it has not fired yet, as the talk is still showing.
        Assert.Equal(!hasTalk && !message ? 1 : 0, f.End.Fired);
    }

    [Fact]
    public void A_cooling_point_and_any_collider_but_the_heros_change_nothing()
    {
        using var f = new MissionFixture();
        var other = new GameObject(f.Harness.Scene, "walker").Add<CapsuleCollider>();
        f.Point.OnTriggerEnter(other);
        f.Point.cantTake = true;
        f.Point.OnTriggerEnter(f.HeroCollider);
        Assert.Equal(0, f.End.Fired);
        // Clearing the flag by hand shows that the two ignored entries used nothing up, since the
        // next one starts the point normally.
        f.Point.cantTake = false;
        f.Point.OnTriggerEnter(f.HeroCollider);
        Assert.Equal(1, f.End.Fired);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_helicopter_entry_fires_once_per_arming_with_the_backup_and_the_game_runs_on_after_it(bool opensPanel)
    {
        using var f = new MissionFixture(money: 300);
        f.Harness.Runtime.Prefs.SetInt("M_money", -1);
        var heli = new GameObject(f.Harness.Scene, "heli") { Tag = Tags.Vehicle };
        // The collider sits on a child while the Vehicle tag is set on its parent, so the point
        // has to recognise the helicopter from a part of it.
        var body = new GameObject(f.Harness.Scene, "rotor body", heli.Transform).Add<BoxCollider>();
        f.Point.inHeli = true;
        if (opensPanel) f.Point.endDial = new Ostrel.Events.ShootRange();

        f.Point.OnTriggerEnter(body);
        // The second entry comes without a new arming and must not fire again, which the count of
        // 1 below confirms.
        f.Point.OnTriggerEnter(body);
        Assert.Equal(300, f.Harness.Runtime.Prefs.GetInt("M_money"));
        Assert.Equal(opensPanel, f.Panel.IsOpen);
        Assert.Equal(opensPanel ? 0f : 1f, Time.Scale);
        // ShootRange has taken the place of the counting event in this case, so the open panel and
        // the stopped clock stand in for the count. Closing the panel must set the time scale back
        // to 1.
        if (opensPanel)
        {
            f.Panel.ClosePanel();
            Assert.Equal(1f, Time.Scale);
            return;
        }
        Assert.Equal(1, f.End.Fired);
        // InitTrig arms the point again, so the same collider can start it a second time.
        f.Point.InitTrig();
        f.Point.OnTriggerEnter(body);
        Assert.Equal(2, f.End.Fired);
    }

    [Theory]
    [InlineData(3f, true)]
    [InlineData(4f, false)]
    public void A_car_below_the_threshold_starts_the_point_from_its_second_report(float speed, bool starts)
    {
        using var f = new VehicleFixture();
        var (point, end, car) = CarPoint(f);
        car.Velocity = new Vector3(0f, 0f, speed);
        var collider = f.Car.GetComponentInChildren<Collider>()!;
        // The first report never starts the point, even for a car slow enough.
        point.OnTriggerStay(collider);
        Assert.Equal(0, end.Fired);
        // Four more reports follow. At speed 3 the second report starts the point and the later
        // ones must not start it again, while at 4 none of them does.
        for (var i = 0; i < 4; i++) point.OnTriggerStay(collider);
        Assert.Equal(starts ? 1 : 0, end.Fired);
        Assert.Equal(starts, f.City.Hero.curState != CharState.car);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void After_a_car_start_the_hero_gets_out_at_once_by_the_normal_exit_or_not_at_all(bool fastOut, bool outCar)
    {
        using var f = new VehicleFixture();
        var (point, end, car) = CarPoint(f);
        point.fastOut = fastOut;
        point.outCar = outCar;
        car.Velocity = Vector3.Zero;
        var collider = f.Car.GetComponentInChildren<Collider>()!;
        point.OnTriggerStay(collider);
        point.OnTriggerStay(collider);
        Assert.Equal(1, end.Fired);
        // Checked without a step in between, so with fastOut the hero must be out within the call
        // itself.
        Assert.Equal(fastOut && outCar, f.City.Hero.curState != CharState.car);
        // Four seconds leave time for the normal exit. With fastOut false and outCar true he is
        // still seated at the check above and out at the one below.
        f.Harness.StepSeconds(4f);
        Assert.Equal(outCar, f.City.Hero.curState != CharState.car);
        point.OnTriggerStay(collider);
        Assert.Equal(1, end.Fired);
    }

    /// <summary>A car point beside the hero's car, with the hero seated in it.</summary>
    private static (Mission Point, CountingEvent End, RigidBody Car) CarPoint(VehicleFixture f)
    {
        var end = new CountingEvent();
        var point = new GameObject(f.Harness.Scene, "car point").Add<Mission>(m =>
        {
            m.inCar = true;
            m.endDial = end;
            // Switches the point's backup off, as the car tests check the start and the exit
            // alone.
            m.save = false;
        });
        f.Drive.FastIn(DriveVehicle.Vehicle.Car, f.Car);
        f.Harness.StepSeconds(1f);
        // The tests compare the hero's state with the car state, so being seated is made certain
        // before they begin.
        Assert.Equal(CharState.car, f.City.Hero.curState);
        return (point, end, f.Car.GetComponent<RigidBody>()!);
    }
}
