namespace Ostrel;

/// <summary>The mixer parameters the volumes drive, in decibels.</summary>
public sealed partial class Settings
{
    public const string MixerEffects = "SFX";
    public const string MixerInterface = "UI";
    public const string MixerMusic = "Music";

    private readonly Dictionary<string, float> mixerValues = new();

    /// <summary>Last value set on a mixer parameter.</summary>
    public float MixerValue(string parameter) => mixerValues.GetValueOrDefault(parameter, float.NaN);

    private void SetMixer(string parameter, float decibels) => mixerValues[parameter] = decibels;
}
