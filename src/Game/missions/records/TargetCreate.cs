namespace Ostrel.Missions;

/// <summary>One target of a range room: where it rises, how it slides, how long it stands, when the next comes.</summary>
public sealed class TargetCreate
{
    /// <summary>Index into the manager's target spawn points.</summary>
    public int ID;

    /// <summary>Slide speed, m/s; 0 stands still.</summary>
    public float speedMove;

    /// <summary>Slide distance along the spawn point's forward axis; negative slides backwards.</summary>
    public float direction;

    /// <summary>Seconds the target stands once it stopped, before it falls by itself.</summary>
    public float lifeTime;

    /// <summary>Seconds after this target is made before the next one is.</summary>
    public float timeToNext;
}
