namespace Engine.Audio;

/// <summary>A node of the mixer tree; its volume (decibels) scales every source routed to it and to its children.</summary>
public sealed class AudioMixerGroup
{
    private readonly List<AudioMixerGroup> _children = new();
    private float _volumeDb;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
        parent?._children.Add(this);
    }

    public AudioMixer Mixer { get; }
    public string Name { get; }
    public AudioMixerGroup? Parent { get; }
    public IReadOnlyList<AudioMixerGroup> Children => _children;

    /// <summary>Volume in decibels, -80 (silence) to +20.</summary>
    public float VolumeDb
    {
        get => _volumeDb;
        set => _volumeDb = Math.Clamp(float.IsFinite(value) ? value : 0f, Decibels.Silence, Decibels.Max);
    }

    /// <summary>Linear gain of this group and all its parents.</summary>
    public float EffectiveGain
    {
        get
        {
            var gain = 1f;
            for (var g = this; g != null; g = g.Parent) gain *= Decibels.ToGain(g._volumeDb);
            return gain;
        }
    }

    public override string ToString() => Name;
}

/// <summary>
/// Groups in a tree under "Master", and named parameters exposed to code that set a group's volume in decibels.
/// </summary>
public sealed class AudioMixer
{
    private readonly Dictionary<string, AudioMixerGroup> _groups = new();
    private readonly Dictionary<string, AudioMixerGroup> _exposed = new();

    public AudioMixer()
    {
        Master = new AudioMixerGroup(this, "Master", null);
        _groups.Add(Master.Name, Master);
    }

    /// <summary>The usual layout: "Master" with "SFX", "UI" and "Music", each volume exposed under its group's name.</summary>
    public static AudioMixer CreateStandard()
    {
        var mixer = new AudioMixer();
        foreach (var name in (ReadOnlySpan<string>)["SFX", "UI", "Music"])
            mixer.Expose(name, mixer.AddGroup(name));
        return mixer;
    }

    public AudioMixerGroup Master { get; }

    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        if (_groups.ContainsKey(name)) throw new ArgumentException($"The mixer already has a group '{name}'.", nameof(name));
        var group = new AudioMixerGroup(this, name, parent ?? Master);
        _groups.Add(name, group);
        return group;
    }

    public AudioMixerGroup? FindGroup(string name) => _groups.GetValueOrDefault(name);

    /// <summary>Makes a group's volume settable under a parameter name.</summary>
    public void Expose(string parameter, AudioMixerGroup group) => _exposed[parameter] = group;

    /// <summary>Sets an exposed volume in decibels; false when no parameter has that name.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (!_exposed.TryGetValue(parameter, out var group)) return false;
        group.VolumeDb = decibels;
        return true;
    }

    public bool GetFloat(string parameter, out float decibels)
    {
        var found = _exposed.TryGetValue(parameter, out var group);
        decibels = found ? group!.VolumeDb : 0f;
        return found;
    }
}

/// <summary>Conversion from decibels to linear gain; -80 dB and below is silence.</summary>
public static class Decibels
{
    public const float Silence = -80f;
    public const float Max = 20f;

    public static float ToGain(float decibels) => decibels <= Silence ? 0f : MathF.Pow(10f, decibels / 20f);
}
