using Engine.Core;
using Engine.UI;

namespace Ostrel;

/// <summary>The open screen behind a vehicle's controls: dragging it swings the vehicle camera in use round.</summary>
public sealed class CameraDragArea : Component, IPotentialDragHandler, IDragHandler
{
    public void OnPotentialDrag(PointerEventData e) => e.UseDragThreshold = false;

    public void OnDrag(PointerEventData e)
    {
        var hub = GameManager.instance;
        if (hub == null) return;
        if (hub.vehicleCamera is { IsActiveAndEnabled: true } vehicle) vehicle.OnDrag(e);
        else if (hub.cam is { IsActiveAndEnabled: true } car) car.OnDrag(e);
    }
}
