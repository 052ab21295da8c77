using System.Numerics;
using Engine.Core;

namespace Engine.Input;

/// <summary>The current runtime's input: named axes and buttons, raw keys, mouse and fingers.</summary>
public static class Input
{
    public static InputSystem System => Runtime.Current.GetSystem<InputSystem>();
    private static DeviceState Device => System.Device;

    /// <summary>A named axis, smoothed for keys (-1..1 for keys and sticks; pixels times scale for the mouse).</summary>
    public static float GetAxis(string name) => System.Virtual.Axis(name).Value;

    /// <summary>A named axis without key smoothing.</summary>
    public static float GetAxisRaw(string name) => System.Virtual.Axis(name).Raw;

    public static bool GetButton(string name) => System.Virtual.Button(name).Held;
    public static bool GetButtonDown(string name) => System.Virtual.Button(name).Pressed;
    public static bool GetButtonUp(string name) => System.Virtual.Button(name).Released;

    /// <summary>A key or mouse button; a mouse button pressed on the interface reads as up until let go.</summary>
    public static bool GetKey(Key key) => Device.IsDown(key) && !System.IsTakenByInterface(key);
    public static bool GetKeyDown(Key key) => Device.WasPressed(key) && !System.IsTakenByInterface(key);
    public static bool GetKeyUp(Key key) => Device.WasReleased(key) && !System.IsTakenByInterface(key);
    public static bool AnyKeyDown => Device.AnyKeyPressed;

    /// <summary>Pixels from the bottom-left corner of the screen.</summary>
    public static Vector2 MousePosition => Device.MousePosition;
    public static Vector2 MouseDelta => Device.MouseDelta;
    public static float MouseWheel => Device.Wheel;

    public static int TouchCount => Device.TouchCount;
    public static Touch GetTouch(int index) => Device.GetTouch(index);

    public static Vector2 ScreenSize => Device.ScreenSize;

    /// <summary>The game's request to hide and hold the cursor; see <see cref="InputSystem.CursorCaptured"/>.</summary>
    public static bool CursorLocked
    {
        get => System.CursorLocked;
        set => System.CursorLocked = value;
    }

    public static bool CursorCaptured => System.CursorCaptured;
}
