using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Ostrel;

namespace Game.Tests.Population;

/// <summary>
/// The partner left sitting in a car the hero got out of at once (a mission start point, a tidy-up), and his body:
/// in the built city with the spawner off, he never joins the civilians' pool.
/// </summary>
public sealed class PartnerLeftInCarTests : IDisposable
{
    private readonly Harness _h = new(seed: 9);
    private readonly PoolerForAI _pool;
    private readonly PartnerManager _manager;
    private readonly Transform _hero;

    public PartnerLeftInCarTests()
    {
        _h.Runtime.Prefs.SetInt("FirstPlay", 1);
        _h.LoadCity();
        _h.Step();
        CreateAI.inst!.CreateObjects(false);
        _pool = PoolerForAI.instance!;
        _manager = PartnerManager.inst!;
        _hero = GameManager.instance!.player!;
        _manager.purchased = true;
        _h.Step(2);
    }

    public void Dispose()
    {
        PartnerManager.inst = null;
        _h.Dispose();
    }

    private StatesManager Partner => _manager.partner!;

    /// <summary>A traffic car 30 m from the hero with the partner on its passenger seat.</summary>
    private GameObject CarWithPartner()
    {
        var car = _pool.TakeFromPool(PoolObjs.vehicles, _hero.Position + new Vector3(0f, 0f, 30f), Quaternion.Identity)!;
        Partner.GetComponent<AIManager>()!.FastInCar(car.Transform);
        _h.Step();
        Assert.True(Partner.Transform.IsChildOf(car.Transform));
        return car;
    }

    [Fact]
    public void A_car_cleared_with_the_partner_aboard_goes_to_its_pool_and_he_gets_out_still_the_partner()
    {
        var partner = Partner;
        var car = CarWithPartner();
        car.GetComponent<DestroyGameObject>()!.Pooling();
        _h.Step();
        Assert.Contains(car, _pool.poolVehicles);
        Assert.Null(partner.Transform.Parent);
        Assert.True(partner.GameObject.ActiveInHierarchy);
        Assert.DoesNotContain(partner.GameObject, _pool.poolCitizens);
        Assert.Same(partner, _manager.partner);
        Assert.Equal(AIStates.follow, partner.GetComponent<AIManager>()!.aiState);
    }

    [Fact]
    public void A_mission_warp_takes_him_out_of_the_car_to_the_heros_side()
    {
        CarWithPartner();
        _manager.WarpPartner();
        Assert.Null(Partner.Transform.Parent);
        var right = _hero.Position + _hero.Right;
        Assert.True(Vector3.Distance(right, Partner.Transform.Position) < 0.5f, $"{Partner.Transform.Position} vs {right}");
    }

    [Fact]
    public void His_body_leaves_for_good_and_a_new_partner_comes_at_the_spot()
    {
        var body = Partner;
        body.ExplosionHit(9999f, Fraction.Enemy, true);
        // Dead and unseen, a body leaves whatever the distance.
        Assert.True(_h.StepUntil(() => !body.IsAlive, 300));
        Assert.DoesNotContain(body.GameObject, _pool.poolCitizens);
        _h.StepSeconds(PartnerManager.ReturnSeconds + 0.5f);
        Assert.NotSame(body, _manager.partner);
        Assert.True(_manager.partner!.IsAlive);
    }
}
