using System.Numerics;
using Engine.Audio;
using Engine.Core;

/// <summary>The city's sound hub: one-shots on a shared source and positional one-shots at a point.</summary>
public sealed class AudioManager : Component
{
    public static AudioManager? inst;

    /// <summary>Shared two-dimensional source for one-shots.</summary>
    public AudioSource? action;

    /// <summary>Group that positional one-shots play through.</summary>
    public AudioMixerGroup? mixerGroup;

    /// <summary>[0] interface click, [1] weapon-selector click.</summary>
    public AudioClip[] clicks = [];

    protected override void OnCreated() => inst = this;

    public void ActionSound(AudioClip? clip, float volume) => action?.PlayOneShot(clip, volume);

    public void Click()
    {
        if (clicks.Length > 0) ActionSound(clicks[0], 1f);
    }

    /// <summary>Plays a clip once at a position from a source object that goes when the clip ends.</summary>
    public void InstSource(AudioClip? clip, Vector3 position)
    {
        if (clip == null) return;
        var holder = new GameObject(Scene, "OneShot " + clip.Name);
        holder.Transform.Position = position;
        var source = holder.Add<AudioSource>(s =>
        {
            s.Clip = clip;
            s.SpatialBlend = 1f;
            s.OutputGroup = mixerGroup;
        });
        source.Play();
        holder.Destroy(clip.Length);
    }
}
