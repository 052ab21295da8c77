using Engine.Core;

namespace Ostrel;

/// <summary>The hero's getting in and out of vehicles.</summary>
public sealed class DriveVehicle : Component
{
    /// <summary>The hero died in his vehicle; no sequence runs until <see cref="Init"/>.</summary>
    public bool deadInVehicle;

    /// <summary>Takes the hero out of whatever he is in, at once.</summary>
    public void FastOut()
    {
        var states = GetComponent<StatesManager>();
        if (states != null && states.curState == CharState.car) states.curState = CharState.normal;
        Transform.SetParent(null);
    }

    /// <summary>Resets the hero's vehicle state after a respawn or a refusal.</summary>
    public void Init()
    {
        deadInVehicle = false;
        GameManager.driving = GameManager.helicFlying = GameManager.tank = GameManager.boat = false;
        Transform.SetParent(null);
    }

    public void DeathInCar() => deadInVehicle = true;
}
