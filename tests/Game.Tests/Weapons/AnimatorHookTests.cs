/*
 * Checks how a person holds a weapon: the IK weights of the hands and the look-at, where the
 * weapon points, and the timing of the recoil. Each test sets the state through StatesManager or
 * the keys, steps the harness so the animation can follow, and then reads the animator, the weapon
 * model or the hook. Person serves the tests that set states directly, while ArmedHero adds key
 * input for the rocket launcher test.
 */
using System.Numerics;
using Engine.Animation;
using Ostrel;

namespace Game.Tests.Weapons;

public sealed class AnimatorHookTests
{
    /// <summary>
    /// The angle rows bracket two limits: the right hand lets go somewhere between 0 and 70
    /// degrees, the look-at between 70 and 90. Without aiming, the sniper rifle keeps the left hand
    /// on while the pistol frees both.
    /// </summary>
    [Theory]
    // weapon, aiming, angle to the aim point, interacting -> right hand, left hand, look-at
    [InlineData(Records.Pistol, true, 0f, false, 1f, 1f, 1f)]
    [InlineData(Records.Pistol, false, 0f, false, 0f, 0f, 1f)]
    [InlineData(Records.Sniper, false, 0f, false, 0f, 1f, 1f)]
    [InlineData(Records.Pistol, true, 70f, false, 0f, 1f, 1f)]
    [InlineData(Records.Pistol, true, 90f, false, 0f, 1f, 0f)]
    [InlineData(Records.Fist, true, 0f, false, 0f, 0f, 1f)]
    [InlineData(Records.Sniper, true, 0f, true, 0f, 0f, 0f)]
    public void Hand_and_look_weights(int weapon, bool aiming, float angle, bool interacting, float right, float left, float look)
    {
        using var p = new Person(weapon);
        p.AimAngle = angle;
        p.States.states.isAiming = aiming;
        // Gives the weights time to settle, as they are compared to within 0.02.
        p.Harness.StepSeconds(2f);
        if (interacting)
        {
            p.States.Reload();
            // A full magazine does not reload, so it is emptied before the second call. Only two
            // frames follow, so the weights must drop to 0 almost at once.
            p.States.curWeapon!.curAmmo = 0;
            p.States.Reload();
            p.Harness.Step(2);
        }

        Assert.Equal(right, p.Animator.Hand(IKHand.Right).PositionWeight, 0.02f);
        Assert.Equal(left, p.Animator.Hand(IKHand.Left).PositionWeight, 0.02f);
        Assert.Equal(look, p.Animator.LookAt.Weight, 0.02f);
    }

    [Theory]
    [InlineData(Records.Shotgun)]
    [InlineData(Records.Sniper)]
    public void A_rifle_held_without_aiming_points_forward_and_down(int weapon)
    {
        using var p = new Person(weapon);
        p.States.states.isAiming = false;
        p.Harness.StepSeconds(2f);

        var barrel = p.States.curWeapon!.m_instance!.Transform.Forward;
        var body = p.States.Transform.Forward;
        // A dot product above 0.6 keeps the barrel within about 53 degrees of the body's forward.
        // The range for Y below then asks for a downward tilt of roughly 3 to 37 degrees.
        Assert.True(System.Numerics.Vector3.Dot(barrel, body) > 0.6f, $"barrel {barrel} against body {body}");
        Assert.InRange(barrel.Y, -0.6f, -0.05f);
    }

    [Fact]
    public void The_rocket_launcher_rides_the_right_shoulder_forward_and_out_of_the_chest_and_its_reload_keeps_the_left_hand_below_the_head()
    {
        using var a = new ArmedHero(Records.Launcher);
        var anim = a.States.anim!;
        var hero = a.States.Transform;
        var chest = anim.GetBone(HumanBone.Chest)!;
        // The figure's chest block around its bone: the tube may rest on it, its axis never inside it.
        var halfChest = new Vector3(0.18f, 0.15f, 0.105f);
        var chestCentre = new Vector3(0f, 0.12f, 0f);
        // Starts at the best possible or a harmless value, so each sample can only make it worse
        // and the asserts at the end cover all poses seen.
        var worst = (forward: 1f, inChest: -1f, handOverHead: -1f);
        void Sample()
        {
            var model = a.Weapon.m_instance!.Transform;
            // Eleven points along the tube's axis, from z = -0.4 to z = 0.5 in the model's space.
            for (var i = 0; i <= 10; i++)
            {
                var d = Vector3.Abs(chest.InverseTransformPoint(model.TransformPoint(new Vector3(0f, 0.06f, -0.4f + 0.09f * i))) - chestCentre);
                // The smallest margin to a face of the chest block, positive only when the point
                // is inside on all three axes. An offset of (0.1, 0.1, 0.2) gives margins 0.08,
                // 0.05 and -0.095, so the depth is -0.095 and the point is outside.
                var depth = MathF.Min(halfChest.X - d.X, MathF.Min(halfChest.Y - d.Y, halfChest.Z - d.Z));
                worst.inChest = MathF.Max(worst.inChest, depth);
            }
            worst.forward = MathF.Min(worst.forward, hero.InverseTransformDirection(model.Forward).Z);
            var over = anim.GetBone(HumanBone.LeftHand)!.Position.Y - anim.GetBone(HumanBone.Head)!.Position.Y;
            worst.handOverHead = MathF.Max(worst.handOverHead, over);
        }

        void Reload()
        {
            a.Weapon.curAmmo = 0;
            a.States.Reload();
            // Samples every 0.1 s for 1.6 s, so a bad pose in the middle of the reload is caught
            // as well as one at its end.
            for (var i = 0; i < 16; i++)
            {
                a.Hero.Harness.StepSeconds(0.1f);
                Sample();
            }
        }

        a.Hero.Harness.StepSeconds(1f);
        Sample();
        Reload();
        // Reloading straight from the aim drops the hand placement at once.
        a.Hero.Keys.Press(Engine.Input.Key.MouseRight);
        a.Hero.Harness.StepSeconds(0.6f);
        Sample();
        Reload();

        Assert.True(worst.forward > 0.85f, $"tube turned away: {worst}");
        Assert.True(worst.inChest < 0f, $"tube through the chest: {worst}");
        Assert.True(worst.handOverHead < 0f, $"left hand over the head: {worst}");
    }

    [Fact]
    public void A_recoil_lasts_a_third_of_a_second_and_a_second_shot_does_not_restart_it()
    {
        using var p = new Person(Records.Sniper);
        var hook = p.States.a_hook!;
        hook.RecoilAnim();
        var frames = 0;
        // The cap of 100 frames ends the loop if the recoil never finishes, and the range check on
        // the duration then fails.
        while (hook.recoilIsInit && frames < 100)
        {
            p.Harness.Step();
            frames++;
            // Fires again in the middle of the recoil, where a restart would show as a changed
            // recoilT.
            if (frames != 10) continue;
            var t = hook.recoilT;
            hook.RecoilAnim();
            Assert.Equal(t, hook.recoilT);
        }
        // At 60 frames a second the range admits 20 or 21 frames.
        Assert.InRange(frames / 60f, 0.32f, 0.35f);
        Assert.Equal(1f, hook.recoilT);
    }
}
