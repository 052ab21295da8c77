using System.Numerics;
using Engine.Core;

namespace Engine.Input;

/// <summary>
/// Scripted devices for tests and scripted runs. Changes take effect at the start of the next frame: a key
/// pressed now reads as pressed in the next frame and held until released; a tap holds it for one frame.
/// </summary>
public sealed class InputDriver : IInputSource
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _taps = new();
    private readonly Dictionary<int, Vector2> _fingers = new();
    private Vector2? _mouse;
    private Vector2 _mouseDelta;
    private float _wheel;

    /// <summary>Adds a driver to the runtime's input.</summary>
    public static InputDriver Attach(Runtime runtime)
    {
        var driver = new InputDriver();
        runtime.GetSystem<InputSystem>().AddSource(driver);
        return driver;
    }

    public Vector2? ScreenSize { get; set; }

    public void Press(Key key) => _held.Add(key);
    public void Release(Key key) => _held.Remove(key);

    /// <summary>Down for exactly the next frame.</summary>
    public void Tap(Key key) => _taps.Add(key);

    public void MoveMouse(Vector2 position) => _mouse = position;

    /// <summary>Moves the mouse relative to where it is; with a locked cursor only the movement counts.</summary>
    public void MoveMouseBy(Vector2 delta)
    {
        _mouseDelta += delta;
        if (_mouse is { } p) _mouse = p + delta;
    }

    public void Scroll(float notches) => _wheel += notches;

    /// <summary>Moves the mouse to a point and taps the left button there.</summary>
    public void Click(Vector2 position)
    {
        MoveMouse(position);
        Tap(Key.MouseLeft);
    }

    public void TouchDown(int finger, Vector2 position) => _fingers[finger] = position;

    public void TouchMove(int finger, Vector2 position)
    {
        if (_fingers.ContainsKey(finger)) _fingers[finger] = position;
    }

    public void TouchUp(int finger) => _fingers.Remove(finger);

    public void ReleaseAll()
    {
        _held.Clear();
        _taps.Clear();
        _fingers.Clear();
    }

    void IInputSource.Sample(DeviceState device)
    {
        if (ScreenSize is { } size) device.ScreenSize = size;
        foreach (var k in _held) device.SetDown(k);
        foreach (var k in _taps) device.SetDown(k);
        _taps.Clear();
        if (_mouse is { } m) device.SetMousePosition(m);
        if (_mouseDelta != Vector2.Zero)
        {
            device.AddMouseDelta(_mouseDelta);
            _mouseDelta = Vector2.Zero;
        }
        if (_wheel != 0f)
        {
            device.AddWheel(_wheel);
            _wheel = 0f;
        }
        foreach (var (finger, position) in _fingers) device.AddTouch(finger, position);
    }
}
