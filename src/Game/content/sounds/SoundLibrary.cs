/*
 * Turns a table of named recipes into the game's audio clips. Build fetches the table from
 * Recipes, runs the makers in parallel, then indexes the finished clips by name on one thread and
 * passes them to the private constructor. Shared keeps one such library for the process, whereas
 * calling Build directly synthesises another complete set. After construction the clip table is
 * only read; the family cache is the one part that still grows, and it is guarded by a lock.
 */
using System.Diagnostics;
using Engine.Audio;

namespace Ostrel.Content;

/// <summary>
/// Every sound of the game, synthesised once at start-up (in parallel) and shared. Clips are found by name; numbered
/// variants ("step_1", "step_2", ...) are also handed out together by <see cref="Family"/>.
/// </summary>
public sealed class SoundLibrary
{
    /// <summary>
    /// Lazy in its default mode lets one thread run Build while others that ask for the value wait.
    /// If Build throws, the exception is kept and thrown again on later access.
    /// </summary>
    private static readonly Lazy<SoundLibrary> SharedLibrary = new(Build);

    private readonly Dictionary<string, AudioClip> _clips;
    /// <summary>
    /// Filled on demand by Family and touched only while holding a lock on the dictionary itself.
    /// </summary>
    private readonly Dictionary<string, AudioClip[]> _families = new();

    private SoundLibrary(Dictionary<string, AudioClip> clips, TimeSpan buildTime)
    {
        _clips = clips;
        BuildTime = buildTime;
    }

    /// <summary>The library of this process, built on first use.</summary>
    public static SoundLibrary Shared => SharedLibrary.Value;

    public TimeSpan BuildTime { get; }

    public IReadOnlyCollection<string> Names => _clips.Keys;

    /// <summary>
    /// Throws for an unknown name, so a mistyped name shows up at once; TryGet is the way to ask
    /// for a sound that may not exist.
    /// </summary>
    public AudioClip this[string name] =>
        _clips.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"No sound named '{name}'.");

    /// <summary>
    /// On false the clip is null despite its non-nullable type, so callers must check the result
    /// first.
    /// </summary>
    public bool TryGet(string name, out AudioClip clip) => _clips.TryGetValue(name, out clip!);

    /// <summary>The clips named <paramref name="prefix"/>_1, _2, ... in order (the same array on every call).</summary>
    public AudioClip[] Family(string prefix)
    {
        // The lock covers both lookup and insertion, so two threads asking for a new prefix cannot
        // corrupt the dictionary or receive different arrays.
        lock (_families)
        {
            if (_families.TryGetValue(prefix, out var known)) return known;
            // Counting starts at 1 and stops at the first missing number: for "step" the list
            // holds four clips when step_5 is not found. A gap would hide the later variants. An
            // unknown prefix yields an empty array, which is cached too. As the array is shared, a
            // caller that changes it changes it for everyone.
            var list = new List<AudioClip>();
            while (_clips.TryGetValue($"{prefix}_{list.Count + 1}", out var clip)) list.Add(clip);
            return _families[prefix] = list.ToArray();
        }
    }

    public static SoundLibrary Build()
    {
        var watch = Stopwatch.StartNew();
        var recipes = Recipes();
        var clips = new AudioClip[recipes.Length];
        // An iteration writes only to its own slot, so the array needs no lock and keeps the order
        // of the recipes whichever finishes first. The makers run at the same time and so must not
        // share mutable state. If one throws, Parallel.For reports it in an AggregateException.
        Parallel.For(0, recipes.Length, i =>
        {
            var (name, channels, make) = recipes[i];
            clips[i] = new AudioClip(name, Dsp.Rate, channels, make());
        });
        var byName = new Dictionary<string, AudioClip>(clips.Length);
        // Add, unlike the indexer, throws on a repeated name, so two recipes with the same name
        // stop the build instead of one silently replacing the other.
        foreach (var clip in clips) byName.Add(clip.Name, clip);
        return new SoundLibrary(byName, watch.Elapsed);
    }

    /// <summary>
    /// Only collects delegates; nothing is synthesised until Build calls them. The channel count
    /// must match the layout of the buffer that the maker returns, as it is passed to the clip
    /// unchecked here.
    /// </summary>
    private static (string Name, int Channels, Func<float[]> Make)[] Recipes()
    {
        var list = new List<(string, int, Func<float[]>)>();
        void Mono(string name, Func<float[]> make) => list.Add((name, 1, make));
        void Stereo(string name, Func<float[]> make) => list.Add((name, 2, make));

        Mono("shot_pistol", WeaponSounds.Pistol);
        Mono("shot_revolver", WeaponSounds.Revolver);
        Mono("shot_uzi", WeaponSounds.Uzi);
        Mono("shot_scorp", WeaponSounds.Scorp);
        Mono("shot_apc9", WeaponSounds.Apc9);
        Mono("shot_shotgun", WeaponSounds.Shotgun);
        Mono("shot_ak47", WeaponSounds.Ak47);
        Mono("shot_m16", WeaponSounds.M16);
        Mono("shot_sniper", WeaponSounds.Sniper);
        Mono("shot_rpg", WeaponSounds.Rpg);
        Mono("shot_cannon", WeaponSounds.Cannon);
        Mono("grenade_throw", WeaponSounds.GrenadeThrow);
        Mono("flame", WeaponSounds.Flame);
        Mono("minigun_spinup", WeaponSounds.MinigunSpinUp);
        Mono("minigun_loop", WeaponSounds.MinigunLoop);
        Mono("minigun_spindown", WeaponSounds.MinigunSpinDown);
        Mono("reload_pistol", WeaponSounds.ReloadPistol);
        Mono("reload_rifle", WeaponSounds.ReloadRifle);
        Mono("reload_shotgun", WeaponSounds.ReloadShotgun);
        Mono("reload_rpg", WeaponSounds.ReloadRpg);
        Mono("empty_click", WeaponSounds.EmptyClick);
        Mono("gunship_burst", GunshipSounds.GunBurst);
        Mono("gunship_rocket", GunshipSounds.RocketLaunch);

        // Makers with parameters are wrapped in lambdas to fit the parameterless delegate; here
        // one recipe gives three explosions, each with its own seed.
        Mono("explosion_small", () => WorldSounds.Explosion(1.3f, 0.4f, 121));
        Mono("explosion", () => WorldSounds.Explosion(2f, 0.8f, 122));
        Mono("explosion_big", () => WorldSounds.Explosion(2.8f, 1.2f, 123));
        Mono("fire", WorldSounds.Fire);
        Mono("siren", WorldSounds.Siren);
        for (var i = 1; i <= 5; i++)
        {
            // The copy is needed because a for loop has a single variable that its lambdas share.
            // They run after the loop, when i is 6, so using i directly would give all five clips
            // the same seed instead of 131 to 135.
            var seed = 130 + i;
            Mono($"radio_{i}", () => WorldSounds.PoliceRadio(seed));
        }
        Mono("leaves", WorldSounds.Leaves);
        Mono("target_hit", WorldSounds.TargetHit);
        Mono("key_pickup", MissionSounds.KeyPickup);
        Mono("garage_door", MissionSounds.GarageDoor);
        Mono("hitch", MissionSounds.Hitch);
        Mono("repair", MissionSounds.Repair);
        Mono("electro", MachineSounds.Electro);

        Mono("engine_car", VehicleSounds.Car);
        Mono("engine_start", VehicleSounds.EngineStart);
        Mono("engine_bike", VehicleSounds.Bike);
        Mono("engine_sportbike", VehicleSounds.SportsBike);
        Mono("engine_tank", VehicleSounds.Tank);
        Mono("engine_boat", VehicleSounds.Boat);
        Mono("rotor_heli", VehicleSounds.HelicopterRotor);
        Mono("horn", VehicleSounds.Horn);
        Mono("door_open", VehicleSounds.DoorOpen);
        Mono("door_close", VehicleSounds.DoorClose);
        Mono("skid", VehicleSounds.Skid);
        Mono("crash", VehicleSounds.Crash);
        Mono("nitro", VehicleSounds.Nitro);
        Mono("tyre_roll", TyreRollSound.Build);

        for (var i = 1; i <= 4; i++)
        {
            var seed = 140 + i;
            Mono($"step_{i}", () => BodySounds.Step(seed));
        }
        for (var i = 1; i <= 2; i++)
        {
            var seed = 150 + i;
            Mono($"swim_{i}", () => BodySounds.Stroke(seed));
        }
        for (var i = 1; i <= 3; i++)
        {
            var seed = 160 + i;
            // Copied for the same reason as the seed. Punch receives 1 to 3, while Hit receives
            // the seeds 171 to 173.
            var variant = i;
            Mono($"punch_{i}", () => BodySounds.Punch(variant));
            Mono($"hit_{i}", () => BodySounds.Hit(seed + 10));
        }
        // These are numbered by hand because their arguments follow no pattern. The numbers must
        // run on from 1 without a gap for Family to find them all.
        Mono("scream_1", () => BodySounds.Scream(190f, 1.1f, 181));
        Mono("scream_2", () => BodySounds.Scream(230f, 0.9f, 182));
        Mono("scream_3", () => BodySounds.Scream(360f, 1.2f, 183));
        Mono("scream_4", () => BodySounds.Scream(420f, 0.9f, 184));

        Mono("click", InterfaceSounds.Click);
        Mono("weapon_click", InterfaceSounds.WeaponClick);
        Mono("coin", InterfaceSounds.Coin);
        Mono("message", InterfaceSounds.Message);
        Mono("win", InterfaceSounds.Win);
        Mono("lose", InterfaceSounds.Lose);
        Mono("typing", InterfaceSounds.Typing);
        Mono("phone_ring", InterfaceSounds.PhoneRing);

        // The music loops are the only two-channel clips, since they are rendered from a stereo
        // Track.
        Stereo("music_city_1", MusicLoops.CityEasy);
        Stereo("music_city_2", MusicLoops.CityDrive);
        Stereo("music_city_3", MusicLoops.CityFunk);
        Stereo("music_menu", MusicLoops.Menu);
        Stereo("music_club", MusicLoops.Club);
        return list.ToArray();
    }
}
