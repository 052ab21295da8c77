using Engine.Core;

namespace Ostrel.Missions;

/// <summary>A boat race checkpoint's numbers; no mission of the boat kind starts, so it holds them only.</summary>
public sealed class BoatPoint : Component
{
    public int misID;
    public int pointID;
}
