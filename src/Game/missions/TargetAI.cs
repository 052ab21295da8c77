using Engine.Audio;
using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>A shooting-range target: a hit counts once for the running mission and lays it down.</summary>
public sealed class TargetAI : Component
{
    private bool hit;
    private MeshCollider? mc;
    private AudioSource? source;

    /// <summary>The target is falling after a hit.</summary>
    public bool IsHit => hit;

    public void Hit()
    {
        source ??= GetComponent<AudioSource>();
        mc ??= GetComponent<MeshCollider>();
        source?.Play();
        if (RepeatMissionManager.inst != null) RepeatMissionManager.inst.hits += 1;
        hit = true;
        if (mc != null) mc.Enabled = false;
    }
}
