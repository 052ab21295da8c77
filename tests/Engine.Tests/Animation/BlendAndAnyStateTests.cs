/*
 * Checks two ways an animator picks its pose: a blend tree driven by two floats, and a transition
 * that can start from any state. Each test builds a controller, puts it on a fixture figure, sets
 * parameters and steps the harness before reading the result. Blends are read from the arm bone,
 * transitions from the current state of layer 0.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Animation;

public class BlendAndAnyStateTests
{
    /// <summary>
    /// Hold keys the arm at minus armDegrees, so the sign is turned back here. Wrapping comes
    /// first: an angle read as 320 becomes -40 and then 40.
    /// </summary>
    private static float ArmPitch(Skeleton s) => -MathX.WrapAngle(s.GetBone(HumanBone.RightUpperArm)!.LocalEulerAngles.X);

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 0f, 40f)]
    [InlineData(0f, 1f, 80f)]
    [InlineData(0.5f, 0f, 20f)]
    [InlineData(0f, 0.5f, 40f)]
    public void A_two_dimensional_blend_tree_mixes_its_children_by_where_the_pair_of_values_lies(float x, float y, float arm)
    {
        using var h = new Harness();
        var c = new AnimatorController("plane").AddFloat("x").AddFloat("y");
        // The children sit at the corners (0, 0), (1, 0) and (0, 1) with arms at 0, 40 and 80
        // degrees. Halfway to a corner gives half its angle: (0.5, 0) gives 20 and (0, 0.5) gives
        // 40.
        c.AddLayer("Base").AddState("Move", new BlendTree2D("x", "y")
            .Add(AnimationFixture.Hold("centre"), 0f, 0f)
            .Add(AnimationFixture.Hold("right", armDegrees: 40f), 1f, 0f)
            .Add(AnimationFixture.Hold("forward", armDegrees: 80f), 0f, 1f));
        var (_, anim, skeleton) = AnimationFixture.Figure(c);
        anim.SetFloat("x", x);
        anim.SetFloat("y", y);
        h.Step();
        Assert.Equal(arm, ArmPitch(skeleton), 1);
    }

    [Fact]
    public void An_any_state_transition_leaves_every_state_on_its_value_and_does_not_restart_its_target()
    {
        using var h = new Harness();
        var c = new AnimatorController("seat").AddInt("status").AddBool("walk");
        var layer = c.AddLayer("Base");
        layer.AddState("Idle", AnimationFixture.Hold("idle"));
        layer.AddState("Walk", AnimationFixture.Hold("walk")).AddTransition("Idle", 0f).WhenNot("walk");
        layer.FindState("Idle")!.AddTransition("Walk", 0f).When("walk");
        layer.AddState("Seated", AnimationFixture.Hold("seated", length: 2f, loop: false));
        layer.AddAnyStateTransition("Seated", 0f).Equal("status", 3);
        var (_, anim, _) = AnimationFixture.Figure(c);

        // The figure is moved on to Walk first, so that the any-state transition is tried from a
        // state that does not itself lead to Seated.
        anim.SetBool("walk", true);
        h.Step(3);
        Assert.True(anim.CurrentState(0).IsName("Walk"));
        anim.SetInt("status", 3);
        h.Step(2);
        Assert.True(anim.CurrentState(0).IsName("Seated"));

        // The condition still holds, but the state runs on instead of starting over.
        h.StepSeconds(1f);
        // One second of the two-second clip is about 0.5. A state restarted on each frame would
        // stay near 0.
        Assert.True(anim.CurrentState(0).NormalizedTime > 0.45f);
        Assert.Empty(h.Errors);
    }
}
