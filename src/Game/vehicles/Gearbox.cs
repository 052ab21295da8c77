using Engine.Core;

namespace Ostrel;

/// <summary>The gearbox and engine curve the car and the motorbike models share.</summary>
public static class Gearbox
{
    /// <summary>The automatic gearbox's choice: +1 up, -1 down, 0 stay. From gear 1 it drops into reverse only below <paramref name="reverseBelow"/>.</summary>
    public static int Automatic(int gear, float accel, float speed, float motorRPM, bool brake, float shiftUpRPM, float shiftDownRPM, float reverseBelow)
    {
        if (gear == 1 && accel < 0f) return speed < reverseBelow ? -1 : 0;
        if (gear == 0 && accel > 0f) return speed < 5f ? 1 : 0;
        if (motorRPM > shiftUpRPM && accel > 0f && speed > 10f && !brake) return 1;
        return motorRPM < shiftDownRPM && gear >= 2 ? -1 : 0;
    }

    public static void ShiftUp(ref int gear, ref bool neutral, ref float shiftDelay, bool automatic, int gearCount)
    {
        var now = Time.SinceSceneLoad;
        if (now < shiftDelay || gear >= gearCount - 1) return;
        if (automatic || gear > 0) gear++;
        else if (neutral)
        {
            gear = 1;
            neutral = false;
        }
        else neutral = true;
        shiftDelay = now + 1f;
    }

    public static void ShiftDown(ref int gear, ref bool neutral, ref float shiftDelay, bool automatic)
    {
        var now = Time.SinceSceneLoad;
        if (now < shiftDelay || (gear == 0 && !neutral)) return;
        if (automatic) gear--;
        else if (gear == 0) neutral = false;
        else if (gear > 1) gear--;
        else
        {
            neutral = true;
            gear = 0;
        }
        shiftDelay = now + 0.1f;
    }

    /// <summary>The engine's efficiency at <paramref name="motorRPM"/> from a table of steps of <paramref name="step"/> rpm.</summary>
    public static float Efficiency(float motorRPM, float[] table, float step)
    {
        var index = (int)(motorRPM / step);
        if (index >= table.Length) index = table.Length - 1;
        if (index < 1) index = 0;
        return table[index];
    }

    /// <summary>Eases an exhaust flame's emission toward <paramref name="target"/>.</summary>
    public static void Emission(Engine.Rendering.ParticleSystem? ps, float target, float t)
    {
        if (ps == null) return;
        ps.EmissionRate = MathX.Lerp(ps.EmissionRate, target, t);
    }
}
