/*
 * Checks the inverse kinematics pass: hand goals in and out of reach, and look-at limited by a
 * clamp. Goals is the receiver; the animator calls it during a step and it copies its fields into
 * the hand and look-at goals. A test therefore sets the fields first, steps, and then reads the
 * bones. With all weights at their default of zero, a step leaves the plain animated pose, which
 * serves as the reference.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Animation;

public class IKTests
{
    private sealed class Goals : Component, IAnimatorIK
    {
        public Vector3 HandTarget;
        public float HandWeight;
        public Vector3 LookTarget;
        public float LookWeight;
        public float Clamp;
        public readonly List<int> Layers = new();

        /// <summary>
        /// The goals are written again on each call, so a changed field takes effect at the next
        /// step.
        /// </summary>
        public void OnAnimatorIK(int layerIndex)
        {
            Layers.Add(layerIndex);
            var anim = GetComponent<Animator>()!;
            var hand = anim.Hand(IKHand.Right);
            hand.Position = HandTarget;
            hand.PositionWeight = HandWeight;
            hand.Rotation = Quaternion.Identity;
            hand.RotationWeight = HandWeight;
            anim.LookAt.Position = LookTarget;
            anim.LookAt.Set(LookWeight, body: 0.3f, head: 1f, eyes: 1f, clamp: Clamp);
        }
    }

    private static AnimatorController Controller()
    {
        var c = new AnimatorController("ik");
        var layer = c.AddLayer("Base");
        // Upper has no IK pass, so the receiver should hear of layer 0 alone.
        layer.IKPass = true;
        layer.AddState("Idle", AnimationFixture.Hold("idle", armDegrees: 10f));
        c.AddLayer("Upper").AddState("Empty");
        return c;
    }

    [Fact]
    public void A_hand_goal_within_reach_is_met_at_weight_one_and_ignored_at_weight_zero()
    {
        using var h = new Harness();
        var (model, anim, skeleton) = AnimationFixture.Figure(Controller());
        // Moving and turning the model shows that goals are in world space; at the origin a mix-up
        // with local space would go unnoticed.
        model.Transform.SetPositionAndRotation(new Vector3(3f, 0f, -2f), MathX.FromEuler(0f, 40f, 0f));
        var goals = model.Add<Goals>();
        h.Step();
        var hand = skeleton.GetBone(HumanBone.RightHand)!;
        var shoulder = skeleton.GetBone(HumanBone.RightUpperArm)!.Position;
        var animated = hand.Position;

        // The offset is about 0.39 long, inside the arm's reach of roughly 0.54, so the hand can
        // arrive exactly.
        goals.HandTarget = shoulder + model.Transform.TransformDirection(new Vector3(0.1f, -0.15f, 0.35f));
        goals.HandWeight = 1f;
        h.Step();
        Assert.True(Vector3.Distance(hand.Position, goals.HandTarget) < 0.01f);
        Assert.True(MathX.Angle(hand.Rotation, Quaternion.Identity) < 0.5f);
        // Two steps so far, one call in each, both for layer 0.
        Assert.Equal(new[] { 0, 0 }, goals.Layers);

        goals.HandWeight = 0f;
        h.Step();
        // At weight zero the hand must be back at its animated place, with nothing left over from
        // the solved frame.
        Assert.True(Vector3.Distance(hand.Position, animated) < 1e-4f);
    }

    [Fact]
    public void A_goal_out_of_reach_stretches_the_arm_toward_it()
    {
        using var h = new Harness();
        var (model, _, skeleton) = AnimationFixture.Figure(Controller());
        var goals = model.Add<Goals>();
        h.Step();
        var shoulder = skeleton.GetBone(HumanBone.RightUpperArm)!.Position;
        goals.HandTarget = shoulder + new Vector3(0f, 0f, 2f);
        goals.HandWeight = 1f;
        h.Step();
        var hand = skeleton.GetBone(HumanBone.RightHand)!.Position;
        Assert.True(MathX.Angle(hand - shoulder, Vector3.UnitZ) < 1f);
        // The target is 2 away, so the distance reached is the length of the nearly straight arm.
        Assert.InRange(Vector3.Distance(hand, shoulder), 0.53f, 0.541f);
    }

    [Theory]
    [InlineData(0f, 90f)]
    [InlineData(1f, IKSolver.TightestClampDegrees)]
    public void Look_at_beyond_the_clamp_is_limited(float clamp, float expectedYaw)
    {
        using var h = new Harness();
        var (model, _, skeleton) = AnimationFixture.Figure(Controller());
        var goals = model.Add<Goals>();
        var head = skeleton.GetBone(HumanBone.Head)!;
        // The target lies straight along +X from a head that faces +Z, a yaw of 90 degrees. Clamp
        // 0 lets the head turn all the way; clamp 1 stops it at TightestClampDegrees.
        goals.LookTarget = head.Position + new Vector3(5f, 0f, 0f);
        goals.LookWeight = 1f;
        goals.Clamp = clamp;
        h.Step();
        Assert.Equal(expectedYaw, AnimationFixture.Yaw(head.Forward), 1);
        // The eyes must end up with the head and not turn on past the limit by themselves.
        Assert.InRange(AnimationFixture.Yaw(skeleton.GetBone(HumanBone.LeftEye)!.Forward), expectedYaw - 1f, expectedYaw + 1f);
        // The body took part of the turn.
        Assert.InRange(AnimationFixture.Yaw(skeleton.GetBone(HumanBone.Chest)!.Forward), 5f, expectedYaw * 0.5f);
    }
}
