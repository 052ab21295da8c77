using Engine.Audio;
using Engine.Core;

namespace Ostrel;

/// <summary>The helicopter the hero flies.</summary>
public sealed class HelicopterController : Component
{
    /// <summary>The hero's vehicle component while he flies it.</summary>
    public DriveVehicle? DriveVehicle;

    public Transform? sitPoint;
    public Transform? exitPoint;
    public AudioSource? rotorSound;

    /// <summary>Full health (scene data).</summary>
    public float health = 1000f;

    internal float mHealth;

    /// <summary>The helicopter buttons held in the last physics step.</summary>
    public PressedKeyCode[] keys = [];

    protected override void OnStarted() => mHealth = health;

    /// <summary>Takes the flight keys of <see cref="DriveVehicle"/> and starts the rotor sound.</summary>
    public void AddController()
    {
        if (DriveVehicle == null) return;
        DriveVehicle.KeyPressed -= OnKeys;
        DriveVehicle.KeyPressed += OnKeys;
        rotorSound?.Play();
    }

    /// <summary>Lets go of the keys, stops the rotor sound and forgets the driver.</summary>
    public void RemoveController()
    {
        if (DriveVehicle != null) DriveVehicle.KeyPressed -= OnKeys;
        keys = [];
        rotorSound?.Stop();
        DriveVehicle = null;
    }

    /// <summary>Damage from weapons, explosions and rammings.</summary>
    public void HitVehicle(float damage) => mHealth -= damage;

    private void OnKeys(PressedKeyCode[] pressed) => keys = pressed;
}
