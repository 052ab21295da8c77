/*
 * Puts the hero into a helicopter or tank, and takes him out, while the screen is black. GetInHeli
 * and GetInTank each advance their own status by one step, which moves the shared blackTime, and
 * then Fade copies that value to the panel. InHeli and inTank fade to black and seat him, Idle
 * fades back and lasts while he drives, and OutHeli and OutTank fade to black and return him to
 * his feet. If the vehicle is lost, FadeBackOnFoot replaces these steps and resets both kinds.
 */
using Engine.Core;
using static Ostrel.Content.HumanAnimator;

namespace Ostrel;

/// <summary>The helicopter and the tank: the switch happens behind a fade to black.</summary>
public sealed partial class DriveVehicle
{
    /// <summary>Fade rate, per second, and where the fade-in after the switch starts from (held black a little).</summary>
    private const float FadeSpeed = 2f;
    /// <summary>
    /// Starting at 1.5 with a rate of 2 per second, the value stays at 1 or more for 0.25 seconds
    /// and then falls to 0 in another 0.5.
    /// </summary>
    private const float BlackHold = 1.5f;
    /// <summary>
    /// On the way out the switch happens at 1 and the panel goes off at 1.3, about 0.15 seconds
    /// later, without a fade-in.
    /// </summary>
    private const float FadeOutEnd = 1.3f;

    /// <summary>The way out has switched the hero back at full black (once per exit).</summary>
    private bool switchedBack;

    public void GetInHeli()
    {
        HeliTick();
        Fade();
    }

    public void GetInTank()
    {
        TankTick();
        Fade();
    }

    private void HeliTick()
    {
        var heli = m_HelicControl;
        if (heli == null || sitPoint == null) return;
        // Checked before the status, so a lost helicopter stops the sequence in whatever state it
        // is.
        if (heli.Dead || !heli.IsAlive)
        {
            FadeBackOnFoot();
            return;
        }
        var hub = GameManager.instance;
        switch (playerHeliStatus)
        {
            case PlayerHeliStatus.InHeli:
                ShowPanel(true);
                // Climbs from 0 to 1 in half a second. The seating below waits for that, so the
                // jump into the seat is not seen.
                if (blackTime < 1f)
                {
                    blackTime += FadeSpeed * Time.Delta;
                    break;
                }
                Show(hub?.TPS_UI, false);
                Show(hub?.Heli_UI, true);
                ComponentsStatus(false);
                heli.AddController();
                HeroCamera(false);
                FollowWith(hub, sitPoint, 15f, 2f, 7f);
                SitAt(sitPoint);
                SetCarAnim(4);
                blackTime = BlackHold;
                playerHeliStatus = PlayerHeliStatus.Idle;
                break;

            case PlayerHeliStatus.Idle:
                // The wish to leave is looked at after the fade-in has ended. FastIn enters here
                // with blackTime 0, so there is no fade and helicFlying decides at once.
                if (blackTime > 0f)
                {
                    blackTime -= FadeSpeed * Time.Delta;
                    break;
                }
                ShowPanel(false);
                if (GameManager.helicFlying) break;
                blackTime = 0f;
                // Rearmed for this exit, since the flag is still true from the one before.
                switchedBack = false;
                playerHeliStatus = PlayerHeliStatus.OutHeli;
                break;

            case PlayerHeliStatus.OutHeli:
                ShowPanel(true);
                blackTime += FadeSpeed * Time.Delta;
                if (blackTime < 1f) break;
                // OutHeli goes on for several calls between 1 and 1.3, and the flag keeps the
                // switch from being repeated in each of them.
                if (!switchedBack)
                {
                    switchedBack = true;
                    HeroCamera(true);
                    if (hub?.vehicleCamera != null) hub.vehicleCamera.Enabled = false;
                    heli.RemoveController();
                    Show(hub?.TPS_UI, true);
                    Show(hub?.Heli_UI, false);
                    StandUpright();
                    ComponentsStatus(true);
                    // Without an exit point the hero is not moved by this step.
                    if (heli.exitPoint != null) Transform.SetPositionAndRotation(heli.exitPoint.Position, heli.exitPoint.Rotation);
                    SetAnimBool(DriveCar, false);
                }
                if (blackTime < FadeOutEnd) break;
                gettingOnHeli = false;
                // InHeli is the starting state for the next flight. blackTime goes back to 0 as
                // well, because both the helicopter and the tank begin their fade from it.
                playerHeliStatus = PlayerHeliStatus.InHeli;
                blackTime = 0f;
                ShowPanel(false);
                ForgetVehicle();
                break;
        }
    }

    private void TankTick()
    {
        var tank = m_tankControl;
        if (tank == null || sitPoint == null) return;
        // The same guard as for the helicopter, ahead of the status.
        if (tank.Dead || !tank.IsAlive)
        {
            FadeBackOnFoot();
            return;
        }
        var hub = GameManager.instance;
        switch (playerTankStatus)
        {
            case PlayerTankStatus.inTank:
                ShowPanel(true);
                // Same half-second climb as in HeliTick; nothing about the hero or the tank
                // changes until black is reached.
                if (blackTime < 1f)
                {
                    blackTime += FadeSpeed * Time.Delta;
                    break;
                }
                Show(hub?.TPS_UI, false);
                Show(hub?.Tank_UI, true);
                ComponentsStatus(false);
                tank.audioSource?.Play();
                HeroCamera(false);
                var camera = hub?.vehicleCamera;
                if (camera != null)
                {
                    camera.target = tank.MainGun;
                    camera.TankCamera();
                    camera.Enabled = true;
                }
                SitAt(sitPoint);
                SetCarAnim(4);
                blackTime = BlackHold;
                PartnerManager.inst?.HidePartner(true);
                playerTankStatus = PlayerTankStatus.Idle;
                break;

            case PlayerTankStatus.Idle:
                if (blackTime > 0f)
                {
                    blackTime -= FadeSpeed * Time.Delta;
                    break;
                }
                ShowPanel(false);
                // GameManager.tank must be true once the fade-in is over, or the exit begins.
                if (GameManager.tank) break;
                blackTime = 0f;
                switchedBack = false;
                playerTankStatus = PlayerTankStatus.OutTank;
                break;

            case PlayerTankStatus.OutTank:
                ShowPanel(true);
                blackTime += FadeSpeed * Time.Delta;
                if (blackTime < 1f) break;
                if (!switchedBack)
                {
                    switchedBack = true;
                    HeroCamera(true);
                    if (hub?.vehicleCamera is { } view)
                    {
                        // Takes the camera out of tank mode before switching it off, so the next
                        // vehicle starts from fov 45.
                        view.fov = 45f;
                        view.tankCam = false;
                        view.Enabled = false;
                    }
                    Minimap.inst?.AddObject(tank.Transform, 6);
                    Show(hub?.TPS_UI, true);
                    Show(hub?.Tank_UI, false);
                    StandUpright();
                    ComponentsStatus(true);
                    if (tank.exitPoint != null) Transform.SetPositionAndRotation(tank.exitPoint.Position, tank.exitPoint.Rotation);
                    SetAnimBool(DriveCar, false);
                    ClearTargetTank();
                    // The tank lets go of the hero while the local reference still reaches it;
                    // ForgetVehicle below clears the field.
                    tank.DriveVehicle = null;
                    PartnerManager.inst?.HidePartner(false);
                }
                if (blackTime < FadeOutEnd) break;
                playerTankStatus = PlayerTankStatus.inTank;
                gettingOnTank = false;
                blackTime = 0f;
                ShowPanel(false);
                ForgetVehicle();
                break;
        }
    }

    /// <summary>
    /// The helicopter or tank was destroyed before the hero sat (a seated hero dies with it): the fade goes back to
    /// him on foot and the request ends.
    /// </summary>
    private void FadeBackOnFoot()
    {
        // Runs on each call until the screen is clear: from 0.6 that takes 0.3 seconds. The
        // statuses and flags are reset after that, and ForgetVehicle then makes the ticks return
        // early.
        blackTime -= FadeSpeed * Time.Delta;
        if (blackTime > 0f) return;
        EndFade();
        gettingOnHeli = gettingOnTank = false;
        playerHeliStatus = PlayerHeliStatus.InHeli;
        playerTankStatus = PlayerTankStatus.inTank;
        GameManager.helicFlying = GameManager.tank = false;
        ClearTargetTank();
        ForgetVehicle();
    }

    /// <summary>
    /// The fade panel takes <see cref="black"/> with the fade value as its alpha, after the tick has moved it, so the
    /// frame of a switch is drawn fully black.
    /// </summary>
    private void Fade()
    {
        // The alpha takes blackTime as it is, including the values above 1 that hold the black.
        if (blackPanel != null) blackPanel.Color = black with { A = blackTime };
    }

    private void ShowPanel(bool on)
    {
        // Acts when the panel's own state differs from the wanted one, so the ticks can ask for it
        // on every call.
        if (blackPanel != null && blackPanel.GameObject.ActiveSelf != on) blackPanel.GameObject.SetActive(on);
    }

    /// <summary>The vehicle camera orbits <paramref name="target"/>.</summary>
    private static void FollowWith(GameManager? hub, Transform target, float distance, float height, float angle)
    {
        // Enabled comes last, so the camera starts with its new target and distances. With no
        // camera nothing happens.
        var camera = hub?.vehicleCamera;
        if (camera == null) return;
        camera.distance = distance;
        camera.height = height;
        camera.Angle = angle;
        camera.target = target;
        camera.Enabled = true;
    }

    private void ClearTargetTank()
    {
        // The TankController sits on the hero's own object; if it has none there is nothing to
        // clear.
        var gun = GetComponent<TankController>();
        if (gun != null) gun.TargetTank = null;
    }
}
