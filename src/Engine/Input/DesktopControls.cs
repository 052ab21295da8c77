namespace Engine.Input;

/// <summary>
/// The default table of named axes and buttons for keyboard and mouse. On-screen widgets feed the same names.
/// The README lists it for players; keep the two in step.
/// </summary>
public static class DesktopControls
{
    private const float MousePerPixel = 0.1f;
    private const float LookPadPerPixel = 5f;
    private const float AimPerPixel = 0.05f;

    public static InputBindings Create() => new()
    {
        Axes =
        [
            Keys("Horizontal", Key.D, Key.A, Key.Right, Key.Left),
            Keys("Vertical", Key.W, Key.S, Key.Up, Key.Down),
            // Looking takes the mouse only while the cursor is captured; a free cursor is for pointing.
            new AxisBinding("Mouse X", AxisSource.MouseX) { Scale = MousePerPixel, LockedCursorOnly = true },
            new AxisBinding("Mouse Y", AxisSource.MouseY) { Scale = MousePerPixel, LockedCursorOnly = true },
            new AxisBinding("Mouse ScrollWheel", AxisSource.Wheel) { Scale = 0.1f },

            // The on-screen look pad, the shop turntable and the tank: the mouse counts while the cursor is locked.
            new AxisBinding("CNMouseX", AxisSource.MouseX) { Scale = LookPadPerPixel, LockedCursorOnly = true },
            new AxisBinding("CNMouseY", AxisSource.MouseY) { Scale = LookPadPerPixel, LockedCursorOnly = true },
            Keys("CNShopX", Key.E, Key.Q, Key.Right, Key.Left),
            Keys("TankVer", Key.W, Key.S),
            Keys("TankHor", Key.D, Key.A),
            Keys("TankHor2", Key.Right, Key.Left),
            Keys("TankVer2", Key.Up, Key.Down),
            new AxisBinding("TankHor2", AxisSource.MouseX) { Scale = AimPerPixel, LockedCursorOnly = true },
            new AxisBinding("TankVer2", AxisSource.MouseY) { Scale = AimPerPixel, LockedCursorOnly = true },
        ],
        Buttons =
        [
            new("Fire", Key.MouseLeft),
            new("Zoom", Key.MouseRight),
            new("Run", Key.LeftShift),
            new("Crouch", Key.C, Key.LeftControl),
            new("Reload", Key.R),
            new("Use", Key.F),
            new("Pause", Key.Escape),
            new("Map", Key.M),
            new("Help", Key.F1),

            new("HandBrake", Key.Space),
            new("Boost", Key.LeftShift),
            new("PoliceLight", Key.L),
            new("Job", Key.E),

            new("HUp", Key.Space),
            new("HDown", Key.LeftControl, Key.C),
            new("HForward", Key.W, Key.Up),
            new("HBack", Key.S, Key.Down),
            new("HLeft", Key.A, Key.Left),
            new("HRight", Key.D, Key.Right),

            new("FireTank", Key.MouseLeft),
            new("SwitchGunTank", Key.Q),
        ],
    };

    private static AxisBinding Keys(string name, Key positive, Key negative, Key altPositive = Key.None, Key altNegative = Key.None) =>
        new(name) { Positive = positive, Negative = negative, AltPositive = altPositive, AltNegative = altNegative };
}
