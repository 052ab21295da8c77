/*
 * Plays the rocket mission from the lent launcher to the payout or a refusal, on the three
 * straight routes that ShootingFixture lays out. Both tests start the mission, wait until its
 * routine wants the tap, click the launcher's button and then look for cars with Made, which lists
 * the living mission objects. Cars leave by direct calls (DestroyVehicle, OnPoint) or by being
 * placed under water, and the outcome is read from hits and counter. One test times the beat in
 * frames, the other checks the draw of routes and templates.
 */
using System.Numerics;
using Engine.Core;
using Ostrel;

namespace Game.Tests.Missions.Shooting;

/// <summary>The rocket mission: cars on a beat that a wreck shortens, counted once as wrecked, sunk or escaped.</summary>
public sealed class RocketTests
{
    [Fact]
    public void A_wreck_brings_the_next_car_after_a_second_an_escape_counts_only_as_finished_and_a_sunk_car_counts()
    {
        using var f = new ShootingFixture();
        f.Start(RepeatMissions.RPG, 0);
        Assert.True(f.UntilWaitingForTap(18));
        Assert.Equal("Take RPG and get ready", f.Player.MessageText);
        Assert.True(f.Selector.IsOpen(AnimationWeapon.HeavyPanel));
        Assert.False(f.Flow.Hub.Police.canStars);
        f.Click(f.Button(18));
        Assert.Equal(18, f.Hero.curWeapon!.w_actual.id);

        // The frame number is kept beside the car because the beat is checked as a difference of
        // frames, counted by the waiting predicates.
        var cars = new List<(CarRPGMove Car, int Frame)>();
        var frame = 0;
        Assert.True(f.Step(() =>
        {
            frame++;
            foreach (var c in f.Made<CarRPGMove>())
            {
                if (cars.Exists(s => s.Car == c)) continue;
                cars.Add((c, frame));
                Assert.Contains(c.Transform, f.Flow.Hub.Map.objs);
            }
            // Holds on for 30 frames after the first car appears, so the wreck below falls at a
            // known point of its beat.
            return cars.Count == 1 && frame - cars[0].Frame == 30;
        }, 5f));
        // The first car wrecked: the next one a second later.
        cars[0].Car.GetComponent<AIVehicle>()!.DestroyVehicle(Fraction.Friend);
        Assert.True(f.Step(() => { frame++; return f.Made<CarRPGMove>().Count == 1 && !cars.Exists(s => s.Car == f.Made<CarRPGMove>()[0]); }, 3f));
        // At 60 frames a second this is the 30 frames the car lived plus the 60 of the one-second
        // wait, with up to ten frames to spare.
        Assert.InRange(frame - cars[0].Frame, 90, 100);
        Assert.Equal((1, 1), (f.Missions.hits, f.Missions.counter));
        Assert.DoesNotContain(cars[0].Car.Transform, f.Flow.Hub.Map.objs);

        // The second escapes: it only finishes, and the third takes the full ten seconds.
        var second = f.Made<CarRPGMove>()[0];
        cars.Add((second, frame));
        f.Harness.Step(10);
        // These ten steps run outside a counting predicate, so they are added by hand.
        frame += 10;
        second.OnPoint();
        Assert.True(f.Step(() => { frame++; return f.Made<CarRPGMove>().Count == 1 && f.Made<CarRPGMove>()[0] != second; }, 12f));
        // The escape came ten frames after this car appeared, yet the next follows about 11
        // seconds after that appearance. An escape that shortened the beat as a wreck does would
        // give a far smaller number.
        Assert.InRange(frame - cars[1].Frame, 655, 668);
        Assert.Equal((1, 2), (f.Missions.hits, f.Missions.counter));

        // The third sinks: destroyed at once and counted, so the mission ends.
        var third = f.Made<CarRPGMove>()[0];
        // Nobody hits this car. Its position under the water line alone has to end it, and it
        // still raises hits from 1 to 2. With waves at 3, counter 3 finishes the mission.
        third.Transform.Position = new Vector3(0f, Water.waterLevel - 5f, 100f);
        Assert.True(f.Step(() => !third.IsAlive, 1f));
        Assert.Equal((2, 3), (f.Missions.hits, f.Missions.counter));
        Assert.True(f.Step(() => f.Money == 200 && Time.Scale == 1f, 25f));
        Assert.False(f.Button(18).ActiveSelf);
        Assert.True(f.Flow.Hub.Police.canStars);
        Assert.Empty(f.Harness.Errors);
    }

    [Fact]
    public void Consecutive_cars_never_share_a_route_or_a_template_and_the_cars_cleared_by_a_refusal_count_nothing()
    {
        using var f = new ShootingFixture();
        // Six waves keep the mission running after the four wrecks below, with a fifth car alive
        // for the refusal. The fixture's three would end it too early.
        f.Rocket.waves = 6;
        f.Start(RepeatMissions.RPG, 0);
        Assert.True(f.UntilWaitingForTap(18));
        f.Click(f.Button(18));
        var seen = new List<(Vector3 From, string Template)>();
        for (var i = 0; i < 4; i++)
        {
            Assert.True(f.Step(() => f.Made<CarRPGMove>().Count == 1, 3f));
            var car = f.Made<CarRPGMove>()[0];
            // The fixture's routes start at x -60, 0 and 60, so a different first point means a
            // different route.
            seen.Add((car.GetComponent<AIVehicle>()!.missionPoints[0].Position, car.GameObject.Name));
            car.GetComponent<AIVehicle>()!.DestroyVehicle(Fraction.Friend);
            f.Harness.Step(2);
        }
        // Neighbours alone are compared, since four cars on three routes must reuse a route
        // somewhere.
        for (var i = 1; i < seen.Count; i++)
        {
            Assert.NotEqual(seen[i - 1].From, seen[i].From);
            Assert.NotEqual(seen[i - 1].Template, seen[i].Template);
        }
        Assert.True(f.Step(() => f.Made<CarRPGMove>().Count == 1, 3f));
        // Read while the fifth car is alive, so a count made when the refusal clears that car
        // would show. The two extra steps before the comparison give a late count time to appear.
        var (hits, counter) = (f.Missions.hits, f.Missions.counter);
        f.Player.RefuseMission();
        Assert.True(f.Step(() => f.Made<CarRPGMove>().Count == 0 && !f.Missions.missionOn, 8f));
        f.Harness.Step(2);
        Assert.Equal((hits, counter), (f.Missions.hits, f.Missions.counter));
        Assert.Empty(f.Harness.Errors);
    }
}
