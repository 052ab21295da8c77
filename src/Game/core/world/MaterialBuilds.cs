using Engine.Rendering;

namespace Ostrel;

/// <summary>A building renderer with its day and night materials.</summary>
public sealed record MaterialBuilds(MeshRenderer? renderer, Material? day, Material? night);
