using Engine.Audio;
using Engine.Core;

namespace Ostrel;

/// <summary>Component on every weapon model: where the left hand holds it and, for the hero's scoped weapons, the scope flag.</summary>
public sealed class WeaponHook : Component
{
    public Transform? leftHandIK;

    /// <summary>The hero's scope flag; absent on weapons without a scope.</summary>
    public BoolVariable? scope;

    /// <summary>Where the weapon's sounds play; absent on models without sound.</summary>
    public AudioSource? source;

    private BulletPath? path;

    protected override void OnCreated() => path = GetComponent<BulletPath>();

    /// <summary>One shot of the model: a grenade model throws its grenade.</summary>
    public void Shoot() => path?.ShootGrenade();

    /// <summary>A random clip of the holder at a random pitch in its range; <paramref name="s"/> 1 positional, 0 flat.</summary>
    public void PlayAudio(AudioHolder a, float s)
    {
        if (source == null || a.clips.Length == 0) return;
        if (!Content.SoundLibrary.Shared.TryGet(a.clips[Rng.Range(0, a.clips.Length)], out var clip)) return;
        source.Pitch = Rng.Range(a.minPitch, a.maxPitch);
        source.SpatialBlend = s;
        source.PlayOneShot(clip);
    }
}
