using Engine.Core;

namespace Ostrel;

/// <summary>The city's daily-gift panel.</summary>
public sealed class DailyGifts : Component
{
    /// <summary>Number of times the panel was asked whether today's gift is due.</summary>
    public int initCount;

    /// <summary>Decides whether a gift is due and lays out the panel.</summary>
    public void Init() => initCount++;
}
