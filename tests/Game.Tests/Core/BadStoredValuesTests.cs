/*
 * Fills the preferences with wrong, out-of-range, empty and overlong values and checks that the
 * game starts, settles on usable values and runs without logged errors. One theory spoils a single
 * key in a hub fixture and reads the outcome through Seen. Another tests the money counter at its
 * extremes. The last spoils all the listed Keys together and plays through logo, menu and city.
 * Store does the spoiling in both cases and must run before the start, when the values are read.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Storage;
using Engine.Testing;
using Engine.UI;
using Ostrel;
using Ostrel.Content;
using Ostrel.MainMenu;

namespace Game.Tests.Core;

/// <summary>
/// Every stored key of the game holding a value of another type, out of its range, empty or overlong: the game
/// starts, the value reads as its default (or is held in range where the game holds it) and play goes on.
/// </summary>
public class BadStoredValuesTests
{
    /// <summary>
    /// Stored as text, it has the wrong type for a number key and also too many digits to parse as
    /// an int.
    /// </summary>
    private static readonly string Overlong = new('9', 100_000);

    /// <summary>What the started hub made of a stored key.</summary>
    private static readonly Dictionary<string, Func<HubFixture, object>> Seen = new()
    {
        [SaveKeys.Money] = f => (f.Player.money, f.Player.moneyText!.Content),
        [SaveKeys.HealthMax] = f => f.States.maxHealth,
        [SaveKeys.Health] = f => f.States.curHealth,
        [SaveKeys.Armor] = f => f.States.curArmor,
        [SaveKeys.Stamina] = f => f.Player.sprintUI.sliderSp!.MaxValue,
        [SaveKeys.Weapon(1)] = f => f.Slot(1).have,
        [SaveKeys.Ammo(1)] = f => f.Slot(1).ammo,
        [SaveKeys.FirstPlay] = f => f.Prefs.GetInt(SaveKeys.FirstPlay),
        [SaveKeys.NoAds] = f => f.Player.noAD,
        [SaveKeys.GodMode] = f => f.States.godMod,
        [SettingsKeys.Sensitivity] = f => f.Rig.rotateSpeed,
        [SettingsKeys.TrafficVehicles] = f => f.Hub.maxVehicles,
        [SettingsKeys.TrafficPeople] = f => f.Hub.maxHumans,
        [SettingsKeys.RenderDistance] = f => f.Settings.cam[0].entries[0].cullDistance,
        [SettingsKeys.Graphics] = f => QualityLevel.Current,
        [SettingsKeys.Effects] = f => Db(f, Settings.MixerEffects),
        [SettingsKeys.Music] = f => Db(f, Settings.MixerMusic),
    };

    /// <summary>key, the bad value stored, what the hub makes of it.</summary>
    public static TheoryData<string, object, object> OneAtATime => new()
    {
        { SaveKeys.Money, -1000, (0, "0") },
        { SaveKeys.Money, int.MinValue, (0, "0") },
        { SaveKeys.Money, int.MaxValue, (int.MaxValue, "2147483647") },
        { SaveKeys.Money, "lots", (0, "0") },
        { SaveKeys.Money, 12.5f, (0, "0") },
        { SaveKeys.HealthMax, -5, 100 },
        { SaveKeys.HealthMax, 0, 100 },
        { SaveKeys.HealthMax, 150, 150 },
        { SaveKeys.HealthMax, int.MaxValue, 200 },
        { SaveKeys.HealthMax, "", 100 },
        { SaveKeys.Health, -100, 100 },
        { SaveKeys.Health, 0, 100 },
        { SaveKeys.Health, int.MaxValue, 100 },
        { SaveKeys.Health, Overlong, 100 },
        { SaveKeys.Armor, -1, 0 },
        { SaveKeys.Armor, 30, 30 },
        { SaveKeys.Armor, int.MaxValue, 50 },
        { SaveKeys.Stamina, -3f, 1f },
        { SaveKeys.Stamina, 1.4f, 1.4f },
        { SaveKeys.Stamina, 1e30f, 2f },
        { SaveKeys.Stamina, float.NaN, 1f },
        { SaveKeys.Stamina, 7, 1f },
        { SaveKeys.Weapon(1), 2, false },
        { SaveKeys.Weapon(1), -1, false },
        { SaveKeys.Weapon(1), "yes", false },
        { SaveKeys.Ammo(1), -50, 0 },
        { SaveKeys.Ammo(1), int.MaxValue, StoredHero.MaxAmmo },
        { SaveKeys.FirstPlay, 7, 1 },
        { SaveKeys.FirstPlay, "", 1 },
        { SaveKeys.NoAds, 5, false },
        { SaveKeys.GodMode, -1, false },
        { SaveKeys.GodMode, 1.5f, false },
        { SettingsKeys.Sensitivity, -1f, SettingsKeys.DefaultSensitivity },
        { SettingsKeys.Sensitivity, 1e30f, SettingsKeys.DefaultSensitivity },
        { SettingsKeys.Sensitivity, "fast", SettingsKeys.DefaultSensitivity },
        { SettingsKeys.TrafficVehicles, -7, SettingsKeys.DefaultTrafficVehicles },
        { SettingsKeys.TrafficVehicles, int.MaxValue, SettingsKeys.DefaultTrafficVehicles },
        { SettingsKeys.TrafficVehicles, 0, 0 },
        { SettingsKeys.TrafficPeople, -1, SettingsKeys.DefaultTrafficPeople },
        { SettingsKeys.TrafficPeople, 100_000, SettingsKeys.DefaultTrafficPeople },
        { SettingsKeys.TrafficPeople, 12f, SettingsKeys.DefaultTrafficPeople },
        { SettingsKeys.RenderDistance, -170f, SettingsKeys.DefaultRenderDistance },
        { SettingsKeys.RenderDistance, 1e30f, SettingsKeys.DefaultRenderDistance },
        { SettingsKeys.RenderDistance, 0f, SettingsKeys.DefaultRenderDistance },
        { SettingsKeys.Graphics, -1, SettingsKeys.DefaultGraphics },
        { SettingsKeys.Graphics, 4, SettingsKeys.DefaultGraphics },
        { SettingsKeys.Graphics, "Ultra", SettingsKeys.DefaultGraphics },
        { SettingsKeys.Effects, -30f, -30f },
        { SettingsKeys.Effects, -1e30f, SettingsKeys.DefaultEffects },
        { SettingsKeys.Effects, 1e30f, SettingsKeys.DefaultEffects },
        { SettingsKeys.Music, -80f, -80f },
        { SettingsKeys.Music, 40f, SettingsKeys.DefaultMusic },
        { SettingsKeys.Music, -5, SettingsKeys.DefaultMusic },
    };

    /// <summary>
    /// The key picks the reader in Seen, so a key added to the table needs an entry there or the
    /// lookup throws. Values may be replaced, held or kept: a HealthMax of -5 gives 100,
    /// int.MaxValue gives 200 and 150 stays 150. Under Stamina, 7 is an int where a float belongs,
    /// so it reads as 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(OneAtATime))]
    public void A_bad_value_reads_as_its_default_or_is_held_in_range(string key, object stored, object expected)
    {
        using var f = new HubFixture(before: f =>
        {
            // Set before the row's own value, because some rows spoil FirstPlay itself and this
            // line would otherwise overwrite them.
            f.Prefs.SetInt(SaveKeys.FirstPlay, 1);
            Store(f.Prefs, key, stored);
            // The mixer and a camera with one culling entry give the settings something to act on;
            // the readers for effects, music and render distance look there.
            f.Settings.mixer = AudioMixer.CreateStandard();
            f.Settings.cam = [new GameObject(f.Harness.Scene, "Camera").Add<CameraLayerCulling>(c =>
                c.entries.Add(new CameraLayerCulling.Entry { layerName = "Default", cullDistance = 50f }))];
        }).Started();
        // For money the reader returns a pair, so one row checks the amount and the text shown
        // together: -1000 must give 0 and "0".
        Assert.Equal(expected, Seen[key](f));
        // Keeps the game running after the check, so an error the value causes only later still
        // shows up.
        f.Harness.Step(30);
        Assert.Empty(f.Harness.Errors);
    }

    /// <summary>
    /// int.MaxValue is the widest amount an int counter can show, at ten digits; -1000 counts as no
    /// money.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(-1000)]
    public void The_money_counter_shows_any_amount_on_one_line_inside_its_plate(int stored)
    {
        using var f = new HubFixture(before: f => f.Prefs.SetInt(SaveKeys.Money, stored)).Started();
        var text = f.Player.moneyText!;
        text.Layout();
        Assert.Single(text.Lines);
        Assert.True(text.Lines[0].Width <= text.RectTransform.Rect.Width, $"{text.Lines[0].Width} wide in {text.RectTransform.Rect.Width}");
        f.Player.TakeMoney(100_000);
        // Adding to a full purse must stop at int.MaxValue instead of wrapping to a negative sum.
        // The stored -1000 counts as 0, so the result is 100,000 and not 99,000.
        Assert.Equal(stored > 0 ? int.MaxValue : 100_000, f.Player.money);
    }

    /// <summary>How every key of a kind is spoiled at once: ints, floats, strings.</summary>
    public static TheoryData<string, object, object, object> AllAtOnce => new()
    {
        { "another type", "x", 5, 7 },
        { "too low or empty", int.MinValue, -1e30f, "" },
        { "too high or overlong", int.MaxValue, 1e30f, Overlong },
        { "not a number", -1000, float.NaN, "-1" },
    };

    /// <summary>Every key the game reads, by its type.</summary>
    private static readonly (string Key, char Type)[] Keys =
    [
        (SaveKeys.Money, 'i'), (SaveKeys.HealthMax, 'i'), (SaveKeys.Health, 'i'), (SaveKeys.Armor, 'i'), (SaveKeys.Stamina, 'f'),
        .. WeaponIds.SelectMany(id => new[] { (SaveKeys.Weapon(id), 'i'), (SaveKeys.Ammo(id), 'i') }),
        .. new[] { SaveKeys.Money, SaveKeys.HealthMax, SaveKeys.Health, SaveKeys.Armor }.Select(k => (SaveKeys.For(k, true), 'i')),
        (SaveKeys.For(SaveKeys.Stamina, true), 'f'),
        .. WeaponIds.SelectMany(id => new[] { (SaveKeys.For(SaveKeys.Weapon(id), true), 'i'), (SaveKeys.For(SaveKeys.Ammo(id), true), 'i') }),
        (SaveKeys.SaveId, 'i'), (SaveKeys.NoAds, 'i'), (SaveKeys.GodMode, 'i'), (SaveKeys.Cloth, 'i'),
        (SaveKeys.OwnedCloth(1), 'i'), (SaveKeys.OwnedCloth(2), 'i'), (SaveKeys.OwnedCloth(3), 'i'), (SaveKeys.Tank, 'i'),
        (SaveKeys.GiftDay, 'i'), (SaveKeys.LastGiftDate, 's'),
        .. Enumerable.Range(0, 3).SelectMany(n => new[] { (SaveKeys.LastCash(n), 's'), (SaveKeys.Destroyed(n), 's') }),
        (SettingsKeys.Sensitivity, 'f'), (SettingsKeys.TrafficVehicles, 'i'), (SettingsKeys.TrafficPeople, 'i'), (SettingsKeys.RenderDistance, 'f'),
        (SettingsKeys.Graphics, 'i'), (SettingsKeys.Effects, 'f'), (SettingsKeys.Music, 'f'),
        (SceneFlowKeys.GDPR, 'i'), (SceneFlowKeys.Rate, 'i'), (SceneFlowKeys.DateRate, 's'), (AudioManager.MusicKey, 'i'),
        (AnimationWeapon.FirstUseKey, 'i'), (DriveVehicle.DistTravelKey, 'f'), (AIManager.KillsKey, 'i'), (PartnerManager.LevelKey, 'i'),
        (TheftTimer.SoldKey, 'i'), (ShootingAch.CountKey, 'i'), (GameMenu.MapButtonKey, 'i'),
        .. Enumerable.Range(0, 15).Select(n => ($"ShootAch{n}", 'i')),
    ];

    /// <summary>
    /// A property, not a field: the initialiser of Keys above uses it, and static fields are set in
    /// textual order, so a field down here would still be null then.
    /// </summary>
    private static IEnumerable<int> WeaponIds => WeaponRecords.Load()!.all_weapons.Select(w => w.id);

    /// <summary>
    /// Each row gives one value for each type of key. In the first row the types are crossed: int
    /// keys get the text "x", float keys the int 5 and text keys the int 7.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllAtOnce))]
    public void Every_key_spoiled_at_once_still_starts_the_menu_and_the_city_and_play_goes_on(string kind, object asInt, object asFloat, object asString)
    {
        using var h = new Harness();
        var p = h.Runtime.Prefs;
        // The letter in Keys chooses the value, and Store then writes it by the value's own type,
        // which is how a mismatch gets in.
        foreach (var (key, type) in Keys) Store(p, key, type switch { 'i' => asInt, 'f' => asFloat, _ => asString });
        // Answered consent, so the start goes on to the menu; the intro and today's gift would hold the first seconds.
        p.SetInt(SceneFlowKeys.PP, 1);
        // The probe's fixed answer keeps the start from depending on a real connection.
        GameSetup.Register(h.Runtime, probe: new ReachabilityProbe { Answer = ProbeAnswer.Ok });
        h.Runtime.Scenes.LoadNow(SceneIndex.Logo);
        Assert.True(h.StepUntil(() => h.Scene.BuildIndex == SceneIndex.MainMenu, 60 * 12), $"{kind}: no main menu");
        h.Step(5);
        // Only a positive int survives: int.MaxValue stays, while "x", int.MinValue and -1000
        // leave 0.
        var money = asInt is int i && i > 0 ? i : 0;
        Assert.Equal(money.ToString(System.Globalization.CultureInfo.InvariantCulture), MenuManager.inst!.money!.Content);

        h.Scene.Find("Play")!.GetComponent<Button>()!.Press();
        // Waits for the player manager as well as the scene, because inst is used right
        // afterwards.
        Assert.True(h.StepUntil(() => h.Scene.BuildIndex == SceneIndex.City && PlayerManager.inst != null, 60 * 20), $"{kind}: no city");
        h.Step(3);
        var player = PlayerManager.inst!;
        // The maximum health is held at the shop's limit; every other value reads as its default.
        var healthMax = asInt is int.MaxValue ? 200 : 100;
        // Current health is expected at the maximum: with int.MaxValue stored for both, each is
        // held at 200, and in the other rows both are 100.
        Assert.Equal((money, healthMax, healthMax), (player.money, player.player.maxHealth, player.player.curHealth));
        Assert.Equal((7, 20, 0), (GameManager.instance!.maxVehicles, GameManager.instance.maxHumans, QualityLevel.Current));

        var gifts = h.Scene.FindObjectOfType<DailyGifts>(includeInactive: true)!;
        var beforeGift = player.money;
        if (gifts.panelGifts!.ActiveSelf) gifts.GiftBtn();
        // Measured instead of fixed, so the test doesn't depend on the size of the gift; it is 0
        // when the panel was closed.
        var gift = player.money - beforeGift;
        var keys = InputDriver.Attach(h.Runtime);
        var hero = player.player.Transform;
        var start = hero.Position;
        keys.Press(Key.W);
        // Moving more than 2 units within 1,200 steps shows that the hero still obeys input, not
        // just that the scene loaded.
        Assert.True(h.StepUntil(() => Vector3.Distance(start, hero.Position) > 2f, 60 * 20), $"{kind}: the hero did not walk");
        keys.Release(Key.W);
        // The mission backup reads as its default too, with the gift kept in it.
        player.Init(false, true);
        // Keys also spoils the copies named by SaveKeys.For(key, true). Sum joins the amounts
        // because plain int addition of a gift to int.MaxValue would wrap to a negative number.
        Assert.Equal((StoredHero.Sum(money, gift), healthMax), (player.money, player.player.maxHealth));
        h.Step(30);
        Assert.Empty(h.Errors);
    }

    /// <summary>
    /// Reads the level back from the mixer itself, so the test sees what was applied and not what
    /// was stored. The mixer must have been set in the before callback.
    /// </summary>
    private static float Db(HubFixture f, string parameter)
    {
        f.Settings.mixer!.GetFloat(parameter, out var db);
        return db;
    }

    /// <summary>
    /// Picks the setter by the runtime type of the boxed value and ignores the type the key should
    /// have. A value that is not an int, float or string stores nothing, so new rows must keep to
    /// these three.
    /// </summary>
    private static void Store(PreferenceStore p, string key, object value)
    {
        switch (value)
        {
            case int i: p.SetInt(key, i); break;
            case float f: p.SetFloat(key, f); break;
            case string s: p.SetString(key, s); break;
        }
    }
}
