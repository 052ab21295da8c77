/*
 * Plays the loaded city with simulated mouse input and checks that five short clicks in a row each
 * hurt an enemy placed just ahead and slightly to the right of the hero.
 */
using Game.Tests.Gifts;
using Engine.Input;
using Engine.Testing;
using Game.Tests.Projectiles;
using Ostrel;

namespace Game.Tests.Melee;

public sealed class CityPunchTests
{
    [Fact]
    public void In_the_city_every_short_left_click_with_the_fist_lands_a_punch_on_the_enemy_in_front()
    {
        using var h = new Harness();
        h.GiftTakenToday();
        h.Runtime.Prefs.SetInt("FirstPlay", 1);
        var keys = InputDriver.Attach(h.Runtime);
        h.LoadCity();
        h.StepSeconds(3f);
        var hero = PlayerManager.inst!.player;
        Assert.Equal(WeaponType.melee, hero.curWeapon!.w_actual.weaponType);
        var t = hero.Transform;
        var enemy = Arena.Person(h.Scene, "enemy", t.Position + t.Forward * 0.9f + t.Right * 0.3f, Fraction.Enemy);

        var health = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            // A click is held for 0.15 s and followed by 0.7 s of rest, after which the health is
            // noted.
            keys.Press(Key.MouseLeft);
            h.StepSeconds(0.15f);
            keys.Release(Key.MouseLeft);
            h.StepSeconds(0.7f);
            health.Add(enemy.curHealth);
        }

        // Health must fall with each click, starting from 1000; an equal value means a miss.
        for (var i = 0; i < health.Count; i++) Assert.True(health[i] < (i == 0 ? 1000 : health[i - 1]), $"click {i + 1} missed: {string.Join(", ", health)}");
        Assert.Empty(h.Errors);
    }
}
