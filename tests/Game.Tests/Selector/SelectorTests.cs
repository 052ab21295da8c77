/*
 * Drives the weapon selector through its public actions and checks which panels are open, what is
 * stored and reported on first use, and what a weapon button equips. The constructor builds a hero
 * who owns four weapons, a slot for each and the selector, then leaves everything closed, which
 * every test takes as its starting point. Do turns a word into a selector call and Open turns the
 * panel flags back into words, so a sequence test is just two strings. The analytics service is
 * static: a recorder replaces it for the test and Dispose puts the former one back.
 */
using Engine.Core;
using Engine.Storage;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.Selector;

namespace Game.Tests.Selector;

public sealed class SelectorTests : IDisposable
{
    private sealed class Recorder : IAnalyticsService
    {
        public readonly List<string> Events = new();
        public void CustomEvent(string name) => Events.Add(name);
    }

    private static readonly Weapon Fist = new() { id = 0, weaponType = WeaponType.melee, modelPrefab = "weapon_fist" };
    private static readonly Weapon Pistol = new() { id = 1, weaponType = WeaponType.pistol, modelPrefab = "weapon_pistol" };
    private static readonly Weapon Rifle = new() { id = 10, weaponType = WeaponType.rifle, modelPrefab = "weapon_m16" };
    private static readonly Weapon Grenade = new() { id = 17, weaponType = WeaponType.rocket, useGren = true, modelPrefab = "weapon_grenade" };

    /// <summary>
    /// Field initializers run before the constructor body, so this holds the service that was in
    /// place before the recorder is installed.
    /// </summary>
    private readonly IAnalyticsService _service = Analytics.Service;
    private readonly Recorder _events = new();
    private readonly Harness _h;
    private readonly StatesManager _hero;
    private readonly AnimationWeapon _selector;
    private readonly List<UIWeapon> _slots = new();

    public SelectorTests()
    {
        Analytics.Service = _events;
        _h = new Harness(prefs: PreferenceStore.InMemory());
        var scene = _h.Scene;
        var hero = new GameObject(scene, "hero") { Tag = Tags.Hero };
        _hero = hero.Add<StatesManager>();
        foreach (var w in new[] { Fist, Pistol, Rifle, Grenade })
        {
            _hero.runtime.WeaponToRuntimeWeapon(w);
            // Slots go in with only an ID; after the build and the first step their weapUI leads
            // to the button that the tests click.
            _slots.Add(new UIWeapon { ID = w.id });
        }
        _selector = WeaponSelectorHud.Build(scene, [Fist, Pistol, Rifle, Grenade], _slots);
        _h.Step();
        // What the hero's start-up does: one quiet flip, after which everything is closed.
        _selector.WeaponType();
        Assert.Equal("", Open());
    }

    public void Dispose()
    {
        Analytics.Service = _service;
        _h.Dispose();
    }

    /// <summary>
    /// Names the open panels, joined by spaces in the fixed order of the array: menu first, then
    /// the groups. Expected strings must follow that order, not the order of the presses; nothing
    /// open gives an empty string.
    /// </summary>
    private string Open()
    {
        var open = new List<string>();
        foreach (var p in new[] { AnimationWeapon.Menu, AnimationWeapon.MeleePanel, AnimationWeapon.PistolsPanel, AnimationWeapon.LightPanel, AnimationWeapon.HeavyPanel })
            if (_selector.IsOpen(p)) open.Add(p);
        return string.Join(" ", open);
    }

    private void Do(string action)
    {
        switch (action)
        {
            case "menu": _selector.WeaponType(true); break;
            case "quiet": _selector.WeaponType(); break;
            case "melee": _selector.Melee(); break;
            case "pistols": _selector.Pistols(); break;
            case "light": _selector.Light(); break;
            case "heavy": _selector.Heavy(); break;
            case "reinit": _selector.ReInit(); break;
        }
    }

    /// <summary>
    /// A group button closes the other groups and leaves the menu flag alone: "menu heavy light"
    /// ends as "WT LWP". Pressing the same group twice closes it again, and closing the menu takes
    /// its open group along. A group can also open with the menu closed, as "heavy" alone shows.
    /// </summary>
    public static TheoryData<string, string> Sequences => new()
    {
        // actions → bools that are set
        { "menu", "WT" },
        { "menu menu", "" },
        { "menu heavy", "WT HWP" },
        { "menu heavy light", "WT LWP" },
        { "menu pistols pistols", "WT" },
        { "menu melee menu", "" },
        { "quiet pistols", "WT PP" },
        { "menu heavy reinit", "" },
        { "heavy", "HWP" },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Group_panels_exclude_each_other_and_the_menu_clears_them(string actions, string open)
    {
        foreach (var a in actions.Split(' ')) Do(a);
        Assert.Equal(open, Open());
    }

    /// <summary>
    /// Quiet flips must not count as use, while a loud flip or a weapon click does. The stored key
    /// keeps the event from being sent again.
    /// </summary>
    [Fact]
    public void The_first_use_is_stored_and_reported_once_whether_from_the_menu_or_a_weapon_button()
    {
        var button = _slots.Find(s => s.ID == 1)!.weapUI!.GetComponent<WeaponUIButton>()!;
        // The constructor left the menu closed, so this quiet flip opens it, and the key must
        // still be 0.
        _selector.WeaponType();
        Assert.Equal(0, Prefs.GetInt(AnimationWeapon.FirstUseKey));
        button.Click();
        Assert.Equal(1, Prefs.GetInt(AnimationWeapon.FirstUseKey));
        // Two loud flips and another click come after the first use is stored; the recorder must
        // still hold a single event.
        _selector.WeaponType(true);
        _selector.WeaponType(true);
        button.Click();
        Assert.Equal([AnalyticsEvent.WEAPON_BUTTON], _events.Events);
    }

    [Fact]
    public void A_weapon_button_equips_its_weapon_closes_the_menu_and_shows_its_icon_until_reinit()
    {
        _selector.WeaponType(true);
        _selector.Heavy();
        _h.Step(20);
        var heavy = _slots.Find(s => s.ID == 17)!.weapUI!;
        heavy.GetComponent<WeaponUIButton>()!.Click();
        Assert.Equal(17, _hero.curWeapon!.w_actual.id);
        Assert.Equal("", Open());
        Assert.Same(WeaponIcons.For(Grenade), _selector.CurrentSprite);

        // ReInit puts only the displayed icon back to the fist; weapon 17 stays equipped, as the
        // last assertion checks.
        _selector.ReInit();
        Assert.Same(WeaponIcons.Fist, _selector.CurrentSprite);
        Assert.Equal(17, _hero.curWeapon!.w_actual.id);
    }
}
