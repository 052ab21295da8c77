using Engine.Core;
using Engine.UI;

namespace Ostrel.Content;

/// <summary>Keeps a canvas group as opaque as the image on the same node, so a logo's children fade with it.</summary>
public sealed class FadeWithImage : Component, ILateUpdate
{
    public CanvasGroup? group;
    private Image? _image;

    protected override void OnCreated() => _image = GetComponent<Image>();

    public void LateUpdate()
    {
        if (group != null && _image != null) group.Alpha = _image.Color.A;
    }
}
