/*
 * Checks which receiver takes the damage when VehicleHit.HitVehicle is called on an object. The
 * theory builds a bare root for each named machine, adds its receivers and gathers one readout
 * closure for each, then hits once with 100 damage and compares what is left. The readouts are
 * added in the order of the expected array, so a value in the wrong place means the wrong receiver
 * was hit. The second test hits before any frame has run and follows the counts kept in the
 * preferences.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;
using Ostrel;

namespace Game.Tests.Vehicles;

public class VehicleHitTests
{
    /// <summary>
    /// A machine with some receivers, the damage and explosion flag it is hit with, and what each receiver has left
    /// afterwards (the machine starts each at 1000, a hidden target counts 1 once hit).
    /// </summary>
    public static TheoryData<string, bool, float[]> Routes => new()
    {
        { "car", false, [900f] },
        { "car and tank", false, [900f, 1000f] },
        { "helicopter", true, [900f] },
        { "cash machine on a parent", false, [900f] },
        { "gunship, grenade", true, [990f] },
        { "gunship, rifle", false, [900f] },
        { "hidden target", false, [1f] },
        { "nothing", false, [] },
        { "parked car", false, [1000f] },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void A_hit_goes_to_the_first_receiver_present_and_to_that_one_only(string machine, bool expl, float[] left)
    {
        using var h = new Harness();
        var root = new GameObject(h.Scene, "Machine");
        var hit = root.Add<VehicleHit>();
        var readouts = new List<Func<float>>();
        switch (machine)
        {
            case "car":
            case "parked car":
                readouts.Add(Car(root));
                // Both cases have the same receiver. Only the disabled VehicleHit differs, and it
                // must pass nothing on even when called directly, which leaves the parked car at
                // 1000.
                hit.Enabled = machine == "car";
                break;
            case "car and tank":
                readouts.Add(Car(root));
                readouts.Add(Tank(root));
                break;
            case "helicopter":
                var heli = root.Add<HelicopterController>();
                readouts.Add(() => heli.Health);
                break;
            case "cash machine on a parent":
                // The receiver sits on the parent of the hit object, so this case passes only if
                // the search goes up from the root.
                var atm = new GameObject(h.Scene, "ATM").Add<ATM>(a => a.hp = 1000f);
                root.Transform.SetParent(atm.Transform);
                atm.Init();
                readouts.Add(() => atm.curHP);
                break;
            case "gunship, grenade":
            case "gunship, rifle":
                // In the fight: during its approach the gunship takes no damage.
                var gunship = root.Add<Helicopter>(g => g.canHit = true);
                // The same 100 damage costs the gunship 10 when flagged as an explosion (990 left)
                // and the full 100 when not (900 left).
                readouts.Add(() => gunship._hp);
                break;
            case "hidden target":
                var target = root.Add<ShootingAch>(s => s.id = 3);
                // Folds two facts into one number: the saved count, plus 10 while the target still
                // shows. The expected 1 means counted once and hidden; 11 would mean counted but
                // still visible.
                readouts.Add(() => h.Runtime.Prefs.GetInt("ShootAch3") + (target.GameObject.ActiveSelf ? 10 : 0));
                break;
        }
        h.Step();

        hit.HitVehicle(100f, null, Fraction.Friend, expl);

        Assert.Equal(left, readouts.Select(r => r()).ToArray());
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void A_hit_before_the_first_frame_finds_its_receiver_and_a_second_hidden_target_hit_counts_on()
    {
        using var h = new Harness();
        h.Runtime.Prefs.SetInt(ShootingAch.CountKey, 13);
        var first = new GameObject(h.Scene, "Target").Add<ShootingAch>(s => s.id = 0);
        var firstHit = first.GameObject.Add<VehicleHit>();
        var second = new GameObject(h.Scene, "Target").Add<ShootingAch>(s => s.id = 1);

        // No step has run since the components were added, so the hit cannot rely on anything set
        // up during a frame.
        firstHit.HitVehicle(1f, null, Fraction.Friend, false);
        second.GameObject.Add<VehicleHit>().HitVehicle(1f, null, Fraction.Friend, false);

        // 13 from the start plus one for each target gives 15, while each target's own key holds
        // just 1.
        Assert.Equal(15, h.Runtime.Prefs.GetInt(ShootingAch.CountKey));
        Assert.Equal((1, 1), (h.Runtime.Prefs.GetInt(first.Key), h.Runtime.Prefs.GetInt(second.Key)));
        Assert.False(first.GameObject.ActiveSelf || second.GameObject.ActiveSelf);
    }

    private static Func<float> Car(GameObject root)
    {
        var car = root.Add<AIVehicle>(v => v.mHealth = v.health = 1000f);
        return () => car.mHealth;
    }

    private static Func<float> Tank(GameObject root)
    {
        // The start value goes into health but the readout takes Health, so the untouched 1000
        // also needs the one to have reached the other.
        var tank = root.Add<Tank>(t => t.health = 1000f);
        return () => tank.Health;
    }
}
