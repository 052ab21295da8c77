using Engine.Core;

namespace Ostrel.Missions;

/// <summary>What every mission record has: its number (its position in its list) and where it ends.</summary>
public abstract class MissionRecord
{
    public int ID;

    /// <summary>Where success and refusal put the hero.</summary>
    public abstract Transform? PlayerEnd { get; }

    /// <summary>Where success and refusal put a fresh copy of the hero's car.</summary>
    public abstract Transform? CarEnd { get; }

    /// <summary>Makes the record ready for a new run.</summary>
    public virtual void ResetForStart() { }
}
