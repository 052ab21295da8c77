using Engine.Core;

namespace Ostrel;

/// <summary>Spawns people and vehicles from the pools around the hero, below the caps.</summary>
public sealed class CreateAI : Component
{
}
