using Engine.Core;

namespace Engine.Rendering;

public enum LightKind
{
    /// <summary>Parallel light along the object's forward axis (the sun or the moon).</summary>
    Sun,
    /// <summary>Light from the object's position fading out at <see cref="Light.Range"/>.</summary>
    Point,
}

/// <summary>A light of the lit shader. Shadows are drawn only for sun lights, as far as the quality level allows.</summary>
public sealed class Light : Component, IRenderWorldMember
{
    internal int WorldIndex = -1;
    int IRenderWorldMember.WorldIndex { get => WorldIndex; set => WorldIndex = value; }

    public LightKind Kind { get; set; } = LightKind.Sun;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 10f;
    public bool Shadows { get; set; } = true;

    /// <summary>0 no darkening, 1 black shadows.</summary>
    public float ShadowStrength { get; set; } = 0.5f;

    protected internal override void OnEnabled() => Scene.Service<RenderWorld>().Add(this);

    protected internal override void OnDisabled()
    {
        if (WorldIndex >= 0 && Scene.TryGetService<RenderWorld>(out var world)) world.Remove(this);
    }
}
