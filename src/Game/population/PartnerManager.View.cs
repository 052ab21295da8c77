using System.Numerics;
using Ostrel.Content;

namespace Ostrel;

/// <summary>
/// The hired partner follows close behind the hero, where the hero's camera stands: while the camera is inside or
/// just by his body he is not drawn, so his back does not fill the view.
/// </summary>
public sealed partial class PartnerManager
{
    /// <summary>Distance, m, from the camera to his body's axis below which he is not drawn.</summary>
    public const float CameraClearance = 1f;

    private const float AxisBottom = 0.2f, AxisTop = 1.8f;

    private HumanLook? look;
    private StatesManager? lookOwner;

    private void ClearCameraView()
    {
        if (lookOwner != partner)
        {
            lookOwner = partner;
            look = PartnerExists ? partner!.GetComponentInChildren<HumanLook>() : null;
        }
        if (look == null) return;
        var eye = GameManager.instance?.playerCamera?.mainCamera;
        look.Show(!(purchased && eye is { IsActiveAndEnabled: true } && InBody(eye.Transform.Position, partner!.Transform.Position)));
    }

    private static bool InBody(Vector3 eye, Vector3 feet)
    {
        var axis = feet with { Y = Math.Clamp(eye.Y, feet.Y + AxisBottom, feet.Y + AxisTop) };
        return Vector3.DistanceSquared(eye, axis) < CameraClearance * CameraClearance;
    }
}
