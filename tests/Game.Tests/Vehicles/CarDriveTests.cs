/*
 * Times the fixture's car from rest up to 100 on the speed read-out and back down to 1 on the
 * brake pedal, in slices of 0.1 s, and holds both times to a range.
 */
using Ostrel;
using Xunit.Abstractions;

namespace Game.Tests.Vehicles;

public class CarDriveTests(ITestOutputHelper output)
{
    [Fact]
    public void Full_throttle_climbs_the_gears_and_the_brake_pedal_stops_the_car()
    {
        using var f = new CarFixture();
        f.Settle();
        Assert.True(f.Body.Velocity.Length() < 0.05f, "the car creeps at rest");
        var seconds = 0f;
        // The time cap ends the loop for a car that never gets there; the range check then fails
        // it.
        while (f.Control.speed < 100f && seconds < 20f)
        {
            f.Drive(0.1f);
            seconds += 0.1f;
        }
        output.WriteLine($"0-100 in {seconds:F1} s, gear {f.Control.currentGear}");
        Assert.InRange(seconds, 6f, 14f);
        Assert.True(f.Control.currentGear >= 4, $"gear {f.Control.currentGear}");
        Assert.Equal(f.Control.speed, f.AI.vehicleSpeed);

        seconds = 0f;
        while (f.Control.speed > 1f && seconds < 10f)
        {
            f.Drive(0.1f, accel: -1f);
            seconds += 0.1f;
        }
        output.WriteLine($"stop in {seconds:F1} s");
        Assert.InRange(seconds, 0.5f, 5f);
    }
}
