/*
 * Steps the hero through boarding, steering and leaving a boat, with no approach and no fade.
 * GetInBoat acts on playerBoatStatus: inBoat does the boarding, Idle lasts while GameManager.boat
 * is true, and OutBoat undoes the boarding and returns to inBoat for the next time.
 */
using static Ostrel.Content.HumanAnimator;

namespace Ostrel;

/// <summary>The boat: the hero takes the helm at once and leaves it where he sits.</summary>
public sealed partial class DriveVehicle
{
    public void GetInBoat()
    {
        var boat = m_boatControl;
        // Without a bound boat the call does nothing, which is also the state ForgetVehicle leaves
        // behind after the exit.
        if (boat == null || sitPoint == null) return;
        var hub = GameManager.instance;
        switch (playerBoatStatus)
        {
            case PlayerBoatStatus.inBoat:
                Show(hub?.TPS_UI, false);
                Show(hub?.Boat_UI, true);
                ComponentsStatus(false);
                boat.StartBoat();
                HeroCamera(false);
                var camera = hub?.vehicleCamera;
                if (camera != null)
                {
                    camera.target = boat.Transform;
                    camera.BoatCamera();
                    camera.Enabled = true;
                }
                SitAt(sitPoint);
                SetCarAnim(4);
                PartnerManager.inst?.HidePartner(true);
                playerBoatStatus = PlayerBoatStatus.Idle;
                break;

            case PlayerBoatStatus.Idle:
                // GameManager.boat must be true by the call after boarding, or the hero gets
                // straight out again. The exit itself runs one call later.
                if (!GameManager.boat) playerBoatStatus = PlayerBoatStatus.OutBoat;
                break;

            case PlayerBoatStatus.OutBoat:
                HeroCamera(true);
                if (hub?.vehicleCamera is { } view)
                {
                    // Clears the boat mode and sets fov to 45 before the camera is switched off,
                    // so the next vehicle does not inherit them.
                    view.fov = 45f;
                    view.boatCam = false;
                    view.Enabled = false;
                }
                Show(hub?.TPS_UI, true);
                Show(hub?.Boat_UI, false);
                boat.ResetBoat();
                StandUpright();
                ComponentsStatus(true);
                SetAnimBool(DriveCar, false);
                playerBoatStatus = PlayerBoatStatus.inBoat;
                gettingOnBoat = false;
                PartnerManager.inst?.HidePartner(false);
                ForgetVehicle();
                break;
        }
    }
}
