using Engine.Core;

namespace Ostrel;

/// <summary>
/// A rocket mission's target car: on the map while it drives; its end counts once, as stopped when it is wrecked or
/// sunk and as escaped when it reaches the end of its route. A car cleared with the mission counts nothing.
/// </summary>
public sealed class CarRPGMove : Component
{
    private bool point;
    private bool dead;

    protected override void OnEnabled() => Minimap.inst?.AddObject(Transform, 0);

    /// <summary>The end of the route reached: escaped.</summary>
    public void OnPoint()
    {
        point = true;
        GameObject.Destroy();
    }

    protected override void OnDestroyed()
    {
        Minimap.inst?.RemoveObject(Transform);
        if (dead) return;
        dead = true;
        if (RepeatMissionManager.inst is not { } m || !m.missionObjects.Contains(GameObject)) return;
        m.trig = true;
        if (!point) m.hits += 1;
        m.counter += 1;
    }
}
