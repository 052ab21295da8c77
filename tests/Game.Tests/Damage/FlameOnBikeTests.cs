/*
 * Checks that a flame particle striking a bike's body costs the bike 8 health and burns a seated
 * rider, while the hero holding the flamethrower stays unhurt. The test calls OnParticleCollision
 * directly instead of simulating particles.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.Vehicles;
using static Game.Tests.Damage.Characters;

namespace Game.Tests.Damage;

public class FlameOnBikeTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_flame_on_a_bike_damages_the_bike_and_burns_its_rider_if_there_is_one(bool ridden)
    {
        using var h = new Harness();
        VehicleTemplates.Register(h.Runtime.Templates);
        var bike = World.Instantiate(StreetBikeTemplate.Name, new Vector3(0f, 0f, 5f), Quaternion.Identity)!;
        var vehicle = bike.GetComponent<AIVehicle>()!;
        vehicle.vehicleStatus = VehicleStatus.AI;
        StatesManager? rider = null;
        if (ridden)
        {
            rider = Person(h.Scene, Fraction.Enemy);
            // Parenting under sitPoint is the only link made between rider and bike, so the flame
            // has to find the rider through the hierarchy.
            rider.Transform.SetParent(bike.GetComponent<BikeComponents>()!.sitPoint);
        }

        var hero = Person(h.Scene, Fraction.Friend, ai: false);
        var model = new GameObject(h.Scene, "flamethrower", hero.Transform);
        hero.curWeapon = new RuntimeWeapon { w_actual = Gun(), m_instance = model, curAmmo = 10 };
        var flame = new GameObject(h.Scene, "flame", model.Transform);
        var ps = flame.Add<ParticleSystem>();
        var damage = flame.Add<FlameDamage>();
        h.Step();
        var health = vehicle.mHealth;
        // The firing time is set after the step, so it matches the current time when the collision
        // is reported.
        hero.curWeapon.lastFired = Time.RealTime;

        var body = bike.Transform.Find("BodyCollider")!.GameObject;
        damage.OnParticleCollision(ps, new ParticleCollision(body.Transform.Position, -Vector3.UnitZ, Vector3.UnitZ, body));
        h.Step();

        Assert.Equal(health - 8f, vehicle.mHealth);
        if (rider != null) Assert.True(rider.curHealth < 100, $"{rider.curHealth}");
        Assert.Equal(100, hero.curHealth);
    }
}
