using Engine.Core;

namespace Ostrel;

/// <summary>Switches its object off <see cref="lifetime"/> seconds of game time after each activation.</summary>
public sealed class Deactivating : Component, IUpdate
{
    public float lifetime = 1f;

    private float time;

    /// <summary>The frame of the activation: its own time starts counting with the next frame.</summary>
    private int enabledFrame;

    protected override void OnEnabled() => enabledFrame = Time.FrameCount;

    protected override void OnDisabled() => time = 0f;

    public void Update()
    {
        if (Time.FrameCount == enabledFrame) return;
        time += Time.Delta;
        if (time >= lifetime) GameObject.SetActive(false);
    }
}
