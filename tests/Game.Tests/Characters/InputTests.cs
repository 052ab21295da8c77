/*
 * Checks how key input becomes hero actions over simulated time: firing from a tap, stamina use,
 * the switch between crouch and run, and crosshair spread. The tests let the fixture run for half
 * a second, press or tap keys, step the harness and read state flags or UI values. Pressed keys
 * stay down until released, and several checks depend on that.
 */
using Engine.Core;
using Engine.Input;
using Ostrel;

namespace Game.Tests.Characters;

public sealed class InputTests
{
    [Fact]
    public void A_tap_while_not_aiming_raises_the_weapon_then_fires_exactly_once()
    {
        using var f = new HeroFixture();
        f.Harness.StepSeconds(0.5f);
        var shots = new List<float>();
        f.States.shootEvent += (_, _, _, _) => shots.Add(Time.GameTime);
        // Shot times are taken from the same game clock, so the later subtraction gives the
        // simulated delay between tap and shot.
        var tapped = Time.GameTime;
        f.Keys.Tap(Key.MouseLeft);
        f.Harness.Step();
        Assert.True(f.States.states.isAiming);
        Assert.Empty(shots);

        // This runs well past the 0.4 s limit, so a second shot from the same tap would also be
        // caught.
        f.Harness.StepSeconds(1.5f);
        Assert.Single(shots);
        Assert.InRange(shots[0] - tapped, 0.3f, 0.4f);
        Assert.Equal(HeroFixture.Pistol.magazineAmmo - 1, f.States.curWeapon!.curAmmo);
    }

    [Fact]
    public void Running_with_the_stick_centred_drains_no_stamina()
    {
        using var f = new HeroFixture();
        var canvas = Engine.UI.UIBuilder.Canvas(f.Harness.Scene, "Canvas");
        var bar = Engine.UI.UIBuilder.Slider(canvas.RectTransform, "Stamina", 0f, 1f, 1f);
        f.Input.p_manager = f.Hero.Add<PlayerManager>(p => p.player = f.States);
        f.Input.p_manager.sprintUI = new Sprint { sliderSp = bar };
        f.Harness.StepSeconds(0.5f);

        f.Keys.Press(Key.LeftShift);
        f.Harness.StepSeconds(1f);
        Assert.False(f.States.states.isRunning);
        Assert.Equal(1f, bar.Value);

        f.Keys.Press(Key.W);
        f.Harness.StepSeconds(1f);
        Assert.True(f.States.states.isRunning);
        // The bar starts full at 1, so one second of running costs about 0.3 of it.
        Assert.InRange(bar.Value, 0.65f, 0.75f);
    }

    [Fact]
    public void Crouch_stops_a_run_and_running_on_stands_the_hero_up()
    {
        using var f = new HeroFixture();
        f.Harness.StepSeconds(0.5f);
        f.Keys.Press(Key.W);
        f.Keys.Press(Key.LeftShift);
        f.Harness.StepSeconds(0.5f);
        Assert.True(f.States.states.isRunning);

        f.Keys.Tap(Key.LeftControl);
        f.Harness.Step();
        Assert.True(f.States.states.isCrouching);
        Assert.False(f.States.states.isRunning);

        // W and LeftShift were never released, so the crouch lasts only briefly: within two steps
        // the run resumes and clears both the state flag and the shared crouch variable.
        f.Harness.Step(2);
        Assert.True(f.States.states.isRunning);
        Assert.False(f.States.states.isCrouching);
        Assert.False(f.Input.p_references.isCrouching.value);
    }

    [Fact]
    public void Held_fire_while_moving_never_shows_the_crosshair_wider_than_its_maximum()
    {
        // Even a shot on each of the 180 steps would leave 320 of the 500 rounds, so the magazine
        // can't run dry during the loop.
        using var f = new HeroFixture(setup: x => x.States.r_manager!.all_weapons =
            [new Weapon { id = 1, magazineAmmo = 500, fireRate = 0.05f, weaponType = WeaponType.rifle }]);
        var crosshair = f.Hero.Add<Crosshair>(c => c.targetSpread = f.Input.p_references.targetSpread);
        f.Harness.StepSeconds(0.5f);
        f.Keys.Press(Key.MouseLeft);
        f.Keys.Press(Key.W);
        var widest = 0f;
        for (var i = 0; i < 180; i++)
        {
            f.Harness.Step();
            widest = MathF.Max(widest, crosshair.CurrentSpread.X);
        }
        // The lower bound proves that the spread really grew; without it, a crosshair that never
        // moved would pass.
        Assert.InRange(widest, 170f, 180f);

        f.Keys.ReleaseAll();
        f.Harness.StepSeconds(8f);
        Assert.Equal(crosshair.defaultSpread.X, crosshair.CurrentSpread.X, 2f);
    }
}
