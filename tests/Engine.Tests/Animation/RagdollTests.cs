/*
 * Runs a human figure through one ragdoll cycle: posed by its animator, limp under physics, then
 * recovered. Control of the bones passes from the animator to the bodies and back, and the
 * animator's Enabled flag shows which side has it.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;

namespace Engine.Tests.Animation;

public class RagdollTests
{
    [Fact]
    public void A_ragdoll_follows_the_animation_then_falls_when_limp_and_drives_the_bones()
    {
        using var h = new Harness(frameTime: 0.02f);
        h.Runtime.GetSystem<PhysicsSystem>();
        var floor = new GameObject("floor");
        // Half the 1 m box height below zero, so the floor's top face lies at Y = 0 and the hip
        // heights below read as height above the floor.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Add<BoxCollider>(b => b.Size = new Vector3(50f, 1f, 50f));

        var c = new AnimatorController("stand");
        c.AddLayer("Base").AddState("Stand", AnimationFixture.Hold("stand", armDegrees: 20f));
        var (model, animator, skeleton) = AnimationFixture.Figure(c);
        var ragdoll = model.Add<HumanRagdoll>();
        ragdoll.Build(layer: 12);
        Assert.Equal(11, ragdoll.Ragdoll!.Bodies.Count);
        Assert.Equal(12, skeleton.GetBone(HumanBone.Head)!.GameObject.Layer);

        // 25 frames of 0.02 s are half a second, in which the hips must stay at standing height
        // although the bodies already exist.
        h.Step(25);
        var hips = skeleton.GetBone(HumanBone.Hips)!;
        Assert.Equal(0.95f, hips.Position.Y, 2);

        ragdoll.GoLimp(new Vector3(0f, 0f, -1f));
        Assert.False(animator.Enabled);
        h.StepSeconds(3f);
        Assert.True(hips.Position.Y < 0.35f, $"hips at {hips.Position.Y}");
        Assert.True(skeleton.GetBone(HumanBone.Head)!.Position.Y < 0.5f);
        // The first body and the hips bone must coincide within 1 cm, which shows that the bones
        // are being driven by the bodies after the fall.
        var body = ragdoll.Ragdoll.Bodies[0];
        Assert.True(Vector3.Distance(body.Position, hips.Position) < 0.01f);
        Assert.Empty(h.Errors);

        ragdoll.Recover();
        h.Step();
        Assert.True(animator.Enabled);
        Assert.False(ragdoll.IsLimp);
    }
}
