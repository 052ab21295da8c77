using Engine.Core;

namespace Engine.Input;

/// <summary>Something that reports device state each frame: the desktop backend, a test driver.</summary>
public interface IInputSource
{
    void Sample(DeviceState device);
}

/// <summary>The interface's answer to whether a mouse press at a screen point lands on one of its elements.</summary>
public interface IInterfaceHitTest
{
    bool IsOverInterface(System.Numerics.Vector2 screen);
}

/// <summary>
/// Samples the devices at the start of every frame (before the interface dispatches pointer events) and
/// updates the named axes and buttons from them.
/// </summary>
public sealed class InputSystem : EngineSystem
{
    private readonly List<IInputSource> _sources = new();

    public InputSystem() => Virtual.Load(DesktopControls.Create());

    public override int Order => -100;

    public DeviceState Device { get; } = new();
    public VirtualInput Virtual { get; } = new();

    /// <summary>
    /// The game asks for the cursor hidden and held in the window; the mouse then only turns the view. The backend
    /// honours it while the window has the focus (see <see cref="CursorCaptured"/>).
    /// </summary>
    public bool CursorLocked { get; set; }

    /// <summary>The cursor is held now: asked for and the window has the focus.</summary>
    public bool CursorCaptured => CursorLocked && Device.Focused;

    /// <summary>The interface that takes mouse presses landing on its elements.</summary>
    public IInterfaceHitTest? Interface { get; set; }

    private readonly bool[] _takenByInterface = new bool[MouseButtons.Length];

    private static readonly Key[] MouseButtons = [Key.MouseLeft, Key.MouseRight, Key.MouseMiddle];

    /// <summary>
    /// A mouse button whose press landed on an interface element: until it is let go (the release frame included)
    /// the game reads it as up, wherever the pointer has moved since.
    /// </summary>
    public bool IsTakenByInterface(Key key)
    {
        for (var i = 0; i < MouseButtons.Length; i++)
            if (MouseButtons[i] == key) return _takenByInterface[i];
        return false;
    }

    /// <summary>A button pressed on the interface is held: mouse movement is the interface's, not the view's.</summary>
    public bool InterfaceHoldsMouse => _takenByInterface[0] || _takenByInterface[1] || _takenByInterface[2];

    public void AddSource(IInputSource source)
    {
        if (!_sources.Contains(source)) _sources.Add(source);
    }

    public void RemoveSource(IInputSource source) => _sources.Remove(source);

    /// <summary>
    /// Called after the devices are sampled and before the named axes and buttons are updated, so a handler that
    /// consumes a key press (keyboard focus) keeps it from the game.
    /// </summary>
    public event Action<DeviceState>? Sampled;

    protected internal override void FrameStart()
    {
        Device.BeginSample();
        for (var i = 0; i < _sources.Count; i++) _sources[i].Sample(Device);
        Device.EndSample();
        Sampled?.Invoke(Device);
        TakePresses();
        Virtual.Update(Device, this, Runtime.Clock.UnscaledDelta);
    }

    private void TakePresses()
    {
        for (var i = 0; i < MouseButtons.Length; i++)
        {
            var key = MouseButtons[i];
            if (!Device.IsDown(key) && !Device.WasReleased(key)) _takenByInterface[i] = false;
            else if (Device.WasPressed(key))
                _takenByInterface[i] = !CursorCaptured && Device.MousePresent && Interface?.IsOverInterface(Device.MousePosition) == true;
        }
    }
}
