/*
 * Checks which weapon ends up in the hero's hand: when equipping by id, when no record has the id,
 * and when cycling with the switch key. The tests drive an ArmedHero and read the id of its
 * current weapon.
 */
using Engine.Core;
using Engine.Input;
using Ostrel;

namespace Game.Tests.Weapons;

public sealed class EquipTests
{
    [Fact]
    public void Equipping_the_weapon_in_hand_only_shows_it_again()
    {
        using var f = new ArmedHero();
        f.Hero.Harness.StepSeconds(0.5f);
        var pistol = f.Weapon;
        // Hides the model by hand, so the test can tell that equipping the same weapon shows it
        // again without starting an interaction.
        pistol.m_instance!.SetActive(false);

        f.States.EquipRuntimeWeapon(Records.Pistol);
        Assert.False(f.States.states.isInteracting);
        Assert.True(pistol.m_instance.ActiveSelf);

        f.States.EquipRuntimeWeapon(Records.Sniper);
        Assert.True(f.States.states.isInteracting);
        Assert.Equal(0.3f, f.States.timeInteraction);
        Assert.Equal(Records.Sniper, f.Weapon.w_actual.id);
        Assert.False(pistol.m_instance.ActiveSelf);
    }

    [Fact]
    public void A_start_weapon_no_record_has_falls_back_to_the_fist()
    {
        using var f = new ArmedHero(weapon: 99);
        Assert.Equal(Records.Fist, f.Weapon.w_actual.id);
        // The same fallback must hold when an unknown id is equipped later, not just at the start.
        f.States.EquipRuntimeWeapon(98);
        Assert.Equal(Records.Fist, f.Weapon.w_actual.id);
    }

    [Fact]
    public void The_switch_key_goes_only_through_the_weapons_the_hero_owns()
    {
        using var f = new ArmedHero(Records.Fist);
        var inventory = f.Hero.Hero.Add<PlayerManager>(p => p.player = f.States);
        // Every catalogue weapon is listed but only two are marked as owned, so the cycle has to
        // skip the others. The fist is not marked, yet it still takes its turn.
        foreach (var w in Records.Catalogue) inventory.weapons.Add(new UIWeapon { ID = w.id, have = w.id is Records.Pistol or Records.Sniper });
        PlayerManager.inst = inventory;

        var seen = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            f.Hero.Keys.Tap(Key.Tab);
            f.Hero.Harness.StepSeconds(0.5f);
            seen.Add(f.Weapon.w_actual.id);
        }

        Assert.Equal([Records.Pistol, Records.Sniper, Records.Fist, Records.Pistol], seen);
    }
}
