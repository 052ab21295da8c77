/*
 * Drives the main menu as a player would: MenuFixture starts it with chosen stored values, network
 * probe, ads and market, a test presses buttons by name, then reads labels, panels and stored
 * values. Work that spans frames, such as the probe, a video or loading the city, needs the
 * harness to be stepped until it shows. Where two starts are compared, the first fixture is
 * disposed before the next is built, because services such as the ads manager and the social
 * screens are reached through static instances.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using Ostrel;
using Ostrel.Content;
using Ostrel.MainMenu;

namespace Game.Tests.Menu;

public class MainMenuTests
{
    [Fact]
    public void A_fresh_store_offers_play_and_a_played_game_continue_new_game_outfit_and_money()
    {
        // This fixture has its own block so that it is gone before the second menu starts.
        using (var fresh = new MenuFixture())
        {
            Assert.Equal(MenuManager.PlayLabel, fresh.Menu.buttonText!.Content);
            Assert.False(fresh.Menu.newGame!.ActiveSelf);
            Assert.Equal("0", fresh.Menu.money!.Content);
            Assert.Equal(HumanOutfit.Hero[0], fresh.Menu.smr!.Outfit);
            // The column closes up over the missing button.
            Assert.Equal(Top(fresh.Menu.newGame.GetComponent<RectTransform>()!), Top(fresh.Object("Free Money").GetComponent<RectTransform>()!), 3);
        }

        using var played = new MenuFixture(p =>
        {
            p.SetInt(SaveKeys.FirstPlay, 1);
            p.SetInt(SaveKeys.Cloth, 2);
            p.SetInt(SaveKeys.Money, 1234);
        });
        Assert.Equal(MenuManager.ContinueLabel, played.Menu.buttonText!.Content);
        Assert.True(played.Menu.newGame!.ActiveInHierarchy);
        Assert.Equal("1234", played.Menu.money!.Content);
        Assert.Equal(HumanOutfit.Hero[2], played.Menu.smr!.Outfit);
        // Y grows upwards, so a smaller value means that Free Money has moved down to make room
        // for New Game.
        Assert.True(played.Object("Free Money").GetComponent<RectTransform>()!.AnchoredPosition.Y
                    < played.Menu.newGame.GetComponent<RectTransform>()!.AnchoredPosition.Y);
    }

    [Fact]
    public void A_new_game_resets_the_stored_game_but_keeps_the_tank_and_the_fists_then_loads_the_city()
    {
        var ids = WeaponRecords.Load()!.all_weapons.Select(w => w.id).ToArray();
        // Without an id 0 the exception for the fists further down would never be tried.
        Assert.Contains(0, ids);
        // Every value is seeded with something other than its reset value, so a key that the reset
        // forgets is noticed. The tank is the opposite case: its 1 has to survive.
        using var m = new MenuFixture(p =>
        {
            p.SetInt(SaveKeys.FirstPlay, 1);
            p.SetInt(SaveKeys.HealthMax, 180);
            p.SetInt(SaveKeys.Health, 40);
            p.SetInt(SaveKeys.Armor, 60);
            p.SetFloat(SaveKeys.Stamina, 2.5f);
            p.SetInt(SaveKeys.Money, 9000);
            p.SetInt(SaveKeys.GodMode, 1);
            foreach (var id in ids)
            {
                p.SetInt(SaveKeys.Weapon(id), 1);
                p.SetInt(SaveKeys.Ammo(id), 90);
            }
            p.SetInt(SaveKeys.SaveId, 4);
            p.SetInt(SaveKeys.Cloth, 3);
            for (var n = 1; n <= 3; n++) p.SetInt(SaveKeys.OwnedCloth(n), 1);
            for (var i = 0; i < 3; i++)
            {
                p.SetString(SaveKeys.LastCash(i), "638000000000000000");
                p.SetString(SaveKeys.Destroyed(i), "1");
            }
            p.SetInt(SaveKeys.GiftDay, 5);
            p.SetString(SaveKeys.LastGiftDate, "12/28/2026");
            p.SetInt(SaveKeys.Tank, 1);
        });
        m.Press("New Game");
        var p = m.Prefs;
        // The fallback of -9 tells a stored 0 from a missing key, so these values must really be
        // written. They are read before the wait for the city, whose own saving could otherwise
        // blur the result.
        Assert.Equal((0, 100, 100, 0, 1f, 0, 0), (p.GetInt(SaveKeys.FirstPlay, -9), p.GetInt(SaveKeys.HealthMax), p.GetInt(SaveKeys.Health),
            p.GetInt(SaveKeys.Armor, -9), p.GetFloat(SaveKeys.Stamina), p.GetInt(SaveKeys.Money, -9), p.GetInt(SaveKeys.GodMode, -9)));
        foreach (var id in ids)
        {
            // Weapon 0 keeps its ownership and its 90 rounds; the others drop to 0 and 0.
            var kept = id == 0;
            Assert.Equal(kept ? (1, 90) : (0, 0), (p.GetInt(SaveKeys.Weapon(id), -9), p.GetInt(SaveKeys.Ammo(id), -9)));
        }
        Assert.Equal((-1, 0, 0, 0, 0), (p.GetInt(SaveKeys.SaveId), p.GetInt(SaveKeys.Cloth, -9),
            p.GetInt(SaveKeys.OwnedCloth(1), -9), p.GetInt(SaveKeys.OwnedCloth(2), -9), p.GetInt(SaveKeys.OwnedCloth(3), -9)));
        for (var i = 0; i < 3; i++)
            Assert.Equal(("0", "0"), (p.GetString(SaveKeys.LastCash(i), "?"), p.GetString(SaveKeys.Destroyed(i), "?")));
        Assert.Equal((1, ""), (p.GetInt(SaveKeys.GiftDay), p.GetString(SaveKeys.LastGiftDate, "?")));
        Assert.Equal(1, p.GetInt(SaveKeys.Tank));

        // Loading runs over many frames, so the test allows up to 1200 steps.
        Assert.True(m.Harness.StepUntil(() => m.Scene.BuildIndex == SceneIndex.City, 60 * 20));
        Assert.Empty(m.Harness.Errors);
    }

    [Fact]
    public void Continue_keeps_the_stored_game_and_loads_the_city()
    {
        using var m = new MenuFixture(p =>
        {
            p.SetInt(SaveKeys.FirstPlay, 1);
            p.SetInt(SaveKeys.Money, 700);
        });
        m.Press("Play");
        Assert.True(m.Harness.StepUntil(() => m.Scene.BuildIndex == SceneIndex.City, 60 * 20));
        // Read after the city has loaded, so neither the button nor the loading may touch the
        // money.
        Assert.Equal(700, m.Prefs.GetInt(SaveKeys.Money));
    }

    /// <summary>
    /// The first two rows have videos ready, so only the probe can cause the refusal; the next two
    /// have a good probe, so only the ads can. The last row has both and is the one that offers the
    /// button.
    /// </summary>
    public static TheoryData<ProbeAnswer, string?, bool> Offers => new()
    {
        // probe answer, providers with a video (null: no ad controller), watch button offered
        { ProbeAnswer.Error, "HAC", false },
        { ProbeAnswer.Timeout, "HAC", false },
        { ProbeAnswer.Ok, null, false },
        { ProbeAnswer.Ok, "", false },
        { ProbeAnswer.Ok, "C", true },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void The_offer_asks_for_a_video_only_when_the_probe_answers_and_a_video_is_ready(ProbeAnswer probe, string? ads, bool watch)
    {
        using var m = new MenuFixture(probe: probe, ads: ads);
        m.Press("Free Money");
        if (probe == ProbeAnswer.Timeout)
        {
            // Frames go on while the probe waits for its answer.
            m.Harness.StepSeconds(MenuFixture.ProbeTimeout - 0.2f);
            Assert.False(m.Menu.panelADFree!.ActiveSelf);
        }
        Assert.True(m.Harness.StepUntil(() => m.Menu.panelADFree!.ActiveSelf, 60 * 5));
        Assert.Equal(watch ? MenuManager.WatchText : MenuManager.TryLaterText, m.Menu.textAD!.Content);
        Assert.Equal(watch, m.Menu.watchBtn!.ActiveSelf);
        // The offer must not leave the game's time paused or slowed.
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void A_real_request_that_fails_reads_as_try_later()
    {
        // A port on the local machine where normally nothing listens, so the request fails without
        // needing a network.
        var closedPort = new ReachabilityProbe { Address = new Uri("http://127.0.0.1:9/"), TimeoutSeconds = 2f };
        using var m = new MenuFixture(realProbe: closedPort);
        m.Press("Free Money");
        Assert.True(m.Harness.StepUntil(() =>
        {
            // The request takes real time while steps may run much faster. With 2 ms per step,
            // 2000 steps last at least 4 s, longer than the 2 s timeout.
            Thread.Sleep(2);
            return m.Menu.panelADFree!.ActiveSelf;
        }, 2000));
        Assert.Equal(MenuManager.TryLaterText, m.Menu.textAD!.Content);
        Assert.False(m.Menu.watchBtn!.ActiveSelf);
    }

    [Fact]
    public void Two_quick_presses_start_one_check()
    {
        // A probe that never answers keeps the first check open long enough for the second press
        // to fall inside it.
        using var m = new MenuFixture(probe: ProbeAnswer.Timeout);
        m.Press("Free Money");
        m.Harness.StepSeconds(1f);
        m.Press("Free Money");
        Assert.True(m.Harness.StepUntil(() => m.Menu.panelADFree!.ActiveSelf, 60 * 3));
        m.Press("Close");
        // A second check would open the panel again a second later.
        m.Harness.StepSeconds(2f);
        Assert.False(m.Menu.panelADFree!.ActiveSelf);
        // The block on a second check must end with the first one, so a later press has to open
        // the panel again.
        m.Press("Free Money");
        Assert.True(m.Harness.StepUntil(() => m.Menu.panelADFree!.ActiveSelf, 60 * 3));
    }

    [Fact]
    public void A_video_watched_in_the_menu_pays_200_once_and_the_shop_follows_at_once()
    {
        using var m = new MenuFixture(p => p.SetInt(SaveKeys.Money, 50), ads: "A");
        var shop = m.Scene.FindObjectOfType<GunShopMenu>(includeInactive: true)!;
        // Opening the shop once makes it read the 50 first. The later check then shows that the
        // payment reaches a shop that already holds an amount, without opening it again.
        shop.OnOffGunShop(true);
        Assert.Equal("50", shop.money!.Content);
        shop.OnOffGunShop(false);

        m.Press("Free Money");
        Assert.True(m.Harness.StepUntil(() => m.Menu.panelADFree!.ActiveSelf, 60 * 2));
        m.Press("Watch");
        Assert.True(m.Menu.stopPanel!.ActiveSelf);
        // The reward belongs to a finished video, so the test waits for the end before closing it,
        // then gives the menu 30 steps to pay out.
        Assert.True(m.Harness.StepUntil(() => AdVideo.Current is { Finished: true }, 60 * 5));
        AdVideo.Current!.Close();
        m.Harness.Step(30);

        // 50 + 200 = 250; a second payment would give 450.
        Assert.Equal(250, m.Prefs.GetInt(SaveKeys.Money));
        Assert.Equal("250", m.Menu.money!.Content);
        Assert.Equal((250, 250, "250"), (shop.curMoney, shop.uiMoney, shop.money.Content));
        Assert.False(m.Menu.panelADFree!.ActiveSelf);
        Assert.False(m.Menu.stopPanel.ActiveSelf);
        Assert.Empty(m.Harness.Errors);
    }

    [Fact]
    public void The_tester_gift_adds_100000_and_shows_it()
    {
        using var m = new MenuFixture(p => p.SetInt(SaveKeys.Money, 5));
        m.Menu.TakeMoney();
        Assert.Equal((100005, "100005"), (m.Prefs.GetInt(SaveKeys.Money), m.Menu.money!.Content));
    }

    public static TheoryData<Market, bool> Answers => new()
    {
        { Market.GooglePlay, true }, { Market.GooglePlay, false },
        { Market.Amazon, true }, { Market.Amazon, false },
        { Market.AppStore, true }, { Market.AppStore, false },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void The_privacy_answer_is_stored_on_every_market_and_the_next_start_follows_it(Market market, bool accept)
    {
        int gdpr;
        using (var m = new MenuFixture(p =>
               {
                   p.SetInt(SceneFlowKeys.PP, 1);
                   // Stores the opposite of the coming answer, so the press has to change the
                   // value: for an accept it starts at 0 and must end at 1.
                   p.SetInt(SceneFlowKeys.GDPR, accept ? 0 : 1);
               }, market: market))
        {
            m.Press("Privacy");
            Assert.True(m.Menu.privacyPanel!.ActiveSelf);
            m.Press(accept ? "Accept" : "Renouncement");
            Assert.False(m.Menu.privacyPanel.ActiveSelf);
            m.Harness.Step();
            gdpr = m.Prefs.GetInt(SceneFlowKeys.GDPR, -1);
        }
        Assert.Equal(accept ? 1 : 0, gdpr);

        // A separate runtime stands for the next start. The stored answer goes in before the
        // services are registered and the logo scene is loaded, so that it is there when they read
        // it.
        using var next = new Engine.Testing.Harness();
        next.Runtime.Prefs.SetInt(SceneFlowKeys.PP, 1);
        next.Runtime.Prefs.SetInt(SceneFlowKeys.GDPR, gdpr);
        GameSetup.Register(next.Runtime, new AdsSettings { Market = market });
        next.Runtime.Scenes.LoadNow(SceneIndex.Logo);
        next.Step();
        // Consent is the reverse of the restriction: restricted false gives true. A restriction
        // that was never set stays null instead of turning into an answer.
        bool? consent = AdsManager.Instance!.Chartboost.DataCollectionRestricted is { } restricted ? !restricted : null;
        // On the App Store the ads side receives no value for either answer, although the answer
        // itself is stored.
        Assert.Equal(market == Market.AppStore ? null : accept, consent);
    }

    [Fact]
    public void The_online_buttons_open_the_service_screens_and_only_click_without_it()
    {
        using (var m = new MenuFixture())
        {
            Assert.NotNull(SocialInstance.Instance);
            // The list is closed at this point, so the search has to include inactive objects.
            var list = m.Scene.FindObjectOfType<SocialList>(includeInactive: true)!;
            m.Press("Achievements");
            Assert.True(list.IsOpen);
            Assert.Equal(SocialList.Page.Achievements, list.Shown);
            // Closed in between, so that the second button has to open it by itself.
            list.Close();
            m.Press("Leaderboards");
            Assert.True(list.IsOpen);
            Assert.Equal(SocialList.Page.Leaderboards, list.Shown);
        }
        // Without ads there is no social service either; the buttons must still be pressable
        // without an error.
        using var offline = new MenuFixture(ads: null);
        Assert.Null(SocialInstance.Instance);
        offline.Press("Achievements");
        offline.Press("Leaderboards");
        Assert.Empty(offline.Harness.Errors);
    }

    [Fact]
    public void The_markers_sit_flush_on_the_button_they_are_moved_to()
    {
        using var m = new MenuFixture();
        var target = m.Object("Settings").GetComponent<RectTransform>()!;
        // The two flag values between them move both markers, and both go to the same button here.
        m.Menu.CurrentIcon(true, target.Transform);
        m.Menu.CurrentIcon(false, target.Transform);
        foreach (var marker in new[] { m.Menu.tipsTarget!, m.Menu.itemsTarget! })
        {
            Assert.Same(target.Transform, marker.Transform.Parent);
            Assert.Equal((System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero), (marker.OffsetMin, marker.OffsetMax));
            // Zero offsets alone would not be enough: a scaled marker would still miss the
            // button's edges.
            Assert.Equal(System.Numerics.Vector3.One, marker.Transform.LocalScale);
        }
    }

    [Fact]
    public void Exit_quits()
    {
        using var m = new MenuFixture();
        m.Press("Exit");
        // Quitting is only a request on the runtime, so the test can read it and carry on.
        Assert.True(m.Harness.Runtime.QuitRequested);
    }

    /// <summary>A control's top edge in its parent, whatever its pivot (a pulsing button turns about its centre).</summary>
    private static float Top(RectTransform rect) => rect.AnchoredPosition.Y + (1f - rect.Pivot.Y) * rect.Size.Y;
}
