using System.Numerics;
using Engine.Core;

namespace Ostrel;

/// <summary>Spins its object about one of its own axes: <see cref="speed"/> × 10 degrees a second.</summary>
public sealed class Rotate : Component, IUpdate
{
    public enum RotateAxe { X = 0, Y = 1, Z = 2 }

    public RotateAxe rotateAxe;
    public float speed;

    public void Update()
    {
        var axis = rotateAxe switch { RotateAxe.X => Vector3.UnitX, RotateAxe.Y => Vector3.UnitY, RotateAxe.Z => Vector3.UnitZ, _ => Vector3.Zero };
        if (axis == Vector3.Zero) return;
        Transform.LocalRotation *= MathX.AngleAxis(speed * 10f * Time.Delta, axis);
    }
}
