/*
 * Plays two ad scenes as coroutines whose yielded numbers are frames to wait: an interstitial
 * after the hero's death and a rewarded video after a won mission. Each triggers the game event,
 * waits for the ad, takes pictures and closes it by a simulated click. The waits use real time,
 * because the ad pauses the city by setting Time.Scale to 0.
 */
using Engine.Core;
using Engine.UI;
using Ostrel;

namespace App;

/// <summary>The smoke run's ad segment: a death in the city, its interstitial over the paused city, closed by a click.</summary>
public sealed partial class SmokeRun
{
    internal IEnumerator<int> InterstitialAfterDeath()
    {
        var hero = World.FindWithTag(Tags.Hero)?.GetComponent<StatesManager>();
        if (hero == null)
        {
            Log.Error("Smoke run: no hero to die.");
            yield break;
        }
        hero.ExplosionHit(999f, Fraction.Enemy, false);
        foreach (var wait in UntilReal(() => AdVideo.Current != null, 20f)) yield return wait;
        // The wait can also end by running out of time, so the ad is looked up again before it is
        // used.
        if (AdVideo.Current is not { } video)
        {
            Log.Error("Smoke run: no interstitial after the death.");
            yield break;
        }
        // Into its countdown, which runs in real time over the paused city.
        foreach (var wait in WaitReal(1.5f)) yield return wait;
        Shoot("city-ad-countdown");
        yield return ShotFrames;
        if (Time.Scale != 0f) Log.Error("Smoke run: the city runs behind the ad.");
        _keys.Click(video.CloseButton!.GetComponent<RectTransform>()!.ScreenRect.Center);
        // Both conditions matter: the ad must be gone and the city running again.
        foreach (var wait in UntilReal(() => AdVideo.Current == null && Time.Scale != 0f, 30f)) yield return wait;
        if (Time.Scale == 0f) Log.Error("Smoke run: the game stayed paused after the ad closed.");
        yield return 60;
        Shoot("city-after-ad");
        yield return ShotFrames;
    }

    /// <summary>A won mission's offer taken: the rewarded video by a click, then the doubled reward.</summary>
    internal IEnumerator<int> RewardedAfterMission()
    {
        var player = PlayerManager.inst;
        // Without a player or an offer panel the segment ends quietly, with no error logged.
        if (player?.panelAD == null) yield break;
        if (RateGameTimer.inst is { } rate)
        {
            rate.timer = 0f;
            yield return 2;
        }
        player.MissionSuccess(500, RepeatMissions.KillingBandits, 0, null, null, false);
        foreach (var wait in UntilReal(() => player.panelAD.ActiveSelf, 10f)) yield return wait;
        if (!player.panelAD.ActiveSelf)
        {
            Log.Error("Smoke run: no video offer after the mission.");
            yield break;
        }
        yield return 10;
        Shoot("city-reward-offer");
        yield return ShotFrames;
        ClickButton(player.panelAD.Scene, "Watch");
        foreach (var wait in UntilReal(() => AdVideo.Current != null, 5f)) yield return wait;
        if (AdVideo.Current is not { } video)
        {
            Log.Error("Smoke run: the rewarded video did not start.");
            yield break;
        }
        yield return 30;
        Shoot("city-rewarded-video");
        yield return ShotFrames;
        // The reward depends on the video being watched, so the click waits for Finished, at most
        // 60 seconds.
        foreach (var wait in UntilReal(() => video.Finished, 60f)) yield return wait;
        _keys.Click(video.CloseButton!.GetComponent<RectTransform>()!.ScreenRect.Center);
        // The pattern also holds when rewardText is null, so a missing label does not use up the
        // ten seconds.
        foreach (var wait in UntilReal(() => player.rewardText is not { ActiveSelf: false }, 10f)) yield return wait;
        yield return 10;
        Shoot("city-doubled-reward");
        yield return ShotFrames;
        foreach (var wait in UntilReal(() => Time.Scale != 0f, 30f)) yield return wait;
    }
}
