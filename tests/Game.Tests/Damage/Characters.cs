/*
 * Supplies weapons and characters for the damage tests; Person calls Init() last, once the side,
 * the AI flag and any AIManager are in place.
 */
using System.Numerics;
using Engine.Core;
using Ostrel;

namespace Game.Tests.Damage;

/// <summary>Bare character models for damage tests: no controller, body or figure.</summary>
public static class Characters
{
    /// <summary>
    /// With random left at 0 the damage is exact, so tests can assert whole health values.
    /// </summary>
    public static Weapon Gun(int id = 3, float damage = 20f, float random = 0f) =>
        new() { id = id, damage = damage, randomDamage = random, weaponType = WeaponType.pistol };

    public static RuntimeWeapon Live(Weapon w) => new() { w_actual = w };

    public static StatesManager Person(Scene scene, Fraction side, bool ai = true, Vector3? at = null)
    {
        var obj = new GameObject(scene, ai ? "Person" : "Hero") { Tag = ai ? "Human" : Tags.Hero };
        obj.Transform.Position = at ?? Vector3.Zero;
        var states = obj.Add<StatesManager>(s =>
        {
            s.fraction = side;
            s.isAI = ai;
        });
        // Only AI characters get an AIManager; for a hero this method leaves aiManager unassigned.
        if (ai) states.aiManager = obj.Add<AIManager>();
        states.Init();
        return states;
    }
}
