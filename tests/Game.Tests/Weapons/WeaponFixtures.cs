using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;
using Game.Tests.Characters;
using Ostrel;
using Ostrel.Content;
using Ostrel.Content.Weapons;

namespace Game.Tests.Weapons;

/// <summary>The weapon records of the game, by id.</summary>
internal static class Records
{
    private static readonly WeaponRecords All = WeaponRecords.Load()!;

    public static Weapon[] Catalogue => All.all_weapons;
    public static Weapon Get(int id) => All.Find(id)!;

    public const int Fist = 0, Pistol = 1, Shotgun = 5, M16 = 10, Sniper = 15, Launcher = 18;
}

/// <summary>The hero with every weapon model and record, a hub that lends him its camera, and targets to shoot.</summary>
internal sealed class ArmedHero : IDisposable
{
    public ArmedHero(int weapon = Records.Pistol)
    {
        Hero = new HeroFixture(setup: f =>
        {
            WeaponModels.Register(f.Harness.Runtime.Templates);
            f.States.r_manager = new ResourcesManager { all_weapons = Records.Catalogue };
            f.States.startWeaponID = weapon;
            new GameObject(f.Scene, "GameManager").Add<GameManager>(g => g.playerCamera = f.Rig);
        });
        Hero.Harness.StepSeconds(0.5f);
    }

    public HeroFixture Hero { get; }
    public StatesManager States => Hero.States;
    public Scene Scene => Hero.Scene;
    public RuntimeWeapon Weapon => States.curWeapon!;

    /// <summary>Fires now, past any rate gate.</summary>
    public bool Shoot()
    {
        Weapon.lastFired = float.NegativeInfinity;
        return States.ShootWeapon(Time.RealTime);
    }

    /// <summary>A standing person of <paramref name="side"/> on the people layer, 8 m in front of the hero.</summary>
    public StatesManager Person(Fraction side)
    {
        var person = HeroFixture.Block(Scene, "Dummy", new Vector3(0f, 1.5f, 8f), new Vector3(1f, 3f, 1f), GameLayers.People);
        return person.Add<StatesManager>(s =>
        {
            s.fraction = side;
            s.isAI = true;
            s.maxHealth = s.curHealth = 10000;
        });
    }

    /// <summary>A car body 8 m ahead: the collider is a child of the object with the damage entry.</summary>
    public AIVehicle Vehicle(Vector3 size)
    {
        var car = new GameObject(Scene, "Car");
        var ai = car.Add<AIVehicle>(v => v.mHealth = v.health = 1000f);
        car.Add<VehicleHit>();
        var body = HeroFixture.Block(Scene, "Body", new Vector3(0f, 1.5f, 8f), size, GameLayers.Vehicles);
        body.Transform.SetParent(car.Transform);
        return ai;
    }

    public void Dispose() => Hero.Dispose();
}

/// <summary>An AI person (shared figure and controller) whose frame step runs, looking at a point it is given.</summary>
internal sealed class Person : IDisposable
{
    public Person(int weapon, bool detachWeapons = false)
    {
        Harness = new Harness();
        WeaponModels.Register(Harness.Runtime.Templates);
        var root = new GameObject(Harness.Scene, "Person") { Layer = GameLayers.People };
        HumanFigure.Build(root, HumanOutfit.Hero[0]);
        if (detachWeapons) Detach = root.Add<ChangeParent>();
        States = root.Add<StatesManager>(s =>
        {
            s.isAI = true;
            s.r_manager = new ResourcesManager { all_weapons = Records.Catalogue };
            s.startWeaponID = weapon;
        });
        root.Add<Driver>(d => d.person = this);
        States.Init();
        Harness.Step(30);
    }

    public Harness Harness { get; }
    public StatesManager States { get; }
    public ChangeParent? Detach { get; }
    public Engine.Animation.Animator Animator => States.anim!;

    /// <summary>Where the person aims, as a yaw from its forward, 10 m away at chest height.</summary>
    public float AimAngle { get; set; }

    public void Dispose() => Harness.Dispose();

    private sealed class Driver : Component, IUpdate
    {
        public Person person = null!;

        public void Update()
        {
            var s = person.States;
            var a = person.AimAngle * MathX.Deg2Rad;
            s.inp.aimPosition = s.Transform.Position + new Vector3(MathF.Sin(a) * 10f, 1.4f, MathF.Cos(a) * 10f);
            s.Tick(Time.Delta);
        }
    }
}
