using System.Numerics;
using Engine.Core;

namespace App;

/// <summary>The soak's checks on positions: every object's is finite, and the hero stays inside the world border.</summary>
public static class SoakChecks
{
    /// <summary>How far from the centre on X or Z the hero may be: the world border.</summary>
    public const float Border = 950f;

    public static string? HeroFault(Vector3 hero) =>
        !IsFinite(hero) ? $"the hero's position is {hero}"
        : MathF.Abs(hero.X) > Border || MathF.Abs(hero.Z) > Border ? $"the hero is beyond the world border at {hero}"
        : null;

    /// <summary>Null when every live object's world position is finite; otherwise the first that is not.</summary>
    public static string? PositionFault(Scene scene)
    {
        foreach (var o in scene.Objects)
            if (o.IsAlive && !IsFinite(o.Transform.Position)) return $"'{o.Name}' is at {o.Transform.Position}";
        return null;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
