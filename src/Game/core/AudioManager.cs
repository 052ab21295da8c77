using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Storage;

/// <summary>
/// The city's sound hub: the music playlist (the last track started is stored under "Mus"), club and pause-menu
/// music with a fade-in, one-shots on a shared flat source, positional one-shots, the siren and the typing sound.
/// </summary>
public sealed class AudioManager : Component, IUpdate
{
    public const string MusicKey = "Mus";

    public static AudioManager? inst;

    /// <summary>Settings copied to every positional one-shot.</summary>
    public AudioSource? source;
    public AudioSource? action;
    public AudioSource? music;
    public AudioSource? menuMus;
    public AudioSource? text;
    public AudioSource? policeSiren;
    public AudioMixerGroup? mixerGroup;

    /// <summary>Distance roll-off of weapon sound sources.</summary>
    public RolloffCurve? weaponSoundCurve;
    public AudioClip[] policeRadio = [];
    public AudioClip[] musicClips = [];
    public AudioClip? menu;
    /// <summary>[0] interface click, [1] weapon-selector click.</summary>
    public AudioClip[] clicks = [];
    public AudioClip? leafs;
    public AudioClip? clubMusic;
    public AudioClip? bzdin;

    /// <summary>Positional one-shot holders made at load; more are made only while all of them play.</summary>
    public const int OneShotHolders = 6;
    public const string OneShotName = "OneShot";

    private readonly List<AudioSource> oneShots = new(OneShotHolders);
    private int curMusic;
    private bool inClub;

    /// <summary>The club music plays in place of the street's.</summary>
    public bool InClub => inClub;

    /// <summary>Index into <see cref="musicClips"/> of the track playing or last started.</summary>
    public int CurrentTrack => curMusic;

    protected override void OnCreated()
    {
        inst = this;
        curMusic = Prefs.GetInt(MusicKey, 0);
    }

    protected override void OnStarted()
    {
        while (oneShots.Count < OneShotHolders) AddOneShot();
    }

    public void Update()
    {
        if (music == null || musicClips.Length == 0) return;
        if ((menuMus != null && menuMus.IsPlaying) || music.IsPlaying || inClub) return;
        curMusic = curMusic + 1 >= musicClips.Length || curMusic + 1 < 0 ? 0 : curMusic + 1;
        music.Clip = musicClips[curMusic];
        music.Play();
        Prefs.SetInt(MusicKey, curMusic);
    }

    /// <summary>Starts or resumes a source from silence and raises it to full volume over about 45 frames.</summary>
    public IEnumerator SmoothVolumeStart(AudioSource source, AudioClip? clip)
    {
        if (clip != null) source.Clip = clip;
        source.Volume = 0f;
        if (source.IsPlaying || source.IsPaused) source.UnPause();
        else source.Play();
        while (source.Volume <= 0.9f)
        {
            yield return null;
            source.Volume += 0.02f;
        }
        source.Volume = 1f;
    }

    public void InClubMusic()
    {
        if (music == null) return;
        StartRoutine(SmoothVolumeStart(music, clubMusic));
        music.Loop = true;
        inClub = true;
    }

    public void OutClubMusic()
    {
        if (music == null) return;
        var track = curMusic >= 0 && curMusic < musicClips.Length ? musicClips[curMusic] : null;
        StartRoutine(SmoothVolumeStart(music, track));
        music.Loop = false;
        inClub = false;
    }

    public void PlayMenuMusic()
    {
        music?.Pause();
        if (menuMus != null) StartRoutine(SmoothVolumeStart(menuMus, null));
    }

    public void ExitMenu()
    {
        menuMus?.Pause();
        if (music != null) StartRoutine(SmoothVolumeStart(music, null));
    }

    public void ActionSound(AudioClip? clip, float volume) => action?.PlayOneShot(clip, volume);

    public void Click() => ActionSound(ClipAt(clicks, 0), 1f);

    public void WeaponClick() => ActionSound(ClipAt(clicks, 1), 1f);

    public void PoliceTalk(int num) => ActionSound(ClipAt(policeRadio, num), 1f);

    public void SirenSound(bool on)
    {
        if (policeSiren == null) return;
        if (on && !policeSiren.IsPlaying) policeSiren.Play();
        else if (!on && policeSiren.IsPlaying) policeSiren.Stop();
    }

    public void TextAudio(bool play)
    {
        if (text == null) return;
        if (play) text.Play();
        else text.Stop();
    }

    /// <summary>Plays a clip once at a world position, from a holder that is free again when the clip ends.</summary>
    public void InstSource(AudioClip? clip, Vector3 position)
    {
        if (clip == null) return;
        if (source != null) source.Clip = clip;
        var s = FreeOneShot();
        s.Transform.Position = position;
        var template = source;
        s.OutputGroup = template?.OutputGroup ?? mixerGroup;
        if (template == null) s.SpatialBlend = 1f;
        else
        {
            s.Volume = template.Volume;
            s.Pitch = template.Pitch;
            s.SpatialBlend = template.SpatialBlend;
            s.MinDistance = template.MinDistance;
            s.MaxDistance = template.MaxDistance;
            s.Rolloff = template.Rolloff;
            s.CustomRolloff = template.CustomRolloff;
            s.DopplerLevel = template.DopplerLevel;
        }
        s.Clip = clip;
        s.Play();
    }

    /// <summary>A holder that plays nothing (a paused sound still holds its own), or a new one when every holder is busy.</summary>
    private AudioSource FreeOneShot()
    {
        foreach (var s in oneShots)
            if (s.IsAlive && !s.IsPlaying && !s.IsPaused) return s;
        return AddOneShot();
    }

    private AudioSource AddOneShot()
    {
        var holder = new GameObject(Scene, OneShotName);
        var s = holder.Add<AudioSource>();
        oneShots.Add(s);
        return s;
    }

    private static AudioClip? ClipAt(AudioClip[] clips, int index) =>
        index >= 0 && index < clips.Length ? clips[index] : null;
}
