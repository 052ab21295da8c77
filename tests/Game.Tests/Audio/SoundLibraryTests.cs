/*
 * Checks the shared sound library: each expected name exists, clips are audible and in range,
 * loops join without a jump, and numbered variants can be fetched as a family. The two name lists
 * set what must exist, while the level check runs over all names the library reports, so a newly
 * added sound is covered without a change here.
 */
using Engine.Audio;
using Ostrel.Content;

namespace Game.Tests.Audio;

public class SoundLibraryTests
{
    /// <summary>
    /// Names in this list are also held to the seam test, so a sound that is meant to repeat
    /// belongs here and not among the one-shots.
    /// </summary>
    private static readonly string[] Loops =
    [
        "minigun_loop", "fire", "siren", "engine_car", "engine_bike", "engine_tank", "engine_boat", "rotor_heli",
        "skid", "nitro", "typing", "music_city_1", "music_city_2", "music_city_3", "music_menu", "music_club",
    ];

    private static readonly string[] OneShots =
    [
        "shot_pistol", "shot_revolver", "shot_uzi", "shot_scorp", "shot_apc9", "shot_shotgun", "shot_ak47", "shot_m16",
        "shot_sniper", "shot_rpg", "shot_cannon", "grenade_throw", "flame", "minigun_spinup", "minigun_spindown", "reload_pistol",
        "reload_rifle", "reload_shotgun", "reload_rpg", "empty_click", "explosion_small", "explosion", "explosion_big",
        "radio_1", "radio_5", "leaves", "target_hit", "horn", "door_open", "door_close", "crash", "step_1", "step_4",
        "swim_1", "swim_2", "punch_1", "hit_3", "scream_1", "scream_4", "click", "weapon_click", "coin", "message",
        "win", "lose", "phone_ring",
    ];

    [Fact]
    public void Every_sound_is_built_audible_and_within_range()
    {
        var library = SoundLibrary.Shared;
        foreach (var name in Loops.Concat(OneShots)) Assert.True(library.TryGet(name, out _), $"missing '{name}'");
        foreach (var name in library.Names)
        {
            var clip = library[name];
            Assert.Equal(name, clip.Name);
            Assert.True(clip.Length > 0.03f, $"'{name}' is {clip.Length} s long");
            var peak = 0f;
            foreach (var x in clip.Samples)
            {
                Assert.True(float.IsFinite(x), $"'{name}' has a sample that is not finite");
                peak = MathF.Max(peak, MathF.Abs(x));
            }
            // A peak under 0.1 counts as too quiet, and one over 1 would leave the sample range.
            Assert.InRange(peak, 0.1f, 1f);
        }
    }

    [Fact]
    public void Loops_run_on_from_their_last_sample_into_their_first()
    {
        foreach (var name in Loops)
        {
            var clip = SoundLibrary.Shared[name];
            for (var c = 0; c < clip.Channels; c++)
            {
                var s = clip.Samples;
                var largestStep = 0f;
                // Channels are interleaved, so neighbours in one channel lie clip.Channels apart.
                // For the second channel of a stereo clip c is 1, and the first pair compared is
                // samples 3 and 1.
                for (var i = c + clip.Channels; i < s.Length; i += clip.Channels)
                    largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - clip.Channels]));
                // On repeat the channel's last sample is followed by its first. That step may be
                // no larger than the largest one inside the clip, so the limit adapts to noisy and
                // smooth sounds alike.
                var seam = MathF.Abs(s[c] - s[s.Length - clip.Channels + c]);
                Assert.True(seam <= largestStep, $"'{name}' jumps {seam} at the seam (largest step inside {largestStep})");
            }
        }
    }

    [Fact]
    public void Variants_come_as_families_and_music_is_stereo()
    {
        var library = SoundLibrary.Shared;
        Assert.Equal(4, library.Family("step").Length);
        Assert.Equal(5, library.Family("radio").Length);
        // Asking twice must give the same array, so a caller can fetch a family repeatedly without
        // building a new one.
        Assert.Same(library.Family("step"), library.Family("step"));
        // An unknown family is empty, whereas an unknown single name throws.
        Assert.Empty(library.Family("nothing"));
        Assert.Equal(2, library["music_club"].Channels);
        Assert.Throws<KeyNotFoundException>(() => library["nothing"]);
    }
}
