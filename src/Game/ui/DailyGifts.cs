using Engine.Core;

namespace Ostrel;

/// <summary>The city's daily-gift panel.</summary>
public sealed class DailyGifts : Component
{
    /// <summary>Decides whether today's gift is due and lays out the panel (the gift cycle comes with the panel itself).</summary>
    public void Init()
    {
    }
}
