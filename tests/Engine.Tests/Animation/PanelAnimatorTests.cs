/*
 * Drives a PanelAnimator against a plain in-memory rectangle and checks the pose it writes there.
 * Banner builds a controller of two states that a bool switches with zero-length transitions, and
 * Rect supplies the rest position the clips are offset from. The tests set the bool, step the
 * Harness and read the rectangle back.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Animation;

public class PanelAnimatorTests
{
    private sealed class Rect : IPanelTarget
    {
        public Vector2 Position { get; set; } = new(100f, 50f);
        public Vector2 Scale { get; set; } = Vector2.One;
        public float RotationZ { get; set; }
        public float Alpha { get; set; } = 1f;
    }

    private static AnimatorController Banner()
    {
        var c = new AnimatorController("banner").AddBool("open");
        var layer = c.AddLayer("Base");
        var hidden = layer.AddState("Hidden", new PanelClip("hidden", 0.1f).Move(new(0f, -200f), new(0f, -200f)).Fade(0f, 0f));
        var up = layer.AddState("Up", new PanelClip("up", 0.5f).Move(new(0f, -200f), Vector2.Zero).Fade(0f, 1f).Scale(0.5f, 1f));
        hidden.AddTransition("Up", 0f).When("open");
        up.AddTransition("Hidden", 0f).WhenNot("open");
        return c;
    }

    [Fact]
    public void A_state_moves_scales_and_fades_its_rectangle_in_real_time_while_the_game_is_paused()
    {
        using var h = new Harness();
        var rect = new Rect();
        var panel = new GameObject("banner").Add<PanelAnimator>(p =>
        {
            p.Controller = Banner();
            p.Target = rect;
        });
        h.Step();
        // Hidden holds an offset of (0, -200) from the rest position, so Y is 50 - 200 = -150 and
        // X stays 100.
        Assert.Equal(new Vector2(100f, -150f), rect.Position);
        Assert.Equal(0f, rect.Alpha);

        // With the time scale at zero, progress below can only come from unscaled time.
        Time.Scale = 0f;
        panel.SetBool("open", true);
        h.Step();
        h.StepSeconds(0.25f);
        Assert.InRange(rect.Alpha, 0.3f, 0.7f);
        Assert.InRange(rect.Position.Y, -150f, 50f);
        // 0.25 s and 0.3 s together run past the 0.5 s clip, so the end pose must be held exactly.
        h.StepSeconds(0.3f);
        Assert.Equal(new Vector2(100f, 50f), rect.Position);
        Assert.Equal(Vector2.One, rect.Scale);
        Assert.Equal(1f, rect.Alpha);

        // The bool is still true, so Hidden is left again within the same step and Up is current
        // afterwards. Only clearing the bool lets Hidden stay.
        panel.Play("Hidden");
        h.Step();
        Assert.True(panel.CurrentState(0).IsName("Up"));
        panel.SetBool("open", false);
        h.Step();
        Assert.Equal(0f, rect.Alpha);
    }

    [Fact]
    public void An_enabled_panel_animator_holds_its_first_state_pose_before_its_first_frame()
    {
        using var h = new Harness();
        var rect = new Rect();
        new GameObject("banner").Add<PanelAnimator>(p =>
        {
            p.Controller = Banner();
            p.Target = rect;
        });
        // The frame that draws a freshly woken scene comes before the animation step.
        Assert.Equal(new Vector2(100f, -150f), rect.Position);
        Assert.Equal(0f, rect.Alpha);
    }
}
