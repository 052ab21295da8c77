/*
 * Checks how a second animator layer combines with the base layer, and that a disabled animator
 * stops writing bones. The base blends two standing poses by the "blend" value; the upper layer
 * holds a raised arm, masked to the upper body. Its blending mode and weight vary by test. The
 * raised pose also bends the knee to 90, so a leak through the mask would show in the leg.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Animation;

public class LayerTests
{
    /// <summary>
    /// A single key at time 0 holds the pose for the whole clip, so results do not depend on when
    /// they are read.
    /// </summary>
    private static AnimationClip Pose(string name, float arm, float knee, float hipsDrop = 0f) =>
        new ClipBuilder(name, 1f, true)
            .Key(0f, HumanBone.RightUpperArm, arm, 0f, 0f)
            .Key(0f, HumanBone.LeftLowerLeg, knee, 0f, 0f)
            .Hips(0f, new Vector3(0f, -hipsDrop, 0f))
            .Build();

    private static AnimatorController Controller(LayerBlending blending, float weight)
    {
        var c = new AnimatorController("layers").AddFloat("blend");
        c.AddLayer("Base").AddState("Stand", new BlendTree1D("blend").Add(Pose("a", 0f, 10f), 0f).Add(Pose("b", 0f, 50f, 0.2f), 1f));
        var upper = c.AddLayer("Upper");
        upper.Mask = BoneMask.UpperBody;
        upper.Blending = blending;
        upper.DefaultWeight = weight;
        upper.AddState("Raise", Pose("raise", -60f, 90f));
        return c;
    }

    private static float Pitch(Transform t) => MathX.WrapAngle(t.LocalEulerAngles.X);

    [Fact]
    public void A_masked_override_layer_poses_only_its_bones_by_its_weight()
    {
        using var h = new Harness();
        var (_, anim, skeleton) = AnimationFixture.Figure(Controller(LayerBlending.Override, 0.5f));
        anim.SetFloat("blend", 0.5f);
        h.Step();
        // Half weight takes the arm halfway from 0 to -60. The masked knee keeps the base blend,
        // (10 + 50) / 2 = 30, and the hips drop by half of 0.2.
        Assert.Equal(-30f, Pitch(skeleton.GetBone(HumanBone.RightUpperArm)!), 1);
        Assert.Equal(30f, Pitch(skeleton.GetBone(HumanBone.LeftLowerLeg)!), 1);
        Assert.Equal(0.95f - 0.1f, skeleton.GetBone(HumanBone.Hips)!.LocalPosition.Y, 3);

        anim.SetLayerWeight(1, 1f);
        h.Step();
        Assert.Equal(-60f, Pitch(skeleton.GetBone(HumanBone.RightUpperArm)!), 1);
    }

    [Fact]
    public void An_additive_layer_adds_its_difference_from_the_bind_pose()
    {
        using var h = new Harness();
        var (_, anim, skeleton) = AnimationFixture.Figure(Controller(LayerBlending.Additive, 1f));
        anim.SetFloat("blend", 1f);
        h.Step();
        // The base arm is at 0, so adding the full difference of -60 gives -60; the knee keeps the
        // 50 of the base pose.
        Assert.Equal(-60f, Pitch(skeleton.GetBone(HumanBone.RightUpperArm)!), 1);
        Assert.Equal(50f, Pitch(skeleton.GetBone(HumanBone.LeftLowerLeg)!), 1);
    }

    [Fact]
    public void A_disabled_animator_leaves_the_bones_to_whoever_writes_them()
    {
        using var h = new Harness();
        var (_, anim, skeleton) = AnimationFixture.Figure(Controller(LayerBlending.Override, 1f));
        h.Step();
        anim.Enabled = false;
        var arm = skeleton.GetBone(HumanBone.RightUpperArm)!;
        // Written by hand after disabling; an animator still at work would overwrite it within the
        // five steps. Once enabled again, it takes the arm back in one step.
        arm.LocalRotation = MathX.FromEuler(0f, 0f, 45f);
        h.Step(5);
        Assert.Equal(45f, arm.LocalEulerAngles.Z, 2);
        anim.Enabled = true;
        h.Step();
        Assert.Equal(-60f, Pitch(arm), 1);
    }
}
