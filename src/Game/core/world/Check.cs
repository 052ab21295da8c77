using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>Keeps its object half a metre above the ground straight below it (not its own colliders, triggers or props).</summary>
public sealed class Check : Component, IUpdate
{
    public const float Lift = 0.5f;

    private static readonly uint Ground = ~(1u << 2) & ~(1u << 15);
    private readonly RaycastHit[] hits = new RaycastHit[16];

    public void Update()
    {
        var p = Transform.Position;
        var n = Physics.RaycastAll(p, -Vector3.UnitY, hits, float.PositiveInfinity, Ground, TriggerRule.Ignore);
        var best = -1;
        for (var i = 0; i < n; i++)
            if (!hits[i].Collider.Transform.IsChildOf(Transform) && (best < 0 || hits[i].Distance < hits[best].Distance)) best = i;
        if (best >= 0) Transform.Position = p with { Y = hits[best].Point.Y + Lift };
    }
}
