using System.Collections;
using Engine.Core;
using Engine.UI;

namespace Ostrel;

/// <summary>The shooting kinds' loan of a weapon: the tap that takes it, the selector, its return; and the draw of routes.</summary>
public sealed partial class RepeatMissionManager
{
    /// <summary>The index the last <see cref="DrawOther"/> drew.</summary>
    private int drawn;

    /// <summary>Waits for a tap on <paramref name="button"/>: puts the tap detector on it unless it has one.</summary>
    private void ArmTap(GameObject? button)
    {
        takeWeapon = false;
        if (button != null && button.GetComponent<WaitTakeWeapon>() == null) button.Add<WaitTakeWeapon>();
    }

    /// <summary>The hero's weapon selector.</summary>
    private AnimationWeapon? Selector() => Scene.FindObjectOfType<AnimationWeapon>();

    /// <summary>Shows <paramref name="text"/> for <paramref name="seconds"/> and opens the selector's menu and then one page.</summary>
    private void Instruct(float seconds, string text, Action<AnimationWeapon> page)
    {
        PlayerManager.inst?.TextMessage(seconds, text, true);
        if (Selector() is not { } selector) return;
        selector.WeaponType();
        page(selector);
    }

    /// <summary>The lent weapon goes back: the fist in hand, the selector closed, the hero's state from the mission backup.</summary>
    private void TakeWeaponBack()
    {
        var player = PlayerManager.inst;
        player?.player.EquipRuntimeWeapon(0);
        Selector()?.ReInit();
        player?.Init(false, true);
    }

    /// <summary>Writes <paramref name="text"/> into the message banner showing now, without a new message.</summary>
    private static void BannerText(string text)
    {
        var label = PlayerManager.inst?.message?.GetComponentInChildren<Text>(includeInactive: true);
        if (label != null) label.Content = text;
    }

    /// <summary>Draws an index below <paramref name="count"/>, one draw a frame, until it differs from <paramref name="previous"/>; see <see cref="drawn"/>.</summary>
    private IEnumerator DrawOther(int count, int previous)
    {
        drawn = Rng.Range(0, count);
        while (drawn == previous)
        {
            yield return null;
            drawn = Rng.Range(0, count);
        }
    }
}
