using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Ostrel;
using Ostrel.Content;

namespace App;

/// <summary>The smoke run's car damage: the hero stands back along the street from the car he drove and fires the minigun into it.</summary>
public sealed partial class SmokeRun
{
    private const int MinigunId = 20;
    // Long enough for a slow machine, whose frames fire fewer rounds a game second.
    private const float FiringSeconds = 25f;

    internal IEnumerable<int> ShootCarUntilItSmokes()
    {
        var inventory = PlayerManager.inst;
        var hub = GameManager.instance;
        var car = _scene?.Find(OurCarTemplate.Name)?.GetComponent<AIVehicle>();
        if (inventory == null || hub?.playerCamera == null || car == null)
        {
            Log.Error("smoke: no car to shoot at");
            yield break;
        }
        // Enough rounds for the whole burst, whatever earlier segments left in the gun.
        inventory.TakeWeapon(MinigunId, 5, true);
        foreach (var frames in TabTo(inventory, MinigunId, 10)) yield return frames;
        // Eight metres from the car, facing it, where nothing else stands in the line of fire.
        var back = FiringSpot(car);
        var at = car.Transform.Position + back * 8f;
        inventory.player.GameObject.GetComponent<Engine.Physics.RigidBody>()?.Teleport(at, MathX.LookRotation(-back));
        hub.playerCamera.LookAngle = MathF.Atan2(-back.X, -back.Z) * MathX.Rad2Deg;
        foreach (var frames in GameSeconds(1f)) yield return frames;

        var health = car.mHealth;
        var rounds = inventory.player.curWeapon is { } gun ? gun.curAmmo + gun.curCarrying : 0;
        _keys.Press(Key.MouseRight);
        foreach (var frames in GameSeconds(0.5f)) yield return frames;
        _keys.Press(Key.MouseLeft);
        var end = _runtime.Clock.SinceSceneLoad + FiringSeconds;
        while (!car.smoke && _runtime.Clock.SinceSceneLoad < end)
        {
            var to = car.Transform.Position - inventory.player.Transform.Position;
            hub.playerCamera.LookAngle = MathF.Atan2(to.X, to.Z) * MathX.Rad2Deg;
            yield return 1;
        }
        _keys.Release(Key.MouseLeft);
        if (!car.smoke || car.smokeParticle is not { ActiveSelf: true })
        {
            var left = inventory.player.curWeapon is { } fired ? fired.curAmmo + fired.curCarrying : 0;
            Log.Error($"smoke: the car took {health - car.mHealth} of {car.health} from {rounds - left} minigun rounds and shows no smoke " +
                $"(hero at {inventory.player.Transform.Position} in {inventory.player.Transform.Parent?.GameObject.Name ?? "the street"}, car at {car.Transform.Position})");
        }
        foreach (var frames in GameSeconds(0.5f)) yield return frames;
        Shoot("car-shot");
        yield return ShotFrames;
        _keys.Release(Key.MouseRight);
        yield return 20;
    }

    /// <summary>
    /// The direction from the car, behind it first and then round it, whose spot eight metres out is free and sees the
    /// car first: parked and passing cars would otherwise take the rounds.
    /// </summary>
    private static Vector3 FiringSpot(AIVehicle car)
    {
        var behind = Vector3.Normalize(-car.Transform.Forward with { Y = 0f });
        var target = car.Transform.Position + Vector3.UnitY;
        for (var step = 0; step < 8; step++)
        {
            var direction = Vector3.Transform(behind, Quaternion.CreateFromAxisAngle(Vector3.UnitY, step * MathF.PI / 4f));
            var spot = car.Transform.Position + direction * 8f + Vector3.UnitY;
            if (Physics.CheckSphere(spot, 0.6f, triggers: TriggerRule.Ignore)) continue;
            if (Physics.Raycast(spot, target - spot, out var hit, 9f, triggers: TriggerRule.Ignore) && hit.Transform.IsChildOf(car.Transform)) return direction;
        }
        return behind;
    }
}
