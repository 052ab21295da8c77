/*
 * Checks how AIVehicle drives itself and how it ends: braking, backing out, picking a side and a
 * way along nodes, crash damage, traffic counts, pooling and the release of mission crews. Tests
 * place a car in a TrafficFixture, write its fields directly, such as currentNode, rb.Velocity or
 * tss, and step the harness until a timer or flag shows the result. Init resets a car's running
 * state, so most values a test wants to see at work are written after it, whereas routes and nodes
 * are set before. Driving and Arrive prepare the node fields for the path tests.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Ostrel;
using Ostrel.Content.Vehicles;

namespace Game.Tests.Traffic;

public class AIDrivingTests
{
    /// <summary>
    /// Four metres ahead is near enough and seven is not; a car that has lost a single point of
    /// health no longer brakes at all.
    /// </summary>
    [Theory]
    [InlineData(true, 4f, true)]
    [InlineData(false, 4f, false)]
    [InlineData(true, 7f, false)]
    public void A_car_brakes_for_the_hero_near_its_front_only_at_full_health(bool whole, float ahead, bool brakes)
    {
        using var f = new TrafficFixture();
        var car = f.Car(new Vector3(0f, 0f, 20f));
        car.Init();
        if (!whole) car.HitVehicle(1f, null, Fraction.Enemy);
        // The distance counts from the ray point at the front, not from the middle of the car.
        f.Hero.Transform.Position = car.raycastPoint!.Position + car.Transform.Forward * ahead;
        f.Harness.Step(3);
        Assert.Equal(brakes, car.AIBrake);
    }

    [Fact]
    public void A_car_blocked_head_on_honks_waits_brakes_then_backs_out_until_clear_for_a_second()
    {
        using var f = new TrafficFixture();
        var car = f.Car(new Vector3(0f, 0f, 20f));
        car.Init();
        var front = car.raycastPoint!.Position;
        // Centred 2.2 ahead and 0.4 thick, so its near face is two metres from the ray point.
        var wall = f.AI.Block("Wall", front + new Vector3(0f, 0.5f, 2.2f), new Vector3(6f, 2f, 0.4f));
        f.Harness.StepUntil(() => car.RearGear, 30);
        Assert.InRange(car.waitingTime, 5f, 10f);
        Assert.True(car.horn!.IsPlaying);
        // The wait differs from run to run and counts down to zero, so its starting value is kept
        // to compare with the elapsed game time.
        var wait = car.waitingTime;

        var started = f.Scene.Runtime.Clock.GameTime;
        f.Harness.StepUntil(() => car.waitingTime == 0f, 800);
        Assert.Equal(wait, f.Scene.Runtime.Clock.GameTime - started, 1);
        // RearGear is already set, yet the car still points forward: reversing starts only after
        // the wait and a braking phase.
        Assert.Equal(1, car.carCon!.direction);
        // Between 2.5 and 3 on stopTimer the car brakes without gas; past 3 the direction turns to
        // -1 and gas returns.
        f.Harness.StepUntil(() => car.stopTimer > 2.5f, 400);
        Assert.Equal(0f, car.carCon.gasInput);
        Assert.True(car.AIBrake);
        f.Harness.StepUntil(() => car.stopTimer > 3f, 100);
        f.Harness.Step(2);
        Assert.Equal(-1, car.carCon.direction);
        Assert.True(car.carCon.gasInput > 0f);

        // With the way clear, hittingTimer starts to run. After 0.8 seconds the car must still be
        // backing, and shortly after it drives forward again with stopTimer at zero.
        wall.Transform.Position = new Vector3(50f, 0f, -50f);
        f.Harness.StepUntil(() => car.hittingTimer > 0f, 60);
        Assert.True(car.RearGear);
        f.Harness.StepSeconds(0.8f);
        Assert.True(car.RearGear);
        f.Harness.StepUntil(() => !car.RearGear, 30);
        Assert.Equal(0f, car.stopTimer);
        Assert.Equal(1, car.carCon.direction);
    }

    [Fact]
    public void Two_way_paths_keep_the_node_width_to_the_right_and_one_way_paths_spread_the_cars()
    {
        using var f = new TrafficFixture();
        var twoWay = f.Path(Node.TwoWay, 3f, new Vector3(-20f, 0f, 0f), new Vector3(-20f, 0f, 40f), new Vector3(-20f, 0f, 80f));
        var oneWay = f.Path(Node.OneWay, 4f, new Vector3(20f, 0f, 0f), new Vector3(20f, 0f, 40f), new Vector3(20f, 0f, 80f));
        var onTwo = Driving(f, twoWay[0]);
        // The same start node for all three, but different x positions, so that they do not stand
        // inside each other.
        var onOne = new[] { Driving(f, oneWay[0]), Driving(f, oneWay[0], x: 23f), Driving(f, oneWay[0], x: 17f) };
        f.Harness.Step(3);
        Assert.Equal(3f, onTwo.widthDistance);
        Assert.Same(twoWay[1].Transform, onTwo.nextNode);
        Assert.All(onOne, c => Assert.InRange(c.widthDistance, -4f, 4f));
        // Each offset lies within the node width of 4, and no two cars share one.
        Assert.Equal(3, onOne.Select(c => c.widthDistance).Distinct().Count());
        // Held while the node width stays the same.
        var held = onOne[0].widthDistance;
        onOne[0].currentNode = oneWay[1].Transform;
        // Together with the new current node this makes the car work out its way again. The width
        // is 4 there too, so the offset must not be drawn anew.
        onOne[0].waysActive = false;
        f.Harness.Step(2);
        Assert.Equal(held, onOne[0].widthDistance);
    }

    [Fact]
    public void At_a_junction_a_car_never_turns_back_and_a_single_way_is_always_way_one()
    {
        using var f = new TrafficFixture();
        var centre = new Vector3(0f, 0f, 30f);
        var arms = new[] { new Vector3(0f, 0f, 1f), new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, -1f), new Vector3(-1f, 0f, 0f) };
        var ends = new Transform[4];
        for (var i = 0; i < 4; i++)
        {
            // Paths leave the junction from their first node "1" or arrive at it with their last node.
            var path = i % 2 == 0
                ? f.Path(Node.TwoWay, 3f, centre + arms[i] * 25f, centre + arms[i] * 45f)
                : f.Path(Node.TwoWay, 3f, centre + arms[i] * 45f, centre + arms[i] * 25f);
            // The junction gets the node 25 metres from its centre: the first of an even path, the
            // last of an odd one.
            ends[i] = (i % 2 == 0 ? path[0] : path[1]).Transform;
        }
        var junction = f.Junction(centre, ends);
        var car = f.Car(centre + new Vector3(0f, 0f, -10f));
        car.Init();
        var taken = new List<Transform>();
        // The choice varies, so it takes many arrivals to see all three open arms. Were they
        // equally likely, 40 trials would miss one about three times in ten million.
        for (var trial = 0; trial < 40; trial++)
        {
            Arrive(car, ends[2], junction.Transform);
            f.Harness.StepUntil(() => car.currentNode == junction.Transform, 5);
            Assert.NotSame(ends[2], car.nextNode);
            taken.Add(car.nextNode!);
            // Entering a path at its first node means travelling up the numbers, which is Left;
            // entering at the last means Right.
            var first = car.nextNode!.GameObject.Name == "1";
            Assert.Equal(first ? WayMove.Left : WayMove.Right, car.wayMove);
        }
        Assert.Equal(3, taken.Distinct().Count());

        // With one way, the first entry is taken each time, whichever arm the car comes from.
        junction.ways = 1;
        for (var trial = 0; trial < 5; trial++)
        {
            Arrive(car, ends[1], junction.Transform);
            f.Harness.StepUntil(() => car.currentNode == junction.Transform, 5);
            Assert.Same(ends[0], car.nextNode);
        }
    }

    /// <summary>
    /// The killer's side follows the rammer: Friend for the player's car, Enemy for an AI car. At
    /// speed 4 nothing dies, and killer stays null.
    /// </summary>
    [Theory]
    [InlineData(VehicleStatus.Player, 15f, Fraction.Friend)]
    [InlineData(VehicleStatus.AI, 15f, Fraction.Enemy)]
    [InlineData(VehicleStatus.AI, 4f, null)]
    public void A_ram_faster_than_ten_deals_five_and_the_heros_car_counts_as_his(VehicleStatus rammer, float speed, Fraction? killer)
    {
        using var f = new TrafficFixture();
        // Turned broadside, so the ram coming along z strikes its flank.
        var target = f.Car(new Vector3(0f, 0f, 30f), yaw: 90f);
        var occupant = f.Seat(target, 0);
        Fraction? died = null;
        occupant.states!.deathEvent += fr => died = fr;
        // Left with exactly one collision's worth of health, so a single counted ram kills and the
        // death event reveals who is blamed.
        target.mHealth = AIVehicle.CollisionDamage;
        var ram = f.Car(new Vector3(0f, 0f, 18f));
        f.Harness.Step();
        ram.vehicleStatus = rammer;
        ram.rb!.Velocity = new Vector3(0f, 0f, speed);
        f.Harness.StepSeconds(2f);
        Assert.Equal(killer, died);
        Assert.Equal(killer != null, target.dead);
    }

    [Theory]
    [InlineData(12f, true)]
    [InlineData(8f, false)]
    public void A_crash_into_a_wall_faster_than_ten_deals_five(float speed, bool hurt)
    {
        using var f = new TrafficFixture();
        new GameObject(f.Scene, "Wall").Add<BoxCollider>(b =>
        {
            b.Size = new Vector3(20f, 4f, 1f);
            b.Center = new Vector3(0f, 2f, 30f);
        });
        // Close to the wall, so rolling does not slow the car much before it strikes.
        var car = f.Car(new Vector3(0f, 0f, 25f));
        f.Harness.Step();
        car.vehicleStatus = VehicleStatus.Player;
        car.rb!.Velocity = new Vector3(0f, 0f, speed);
        f.Harness.StepSeconds(3f);
        // The exact difference shows that one crash costs health once, although three seconds are
        // simulated.
        Assert.Equal(hurt ? car.health - AIVehicle.CollisionDamage : car.health, car.mHealth);
    }

    [Fact]
    public void A_police_car_destroyed_by_the_hero_lowers_the_count_once_kills_its_crew_and_goes_to_its_pool()
    {
        using var f = new TrafficFixture();
        var pooler = new GameObject(f.Scene, "Pools").Add<PoolerForAI>(p =>
        {
            p.polVeh = [PoliceCarTemplate.Name];
            p.amountPolVeh = 1;
        });
        var police = pooler.TakeFromPool(PoolObjs.polVeh, new Vector3(0f, 0f, 30f), Quaternion.Identity)!.GetComponent<AIVehicle>()!;
        police.Init();
        // Only a counted car lowers the police count, here from 2 to 1.
        police.GetComponent<DestroyGameObject>()!.counted = true;
        f.AI.Police.curPoliceCars = 2;
        var crew = new[] { f.Officer(police, 0), f.Officer(police, 1) };
        var deaths = new List<Fraction>();
        foreach (var c in crew) c.states!.deathEvent += deaths.Add;

        police.HitVehicle(police.health, f.Hero, Fraction.Friend);
        // The car is already destroyed, so this hit and the direct call below must change nothing:
        // the count stays at 1 and each of the two officers dies once.
        police.HitVehicle(police.health, f.Hero, Fraction.Friend);
        police.DestroyVehicle(Fraction.Friend);
        Assert.Equal(1, f.AI.Police.curPoliceCars);
        Assert.Equal([Fraction.Friend, Fraction.Friend], deaths);
        Assert.All(crew, c => Assert.Null(c.Transform.Parent));
        Assert.Contains(police.GameObject, pooler.Pool(PoolObjs.polVeh)!);
        Assert.False(police.GameObject.ActiveSelf);
        // The car is back in its pool at once, but the wreck is looked for only after a frame.
        f.Harness.Step();
        Assert.NotNull(f.Scene.Find(CarWreck.Name));
    }

    /// <summary>
    /// The count starts at 3: an uncounted car leaves it there, a counted one takes it to 2,
    /// whether destroyed, wrecked or pooled.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 3)]
    [InlineData(true, false, false, 2)]
    [InlineData(true, true, false, 2)]
    [InlineData(true, false, true, 2)]
    public void Only_a_counted_vehicle_leaves_the_traffic_count_on_every_way_out(bool counted, bool wreckOnly, bool pooled, int after)
    {
        using var f = new TrafficFixture();
        var car = f.Car(new Vector3(0f, 0f, 30f));
        car.Init();
        car.destroyAfterCrash = wreckOnly;
        car.GetComponent<DestroyGameObject>()!.counted = counted;
        f.Hub.currentVehicles = 3;
        if (pooled) car.GetComponent<DestroyGameObject>()!.Pooling();
        else car.HitVehicle(car.health, null, Fraction.Enemy);
        // A second way out directly after the first must not lower the count again.
        car.GetComponent<DestroyGameObject>()?.Pooling();
        Assert.Equal(after, f.Hub.currentVehicles);
        // At zero, even a counted car must not push the count below it.
        f.Hub.currentVehicles = 0;
        car.GetComponent<DestroyGameObject>()!.counted = true;
        car.GetComponent<DestroyGameObject>()!.Pooling();
        Assert.Equal(0, f.Hub.currentVehicles);
    }

    [Fact]
    public void A_finished_route_lets_the_crew_out_three_seconds_after_creation_to_attack()
    {
        using var f = new TrafficFixture();
        var car = f.Car(new Vector3(0f, 0f, 30f));
        var point = new GameObject(f.Scene, "Point").Transform;
        // Near enough to be reached within the first second, while the crew's delay is still
        // running.
        point.Position = car.raycastPoint!.Position + car.Transform.Forward * 3f;
        car.missionMove = true;
        car.missionPoints = [point];
        car.nextNode = point;
        car.Init();
        var crew = new[] { f.Seat(car, 0, AIAgressive.shooter), f.Seat(car, 1, AIAgressive.shooter) };
        f.Harness.StepSeconds(1f);
        Assert.Null(car.nextNode);
        Assert.True(car.stop);
        Assert.All(crew, c => Assert.False(c.shortDistance));
        // Brings the total to 3.2 seconds, just past the three-second delay.
        f.Harness.StepSeconds(2.2f);
        Assert.All(crew, c => Assert.True(c.shortDistance && c.outShooting));
        Assert.All(crew, c => Assert.Contains(c.Transform, f.Map.objs));
        f.Harness.StepUntil(() => crew.All(c => c.aiState == AIStates.shoot), 600);
        Assert.All(crew, c => Assert.Same(f.Hero, c.target));
    }

    [Fact]
    public void An_aggressive_mission_car_hit_on_its_last_leg_lets_its_crew_out_at_once()
    {
        using var f = new TrafficFixture();
        var car = f.Car(new Vector3(0f, 0f, 20f));
        var far = new GameObject(f.Scene, "Far").Transform;
        far.Position = new Vector3(0f, 0f, 55f);
        car.missionMove = true;
        car.agression = true;
        car.missionPoints = [far];
        car.nextNode = far;
        car.Init();
        var crew = f.Seat(car, 0, AIAgressive.shooter);
        // Long under way: the crew's delay has run out.
        car.tss = 0f;
        // Half a second without a hit shows that an expired delay alone does not release the crew
        // while a point is still ahead.
        f.Harness.StepSeconds(0.5f);
        Assert.NotNull(car.nextNode);
        Assert.False(crew.shortDistance);
        car.HitVehicle(1f, null, Fraction.Enemy);
        f.Harness.Step(2);
        Assert.True(crew.shortDistance);
    }

    [Fact]
    public void Init_rearms_what_a_pooled_car_carries_over()
    {
        using var f = new TrafficFixture();
        var car = f.Car(new Vector3(0f, 0f, 20f));
        // Read before anything changes it, as the value Init has to restore.
        var template = car.maxSpeed;
        car.Init();
        // These writes and the destruction below leave the car as a used one would come back, with
        // a changed speed, running timers, reverse gear and the dead flag.
        car.maxSpeed = 100f;
        car.waitingTime = 3f;
        car.stopTimer = 2f;
        car.hittingTimer = 0.5f;
        car.RearGear = true;
        car.HitVehicle(car.health, null, Fraction.Enemy);
        car.GameObject.SetActive(true);
        car.Init();
        Assert.Equal((template, 0f, 0f, 0f, false, false), (car.maxSpeed, car.waitingTime, car.stopTimer, car.hittingTimer, car.RearGear, car.dead));
        Assert.Equal(car.health, car.mHealth);
    }

    [Fact]
    public void A_left_feeler_reading_survives_the_clear_feelers_after_it()
    {
        using var f = new TrafficFixture();
        var car = f.Car(new Vector3(0f, 0f, 20f));
        car.Init();
        car.FeelerRay(AIVehicle.LeftFeeler, out var start, out var end);
        // The post stands halfway along the left feeler's own ray, so that feeler meets it
        // wherever the ray is set up to point.
        f.AI.Block("Post", Vector3.Lerp(start, end, 0.5f), new Vector3(0.3f, 3f, 0.3f));
        f.Harness.StepUntil(() => car.hitting, 30);
        // One more frame lets the other feelers report a clear way, which must not wipe the left
        // reading.
        f.Harness.Step();
        Assert.True(car.hitting);
        Assert.InRange(car.LeftHitDistance, 7f, 9.5f);
        Assert.Equal(0f, car.RightHitDistance);
        // The left obstacle steers the car to the right.
        f.Harness.StepSeconds(0.3f);
        Assert.True(car.raycastSteer > 0f);
    }

    private static AIVehicle Driving(TrafficFixture f, Node from, float? x = null)
    {
        var at = from.Transform.Position;
        // Starts six metres short of the node; x moves the car sideways without changing its path.
        var car = f.Car(new Vector3(x ?? at.X, 0f, at.Z - 6f));
        car.currentNode = from.Transform;
        // Left travels from the first node to the last, so the next node after index 0 is index 1.
        car.wayMove = WayMove.Left;
        car.oneWay = from.mode == Node.OneWay;
        car.Init();
        return car;
    }

    /// <summary>Puts the car back just short of <paramref name="junction"/>, coming from <paramref name="from"/>.</summary>
    private static void Arrive(AIVehicle car, Transform from, Transform junction)
    {
        // The start is on the -z side whichever arm the car is said to come from; the arm is told
        // by currentNode alone.
        car.rb!.Teleport(junction.Position + new Vector3(0f, 0f, -10f), Quaternion.Identity);
        car.rb.Velocity = Vector3.Zero;
        car.currentNode = from;
        // Clearing this and the flags below makes each trial choose afresh, unaffected by the way
        // taken before.
        car.lastNode = null;
        car.nextNode = junction;
        car.waysNext = true;
        car.waysCur = false;
        car.waysActive = false;
    }
}
