/*
 * Moves the hero into or out of a vehicle in a single call, past the walking, doors and fades of
 * the step-by-step sequences. FastIn binds the vehicle, seats him and sets the status those
 * sequences have while he drives, so they carry on from there. FastOut undoes this for whatever is
 * bound and puts the status of the flagged kind back to its start. DeathInCar parks all statuses
 * at Dead, and Init brings them back and clears everything. They share their fields with the
 * sequences, so references must be used before ForgetVehicle drops them.
 */
using Engine.Core;
using static Ostrel.Content.HumanAnimator;

namespace Ostrel;

/// <summary>Seating the hero at once (missions), taking him out at once (death, missions, sale, sinking), and the reset.</summary>
public sealed partial class DriveVehicle
{
    /// <summary>Seats the hero at once in <paramref name="vehObject"/>, which carries the kind's component.</summary>
    public void FastIn(Vehicle vehicle, GameObject vehObject)
    {
        // vehObject must carry the component that belongs to the chosen kind, and binding must
        // give a seat, since neither is checked below.
        var hub = GameManager.instance;
        ComponentsStatus(false);
        Show(hub?.TPS_UI, false);
        switch (vehicle)
        {
            case Vehicle.Car:
            {
                // Has to be true before the Sit step runs, because Sit takes a false value as the
                // request to get out.
                GameManager.driving = true;
                BindCar(vehObject, vehObject.GetComponent<CarComponents>()!);
                gettingOnCar = true;
                SitAt(sitPoint!);
                // Read after SitAt, so it holds the place in the seat and not where the hero stood
                // before.
                lastPosition = Transform.Position;
                SetCarAnim(4);
                if (m_AIVehicle != null) m_AIVehicle.vehicleStatus = VehicleStatus.Player;
                // Sit is the state reached after the door has closed. Entering there leaves out
                // the walk and both door steps, so the screens, camera and control that Seated
                // would switch on are set here.
                playerCarStatus = PlayerCarStatus.Sit;
                hub?.ShowCarUI(bike: false);
                HeroCameraView(false);
                hub?.TorvikCam(true, vehObject);
                if (m_CarControl != null)
                {
                    m_CarControl.SetCanControl(true);
                    m_CarControl.SetEngine(true);
                }
                Torvik_CarControllerV3.SetActivePlayerVehicle(m_CarControl);
                break;
            }
            case Vehicle.Bike:
            {
                GameManager.driving = true;
                BindBike(vehObject, vehObject.GetComponent<BikeComponents>()!);
                gettingOnBike = true;
                SitAt(sitPoint!);
                lastPosition = Transform.Position;
                SetBikeAnim(2);
                if (m_AIVehicle != null) m_AIVehicle.vehicleStatus = VehicleStatus.Player;
                // Skips the walk and the mounting; the lines below do what the end of GettingOn
                // would have done for the screen and camera.
                playerBikeStatus = PlayerBikeStatus.Sit;
                hub?.ShowCarUI(bike: true);
                HeroCamera(false);
                var camera = hub?.vehicleCamera;
                if (camera != null)
                {
                    var view = bikeComponents!.cameraViewSetting;
                    camera.distance = view.distance;
                    camera.height = view.height;
                    camera.Angle = view.Angle;
                    camera.target = handleTrigger?.Root;
                    hub!.TakeTargetVehicle();
                    hub.bikeDial?.TakeTargetVehicle();
                    camera.Enabled = true;
                }
                break;
            }
            case Vehicle.Heli:
            {
                BindHeli(vehObject);
                // With the fade at 0 the Idle step hides the panel and goes straight on to flying.
                blackTime = 0f;
                SitAt(sitPoint!);
                SetCarAnim(4);
                playerHeliStatus = PlayerHeliStatus.Idle;
                GameManager.helicFlying = true;
                Show(hub?.Heli_UI, true);
                m_HelicControl!.AddController();
                HeroCamera(false);
                FollowWith(hub, sitPoint!, 15f, 2f, 7f);
                break;
            }
            case Vehicle.Tank:
            {
                BindTank(vehObject);
                blackTime = 0f;
                SitAt(sitPoint!);
                SetCarAnim(4);
                // Idle is the driving state. GameManager.tank, set next, keeps the hero in it.
                playerTankStatus = PlayerTankStatus.Idle;
                GameManager.tank = true;
                Show(hub?.Tank_UI, true);
                m_tankControl!.audioSource?.Play();
                HeroCamera(false);
                var camera = hub?.vehicleCamera;
                if (camera != null)
                {
                    camera.target = m_tankControl.MainGun;
                    camera.TankCamera();
                    camera.Enabled = true;
                }
                break;
            }
            case Vehicle.Boat:
            {
                BindBoat(vehObject);
                blackTime = 0f;
                m_boatControl!.StartBoat();
                SitAt(sitPoint!);
                SetCarAnim(4);
                // Idle means at the helm, and the step leaves it as soon as GameManager.boat is
                // false. The boat was started above, since the inBoat step that would start it is
                // skipped.
                playerBoatStatus = PlayerBoatStatus.Idle;
                GameManager.boat = true;
                Show(hub?.Boat_UI, true);
                HeroCamera(false);
                var camera = hub?.vehicleCamera;
                if (camera != null)
                {
                    camera.target = m_boatControl.Transform;
                    camera.BoatCamera();
                    camera.Enabled = true;
                }
                break;
            }
        }
    }

    /// <summary>Takes the hero out of whatever he is in or entering, at once. Safe in any state, also twice.</summary>
    public void FastOut()
    {
        var hub = GameManager.instance;
        // These flags hold the hero in the driving states, so all four are dropped whichever
        // vehicle he is in.
        GameManager.driving = GameManager.helicFlying = GameManager.tank = GameManager.boat = false;
        gettingIntoOut = false;
        // Called while the door and car references are still held; ForgetVehicle further down sets
        // them to null.
        EndDoorStep();
        if (m_AIVehicle != null)
        {
            PoliceLightOff();
            m_AIVehicle.vehicleStatus = VehicleStatus.EmptyOn;
            MissionController.inst?.ShowStartMission(false, m_AIVehicle);
        }
        if (m_tankControl != null) m_tankControl.DriveVehicle = null;
        // The controller is removed from a living helicopter that still names this hero as its
        // driver; any other is left alone.
        if (m_HelicControl is { IsAlive: true } heli && heli.DriveVehicle == this) heli.RemoveController();
        HeroCamera(true);
        m_boatControl?.ResetBoat();
        // A vehicle camera that is already off keeps its settings. When it is on, the tank and
        // boat modes are both cleared, so the kind need not be known.
        if (hub?.vehicleCamera is { Enabled: true } camera)
        {
            camera.fov = 45f;
            camera.tankCam = false;
            camera.boatCam = false;
            camera.Enabled = false;
        }
        if (m_CarControl != null)
        {
            hub?.TorvikCam(false, null);
            m_CarControl.SetCanControl(false);
            m_CarControl.SetEngine(false);
            Torvik_CarControllerV3.SetActivePlayerVehicle(null);
            HeroCameraView(true);
        }
        Show(hub?.TPS_UI, true);
        Show(hub?.Car_UI, false);
        Show(hub?.Heli_UI, false);
        Show(hub?.Tank_UI, false);
        Show(hub?.Boat_UI, false);
        if (!MissionRuns) hub?.OnOffGarage(false);

        Transform.SetParent(null);
        // Off the seat first, then to the handle, which puts him beside the vehicle. With no
        // handle bound he keeps his position.
        if (handleTrigger != null) Transform.Position = handleTrigger.Position;
        // Keeps the heading and drops any tilt taken from the vehicle: angles of 20, 90, 5 become
        // 0, 90, 0.
        Transform.Rotation = MathX.FromEuler(0f, Transform.EulerAngles.Y, 0f);
        // Placed after the handle, camera and controllers have been used, since all of them are
        // reached through these references.
        ForgetVehicle();
        ComponentsStatus(true);
        ClearTargetTank();
        waitOut = false;
        if (hub != null) hub.canCheckObstcl = true;

        // One vehicle is held at a time, so the first flag found settles the kind. On a second
        // call no flag is set and no status changes.
        if (gettingOnCar)
        {
            gettingOnCar = false;
            playerCarStatus = PlayerCarStatus.Idle;
            SetAnimBool(DriveCar, false);
        }
        else if (gettingOnBike)
        {
            gettingOnBike = false;
            playerBikeStatus = PlayerBikeStatus.Idle;
            SetAnimBool(DriveBike, false);
        }
        else if (gettingOnHeli)
        {
            gettingOnHeli = false;
            playerHeliStatus = PlayerHeliStatus.InHeli;
            // Helicopter, tank and boat share the car's animation flag, so leaving any of them
            // clears DriveCar.
            SetAnimBool(DriveCar, false);
            EndFade();
        }
        else if (gettingOnTank)
        {
            gettingOnTank = false;
            playerTankStatus = PlayerTankStatus.inTank;
            SetAnimBool(DriveCar, false);
            EndFade();
        }
        else if (gettingOnBoat)
        {
            gettingOnBoat = false;
            playerBoatStatus = PlayerBoatStatus.inBoat;
            SetAnimBool(DriveCar, false);
        }
    }

    /// <summary>A helicopter or tank fade cut short must not leave the screen black.</summary>
    private void EndFade()
    {
        // Returning to 0 also lets the next entry fade in from a clear screen, as blackTime is
        // shared by both kinds.
        blackTime = 0f;
        ShowPanel(false);
    }

    /// <summary>Resets all vehicle state after a respawn or a refusal; a car or motorbike still held goes back to its pool.</summary>
    public void Init()
    {
        // Sets every status, whatever the flags say, which is what brings the hero back from Dead.
        playerCarStatus = PlayerCarStatus.Idle;
        playerBikeStatus = PlayerBikeStatus.Idle;
        playerHeliStatus = PlayerHeliStatus.InHeli;
        playerTankStatus = PlayerTankStatus.inTank;
        playerBoatStatus = PlayerBoatStatus.inBoat;
        gettingOnCar = gettingOnBike = gettingOnHeli = gettingOnTank = gettingOnBoat = false;
        GameManager.driving = GameManager.helicFlying = GameManager.tank = GameManager.boat = false;
        // Off the seat first: pooling deactivates the car with everything under it.
        Transform.SetParent(null);
        // Must run before ForgetVehicle, which clears m_AIVehicle. Without a bound AI vehicle or
        // its DestroyGameObject nothing is pooled.
        m_AIVehicle?.GetComponent<DestroyGameObject>()?.Pooling();
        ForgetVehicle();
        waitOut = false;
        ClearTargetTank();
        ComponentsStatus(true);
        SetAnimBool(DriveCar, false);
        SetAnimBool(DriveBike, false);
    }

    /// <summary>The hero has died inside a vehicle: no sequence runs until <see cref="Init"/>.</summary>
    public void DeathInCar()
    {
        // The vehicle references are kept, so Init can still return the car to its pool.
        EndDoorStep();
        // No step switch has a case for Dead, so none of them advances. With the flags below
        // cleared, FastOut changes no status either, and Dead lasts until Init.
        playerCarStatus = PlayerCarStatus.Dead;
        playerBikeStatus = PlayerBikeStatus.Dead;
        playerHeliStatus = PlayerHeliStatus.Dead;
        playerTankStatus = PlayerTankStatus.Dead;
        playerBoatStatus = PlayerBoatStatus.Dead;
        gettingOnCar = gettingOnBike = gettingOnHeli = gettingOnTank = gettingOnBoat = false;
    }
}
