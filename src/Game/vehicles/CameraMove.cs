using System.Numerics;
using Engine.Core;

namespace Ostrel;

/// <summary>A follow camera for a boat: eases to a point behind it and looks at it.</summary>
public sealed class CameraMove : Component, ILateUpdate
{
    public Transform? boat;
    public Vector3 offset;
    public float dist = 6f;

    public void LateUpdate()
    {
        if (boat == null) return;
        var target = boat.Position - boat.Forward * dist + offset;
        Transform.Position = MathX.Lerp(Transform.Position, target, 2f * Time.Delta);
        Transform.LookAt(boat.Position);
    }
}
