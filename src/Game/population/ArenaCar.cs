using Engine.Core;

namespace Ostrel;

/// <summary>Marks a mission car that drives round the arena: at its route's end it gets a new one; lost, it is replaced.</summary>
public sealed class ArenaCar : Component
{
    protected override void OnDestroyed() => RepeatMissionManager.inst?.GiveCarToArena();
}
