using Engine.Core;

namespace Ostrel;

/// <summary>A cash machine the hero can take money from.</summary>
public sealed class ATM : Component
{
    /// <summary>Loads the stored moments and sets the states; the machine shows on the minimap.</summary>
    public void Init() => Minimap.inst?.AddObject(Transform, 5);
}
