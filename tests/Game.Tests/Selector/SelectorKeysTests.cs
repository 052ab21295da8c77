/*
 * Checks the weapon selector's keys: Q opens the menu, a digit picks a group, and a second digit
 * picks a weapon by its place on screen. The constructor gives a hero the whole catalogue, builds
 * the selector from the same records and switches every slot on. Tests tap keys and compare the
 * hero's current weapon and the open panels with the positions read from the slots' screen
 * rectangles.
 */
using Engine.Core;
using Engine.Input;
using Engine.Storage;
using Engine.Testing;
using Engine.UI;
using Ostrel;
using Ostrel.Content.Selector;

namespace Game.Tests.Selector;

/// <summary>The selector built over the whole catalogue, every weapon owned.</summary>
public sealed class SelectorKeysTests : IDisposable
{
    private readonly Harness _h = new(prefs: PreferenceStore.InMemory());
    private readonly InputDriver _keys;
    private readonly StatesManager _hero;
    private readonly AnimationWeapon _selector;
    private readonly List<UIWeapon> _slots = new();
    private readonly Weapon[] _records = WeaponRecords.Load()!.all_weapons;

    public SelectorKeysTests()
    {
        _keys = InputDriver.Attach(_h.Runtime);
        _hero = new GameObject(_h.Scene, "hero") { Tag = Tags.Hero }.Add<StatesManager>();
        foreach (var w in _records)
        {
            _hero.runtime.WeaponToRuntimeWeapon(w);
            // Only the ID is set here. Build fills in weapUI, so the slots can be used only after
            // it has run.
            _slots.Add(new UIWeapon { ID = w.id });
        }
        _selector = WeaponSelectorHud.Build(_h.Scene, _records, _slots);
        _h.Step();
        _selector.WeaponType();
        foreach (var s in _slots) s.weapUI!.SetActive(true);
    }

    public void Dispose() => _h.Dispose();

    private void Tap(Key key)
    {
        _keys.Tap(key);
        // Two frames let the key be handled and its effect settle before the next tap.
        _h.Step(2);
    }

    /// <summary>The weapon names of a group as they stand on screen, from the left.</summary>
    private string[] FromLeft(int group) => _records
        .Where(w => WeaponSelectorHud.GroupOf(w.weaponType) == group)
        .OrderBy(w => Slot(w.id).GetComponent<RectTransform>()!.ScreenRect.X)
        .Select(WeaponNames.Of).ToArray();

    private GameObject Slot(int id) => _slots.Find(s => s.ID == id)!.weapUI!;

    public static TheoryData<Key, int, int> Picks => new()
    {
        // group key, weapon digit → position from the left
        { Key.Digit2, 1, 0 },
        { Key.Digit2, 4, 3 },
        { Key.Digit3, 1, 0 },
        { Key.Digit3, 3, 2 },
        { Key.Digit3, 5, 4 },
        { Key.Digit4, 1, 0 },
        { Key.Digit4, 4, 3 },
    };

    [Theory]
    [MemberData(nameof(Picks))]
    public void Digits_pick_the_weapons_of_a_group_counted_from_the_left_as_they_stand(Key group, int digit, int position)
    {
        // Groups count from 0 and the digit keys follow one another, so Digit3 gives group 2, the
        // light weapons.
        var g = group - Key.Digit1;
        // Read before any key is tapped, and from the layout instead of the record order, so the
        // test follows what the player sees.
        var expected = FromLeft(g)[position];
        Tap(Key.Q);
        Tap(group);
        Tap(Key.Digit1 + (digit - 1));
        Assert.Equal(expected, WeaponNames.Of(_hero.curWeapon!.w_actual));
        Assert.Equal("", OpenPanels());
    }

    [Fact]
    public void The_light_group_has_a_key_for_each_of_its_five_weapons_and_a_digit_past_the_last_shown_does_nothing()
    {
        Assert.Equal(5, FromLeft(2).Length);
        Assert.Equal(["minigun", "flame", "rpg", "grenade"], FromLeft(3));

        _hero.EquipRuntimeWeapon(0);
        Tap(Key.Q);
        // The menu has four groups, so a fifth digit leaves just the menu open.
        Tap(Key.Digit5);
        Assert.Equal("WT", OpenPanels());
        Tap(Key.Digit4);
        // The heavy group shows four weapons; the fifth digit must neither equip anything nor
        // close the panel.
        Tap(Key.Digit5);
        Assert.Equal(0, _hero.curWeapon!.w_actual.id);
        Assert.Equal("WT HWP", OpenPanels());

        // With a weapon not owned the others close up in the count.
        Tap(Key.Q);
        // Hidden while the selector is closed. Slot 19 stands left of the rpg, so without it the
        // rpg moves from third place to second and answers to Digit2.
        Slot(19).SetActive(false);
        Tap(Key.Q);
        Tap(Key.Digit4);
        Tap(Key.Digit2);
        Assert.Equal("rpg", WeaponNames.Of(_hero.curWeapon!.w_actual));
    }

    [Fact]
    public void Every_weapon_has_its_own_silhouette()
    {
        var icons = _records.Select(WeaponIcons.For).ToArray();
        Assert.Equal(_records.Length, icons.Distinct().Count());
        // Different sprite objects could still show the same picture, so each is reduced to a mask
        // of bright, opaque pixels. Joined into a string, the masks compare by content, which
        // arrays would not.
        var shapes = icons.Select(i => string.Join(",", i.Texture.Pixels.Select(p => p.R > 0.5f && p.A > 0.5f ? 1 : 0))).ToArray();
        Assert.Equal(_records.Length, shapes.Distinct().Count());
        // Asking for an icon again must return the very sprite the slot already shows.
        foreach (var w in _records)
            Assert.Same(WeaponIcons.For(w), Slot(w.id).GetComponent<Image>()!.Sprite);
    }

    private string OpenPanels()
    {
        var open = new List<string>();
        foreach (var p in new[] { AnimationWeapon.Menu, AnimationWeapon.MeleePanel, AnimationWeapon.PistolsPanel, AnimationWeapon.LightPanel, AnimationWeapon.HeavyPanel })
            if (_selector.IsOpen(p)) open.Add(p);
        // Names come in the fixed order of the list above, whatever order the panels were opened
        // in; an empty string means all are closed.
        return string.Join(" ", open);
    }
}
