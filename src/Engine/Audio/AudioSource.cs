using System.Numerics;
using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Plays clips from its object's position: one main clip (play, stop, pause, loop) and any number of one-shots on top.
/// Volume, pitch, mute and the spatial settings are read every frame, so changing them affects what already plays.
/// Disabling the source stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _spatialBlend;
    private float _minDistance = 1f;
    private float _maxDistance = 500f;
    private AudioSystem? _system;
    internal Voice? Main;
    internal int VoiceCount;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            if (Main != null) Audio.Stop(Main);
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume { get => _volume; set => _volume = Math.Clamp(value, 0f, 1f); }

    /// <summary>Playback speed: 2 plays an octave up in half the time. Negative values play as 0.</summary>
    public float Pitch { get; set; } = 1f;

    /// <summary>The main clip starts over when it ends; read live.</summary>
    public bool Loop { get; set; }

    /// <summary>Keeps playing but is not heard.</summary>
    public bool Mute { get; set; }

    /// <summary>Plays the clip whenever the source becomes enabled, the first time when its object comes alive.</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>0 is flat (same in both ears at any distance), 1 is fully positional.</summary>
    public float SpatialBlend { get => _spatialBlend; set => _spatialBlend = Math.Clamp(value, 0f, 1f); }

    /// <summary>Within this distance a positional source is at full volume.</summary>
    public float MinDistance { get => _minDistance; set => _minDistance = MathF.Max(0.01f, value); }

    /// <summary>At and beyond this distance a positional source is silent.</summary>
    public float MaxDistance { get => _maxDistance; set => _maxDistance = MathF.Max(0.02f, value); }

    public RolloffMode Rolloff { get; set; } = RolloffMode.Logarithmic;

    /// <summary>Used when <see cref="Rolloff"/> is <see cref="RolloffMode.Custom"/>.</summary>
    public RolloffCurve? CustomRolloff { get; set; }

    /// <summary>Scales the pitch shift from the relative speed of source and listener; 0 turns it off.</summary>
    public float DopplerLevel { get; set; } = 1f;

    /// <summary>Mixer group the source plays into; none plays straight into the master.</summary>
    public AudioMixerGroup? OutputGroup { get; set; }

    /// <summary>The main clip is playing and not paused (one-shots do not count).</summary>
    public bool IsPlaying => Main is { Paused: false };

    public bool IsPaused => Main is { Paused: true };

    /// <summary>Seconds into the main clip; 0 when it is not playing.</summary>
    public float Time
    {
        get => Main == null ? 0f : (float)(Main.Position / Main.Clip.SampleRate);
        set
        {
            if (Main == null) return;
            Main.Position = Math.Clamp(value, 0f, Main.Clip.Length) * (double)Main.Clip.SampleRate;
        }
    }

    internal AudioSystem Audio => _system ??= Scene.Runtime.GetSystem<AudioSystem>();

    // Spatial state kept by the audio system between frames.
    internal Vector3 LastPosition;
    internal bool HasLastPosition;
    internal int MixedFrame = -1;
    internal float MixLeft, MixRight, MixRate;
    internal float Doppler = 1f;

    /// <summary>Starts the main clip from the beginning (restarting it if it plays) and resumes paused one-shots.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled || _clip == null) return;
        if (VoiceCount > 0) Audio.SetPaused(this, false);
        if (Main != null) Audio.Stop(Main);
        Main = Audio.Start(this, _clip, isMain: true, volumeScale: 1f);
    }

    /// <summary>The clip the latest <see cref="PlayOneShot"/> started.</summary>
    public AudioClip? LastOneShot { get; private set; }

    /// <summary>Plays a clip once on top of whatever plays, without changing the main clip.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled || clip == null) return;
        LastOneShot = clip;
        Audio.Start(this, clip, isMain: false, volumeScale: MathF.Max(0f, volumeScale));
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        if (VoiceCount > 0) Audio.StopAll(this);
    }

    public void Pause()
    {
        if (VoiceCount > 0) Audio.SetPaused(this, true);
    }

    public void UnPause()
    {
        if (VoiceCount > 0) Audio.SetPaused(this, false);
    }

    protected internal override void OnEnabled()
    {
        if (PlayOnStart) Play();
    }

    protected internal override void OnDisabled() => Stop();

    protected internal override void OnDestroyed() => Stop();

    internal void VoiceEnded(Voice v)
    {
        VoiceCount--;
        if (ReferenceEquals(Main, v)) Main = null;
        if (VoiceCount == 0) HasLastPosition = false;
    }
}
