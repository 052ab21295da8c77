/*
 * Checks how the figure in the main menu is turned, at two levels. The theory builds a lone figure
 * with RotatePlayer in a bare Harness and feeds a virtual axis, so it can compare exact numbers.
 * The fact runs the whole menu through MenuFixture and sends key and mouse input, so it compares
 * yaw angles with a tolerance and needs pauses long enough for the easing to settle.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Testing;
using Engine.UI;
using Ostrel;
using Ostrel.Content;
using Ostrel.MainMenu;

namespace Game.Tests.Menu;

public class MenuControlsTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(0.05f, 0f)]
    [InlineData(0.1f, 0f)]
    [InlineData(-0.1f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-2f, -1f)]
    public void The_figure_turns_by_the_eased_axis_in_degrees_per_frame_outside_the_dead_zone(float axis, float clamped)
    {
        using var h = new Harness();
        var figure = new GameObject(h.Scene, "Figure");
        var animator = HumanFigure.Build(figure, HumanOutfit.Hero[0]);
        var turn = figure.Add<RotatePlayer>(r =>
        {
            r.anima = animator;
            r.speedRotate = 4f;
        });
        Input.System.Virtual.Axis("Horizontal").Feed(axis);
        h.Step();
        // The raw axis is cut to -1..1 and zeroed up to and including 0.1, so -2 gives -1 and 0.1
        // gives 0.
        Assert.Equal(clamped, turn.rotate);
        // After one frame the eased value has moved by a share of 5/60 towards the axis: for 0.5
        // that is about 0.0417.
        Assert.Equal(clamped * Frame * 5f, turn.mRotate, 4);

        // Three seconds let the easing converge, so the next step turns at the full rate: 0.5 * 4
        // = 2 degrees. The measured angle has no sign, hence the Abs.
        h.StepSeconds(3f);
        Assert.Equal(clamped, turn.mRotate, 3);
        Assert.Equal(turn.mRotate, animator.GetFloat(HumanAnimator.Rotate), 4);
        var before = figure.Transform.Rotation;
        h.Step();
        var turned = MathX.Angle(before, figure.Transform.Rotation);
        Assert.Equal(MathF.Abs(clamped) * 4f, turned, 2);
    }

    [Fact]
    public void In_the_menu_A_and_D_and_a_drag_across_the_figure_turn_it_but_the_arrows_move_the_focus()
    {
        using var m = new MenuFixture();
        var figure = m.Scene.FindObjectOfType<RotatePlayer>()!.Transform;
        float Yaw() => figure.EulerAngles.Y;

        var start = Yaw();
        m.Keys.Press(Key.Right);
        m.Harness.Step(30);
        m.Keys.Release(Key.Right);
        m.Harness.Step(30);
        Assert.Equal(start, Yaw(), 3);
        Assert.Equal("Free Money", m.Focused);

        m.Keys.Press(Key.D);
        m.Harness.Step(40);
        m.Keys.Release(Key.D);
        // The turn eases out after the key is released, so the yaw is sampled only once it has
        // come to rest.
        m.Harness.Step(300);
        var afterKeys = Yaw();
        Assert.True(MathF.Abs(MathX.DeltaAngle(start, afterKeys)) > 20f);
        m.Harness.Step(30);
        Assert.Equal(afterKeys, Yaw(), 2);

        var area = m.Object("Turn Area").GetComponent<RectTransform>()!.ScreenRect;
        var from = new Vector2(area.X + area.Width * 0.3f, area.Center.Y);
        m.Keys.MoveMouse(from);
        m.Harness.Step();
        m.Keys.Press(Key.MouseLeft);
        m.Harness.Step();
        // One step per move lets the drag arrive as 30 separate movements, 360 pixels to the left
        // in all.
        for (var i = 0; i < 30; i++)
        {
            m.Keys.MoveMouseBy(new Vector2(-12f, 0f));
            m.Harness.Step();
        }
        m.Keys.Release(Key.MouseLeft);
        m.Harness.Step(60);
        Assert.True(MathF.Abs(MathX.DeltaAngle(afterKeys, Yaw())) > 20f);
    }
}
