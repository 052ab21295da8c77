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

    /// <summary>Full and remaining health.</summary>
    public float health = 1000f;
    public float mHealth = 1000f;

    /// <summary>The hull is inside the sea.</summary>
    public bool inWater;

    /// <summary>Damage from weapons, explosions and rammings.</summary>
    public void HitVehicle(float damage) => mHealth -= damage;
}
