namespace Engine.Audio;

/// <summary>One clip playing on a source: the source's main clip or one of its one-shots. Pooled by the audio system.</summary>
internal sealed class Voice
{
    public AudioSource Source = null!;
    public AudioClip Clip = null!;
    public bool IsMain;
    public float VolumeScale;
    public bool Paused;
    public bool Ended;

    /// <summary>Read position in clip frames.</summary>
    public double Position;

    /// <summary>Clip frames advanced per output frame (sample-rate ratio, pitch and Doppler).</summary>
    public double Step;

    /// <summary>Gains reached at the end of the last mixed block; the next block ramps from these to the targets.</summary>
    public float GainL, GainR;
    public float TargetL, TargetR;

    /// <summary>Not mixed yet: the first block starts at the target gains instead of ramping up.</summary>
    public bool Fresh;

    public bool Loops => IsMain && Source.Loop;

    public void Begin(AudioSource source, AudioClip clip, bool isMain, float volumeScale)
    {
        Source = source;
        Clip = clip;
        IsMain = isMain;
        VolumeScale = volumeScale;
        Paused = false;
        Ended = false;
        Position = 0;
        Step = 0;
        GainL = GainR = TargetL = TargetR = 0f;
        Fresh = true;
    }

    public void Clear()
    {
        Source = null!;
        Clip = null!;
    }
}
