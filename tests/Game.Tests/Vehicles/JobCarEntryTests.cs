/*
 * Loads the whole city, finds the car parked at each job point and puts the hero by its first two
 * door handles, where the get-in button has to appear.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.City;
using Ostrel.Content.Missions;
using Ostrel.Content.Vehicles;

namespace Game.Tests.Vehicles;

public class JobCarEntryTests
{
    [Fact]
    public void The_job_cars_parked_in_the_city_show_the_get_in_button_at_both_handles()
    {
        using var h = new Harness();
        h.Runtime.Prefs.SetInt("FirstPlay", 1);
        h.LoadCity();
        h.StepSeconds(1f);
        var hub = GameManager.instance!;
        var hero = hub.player!.GameObject.GetComponent<RigidBody>()!;
        var cars = new List<CarComponents>();
        h.Scene.FindObjectsOfType(cars, includeInactive: true);
        for (var i = 0; i < JobsContent.ParkedPoints.Length; i++)
        {
            var at = h.Scene.Service<CityMap>().Point(JobsContent.ParkedPoints[i])!.Position;
            // Point i belongs to model i. Among the cars of that name the one nearest the point is
            // taken, and it must stand within 3 m of it.
            var car = cars.Where(c => c.Name == JobCars.Models[i].Name)
                .MinBy(c => Vector3.DistanceSquared(c.Transform.Position, at))!;
            Assert.True(Vector3.Distance(car.Transform.Position, at) < 3f);
            foreach (var door in car.doors.Take(2))
            {
                hero.Teleport(door.exit!.Position - door.exit.Forward * 0.5f, door.exit.Rotation);
                h.Step(3);
                Assert.True(hub.getInVehicle!.ActiveSelf, $"{car.Name} by door {car.doors.IndexOf(door)}");
                // The hero is moved 6 m back before the next handle, so each one is approached
                // from a distance.
                hero.Teleport(door.exit.Position - door.exit.Forward * 6f, door.exit.Rotation);
                h.Step(3);
            }
        }
    }
}
