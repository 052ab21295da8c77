using System.Numerics;
using System.Text.Json.Serialization;
using Engine.Audio;
using Engine.Core;
using Engine.Data;
using Ostrel.Content;

namespace Ostrel;

/// <summary>The handling class of a weapon; also the animator's "weaponType".</summary>
[JsonConverter(typeof(JsonStringEnumConverter<WeaponType>))]
public enum WeaponType
{
    melee = 0,
    pistol = 1,
    rifle = 2,
    minigun = 3,
    rocket = 4,
    flame = 5,
}

/// <summary>A hand target offset: position and Euler angles.</summary>
public sealed class IKPositions
{
    public float[] pos = [0f, 0f, 0f];
    public float[] rot = [0f, 0f, 0f];

    public Vector3 Position => new(pos[0], pos[1], pos[2]);
    public Vector3 Rotation => new(rot[0], rot[1], rot[2]);
}

/// <summary>A set of clips (by sound-library name) played with a random pitch in range.</summary>
public sealed class AudioHolder
{
    public string[] clips = [];
    public float minPitch = 1f;
    public float maxPitch = 1f;

    private AudioClip[]? resolved;

    /// <summary>A random clip of <see cref="clips"/>; null when none of the names is in the sound library.</summary>
    public AudioClip? GetClip()
    {
        resolved ??= Resolve(clips);
        return resolved.Length == 0 ? null : resolved[Rng.Range(0, resolved.Length)];
    }

    public float GetPitch() => Rng.Range(minPitch, maxPitch);

    private static AudioClip[] Resolve(string[] names)
    {
        var found = new List<AudioClip>(names.Length);
        foreach (var name in names)
            if (SoundLibrary.Shared.TryGet(name, out var clip)) found.Add(clip);
            else Log.Error($"Weapon sound '{name}' is not in the sound library.");
        return found.ToArray();
    }
}

public sealed class W_AudioHolder
{
    public AudioHolder firing = new();
    public AudioHolder? reload;
    public AudioHolder empty = new();
}

/// <summary>A curve of (time, value) keys, linear between keys and flat beyond them.</summary>
public sealed class WeaponCurve
{
    public float[][] keys = [];

    public float Evaluate(float t)
    {
        if (keys.Length == 0) return 0f;
        if (t <= keys[0][0]) return keys[0][1];
        for (var i = 1; i < keys.Length; i++)
            if (t <= keys[i][0])
            {
                var (t0, v0, t1, v1) = (keys[i - 1][0], keys[i - 1][1], keys[i][0], keys[i][1]);
                return t1 <= t0 ? v1 : v0 + (v1 - v0) * (t - t0) / (t1 - t0);
            }
        return keys[^1][1];
    }
}

/// <summary>A weapon's data record. The model and sounds are named: a template name and sound-library clip names.</summary>
public sealed class Weapon
{
    public int id;
    public bool have;
    public IKPositions m_h_ik = new();
    public string modelPrefab = "";
    public W_AudioHolder audio = new();
    public int bulletAmount = 1;
    public float spread;
    public float range = 50f;
    public float fireRate = 0.1f;
    public int magazineAmmo = 30;
    public int maxAmmo = 160;
    public float damage = 5f;
    public float randomDamage = 1f;
    public bool onIdleDisableOh;
    public bool scope;
    public bool useGren;
    public WeaponType weaponType;
    public WeaponCurve recoilY = new();
    public WeaponCurve recoilZ = new();
}

/// <summary>The weapon records in catalogue order, as stored in data/weapons.json.</summary>
public sealed class WeaponRecords
{
    public const string ResourceName = "weapons.json";

    public Weapon[] all_weapons = [];

    public Weapon? Find(int weaponId)
    {
        foreach (var w in all_weapons)
            if (w.id == weaponId) return w;
        return null;
    }

    public static WeaponRecords? Load() => DataFile.LoadEmbedded<WeaponRecords>(typeof(WeaponRecords).Assembly, ResourceName);
}
