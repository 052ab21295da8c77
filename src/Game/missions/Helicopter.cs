using Engine.Core;

namespace Ostrel;

/// <summary>The mission gunship; so far its hit points and the marker on the ground where its next rocket will land.</summary>
public sealed class Helicopter : Component
{
    /// <summary>Full hit points.</summary>
    public float hp = 1000f;

    /// <summary>Hit points left.</summary>
    internal float _hp;

    /// <summary>The current rocket target marker.</summary>
    internal GameObject? _explosion;

    protected override void OnStarted() => _hp = hp;

    /// <summary>Removes the current target marker, if any.</summary>
    public void DestroyExplosionPrefab()
    {
        if (_explosion == null) return;
        _explosion.Destroy();
        _explosion = null;
    }

    /// <summary>Damage entry; explosions arrive already divided by ten.</summary>
    public void OnHit(float hit) => _hp -= hit;
}
