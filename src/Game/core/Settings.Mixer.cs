using Engine.Audio;

namespace Ostrel;

/// <summary>The mixer parameters the volumes drive, in decibels.</summary>
public sealed partial class Settings
{
    public const string MixerEffects = "SFX";
    public const string MixerInterface = "UI";
    public const string MixerMusic = "Music";

    /// <summary>Exposes "SFX", "UI" and "Music".</summary>
    public AudioMixer? mixer;

    private void SetMixer(string parameter, float decibels) => mixer?.SetFloat(parameter, decibels);
}
