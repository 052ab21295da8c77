using Engine.Core;

namespace Ostrel;

/// <summary>One door of a car: the hinged model and its handle trigger, which is also the pose to walk to and leave from.</summary>
public sealed class Door
{
    public Transform? door;
    public Transform? exit;
    public bool left;

    /// <summary>The door stands open now.</summary>
    public bool open;
}
