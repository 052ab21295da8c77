using Engine.Audio;
using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>A dropped car key: the hero touching it unlocks the car, once.</summary>
public sealed class CarKey : Component, ITriggerHandler
{
    /// <summary>The car it unlocks.</summary>
    public Transform? car;

    /// <summary>The pick-up sound.</summary>
    public AudioClip? clip;

    private bool taken;

    public void OnTriggerEnter(Collider other)
    {
        // Several of the hero's colliders may touch the key before its destroy at the end of the frame.
        if (taken || !other.Transform.Root.GameObject.CompareTag(Tags.Hero)) return;
        taken = true;
        AudioManager.inst?.InstSource(clip, Transform.Position);
        if (car != null && car.GameObject.IsAlive && car.GameObject.GetComponent<CarComponents>() is { } parts)
        {
            parts.block = false;
            foreach (var door in parts.doors) door.exit?.GameObject.SetActive(true);
        }
        GameObject.Destroy();
    }
}
