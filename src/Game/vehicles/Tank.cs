using Engine.Audio;
using Engine.Core;

namespace Ostrel;

/// <summary>A tank the hero can drive.</summary>
public sealed class Tank : Component
{
    /// <summary>The hero's vehicle component while he drives it.</summary>
    public DriveVehicle? DriveVehicle;

    public Transform? sitPoint;
    public Transform? exitPoint;
    public Transform? MainGun;
    public AudioSource? engineSound;

    /// <summary>Full hit points.</summary>
    public float health = 10000f;

    internal float mHealth;

    /// <summary>The hull is inside the sea.</summary>
    public bool inWater;

    protected override void OnStarted() => mHealth = health;

    /// <summary>Damage from weapons, explosions and rammings.</summary>
    public void HitVehicle(float damage) => mHealth -= damage;
}
