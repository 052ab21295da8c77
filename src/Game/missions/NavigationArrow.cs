using Engine.Core;

namespace Ostrel;

/// <summary>The guidance arrow over the hero, pointing at the mission's target.</summary>
public sealed class NavigationArrow : Component
{
    public static NavigationArrow? inst;

    /// <summary>What the arrow points at.</summary>
    public Transform? target;

    protected override void OnCreated() => inst = this;

    protected override void OnDestroyed()
    {
        if (inst == this) inst = null;
    }

    /// <summary>Points the arrow at <paramref name="to"/> and shows it, or hides it.</summary>
    public void RotateOnOff(Transform? to, bool on)
    {
        target = to;
        GameObject.SetActive(on);
    }
}
