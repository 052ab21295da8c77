/*
 * Checks two moving pointers: the garage arrow, which spins while travelling between two marks,
 * and the interface arrow, which bobs towards a mark. Each test builds its objects by hand, sets
 * speeds that give easy numbers and compares positions after a known time. The first runs in game
 * time, the second with the time scale at 0.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Ostrel;

namespace Game.Tests.Guidance;

public class MarkerTests
{
    [Fact]
    public void The_garage_arrow_spins_about_its_holders_up_and_shuttles_between_its_two_points()
    {
        using var h = new Harness();
        var holder = new GameObject(h.Scene, "holder");
        Transform Mark(string name, float y)
        {
            var t = new GameObject(h.Scene, name, holder.Transform).Transform;
            t.LocalPosition = new Vector3(0f, y, 0f);
            return t;
        }
        var low = Mark("low", 4f);
        var high = Mark("high", 5f);
        var arrow = Mark("arrow", 0f);
        holder.Add<ArrowRotate>(a =>
        {
            a.arrow = arrow;
            a.start = low;
            a.end = high;
            a.speedRot = 90f;
            a.speedPos = 1f;
        });
        // The arrow was created at height 0, so 4 shows that it is put on its start mark as soon
        // as it is added.
        Assert.Equal(4f, arrow.Position.Y, 4);

        // Half a second at 90 degrees and 1 unit per second gives a turn of 45 degrees and a
        // height of 4 + 0.5.
        h.StepSeconds(0.5f);
        Assert.Equal(4.5f, arrow.Position.Y, 1);
        Assert.Equal(45f, arrow.EulerAngles.Y, 0);
        Assert.Equal(Vector3.UnitY, arrow.Up);
        // After 1.1 seconds in all the arrow has met the top at 5 and come back about 0.1, to
        // roughly 4.9.
        h.StepSeconds(0.6f);
        Assert.True(arrow.Position.Y < 5f && arrow.Position.Y > 4.8f, $"{arrow.Position.Y}: back down after the top");
    }

    [Fact]
    public void The_interface_arrow_bobs_up_to_its_mark_and_back_in_real_time_and_rests_again_when_shown()
    {
        using var h = new Harness();
        var canvas = UIBuilder.Canvas(h.Scene, "canvas");
        var top = UIBuilder.Node(canvas.RectTransform, "top");
        top.LocalPosition = new Vector3(0f, 30f, 0f);
        var node = UIBuilder.Node(canvas.RectTransform, "arrow");
        node.LocalPosition = new Vector3(0f, 10f, 0f);
        node.GameObject.Add<Arrow>(a =>
        {
            a.upRT = top;
            a.speed = 5f;
        });
        // With game time stopped, only an arrow driven by real time can move at all.
        Time.Scale = 0f;

        var highest = 0f;
        for (var i = 0; i < 120; i++)
        {
            h.Step();
            highest = MathF.Max(highest, node.LocalPosition.Y);
        }
        // The arrow must come close to its mark at 30 without passing it.
        Assert.InRange(highest, 29f, 30f);
        Assert.True(h.StepUntil(() => node.LocalPosition.Y < 11f, 120));
        Assert.True(h.StepUntil(() => node.LocalPosition.Y > 25f, 120));

        // It is hidden while above 25, so a height of exactly 10 on showing proves a reset to the
        // resting place.
        node.GameObject.SetActive(false);
        node.GameObject.SetActive(true);
        Assert.Equal(10f, node.LocalPosition.Y);
        Time.Scale = 1f;
    }
}
