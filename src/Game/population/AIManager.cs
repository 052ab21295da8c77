using Engine.Core;

namespace Ostrel;

/// <summary>The brain of an AI person: it drives the person's character model and reacts to what happens around it.</summary>
public sealed class AIManager : Component
{
    /// <summary>
    /// The person was shot at or struck by <paramref name="target"/>; the response by temperament comes with the
    /// perception rules.
    /// </summary>
    public void Reaction(StatesManager target, Transform? point, bool shoot, bool getHit)
    {
    }
}
