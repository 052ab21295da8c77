using Engine.Audio;
using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>The arena's repair pickup: the hero's car driving through it gains 200 health, once.</summary>
public sealed class CarHeal : Component, ITriggerHandler
{
    public const float Repair = 200f;

    public AudioClip? sound;

    private bool used;

    public void OnTriggerEnter(Collider other)
    {
        // Several of the car's colliders may touch it before its destroy at the end of the frame.
        if (used) return;
        var root = other.Transform.Root.GameObject;
        if (!root.CompareTag(Tags.Vehicle) || root.GetComponent<AIVehicle>() is not { vehicleStatus: VehicleStatus.Player } car) return;
        used = true;
        AudioManager.inst?.ActionSound(sound, 1f);
        car.mHealth += Repair;
        if (car.smoke && car.mHealth > car.health / 3f)
        {
            car.smoke = false;
            car.smokeParticle?.SetActive(false);
        }
        GameObject.Destroy();
    }
}
