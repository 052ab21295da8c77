using Game.Tests.Gifts;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Testing;
using Ostrel;

namespace Game.Tests.Projectiles;

public sealed class CityThrowTests
{
    private const int GrenadeId = 17, LauncherId = 18;

    [Theory]
    [InlineData(GrenadeId, "Grenade")]
    [InlineData(LauncherId, "Rocket")]
    public void Thrown_with_the_mouse_by_a_car_it_goes_off_where_it_lands_and_hurts_the_car_and_an_enemy_but_not_the_heros_side(
        int weaponId, string poolTag)
    {
        using var h = new Harness();
        h.GiftTakenToday();
        h.Runtime.Prefs.SetInt("FirstPlay", 1);
        var keys = InputDriver.Attach(h.Runtime);
        // The pointer's first placement is a jump, not a turn: make it before there is a camera to turn.
        keys.MoveMouse(new Vector2(640f, 360f));
        h.Step();
        h.LoadCity();
        h.StepSeconds(3f);
        var inventory = PlayerManager.inst!;
        var hero = inventory.player;
        var car = NearestCar(h.Scene, inventory.respOurCar!.Position);
        // Taken from its parking once: a parked car that nobody reached for takes no damage.
        car.GetComponent<CarEnable>()?.Enable();
        var carHealth = car.GetComponent<AIVehicle>()!.mHealth;

        // The hero stands 6 m from the car, on its clear side, facing it.
        var side = ClearSide(car);
        var stand = car.Transform.Position + side * 6f;
        var yaw = MathF.Atan2(-side.X, -side.Z) * MathX.Rad2Deg;
        hero.Transform.SetPositionAndRotation(stand, MathX.FromEuler(0f, yaw, 0f));
        var rig = inventory.ih!.camHandler;
        rig.Transform.Rotation = hero.Transform.Rotation;
        rig.LookAngle = yaw;
        var across = Vector3.Cross(Vector3.UnitY, side);
        var enemy = Arena.Person(h.Scene, "enemy", car.Transform.Position + side * 1.6f + across * 2f, Fraction.Enemy);
        var partner = Arena.Person(h.Scene, "partner", car.Transform.Position + side * 1.6f - across * 2f, Fraction.Friend);

        foreach (var w in hero.r_manager!.all_weapons)
            if (w.id == weaponId) inventory.TakeWeapon(w);
        for (var i = 0; i < 8 && hero.curWeapon!.w_actual.id != weaponId; i++)
        {
            keys.Tap(Key.Tab);
            h.StepSeconds(0.4f);
        }
        var thrower = hero.curWeapon!.m_instance!.GetComponent<BulletPath>()!;
        // Looking a little down, at the car rather than over it.
        keys.MoveMouseBy(new Vector2(0f, -8f));
        keys.Press(Key.MouseRight);
        h.StepSeconds(0.6f);
        Assert.NotNull(thrower.Ribbon);
        var landing = FirstContact(thrower.Path.ToArray());
        var heroHealth = hero.curHealth;

        keys.Press(Key.MouseLeft);
        var blasts = ObjectPooler.instance!.poolDictionaty["Expl"];
        Assert.True(h.StepUntil(() => blasts.Any(b => b.ActiveSelf), 240), "nothing went off");
        keys.ReleaseAll();

        Assert.Equal(0, ObjectPooler.instance.poolDictionaty[poolTag].Count(g => g.ActiveSelf));
        var blast = blasts.First(b => b.ActiveSelf).Transform.Position;
        Assert.True(Vector3.Distance(blast, landing) < 1.5f, $"went off at {blast}, the arc meets the car at {landing}");
        // Hurt, or wrecked: the hero's own car then leaves for good instead of joining a pool.
        var vehicle = car.GetComponent<AIVehicle>();
        Assert.True(vehicle == null ? !car.IsAlive && h.Scene.Find(Ostrel.Content.Vehicles.CarWreck.Name) != null : vehicle.mHealth < carHealth);
        Assert.True(enemy.curHealth < 1000);
        Assert.Equal(1000, partner.curHealth);
        Assert.Equal(heroHealth, hero.curHealth);
        Assert.Empty(h.Errors);
    }

    private static GameObject NearestCar(Scene scene, Vector3 near)
    {
        var cars = new List<GameObject>();
        scene.FindAllWithTag("Vehicle", cars);
        cars.RemoveAll(c => c.GetComponent<VehicleHit>() == null);
        Assert.NotEmpty(cars);
        return cars.MinBy(c => Vector3.DistanceSquared(c.Transform.Position, near))!;
    }

    /// <summary>A flat direction from the car with 8 m of open street at chest height.</summary>
    private static Vector3 ClearSide(GameObject car)
    {
        var t = car.Transform;
        foreach (var d in new[] { t.Right, -t.Right, t.Forward, -t.Forward })
        {
            var flat = Vector3.Normalize(d with { Y = 0f });
            if (!Physics.Raycast(t.Position + new Vector3(0f, 1.2f, 0f) + flat * 2.5f, flat, 8f, Blast.ImpactMask, TriggerRule.Ignore))
                return flat;
        }
        throw new InvalidOperationException("the car is boxed in");
    }

    /// <summary>Where the previewed arc first meets the ground, a building or a car.</summary>
    private static Vector3 FirstContact(Vector3[] arc)
    {
        for (var i = 1; i < arc.Length; i++)
        {
            var step = arc[i] - arc[i - 1];
            if (Physics.Raycast(arc[i - 1], Vector3.Normalize(step), out var hit, step.Length(), Blast.ImpactMask | (1u << 14), TriggerRule.Ignore))
                return hit.Point;
        }
        throw new InvalidOperationException("the arc meets nothing");
    }
}
