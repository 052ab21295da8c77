/*
 * Follows the hero's on-screen bars from his state, frame by frame. One test writes health, armour
 * and ammunition and reads the bars and counter after a step. The other drives the sprint bar with
 * held keys and measures how much it gains in a single frame, standing and walking.
 */
using Engine.Input;
using Ostrel;

namespace Game.Tests.Core;

public class HeroHudTests
{
    [Fact]
    public void Bars_and_ammunition_counter_follow_the_hero()
    {
        using var f = new HubFixture().Started();
        (f.States.curHealth, f.States.maxHealth, f.States.curArmor) = (50, 100, 25);
        f.States.EquipRuntimeWeapon(7);
        (f.Live(7).curAmmo, f.Live(7).curCarrying) = (12, 48);
        f.Harness.Step();
        // Health of 50 out of 100 fills 0.125, so a full health bar covers a quarter of its image;
        // armour of 25 fills 0.0625 on the same scale of 100.
        Assert.Equal((0.125f, 0.0625f), (f.Player.healthBar!.FillAmount, f.Player.armorBar!.FillAmount));
        Assert.Equal("12/48", f.Player.ammoText!.Content);
        // Weapon 0 is the melee record, which has no rounds to show, so the counter goes blank.
        f.States.EquipRuntimeWeapon(0);
        f.Harness.Step();
        Assert.Equal("", f.Player.ammoText.Content);
    }

    [Fact]
    public void Stamina_refills_twice_as_fast_standing_and_an_empty_bar_blinks_until_full()
    {
        using var f = new HubFixture().Started();
        // With 0.1 s frames the gains measured below mean 0.2 per second standing (0.02 a frame)
        // and 0.1 per second walking (0.01 a frame).
        f.Harness.FrameTime = 0.1f;
        f.Harness.StepSeconds(0.4f);
        var sprint = f.Player.sprintUI;
        var bar = sprint.sliderSp!;
        var group = sprint.canvasSp!;
        Assert.False(group.GameObject.ActiveSelf);
        // The bar is left almost empty so that a single running frame drains it to zero and locks
        // sprinting.
        bar.Value = 0.01f;
        f.Keys.Press(Key.LeftShift);
        f.Keys.Press(Key.W);
        f.Harness.Step();
        Assert.True(f.States.states.isRunning);
        Assert.True(group.GameObject.ActiveSelf);
        Assert.False(sprint.canSp);
        Assert.Equal(0f, bar.Value);
        f.Keys.Release(Key.LeftShift);
        f.Keys.Release(Key.W);
        // A few frames let the running state end, so the next frame measures only the standing
        // refill.
        f.Harness.Step(3);
        Assert.False(f.States.states.isRunning);
        var standing = bar.Value;
        f.Harness.Step();
        Assert.Equal(0.02f, bar.Value - standing, 4);
        Assert.InRange(group.Alpha, 0.2f, 0.9f);

        f.Keys.Press(Key.W);
        f.Harness.Step(3);
        var moving = bar.Value;
        f.Harness.Step();
        Assert.Equal(0.01f, bar.Value - moving, 4);

        f.Keys.Release(Key.W);
        // Refilling from empty takes 1 / 0.2 = 5 s when standing, so 6 s is enough.
        f.Harness.StepSeconds(6f);
        Assert.Equal(1f, bar.Value);
        Assert.True(sprint.canSp);
        Assert.Equal(1f, group.Alpha);
        Assert.False(group.GameObject.ActiveSelf);
    }
}
