/*
 * Wraps a RectPanelTarget, passing position, scale, rotation and alpha straight through, and ties
 * the rectangle's CanvasGroup to each alpha write so that input follows the fade.
 */
using System.Numerics;
using Engine.Animation;
using Engine.UI;

namespace Ostrel.Content.Selector;

/// <summary>An animated interface rectangle (see <see cref="RectPanelTarget"/>) that takes no clicks while faded out.</summary>
public sealed class PanelTarget : IPanelTarget
{
    private readonly RectPanelTarget _rect;
    private readonly CanvasGroup _group;

    public PanelTarget(RectTransform rect)
    {
        _rect = new RectPanelTarget(rect);
        _group = rect.GetComponent<CanvasGroup>()!;
    }

    public Vector2 Position { get => _rect.Position; set => _rect.Position = value; }
    public Vector2 Scale { get => _rect.Scale; set => _rect.Scale = value; }
    public float RotationZ { get => _rect.RotationZ; set => _rect.RotationZ = value; }

    public float Alpha
    {
        get => _rect.Alpha;
        set
        {
            _rect.Alpha = value;
            // The comparison is strict, so a fade from 1 to 0 gives up clicks on reaching 0.5,
            // while the panel is still half visible.
            _group.BlocksRaycasts = _group.Interactable = value > 0.5f;
        }
    }
}
