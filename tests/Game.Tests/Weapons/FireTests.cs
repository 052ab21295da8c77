/*
 * Checks reloading, the rate of fire, and what a shot does to people and vehicles. The tests arm a
 * hero through ArmedHero, set ammunition or place a target, then act through the keys,
 * StatesManager or the Shoot helper and read back ammunition, health and events. Targets need a
 * step or two after they are placed before a shot is fired at them.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Ostrel;

namespace Game.Tests.Weapons;

public sealed class FireTests
{
    /// <summary>
    /// The reload moves the smaller of the free space and the reserve. With 5 of 30 loaded and 100
    /// in reserve, 25 move and 75 remain; with 3 of 8 loaded and 2 in reserve, only 2 move, giving
    /// 5 and 0.
    /// </summary>
    [Theory]
    [InlineData(30, 12, 10, 22, 0)]
    [InlineData(30, 5, 100, 30, 75)]
    [InlineData(30, 0, 30, 30, 0)]
    [InlineData(30, 29, 1, 30, 0)]
    [InlineData(8, 3, 2, 5, 0)]
    public void Reload_fills_the_magazine_from_the_reserve(int magazine, int inMagazine, int reserve, int magazineAfter, int reserveAfter)
    {
        using var f = new ArmedHero();
        f.Hero.Harness.StepSeconds(0.5f);
        var w = f.Weapon;
        // Swaps in a record with the magazine size under test and keeps the current weapon's
        // audio.
        w.w_actual = new Weapon { id = 1, magazineAmmo = magazine, audio = w.w_actual.audio, weaponType = WeaponType.pistol };
        (w.curAmmo, w.curCarrying) = (inMagazine, reserve);

        f.States.Reload();

        Assert.Equal((magazineAfter, reserveAfter), (w.curAmmo, w.curCarrying));
        Assert.True(f.States.states.isInteracting);
        Assert.Equal(1.5f, f.States.timeInteraction);
    }

    [Fact]
    public void A_full_magazine_does_not_reload()
    {
        using var f = new ArmedHero();
        f.Hero.Harness.StepSeconds(0.5f);
        f.States.Reload();
        Assert.Equal((12, 120), (f.Weapon.curAmmo, f.Weapon.curCarrying));
        Assert.False(f.States.states.isInteracting);
    }

    [Fact]
    public void An_empty_weapon_with_fire_held_clicks_every_0_8_seconds_and_never_fires()
    {
        using var f = new ArmedHero();
        var audio = f.Hero.Harness.Runtime.GetSystem<AudioSystem>();
        (f.Weapon.curAmmo, f.Weapon.curCarrying) = (0, 0);
        var shots = 0;
        f.States.shootEvent += (_, _, _, _) => shots++;
        f.Hero.Harness.StepSeconds(0.5f);

        f.Hero.Keys.Press(Key.MouseLeft);
        var clicks = new List<float>();
        // A click is counted when the voice count rises from zero, so each sound must end before
        // the next one starts for both to be seen.
        var wasPlaying = audio.VoiceCount > 0;
        for (var frame = 0; frame < 60 * 4; frame++)
        {
            f.Hero.Harness.Step();
            var playing = audio.VoiceCount > 0;
            if (playing && !wasPlaying) clicks.Add(Time.RealTime);
            wasPlaying = playing;
        }

        // Clicks 0.8 s apart from the very first frame would make five in these four seconds; four
        // means that the first one comes after a wait.
        Assert.Equal(4, clicks.Count);
        // Clicks can only fall on frame boundaries, so a gap may run up to one and a half frames
        // over 0.8 s.
        for (var i = 1; i < clicks.Count; i++) Assert.InRange(clicks[i] - clicks[i - 1], 0.8f, 0.8f + 1.5f / 60f);
        Assert.Equal(0, shots);
        Assert.Equal(0, f.Weapon.curAmmo);
    }

    [Fact]
    public void The_fire_gate_is_strict()
    {
        using var f = new ArmedHero();
        var w = f.Weapon;
        Assert.Equal(0.25f, w.w_actual.fireRate);
        Assert.True(f.States.ShootWeapon(10f));
        // Exactly one fireRate after the last shot is still too early. 10.25 and 0.25 have exact
        // float values, so this really tests equality and not a rounding error.
        Assert.False(f.States.ShootWeapon(10.25f));
        Assert.True(f.States.ShootWeapon(10.26f));
        // The magazine of 12 lost two rounds: the refused call costs no ammunition.
        Assert.Equal(10, w.curAmmo);
    }

    [Fact]
    public void A_person_of_the_other_side_takes_the_weapons_damage_and_an_ally_none()
    {
        using var f = new ArmedHero();
        var enemy = f.Person(Fraction.Enemy);
        var targets = new List<StatesManager>();
        f.States.targetEvent += (t, fromPlayer) => { if (fromPlayer) targets.Add(t); };
        f.Hero.Harness.Step();

        var pistol = Records.Get(Records.Pistol);
        for (var i = 0; i < 8; i++)
        {
            var before = enemy.curHealth;
            Assert.True(f.Shoot());
            // Damage varies from shot to shot by up to randomDamage either way, so only a range
            // can be checked.
            Assert.InRange(before - enemy.curHealth, pistol.damage - pistol.randomDamage, pistol.damage + pistol.randomDamage);
        }
        Assert.Equal(8, targets.Count);
        Assert.All(targets, t => Assert.Same(enemy, t));

        // Removes the enemy so that it cannot take the shot meant for the ally.
        enemy.GameObject.Destroy();
        var ally = f.Person(Fraction.Friend);
        f.Hero.Harness.Step(2);
        Assert.True(f.Shoot());
        Assert.Equal(ally.maxHealth, ally.curHealth);
        // Still 8: hitting an ally raises no target event from the player either.
        Assert.Equal(8, targets.Count);
    }

    [Fact]
    public void A_shot_vehicle_takes_the_weapons_damage_through_its_damage_entry()
    {
        using var f = new ArmedHero();
        var car = f.Vehicle(new Vector3(2f, 3f, 2f));
        f.Hero.Harness.Step(2);
        Assert.True(f.Shoot());
        // The vehicle loses exactly the weapon's damage, without the random spread allowed for a
        // person.
        Assert.Equal(1000f - Records.Get(Records.Pistol).damage, car.mHealth);
    }

    [Fact]
    public void Every_pellet_of_a_shot_is_a_ray_of_its_own()
    {
        using var f = new ArmedHero(Records.Shotgun);
        var car = f.Vehicle(new Vector3(30f, 30f, 1f));
        f.Hero.Harness.Step(2);
        var shotgun = Records.Get(Records.Shotgun);
        Assert.Equal(8, shotgun.bulletAmount);

        Assert.True(f.Shoot());

        // All eight pellets must land and each must deal full damage, so a single miss fails the
        // test. The magazine still loses just one round for the whole shot.
        Assert.Equal(1000f - shotgun.bulletAmount * shotgun.damage, car.mHealth);
        Assert.Equal(shotgun.magazineAmmo - 1, f.Weapon.curAmmo);
    }

    /// <summary>
    /// The crosshair's line decides the shot out to the weapon's range: the muzzle sits beside and below the camera,
    /// so a ray aimed at a point short of the target passes it.
    /// </summary>
    [Theory]
    [InlineData(Records.Sniper, 40f, true)]
    [InlineData(Records.Sniper, 150f, true)]
    [InlineData(Records.Sniper, 350f, true)]
    [InlineData(Records.M16, 105f, true)]
    [InlineData(Records.M16, 150f, false)]
    public void A_shot_hits_what_the_crosshair_covers_within_the_weapons_range(int weapon, float distance, bool hits)
    {
        using var f = new ArmedHero(weapon);
        var cam = f.Hero.Rig.camObst!;
        var target = f.Person(Fraction.Enemy);
        // Puts the target on the camera's line, not the muzzle's. The small box set below leaves
        // little room for a shot that strays from that line.
        target.Transform.Position = cam.Position + cam.Forward * distance;
        target.GetComponent<Engine.Physics.BoxCollider>()!.Size = new Vector3(0.5f, 0.5f, 0.5f);
        f.Hero.Harness.Step(2);

        Assert.True(f.Shoot());

        // The M16 rows place the end of its range between 105 and 150, while the sniper rifle must
        // still reach 350.
        Assert.Equal(hits, target.curHealth < target.maxHealth);
    }
}
