using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The raw devices of one frame: keys and mouse buttons, mouse position and movement, wheel and fingers.
/// Screen points are in pixels with the origin at the bottom-left corner and y up. Sources fill it at the start
/// of each frame between <see cref="BeginSample"/> and <see cref="EndSample"/>.
/// </summary>
public sealed class DeviceState
{
    public const int MaxTouches = 10;

    private readonly bool[] _down = new bool[(int)Key.Count];
    private readonly bool[] _wasDown = new bool[(int)Key.Count];
    private readonly bool[] _taken = new bool[(int)Key.Count];
    private readonly (int Id, Vector2 Position)[] _raw = new (int, Vector2)[MaxTouches];
    private readonly (int Id, Vector2 Position)[] _previous = new (int, Vector2)[MaxTouches];
    private readonly Touch[] _touches = new Touch[MaxTouches * 2];
    private int _rawCount, _previousCount, _touchCount;
    private Vector2 _lastMouse;
    private Vector2 _explicitDelta;
    private bool _hasExplicitDelta;

    public Vector2 ScreenSize { get; set; } = new(1280, 720);
    public Vector2 MousePosition { get; private set; }
    public Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel notches turned this frame; positive away from the user.</summary>
    public float Wheel { get; private set; }

    /// <summary>True while the mouse is inside the window (or while a test drives it).</summary>
    public bool MousePresent { get; set; } = true;

    /// <summary>The window has the keyboard focus (always, without a window).</summary>
    public bool Focused { get; set; } = true;

    public int TouchCount => _touchCount;
    public Touch GetTouch(int index) => _touches[index];

    public bool IsDown(Key key) => _down[(int)key] && !_taken[(int)key];
    public bool WasPressed(Key key) => _down[(int)key] && !_wasDown[(int)key] && !_taken[(int)key];
    public bool WasReleased(Key key) => !_down[(int)key] && _wasDown[(int)key] && !_taken[(int)key];

    /// <summary>
    /// Takes the key for one reader (keyboard focus): until it is released, everything read after this call sees
    /// it up, with no press and no release.
    /// </summary>
    public void Consume(Key key) => _taken[(int)key] = true;

    public bool AnyKeyPressed
    {
        get
        {
            for (var i = 1; i < _down.Length; i++)
                if (_down[i] && !_wasDown[i] && !_taken[i]) return true;
            return false;
        }
    }

    /// <summary>Starts a frame: every key reads up until a source reports it down.</summary>
    public void BeginSample()
    {
        for (var i = 0; i < _taken.Length; i++)
            if (!_down[i]) _taken[i] = false;
        Array.Copy(_down, _wasDown, _down.Length);
        Array.Clear(_down);
        Wheel = 0f;
        _lastMouse = MousePosition;
        _hasExplicitDelta = false;
        _explicitDelta = Vector2.Zero;
        Array.Copy(_raw, _previous, _rawCount);
        _previousCount = _rawCount;
        _rawCount = 0;
    }

    public void SetDown(Key key)
    {
        if (key is > Key.None and < Key.Count) _down[(int)key] = true;
    }

    public void SetMousePosition(Vector2 position) => MousePosition = position;

    /// <summary>Movement reported by the device itself (a locked cursor moves without a position).</summary>
    public void AddMouseDelta(Vector2 delta)
    {
        _explicitDelta += delta;
        _hasExplicitDelta = true;
    }

    public void AddWheel(float notches) => Wheel += notches;

    /// <summary>Reports a finger that is on the screen this frame.</summary>
    public void AddTouch(int fingerId, Vector2 position)
    {
        if (_rawCount == MaxTouches) return;
        for (var i = 0; i < _rawCount; i++)
            if (_raw[i].Id == fingerId) return;
        _raw[_rawCount++] = (fingerId, position);
    }

    /// <summary>Ends a frame's sampling: mouse movement and the phases of the fingers.</summary>
    public void EndSample()
    {
        MouseDelta = _hasExplicitDelta ? _explicitDelta : MousePosition - _lastMouse;
        _touchCount = 0;
        for (var i = 0; i < _rawCount; i++)
        {
            var (id, position) = _raw[i];
            var before = FindPrevious(id);
            if (before < 0)
                _touches[_touchCount++] = new Touch(id, position, Vector2.Zero, TouchPhase.Began);
            else
            {
                var delta = position - _previous[before].Position;
                var phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
                _touches[_touchCount++] = new Touch(id, position, delta, phase);
            }
        }
        for (var i = 0; i < _previousCount; i++)
        {
            var (id, position) = _previous[i];
            if (!IsRaw(id)) _touches[_touchCount++] = new Touch(id, position, Vector2.Zero, TouchPhase.Ended);
        }
    }

    private int FindPrevious(int id)
    {
        for (var i = 0; i < _previousCount; i++)
            if (_previous[i].Id == id) return i;
        return -1;
    }

    private bool IsRaw(int id)
    {
        for (var i = 0; i < _rawCount; i++)
            if (_raw[i].Id == id) return true;
        return false;
    }
}
