using System.Numerics;
using Engine.Core;
using Engine.Input;
using Ostrel;
using Ostrel.Content;

namespace App;

/// <summary>The smoke run's car damage: the hero stands back along the street from the car he drove and fires the minigun into it.</summary>
public sealed partial class SmokeRun
{
    private const int MinigunId = 20;
    private const float FiringSeconds = 8f;

    private IEnumerable<int> ShootCarUntilItSmokes()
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
        inventory.TakeWeapon(MinigunId, 3, true);
        for (var i = 0; i < 10 && inventory.player.curWeapon?.w_actual.id != MinigunId; i++)
        {
            _keys.Tap(Key.Tab);
            yield return 25;
        }
        // Eight metres behind the car on the road, facing it.
        var back = -car.Transform.Forward with { Y = 0f };
        var at = car.Transform.Position + Vector3.Normalize(back) * 8f;
        inventory.player.GameObject.GetComponent<Engine.Physics.RigidBody>()?.Teleport(at, MathX.LookRotation(-back));
        hub.playerCamera.LookAngle = MathF.Atan2(-back.X, -back.Z) * MathX.Rad2Deg;
        foreach (var frames in GameSeconds(1f)) yield return frames;

        var health = car.mHealth;
        _keys.Press(Key.MouseRight);
        yield return 30;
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
            Log.Error($"smoke: the car took {health - car.mHealth} of {car.health} from the minigun and shows no smoke (hero at {inventory.player.Transform.Position}, car at {car.Transform.Position})");
        foreach (var frames in GameSeconds(0.5f)) yield return frames;
        Shoot("car-shot");
        yield return ShotFrames;
        _keys.Release(Key.MouseRight);
        yield return 20;
    }
}
