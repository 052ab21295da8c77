using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Ostrel.Hud;

/// <summary>
/// Desktop keys over the vehicle buttons: "Use" presses the one get-in or get-out button that shows (never a hidden
/// one), "PoliceLight" the police-light button when it shows, and "HandBrake" and "Boost" work the hand brake and the
/// boost beside their touch pedals.
/// </summary>
public sealed class UseKey : Component, IUpdate
{
    private const string Use = "Use";
    private const string PoliceLight = "PoliceLight";
    private const string HandBrake = "HandBrake";
    private const string Boost = "Boost";

    public GameManager? hub;
    public GameObject? policeLight;

    public void Update()
    {
        var h = hub;
        if (h == null) return;
        if (Input.GetButtonDown(Use))
        {
            if (!Press(h.outVeh) && !Press(h.outHeli) && !Press(h.outTank) && !Press(h.outBoat)
                && !Press(h.getInVehicle) && !Press(h.getInHelic) && !Press(h.getInTank)) Press(h.getInBoat);
        }
        if (Input.GetButtonDown(PoliceLight)) Press(policeLight);
        if (Input.GetButtonDown(HandBrake)) h.VehicleHandBrake(true);
        if (Input.GetButtonUp(HandBrake)) h.VehicleHandBrake(false);
        if (Input.GetButtonDown(Boost)) h.VehicleShift(true);
        if (Input.GetButtonUp(Boost)) h.VehicleShift(false);
    }

    /// <summary>Clicks <paramref name="button"/> if it shows and takes clicks.</summary>
    internal static bool Press(GameObject? button)
    {
        if (button is not { ActiveInHierarchy: true }) return false;
        var control = button.GetComponent<Button>();
        if (control == null || !control.IsInteractable()) return false;
        control.OnClick.Invoke();
        return true;
    }
}
