using Engine.Core;

namespace Ostrel;

/// <summary>
/// Shows <see cref="follower"/> exactly while this object is active in the hierarchy: a panel that sits on its own
/// canvas but belongs to a HUD group hides with the group.
/// </summary>
public sealed class ShownWith : Component
{
    public GameObject? follower;

    protected override void OnEnabled() => Show(true);

    protected override void OnDisabled() => Show(false);

    private void Show(bool on)
    {
        if (follower is { IsAlive: true }) follower.SetActive(on);
    }
}
