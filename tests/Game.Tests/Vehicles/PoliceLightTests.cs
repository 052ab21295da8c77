/*
 * Checks two light effects of the police car over time: the bar, whose blue and red brightness
 * pulse against each other, and the beacon sprite, which swaps colour on a timer. xUnit creates
 * the class anew for each test, so the constructor registers the templates in a fresh harness
 * before Car instantiates one, and Dispose closes it. The tests step frame by frame, 60 to the
 * second, and compare values before and after.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.Vehicles;

namespace Game.Tests.Vehicles;

public sealed class PoliceLightTests : IDisposable
{
    private readonly Harness h = new();

    public PoliceLightTests() => VehicleTemplates.Register(h.Runtime.Templates);

    public void Dispose() => h.Dispose();

    /// <summary>A police car standing alone, its despawner off so it stays without a hero.</summary>
    private static GameObject Car()
    {
        var car = World.Instantiate(PoliceCarTemplate.Name, Vector3.Zero, Quaternion.Identity)!;
        car.GetComponent<DestroyGameObject>()!.Enabled = false;
        // The test scene is given no ground, so a kinematic body keeps the car from falling.
        car.GetComponent<Engine.Physics.RigidBody>()!.IsKinematic = true;
        return car;
    }

    [Fact]
    public void A_lit_bar_pulses_blue_between_a_tenth_and_six_tenths_with_red_taking_the_rest_and_goes_dark_at_once()
    {
        var light = Car().GetComponent<PoliceLight>()!;
        light.LightOff();
        Assert.Equal((0f, 0f), (light.blue!.Brightness, light.red!.Brightness));
        light.LightOnOff();
        Assert.Equal((0.9f, 0.2f), (light.blue.Brightness, light.red.Brightness));

        float low = 1f, high = 0f;
        var turns = 0;
        var falling = true;
        for (var i = 0; i < 180; i++)
        {
            var before = light.blue.Brightness;
            h.Step();
            var now = light.blue.Brightness;
            // Blue starts at 0.9, above the range it settles in, so the first 31 steps are left
            // out of low and high.
            if (i > 30)
            {
                low = MathF.Min(low, now);
                high = MathF.Max(high, now);
            }
            if ((now < before) != falling) { falling = !falling; turns++; }
            // Blue at 0.6 leaves 0.1 for red; while blue is above 0.7, red is held at 0.
            Assert.Equal(MathF.Max(0f, 0.7f - now), light.red.Brightness, 4);
        }
        Assert.InRange(low, 0.05f, 0.1f);
        Assert.InRange(high, 0.6f, 0.65f);
        Assert.True(turns >= 4, $"{turns} turns in 3 s");

        light.LightOnOff();
        Assert.False(light.work);
        Assert.Equal((0f, 0f), (light.blue.Brightness, light.red.Brightness));
        h.Step(10);
        Assert.Equal((0f, 0f), (light.blue.Brightness, light.red.Brightness));
    }

    [Fact]
    public void The_beacon_sprite_starts_blue_and_swaps_colour_a_little_after_each_half_second()
    {
        var car = Car();
        var flash = car.GetComponentInChildren<PoliceFlashingLight>()!;
        var sprite = flash.GetComponent<SpriteRenderer>()!;
        Assert.Equal(flash.blue, sprite.Color);
        var changes = new List<(int Frame, Color Colour)>();
        for (var i = 1; i <= 130; i++)
        {
            var before = sprite.Color;
            h.Step();
            if (sprite.Color != before) changes.Add((i, sprite.Color));
        }
        Assert.Equal([flash.red, flash.blue, flash.red, flash.blue], changes.Select(c => c.Colour));
        // Half a second is 30 frames, and each swap may add one frame of delay: the first comes at
        // 30 to 31, the fourth at 120 to 124.
        for (var k = 0; k < changes.Count; k++) Assert.InRange(changes[k].Frame, 30 * (k + 1), 31 * (k + 1));
    }
}
