using Engine.Core;
using Engine.UI;

namespace Ostrel;

/// <summary>On the lent weapon's button: the first tap tells the running mission the weapon was taken, then it goes.</summary>
public sealed class WaitTakeWeapon : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData e) => Take();

    /// <summary>The weapon was taken (a tap, or its keys in the selector).</summary>
    public void Take()
    {
        if (RepeatMissionManager.inst != null) RepeatMissionManager.inst.takeWeapon = true;
        GameObject.Destroy(this);
    }
}
