/*
 * Exercises the Utils button actions: rating, opening an address, showing ads and loading a scene
 * after a delay. Effects are read from the preferences, the harness browser's list of opened
 * addresses and the current scene's name.
 */
using Engine.Core;
using Ostrel;

namespace Game.Tests.Services;

public class UtilsTests
{
    [Theory]
    [InlineData(Market.GooglePlay, true)]
    [InlineData(Market.Amazon, false)]
    [InlineData(Market.AppStore, false)]
    public void Rating_opens_the_store_page_only_on_google_play(Market market, bool opens)
    {
        // The id holds characters that mean something in a query. Escaped, the space becomes %20,
        // the ampersand %26 and the equals sign %3D, so the whole id stays one parameter.
        using var rig = new AdsRig("", market, applicationId: "com.example.a b&id=x");
        var utils = new GameObject(rig.Harness.Scene, "Buttons").Add<Utils>();
        utils.RateGame();
        rig.Harness.Step();
        Assert.Equal(opens ? 1 : 0, rig.Harness.Runtime.Prefs.GetInt(SceneFlowKeys.Rate, 0));
        Assert.Equal(opens ? ["https://play.google.com/store/apps/details?id=com.example.a%20b%26id%3Dx"] : [], rig.Harness.Browser.Opened);
    }

    [Fact]
    public void Without_the_ad_controller_rating_and_ads_do_nothing_and_only_web_addresses_open()
    {
        using var h = new Engine.Testing.Harness();
        var utils = new GameObject(h.Scene, "Buttons").Add<Utils>();
        utils.RateGame();
        // With no ad controller this call must simply return; the file address below is dropped
        // and only the https one reaches the browser.
        utils.ShowAds(3);
        utils.OpenUrl("file:///etc/hosts");
        utils.OpenUrl("https://example.org/help");
        h.Step();
        Assert.Equal(0, h.Runtime.Prefs.GetInt(SceneFlowKeys.Rate, 0));
        Assert.Equal(["https://example.org/help"], h.Browser.Opened);
    }

    [Fact]
    public void A_delayed_load_waits_5_s_of_game_time_after_its_interstitial_closes()
    {
        using var rig = new AdsRig("C");
        var h = rig.Harness;
        h.Runtime.Scenes.Register(7, "Next", _ => { });
        rig.Ads.CurAdsId = Ads.Chartboost;
        new GameObject(h.Scene, "Buttons").Add<Utils>().LoadScene("Next");
        Assert.Equal("C", AdsRig.Showing);
        // Eight seconds exceed the 5 s wait, yet the scene stays, so the count begins when the ad
        // closes. After that 4.9 s is too short and 5.1 s is enough.
        h.StepSeconds(8f);
        Assert.Equal("Empty", h.Scene.Name);
        rig.Close();
        h.StepSeconds(4.9f);
        Assert.Equal("Empty", h.Scene.Name);
        h.StepSeconds(0.2f);
        Assert.Equal("Next", h.Scene.Name);
    }
}
