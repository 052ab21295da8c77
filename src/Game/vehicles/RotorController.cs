using System.Numerics;
using Engine.Core;

namespace Ostrel;

/// <summary>Spins its object about a local axis at a settable speed.</summary>
public sealed class RotorController : Component, IUpdate
{
    /// <summary>Degrees per second.</summary>
    public float RotorSpeed;

    /// <summary>The local axis it spins about.</summary>
    public Vector3 axis = Vector3.UnitY;

    private float angle;

    public void Update()
    {
        if (RotorSpeed == 0f) return;
        angle = MathX.Repeat(angle + RotorSpeed * Time.Delta, 360f);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(axis, angle * MathX.Deg2Rad);
    }
}
