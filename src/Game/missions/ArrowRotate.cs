using System.Numerics;
using Engine.Core;

namespace Ostrel;

/// <summary>A world arrow spinning about its own up and shuttling between two points.</summary>
public sealed class ArrowRotate : Component, IUpdate
{
    public Transform? arrow, start, end;

    /// <summary>Degrees per second.</summary>
    public float speedRot = 90f;

    /// <summary>Metres per second.</summary>
    public float speedPos = 0.5f;

    /// <summary>Heading back to <see cref="start"/>.</summary>
    private bool change;

    protected override void OnCreated()
    {
        if (arrow != null && start != null) arrow.Position = start.Position;
    }

    public void Update()
    {
        if (arrow == null) return;
        var delta = Time.Delta;
        // The component's up vector, read as an axis of the arrow's own frame.
        arrow.Rotation *= MathX.AngleAxis(delta * speedRot, Transform.Up);
        var to = change ? start : end;
        if (to == null) return;
        arrow.Position = MathX.MoveTowards(arrow.Position, to.Position, delta * speedPos);
        if (arrow.Position == to.Position) change = !change;
    }
}
