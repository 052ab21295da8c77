/*
 * Checks two conditions under which held keys must not act on the hero: fire held with a melee
 * weapon stops his walk, and the static driving flag suppresses aiming, running and shooting. Both
 * tests press keys on a HeroFixture, step simulated time and then read his speed, his state flags
 * or a count kept by shootEvent.
 */
using Engine.Input;
using Ostrel;

namespace Game.Tests.Characters;

public sealed class InputGateTests
{
    private static readonly Weapon Fist = new() { id = 0, weaponType = WeaponType.melee, fireRate = 0.5f };

    [Fact]
    public void Holding_fire_with_the_fist_stops_the_walk_until_it_is_let_go()
    {
        using var f = new HeroFixture(setup: x =>
        {
            x.States.r_manager!.all_weapons = [Fist];
            x.States.startWeaponID = Fist.id;
        });
        f.Keys.Press(Key.W);
        f.Harness.StepSeconds(1f);
        Assert.True(f.FlatSpeed > 3.9f);

        f.Keys.Press(Key.MouseLeft);
        f.Harness.StepSeconds(1f);
        Assert.True(f.FlatSpeed < 0.05f, $"{f.FlatSpeed:F3} m/s while punching");

        f.Keys.Release(Key.MouseLeft);
        f.Harness.StepSeconds(1f);
        Assert.True(f.FlatSpeed > 3.9f);
    }

    [Fact]
    public void While_the_hero_drives_aim_fire_and_run_are_ignored()
    {
        using var f = new HeroFixture();
        var shots = 0;
        f.States.shootEvent += (_, _, _, _) => shots++;
        // The flag is static and outlives the fixture, so the finally block has to clear it even
        // when an assertion fails; otherwise later tests would start with the hero driving.
        GameManager.driving = true;
        try
        {
            f.Keys.Press(Key.W);
            f.Keys.Press(Key.LeftShift);
            f.Keys.Press(Key.MouseRight);
            f.Keys.Press(Key.MouseLeft);
            f.Harness.StepSeconds(1f);
            Assert.False(f.States.states.isAiming);
            Assert.False(f.States.states.isRunning);
            Assert.Equal(0, shots);
        }
        finally
        {
            GameManager.driving = false;
        }
    }
}
