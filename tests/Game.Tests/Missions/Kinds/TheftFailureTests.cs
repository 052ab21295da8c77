/*
 * Covers the moving theft, the loss of the car, death with repeat and refusal, and how mission
 * cars, people and keys are disposed of. The tests share TheftFixture, which holds a parked and a
 * moving record. A moving run needs its road nodes added before StartMoving, since the car is
 * placed during the start. Each failure test brings about the event directly, by destroying the
 * car or killing the hero, and then waits for the panels to follow. Leftovers are looked for both
 * in missionObjects and among the scene roots.
 */
using System.Numerics;
using Engine.Core;
using Game.Tests.Flows;
using Ostrel;
using Ostrel.Content.Missions;
using Ostrel.Content.Vehicles;

namespace Game.Tests.Missions.Kinds;

/// <summary>The moving theft, the ways a theft fails, and what keeps mission cars and people out of the city's pools.</summary>
public sealed class TheftFailureTests
{
    /// <summary>
    /// Adds a one-way road node to the hub's traffic list, with a neighbour 40 m away on either
    /// side along z. The neighbours are bare transforms and are not in the list themselves.
    /// </summary>
    private static Node AddNode(TheftFixture f, Vector3 at)
    {
        var next = f.Kinds.Point("next", at + new Vector3(0f, 0f, 40f));
        var previous = f.Kinds.Point("previous", at - new Vector3(0f, 0f, 40f));
        var node = new GameObject(f.Kinds.Scene, "node") { Transform = { Position = at } }.Add<Node>(n =>
        {
            n.mode = Node.OneWay;
            n.nextNode = next;
            n.previousNode = previous;
            n.widthDistance = 5f;
        });
        f.Kinds.Flow.Hub.Hub.GetComponent<CreateAI>()!.nodes.Add(node);
        return node;
    }

    /// <summary>
    /// Saves, starts moving record 0 and waits for its instruction. The moving car is already under
    /// way when this returns.
    /// </summary>
    private static void StartMoving(TheftFixture f)
    {
        f.Kinds.Player.MissionSave();
        f.Missions.StartMission(RepeatMissions.CarTheftUnderway, 0);
        Assert.True(f.Kinds.Playing(RepeatMissionManager.CarTheftUnderwayText));
    }

    [Fact]
    public void The_moving_car_is_placed_from_where_the_hero_stood_before_the_start_and_his_start_car_goes_with_the_mission()
    {
        using var f = new TheftFixture();
        // The start moves the hero, so where he stands now decides the node. The first node is 300
        // m from here and the second about 1070 m, which shows from the car's position which place
        // was used.
        f.Kinds.Hero.Position = new Vector3(1000f, 0f, 0f);
        var fromHero = AddNode(f, new Vector3(1300f, 0f, 0f));
        AddNode(f, new Vector3(-40f, 0f, 260f));
        StartMoving(f);
        var car = f.Target;
        // Out in the traffic by now, driving on from the node 300 m from where the hero stood.
        Assert.True(Vector3.Distance(fromHero.Transform.Position, car.Transform.Position) < 60f);
        // A driver from the record sits in the car, so it counts as traffic until the hero takes
        // it.
        Assert.Equal(VehicleStatus.AI, car.GetComponent<AIVehicle>()!.vehicleStatus);
        Assert.Single(f.Missions.missionObjects, o => o.Name == TheftTemplates.Driver);
        // The start car belongs to the mission's objects, which is why it must be gone after the
        // end.
        var start = Assert.Single(f.Missions.missionObjects, o => o.Name == FlowFixture.Car);
        Assert.Same(car.Transform, f.Kinds.Arrow.target);
        Assert.Equal(1, f.Kinds.Icons(3));

        f.DriveTargetIn(car);
        Assert.True(f.Kinds.Ended());
        Assert.False(start.IsAlive);
        Assert.False(car.IsAlive);
        Assert.Empty(f.Kinds.Harness.Errors);
    }

    /// <summary>
    /// The wording steers the test. A text with "after" makes the hero take the car first, and one
    /// beginning with "in another" puts him in the second car, so rewording a row can change what
    /// it checks.
    /// </summary>
    public static TheoryData<string, bool> Losses => new()
    {
        // where the hero is when the car to steal is wrecked → the run fails
        { "on foot, before taking it", true },
        { "in another car, before taking it", true },
        { "on foot, after taking it", true },
        { "in another car, after taking it", false },
    };

    [Theory]
    [MemberData(nameof(Losses))]
    public void Losing_the_car_fails_the_run_before_it_is_taken_wherever_the_hero_is_and_after_only_on_foot(string where, bool fails)
    {
        using var f = new TheftFixture();
        f.StartParked();
        // The final check is whether the hero is dying, so the guards are switched off to keep
        // their attacks from passing for a failed run.
        foreach (var guard in f.Guards()) guard.GameObject.SetActive(false);
        var car = f.Target;
        // Unlocks the car directly, without the key.
        car.GetComponent<CarComponents>()!.block = false;
        var other = World.Instantiate(SaloonTemplate.Name, new Vector3(20f, 0f, 0f), Quaternion.Identity)!;
        if (where.Contains("after"))
        {
            // One spell in the driver's seat counts as taking the car, even though he gets out
            // again at once.
            f.Kinds.Drive(car);
            f.Kinds.GetOut(car);
        }
        if (where.StartsWith("in another")) f.Kinds.Drive(other);

        car.Destroy();
        f.Kinds.Harness.Step(2);
        Assert.False(car.IsAlive);
        // A failed run shows as the hero dying. The one case that goes on is a hero who has taken
        // the car and now sits in another.
        Assert.Equal(fails, f.Kinds.Player.Dying);
    }

    [Fact]
    public void A_death_offers_the_repeat_which_runs_the_theft_again_without_its_opening_and_the_refusal_clears_it()
    {
        using var f = new TheftFixture();
        f.StartParked();
        var first = f.Target;
        f.Kinds.Flow.Kill();
        Assert.True(f.Kinds.Flow.Step(() => f.Kinds.Player.repeatPanel!.ActiveSelf, 4f));
        // The garage and the gate trigger are already hidden while the repeat is on offer, before
        // the hero has chosen.
        Assert.False(f.Missions.garage!.ActiveSelf);
        Assert.False(f.Parked.cartheft_trig!.ActiveSelf);
        f.Kinds.Player.RepeatMis();
        Assert.True(f.Kinds.Flow.Step(() => f.Kinds.Player.blackPanel!.GameObject.ActiveSelf, 4f));
        Assert.True(f.Kinds.Playing(RepeatMissionManager.CarTheftOnPointText));
        // The repeat builds a new car and new guards. The old car must be destroyed, or there
        // would be two to steal.
        Assert.False(first.IsAlive);
        Assert.Equal(3, f.Guards().Count);
        Assert.Single(f.Missions.missionObjects, o => o.GetComponent<CarSafe>() != null);
        Assert.True(f.Parked.cartheft_trig.ActiveSelf);

        f.Kinds.Flow.Kill();
        Assert.True(f.Kinds.Flow.Step(() => f.Kinds.Player.repeatPanel!.ActiveSelf, 4f));
        // The second death is answered with a refusal, which has to clear the mission and return
        // the hero to the theft's start.
        f.Kinds.Player.StopDeath();
        Assert.True(f.Kinds.Flow.Step(() => !f.Kinds.Player.blackPanel!.GameObject.ActiveSelf && f.Kinds.Flow.TimeScale == 1f, 6f));
        Assert.False(f.Missions.missionOn);
        Assert.Empty(f.Missions.missionObjects);
        Assert.Empty(f.Kinds.All(TheftTemplates.Guard));
        Assert.True(Vector3.Distance(f.Parked.cartheft_player_pos!.Position, f.Kinds.Hero.Position) < 0.05f);
        // The refusal's fresh car at the start car's place replaces the unused one standing there.
        Assert.Single(f.Kinds.All(FlowFixture.Car), c => Vector3.Distance(c.Transform.Position, f.Parked.cartheft_our_car_pos!.Position) < 0.5f);
    }

    [Fact]
    public void Mission_cars_are_destroyed_when_wrecked_and_mission_people_are_destroyed_not_pooled()
    {
        using var f = new TheftFixture();
        // Gives the car with a driver a road node to appear at, 300 m from the hero as in the
        // moving theft.
        AddNode(f, f.Kinds.Hero.Position + new Vector3(300f, 0f, 0f));
        var pos = new List<Transform> { f.Kinds.Point("a", new Vector3(0f, 0f, 10f)), f.Kinds.Point("b", new Vector3(0f, 0f, 50f)) };
        var cars = new[]
        {
            f.Missions.CreateMissionCarWithDriver(TheftTemplates.TargetNames[0], TheftTemplates.Driver)!,
            f.Missions.CreateMissionCarWithBandits(SaloonTemplate.Name, [TheftTemplates.Guard], pos, 0, 10f)!,
        };
        f.Kinds.Harness.Step(3);
        foreach (var car in cars)
        {
            Assert.True(car.GetComponent<AIVehicle>()!.destroyAfterCrash);
            // The cars' despawner is set to destroy and not to pool, and it is switched off as
            // well.
            var despawner = car.GetComponent<DestroyGameObject>()!;
            Assert.True(despawner.destroyObject);
            Assert.False(despawner.Enabled);
        }
        foreach (var name in new[] { TheftTemplates.Guard, TheftTemplates.Driver })
            Assert.All(f.Kinds.All(name), p => Assert.True(p.GetComponent<DestroyGameObject>()!.destroyObject));

        // The cars were created without starting a mission, so the flag is set by hand before one
        // is wrecked.
        f.Missions.missionOn = true;
        cars[0].GetComponent<AIVehicle>()!.DestroyVehicle(Fraction.Friend);
        f.Kinds.Harness.Step(2);
        Assert.False(cars[0].IsAlive);
        // A missing pooler counts as an empty pool.
        Assert.Empty(PoolerForAI.instance?.Pool(PoolObjs.vehicles) ?? []);
    }

    [Fact]
    public void A_key_touched_by_several_hero_colliders_in_one_step_unlocks_and_sounds_once()
    {
        using var f = new TheftFixture();
        // The hero already has a capsule from KindFixture. With this sphere, two of his colliders
        // reach the key together.
        f.Kinds.Flow.Hero.GameObject.Add<Engine.Physics.SphereCollider>(s => s.Radius = 0.4f);
        var car = World.Instantiate(TheftTemplates.TargetNames[0], new Vector3(10f, 0f, 0f), Quaternion.Identity)!;
        var key = World.Instantiate(TheftTemplates.Key, new Vector3(0f, 0f, 5f), Quaternion.Identity)!;
        // The key opens the car it is linked to, so the link is made before the hero touches it.
        key.GetComponent<CarKey>()!.car = car.Transform;
        f.Kinds.Harness.Step();
        f.Kinds.Hero.Position = new Vector3(0f, 0f, 5f);
        f.Kinds.Harness.Step(3);
        Assert.False(key.IsAlive);
        Assert.False(car.GetComponent<CarComponents>()!.block);
        // Two touches may start one sound only. The list holds sources still playing, so it is
        // read soon after the pickup.
        Assert.Single(f.Kinds.OneShots("key_pickup"));
    }
}
