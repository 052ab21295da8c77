/*
 * Tests the manager that plays music, menu and club tracks, the siren, typing and sounds placed in
 * the world. Manager builds it with separate sources and short silent clips, so that tracks end
 * within a few frames. Tests step the harness and read the state of the sources. The playlist
 * position is kept under the preference key Mus, which tests write before the first step, as the
 * first track is chosen there.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Testing;

namespace Game.Tests.Audio;

public sealed class AudioManagerTests : IDisposable
{
    private readonly Harness h = new();

    public void Dispose() => h.Dispose();

    /// <summary>
    /// Samples are all zero, since tests look at clip identity and timing and not at sound. At the
    /// default 0.1 seconds a clip lasts about six frames.
    /// </summary>
    private static AudioClip Clip(string name, float seconds = 0.1f) =>
        new(name, AudioSystem.SampleRate, 1, new float[(int)(seconds * AudioSystem.SampleRate)]);

    private AudioManager Manager(int tracks, Action<AudioManager>? setup = null)
    {
        var obj = new GameObject(h.Scene, "AudioManager");
        AudioSource Source(string name, bool loop = false) =>
            new GameObject(h.Scene, name, obj.Transform).Add<AudioSource>(s => s.Loop = loop);
        var music = Source("music");
        var menu = Source("menu");
        var text = Source("text", loop: true);
        var siren = Source("siren", loop: true);
        var action = Source("action");
        var positional = new GameObject(h.Scene, "positional", obj.Transform);
        // Switched off before the source is added, so the template never plays itself. Its blend
        // and distance are what the positional holders are expected to carry.
        positional.SetActive(false);
        var template = positional.Add<AudioSource>(s => { s.SpatialBlend = 1f; s.MaxDistance = 40f; });
        return obj.Add<AudioManager>(a =>
        {
            a.music = music;
            a.menuMus = menu;
            a.text = text;
            a.policeSiren = siren;
            a.action = action;
            a.source = template;
            a.musicClips = Enumerable.Range(0, tracks).Select(i => Clip($"track{i}")).ToArray();
            menu.Clip = Clip("menu", 5f);
            text.Clip = Clip("typing");
            siren.Clip = Clip("siren", 2f);
            // Runs last, so a test can replace anything set above before the manager starts.
            setup?.Invoke(a);
        });
    }

    /// <summary>
    /// The next track is the stored one plus one: 4 of 5 wraps to 0, and 1 gives 2. A stored value
    /// outside the list starts at 0, so 9 with three tracks does not become 10 modulo 3, which is
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(5, 4, 0)]
    [InlineData(5, 1, 2)]
    [InlineData(3, 9, 0)]
    [InlineData(3, -4, 0)]
    public void TheVisitStartsWithTheTrackAfterTheStoredOne(int tracks, int stored, int first)
    {
        h.Runtime.Prefs.SetInt("Mus", stored);
        var audio = Manager(tracks);
        h.Step();
        Assert.True(audio.music!.IsPlaying);
        Assert.Same(audio.musicClips[first], audio.music.Clip);
        Assert.Equal(first, h.Runtime.Prefs.GetInt("Mus", -1));
    }

    [Fact]
    public void ThePlaylistWrapsWhenATrackEnds()
    {
        h.Runtime.Prefs.SetInt("Mus", 1);
        var audio = Manager(3);
        var started = new List<string>();
        // Forty frames are about 0.67 seconds, enough for four tracks of 0.1. A name is noted only
        // when it changes, which turns the frames into the order of play.
        for (var i = 0; i < 40; i++)
        {
            h.Step();
            var name = audio.music!.Clip!.Name;
            if (started.Count == 0 || started[^1] != name) started.Add(name);
        }
        Assert.Equal(new[] { "track2", "track0", "track1", "track2" }, started.Take(4));
        Assert.Equal(audio.CurrentTrack, h.Runtime.Prefs.GetInt("Mus", -1));
    }

    [Fact]
    public void MenuAndClubMusicHoldThePlaylistAndFadeIn()
    {
        var audio = Manager(3, a => a.clubMusic = Clip("club", 0.05f));
        h.Step();
        var track = audio.music!.Clip;

        audio.PlayMenuMusic();
        Assert.True(audio.music.IsPaused);
        Assert.True(audio.menuMus!.IsPlaying);
        // The menu track starts silent and rises over the following frames: partly up after 20,
        // full by 60. The city track is paused, not stopped, so it can go on where it was.
        Assert.Equal(0f, audio.menuMus.Volume);
        h.Step(20);
        Assert.InRange(audio.menuMus.Volume, 0.3f, 0.5f);
        h.Step(40);
        Assert.Equal(1f, audio.menuMus.Volume);
        Assert.Same(track, audio.music.Clip);

        audio.ExitMenu();
        Assert.True(audio.menuMus.IsPaused);
        Assert.True(audio.music.IsPlaying);
        Assert.Same(track, audio.music.Clip);

        audio.InClubMusic();
        h.Step(30);
        // The club clip lasts 0.05 seconds, about three frames, so it can still be playing after
        // 30 only by looping.
        Assert.Equal("club", audio.music.Clip!.Name);
        Assert.True(audio.music.IsPlaying, "club music loops");
        audio.OutClubMusic();
        Assert.Same(track, audio.music.Clip);
        // The club and the playlist share one source. If looping stayed on, the track would repeat
        // and the playlist would never advance.
        Assert.False(audio.music.Loop);
    }

    [Fact]
    public void TheSirenAskedTwiceDoesNotRestart()
    {
        var audio = Manager(0);
        audio.SirenSound(true);
        h.Step(30);
        var playedFor = audio.policeSiren!.Time;
        Assert.True(playedFor > 0.3f);
        audio.SirenSound(true);
        // A restart would put the time back to zero. The siren clip is two seconds long, so after
        // 30 frames it is still in its first pass.
        Assert.Equal(playedFor, audio.policeSiren.Time);
        audio.SirenSound(false);
        Assert.False(audio.policeSiren.IsPlaying);

        audio.TextAudio(true);
        Assert.True(audio.text!.IsPlaying);
        audio.TextAudio(false);
        Assert.False(audio.text.IsPlaying);
    }

    private List<AudioSource> OneShotHolders()
    {
        var all = new List<AudioSource>();
        h.Scene.FindObjectsOfType(all);
        // Searched afresh on each call, so a holder added during a test is included; the name
        // tells holders from the manager's other sources.
        return all.FindAll(s => s.GameObject.Name == AudioManager.OneShotName);
    }

    [Fact]
    public void PositionalSoundsReuseAFreeHolderAtTheNewPlaceAndAddOneOnlyWhileAllPlay()
    {
        var audio = Manager(0);
        h.Step();
        var holders = OneShotHolders();
        Assert.Equal(AudioManager.OneShotHolders, holders.Count);

        var leaves = Clip("leaves", 1.5f);
        audio.InstSource(leaves, new System.Numerics.Vector3(5f, 0f, 3f));
        var first = Assert.Single(holders, s => s.IsPlaying);
        Assert.Equal(new System.Numerics.Vector3(5f, 0f, 3f), first.Transform.Position);
        Assert.Same(leaves, first.Clip);
        Assert.Equal((1f, 40f), (first.SpatialBlend, first.MaxDistance));
        // The clip lasts 1.5 seconds: it is checked at 1.4 while playing and at 1.6 when finished,
        // after which its holder is free again.
        h.StepSeconds(1.4f);
        Assert.True(first.IsPlaying);
        h.StepSeconds(0.2f);
        Assert.False(first.IsPlaying);

        var crash = Clip("crash", 1f);
        audio.InstSource(crash, new System.Numerics.Vector3(-20f, 1f, 7f));
        var second = Assert.Single(holders, s => s.IsPlaying);
        Assert.Equal(new System.Numerics.Vector3(-20f, 1f, 7f), second.Transform.Position);
        Assert.Same(crash, second.Clip);

        // One holder is still busy with the earlier crash, so this many new sounds fill the free
        // ones and need exactly one more. The busy one must keep its place.
        for (var i = 1; i <= AudioManager.OneShotHolders; i++) audio.InstSource(crash, new System.Numerics.Vector3(i, 0f, 0f));
        var now = OneShotHolders();
        Assert.Equal(AudioManager.OneShotHolders + 1, now.Count);
        Assert.All(now, s => Assert.True(s.IsPlaying));
        Assert.Equal(new System.Numerics.Vector3(-20f, 1f, 7f), second.Transform.Position);
    }

    [Fact]
    public void APausedPositionalSoundKeepsItsHolder()
    {
        var audio = Manager(0);
        h.Step();
        audio.InstSource(Clip("leaves", 1f), new System.Numerics.Vector3(1f, 0f, 0f));
        var paused = Assert.Single(OneShotHolders(), s => s.IsPlaying);
        // A paused source does not count as playing, yet it is not free. Taking it would lose the
        // sound that is to be resumed, so the next clip must go to another holder.
        paused.Pause();
        audio.InstSource(Clip("crash", 1f), new System.Numerics.Vector3(2f, 0f, 0f));
        var playing = Assert.Single(OneShotHolders(), s => s.IsPlaying);
        Assert.NotSame(paused, playing);
        Assert.Equal("leaves", paused.Clip!.Name);
        Assert.Equal(new System.Numerics.Vector3(1f, 0f, 0f), paused.Transform.Position);
    }

    [Fact]
    public void MissingClipsAndAnEmptyPlaylistAreHarmless()
    {
        // Only one click clip is supplied; the playlist, the club music and the other lists stay
        // without clips. Each call below must do nothing or play what there is, and log no error,
        // including an index of 7 and leaving the club before entering it.
        var audio = Manager(0, a => a.clicks = [Clip("click")]);
        h.Step(3);
        Assert.False(audio.music!.IsPlaying);
        audio.Click();
        audio.WeaponClick();
        audio.PoliceTalk(7);
        audio.ActionSound(null, 1f);
        audio.InstSource(null, default);
        audio.OutClubMusic();
        audio.InClubMusic();
        h.Step(60);
        Assert.Empty(h.Errors);
    }
}
