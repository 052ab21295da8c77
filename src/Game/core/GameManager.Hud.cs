using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Routines;
using Engine.UI;

namespace Ostrel;

/// <summary>HUD groups, their switch-off and restore, and the help panel.</summary>
public sealed partial class GameManager
{
    public GameObject? TPS_UI;
    public GameObject? Car_UI;
    public GameObject? Heli_UI;
    public GameObject? Tank_UI;
    public GameObject? Boat_UI;
    public GameObject? BorderMap;
    public GameObject? HealthBar;
    public GameObject? Stars;
    public GameObject? helpPanel;

    /// <summary>Movement stick and fire/aim stick of the on-foot controls.</summary>
    public OnScreenStick? jsk;
    public OnScreenStick? jskFire;

    /// <summary>Highlight markers that <see cref="CurrentIcon"/> moves onto a tip or a shop item.</summary>
    public RectTransform? tipsTarget;
    public RectTransform? itemsTarget;
    public GameObject? outHeli;
    public GameObject? outVeh;
    public GameObject? outTank;
    public GameObject? outBoat;

    /// <summary>Blocker shown while a full-screen ad plays.</summary>
    public GameObject? stopPanel;

    /// <summary>Hides every HUD group and the four get-in buttons (death).</summary>
    public void OffGUI()
    {
        Hide(TPS_UI, Car_UI, Heli_UI, Tank_UI, Boat_UI, BorderMap, HealthBar, Stars);
        Hide(getInTank, getInVehicle, getInHelic, getInBoat);
    }

    /// <summary>Shows the on-foot HUD again after a respawn; no stick stays held.</summary>
    public void ReInit()
    {
        Show(TPS_UI, BorderMap, HealthBar, Stars);
        ReleaseSticks();
    }

    /// <summary>Puts the tips or shop-item highlight frame over <paramref name="tr"/>.</summary>
    public void CurrentIcon(bool tips, Transform tr)
    {
        var marker = tips ? tipsTarget : itemsTarget;
        if (marker == null) return;
        marker.SetParent(tr, keepScreenPlace: false);
        marker.OffsetMax = Vector2.Zero;
        marker.OffsetMin = Vector2.Zero;
        marker.LocalScale = Vector3.One;
    }

    public void StartHelpPanel() => StartRoutine(HelpPanel());

    private IEnumerator HelpPanel()
    {
        yield return new WaitSeconds(2f);
        helpPanel?.SetActive(true);
    }

    private static void Hide(params GameObject?[] objects)
    {
        foreach (var o in objects) o?.SetActive(false);
    }

    private static void Show(params GameObject?[] objects)
    {
        foreach (var o in objects) o?.SetActive(true);
    }
}
