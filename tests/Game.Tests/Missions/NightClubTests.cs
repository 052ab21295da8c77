/*
 * Plays the night club mission in a BanditFixture and checks its people, music, police stars and
 * repeat. Start brings each test to the same point, with eight bandits in place and the opening
 * message showing; Count and Dancers then search the scene. Kills are made by calling ExplosionHit
 * on a person's states, which lets a test choose whose side the blast belongs to.
 */
using Engine.Core;
using Engine.Rendering;
using Ostrel;
using Ostrel.Content.Missions;

namespace Game.Tests.Missions;

/// <summary>The night club: its scenery, dancers and watching bandits, the music, the stars and the kills.</summary>
public sealed class NightClubTests
{
    /// <summary>
    /// The club record has to exist before mission 0 is started, so f.Club() comes first. The wait
    /// needs both the bandits and the message, and gives up after six seconds. The caller owns the
    /// fixture and disposes it.
    /// </summary>
    private static BanditFixture Start(out Ostrel.Missions.NightClub record, int seed = 3)
    {
        var f = new BanditFixture(seed);
        record = f.Club();
        f.Missions.StartMission(RepeatMissions.NightClub, 0);
        Assert.True(f.Step(() => f.Bandits().Count == 8 && f.Player.MessageShowing, 6f));
        return f;
    }

    private static int Count<T>(BanditFixture f) where T : Component
    {
        var list = new List<T>();
        f.Harness.Scene.FindObjectsOfType(list);
        return list.Count;
    }

    private static List<AIManager> Dancers(BanditFixture f) => f.People(o => o.Name.StartsWith("Dancer"));

    [Fact]
    public void The_club_is_set_with_a_dancer_per_place_and_watching_bandits_and_ends_after_the_eighth_death_whoever_killed_him()
    {
        using var f = Start(out var r);
        Assert.Equal(1, Count<InteriorVolume>(f));
        var dancers = Dancers(f);
        Assert.Equal(12, dancers.Count);
        Assert.All(dancers, d => Assert.True(d.GetComponent<DestroyGameObject>()!.destroyObject));
        var bandits = f.Bandits();
        Assert.All(bandits, b => Assert.Equal((true, false), (b.mission, b.fear)));
        Assert.True(f.Audio.InClub);

        f.Hero.godMod = true;
        // Even indexes die by a friend's blast and odd ones by an enemy's, four and three in all.
        // The eighth is dropped to 8 below zero instead, so a death without any shooter has to
        // count as well.
        for (var i = 0; i < 7; i++) bandits[i].states!.ExplosionHit(999f, i % 2 == 0 ? Fraction.Friend : Fraction.Enemy, true);
        bandits[7].Transform.Position = new System.Numerics.Vector3(0f, -8f, 0f);
        f.Harness.Step();
        Assert.Equal(8, f.Missions.hits);
        // Success follows the last death after a pause: not yet at 1.4 s, but within 0.3 s more.
        f.Harness.StepSeconds(1.4f);
        Assert.False(f.Succeeded);
        Assert.True(f.Step(() => f.Succeeded, 0.3f));
        Assert.False(f.Audio.InClub);
        Assert.Equal(0, f.Flow.Hub.Police.stars);
    }

    [Fact]
    public void With_five_templates_a_dancer_is_one_of_the_first_two_as_a_man_or_one_of_the_last_three_as_a_woman_each_half_the_time()
    {
        var men = 0;
        var total = 0;
        // Six seeds with twelve dancers give 72 samples, so the accepted share of 0.35 to 0.65
        // means 26 to 46 men.
        for (var seed = 1; seed <= 6; seed++)
        {
            using var f = Start(out _, seed);
            foreach (var d in Dancers(f))
            {
                var index = Array.IndexOf(DancerTemplates.Names, d.GameObject.Name);
                var dance = d.states!.anim!.CurrentState(0);
                var manDance = dance.IsName("CDance") || dance.IsName("DDance");
                // Template and dance are tied: the first two names go with CDance or DDance, the
                // others with ADance or BDance.
                Assert.Equal(index < 2, manDance);
                Assert.True(manDance || dance.IsName("ADance") || dance.IsName("BDance"));
                if (index < 2) men++;
                total++;
            }
        }
        Assert.InRange(men / (float)total, 0.35f, 0.65f);
    }

    [Fact]
    public void A_kill_in_the_club_raises_no_star()
    {
        using var f = Start(out _);
        f.Hero.godMod = true;
        Dancers(f)[0].states!.ExplosionHit(999f, Fraction.Friend, true);
        // The second gives a star time to appear before its absence is checked.
        f.Harness.StepSeconds(1f);
        Assert.Equal(0, f.Flow.Hub.Police.stars);
    }

    [Fact]
    public void A_dancer_cleared_with_the_city_is_destroyed_never_pooled()
    {
        using var f = Start(out _);
        var dancer = Dancers(f)[0];
        // Enabled by hand so that the clearing takes this dancer. IsAlive then tells a destroyed
        // object from one that is merely put aside.
        dancer.GetComponent<DestroyGameObject>()!.Enabled = true;
        f.Player.DestroingObjects(true);
        f.Harness.Step();
        Assert.False(dancer.GameObject.IsAlive);
    }

    [Fact]
    public void The_hero_shot_down_and_the_repeat_makes_club_dancers_and_bandits_anew_and_the_refusal_stops_the_music()
    {
        using var f = Start(out _);
        // The old club and dancer are held on to, as their end proves that the repeat builds new
        // ones instead of reusing these.
        var club = f.Missions.missionObjects[0];
        var dancer = Dancers(f)[0];
        f.Flow.Kill();
        Assert.True(f.Step(() => f.Player.repeatPanel!.ActiveSelf, 3f));
        f.Player.RepeatMis();
        // Waiting for the old club to go comes first; otherwise the next wait could be met by the
        // bandits of the first run.
        Assert.True(f.Step(() => !club.IsAlive, 3f));
        Assert.True(f.Step(() => f.Bandits().Count == 8 && f.Player.MessageShowing, 8f));
        Assert.False(dancer.GameObject.IsAlive);
        Assert.True(f.Missions.missionObjects[0].IsAlive);
        Assert.Equal(12, Dancers(f).Count);
        Assert.Equal(1, Count<InteriorVolume>(f));
        Assert.True(f.Audio.InClub);

        f.Player.RefuseMission();
        Assert.True(f.Step(() => !f.Missions.missionOn, 3f));
        Assert.Equal((false, RepeatMissions.NightClub), (f.Audio.InClub, f.Missions.currentMission.repeatMission));
    }
}
