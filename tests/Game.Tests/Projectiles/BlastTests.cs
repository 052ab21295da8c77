/*
 * Checks what grenades and shells do when they go off: damage by distance and side, hits on
 * vehicles, camera shake and the push given to ragdoll bones. Each test sets up an Arena, places
 * its targets, takes a projectile from the pool through Grenade() or Shell(), and steps until it
 * has exploded. A grenade gets its settings first and is then started with Fly, while a shell is
 * aimed by turning its transform. A spent projectile is switched off and not destroyed, so
 * ActiveSelf tells when the blast is over.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Ostrel;
using Ostrel.Content.Projectiles;

namespace Game.Tests.Projectiles;

public class BlastTests
{
    /// <summary>A grenade at a point that goes off on its first physics step.</summary>
    private static Bullet Grenade(Arena a, Vector3 at, float radius = 8f, float centre = 100f)
    {
        var copy = a.Pooler.SpawnFromPool(ProjectileParts.HandGrenade.name, at, Quaternion.Identity)!;
        var grenade = copy.GetComponent<Bullet>()!;
        // The lifetime is shorter than a physics step, and without gravity or speed the grenade
        // explodes exactly where it was placed. The settings must be in place before Fly is
        // called.
        grenade.bullet = new BulletObject { name = "Grenade", gravity = 0f, destroyTime = 0.001f, explosionRadius = radius, centerDamage = centre };
        grenade.Fly(at, Vector3.Zero);
        return grenade;
    }

    /// <summary>
    /// The from argument is the vehicle that fired and is spared by the blast; null means that no
    /// vehicle is spared. The caller still has to turn the shell towards its target.
    /// </summary>
    private static MoverBullet Shell(Arena a, Vector3 at, float damage, VehicleHit? from = null)
    {
        var copy = a.Pooler.SpawnFromPool(WeaponLauncher.ShellTag, at, Quaternion.Identity)!;
        var shell = copy.GetComponent<MoverBullet>()!;
        shell.bulDamage = damage;
        shell.vh = from;
        return shell;
    }

    [Fact]
    public void A_grenade_hurts_with_falloff_spares_the_heros_side_and_skips_colliders_without_a_character()
    {
        using var a = new Arena(ground: false);
        var half = a.Person("half", new Vector3(4f, 0f, 0f), Fraction.Enemy);
        var centre = a.Person("centre", new Vector3(0f, 0f, 0.01f), Fraction.Enemy);
        var hero = a.Person("hero", new Vector3(-2f, 0f, 0f), Fraction.Friend, ai: false, tag: Tags.Hero);
        var partner = a.Person("partner", new Vector3(0f, 0f, -2f), Fraction.Friend);
        // The sensor shares the hero's layer, so the blast finds its collider, but it has no
        // StatesManager of its own. Errors must stay empty when it is met.
        var sensor = new GameObject(a.Scene, "sensor", hero.Transform) { Layer = 10 };
        sensor.Add<SphereCollider>(c => c.Radius = 0.2f);
        var grenade = Grenade(a, Vector3.Zero, radius: 8f, centre: 100f);
        a.Harness.Step(3);

        Assert.False(grenade.GameObject.ActiveSelf);
        Assert.Equal(1, a.Active("Expl"));
        // At 4 m of an 8 m radius the loss is 75 of 100. A straight fall to nothing at the edge
        // would have given 50.
        Assert.Equal(1000 - 75, half.curHealth);
        Assert.Equal(1000 - 100, centre.curHealth);
        Assert.Equal(1000, hero.curHealth);
        Assert.Equal(1000, partner.curHealth);
        Assert.Empty(a.Harness.Errors);
    }

    [Fact]
    public void A_vehicle_of_three_colliders_is_hit_by_a_grenade_once_per_collider_and_by_a_shell_once()
    {
        using var a = new Arena(ground: false);
        var parts = new[] { new Vector3(-1f, 0f, 0f), Vector3.Zero, new Vector3(1f, 0f, 0f) };
        var car = a.Vehicle("car", new Vector3(0f, 0f, 3f), parts);
        var grenade = Grenade(a, Vector3.Zero, centre: 100f);
        a.Harness.Step(3);
        // Each of the three colliders costs 1000, ten times the centre damage of 100.
        Assert.Equal(100000f - 3 * 1000f, car.mHealth);

        // The shell starts at z = 10 and flies back towards the car at z = 3. Its damage of 300
        // costs 3000 once; counted per collider it would be 9000.
        Shell(a, new Vector3(0f, 0f, 10f), 300f).Transform.Rotation = MathX.LookRotation(-Vector3.UnitZ);
        Assert.True(a.Harness.StepUntil(() => a.Active(WeaponLauncher.ShellTag) == 0, 60));
        Assert.Equal(100000f - 3000f - 3000f, car.mHealth);
    }

    [Fact]
    public void An_enemy_tanks_shell_hurts_nobody_on_the_heros_side_and_spares_only_its_own_tank()
    {
        using var a = new Arena();
        var hero = a.Person("hero", new Vector3(2f, 0f, 0f), Fraction.Friend, ai: false, tag: Tags.Hero);
        var enemy = a.Person("enemy", new Vector3(-10f, 0f, 0f), Fraction.Enemy);
        var tank = a.Vehicle("tank", new Vector3(0f, 0.5f, -3f), Vector3.Zero);
        var other = a.Vehicle("other", new Vector3(0f, 0.5f, 4f), Vector3.Zero);
        var shell = Shell(a, new Vector3(0f, 3f, 0f), 120f, tank.GetComponent<VehicleHit>());
        // Fired straight down from 3 m, the shell bursts on the ground between the two vehicles,
        // and both are within reach of the blast.
        shell.Transform.Rotation = MathX.LookRotation(-Vector3.UnitY);
        Assert.True(a.Harness.StepUntil(() => !shell.GameObject.ActiveSelf, 60));

        Assert.Equal(1000, hero.curHealth);
        // The enemy stands 10 m off and must lose between 60 and 92 points: at least half of 120,
        // and at most three quarters with 2 to spare.
        Assert.InRange(enemy.curHealth, 1000 - 120 * 3 / 4 - 2, 1000 - 120 / 2);
        Assert.Equal(100000f, tank.mHealth);
        // The other vehicle loses ten times the shell's 120, whereas the tank that fired, at a
        // similar distance, loses nothing.
        Assert.Equal(100000f - 1200f, other.mHealth);
    }

    /// <summary>
    /// Gravity is off, so any speed a bone has afterwards comes from the blast. The position is set
    /// in world space even when the bone has a parent.
    /// </summary>
    private static RigidBody Bone(Arena a, Vector3 at, bool kinematic = false, Transform? parent = null)
    {
        var bone = new GameObject(a.Scene, "bone", parent) { Layer = GameLayers.Ragdolls };
        bone.Transform.Position = at;
        bone.Add<SphereCollider>(c => c.Radius = 0.1f);
        return bone.Add<RigidBody>(b =>
        {
            b.Mass = 5f;
            b.UseGravity = false;
            b.IsKinematic = kinematic;
        });
    }

    private static CameraShaker Shaker(Arena a) => new GameObject(a.Scene, "camera").Add<CameraShaker>();

    private static void AssertPushedAlong(Vector3 direction, RigidBody body)
    {
        Assert.True(body.Velocity.Length() > 1f, $"velocity {body.Velocity}");
        // A dot product of 0.98 between unit vectors allows about 11 degrees of deviation. The
        // speed is checked first because a zero velocity has no direction to normalise.
        Assert.True(Vector3.Dot(Vector3.Normalize(body.Velocity), Vector3.Normalize(direction)) > 0.98f, $"velocity {body.Velocity}");
    }

    /// <summary>
    /// The hero at 15 m feels the shake and at 25 m does not, while the bones behave alike in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(15f, 1)]
    [InlineData(25f, 0)]
    public void A_grenade_shakes_the_camera_only_near_the_hero_and_throws_loose_ragdolls_in_its_radius_away(float heroDistance, int shakes)
    {
        using var a = new Arena(ground: false);
        var camera = Shaker(a);
        a.Person("hero", new Vector3(heroDistance, 0f, 0f), Fraction.Friend, ai: false, tag: Tags.Hero);
        var loose = Bone(a, new Vector3(3f, 1f, 0f));
        // This bone is as close as the loose one but kinematic, so it must not move. The next one
        // lies about 9.06 m away, just beyond the 8 m radius.
        var pinned = Bone(a, new Vector3(-3f, 1f, 0f), kinematic: true);
        var outside = Bone(a, new Vector3(0f, 1f, 9f));
        Grenade(a, Vector3.Zero, radius: 8f);
        a.Harness.Step(3);

        Assert.Equal(shakes, camera.ActiveShakes);
        AssertPushedAlong(new Vector3(3f, 1f, 0f), loose);
        Assert.Equal(Vector3.Zero, pinned.Velocity);
        Assert.Equal(Vector3.Zero, outside.Velocity);
    }

    [Fact]
    public void A_shell_shakes_the_camera_whatever_the_distance_and_throws_each_victims_first_bone_from_the_blast()
    {
        using var a = new Arena();
        var camera = Shaker(a);
        // At 500 m the hero is far beyond the distance where a grenade's shake stops, yet the
        // shell still gives one.
        a.Person("hero", new Vector3(500f, 0f, 0f), Fraction.Friend, ai: false, tag: Tags.Hero);
        var victim = a.Person("victim", new Vector3(6f, 0f, 0f), Fraction.Enemy);
        var first = Bone(a, new Vector3(6f, 1f, 0f), parent: victim.Transform);
        // Both bones belong to the same victim and lie within reach, so the second staying still
        // shows that the push goes to the first bone found and not to the whole body.
        var second = Bone(a, new Vector3(6f, 1.5f, 0f), parent: victim.Transform);
        var shell = Shell(a, new Vector3(0f, 3f, 0f), 100f);
        shell.Transform.Rotation = MathX.LookRotation(-Vector3.UnitY);
        Assert.True(a.Harness.StepUntil(() => !shell.GameObject.ActiveSelf, 60));
        a.Harness.Step();

        Assert.Equal(1, camera.ActiveShakes);
        Assert.True(victim.curHealth < 1000);
        // From the blast near the ground towards a metre above the victim's feet.
        AssertPushedAlong(new Vector3(6f, 0.5f, 0f), first);
        Assert.Equal(Vector3.Zero, second.Velocity);
    }

    [Fact]
    public void A_grenade_whose_ray_finds_nothing_explodes_only_on_contact_or_when_its_time_is_up()
    {
        using var a = new Arena();
        // Facing straight up there is nothing for the ray to meet, so PredictedImpact stays at
        // zero. The grenade drifts sideways at 10 m, away from the ground, until its half second
        // is over.
        var copy = a.Pooler.SpawnFromPool(ProjectileParts.HandGrenade.name, new Vector3(0f, 10f, 0f), MathX.LookRotation(Vector3.UnitY))!;
        var timed = copy.GetComponent<Bullet>()!;
        timed.bullet = new BulletObject { gravity = 0f, destroyTime = 0.5f, explosionRadius = 2f };
        timed.Fly(copy.Transform.Position, new Vector3(1f, 0f, 0f));
        a.Harness.StepSeconds(0.4f);
        Assert.True(timed.IsFlying);
        Assert.Equal(Vector3.Zero, timed.PredictedImpact);
        a.Harness.StepSeconds(0.2f);
        Assert.False(copy.ActiveSelf);

        copy = a.Pooler.SpawnFromPool(ProjectileParts.HandGrenade.name, new Vector3(0f, 3f, 0f), MathX.LookRotation(Vector3.UnitY))!;
        var dropped = copy.GetComponent<Bullet>()!;
        // The lifetime of 10 seconds rules out the timer, so only contact can set this one off. A
        // fall of 3 m takes about 0.78 s.
        dropped.bullet = new BulletObject { gravity = 9.81f, destroyTime = 10f, explosionRadius = 2f };
        dropped.Fly(copy.Transform.Position, Vector3.Zero);
        Assert.True(a.Harness.StepUntil(() => !copy.ActiveSelf, 120));
        // The clock already stood at about 0.6 s when the drop began, so landing is expected near
        // 1.4 s, well inside the range.
        Assert.InRange(a.Harness.Runtime.Clock.GameTime, 0.6f, 2f);
        Assert.InRange(copy.Transform.Position.Y, -0.2f, 0.5f);
    }
}
