using Engine.Core;

namespace Ostrel;

/// <summary>Clears a pooled person or vehicle, or a wreck, that the hero has left behind.</summary>
public sealed class DestroyGameObject : Component
{
    /// <summary>Squared despawn distance, m².</summary>
    public float dis = 14400f;

    /// <summary>Ignore forced clearing.</summary>
    public bool dontPooling;

    /// <summary>Forced clearing: back to its pool at once, without the distance and visibility tests.</summary>
    public void Pooling()
    {
        if (!dontPooling) GameObject.SetActive(false);
    }
}
