using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel;

/// <summary>
/// Component on every weapon model: where the left hand holds it, the muzzle particles played on each shot and the
/// positional source of its sounds.
/// </summary>
public sealed class WeaponHook : Component
{
    public Transform? leftHandIK;

    /// <summary>The hero's scope flag: no muzzle flash in front of the scope. Absent on weapons without a scope.</summary>
    public BoolVariable? scope;
    public AudioMixerGroup? mixer;

    private readonly List<ParticleSystem> particles = new();
    private BulletPath? path;
    private AudioSource? source;

    /// <summary>The sound source (a child "audio holder" 1 m ahead) and the particles of the model.</summary>
    public void Init()
    {
        if (source == null)
        {
            var holder = new GameObject(Scene, "audio holder", Transform);
            holder.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
            source = holder.Add<AudioSource>(a =>
            {
                a.SpatialBlend = 1f;
                a.OutputGroup = mixer;
                var curve = AudioManager.inst?.weaponSoundCurve;
                if (curve == null) return;
                a.Rolloff = RolloffMode.Custom;
                a.CustomRolloff = curve;
            });
        }
        particles.Clear();
        GameObject.GetComponentsInChildren(particles, includeInactive: true);
        path = GetComponent<BulletPath>();
    }

    /// <summary>
    /// One shot of the model: every particle system restarts, unless the shooter looks through the scope, and a
    /// grenade model throws its grenade.
    /// </summary>
    public void Shoot()
    {
        if (scope is not { value: true })
            for (var i = 0; i < particles.Count; i++)
            {
                particles[i].Stop();
                particles[i].Play();
            }
        path?.ShootGrenade();
    }

    /// <summary>One clip of <paramref name="a"/> at its random pitch; spatial blend 1 is positional, 0 flat.</summary>
    public void PlayAudio(AudioHolder? a, float s)
    {
        if (a == null || source == null) return;
        source.Pitch = a.GetPitch();
        source.SpatialBlend = s;
        source.PlayOneShot(a.GetClip());
    }
}
