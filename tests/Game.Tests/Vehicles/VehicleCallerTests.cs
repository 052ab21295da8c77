/*
 * Fires real weapons at a real van and checks the exact health it loses, once for each way damage
 * can arrive: a ray, flame particles, an explosion and a flying shell. Van supplies the target,
 * and each test compares health, the full value, with mHealth, what is left. The hero's weapons
 * are fired through ArmedHero, while the grenade and the shell are taken from the pool and set up
 * by hand.
 */
using System.Numerics;
using Engine.Core;
using Game.Tests.Projectiles;
using Game.Tests.Weapons;
using Ostrel;
using Ostrel.Content.Projectiles;
using Ostrel.Content.Vehicles;

namespace Game.Tests.Vehicles;

/// <summary>Every kind of caller reaches the damage entry of a real car template through its own lookup.</summary>
public class VehicleCallerTests
{
    /// <summary>
    /// Weapon indices, used to arm the hero and, for the rifle, to look up its damage with
    /// Records.Get.
    /// </summary>
    private const int Rifle = 10, Flamethrower = 19;

    /// <summary>A van standing across the line of fire, its side towards the origin.</summary>
    private static AIVehicle Van(Scene scene, float ahead)
    {
        VehicleTemplates.Register(scene.Runtime.Templates);
        var van = World.Instantiate(VanTemplate.Name, new Vector3(0f, 0f, ahead), MathX.FromEuler(0f, 90f, 0f))!;
        return van.GetComponent<AIVehicle>()!;
    }

    [Fact]
    public void A_rifle_ray_deals_the_weapons_damage()
    {
        using var f = new ArmedHero(Rifle);
        var van = Van(f.Scene, 8f);
        f.Hero.Harness.Step(30);
        Assert.True(f.Shoot());
        Assert.Equal(van.health - Records.Get(Rifle).damage, van.mHealth);
    }

    [Fact]
    public void Flame_particles_on_the_body_deal_eight_each()
    {
        using var f = new ArmedHero(Flamethrower);
        var van = Van(f.Scene, 4f);
        f.Hero.Harness.Step(30);
        // Whether each call fires is ignored, as the weapon has its own pace; the test depends
        // only on the total damage.
        for (var i = 0; i < 60; i++)
        {
            f.Shoot();
            f.Hero.Harness.Step();
        }
        var lost = van.health - van.mHealth;
        // Needed because 0 is also a multiple of eight, so a flame that missed would pass the next
        // check.
        Assert.True(lost > 0f, "no flame reached the van");
        Assert.Equal(0f, lost % 8f);
    }

    [Fact]
    public void A_grenade_deals_ten_times_its_centre_damage_per_body_collider_and_a_shell_ten_times_its_damage_once()
    {
        using var a = new Arena();
        var van = Van(a.Scene, 0f);
        a.Harness.Step(30);
        // Triggers are not counted, as the expected grenade damage is per solid collider.
        var colliders = van.GameObject.GetComponentsInChildren<Engine.Physics.Collider>().FindAll(c => !c.IsTrigger).Count;

        var grenade = a.Pooler.SpawnFromPool(ProjectileParts.HandGrenade.name, new Vector3(0f, 1f, 3f), Quaternion.Identity)!.GetComponent<Bullet>()!;
        // No gravity and no velocity hold the grenade in place, and the tiny lifetime sets it off
        // within the three frames below.
        grenade.bullet = new BulletObject { name = "Grenade", gravity = 0f, destroyTime = 0.001f, explosionRadius = 8f, centerDamage = 10f };
        grenade.Fly(grenade.Transform.Position, Vector3.Zero);
        a.Harness.Step(3);
        // Centre damage 10 times ten is 100 for each collider, so a van with two of them would
        // lose 200.
        Assert.Equal(van.health - colliders * 100f, van.mHealth);

        var before = van.mHealth;
        // Starts four metres in front of the van and flies along +Z towards it.
        var shell = a.Pooler.SpawnFromPool(WeaponLauncher.ShellTag, new Vector3(0f, 1f, -4f), Quaternion.Identity)!.GetComponent<MoverBullet>()!;
        shell.bulDamage = 7f;
        shell.vh = null;
        a.Harness.StepUntil(() => !shell.GameObject.ActiveSelf, 300);
        // 7 times ten, taken once however many colliders the van has, unlike the grenade.
        Assert.Equal(before - 70f, van.mHealth);
        Assert.Empty(a.Harness.Errors);
    }
}
