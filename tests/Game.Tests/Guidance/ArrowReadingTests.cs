/*
 * Checks how the navigation arrow over the race car reads on the screen, rather than how it is
 * turned in the world. The real city scene is loaded and a checkpoint race started, so that the
 * car, the arrow and the camera are those of the game. A target is then placed ahead, behind and
 * to the right of the car, and the two ends of the arrow are projected through the camera and
 * compared.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using Ostrel;

namespace Game.Tests.Guidance;

/// <summary>The arrow over the race car, seen through the vehicle camera the player sees it with.</summary>
public class ArrowReadingTests
{
    [Fact]
    public void Seen_from_behind_the_arrow_over_the_car_shows_its_head_above_its_tail_for_a_target_ahead_below_for_one_behind_and_right_for_one_to_the_right()
    {
        using var h = new Harness();
        h.Runtime.Prefs.SetInt("FirstPlay", 1);
        h.Runtime.Scenes.Register(2, "City", Ostrel.Content.City.CityScene.Build);
        h.Runtime.Scenes.LoadNow(2);
        h.StepSeconds(2f);
        RepeatMissionManager.inst!.StartMission(RepeatMissions.CarPoints, 0);
        var nav = NavigationArrow.inst!;
        Assert.True(h.StepUntil(() => Minimap.isTorvik && nav.arrowTorvik!.GameObject.ActiveSelf, 600));
        h.StepSeconds(2f);
        var car = GameManager.instance!.player!.Parent!.Root;
        var model = nav.arrowTorvik!.GetChild(0);
        var target = new GameObject(h.Scene, "far point").Transform;

        // Where the head lies from the tail on the screen, in pixels.
        Vector2 HeadFromTail(float ahead, float right)
        {
            // The offset uses the car's own axes, so the result does not depend on which way the
            // car faces in the city.
            target.Position = car.Position + car.Forward * ahead + car.Right * right;
            nav.target = target;
            h.Step(2);
            var camera = GameManager.instance!.cam!.cam!;
            // The model points along its local Z, so its ends are taken half a unit to either side
            // of its centre.
            var head = camera.WorldToScreenPoint(model.TransformPoint(new Vector3(0f, 0f, 0.5f)));
            var tail = camera.WorldToScreenPoint(model.TransformPoint(new Vector3(0f, 0f, -0.5f)));
            return new Vector2(head.X - tail.X, head.Y - tail.Y);
        }

        Assert.True(HeadFromTail(80f, 0f).Y > 5f);
        Assert.True(HeadFromTail(-80f, 0f).Y < -5f);
        var right = HeadFromTail(0f, 80f);
        // For a target on the right the head must lie well to the right, and the sideways part
        // must outweigh the vertical one.
        Assert.True(right.X > 20f && MathF.Abs(right.Y) < right.X);
    }
}
