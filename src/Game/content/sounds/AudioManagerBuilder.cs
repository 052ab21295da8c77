/*
 * Assembles the AudioManager and the sources it plays through. Build takes the mixer groups from
 * the runtime's AudioSystem, puts each source on its own child of one object, and adds the
 * AudioManager component last, when the sources it refers to exist.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;

namespace Ostrel.Content;

/// <summary>Builds the city's sound hub: its sources on the mixer's groups and its clips from the sound library.</summary>
public static class AudioManagerBuilder
{
    /// <summary>Weapon sounds carry far at full strength, then fall away quickly.</summary>
    public static readonly RolloffCurve WeaponRolloff = new(new Vector2(0f, 1f), new Vector2(0.1f, 0.8f), new Vector2(0.35f, 0.3f), new Vector2(1f, 0f));

    public static AudioManager Build(Scene scene)
    {
        var library = SoundLibrary.Shared;
        var mixer = scene.Runtime.GetSystem<AudioSystem>().Mixer;
        var sfx = mixer.FindGroup("SFX");
        var ui = mixer.FindGroup("UI");
        var musicGroup = mixer.FindGroup("Music");

        var obj = new GameObject(scene, "AudioManager", null);
        // Makes a child with one source for sound that isn't placed in the world: SpatialBlend is
        // left untouched, and zero Doppler keeps movement from bending the pitch. Without a clip
        // argument, as for Action and Music, the source starts empty.
        AudioSource Flat(string name, AudioMixerGroup? group, AudioClip? clip = null, bool loop = false, float volume = 1f) =>
            new GameObject(scene, name, obj.Transform).Add<AudioSource>(s =>
            {
                s.OutputGroup = group;
                s.Clip = clip;
                s.Loop = loop;
                s.Volume = volume;
                s.DopplerLevel = 0f;
            });

        var positional = new GameObject(scene, "PositionalSource", obj.Transform);
        // Switched off before the AudioSource is added, so the template is set up on an inactive
        // object and doesn't act as a live source itself.
        positional.SetActive(false);
        var template = positional.Add<AudioSource>(s =>
        {
            s.OutputGroup = sfx;
            // Fully positional, unlike the sources from Flat. The template keeps logarithmic
            // rolloff; the weapon curve reaches the manager separately through weaponSoundCurve.
            s.SpatialBlend = 1f;
            s.MinDistance = 2f;
            s.MaxDistance = 60f;
            s.Rolloff = RolloffMode.Logarithmic;
        });

        var action = Flat("Action", ui);
        var music = Flat("Music", musicGroup);
        var menuMusic = Flat("MenuMusic", musicGroup, library["music_menu"], loop: true);
        var typing = Flat("Typing", ui, library["typing"], loop: true, volume: 0.6f);
        var siren = Flat("Siren", sfx, library["siren"], loop: true, volume: 0.7f);

        return obj.Add<AudioManager>(a =>
        {
            a.source = template;
            a.action = action;
            a.music = music;
            a.menuMus = menuMusic;
            a.text = typing;
            a.policeSiren = siren;
            a.mixerGroup = sfx;
            a.weaponSoundCurve = WeaponRolloff;
            a.policeRadio = library.Family("radio");
            a.musicClips = [library["music_city_1"], library["music_city_2"], library["music_city_3"]];
            // The same library key as the clip on the MenuMusic source, so change both together.
            a.menu = library["music_menu"];
            a.clicks = [library["click"], library["weapon_click"]];
            a.leafs = library["leaves"];
            a.clubMusic = library["music_club"];
            a.bzdin = library["target_hit"];
        });
    }
}
