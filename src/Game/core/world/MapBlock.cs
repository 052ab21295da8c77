using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>The world border: whatever stays in this trigger has its root put back inside ±950 on one axis.</summary>
public sealed class MapBlock : Component, ITriggerHandler
{
    public const float Limit = 950f;

    /// <summary>The border limits X; otherwise Z.</summary>
    public bool X;

    public void OnTriggerStay(Collider other)
    {
        var root = other.Transform.Root;
        var p = root.Position;
        var held = X ? p with { X = Math.Clamp(p.X, -Limit, Limit) } : p with { Z = Math.Clamp(p.Z, -Limit, Limit) };
        if (held != p) root.Position = held;
    }

    public void OnTriggerEnter(Collider other) => OnTriggerStay(other);
}
