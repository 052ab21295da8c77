using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>Decoration that only needs to be seen: its mesh colliders are switched off as soon as it exists.</summary>
public sealed class MeshInTrash : Component
{
    protected override void OnCreated()
    {
        foreach (var c in GameObject.GetComponentsInChildren<MeshCollider>(includeInactive: true)) c.Enabled = false;
    }
}
