/*
 * Takes the gift with a click at the button's place on the screen, then holds the hero's money
 * against the sum the gift itself names.
 */
using Engine.Core;
using Engine.UI;
using Ostrel;

namespace App;

/// <summary>The smoke run's daily gift: the fresh store's first city load offers day 1, and a click takes it.</summary>
public sealed partial class SmokeRun
{
    private IEnumerable<int> TakeDailyGift()
    {
        var gifts = World.FindObjectOfType<DailyGifts>();
        // Today's gift is the one whose take button is active in the hierarchy; with no such
        // button, or no gifts at all, the check below reports it.
        var today = gifts?.dayGifts.Find(g => g.btnTake is { ActiveInHierarchy: true });
        if (gifts?.panelGifts is not { ActiveInHierarchy: true } || today?.btnTake?.GetComponent<RectTransform>() is not { } take
            || PlayerManager.inst is not { } player)
        {
            Log.Error("smoke: the first city load offers no daily gift");
            yield break;
        }
        Shoot("city-gift");
        yield return ShotFrames;
        var money = player.money;
        _keys.Click(take.ScreenRect.Center);
        foreach (var wait in UntilReal(() => !gifts.panelGifts.ActiveInHierarchy && player.money == money + today.money, 5f)) yield return wait;
        yield return 20;
        // The wait may have run out, so both conditions are tested again. The sum must match
        // exactly: 100 held and a gift of 50 must make 150.
        if (gifts.panelGifts.ActiveInHierarchy || player.money != money + today.money)
            Log.Error($"smoke: taking the daily gift left the panel open or paid {player.money - money} instead of {today.money}");
        Shoot("city-gift-taken");
        yield return ShotFrames;
    }
}
