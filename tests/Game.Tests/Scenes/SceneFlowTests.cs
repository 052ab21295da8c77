/*
 * Walks the whole start of the game, from the logo through consent, menu and loading to the city,
 * on different stores. Start builds a fresh process: it writes earlier preferences first, then
 * registers the game, then loads the logo, so the stored answers are there when the first scene
 * reads them. The tests answer the consent panel, follow the scene changes and read the ad
 * networks' state through the static AdsManager. A second harness plays a later start by receiving
 * the first one's stored values.
 */
using Engine.Core;
using Engine.Input;
using Engine.Storage;
using Engine.Testing;
using Engine.UI;
using Ostrel;
using Ostrel.Content;

namespace Game.Tests.Scenes;

public class SceneFlowTests
{
    /// <summary>A process started at the logo, on a store, with what an earlier run stored.</summary>
    private static Harness Start(Market market, Action<PreferenceStore>? stored = null, AdsSettings? ads = null)
    {
        var h = new Harness();
        stored?.Invoke(h.Runtime.Prefs);
        // The market parameter replaces whatever market the passed settings carry.
        GameSetup.Register(h.Runtime, (ads ?? new AdsSettings()) with { Market = market });
        h.Runtime.Scenes.LoadNow(SceneIndex.Logo);
        h.Step();
        return h;
    }

    private static ChartboostNetwork Third => AdsManager.Instance!.Chartboost;

    /// <summary>Whether the ad services were started, and with which consent, read off the stand-ins.</summary>
    private static bool? InitConsent() => Third.DataCollectionRestricted is { } restricted ? !restricted : null;

    private static void Press(Harness h, string name) => h.Scene.Find(name)!.GetComponent<Button>()!.Press();

    [Fact]
    public void A_first_start_asks_once_by_the_consent_panel_then_walks_logo_menu_loading_city()
    {
        using var h = Start(Market.GooglePlay);
        var keys = InputDriver.Attach(h.Runtime);
        var logo = h.Scene.FindObjectOfType<ScreenFader>()!.GetComponent<Image>()!;
        h.StepSeconds(8f);
        Assert.Equal("Logo", h.Scene.Name);
        Assert.True(h.Scene.Find("Privacy")!.ActiveSelf);
        Assert.Equal(0f, logo.Color.A);
        // Eight seconds is longer than the five the logo stays after an answer, so it is the open
        // panel that holds the flow, and no network has been given a consent value yet.
        Assert.Null(InitConsent());

        // The player clicks "Accept".
        var accept = h.Scene.Find("Accept")!.GetComponent<RectTransform>()!.ScreenRect.Center;
        // A real pointer click at the button's place on screen, so layout and hit testing are
        // covered too; Press calls the button directly.
        keys.Click(accept);
        h.Step(2);
        Assert.Null(h.Scene.Find("Privacy"));
        Assert.True(InitConsent());
        Assert.Equal(1f, logo.Color.A);
        Assert.NotNull(SocialInstance.Instance);
        var answeredAt = h.Runtime.Clock.GameTime;

        var visited = new List<string> { h.Scene.Name };
        var menuAt = 0f;
        Assert.True(h.StepUntil(() =>
        {
            if (visited[^1] != h.Scene.Name)
            {
                visited.Add(h.Scene.Name);
                // The second name is the loading scene, so this is the moment the logo was left,
                // not when the menu appeared.
                if (visited.Count == 2) menuAt = h.Runtime.Clock.GameTime;
            }
            return h.Scene.Name == "MainMenu";
        }, maxFrames: 60 * 10));
        Assert.InRange(menuAt - answeredAt, 5f, 5.1f);
        h.Step(5);
        Press(h, "Play");
        Assert.True(h.StepUntil(() =>
        {
            // Compared with the last entry alone, so a scene entered again is listed again, as
            // Loading is.
            if (visited[^1] != h.Scene.Name) visited.Add(h.Scene.Name);
            return h.Scene.BuildIndex == SceneIndex.City;
        }, maxFrames: 60 * 20));
        Assert.Equal(["Logo", "Loading", "MainMenu", "Loading", "City"], visited);
        Assert.Same(AdsManager.Instance, World.FindObjectOfType<AdsManager>());
        // The controller kept running across the scene changes: the pause after starting runs out.
        h.StepSeconds(5f);
        Assert.Equal(0f, AdsManager.Instance!.timeToShowAdsDelay);
        Assert.Empty(h.Errors);
    }

    public static TheoryData<Market, bool, bool?> Consent => new()
    {
        // market, first answer, how a later start initialises the ads (null: not at all)
        { Market.GooglePlay, true, true },
        { Market.GooglePlay, false, false },
        { Market.Amazon, true, true },
        { Market.Amazon, false, false },
        { Market.AppStore, true, null },
        { Market.AppStore, false, null },
    };

    [Theory]
    [MemberData(nameof(Consent))]
    public void The_answer_is_stored_on_every_market_and_later_starts_follow_it(Market market, bool accept, bool? later)
    {
        // Declared outside the using block because the values must outlive the first process,
        // which is disposed before the next one starts.
        int pp, gdpr;
        using (var first = Start(market))
        {
            Press(first, accept ? "Accept" : "Renouncement");
            Assert.Equal(accept, InitConsent());
            Assert.Equal(accept, Third.DataCollectionRestricted == false);
            var halvo = AdsManager.Instance!.Halvo;
            // Halvo needs both an accepted consent and a market other than Amazon, while the
            // AdColony options depend on the answer alone.
            Assert.Equal(accept && market != Market.Amazon, halvo.IsInitialized);
            Assert.Equal(accept ? new AdColonyOptions(true, "1") : null, AdsManager.Instance.AdColony.Options);
            Assert.Equal(market == Market.GooglePlay, SocialInstance.Instance != null);
            first.Step();
            // The default of -1 tells a missing key from a stored 0.
            pp = first.Runtime.Prefs.GetInt(SceneFlowKeys.PP, -1);
            gdpr = first.Runtime.Prefs.GetInt(SceneFlowKeys.GDPR, -1);
        }
        // PP becomes 1 after either answer, so it records that the question was answered; GDPR
        // holds the answer itself.
        Assert.Equal((1, accept ? 1 : 0), (pp, gdpr));

        using var next = Start(market, p =>
        {
            p.SetInt(SceneFlowKeys.PP, pp);
            p.SetInt(SceneFlowKeys.GDPR, gdpr);
        });
        Assert.Null(next.Scene.Find("Privacy"));
        // On the App Store a later start leaves the ads uninitialised even when the stored answer
        // was yes.
        Assert.Equal(later, InitConsent());
        Assert.True(next.StepUntil(() => next.Scene.Name == "MainMenu", 60 * 8));
    }

    [Fact]
    public void A_restart_shows_no_panel_keeps_the_one_controller_and_a_menu_video_pays_200_once()
    {
        using var analytics = new Damage.RecordingAnalytics();
        // Loads at once and plays for one second. The other two networks get no fill, so the video
        // can come from AdColony alone.
        var quick = new AdProviderSettings { LoadSeconds = 0f, LengthSeconds = 1f };
        var none = quick with { Fill = false };
        using var h = Start(Market.GooglePlay, ads: new AdsSettings { Halvo = none, AdColony = quick, Chartboost = none });
        Press(h, "Accept");
        var ads = AdsManager.Instance!;
        Assert.True(h.StepUntil(() => h.Scene.Name == "MainMenu", 60 * 8));
        h.Scene.Find("Menu")!.Add<RestartLevel>().Restart();
        h.Step(2);
        Assert.Equal("Logo", h.Scene.Name);
        Assert.Null(h.Scene.Find("Privacy"));
        // The logo scene is loaded a second time here, yet the first controller must survive and
        // no second one may appear.
        Assert.Same(ads, AdsManager.Instance);
        Assert.Single(World.FindObjectsOfType<AdsManager>());
        Assert.True(h.StepUntil(() => h.Scene.Name == "MainMenu", 60 * 8));

        h.Runtime.Prefs.SetInt(SaveKeys.Money, 50);
        Assert.True(ads.CheckVideo());
        ads.ShowAdsReward();
        // Runs just past the one-second video, so it has played to its end before it is closed.
        h.StepSeconds(1.1f);
        AdVideo.Current!.Close();
        h.Step();
        // 50 + 200: one payment, matched by the single analytics event below.
        Assert.Equal(250, h.Runtime.Prefs.GetInt(SaveKeys.Money));
        Assert.Equal([AnalyticsEvent.FREE_MONEY_MENU], analytics.Events);
        Assert.Empty(h.Errors);
    }
}
