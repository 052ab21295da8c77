using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Storage;

namespace Ostrel;

/// <summary>Mileage with its stored value and leaderboard, the tank's aim marker, the helicopter keys and the police light.</summary>
public sealed partial class DriveVehicle
{
    public const string DistTravelKey = "DistTravel";

    /// <summary>Mileage is stored and reported at every whole step of this many metres.</summary>
    private const float SaveStep = 50f;

    /// <summary>The tank's aim point lies this far along the gun.</summary>
    private const float AimDistance = 100f;

    /// <summary>One buffer per possible number of held helicopter buttons, so reporting them allocates nothing.</summary>
    private PressedKeyCode[][] heldKeys = [];

    private void Mileage()
    {
        var here = Transform.Position;
        distanceTravelled += Vector3.Distance(lastPosition, here);
        lastPosition = here;
        if (distanceTravelled - lastSaveDist < SaveStep) return;
        lastSaveDist += SaveStep;
        SocialInstance.Instance?.ReportScore(SocialInstance.leaderboard_total_mileage, lastSaveDist / 1000f);
        Prefs.SetFloat(DistTravelKey, lastSaveDist);
    }

    private void TankAim()
    {
        var gun = m_tankControl?.MainGun;
        var camera = GameManager.instance?.playerCamera?.mainCamera;
        if (gun == null || camera == null || tankAim == null) return;
        var point = gun.Position - gun.Forward * AimDistance;
        var screen = camera.WorldToScreenPoint(point);
        var lift = Input.GetButton("Zoom") ? heightAimZoom : heightAim;
        var parent = tankAim.Parent;
        if (parent != null && parent.ScreenPointToLocal(new Vector2(screen.X, screen.Y + lift), out var local))
            tankAim.LocalPosition = new Vector3(local.X, local.Y, 0f);
    }

    private void HeliKeys()
    {
        if (KeyPressed == null) return;
        if (heldKeys.Length != keyCodes.Length + 1)
        {
            heldKeys = new PressedKeyCode[keyCodes.Length + 1][];
            for (var n = 0; n < heldKeys.Length; n++) heldKeys[n] = new PressedKeyCode[n];
        }
        var count = 0;
        for (var i = 0; i < keyCodes.Length; i++)
            if (Input.GetButton(keyCodes[i])) count++;
        var keys = heldKeys[count];
        var k = 0;
        for (var i = 0; i < keyCodes.Length; i++)
            if (Input.GetButton(keyCodes[i])) keys[k++] = (PressedKeyCode)i;
        KeyPressed.Invoke(keys);
    }

    /// <summary>The police-light button: the current car's roof lamps on or off.</summary>
    public void LightOffOn() => pl?.LightOnOff();
}
