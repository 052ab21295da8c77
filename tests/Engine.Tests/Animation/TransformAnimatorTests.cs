/*
 * Checks that a TransformAnimator on a root object animates a child found by name, relative to the
 * child's rest pose. Door builds two states, switched by a bool through zero-length transitions,
 * and the test opens the door, freezes game time midway, lets it finish and shuts it. Position
 * ramps add to the rest value while scale ramps multiply it.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Animation;

public class TransformAnimatorTests
{
    private static AnimatorController Door()
    {
        var c = new AnimatorController("door").AddBool("up");
        var layer = c.AddLayer("Base");
        // Shut writes the neutral values, offset 0 and factor 1, which is what brings position and
        // scale back to rest.
        var shut = layer.AddState("Shut", new TransformClip("shut", 0.1f)
            .Ramp(TransformProperty.PositionY, "Panel", 0f, 0f).Ramp(TransformProperty.ScaleY, "Panel", 1f, 1f));
        var open = layer.AddState("Open", new TransformClip("open", 1f)
            .Ramp(TransformProperty.PositionY, "Panel", 0f, 3f).Ramp(TransformProperty.RotationX, "Panel", 0f, -90f)
            .Ramp(TransformProperty.ScaleY, "Panel", 1f, 0.25f));
        shut.AddTransition("Open", 0f).When("up");
        open.AddTransition("Shut", 0f).WhenNot("up");
        return c;
    }

    [Fact]
    public void A_bool_state_moves_turns_and_scales_a_named_child_from_its_rest_pose_in_game_time_and_back()
    {
        using var h = new Harness();
        var root = new GameObject("garage");
        // This name must match the one in the clips' ramps, or the animator has no child to move.
        var panel = new GameObject("Panel");
        panel.Transform.SetParent(root.Transform);
        panel.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        panel.Transform.LocalScale = new Vector3(1f, 2f, 1f);
        var door = root.Add<TransformAnimator>(a => a.Controller = Door());
        h.Step();
        Assert.Equal(new Vector3(1f, 2f, 0f), panel.Transform.LocalPosition);

        door.SetBool("up", true);
        h.StepSeconds(0.5f);
        // Halfway through the 1 s ramp the offset is about 1.5, so Y is near 2 + 1.5 = 3.5.
        Assert.InRange(panel.Transform.LocalPosition.Y, 2.5f, 4.5f);
        Time.Scale = 0f;
        var held = panel.Transform.LocalPosition.Y;
        h.StepSeconds(0.3f);
        Assert.Equal(held, panel.Transform.LocalPosition.Y);
        Time.Scale = 1f;
        h.StepSeconds(0.7f);
        // The unfrozen time is now 1.2 s, past the clip's end: Y holds at 2 + 3 = 5, and scale Y
        // at 2 * 0.25 = 0.5.
        Assert.Equal(5f, panel.Transform.LocalPosition.Y, 3);
        Assert.Equal(1f, panel.Transform.LocalPosition.X, 3);
        Assert.Equal(new Vector3(1f, 0.5f, 1f), panel.Transform.LocalScale);
        // A quarter turn about X lays the up axis along Z; either sign is accepted.
        Assert.True(Vector3.Dot(panel.Transform.Up, Vector3.UnitZ) > 0.99f || Vector3.Dot(panel.Transform.Up, -Vector3.UnitZ) > 0.99f);

        door.SetBool("up", false);
        h.Step(2);
        Assert.Equal(new Vector3(1f, 2f, 0f), panel.Transform.LocalPosition);
        Assert.Equal(new Vector3(1f, 2f, 1f), panel.Transform.LocalScale);
    }
}
