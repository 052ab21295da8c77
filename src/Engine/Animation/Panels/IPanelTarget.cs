using System.Numerics;

namespace Engine.Animation;

/// <summary>The rectangle a panel animator moves, scales, turns and fades; the interface layer adapts its widgets to it.</summary>
public interface IPanelTarget
{
    Vector2 Position { get; set; }
    Vector2 Scale { get; set; }
    float RotationZ { get; set; }
    float Alpha { get; set; }
}
