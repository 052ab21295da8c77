using System.Numerics;
using Engine.Core;

namespace Ostrel;

/// <summary>
/// A rolling garage door on a pivot at the top of its opening: rolls up while <see cref="up"/> is set and down again
/// when cleared, by shrinking the hanging curtain toward the pivot.
/// </summary>
public sealed class GarageDoor : Component, IUpdate
{
    /// <summary>Part of the curtain left showing when fully up.</summary>
    private const float Rolled = 0.08f;

    public bool up;

    /// <summary>Seconds from shut to open.</summary>
    public float seconds = 1.2f;

    /// <summary>0 shut, 1 fully open.</summary>
    public float Open { get; private set; }

    public void Update()
    {
        var target = up ? 1f : 0f;
        if (Open == target) return;
        Open = MathX.MoveTowards(Open, target, Time.Delta / MathF.Max(seconds, 0.01f));
        var scale = Transform.LocalScale;
        scale.Y = 1f - (1f - Rolled) * Open;
        Transform.LocalScale = scale;
    }
}
