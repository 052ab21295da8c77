using Engine.Core;

namespace Ostrel;

/// <summary>The hero's controller: turns the controls into the hero's input and runs his start-up.</summary>
public sealed class InputHandler : Component
{
    private float horizontal;
    private float vertical;

    public StatesManager states = null!;
    public CameraHandler camHandler = null!;
    public PlayerManager p_manager = null!;

    /// <summary>Movement axes last read, -1..1.</summary>
    public float Horizontal => horizontal;
    public float Vertical => vertical;

    /// <summary>Sets the movement axes as if read from the controls.</summary>
    internal void SetAxes(float h, float v)
    {
        horizontal = h;
        vertical = v;
    }

    protected override void OnStarted() => InitInGame();

    /// <summary>The hero's start-up: his state, then the saved state and placement.</summary>
    public void InitInGame() => p_manager.Init(true, false);
}
