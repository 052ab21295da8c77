/*
 * Changes currentGear and NeutralGear through the Gearbox helpers, called by the physics step for
 * an automatic box and by Update's keys for a manual one.
 */
namespace Ostrel;

public sealed partial class VehicleControl
{
    private void AutomaticGearbox()
    {
        var s = carSetting;
        var step = Gearbox.Automatic(currentGear, accel, speed, motorRPM, brake, s.shiftUpRPM, s.shiftDownRPM, reverseBelow: 5f);
        if (step > 0) ShiftUp();
        else if (step < 0) ShiftDown();
    }

    public void ShiftUp() => Gearbox.ShiftUp(ref currentGear, ref NeutralGear, ref shiftDelay, carSetting.automaticGear, carSetting.gears.Length);

    public void ShiftDown() => Gearbox.ShiftDown(ref currentGear, ref NeutralGear, ref shiftDelay, carSetting.automaticGear);
}
