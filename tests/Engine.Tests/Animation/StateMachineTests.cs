/*
 * Exercises the Animator's state machine: triggers, blends, cross-fades, normalised time and
 * parameters. Controller builds the shared graph, and each test puts a fresh copy on a figure from
 * AnimationFixture, changes parameters or requests a state, then steps the Harness at 60 frames a
 * second. Layer 0 is the single layer, so it is the index used in the state queries.
 */
using Engine.Animation;
using Engine.Testing;

namespace Engine.Tests.Animation;

public class StateMachineTests
{
    private static AnimatorController Controller()
    {
        var c = new AnimatorController("test")
            .AddTrigger("hit")
            .AddBool("walk")
            .AddFloat("speed");
        var layer = c.AddLayer("Base");
        var idle = layer.AddState("Idle", AnimationFixture.Hold("idle"));
        var walk = layer.AddState("Walk", AnimationFixture.Hold("walk", armDegrees: 30f));
        var hit = layer.AddState("Hit", AnimationFixture.Hold("hit", length: 0.5f, loop: false));
        // Once has no transitions in or out, so tests reach it by name and can let it run past its
        // end undisturbed.
        layer.AddState("Once", AnimationFixture.Hold("once", length: 2f, loop: false));
        idle.AddTransition("Hit", 0f).When("hit");
        idle.AddTransition("Walk", 0.25f).When("walk");
        walk.AddTransition("Idle", 0.25f).WhenNot("walk");
        // Hit needs no parameter to leave: it starts a 0.1 s blend to Idle when its 0.5 s clip has
        // played through once.
        hit.AddTransition("Idle", 0.1f).AtExitTime(1f);
        return c;
    }

    [Fact]
    public void A_trigger_is_consumed_by_the_one_transition_it_fires_and_waits_while_none_can_take_it()
    {
        using var h = new Harness();
        var (_, anim, _) = AnimationFixture.Figure(Controller());
        h.Step();
        anim.SetTrigger("hit");
        h.Step();
        Assert.True(anim.CurrentState(0).IsName("Hit"));
        // GetBool also reads a trigger, and false here means the transition has used it up.
        Assert.False(anim.GetBool("hit"));

        // Back to idle once the clip ends; the trigger does not fire a second time.
        Assert.True(h.StepUntil(() => anim.CurrentState(0).IsName("Idle") && !anim.IsInTransition(0), 120));
        h.Step(30);
        Assert.True(anim.CurrentState(0).IsName("Idle"));

        // Set while walking (no transition tests it): kept until idle can take it.
        anim.SetBool("walk", true);
        h.StepSeconds(0.5f);
        anim.SetTrigger("hit");
        h.Step(5);
        Assert.True(anim.GetBool("hit"));
        // The pending trigger must be cleared before the walk ends, or Idle would take it on
        // return and go to Hit.
        anim.ResetTrigger("hit");
        anim.SetBool("walk", false);
        h.StepSeconds(0.5f);
        Assert.True(anim.CurrentState(0).IsName("Idle"));
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void A_bool_change_reaches_its_state_within_the_transition_time()
    {
        using var h = new Harness();
        var (_, anim, _) = AnimationFixture.Figure(Controller());
        h.Step();
        anim.SetBool("walk", true);
        h.Step();
        // One frame is 1/60 s of a 0.25 s blend, so Walk is still the next state and not yet the
        // current one.
        Assert.True(anim.IsInTransition(0));
        Assert.True(anim.NextState(0).IsName("Walk"));
        h.StepSeconds(0.25f);
        Assert.False(anim.IsInTransition(0));
        Assert.True(anim.CurrentState(0).IsName("Walk"));
    }

    [Fact]
    public void Cross_fade_by_name_reaches_its_state_and_zero_duration_switches_at_once()
    {
        using var h = new Harness();
        var (_, anim, _) = AnimationFixture.Figure(Controller());
        h.Step();
        anim.CrossFade("Once", 0.2f);
        // No step lies between the request and this check: CrossFade sets the next state
        // immediately.
        Assert.True(anim.NextState(0).IsName("Once"));
        h.StepSeconds(0.2f);
        Assert.True(anim.CurrentState(0).IsName("Once"));
        Assert.False(anim.IsInTransition(0));

        // The last two arguments are the layer and the normalised start time. A zero duration
        // makes Walk current without a step, already halfway through its clip.
        anim.CrossFade("Walk", 0f, 0, 0.5f);
        var info = anim.CurrentState(0);
        Assert.True(info.IsName("Walk"));
        Assert.Equal(0.5f, info.NormalizedTime, 4);

        // An unknown state name is reported as one error and does not throw.
        anim.CrossFade("Nowhere", 0.1f);
        Assert.Single(h.Errors);
    }

    [Fact]
    public void Normalised_time_advances_by_frame_time_over_length_and_grows_past_one_on_a_non_looping_clip()
    {
        using var h = new Harness();
        var (_, anim, _) = AnimationFixture.Figure(Controller());
        anim.Play("Once");
        h.Step(30);
        // 30 frames are 0.5 s of a 2 s clip, which gives 0.25.
        Assert.Equal(30f / 60f / 2f, anim.CurrentState(0).NormalizedTime, 3);
        Assert.Equal(2f, anim.CurrentState(0).Length, 4);
        h.Step(150);
        // 180 frames in total are 3 s, and 3 / 2 = 1.5: the time is not clamped at the clip's end.
        Assert.Equal(1.5f, anim.CurrentState(0).NormalizedTime, 2);

        anim.Speed = 2f;
        h.Step(60);
        // At double speed 60 frames cover 2 s of clip, adding 1.0 to the earlier 1.5.
        Assert.Equal(2.5f, anim.CurrentState(0).NormalizedTime, 2);
    }

    [Fact]
    public void Parameter_ids_match_names_and_wrong_kinds_are_reported_once()
    {
        using var h = new Harness();
        var (_, anim, _) = AnimationFixture.Figure(Controller());
        anim.SetFloat(Animator.Hash("speed"), 0.7f);
        Assert.Equal(0.7f, anim.GetFloat("speed"));
        // Three calls of the wrong kind on the same bool yield one error, and the unknown name
        // below yields the second.
        for (var i = 0; i < 3; i++) anim.SetFloat("walk", 1f);
        anim.SetInt("missing", 2);
        Assert.Equal(2, h.Errors.Count);
        Assert.False(anim.GetBool("walk"));
    }

    [Fact]
    public void Damped_float_follows_its_target_smoothly()
    {
        using var h = new Harness();
        var (_, anim, _) = AnimationFixture.Figure(Controller());
        var previous = 0f;
        for (var i = 0; i < 12; i++)
        {
            // The arguments after the target are the damping time and the time step. The Harness
            // is not stepped here, so smoothing advances by the passed step alone.
            anim.SetFloat("speed", 1f, 0.15f, 1f / 60f);
            var v = anim.GetFloat("speed");
            // The strict bounds reject both a stall and an overshoot in the first 0.2 s.
            Assert.True(v > previous && v < 1f);
            previous = v;
        }
        for (var i = 0; i < 120; i++) anim.SetFloat("speed", 1f, 0.15f, 1f / 60f);
        Assert.Equal(1f, anim.GetFloat("speed"), 2);
    }
}
