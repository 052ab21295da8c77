using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Ostrel;

namespace App;

/// <summary>
/// The parked theft carried on to the garage: the key-carrying guard dies and drops the key, which the hero takes;
/// seated in the car he has the ribbon to the garage; driven at the gate, the door rises.
/// </summary>
public sealed partial class SmokeRun
{
    private IEnumerable<int> TheftToGarage(RepeatMissionManager missions)
    {
        var carrier = missions.missionObjects.Find(o => o.IsAlive && o.GetComponent<DropKey>() != null)?.GetComponent<StatesManager>();
        var record = missions.missions_CarTheft.Count > 0 ? missions.missions_CarTheft[0] : null;
        var car = missions.missionObjects.Find(o => o.IsAlive && o.GetComponent<CarSafe>() != null);
        var hero = GameManager.instance?.player?.GameObject.GetComponent<DriveVehicle>();
        if (carrier == null || record?.cartheft_trig == null || car == null || hero == null || missions.garage == null)
        {
            Log.Error("Smoke run: the parked theft has no key carrier, car, gate or garage.");
            yield break;
        }
        carrier.curHealth = 0;
        carrier.CheckDeath(Fraction.Friend, 0);
        GameObject? key = null;
        foreach (var wait in Until(() => (key = missions.missionObjects.Find(o => o.IsAlive && o.GetComponent<CarKey>() != null)) != null, 5f)) yield return wait;
        if (key == null)
        {
            Log.Error("Smoke run: the guard with the key dropped none.");
            yield break;
        }
        // A few steps off the key, looking down at it.
        var near = key.Transform.Position - Vector3.Normalize(key.Transform.Position - hero.Transform.Position with { Y = key.Transform.Position.Y }) * 3.5f;
        hero.GetComponent<RigidBody>()?.Teleport(near with { Y = hero.Transform.Position.Y }, hero.Transform.Rotation);
        foreach (var wait in GameSeconds(0.5f, () => LookAt(key.Transform.Position))) yield return wait;
        Shoot("theft-key");
        yield return ShotFrames;

        hero.GetComponent<RigidBody>()?.Teleport(key.Transform.Position, hero.Transform.Rotation);
        foreach (var wait in Until(() => !key.IsAlive, 5f)) yield return wait;
        if (key.IsAlive || car.GetComponent<CarComponents>() is not { block: false })
        {
            Log.Error("Smoke run: walking onto the key did not unlock the car.");
            yield break;
        }
        hero.FastIn(DriveVehicle.Vehicle.Car, car);
        foreach (var wait in Until(() => missions.garage is not { ActiveSelf: false }, 5f)) yield return wait;
        if (missions.garage is not { ActiveSelf: true })
        {
            Log.Error("Smoke run: driving the stolen car did not show the garage.");
            yield break;
        }
        foreach (var wait in GameSeconds(1.5f)) yield return wait;
        Shoot("theft-ribbon");
        yield return ShotFrames;

        // Short of the gate, facing the garage behind it; the door rises as the car rolls in.
        var gate = record.cartheft_trig.Transform.Position;
        var inward = missions.garage.Transform.Position - gate;
        inward.Y = 0f;
        inward = Vector3.Normalize(inward);
        var body = car.GetComponent<RigidBody>()!;
        body.Teleport(gate - inward * 11f + new Vector3(0f, 0.3f, 0f), MathX.LookRotation(inward, Vector3.UnitY));
        body.Velocity = Vector3.Zero;
        foreach (var wait in GameSeconds(0.8f)) yield return wait;
        _keys.Press(Key.W);
        foreach (var wait in Until(() => record.cartheft_boxGate is not { ActiveSelf: true }, 20f)) yield return wait;
        _keys.Release(Key.W);
        // Stopped in the doorway: rolling on into the garage would end the theft with its reward.
        _keys.Press(Key.S);
        if (record.cartheft_boxGate is { ActiveSelf: true })
        {
            _keys.Release(Key.S);
            Log.Error("Smoke run: the stolen car driven into the gate did not raise the door.");
            yield break;
        }
        foreach (var wait in GameSeconds(0.6f)) yield return wait;
        Shoot("theft-door");
        yield return ShotFrames;
        foreach (var wait in Until(() => body.Velocity.LengthSquared() <= 0.25f, 5f)) yield return wait;
        _keys.Release(Key.S);
        if (missions.trig) Log.Error("Smoke run: the stolen car rolled on into the garage.");
    }
}
