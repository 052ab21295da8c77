using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Effects;

/// <summary>Lights its point light at full strength on every activation and fades it out over <see cref="duration"/>.</summary>
public sealed class LightFlash : Component, IUpdate
{
    public Light? flash;
    public float peak = 4f;
    public float duration = 0.3f;

    private float age;

    protected override void OnEnabled()
    {
        age = 0f;
        if (flash != null) flash.Intensity = peak;
    }

    public void Update()
    {
        if (flash == null) return;
        age += Time.Delta;
        flash.Intensity = peak * MathX.Clamp01(1f - age / duration);
    }
}
