using Engine.Core;

namespace Ostrel;

/// <summary>Marks a mission car that drives round the arena: at its route's end it gets a new one.</summary>
public sealed class ArenaCar : Component
{
}
