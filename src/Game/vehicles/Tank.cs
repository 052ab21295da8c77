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
}
