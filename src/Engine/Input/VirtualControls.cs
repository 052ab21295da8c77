using Engine.Core;

namespace Engine.Input;

/// <summary>
/// A named axis: the strongest of its device bindings and of what on-screen widgets feed it. Widget feeds are
/// either held values (a stick's deflection) or movement of this frame only (a touch pad).
/// </summary>
public sealed class VirtualAxis
{
    private readonly List<AxisBinding> _bindings = new();
    private float[] _smoothed = [];
    private float _keyValue, _keyRaw, _held, _frameDelta;

    internal VirtualAxis(string name) => Name = name;

    public string Name { get; }

    public float Value => Strongest(_keyValue, _held + _frameDelta);
    public float Raw => Strongest(_keyRaw, _held + _frameDelta);

    internal void Bind(AxisBinding binding)
    {
        _bindings.Add(binding);
        Array.Resize(ref _smoothed, _bindings.Count);
    }

    internal void ClearBindings()
    {
        _bindings.Clear();
        _smoothed = [];
        _keyValue = _keyRaw = 0f;
    }

    /// <summary>Sets the widget deflection that stays until changed.</summary>
    public void Feed(float value) => _held = value;

    /// <summary>Adds widget movement that counts for the current frame only.</summary>
    public void FeedFrameDelta(float value) => _frameDelta += value;

    internal void Update(DeviceState device, InputSystem input, float dt)
    {
        var cursorLocked = input.CursorCaptured;
        var mouseFree = !input.InterfaceHoldsMouse;
        _frameDelta = 0f;
        _keyValue = _keyRaw = 0f;
        for (var i = 0; i < _bindings.Count; i++)
        {
            var b = _bindings[i];
            float raw, value;
            switch (b.Source)
            {
                case AxisSource.Keys:
                    raw = (KeyDown(device, b.Positive, b.AltPositive) ? 1f : 0f) - (KeyDown(device, b.Negative, b.AltNegative) ? 1f : 0f);
                    value = _smoothed[i] = Smooth(_smoothed[i], raw, b, dt);
                    break;
                case AxisSource.MouseX:
                    raw = value = mouseFree && (cursorLocked || !b.LockedCursorOnly) ? device.MouseDelta.X * b.Scale : 0f;
                    break;
                case AxisSource.MouseY:
                    raw = value = mouseFree && (cursorLocked || !b.LockedCursorOnly) ? device.MouseDelta.Y * b.Scale : 0f;
                    break;
                default:
                    raw = value = device.Wheel * b.Scale;
                    break;
            }
            _keyRaw = Strongest(_keyRaw, raw);
            _keyValue = Strongest(_keyValue, value);
        }
    }

    private static bool KeyDown(DeviceState device, Key a, Key b) =>
        (a != Key.None && device.IsDown(a)) || (b != Key.None && device.IsDown(b));

    private static float Smooth(float current, float target, AxisBinding b, float dt)
    {
        if (b.Snap && target != 0f && MathF.Sign(target) != MathF.Sign(current) && current != 0f) current = 0f;
        var rate = target != 0f ? b.Sensitivity : b.Gravity;
        if (rate <= 0f) return target;
        return MathX.MoveTowards(current, target, rate * dt);
    }

    private static float Strongest(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;
}

/// <summary>
/// A named button: held while any bound key is down or any widget holds it. Pressed and released report the
/// frame in which that changed; a widget press and release inside one frame reports both.
/// </summary>
public sealed class VirtualButton
{
    private readonly List<ButtonBinding> _bindings = new();
    private bool _keyHeld, _wasHeld, _pressLatch, _releaseLatch;
    private int _holders;

    internal VirtualButton(string name) => Name = name;

    public string Name { get; }
    public bool Held => _keyHeld || _holders > 0;
    public bool Pressed => (Held && !_wasHeld) || _pressLatch;
    public bool Released => (!Held && _wasHeld) || _releaseLatch;

    internal void Bind(ButtonBinding binding) => _bindings.Add(binding);

    internal void ClearBindings()
    {
        _bindings.Clear();
        _keyHeld = false;
    }

    /// <summary>A widget starts holding the button.</summary>
    public void Hold()
    {
        if (!Held) _pressLatch = true;
        _holders++;
    }

    /// <summary>A widget stops holding the button; unmatched releases are ignored.</summary>
    public void Let()
    {
        if (_holders == 0) return;
        _holders--;
        if (!Held) _releaseLatch = true;
    }

    internal void Update(DeviceState device, InputSystem input)
    {
        _wasHeld = Held;
        _pressLatch = _releaseLatch = false;
        _keyHeld = false;
        foreach (var b in _bindings)
            if (Down(device, input, b.Key) || Down(device, input, b.AltKey))
            {
                _keyHeld = true;
                break;
            }
    }

    private static bool Down(DeviceState device, InputSystem input, Key key) =>
        key != Key.None && device.IsDown(key) && !input.IsTakenByInterface(key);
}

/// <summary>The named axes and buttons of a runtime, created on first use by name.</summary>
public sealed class VirtualInput
{
    private readonly Dictionary<string, VirtualAxis> _axes = new();
    private readonly Dictionary<string, VirtualButton> _buttons = new();
    private readonly List<VirtualAxis> _axisList = new();
    private readonly List<VirtualButton> _buttonList = new();

    public VirtualAxis Axis(string name)
    {
        if (_axes.TryGetValue(name, out var a)) return a;
        a = new VirtualAxis(name);
        _axes[name] = a;
        _axisList.Add(a);
        return a;
    }

    public VirtualButton Button(string name)
    {
        if (_buttons.TryGetValue(name, out var b)) return b;
        b = new VirtualButton(name);
        _buttons[name] = b;
        _buttonList.Add(b);
        return b;
    }

    public bool HasAxis(string name) => _axes.ContainsKey(name);
    public bool HasButton(string name) => _buttons.ContainsKey(name);

    /// <summary>Replaces every device binding; widget feeds stay.</summary>
    public void Load(InputBindings bindings)
    {
        foreach (var a in _axisList) a.ClearBindings();
        foreach (var b in _buttonList) b.ClearBindings();
        foreach (var a in bindings.Axes) Axis(a.Name).Bind(a);
        foreach (var b in bindings.Buttons) Button(b.Name).Bind(b);
    }

    internal void Update(DeviceState device, InputSystem input, float dt)
    {
        for (var i = 0; i < _axisList.Count; i++) _axisList[i].Update(device, input, dt);
        for (var i = 0; i < _buttonList.Count; i++) _buttonList[i].Update(device, input);
    }
}
