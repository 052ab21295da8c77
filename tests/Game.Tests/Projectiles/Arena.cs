/*
 * Builds the small scene that the projectile tests shoot in and offers helpers to fill it. The
 * constructor creates the harness, registers the effect and projectile templates, lays an optional
 * floor and then sets up the pool that copies those templates. Tests place people and vehicles,
 * spawn projectiles from Pooler and count the switched-on copies with Active. Disposing the arena
 * disposes its harness, and the scene is reached only through it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.Projectiles;

namespace Game.Tests.Projectiles;

/// <summary>
/// A flat ground with an effect pool (blood, explosion and muzzle markers, grenades and shells), and helpers that
/// place people and vehicles.
/// </summary>
public sealed class Arena : IDisposable
{
    /// <summary>
    /// With no random part in the damage, the loss from a blow can be stated exactly.
    /// </summary>
    public static readonly Weapon Fist = new() { id = 0, damage = 10f, randomDamage = 0f, weaponType = WeaponType.melee, fireRate = 0.5f };

    public Arena(bool ground = true)
    {
        Harness = new Harness();
        var templates = Harness.Runtime.Templates;
        // The markers are empty objects: tests need only count them to know that an effect was
        // played.
        foreach (var tag in new[] { "Blood", "Expl", "Muzzle" }) templates.Register("marker " + tag, _ => { });
        templates.Register("grenade", ProjectileParts.Grenade);
        templates.Register("shell", ProjectileParts.Shell);
        GrenadeRibbon.Register(templates);
        if (ground)
        {
            var floor = new GameObject(Scene, "Ground");
            // The floor is 1 m thick and centred half a metre down, so its top lies at height 0,
            // where people's feet are placed.
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.Add<BoxCollider>(b => b.Size = new Vector3(200f, 1f, 200f));
        }
        // The templates are registered above because each pool refers to its prefab by name.
        // Projectiles use the tags from the game's own constants, so game code and tests draw from
        // the same pools.
        Pooler = new GameObject(Scene, "Pool").Add<ObjectPooler>(p => p.pools =
        [
            new Pool { prefab = "marker Blood", tag = "Blood", exampleSize = 8 },
            new Pool { prefab = "marker Expl", tag = "Expl", exampleSize = 4 },
            new Pool { prefab = "marker Muzzle", tag = "Muzzle", exampleSize = 2 },
            new Pool { prefab = "grenade", tag = ProjectileParts.HandGrenade.name, exampleSize = 2 },
            new Pool { prefab = "shell", tag = WeaponLauncher.ShellTag, exampleSize = 4 },
        ]);
    }

    public Harness Harness { get; }
    public Scene Scene => Harness.Scene;
    public ObjectPooler Pooler { get; }

    /// <summary>How many copies of a pool are switched on.</summary>
    public int Active(string tag)
    {
        var n = 0;
        foreach (var copy in Pooler.poolDictionaty[tag])
            if (copy.ActiveSelf) n++;
        return n;
    }

    /// <summary>A person standing at a point: capsule body on the people layer (friends on theirs), full health, no armour.</summary>
    public StatesManager Person(string name, Vector3 at, Fraction side, bool ai = true, string? tag = null) =>
        Person(Scene, name, at, side, ai, tag);

    /// <summary>
    /// Static, with the scene passed in, so that it also serves scenes not built by this class.
    /// </summary>
    public static StatesManager Person(Scene scene, string name, Vector3 at, Fraction side, bool ai = true, string? tag = null)
    {
        var person = new GameObject(scene, name) { Layer = side == Fraction.Friend ? 10 : 9 };
        if (tag != null) person.Tag = tag;
        person.Transform.Position = at;
        person.Add<CapsuleCollider>(c =>
        {
            c.Radius = 0.3f;
            c.Height = 1.8f;
            c.Center = new Vector3(0f, 0.9f, 0f);
        });
        // Being kinematic, the person is not moved by gravity or blasts, and distances stay as the
        // test set them.
        person.Add<RigidBody>(b => b.IsKinematic = true);
        var states = person.Add<StatesManager>(s =>
        {
            s.fraction = side;
            s.isAI = ai;
            s.curHealth = s.maxHealth = 1000;
        });
        // The brain is linked by hand. With ai false there is none and aiManager is left unset.
        if (ai) states.aiManager = person.Add<AIManager>();
        return states;
    }

    /// <summary>A car whose body is made of the given boxes (local centres), all on the vehicle layer.</summary>
    public AIVehicle Vehicle(string name, Vector3 at, params Vector3[] parts)
    {
        var car = new GameObject(Scene, name) { Layer = 14 };
        car.Transform.Position = at;
        // Each box is a separate child with its own collider under one rigid body, so a blast can
        // meet the same vehicle several times.
        foreach (var p in parts)
        {
            var part = new GameObject(Scene, "part", car.Transform) { Layer = 14 };
            part.Transform.LocalPosition = p;
            part.Add<BoxCollider>(b => b.Size = new Vector3(1f, 1f, 1f));
        }
        car.Add<RigidBody>(b => b.IsKinematic = true);
        car.Add<VehicleHit>();
        // The health is far above any damage the tests deal, so the vehicle survives and the exact
        // loss can be read.
        return car.Add<AIVehicle>(v => v.mHealth = v.health = 100000f);
    }

    public void Dispose() => Harness.Dispose();
}
