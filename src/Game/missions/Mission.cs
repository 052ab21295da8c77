using Engine.Core;

namespace Ostrel;

/// <summary>A repeatable-mission start point.</summary>
public sealed class Mission : Component
{
    /// <summary>The point is cooling down and ignores the hero.</summary>
    public bool cantTake;

    /// <summary>The in-car start has fired.</summary>
    internal bool done;

    /// <summary>Lets stopping in the point start it again.</summary>
    public void InitTrig() => done = false;
}
