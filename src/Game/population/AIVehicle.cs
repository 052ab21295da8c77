using Engine.Audio;
using Engine.Core;

namespace Ostrel;

/// <summary>Driver state of a vehicle and the gearbox state its physics writes for the HUD.</summary>
public sealed partial class AIVehicle : Component
{
    /// <summary>AI throttle, brake and smoothed steering read by the own car physics.</summary>
    public float AIAccel;
    public float AISteer;
    public bool AIBrake;

    public AudioSource? horn;

    /// <summary>Speed written by the own car and motorbike physics.</summary>
    public float vehicleSpeed;
    public bool automaticGear;
    public bool neutralGear;

    /// <summary>Index into the gears; 0 is reverse.</summary>
    public int currentGear;
    public float motorRPM;
    public float powerShift;

    /// <summary>Full health.</summary>
    public float health = 1000f;

    /// <summary>Current health.</summary>
    public float mHealth = 1000f;

    /// <summary>Who drives the vehicle.</summary>
    public VehicleStatus vehicleStatus = VehicleStatus.Player;

    /// <summary>An occupant was shot at: the AI driving hurries at up to <see cref="maxSpeed"/>.</summary>
    public bool react;
    public float maxSpeed;

    /// <summary>The AI driving is on.</summary>
    public bool AIActive;

    /// <summary>The AI driving brakes to a stand (a police crew arriving).</summary>
    public bool stop;

    /// <summary>Destroyed.</summary>
    public bool dead;

    /// <summary>Inside the sea, set by <see cref="Water"/>.</summary>
    public bool inWater;

    /// <summary>Damage from hits and collisions.</summary>
    public void HitVehicle(float damage, StatesManager? shooter, Fraction fr) => mHealth -= damage;

    // Driver state that the hero's vehicle code reads and writes.

    /// <summary>A police, SWAT or army vehicle.</summary>
    public bool policeAI;

    /// <summary>A police car the hero has taken: not counted as a police car any more.</summary>
    public bool notPol;
}

/// <summary>Who drives a vehicle.</summary>
public enum VehicleStatus
{
    EmptyOff = 0,
    EmptyOn = 1,
    AI = 2,
    Player = 3,
}
