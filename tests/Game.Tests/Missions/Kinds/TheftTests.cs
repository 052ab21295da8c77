/*
 * Follows the parked theft from its opening to its pay: the guards and the key, the gate, and the
 * delivery. Each test starts the run with StartParked and then moves the hero and cars by
 * teleport, letting the harness step so that triggers can react. The first test unlocks the car
 * with the key, and the last clears the block flag itself. Guidance is checked through the arrow,
 * the ribbon and the icon counts, which have to agree on the current goal.
 */
using System.Numerics;
using Engine.Core;
using Game.Tests.Flows;
using Ostrel;
using Ostrel.Content.Missions;
using Ostrel.Content.Vehicles;

namespace Game.Tests.Missions.Kinds;

public sealed class TheftTests
{
    [Fact]
    public void The_parked_theft_sets_three_guards_round_a_locked_car_one_carrying_the_key_that_drops_within_2_m_at_his_height()
    {
        using var f = new TheftFixture();
        f.StartParked();
        var guards = f.Guards();
        Assert.Equal(3, guards.Count);
        Assert.Single(guards, g => g.GetComponent<DropKey>() != null);
        // One icon of kind 0 for each guard and one of kind 3 for the theft.
        Assert.Equal(3, f.Kinds.Icons(0));
        Assert.Equal(1, f.Kinds.Icons(3));
        var car = f.Target;
        Assert.True(Vector3.Distance(TheftFixture.CarAt, car.Transform.Position) < 1f);
        Assert.Same(car.Transform, f.Kinds.Arrow.target);
        Assert.True(f.Kinds.Arrow.rotate);
        Assert.Same(car.Transform, f.Missions.carLine!.target);
        Assert.Same(f.Kinds.Hero.Root, f.Missions.carLine.point!.car);
        // The gate has to know this very car, since it opens for no other.
        Assert.Same(car.Transform, f.Parked.cartheft_trig!.GetComponent<MisTheftGateTrig>()!.car);
        Assert.True(f.Parked.cartheft_trig.ActiveSelf);
        var parts = car.GetComponent<CarComponents>()!;
        Assert.True(parts.block);
        // A locked car keeps its doors' exit points inactive, and the key turns them on again.
        Assert.All(parts.doors, d => Assert.False(d.exit!.GameObject.ActiveSelf));
        Assert.True(Vector3.Distance(f.Kinds.Flow.MissionStart.Position, f.Kinds.Hero.Position) < 0.01f);

        var carrier = guards.Find(g => g.GetComponent<DropKey>() != null)!;
        // Taken while he still stands, because the key's place is measured from here.
        var at = carrier.Transform.Position;
        // The two guards without the key die first. No key may appear, which shows that it comes
        // from the carrier.
        foreach (var other in guards)
            if (other != carrier) other.states!.ExplosionHit(999f, Fraction.Friend, false);
        f.Kinds.Harness.Step(2);
        Assert.Null(f.Kinds.Find(TheftTemplates.Key));

        carrier.states!.ExplosionHit(999f, Fraction.Friend, false);
        f.Kinds.Harness.Step(2);
        var keys = f.Kinds.All(TheftTemplates.Key);
        var key = Assert.Single(keys);
        Assert.Contains(key, f.Missions.missionObjects);
        Assert.Equal(at.Y, key.Transform.Position.Y, 3);
        // The drop is scattered on the ground plane only, so the height is compared on its own
        // above. The extra 0.0001 allows for rounding at exactly 2 m.
        var flat = key.Transform.Position - at;
        Assert.InRange(new Vector2(flat.X, flat.Z).Length(), 0f, 2.0001f);
        // The component is gone after the drop, so the same body cannot drop a second key.
        Assert.Null(carrier.GetComponent<DropKey>());

        f.Kinds.Hero.Position = key.Transform.Position;
        Assert.True(f.Kinds.Flow.Step(() => !key.IsAlive, 1f));
        Assert.False(parts.block);
        Assert.All(parts.doors, d => Assert.True(d.exit!.GameObject.ActiveSelf));
        Assert.Single(f.Kinds.OneShots("key_pickup"));
        Assert.True(f.Kinds.Harness.Errors.Count == 0, string.Join("\n", f.Kinds.Harness.Errors));
    }

    [Fact]
    public void The_gate_opens_only_for_the_target_driven_by_the_hero_and_shuts_when_he_gets_out_in_it()
    {
        using var f = new TheftFixture();
        f.StartParked();
        var other = World.Instantiate(SaloonTemplate.Name, new Vector3(10f, 0f, 0f), Quaternion.Identity)!;
        f.Kinds.Drive(other);
        // First case: the hero is driving, but in the wrong car.
        f.Kinds.Move(other, TheftFixture.GateAt);
        f.Kinds.Harness.Step(5);
        Assert.False(f.DoorUp);
        Assert.True(f.Garage.Barrier.ActiveSelf);
        f.Kinds.GetOut(other);
        // Clears the gate before the target is brought there.
        f.Kinds.Move(other, new Vector3(30f, 0f, 0f));

        var car = f.Target;
        // Second case: the right car, but with nobody at the wheel. It is then moved away again,
        // so that the driven arrival is a fresh entry.
        f.Kinds.Move(car, TheftFixture.GateAt);
        Assert.False(f.DoorUp);
        f.Kinds.Move(car, TheftFixture.CarAt);
        f.Kinds.Drive(car);
        f.Kinds.Move(car, TheftFixture.GateAt);
        Assert.True(f.DoorUp);
        Assert.False(f.Garage.Barrier.ActiveSelf);
        // The door switch flips at once, but the panel needs time to slide. By now it has risen by
        // at least its own height.
        f.Kinds.Harness.StepSeconds(2.5f);
        var panel = f.Garage.Door.Transform.Find(TheftGarage.PanelName)!;
        Assert.InRange(panel.LocalPosition.Y, TheftGarage.Height, TheftGarage.Height * 2f);

        // He gets out while the car is still at the gate, so the door shuts because he left the
        // seat and not because the car moved away.
        f.Kinds.GetOut(car);
        Assert.False(f.DoorUp);
        Assert.True(f.Garage.Barrier.ActiveSelf);
    }

    [Fact]
    public void Once_he_drives_the_target_the_garage_shows_and_any_car_he_drives_in_pays_once_and_ends_at_the_end_points()
    {
        using var f = new TheftFixture();
        var money = f.Kinds.Flow.Prefs.GetInt("money");
        f.StartParked();
        var car = f.Target;
        // Skips the key, which the first test covers.
        car.GetComponent<CarComponents>()!.block = false;
        Assert.False(f.Missions.garage!.ActiveSelf);
        // Taking the car changes the goal: the garage appears, the kind 3 icon gives way to one of
        // kind 4, and both arrow and ribbon turn to the garage.
        f.Kinds.Drive(car);
        Assert.True(f.Missions.garage.ActiveSelf);
        Assert.Equal(0, f.Kinds.Icons(3));
        Assert.Equal(1, f.Kinds.Icons(4));
        Assert.Same(f.Missions.garage.Transform, f.Missions.carLine!.target);
        Assert.Same(f.Missions.garage.Transform, f.Kinds.Arrow.target);

        // The start car he came in stays where he left it; a fresh one is put at the start's car place.
        var own = Assert.Single(f.Kinds.All(FlowFixture.Car),
            c => Vector3.Distance(c.Transform.Position, f.Parked.cartheft_our_car_pos!.Position) < 0.5f);
        // Being outside the mission's objects is what lets this car survive the clean-up at the
        // end.
        Assert.DoesNotContain(own, f.Missions.missionObjects);
        // Frees the start car's place. The end puts another car there, and the later count expects
        // exactly one within 0.5 m.
        f.Kinds.Move(own, new Vector3(60f, 0f, 0f));

        f.Kinds.GetOut(car);
        var other = World.Instantiate(SaloonTemplate.Name, new Vector3(10f, 0f, 0f), Quaternion.Identity)!;
        // The helper is given the other car on purpose: once the target has been taken, the garage
        // accepts whatever car he drives in.
        f.DriveTargetIn(other);
        Assert.True(f.Missions.trig);
        Assert.True(f.Kinds.Ended(), $"{f.Missions.missionOn} {f.Kinds.Flow.TimeScale} {f.Kinds.Player.blackPanel!.GameObject.ActiveSelf}");
        // 1200 is the money of the parked record.
        Assert.Equal(money + 1200, f.Kinds.Flow.Prefs.GetInt("money"));
        Assert.True(Vector3.Distance(f.Parked.cartheft_player_pos!.Position, f.Kinds.Hero.Position) < 0.05f);
        Assert.Null(f.Kinds.Hero.Parent);
        Assert.False(car.IsAlive);
        Assert.False(f.Missions.garage.ActiveSelf);
        Assert.False(f.Parked.cartheft_trig!.ActiveSelf);
        Assert.False(f.DoorUp);
        // The ribbon must let go of its target, as the garage it led to is hidden again.
        Assert.Null(f.Missions.carLine.target);
        Assert.True(own.IsAlive);
        Assert.Single(f.Kinds.All(FlowFixture.Car), c => Vector3.Distance(c.Transform.Position, f.Parked.cartheft_our_car_pos!.Position) < 0.5f);
        // One more second with the same money shows that the delivery is not paid twice.
        f.Kinds.Harness.StepSeconds(1f);
        Assert.Equal(money + 1200, f.Kinds.Flow.Prefs.GetInt("money"));
        Assert.Empty(f.Kinds.Harness.Errors);
    }
}
