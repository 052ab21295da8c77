using Engine.Core;

namespace Ostrel;

/// <summary>How many of a vehicle's body colliders are inside sea volumes now.</summary>
public sealed class WaterContacts : Component
{
    public int count;
}
