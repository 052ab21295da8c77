using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A box the sun does not reach, upright and centred on its object: every surface inside it, people included, is lit
/// by the volume's own ambient colour and the point lights only.
/// </summary>
public sealed class InteriorVolume : Component, IRenderWorldMember
{
    internal int WorldIndex = -1;
    int IRenderWorldMember.WorldIndex { get => WorldIndex; set => WorldIndex = value; }

    /// <summary>The box's size in world units, axis-aligned.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The light every surface inside gets in place of the scene's ambient and the sun.</summary>
    public Color Ambient { get; set; } = Color.Black;

    public Bounds Bounds => new(Transform.Position, Size);

    protected internal override void OnEnabled() => Scene.Service<RenderWorld>().Add(this);

    protected internal override void OnDisabled()
    {
        if (WorldIndex >= 0 && Scene.TryGetService<RenderWorld>(out var world)) world.Remove(this);
    }
}
