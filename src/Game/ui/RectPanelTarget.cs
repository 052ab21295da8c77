using System.Numerics;
using Engine.Animation;
using Engine.UI;

namespace Ostrel;

/// <summary>Lets a panel animator move, scale, turn and fade an interface rectangle through its canvas group.</summary>
public sealed class RectPanelTarget(RectTransform rect, CanvasGroup group) : IPanelTarget
{
    public Vector2 Position
    {
        get => rect.AnchoredPosition;
        set => rect.AnchoredPosition = value;
    }

    public Vector2 Scale
    {
        get => new(rect.LocalScale.X, rect.LocalScale.Y);
        set => rect.LocalScale = new Vector3(value.X, value.Y, 1f);
    }

    public float RotationZ
    {
        get => rect.Rotation;
        set => rect.Rotation = value;
    }

    public float Alpha
    {
        get => group.Alpha;
        set => group.Alpha = value;
    }
}
