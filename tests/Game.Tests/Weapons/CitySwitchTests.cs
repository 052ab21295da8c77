/*
 * Checks weapon switching in the loaded city, on a first visit and on a later one, using the
 * inventory the scene itself provides. The hero starts with the fist, is given two weapons and
 * then steps through them with Tab.
 */
using Game.Tests.Gifts;
using Engine.Input;
using Engine.Testing;
using Ostrel;

namespace Game.Tests.Weapons;

public sealed class CitySwitchTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_the_city_tab_goes_through_the_fist_and_the_weapons_the_hero_was_given(bool firstVisit)
    {
        using var h = new Harness();
        h.GiftTakenToday();
        if (!firstVisit) h.Runtime.Prefs.SetInt("FirstPlay", 1);
        var keys = InputDriver.Attach(h.Runtime);
        h.LoadCity();
        h.StepSeconds(10f);
        var inventory = PlayerManager.inst!;
        var hero = inventory.player;
        Assert.Equal(Records.Fist, hero.curWeapon!.w_actual.id);

        foreach (var w in hero.r_manager!.all_weapons)
            if (w.id is Records.Pistol or Records.Sniper) inventory.TakeWeapon(w);
        var seen = new List<int>();
        // Three presses visit all three entries; the fourth shows that the cycle wraps round to
        // the pistol.
        for (var i = 0; i < 4; i++)
        {
            keys.Tap(Key.Tab);
            h.StepSeconds(0.5f);
            seen.Add(hero.curWeapon!.w_actual.id);
        }

        Assert.Equal([Records.Pistol, Records.Sniper, Records.Fist, Records.Pistol], seen);
        Assert.Empty(h.Errors);
    }
}
