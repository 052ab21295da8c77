using System.Numerics;
using Engine.Animation;

namespace Engine.UI;

/// <summary>
/// Lets a panel animator drive an interface rectangle: position is the anchored position, scale and turn are the
/// node's, and alpha is the node's canvas group (added when missing).
/// </summary>
public sealed class RectPanelTarget : IPanelTarget
{
    private readonly RectTransform _rect;
    private readonly CanvasGroup _group;

    public RectPanelTarget(RectTransform rect)
    {
        _rect = rect;
        _group = rect.GetComponent<CanvasGroup>() ?? rect.GameObject.Add<CanvasGroup>();
    }

    public Vector2 Position
    {
        get => _rect.AnchoredPosition;
        set => _rect.AnchoredPosition = value;
    }

    public Vector2 Scale
    {
        get => new(_rect.LocalScale.X, _rect.LocalScale.Y);
        set => _rect.LocalScale = new Vector3(value.X, value.Y, _rect.LocalScale.Z);
    }

    public float RotationZ
    {
        get => _rect.Rotation;
        set => _rect.Rotation = value;
    }

    public float Alpha
    {
        get => _group.Alpha;
        set => _group.Alpha = value;
    }
}
