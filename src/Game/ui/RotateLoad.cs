using Engine.Core;

namespace Ostrel;

/// <summary>A loading spinner: turns about its own forward axis by -40 degrees per second of real time.</summary>
public sealed class RotateLoad : Component, IUpdate
{
    public const float DegreesPerSecond = -40f;

    public void Update() =>
        Transform.LocalRotation *= System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ,
            DegreesPerSecond * MathX.Deg2Rad * Time.UnscaledDelta);
}
