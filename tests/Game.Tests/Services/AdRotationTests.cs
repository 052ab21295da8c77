/*
 * Checks which ad provider is shown, which ones are asked to load, and how the index of the next
 * provider moves. Each test starts an AdsRig with a chosen set of ready providers, sets the index,
 * asks for an ad at a location and reads the result from the screen, the time scale and the log.
 * Interstitials and rewarded videos keep separate indexes. The remaining tests cover the pause and
 * in-game placements, the delay between ads, repeated start-up and a second controller.
 */
using Engine.Core;

namespace Game.Tests.Services;

public class AdRotationTests
{
    /// <summary>
    /// On Google Play the order is H, A, C and round again, starting at the index. With Chartboost
    /// first and only H ready, C is asked to load and passed over, H is shown, and the index lands
    /// on AdColony, one past the provider shown. H is passed over without being asked. Amazon
    /// leaves H out even when it is ready, and when nothing is shown the index stays put.
    /// </summary>
    public static TheoryData<Market, Ads, string, string, string, Ads> Interstitials => new()
    {
        // market, first provider, providers with an ad → shown, asked to load one, next first provider
        { Market.GooglePlay, Ads.HalvoAds, "HAC", "H", "", Ads.AdColony },
        { Market.GooglePlay, Ads.AdColony, "HAC", "A", "", Ads.Chartboost },
        { Market.GooglePlay, Ads.Chartboost, "HAC", "C", "", Ads.HalvoAds },
        { Market.GooglePlay, Ads.Chartboost, "H", "H", "C", Ads.AdColony },
        { Market.GooglePlay, Ads.HalvoAds, "C", "C", "A", Ads.HalvoAds },
        { Market.GooglePlay, Ads.AdColony, "H", "H", "AC", Ads.AdColony },
        { Market.GooglePlay, Ads.HalvoAds, "", "", "AC", Ads.HalvoAds },
        { Market.Amazon, Ads.HalvoAds, "HAC", "A", "", Ads.Chartboost },
        { Market.Amazon, Ads.Chartboost, "H", "", "AC", Ads.Chartboost },
    };

    [Theory]
    [MemberData(nameof(Interstitials))]
    public void Interstitials_rotate_over_the_ready_providers(Market market, Ads first, string ready, string shown, string asked, Ads next)
    {
        using var rig = new AdsRig(ready, market);
        var ads = rig.Ads;
        ads.CurAdsId = first;
        // Both counters are read just before the call and compared afterwards, so requests made
        // while the rig started are not credited to ShowAds.
        var requests = ads.AdColony.Requested.Count;
        var caches = ads.Chartboost.InterstitialCaches;

        ads.ShowAds(Location.MainMenu);
        Assert.Equal(shown, AdsRig.Showing);
        var wasAsked = (ads.AdColony.Requested.Count > requests ? "A" : "") + (ads.Chartboost.InterstitialCaches > caches ? "C" : "");
        Assert.Equal(asked, wasAsked);
        Assert.Equal(next, ads.CurAdsId);
        // A shown ad stops game time; when none is ready the game keeps running and the log says
        // so.
        Assert.Equal(shown == "" ? 1f : 0f, Time.Scale);
        Assert.Equal(shown == "", rig.Lines.Contains("No Ads, sorry"));
    }

    /// <summary>
    /// The ring is the same as for interstitials: with Chartboost first and only A ready, C and H
    /// are passed over, A is shown and the index returns to Chartboost.
    /// </summary>
    public static TheoryData<Ads, string, string, Ads> Rewarded => new()
    {
        // first provider, providers with a video → shown, next first provider
        { Ads.HalvoAds, "HAC", "H", Ads.AdColony },
        { Ads.AdColony, "HAC", "A", Ads.Chartboost },
        { Ads.Chartboost, "HAC", "C", Ads.HalvoAds },
        { Ads.Chartboost, "A", "A", Ads.Chartboost },
        { Ads.AdColony, "H", "H", Ads.AdColony },
        { Ads.HalvoAds, "", "", Ads.HalvoAds },
    };

    [Theory]
    [MemberData(nameof(Rewarded))]
    public void Rewarded_videos_rotate_the_same_way_and_none_ready_logs_fail(Ads first, string ready, string shown, Ads next)
    {
        using var rig = new AdsRig(ready);
        var ads = rig.Ads;
        ads.CurAdsV4VCId = first;
        Assert.Equal(ready != "", ads.CheckVideo());
        ads.ShowAdsReward();
        Assert.Equal(shown, AdsRig.Showing);
        Assert.Equal(next, ads.CurAdsV4VCId);
        Assert.Equal(shown == "", rig.Lines.Contains("Fail"));
        // The rig set the delay to 0, and a rewarded video must not start it, unlike an
        // interstitial.
        Assert.Equal(0f, ads.timeToShowAdsDelay);
    }

    /// <summary>
    /// This placement shows Chartboost whatever the index says, yet still moves the index. The step
    /// is not the ring's: from AdColony it goes back to HalvoAds, not on to Chartboost.
    /// </summary>
    [Theory]
    [InlineData(Ads.HalvoAds, Ads.AdColony)]
    [InlineData(Ads.AdColony, Ads.HalvoAds)]
    [InlineData(Ads.Chartboost, Ads.HalvoAds)]
    public void The_pause_placement_shows_the_third_network_pauses_until_closed_and_moves_the_index(Ads first, Ads next)
    {
        using var rig = new AdsRig("HAC", delay: 30f);
        rig.Ads.CurAdsId = first;
        rig.Ads.ShowAds(Location.Pause);
        Assert.Equal("C", AdsRig.Showing);
        Assert.Equal(next, rig.Ads.CurAdsId);
        Assert.Equal(0f, Time.Scale);
        Assert.Equal(30f, rig.Ads.timeToShowAdsDelay);
        // Three seconds outlast the rig's two-second video, so game time stays stopped until the
        // ad is closed, not merely until it has played.
        rig.Harness.StepSeconds(3f);
        Assert.Equal(0f, Time.Scale);
        rig.Close();
        Assert.Equal(1f, Time.Scale);
        Assert.Equal("", AdsRig.Showing);
    }

    [Fact]
    public void With_nothing_cached_the_pause_placement_shows_nothing_and_leaves_the_game_running()
    {
        // H and A are ready but C is not: this placement does not fall back on the other
        // providers.
        using var rig = new AdsRig("HA");
        rig.Ads.ShowAds(Location.InGame);
        Assert.Equal("", AdsRig.Showing);
        Assert.Equal(1f, Time.Scale);
        Assert.Equal(Ads.AdColony, rig.Ads.CurAdsId);
    }

    [Fact]
    public void The_delay_between_ads_runs_in_game_time_only()
    {
        using var rig = new AdsRig("C", delay: 30f);
        rig.Ads.ShowAds(Location.Loading);
        rig.Close();
        // Closing steps a frame with game time running again, so slightly less than the full 30
        // seconds may be left.
        Assert.InRange(rig.Ads.timeToShowAdsDelay, 29.9f, 30f);
        rig.Harness.StepSeconds(10f);
        Assert.InRange(rig.Ads.timeToShowAdsDelay, 19.9f, 20.1f);
        Time.Scale = 0f;
        // Thirty seconds at time scale 0 would have used up the remaining 20 if the delay ran in
        // real time; it must not move, and the next request is refused.
        rig.Harness.StepSeconds(30f);
        Assert.InRange(rig.Ads.timeToShowAdsDelay, 19.9f, 20.1f);
        rig.Ads.ShowAds(Location.Garage);
        Assert.Equal("", AdsRig.Showing);
        Time.Scale = 1f;
        // About 20 seconds remain, so 20.2 passes the end; the value must stop at exactly 0, not
        // go below it.
        rig.Harness.StepSeconds(20.2f);
        Assert.Equal(0f, rig.Ads.timeToShowAdsDelay);
        rig.Ads.ShowAds(Location.Garage);
        Assert.Equal("C", AdsRig.Showing);
    }

    /// <summary>
    /// The rig has already called Init once. If the second call added its handlers again, closing
    /// one ad would log AD_DOWN twice.
    /// </summary>
    [Fact]
    public void Starting_the_services_again_keeps_one_set_of_second_network_handlers()
    {
        using var rig = new AdsRig("A");
        rig.Ads.Init(true);
        rig.Harness.Step();
        rig.Ads.timeToShowAdsDelay = 0f;
        rig.Ads.CurAdsId = Ads.AdColony;
        rig.Ads.ShowAds(Location.MainMenu);
        Assert.Equal("A", AdsRig.Showing);
        rig.Close();
        Assert.Single(rig.Lines, l => l == "AD_DOWN");
    }

    [Fact]
    public void A_second_controller_destroys_itself_and_does_nothing()
    {
        using var rig = new AdsRig("HAC");
        var copy = Ostrel.Content.AdsControllerBuilder.Build(rig.Harness.Scene, new AdsSettings()).GetComponent<AdsManager>()!;
        // Both calls come before the next step, while the copy still exists, so they show that it
        // ignores calls in the meantime.
        copy.ShowAds(Location.MainMenu);
        copy.Init(false);
        rig.Harness.Step();
        Assert.False(copy.IsAlive);
        Assert.Same(rig.Ads, AdsManager.Instance);
        Assert.Equal("", AdsRig.Showing);
        // The rig started with consent and the copy was told false. An unchanged value shows that
        // the copy's Init did not reach the working controller's provider.
        Assert.Equal(false, rig.Ads.Chartboost.DataCollectionRestricted);
    }
}
