using Engine.Core;

namespace Engine.Input;

/// <summary>Something that reports device state each frame: the desktop backend, a test driver.</summary>
public interface IInputSource
{
    void Sample(DeviceState device);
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

    /// <summary>The cursor is hidden and held in the window; the mouse then only turns the view.</summary>
    public bool CursorLocked { get; set; }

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
        Virtual.Update(Device, CursorLocked, Runtime.Clock.UnscaledDelta);
    }
}
