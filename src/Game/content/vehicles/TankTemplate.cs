using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Vehicles;

/// <summary>
/// The tank on the <see cref="VehicleLayout"/>, one template for the hero's tank and the enemy tanks: a hull on two
/// tracks, a turret turning on it, the gun pitching in the turret with its barrel along the gun's -Z and two cannon
/// launchers at the muzzle facing along it, the seat inside the hull, the "TankHandle" on its left with the exit
/// point, the hidden wreck and smoke. Faces +Z.
/// </summary>
public static class TankTemplate
{
    public const string Name = "Tank";

    private static readonly Material Armour = new("tank armour", Color.FromHex("#5b6b3a"));
    private static readonly Material ArmourDark = new("tank armour shade", Color.FromHex("#46532c"));
    private static readonly Material Track = new("tank track", Color.FromHex("#26262a"));

    public static void Register(TemplateRegistry templates)
    {
        if (!templates.Contains(Name)) templates.Register(Name, Build);
    }

    private static void Build(GameObject root)
    {
        var body = VehicleLayout.Root(root, 30000f);
        body.AngularDrag = 4f;
        VehicleLayout.BodyCollider(root, "HullCollider", new Vector3(0f, 0.8f, 0f), new Vector3(3.6f, 1.6f, 6.8f));
        VehicleLayout.BodyCollider(root, "TurretCollider", new Vector3(0f, 2f, -0.2f), new Vector3(2.3f, 0.8f, 2.9f));

        var model = VehicleLayout.Node(root.Transform, "Model", Vector3.Zero);
        VehicleLayout.Box(model, "Hull", new Vector3(0f, 1.1f, 0f), new Vector3(2.6f, 1.1f, 6.2f), Armour);
        VehicleLayout.Box(model, "Glacis", new Vector3(0f, 1.05f, 3.2f), new Vector3(2.6f, 0.7f, 0.5f), ArmourDark);
        VehicleLayout.Box(model, "Engine Deck", new Vector3(0f, 1.7f, -2.3f), new Vector3(2.4f, 0.1f, 1.5f), ArmourDark);
        foreach (var side in new[] { -1f, 1f })
        {
            VehicleLayout.Box(model, "Track", new Vector3(side * 1.5f, 0.5f, 0f), new Vector3(0.7f, 1f, 6.8f), Track);
            VehicleLayout.Box(model, "Fender", new Vector3(side * 1.5f, 1.05f, 0f), new Vector3(0.8f, 0.08f, 7f), ArmourDark);
            for (var i = 0; i < 6; i++)
            {
                var wheel = VehicleLayout.Part(model, "Road Wheel", Mesh.Cylinder, new Vector3(side * 1.87f, 0.42f, -2.6f + i * 1.04f),
                    new Vector3(0.7f, 0.06f, 0.7f), HeavyParts.Steel);
                wheel.Transform.LocalRotation = MathX.FromEuler(0f, 0f, 90f);
            }
        }

        var turret = VehicleLayout.Node(root.Transform, "Turret", new Vector3(0f, 1.65f, -0.2f));
        VehicleLayout.Box(turret, "Turret Body", new Vector3(0f, 0.38f, 0f), new Vector3(2.2f, 0.75f, 2.8f), Armour);
        VehicleLayout.Box(turret, "Hatch", new Vector3(-0.5f, 0.8f, -0.4f), new Vector3(0.7f, 0.12f, 0.7f), ArmourDark);
        // The gun's -Z is the barrel; turned half round it points out of the turret's front.
        var gun = VehicleLayout.Node(turret, "MainGun", new Vector3(0f, 0.42f, 1.35f));
        gun.LocalRotation = MathX.FromEuler(0f, 180f, 0f);
        VehicleLayout.Box(gun, "Mantlet", new Vector3(0f, 0f, -0.15f), new Vector3(0.8f, 0.5f, 0.4f), ArmourDark);
        var barrel = VehicleLayout.Part(gun, "Barrel", Mesh.Cylinder, new Vector3(0f, 0f, -2f), new Vector3(0.22f, 3.6f, 0.22f), ArmourDark);
        barrel.Transform.LocalRotation = MathX.FromEuler(90f, 0f, 0f);
        var muzzle = VehicleLayout.Part(gun, "Muzzle Brake", Mesh.Cylinder, new Vector3(0f, 0f, -3.85f), new Vector3(0.34f, 0.3f, 0.34f), Track);
        muzzle.Transform.LocalRotation = MathX.FromEuler(90f, 0f, 0f);
        var launchers = new WeaponLauncher?[] { Launcher(gun, 0, 1.6f), Launcher(gun, 1, 0.6f) };

        var seat = VehicleLayout.Seat(root.Transform, "Seat", new Vector3(0f, 0.15f, 0.5f));
        // The handle stands on the left, where the hero gets out, but its trigger rings the whole hull 1.5 m out:
        // beside any side of the tank the hero can get in.
        var handle = VehicleLayout.Handle(root, VehicleLayout.TankHandleTag, new Vector3(-2.8f, 0f, 0f), MathX.FromEuler(0f, 90f, 0f),
            new Vector3(9.8f, 2.4f, 6.6f), new Vector3(0f, 1.2f, 2.8f));
        var wreck = HeavyParts.Wreck(root, 30000f, new Vector3(0f, 1f, 0f), new Vector3(3.6f, 1.3f, 6.8f),
            (new Vector3(0f, 0.9f, 0f), new Vector3(3.4f, 1.2f, 6.6f)),
            (new Vector3(0.3f, 1.8f, -0.5f), new Vector3(2.1f, 0.7f, 2.6f)),
            (new Vector3(0.6f, 1.9f, 2f), new Vector3(0.22f, 0.22f, 3.4f)));
        var smoke = HeavyParts.Smoke(root.Transform, new Vector3(0f, 2f, -2.3f), 1.6f);
        HeavyParts.Sound(root, "engine_tank", loop: true, maxDistance: 80f);

        root.Add<Tank>(t =>
        {
            t.Turret = turret;
            t.MainGun = gun;
            t.TankSpeed = 450f;
            t.TurnSpeed = 35f;
            t.TurretSpeed = 400f;
            t.MaingunMinTurnX = -15f;
            t.MaingunMaxTurnX = 15f;
            t.checkGround = true;
            t.sitPoint = seat;
            t.exitPoint = handle;
            t.destrBody = wreck;
            t.smokeParticle = smoke;
            t.WeaponLists = launchers;
        });
    }

    /// <summary>A launcher at the muzzle facing along the barrel; the first is selected.</summary>
    private static WeaponLauncher Launcher(Transform gun, int index, float fireRate)
    {
        var at = VehicleLayout.Node(gun, $"Launcher {index}", new Vector3(0f, 0f, -4.1f));
        at.LocalRotation = MathX.FromEuler(0f, 180f, 0f);
        HeavyParts.Sound(at.GameObject, "shot_cannon", loop: false, maxDistance: 200f);
        return at.GameObject.Add<WeaponLauncher>(l =>
        {
            l.OnActive = index == 0;
            l.FireRate = fireRate;
            l.Spread = 2f;
            l.ForceShoot = 8000f;
            l.SoundGun = [SoundLibrary.Shared["shot_cannon"]];
            l.shake = true;
        });
    }
}
