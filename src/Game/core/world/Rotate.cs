using System.Numerics;
using Engine.Core;

/// <summary>Spins its object about one of its own axes, fast: <see cref="speed"/> × 1000 degrees a second.</summary>
public sealed class Rotate : Component, IUpdate
{
    public enum Rotation { x = 0, y = 1, z = 2 }

    public Rotation rotation;
    public float speed;

    public void Update()
    {
        var axis = rotation switch { Rotation.x => Vector3.UnitX, Rotation.y => Vector3.UnitY, Rotation.z => Vector3.UnitZ, _ => Vector3.Zero };
        if (axis == Vector3.Zero) return;
        Transform.LocalRotation *= MathX.AngleAxis(Time.Delta * speed * 1000f, axis);
    }
}
