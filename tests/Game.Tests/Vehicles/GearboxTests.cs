/*
 * Checks the gearbox of the car control, first by calling ShiftUp and ShiftDown directly, then
 * through the pedals with the car on the road. Gear 0 is reverse, or neutral while NeutralGear is
 * set, and 5 is the highest gear. Only the manual box stops at neutral: from 1, shifting down
 * gives neutral and then reverse, while the automatic goes straight from 1 to 0.
 */
using Ostrel;

namespace Game.Tests.Vehicles;

public class GearboxTests
{
    public enum Shift { Up, Down }

    /// <summary>(automatic, gear, neutral before, shift, gear, neutral after).</summary>
    public static TheoryData<bool, int, bool, Shift, int, bool> Shifts => new()
    {
        { true, 1, false, Shift.Up, 2, false },
        { true, 3, false, Shift.Down, 2, false },
        { true, 0, false, Shift.Up, 1, false },
        { true, 1, false, Shift.Down, 0, false },
        { true, 0, false, Shift.Down, 0, false },
        { true, 5, false, Shift.Up, 5, false },
        { false, 0, true, Shift.Up, 1, false },
        { false, 0, false, Shift.Up, 0, true },
        { false, 0, true, Shift.Down, 0, false },
        { false, 0, false, Shift.Down, 0, false },
        { false, 1, false, Shift.Down, 0, true },
        { false, 3, false, Shift.Down, 2, false },
        { false, 2, false, Shift.Up, 3, false },
        { false, 5, false, Shift.Up, 5, false },
    };

    [Theory]
    [MemberData(nameof(Shifts))]
    public void Shifts_move_through_reverse_neutral_and_the_gears(bool automatic, int gear, bool neutral, Shift shift, int expectedGear,
        bool expectedNeutral)
    {
        using var f = new CarFixture(tune: c => c.carSetting.automaticGear = automatic);
        f.Harness.Step();
        // The shift delay is cleared along with setting the gear, so that no earlier shift can
        // block the one under test.
        var c = f.Control;
        (c.currentGear, c.NeutralGear, c.shiftDelay) = (gear, neutral, 0f);
        if (shift == Shift.Up) c.ShiftUp();
        else c.ShiftDown();
        Assert.Equal((expectedGear, expectedNeutral), (c.currentGear, c.NeutralGear));
    }

    [Theory]
    [InlineData(Shift.Up, 1f)]
    [InlineData(Shift.Down, 0.1f)]
    public void A_shift_waits_out_the_delay_of_the_last_one(Shift shift, float delay)
    {
        using var f = new CarFixture(tune: c => c.carSetting.automaticGear = false);
        f.Harness.Step();
        var c = f.Control;
        // Starting in the middle leaves room for two shifts either way, so a refused shift cannot
        // be mistaken for the end of the range.
        c.currentGear = 3;
        void Take()
        {
            if (shift == Shift.Up) c.ShiftUp();
            else c.ShiftDown();
        }
        Take();
        var after = c.currentGear;
        f.Harness.StepSeconds(delay * 0.5f);
        Take();
        Assert.Equal(after, c.currentGear);
        // Brings the total to 1.1 delays: an upshift is refused after 0.5 s and accepted after 1.1
        // s.
        f.Harness.StepSeconds(delay * 0.6f);
        Take();
        Assert.NotEqual(after, c.currentGear);
    }

    [Fact]
    public void Backing_from_rest_drops_into_reverse_up_to_the_backward_limit_with_the_engine_audible()
    {
        using var f = new CarFixture(position: new(0f, 0.3f, 200f));
        f.Settle();
        // Starts in first, so reverse has to be picked by the control itself.
        f.Control.currentGear = 1;
        f.Drive(2f, accel: -1f);
        Assert.Equal(0, f.Control.currentGear);
        Assert.True(f.ForwardSpeed < -3f, $"reversing at {f.ForwardSpeed}");
        Assert.True(f.Reverse.Enabled && f.Reverse.Intensity == 8f);
        f.Drive(14f, accel: -1f);
        var limit = f.Control.carSetting.LimitBackwardSpeed;
        // A limit of 20 would accept speeds from 17 to 22.
        Assert.InRange(f.Control.speed, limit * 0.85f, limit * 1.1f);
        Assert.True(f.Control.motorRPM > 500f, $"engine speed {f.Control.motorRPM}");
        Assert.True(f.Engine.Pitch > 0.6f, $"pitch {f.Engine.Pitch}");

        f.Drive(3f, accel: 1f);
        Assert.True(f.Control.currentGear >= 1);
    }

    [Fact]
    public void An_engine_speed_past_5500_reads_as_5200_in_the_next_step()
    {
        using var f = new CarFixture();
        f.Settle();
        f.Control.motorRPM = 6000f;
        f.Harness.Step();
        Assert.Equal(5200f, f.Control.motorRPM);
        f.Harness.Step();
        // Once back in range the speed decays by 5 percent in a step, from 5200 to 4940, compared
        // here to the whole number.
        Assert.Equal(5200f * 0.95f, f.Control.motorRPM, 0);
    }
}
