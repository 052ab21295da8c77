/*
 * Drives the wanted level through PoliceManager and checks what follows from it: police limits,
 * officers' weapon and shooting distance, crowd and traffic caps, radio lines, siren and HUD
 * stars. The constructor's fixture sets up the scene, and each test calls f.Started() before
 * touching the police. From there a level changes by crimes, by direct PlusStar and MinusStar
 * calls, or by letting frames run until it decays. The short properties read live state on each
 * use, so the same expression can be compared before and after a change.
 */
using Engine.Audio;
using Game.Tests.Core;
using Ostrel;
using Ostrel.Content;

namespace Game.Tests.Population;

/// <summary>The wanted level on a small hub with the city's sounds: the table, the decay, the limits, the density baseline.</summary>
public sealed class PoliceManagerTests : IDisposable
{
    /// <summary>
    /// The audio manager is built in the fixture's before hook, because the siren and radio helpers
    /// read AudioManager.inst and its clips.
    /// </summary>
    private readonly HubFixture f = new(before: h =>
    {
        HubFixture.Returning(h);
        AudioManagerBuilder.Build(h.Harness.Scene);
    });

    public void Dispose() => f.Dispose();

    private PoliceManager P => f.Police;
    private static AudioManager Audio => AudioManager.inst!;
    private static AudioClip? LastRadio => Audio.action!.LastOneShot;
    private static AudioClip Line(int n) => Audio.policeRadio[n];
    private bool Siren => Audio.policeSiren!.IsPlaying;
    private (int, int) Caps => (f.Hub.maxHumans, f.Hub.maxVehicles);
    private (int police, int cars, int weapon, int shootDis) Row => (P.maxPolice, P.maxPoliceCars, P.hashWeapon, P.plusShootDis);

    /// <summary>
    /// Each crime gets a frame of its own, so n crimes are n separate kills rather than one
    /// Killing(n) in a single frame.
    /// </summary>
    private void Crimes(int n)
    {
        for (var i = 0; i < n; i++)
        {
            P.Killing(1);
            f.Harness.Step();
        }
    }

    /// <summary>
    /// Seven crimes reach four stars: one for the first, then one, two and three more. The way down
    /// has its own table: two stars allow 4 cars when rising but 3 when falling, and one star
    /// allows 1 officer and 7 cars when rising but 2 officers and 6 cars when falling.
    /// </summary>
    [Fact]
    public void Crimes_raise_the_level_row_by_row_and_the_decay_gives_it_back_row_by_row()
    {
        f.Started();
        Assert.Equal(5, Audio.policeRadio.Length);
        Assert.Equal((20, 7), Caps);
        Assert.Equal((0, 0, 1, 0), Row);

        Crimes(1);
        Assert.Equal(1, P.stars);
        Assert.True(Siren);
        Assert.Equal((1, 0, 1, 0), Row);
        Assert.Equal((20, 7), Caps);
        Assert.Same(Line(0), LastRadio);

        // crimes needed from each level, then the rising row of the next
        var rising = new[]
        {
            (crimes: 1, row: (4, 1, 1, 0), caps: (10, 4), line: 1),
            (crimes: 2, row: (5, 1, 6, 3), caps: (5, 0), line: 2),
            (crimes: 3, row: (6, 1, 10, 6), caps: (0, 0), line: 3),
        };
        foreach (var (crimes, row, caps, line) in rising)
        {
            // All but the last crime must leave the level alone. For the second entry, one crime
            // keeps two stars and the next makes three and sets curKill back to 0.
            var before = P.stars;
            Crimes(crimes - 1);
            Assert.Equal(before, P.stars);
            Crimes(1);
            Assert.Equal(before + 1, P.stars);
            Assert.Equal(0, P.curKill);
            Assert.Equal(row, Row);
            Assert.Equal(caps, Caps);
            Assert.Same(Line(line), LastRadio);
        }

        // falling rows say nothing until the all-clear
        var falling = new[]
        {
            (row: (5, 1, 6, 3), caps: (5, 0)),
            (row: (4, 1, 1, 0), caps: (10, 3)),
            (row: (2, 0, 1, 0), caps: (20, 6)),
            (row: (0, 0, 1, 0), caps: (20, 7)),
        };
        foreach (var (row, caps) in falling)
        {
            var before = P.stars;
            // Sixteen seconds at 60 frames a second is just more than the slowest decay, the 15
            // seconds of the last star.
            Assert.True(f.Harness.StepUntil(() => P.stars < before, 60 * 16));
            Assert.Equal(row, Row);
            Assert.Equal(caps, Caps);
            Assert.Same(P.stars == 0 ? Line(4) : Line(3), LastRadio);
        }
        Assert.False(Siren);
    }

    [Fact]
    public void Unseen_four_stars_fall_in_ten_ten_ten_and_fifteen_seconds_and_the_chase_is_called_off()
    {
        f.Started();
        var calledOff = 0;
        for (var i = 0; i < 4; i++) P.PlusStar(1);
        // The event has two uses: with a collection it asks who sees the hero, and with null it
        // calls the chase off. Answering false lets the level decay, and the null calls are
        // counted to show there is one in the whole fall.
        P.inSightEvent += vis => { if (vis == null) calledOff++; else vis.Add(false); };
        foreach (var (level, seconds) in new[] { (4, 10f), (3, 10f), (2, 10f), (1, 15f) })
        {
            var frames = 0;
            // The condition is evaluated once a frame, so it doubles as the frame counter. The
            // tolerance of 0.05 s is three frames.
            Assert.True(f.Harness.StepUntil(() => { frames++; return P.stars < level; }, 60 * 20));
            Assert.InRange(frames / 60f, seconds - 0.05f, seconds + 0.05f);
            Assert.Equal(level - 1, P.stars);
        }
        Assert.Same(Line(4), LastRadio);
        Assert.False(Siren);
        Assert.Equal(1, calledOff);
    }

    [Fact]
    public void An_officer_in_sight_holds_the_level_and_without_canStars_a_sighting_only_pauses_the_decay()
    {
        f.Started();
        var seen = false;
        // The handler captures the variable, not its value, so changing seen later changes the
        // officer's answer from the next query on.
        P.inSightEvent += vis => vis?.Add(seen);
        for (var i = 0; i < 4; i++) P.PlusStar(1);
        seen = true;
        f.Harness.StepSeconds(60f);
        Assert.Equal(4, P.stars);
        Assert.True(P.vision);

        // a sighting refreshes the timer: a full ten seconds after it
        seen = false;
        // Five seconds pass unseen, one frame is seen, then 9.8 more pass unseen. Without a
        // refresh the timer would stand near 14.8 s and the star would be gone; with it the star
        // falls only in the next 0.4 s, at about 10.2 s.
        f.Harness.StepSeconds(5f);
        seen = true;
        f.Harness.Step();
        seen = false;
        f.Harness.StepSeconds(9.8f);
        Assert.Equal(4, P.stars);

        // without canStars the timer only stops while seen
        f.Harness.StepSeconds(0.4f);
        Assert.Equal(3, P.stars);
        P.canStars = false;
        // Here the 30 seen seconds merely freeze the timer: 5 s before them and 5.2 s after add up
        // to 10.2 s, enough for the star to fall. A refresh would have left only 5.2 s on it.
        f.Harness.StepSeconds(5f);
        seen = true;
        f.Harness.StepSeconds(30f);
        Assert.Equal(3, P.stars);
        seen = false;
        f.Harness.StepSeconds(5.2f);
        Assert.Equal(2, P.stars);
    }

    [Fact]
    public void The_limits_change_nothing_and_a_clearing_flow_goes_to_zero_at_once_without_a_word()
    {
        f.Started();
        P.MinusStar(1, true);
        Assert.Equal((0, (20, 7), (0, 0, 1, 0)), (P.stars, Caps, Row));
        Assert.Null(LastRadio);

        for (var i = 0; i < 4; i++) P.PlusStar(1);
        // These are marker values that the four-star row would not give, since it sets the people
        // cap to 0. If a fifth PlusStar applied the row again, it would overwrite them.
        P.curKill = 2;
        f.Hub.maxHumans = 3;
        P.PlusStar(1);
        Assert.Equal((4, 2, 3), (P.stars, P.curKill, f.Hub.maxHumans));
        Assert.Same(Line(3), LastRadio);

        P.MinusStar(P.stars, false);
        Assert.Equal((0, 0, (20, 7), (0, 0, 1, 0)), (P.stars, P.curKill, Caps, Row));
        Assert.Same(Line(3), LastRadio);
        Assert.False(Siren);
    }

    [Fact]
    public void A_density_chosen_at_zero_stars_applies_at_once_and_one_chosen_while_wanted_waits_under_the_cut()
    {
        f.Started();
        f.Settings.TrafficPeople(30);
        f.Settings.TrafficVehicle(12);
        Assert.Equal((30, 12), Caps);

        for (var i = 0; i < 3; i++) P.PlusStar(1);
        Assert.Equal((8, 0), Caps);
        // While wanted, a new density only moves the stored baseline; the caps in force stay at
        // the cut made from 30 and 12.
        f.Settings.TrafficPeople(16);
        f.Settings.TrafficVehicle(8);
        Assert.Equal((8, 0), Caps);
        Assert.Equal((16, 8), (P.startMaxHum, P.startMaxVeh));

        // The fall builds on the caps in force: 8 people and 0 cars each gain 4. Half of the new
        // 16 would be only 8 people. At zero stars the caps equal the new baseline.
        P.MinusStar(1, true);
        Assert.Equal((12, 4), Caps);
        P.MinusStar(2, true);
        Assert.Equal((16, 8), Caps);
    }

    private float StarAlpha(int i) => P.UIStars[i]!.GameObject.GetComponent<Engine.UI.CanvasGroup>()!.Alpha;

    [Fact]
    public void Each_star_lights_gold_and_dims_back_and_stays_lit_when_the_hud_hides_and_shows()
    {
        f.Started();
        Assert.Equal(PoliceManager.MaxStars, P.UIStars.Length);
        P.PlusStar(1);
        P.PlusStar(1);
        f.Harness.StepSeconds(0.5f);
        Assert.Equal([1f, 1f, 0f, 0f], Enumerable.Range(0, 4).Select(StarAlpha));
        Assert.True(P.UIStars[1]!.CurrentState(0).IsName("PlusStar"));

        f.Hub.OffGUI();
        f.Harness.Step();
        f.Hub.ReInit();
        f.Harness.StepSeconds(0.5f);
        Assert.Equal([1f, 1f, 0f, 0f], Enumerable.Range(0, 4).Select(StarAlpha));

        // No frame passes between lighting the last two stars and clearing, so the dimming must
        // take over even from stars that have only just begun to light.
        P.PlusStar(1);
        P.PlusStar(1);
        P.MinusStar(P.stars, false);
        Assert.All(P.UIStars, s => Assert.True(s!.CurrentState(0).IsName("MinusStar")));
        f.Harness.StepSeconds(0.8f);
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(0f, StarAlpha(i)));
    }
}
