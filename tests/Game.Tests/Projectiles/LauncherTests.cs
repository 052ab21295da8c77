/*
 * Tests the tank cannon and its shells, and the gunship's rocket and minigun, in a small Arena
 * scene. The cannon tests call Shoot and read the active shells back from the pool, while the
 * gunship tests skip the flight and pass hand-built hits to OnParticleCollision. The shell pool is
 * a ring of four, so the number of shots decides which shell a test looks at.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Ostrel;

namespace Game.Tests.Projectiles;

public class LauncherTests
{
    /// <summary>
    /// The cannon points straight up, so a shell's deviation can be read as the angle between its
    /// Forward and UnitY, and the shells head away from the rest of the scene.
    /// </summary>
    private static WeaponLauncher Cannon(Arena a, float fireRate = 0.1f, float spread = 1f)
    {
        var cannon = new GameObject(a.Scene, "cannon");
        cannon.Transform.SetPositionAndRotation(new Vector3(0f, 5f, 0f), MathX.LookRotation(Vector3.UnitY));
        return cannon.Add<WeaponLauncher>(l =>
        {
            l.FireRate = fireRate;
            l.Spread = spread;
        });
    }

    /// <summary>
    /// Builds a new list on each call, so counts taken before and after a shot can be compared.
    /// </summary>
    private static List<MoverBullet> Shells(Arena a)
    {
        var list = new List<MoverBullet>();
        foreach (var copy in a.Pooler.poolDictionaty[WeaponLauncher.ShellTag])
            if (copy.ActiveSelf) list.Add(copy.GetComponent<MoverBullet>()!);
        return list;
    }

    [Fact]
    public void With_a_fire_rate_of_a_tenth_the_cannon_fires_at_most_every_fifth_of_a_second()
    {
        using var a = new Arena(ground: false);
        var cannon = Cannon(a);
        var shots = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            var before = Shells(a).Count;
            // The trigger is pulled on all 60 frames and the launcher decides when to fire; a shot
            // shows as a rise in the number of active shells.
            cannon.Shoot(WeaponLauncher.HeroTankDamage);
            if (Shells(a).Count > before) shots++;
            a.Harness.Step();
        }
        // Shots near 0.12, 0.32, 0.52, 0.72 and 0.92 s; the pool holds four shells, so a fifth reuses the oldest.
        Assert.InRange(shots, 4, 5);
        Assert.Equal(4, Shells(a).Count);
        Assert.All(Shells(a), s => Assert.Equal(WeaponLauncher.HeroTankDamage, s.bulDamage));
    }

    [Fact]
    public void The_heros_tank_never_spreads_and_an_enemy_tank_deviates_by_at_most_the_spread_per_axis()
    {
        using var a = new Arena(ground: false);
        var cannon = Cannon(a, fireRate: 0f, spread: 5f);
        a.Harness.Step();
        cannon.Shoot(WeaponLauncher.HeroTankDamage);
        var hero = Shells(a)[0];
        Assert.Equal(1f, Vector3.Dot(hero.Transform.Forward, Vector3.UnitY), 5);
        // Three enemy shots and the hero's one fill the ring of four exactly. A fourth enemy shot
        // would reuse the hero's shell and spoil the comparison by reference below.
        for (var i = 0; i < 3; i++)
        {
            a.Harness.Step();
            cannon.Shoot(150f);
        }
        foreach (var shell in Shells(a))
        {
            if (shell == hero) continue;
            // Scales the direction until its upward part is 1, leaving the sideways parts as
            // slopes. A spread of 5 allows 0.05 sideways per axis against at least 0.95 upwards,
            // so the limit is about 0.0526.
            var f = shell.Transform.Forward * (1f / Vector3.Dot(shell.Transform.Forward, Vector3.UnitY) * (1f + 0f));
            Assert.InRange(MathF.Abs(f.X), 0f, 0.05f / 0.95f + 1e-4f);
            Assert.InRange(MathF.Abs(f.Z), 0f, 0.05f / 0.95f + 1e-4f);
            Assert.Equal(150f, shell.bulDamage);
        }
    }

    [Fact]
    public void A_shell_put_away_spinning_from_its_impact_flies_straight_when_the_pool_hands_it_out_again()
    {
        using var a = new Arena(ground: false);
        var cannon = Cannon(a, fireRate: 0f);
        a.Harness.Step();
        cannon.Shoot(WeaponLauncher.HeroTankDamage);
        var shell = Shells(a)[0];
        a.Harness.Step();
        // What a glancing strike leaves on the shell as its blast puts it away.
        shell.GetComponent<Engine.Physics.RigidBody>()!.AngularVelocity = new Vector3(0.5f, 0f, 0.3f);
        shell.GameObject.SetActive(false);
        // The first shot took one place in the ring, so the next three use the other places and
        // the fourth hands this shell out again.
        for (var i = 0; i < 4; i++)
        {
            a.Harness.Step();
            cannon.Shoot(WeaponLauncher.HeroTankDamage);
        }
        Assert.True(shell.GameObject.ActiveSelf, "the ring of four did not come round to it");
        a.Harness.StepSeconds(1f);
        // The spin left above is about 0.58 rad/s. Carried over undamped, it would tilt the shell
        // by 0.58 rad in this second and bring the dot product down to about 0.83.
        Assert.Equal(1f, Vector3.Dot(shell.Transform.Forward, Vector3.UnitY), 4);
    }

    [Fact]
    public void A_gunship_rocket_hurts_the_hero_within_six_metres_and_ends_itself_on_its_first_hit()
    {
        using var a = new Arena();
        var hero = a.Person("hero", Vector3.Zero, Fraction.Friend, ai: false, tag: Tags.Hero);
        hero.curHealth = 100;
        var marker = new GameObject(a.Scene, "target marker");
        new GameObject(a.Scene, "gunship").Add<Helicopter>()._explosion = marker;
        var near = new GameObject(a.Scene, "rocket").Add<Rocket>();
        var far = new GameObject(a.Scene, "rocket").Add<Rocket>();
        a.Harness.Step();
        far.OnParticleCollision(null!, new ParticleCollision(new Vector3(7f, 0f, 0f), Vector3.UnitY, Vector3.Zero, null));
        near.OnParticleCollision(null!, new ParticleCollision(new Vector3(0f, 0f, 5.5f), Vector3.UnitY, Vector3.Zero, null));
        // A second hit on the same rocket, much closer to the hero, must add nothing: health goes
        // from 100 to 75 once, for the hit at 5.5 m, and the one at 7 m is out of reach.
        near.OnParticleCollision(null!, new ParticleCollision(new Vector3(0f, 0f, 1f), Vector3.UnitY, Vector3.Zero, null));
        a.Harness.Step();
        Assert.Equal(75, hero.curHealth);
        Assert.False(near.IsAlive);
        Assert.False(far.IsAlive);
        Assert.False(marker.IsAlive);
    }

    [Fact]
    public void Each_gunship_bullet_that_reaches_the_hero_takes_one_point_and_others_hurt_nobody()
    {
        using var a = new Arena();
        var hero = a.Person("hero", Vector3.Zero, Fraction.Friend, ai: false, tag: Tags.Hero);
        var bystander = a.Person("bystander", new Vector3(3f, 0f, 0f), Fraction.Enemy);
        (hero.curHealth, bystander.curHealth) = (100, 100);
        var gun = new GameObject(a.Scene, "gun").Add<Minigun>();
        a.Harness.Step();
        // The hero is listed twice on purpose: two hits take 100 to 98, which shows that the gun,
        // unlike the rocket, goes on counting after its first hit.
        foreach (var other in new[] { hero.GameObject, hero.GameObject, bystander.GameObject })
            gun.OnParticleCollision(null!, new ParticleCollision(other.Transform.Position, Vector3.UnitY, Vector3.Zero, other));
        Assert.Equal((98, 100), (hero.curHealth, bystander.curHealth));
    }
}
