/*
 * Checks the car templates for two things a player would see: people stay within the bodywork, and
 * the cabin can be looked into from the side. Each test runs once per name in Models, builds its
 * own traffic fixture and spawns the car there. Both tests then compare world-space bounds, taking
 * the car's limits from the colliders that the Collider helper finds by child name. A template
 * therefore needs children called BodyCollider and CabinCollider.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Tests.Traffic;
using Ostrel;
using Ostrel.Content;
using Ostrel.Content.Vehicles;

namespace Game.Tests.Vehicles;

/// <summary>Whoever sits in a car is drawn inside it, and can be seen through its glass.</summary>
public class SeatedFigureTests
{
    /// <summary>
    /// Job cars are represented by the first of their models alone.
    /// </summary>
    public static TheoryData<string> Models => new(CarTemplates.Models.Select(m => m.Name)
        .Append(OurCarTemplate.Name).Append(RaceCarTemplate.Model.Name).Append(JobCars.Models[0].Name));

    [Theory]
    [MemberData(nameof(Models))]
    public void A_seated_figure_keeps_its_feet_above_the_underside_and_its_head_under_the_roof(string template)
    {
        using var f = new TrafficFixture();
        var car = f.Car(new Vector3(0f, 0.5f, 0f), template: template);
        var seats = car.GetComponent<CarComponents>()!.sitPoint.Count;
        var people = new List<AIManager>();
        for (var seat = 0; seat < seats; seat++) people.Add(f.Seat(car, seat));
        // The bounds below are read after sixty frames, so they describe the figures as seated and
        // not as they were at the moment of seating.
        f.Harness.Step(60);

        var underside = Collider(car, "BodyCollider").Bounds.Min.Y;
        var roof = Collider(car, "CabinCollider").Bounds.Max.Y;
        for (var seat = 0; seat < seats; seat++)
        {
            // Only renderers under the figure's model child are measured; anything else attached
            // to the person is left out.
            var parts = people[seat].Transform.Find(HumanFigure.ModelName)!.GameObject.GetComponentsInChildren<MeshRenderer>();
            var lowest = parts.Min(r => r.Bounds.Min.Y);
            var highest = parts.Max(r => r.Bounds.Max.Y);
            Assert.True(lowest >= underside && highest <= roof,
                $"seat {seat}: figure from {lowest:0.00} to {highest:0.00}, the car's underside at {underside:0.00} and roof at {roof:0.00}");
        }
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void The_glass_is_see_through_and_the_cabin_no_solid_box(string template)
    {
        using var f = new TrafficFixture();
        var car = f.Car(new Vector3(0f, 0.5f, 0f), template: template);
        // Inactive renderers are fetched too, so the glass check covers them; the sight-line loop
        // filters them out again.
        var renderers = car.GameObject.GetComponentsInChildren<MeshRenderer>(true);
        var glass = renderers.FindAll(r => r.GameObject.Name.Contains("Window") || r.GameObject.Name == "Windscreen");
        Assert.NotEmpty(glass);
        Assert.All(glass, r => Assert.True(r.Material!.Transparent && r.Material.Color.A < 0.8f, r.GameObject.Name));

        // From the side, at head height through the front seats, a ray meets only glass before the far side.
        var cabin = Collider(car, "CabinCollider").Bounds;
        var seat = car.GetComponent<CarComponents>()!.sitPoint[0].Position;
        // The eye stands one metre outside the cabin on its low-X side and looks along X, which is
        // across the car because it was spawned without a rotation.
        var eye = new Vector3(cabin.Min.X - 1f, cabin.Center.Y, seat.Z);
        foreach (var r in renderers)
        {
            if (r.Material!.Transparent || !r.GameObject.ActiveInHierarchy) continue;
            var b = r.Bounds;
            // The ray runs along X, so it meets a box that spans its Y and Z and overlaps the
            // cabin's width. Bounds are used instead of real triangles, so a part with a hole at
            // eye level would still count as blocking.
            var crosses = eye.Y > b.Min.Y && eye.Y < b.Max.Y && eye.Z > b.Min.Z && eye.Z < b.Max.Z && b.Min.X < cabin.Max.X && b.Max.X > cabin.Min.X;
            Assert.False(crosses, $"{r.GameObject.Name} hides the driver from the side");
        }
    }

    private static Collider Collider(AIVehicle car, string name) =>
        car.Transform.Find(name)!.GameObject.GetComponent<Collider>()!;
}
