/*
 * Checks the navigation arrows and their distance readout, and the hovering marker, in small
 * scenes built by hand. ArrowRig wires a NavigationArrow to an on-foot arrow, a vehicle arrow, a
 * target and a meter; tests call RotateOnOff and then step the harness, because the arrows and the
 * text are updated by the step and not by the call. Which arrow shows depends on the static
 * Minimap.isTorvik, which outlives a test and so is set and put back.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Ostrel;

namespace Game.Tests.Guidance;

public class GuidanceArrowTests
{
    [Theory]
    [InlineData(5.4f, "05 m")]
    [InlineData(7.2f, "07 m")]
    [InlineData(123.4f, "123 m")]
    public void The_readout_shows_whole_metres_with_two_digits_at_least(float distance, string shown)
    {
        using var h = new Harness();
        var rig = new ArrowRig(h);
        // The target lies straight along Z from the on-foot arrow, so the distance between them is
        // exactly the given number.
        rig.Target.Position = rig.OnFoot.Position + new Vector3(0f, 0f, distance);

        rig.Arrow.RotateOnOff(rig.Target, true);
        h.Step();

        Assert.Equal(shown, rig.Readout.Content);
    }

    [Fact]
    public void The_arrow_in_use_follows_the_vehicle_camera_turns_to_the_target_and_switching_off_hides_everything()
    {
        using var h = new Harness();
        var rig = new ArrowRig(h);
        rig.Target.Position = new Vector3(30f, 0f, 0f);
        Minimap.isTorvik = false;

        rig.Arrow.RotateOnOff(rig.Target, true);
        // Switching on shows the meter at once but leaves its text empty until the first step has
        // measured a distance.
        Assert.Equal("", rig.Readout.Content);
        Assert.True(rig.Meter.ActiveSelf);
        h.Step();
        Assert.True(rig.OnFoot.GameObject.ActiveSelf);
        Assert.False(rig.OverVehicle.GameObject.ActiveSelf);
        var toTarget = Vector3.Normalize(rig.Target.Position - rig.OnFoot.Position);
        // A dot product above 0.9999 means the arrow is less than one degree off the direction to
        // the target.
        Assert.True(Vector3.Dot(rig.OnFoot.Forward, toTarget) > 0.9999f);

        // The flag is changed while guidance is running, so the swap of arrows has to happen
        // without another RotateOnOff.
        Minimap.isTorvik = true;
        rig.Target.Position = new Vector3(0f, 0f, -40f);
        h.Step();
        Assert.False(rig.OnFoot.GameObject.ActiveSelf);
        Assert.True(rig.OverVehicle.GameObject.ActiveSelf);
        toTarget = Vector3.Normalize(rig.Target.Position - rig.OverVehicle.Position);
        Assert.True(Vector3.Dot(rig.OverVehicle.Forward, toTarget) > 0.9999f);

        rig.Arrow.RotateOnOff(null, false);
        h.Step();
        Assert.False(rig.Arrow.rotate);
        Assert.False(rig.OnFoot.GameObject.ActiveSelf);
        Assert.False(rig.OverVehicle.GameObject.ActiveSelf);
        Assert.False(rig.Meter.ActiveSelf);
        Minimap.isTorvik = false;
    }

    [Fact]
    public void The_hovering_marker_keeps_a_world_height_and_leaves_the_shared_generator_alone()
    {
        // Runs six seconds from the same seed, with or without a marker, and returns the next
        // three shared random numbers. If the marker drew even one from that generator, the two
        // results would differ.
        float[] After(bool marker)
        {
            using var h = new Harness(seed: 7);
            if (marker)
            {
                var parent = new GameObject(h.Scene, "raised point");
                parent.Transform.Position = new Vector3(0f, 10f, 0f);
                var gem = new GameObject(h.Scene, "gem", parent.Transform);
                var wiggle = gem.Add<ArrowWiggle>(w => w.idleLift = new FloatCurve(new(0f, 2f), new(1f, 2f)));
                h.StepSeconds(6f);
                // The parent stands at height 10, so a height applied locally would put the gem
                // above that. The value of 2.73 shows that the parent's height is not added.
                Assert.Equal(2.73f, gem.Transform.Position.Y, 3);
                Assert.NotEqual(Quaternion.Identity, gem.Transform.Rotation);
            }
            else h.StepSeconds(6f);
            return [Rng.Value, Rng.Value, Rng.Value];
        }

        Assert.Equal(After(marker: false), After(marker: true));
    }

    [Fact]
    public void The_on_foot_arrow_rises_over_the_rotor_mast_while_the_hero_sits_in_the_helicopter_and_comes_back_down_after()
    {
        using var h = new Harness();
        var hero = new GameObject(h.Scene, "hero").Transform;
        var arrow = new GameObject(h.Scene, "arrow", hero).Transform;
        arrow.LocalPosition = new Vector3(0f, 2.3f, 1.1f);
        var car = new GameObject(h.Scene, "car").Transform;
        var carSeat = new GameObject(h.Scene, "seat", car).Transform;
        var heli = new GameObject(h.Scene, "helicopter");
        // The helicopter is told from the car by this component on the seat's parent; the car has
        // a seat as well but must not raise the arrow.
        heli.Add<HelicopterController>();
        var heliSeat = new GameObject(h.Scene, "seat", heli.Transform).Transform;
        var navigation = new GameObject(h.Scene, "navigation").Add<NavigationArrow>(a => a.arrow = arrow);
        navigation.RotateOnOff(new GameObject(h.Scene, "target").Transform, true);

        // The seats are changed in one run, a null seat meaning on foot. The helicopter comes up
        // twice so that a lift added again on each entry, or not fully taken back, would show: the
        // height goes from 2.3 to 3.8 and must return to 2.3.
        foreach (var (seat, height) in new (Transform?, float)[] { (heliSeat, 3.8f), (null, 2.3f), (carSeat, 2.3f), (heliSeat, 3.8f), (null, 2.3f) })
        {
            hero.SetParent(seat);
            h.Step();
            Assert.Equal(height, arrow.LocalPosition.Y, 3);
            Assert.Equal(1.1f, arrow.LocalPosition.Z, 3);
        }
    }

    private sealed class ArrowRig
    {
        public ArrowRig(Harness h)
        {
            OnFoot = Obj(h, "arrow", new Vector3(0f, 2f, 1f));
            OverVehicle = Obj(h, "arrow torvik", new Vector3(0f, 3f, 0f));
            // Both arrows and the meter start hidden, so a test that finds one showing knows that
            // NavigationArrow turned it on.
            OnFoot.GameObject.SetActive(false);
            OverVehicle.GameObject.SetActive(false);
            Target = Obj(h, "target", Vector3.Zero);
            Meter = new GameObject(h.Scene, "meter");
            // The label sits under the meter, and NavigationArrow is handed only the meter, so the
            // text has to be found through it.
            Readout = new GameObject(h.Scene, "label", Meter.Transform).Add<Text>();
            Meter.SetActive(false);
            Arrow = new GameObject(h.Scene, "navigation").Add<NavigationArrow>(a =>
            {
                a.arrow = OnFoot;
                a.arrowTorvik = OverVehicle;
                a.meter = Meter;
            });
        }

        public NavigationArrow Arrow { get; }
        public Transform OnFoot { get; }
        public Transform OverVehicle { get; }
        public Transform Target { get; }
        public GameObject Meter { get; }
        public Text Readout { get; }

        private static Transform Obj(Harness h, string name, Vector3 at)
        {
            var t = new GameObject(h.Scene, name).Transform;
            t.Position = at;
            return t;
        }
    }
}
