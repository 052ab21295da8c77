using Engine.Core;

namespace Ostrel;

/// <summary>Runs the repeatable missions; other components poll its shared fields.</summary>
public sealed class RepeatMissionManager : Component
{
    public static RepeatMissionManager? inst;

    /// <summary>A repeatable mission is running.</summary>
    public bool missionOn;

    /// <summary>Targets hit in the running mission.</summary>
    public int hits;

    protected override void OnCreated() => inst = this;

    protected override void OnDestroyed()
    {
        if (inst == this) inst = null;
    }
}
