/*
 * Plays one long visit to the city with its services running together: the periodic ad, the
 * watchdog for a stuck wait panel, the rate prompt after a won mission and the achievements list
 * over the pause. The stages share one scene and one time scale, so each must leave the game in
 * the state the next one needs. The ad rig supplies the controller and the harness into which the
 * city is loaded.
 */
using Engine.Core;
using Engine.Input;
using Ostrel;
using Ostrel.Content;

namespace Game.Tests.Services;

public class CityServicesTests
{
    [Fact]
    public void The_city_has_its_periodic_ad_its_watchdog_its_rate_prompt_and_the_list_over_the_paused_game()
    {
        using var rig = new AdsRig();
        var h = rig.Harness;
        var keys = InputDriver.Attach(h.Runtime);
        h.Runtime.Prefs.SetInt(SaveKeys.FirstPlay, 1);
        // The cap of 1 ends the periodic ads after the first, so no other can interrupt the later
        // stages.
        var services = new ServiceSettings
        {
            CityAds = new PeriodicAdsSettings { ShowImmediate = true, FirstDelay = 3f, Period = 600f, Cap = 1 },
            RateDelaySeconds = 6f,
        };
        GameSetup.Register(h.Runtime, probe: new ReachabilityProbe { Answer = ProbeAnswer.Ok }, services: services);
        h.Runtime.Scenes.LoadNow(SceneIndex.City);
        h.Step();
        var periodic = h.Scene.FindObjectOfType<AdsPeriodically>()!;
        Assert.Equal(Location.InGame, periodic.loc);

        Assert.True(h.StepUntil(() => AdVideo.Current != null, 60 * 5));
        Assert.Equal(0f, Time.Scale);
        rig.Close();
        Assert.Equal(1f, Time.Scale);

        // A lost ad: the city's wait panel clears itself.
        var panel = GameManager.instance!.stopPanel!;
        // Time is stopped and the panel shown with no ad on screen, so no closing ad can undo
        // this; the panel has to clear itself and restart time.
        Time.Scale = 0f;
        panel.SetActive(true);
        Assert.True(h.StepUntil(() => !panel.ActiveSelf, 60 * 7));
        Assert.Equal(1f, Time.Scale);

        // The rate prompt comes with the won mission's end, its delay being over.
        var prompt = RateGameTimer.inst!.ratePause!;
        var player = PlayerManager.inst!;
        player.MissionSuccess(100, RepeatMissions.KillingBandits, 0, null, null, false);
        // The double-reward offer waits for its answer; it is declined.
        Assert.True(h.StepUntil(() => player.panelAD!.ActiveSelf, 60 * 5));
        h.Scene.FindObjectOfType<GameMenu>()!.CloseAD();
        Assert.True(h.StepUntil(() => prompt.ActiveSelf, 60 * 20));
        h.Scene.Find("Rate Now")!.GetComponent<Engine.UI.Button>()!.Press();
        // One press must close the prompt, store the rating, which stops later prompts, and open
        // exactly one address.
        Assert.False(prompt.ActiveSelf);
        Assert.Equal(1, h.Runtime.Prefs.GetInt(SceneFlowKeys.Rate));
        Assert.Equal(Utils.GameUrl, Assert.Single(h.Browser.Opened).ToString());

        // The pause menu's button opens the achievements over the paused city; Esc closes them.
        h.StepUntil(() => Time.Scale == 1f, 60 * 10);
        // The wait above lets the end of the mission give time back first, so the pause that
        // follows is the test's own.
        Time.Scale = 0f;
        // The search includes inactive objects, since the list may be inactive until it is opened.
        var list = h.Scene.FindObjectOfType<SocialList>(includeInactive: true)!;
        h.Scene.FindObjectOfType<GameMenu>()!.OpenAchiv();
        Assert.True(list.IsOpen);
        keys.Tap(Key.Escape);
        h.Step(2);
        Assert.False(list.IsOpen);
        // Esc must close only the list; time still at 0 shows that the pause beneath it was not
        // ended too.
        Assert.Equal(0f, Time.Scale);
        Assert.Empty(h.Errors);
    }
}
