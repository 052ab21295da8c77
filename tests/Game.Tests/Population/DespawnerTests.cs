/*
 * Checks when DestroyGameObject takes people and vehicles away, depending on distance, on whether
 * the camera sees them, on the wanted level and on whether the hero is aboard. The constructor
 * loads the city, stops the spawner and remembers the hero's first facing; each test then takes
 * objects from the pool, places them relative to that facing and lets time run. Distance limits
 * are stored squared, so 150 m appears as 22500. Tests that depend on the stars set them by hand
 * and disable PoliceManager so that it cannot change them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.Vehicles;

namespace Game.Tests.Population;

/// <summary>The despawner in the built city, with the spawner switched off so only the objects each case takes are about.</summary>
public sealed class DespawnerTests : IDisposable
{
    private readonly Harness _h = new(seed: 9);
    private readonly GameManager _game;
    private readonly PoolerForAI _pool;
    private readonly Transform _hero;
    private readonly float _yaw;

    public DespawnerTests()
    {
        _h.Runtime.Prefs.SetInt("FirstPlay", 1);
        _h.LoadCity();
        _h.Step();
        CreateAI.inst!.CreateObjects(false);
        _game = GameManager.instance!;
        _pool = PoolerForAI.instance!;
        _hero = _game.player!;
        // The yaw is stored once, so Ahead keeps pointing the same way after Face has turned the
        // hero, and positions built from it do not shift.
        _yaw = _hero.EulerAngles.Y;
        _h.Step(2);
    }

    public void Dispose() => _h.Dispose();

    /// <summary>The hero's first facing.</summary>
    private Vector3 Ahead => Vector3.Transform(Vector3.UnitZ, MathX.FromEuler(0f, _yaw, 0f));

    /// <summary>The hero and his camera turn to face along <paramref name="yaw"/>, as a teleport turns them.</summary>
    private void Face(float yaw)
    {
        var rotation = MathX.FromEuler(0f, yaw, 0f);
        _hero.GameObject.GetComponent<RigidBody>()!.Teleport(_hero.Position, rotation);
        _game.playerCamera!.Transform.SetPositionAndRotation(_hero.Position, rotation);
        // The look angle is set along with the transform, since the camera keeps its own angle and
        // could turn back to the old one. The half second after that gives the despawner time to
        // notice the new view.
        _game.playerCamera.LookAngle = yaw;
        _h.StepSeconds(0.5f);
    }

    private void Look(bool ahead) => Face(ahead ? _yaw : _yaw + 180f);

    private AIManager Civilian(Vector3 at)
    {
        // A pooled person returns with whatever state it had, so Init has to run before it is
        // used.
        var brain = _pool.TakeFromPool(PoolObjs.humans, at, Quaternion.Identity)!.GetComponent<AIManager>()!;
        brain.Init(null);
        return brain;
    }

    [Fact]
    public void A_body_goes_at_5_m_once_the_camera_turns_away_and_stays_while_seen()
    {
        // The order matters: the hero faces the spot first, so the body is in view from the moment
        // it falls.
        Look(ahead: true);
        var person = Civilian(_hero.Position + Ahead * 5f);
        _h.StepSeconds(1.5f);
        person.states!.ExplosionHit(9999f, Fraction.Friend, false);
        _h.StepSeconds(3f);
        Assert.True(person.states.states.isDead);
        // After three seconds as a corpse in view the body must still be there, which shows that
        // turning away below is what removes it.
        Assert.True(person.GameObject.ActiveSelf);

        Look(ahead: false);
        Assert.False(person.GameObject.ActiveSelf);
        Assert.Contains(person.GameObject, _pool.poolCitizens);
        Assert.Equal(0, _game.currentHumans);
    }

    /// <summary>
    /// One metre beyond the 150 m limit is enough to trigger the check. With no stars the walker is
    /// reused near the hero; with one star it goes back to the pool.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_walker_151_m_behind_is_moved_near_the_hero_at_zero_stars_and_pooled_in_a_chase(int stars, bool moved)
    {
        Look(ahead: true);
        var person = Civilian(_hero.Position);
        _h.StepSeconds(1.5f);
        PoliceManager.inst!.stars = stars;
        PoliceManager.inst.Enabled = false; // the level is held by hand
        person.Transform.Position = _hero.Position - Ahead * 151f;
        // With its agent off, the walker cannot be pulled back to the mesh or walk closer before
        // the check runs.
        person.GetComponent<Engine.Navigation.NavAgent>()!.Enabled = false;
        _h.Step(60);
        Assert.Equal(moved, person.GameObject.ActiveSelf);
        // A point drawn within 60 m, then snapped to the pavements within 30 m.
        if (moved) Assert.InRange(Vector3.Distance(person.Transform.Position, _hero.Position), 0f, 90f);
        else Assert.Contains(person.GameObject, _pool.poolCitizens);
    }

    [Fact]
    public void A_chasing_police_car_stays_up_to_160_m_and_the_allowance_shrinks_toward_150_m()
    {
        Look(ahead: true);
        PoliceManager.inst!.stars = 1;
        PoliceManager.inst.Enabled = false; // the level is held by hand
        var car = _pool.TakeFromPool(PoolObjs.polVeh, _hero.Position - Ahead * 155f, Quaternion.Identity)!;
        var despawner = car.GetComponent<DestroyGameObject>()!;
        despawner.Enabled = true;
        // The allowance is 160 m squared, and the car stands 155 m away, which is 24025 squared.
        // It stays while the allowance is above that and goes once the allowance has shrunk past
        // it on the way to 22500.
        despawner.anotherDist = 25600f;
        // A kinematic body holds the car at its distance, so only the shrinking allowance can
        // decide.
        car.GetComponent<RigidBody>()!.IsKinematic = true;
        _h.StepSeconds(1.5f);
        Assert.True(car.ActiveSelf);
        Assert.InRange(despawner.anotherDist, 24025f, 25600f);
        _h.StepSeconds(6f);
        Assert.False(car.ActiveSelf);
        Assert.Contains(car, _pool.poolPolVehicles);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Forced_clearing_stops_at_the_heros_seat(int heroSeat)
    {
        var car = _pool.TakeFromPool(PoolObjs.vehicles, _hero.Position + new Vector3(0f, 0f, 30f), Quaternion.Identity)!;
        var seats = car.GetComponent<CarComponents>()!.sitPoint;
        var other = Civilian(car.Transform.Position);
        // The other person takes the seat the hero does not use. With the hero in seat 1 the
        // occupant of seat 0 is reached first and returned; with the hero in seat 0 clearing stops
        // before seat 1.
        other.Transform.SetParent(seats[1 - heroSeat]);
        _hero.SetParent(seats[heroSeat]);
        car.GetComponent<DestroyGameObject>()!.Pooling();
        Assert.True(car.ActiveSelf);
        // An occupant before the hero's seat is returned; one after it stays in place.
        Assert.Equal(heroSeat == 1, !other.GameObject.ActiveSelf);
        Assert.Same(seats[heroSeat], _hero.Parent);
        _hero.SetParent(null);
    }

    [Theory]
    [InlineData(PoolObjs.vehicles, false)]
    [InlineData(PoolObjs.vehicles, true)]
    [InlineData(PoolObjs.polVeh, false)]
    public void A_vehicle_carrying_the_hero_stays_whatever_its_distance_check_says_and_goes_once_he_is_out(PoolObjs kind, bool destroyObject)
    {
        // The police car is tested with one star and the ordinary car with none, so each is judged
        // under its own wanted level.
        var chase = kind == PoolObjs.polVeh;
        PoliceManager.inst!.stars = chase ? 1 : 0;
        PoliceManager.inst.Enabled = false; // the level is held by hand
        var car = _pool.TakeFromPool(kind, _hero.Position + new Vector3(0f, 0f, 30f), Quaternion.Identity)!;
        car.GetComponent<RigidBody>()!.IsKinematic = true;
        var despawner = car.GetComponent<DestroyGameObject>()!;
        despawner.Enabled = true;
        despawner.destroyObject = destroyObject;
        // Unseen, and any distance beyond what it allows.
        despawner.myBody = null;
        // Zero allowances make any distance too far, so only the hero's presence can keep the car.
        despawner.dis = despawner.anotherDist = 0f;
        _hero.SetParent(car.GetComponent<CarComponents>()!.sitPoint[0]);
        _h.StepSeconds(1.5f);
        // A car may be pooled or destroyed depending on destroyObject, so being present means both
        // alive and active, and the last check accepts either way of leaving.
        Assert.True(car.IsAlive && car.ActiveSelf);
        Assert.True(_hero.GameObject.ActiveInHierarchy);

        _hero.SetParent(null);
        // Two steps are enough once he is out, because the other conditions for removal have been
        // met all along.
        _h.Step(2);
        Assert.False(car.IsAlive && car.ActiveSelf);
    }

    [Fact]
    public void A_recycled_car_is_cleared_at_the_full_distance_and_a_driverless_one_is_pooled_not_set_down_again()
    {
        var car = _pool.TakeFromPool(PoolObjs.vehicles, _hero.Position + new Vector3(0f, 0f, 30f), Quaternion.Identity)!;
        var despawner = car.GetComponent<DestroyGameObject>()!;
        despawner.Enabled = true;
        // The limit is lowered to 20 m squared as a leftover from the car's earlier use. Taking
        // the car from the pool again must restore 150 m squared.
        despawner.dis = 400f;
        // The rest of the pool taken out, so the same car comes back.
        foreach (var c in _pool.poolVehicles.ToArray()) _pool.TakeFromPool(PoolObjs.vehicles, Vector3.Zero, Quaternion.Identity);
        _pool.ReturnInPool(PoolObjs.vehicles, car);
        var again = _pool.TakeFromPool(PoolObjs.vehicles, _hero.Position + new Vector3(0f, 0f, 30f), Quaternion.Identity)!;
        // This confirms that the very same car came back; a different one would say nothing about
        // the reset.
        Assert.Same(car, again);
        Assert.Equal(150f * 150f, despawner.dis);

        // Left empty far behind the hero at zero stars: back to the pool, not relocated into a lane.
        Look(ahead: true);
        var ai = again.GetComponent<AIVehicle>()!;
        // The status marks the car as having no driver, which is what separates it from traffic
        // that may be set down again in a lane.
        ai.vehicleStatus = VehicleStatus.EmptyOn;
        again.GetComponent<RigidBody>()!.Teleport(_hero.Position - Ahead * 160f, Quaternion.Identity);
        _h.StepSeconds(1.5f);
        Assert.False(again.ActiveSelf);
        Assert.Contains(again, _pool.poolVehicles);
    }
}
