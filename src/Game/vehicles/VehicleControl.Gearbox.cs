using Engine.Core;

namespace Ostrel;

public sealed partial class VehicleControl
{
    private void AutomaticGearbox()
    {
        var s = carSetting;
        if (currentGear == 1 && accel < 0f)
        {
            if (speed < 5f) ShiftDown();
        }
        else if (currentGear == 0 && accel > 0f)
        {
            if (speed < 5f) ShiftUp();
        }
        else if (motorRPM > s.shiftUpRPM && accel > 0f && speed > 10f && !brake) ShiftUp();
        else if (motorRPM < s.shiftDownRPM && currentGear >= 2) ShiftDown();
    }

    public void ShiftUp()
    {
        var now = Time.SinceSceneLoad;
        if (now < shiftDelay || currentGear >= carSetting.gears.Length - 1) return;
        if (carSetting.automaticGear || currentGear > 0) currentGear++;
        else if (NeutralGear)
        {
            currentGear = 1;
            NeutralGear = false;
        }
        else NeutralGear = true;
        shiftDelay = now + 1f;
    }

    public void ShiftDown()
    {
        var now = Time.SinceSceneLoad;
        if (now < shiftDelay || (currentGear == 0 && !NeutralGear)) return;
        if (carSetting.automaticGear) currentGear--;
        else if (currentGear == 0) NeutralGear = false;
        else if (currentGear > 1) currentGear--;
        else
        {
            NeutralGear = true;
            currentGear = 0;
        }
        shiftDelay = now + 0.1f;
    }
}
