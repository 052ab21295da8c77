using Engine.Core;

namespace Ostrel;

/// <summary>On a hitched trailer: its loss during the run that hitched it kills the hero.</summary>
public sealed class TrailerDeath : Component
{
    private int run = -1;

    protected override void OnCreated() => run = RepeatMissionManager.inst?.Run ?? -1;

    protected override void OnDestroyed()
    {
        // A trailer left hitched after a death or a refusal belongs to no run any more.
        if (RepeatMissionManager.inst is { missionStop: false } missions && missions.Run == run) PlayerManager.inst?.Death();
    }
}
