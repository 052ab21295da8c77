namespace Ostrel;

/// <summary>On-screen pedals and the get-in requests that the vehicle code reads.</summary>
public sealed partial class GameManager
{
    public static float accelFwd;
    public static float accelBack;
    public static float steerAmount;
    public static bool shift;
    public static bool brake;
    public static bool driving;
    public static bool helicFlying;
    public static bool tank;
    public static bool boat;

    private float drivingTimer;

    /// <summary>Seconds left before another get-in request is taken.</summary>
    internal float DrivingTimer => drivingTimer;

    public void VehicleAccelForward(float amount) => accelFwd = amount;
    public void VehicleAccelBack(float amount) => accelBack = amount;
    public void VehicleSteer(float amount) => steerAmount = amount;
    public void VehicleHandBrake(bool HBrakeing) => brake = HBrakeing;
    public void VehicleShift(bool Shifting) => shift = Shifting;

    /// <summary>
    /// Get-in and get-out buttons: 0/1 car or motorbike in/out, 2/3 helicopter, 4/5 tank, 6/7 boat. A request is
    /// taken only when no cool-down runs (3 s after a car request, 1 s after the others); others are dropped.
    /// </summary>
    public void GetInOut(int value)
    {
        if (value is < 0 or > 7 || drivingTimer != 0f) return;
        var request = value % 2 == 0;
        switch (value / 2)
        {
            case 0: driving = request; break;
            case 1: helicFlying = request; break;
            case 2: tank = request; break;
            default: boat = request; break;
        }
        drivingTimer = value <= 1 ? 3f : 1f;
    }

    /// <summary>The class-wide control fields start cleared in every city visit.</summary>
    private static void ResetControls()
    {
        accelFwd = accelBack = steerAmount = 0f;
        shift = brake = false;
        driving = helicFlying = tank = boat = false;
    }
}
