using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>The cargo of the cargo job: any vehicle that hits it smashes it and fails the job.</summary>
public sealed class Box : Component, ICollisionHandler
{
    public const string EffectTag = "Box";
    public const float FailCoolDown = 30f;

    public AudioClip? crash;

    private bool smashed;

    public void OnCollisionEnter(Collision collision)
    {
        if (smashed || !collision.Collider.Root.GameObject.CompareTag(Tags.Vehicle)) return;
        smashed = true;
        AudioManager.inst?.InstSource(crash, Transform.Position);
        ObjectPooler.instance?.SpawnFromPool(EffectTag, Transform.Position, Quaternion.Identity);
        MissionController.inst?.MissionFailed(FailCoolDown);
        GameObject.Destroy();
    }
}
