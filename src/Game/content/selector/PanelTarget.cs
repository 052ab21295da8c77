using System.Numerics;
using Engine.Animation;
using Engine.UI;

namespace Ostrel.Content.Selector;

/// <summary>
/// Lets a panel animator move, scale and fade an interface rectangle; a faded-out panel takes no clicks.
/// </summary>
public sealed class PanelTarget : IPanelTarget
{
    private readonly RectTransform _rect;
    private readonly CanvasGroup _group;

    public PanelTarget(RectTransform rect)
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
        set => _rect.LocalScale = new Vector3(value.X, value.Y, 1f);
    }

    public float RotationZ
    {
        get => _rect.Rotation;
        set => _rect.Rotation = value;
    }

    public float Alpha
    {
        get => _group.Alpha;
        set
        {
            _group.Alpha = value;
            _group.BlocksRaycasts = _group.Interactable = value > 0.5f;
        }
    }
}
