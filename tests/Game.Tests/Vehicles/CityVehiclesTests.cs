/*
 * Loads the whole city with a saved tank purchase and, after two seconds, compares where
 * helicopter, boat and tank stand with fixed points.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Ostrel;

namespace Game.Tests.Vehicles;

public class CityVehiclesTests
{
    [Fact]
    public void The_city_stands_the_helicopter_on_the_helipad_the_boat_at_its_mooring_and_a_bought_tank_at_its_point()
    {
        using var h = new Harness();
        h.Runtime.Prefs.SetInt("FirstPlay", 1);
        h.Runtime.Prefs.SetInt(SaveKeys.Tank, 1);
        h.LoadCity();
        h.StepSeconds(2f);

        Assert.Equal(new Vector3(-300f, 0f, 420f), Flat(h.Scene.FindObjectOfType<HelicopterController>()!.Transform.Position), new Near(0.3f));
        var boat = h.Scene.FindObjectOfType<BoatController>()!;
        Assert.Equal(new Vector3(600f, Water.waterLevel, -565f), boat.Transform.Position, new Near(0.01f));
        Assert.False(boat.canControl);
        Assert.Equal(new Vector3(420f, 0f, 400f), Flat(h.Scene.FindObjectOfType<Tank>()!.Transform.Position), new Near(0.3f));
        Assert.Empty(h.Errors);
    }

    /// <summary>
    /// Rounds the height to a whole unit, so a body resting at 0.4 compares as 0.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => v with { Y = MathF.Round(v.Y) };

    /// <summary>
    /// Equality within a distance is not transitive, so the hash is one constant: vectors that
    /// compare equal must not hash differently.
    /// </summary>
    private sealed class Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }
}
