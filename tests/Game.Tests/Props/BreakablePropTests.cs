/*
 * Checks how breakable props and trees react to a car and how CollidersOnMap switches their
 * colliders with the hero's position. A test builds props, hands them to Areas, which also runs
 * the first step, then moves the hero or drives a car and reads the state back. Switching happens
 * during steps, and moving from one area to another takes two, so the number of steps after moving
 * the hero matters. xUnit creates the class anew for each test, so the harness, hero and pool are
 * not shared between tests.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;
using Ostrel;

namespace Game.Tests.Props;

/// <summary>A flat street with a hero, collider areas, an effect pool and props, and a fixture vehicle to hit them.</summary>
public sealed class BreakablePropTests : IDisposable
{
    private readonly Harness _h = new();
    private readonly GameObject _hero;
    private readonly ObjectPooler _pool;

    public BreakablePropTests()
    {
        var ground = new GameObject(_h.Scene, "Ground");
        // The box is 1 m thick, so its top lies at height 0, which the height checks on fallen
        // pieces and trees count on.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Add<BoxCollider>(b => b.Size = new Vector3(400f, 1f, 400f));
        // Registered before the pool is added, because the pool names this template as its prefab.
        _h.Runtime.Templates.Register("fx Debris", _ => { });
        _pool = new GameObject(_h.Scene, "Pool").Add<ObjectPooler>(p => p.pools = [new Pool { prefab = "fx Debris", tag = "Debris", exampleSize = 4 }]);
        _hero = new GameObject(_h.Scene, "Hero");
        _hero.Add<DriveVehicle>();
    }

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Counts the debris copies in use. The pool has four, so the count cannot tell four effects
    /// from more.
    /// </summary>
    private int Effects()
    {
        var n = 0;
        foreach (var copy in _pool.poolDictionaty["Debris"]) if (copy.ActiveSelf) n++;
        return n;
    }

    /// <summary>
    /// An area is described by its position and scale alone: centre (5, 0, 5) with size 10 covers 0
    /// to 10 along both X and Z.
    /// </summary>
    private GameObject Area(Vector3 centre, Vector3 size)
    {
        var go = new GameObject(_h.Scene, "Area");
        go.Transform.Position = centre;
        go.Transform.LocalScale = size;
        return go;
    }

    private CollidersOnMap Areas(params (GameObject area, GameObject[] props)[] areas)
    {
        var map = new GameObject(_h.Scene, "Areas").Add<CollidersOnMap>(m =>
        {
            foreach (var (area, props) in areas) m.areas.Add(new CollidersOnMap.AreaMap { area = area, objectsOnMap = [.. props] });
        });
        // This step lets the map collect the colliders of its props before a test reads them.
        _h.Step();
        return map;
    }

    /// <summary>
    /// Two 1 m boxes stacked from the ground to 2 m, plus a trigger sphere on the root that notices
    /// the car: three colliders in all. The DestroyGameObject parts start switched off and are
    /// expected to come on when the prop breaks.
    /// </summary>
    private DestrObj Prop(Vector3 at, string effect = "Debris")
    {
        var root = new GameObject(_h.Scene, "Lamp") { Layer = GameLayers.Props };
        root.Transform.Position = at;
        for (var i = 0; i < 2; i++)
        {
            var piece = new GameObject(_h.Scene, "Piece", root.Transform) { Layer = GameLayers.Props };
            piece.Transform.LocalPosition = new Vector3(0f, 0.5f + i, 0f);
            piece.Add<BoxCollider>(c => c.Size = new Vector3(0.3f, 1f, 0.3f));
            piece.Add<DestroyGameObject>(d => d.Enabled = false);
            piece.Add<RigidBody>();
        }
        root.Add<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 0.6f; c.Center = new Vector3(0f, 1f, 0f); });
        return root.Add<DestrObj>(d => d.obj = effect);
    }

    /// <summary>A car-sized body tagged as a vehicle, with two colliders, driven along X through the props.</summary>
    private RigidBody Car(Vector3 at)
    {
        var car = new GameObject(_h.Scene, "Car") { Tag = Tags.Vehicle, Layer = GameLayers.Vehicles };
        car.Transform.Position = at;
        car.Add<BoxCollider>(c => c.Size = new Vector3(4f, 1f, 2f));
        // The second collider lets one car touch the trigger twice, which must still count as one
        // break.
        car.Add<BoxCollider>(c => { c.Size = new Vector3(2f, 0.8f, 1.8f); c.Center = new Vector3(0f, 0.9f, 0f); });
        // Without gravity the car keeps its starting height; at 0.6 its lower box spans 0.1 to 1.1
        // and clears the street.
        return car.Add<RigidBody>(b => { b.Mass = 1500f; b.UseGravity = false; });
    }

    private void Drive(RigidBody car, float seconds)
    {
        for (var t = 0f; t < seconds; t += _h.FrameTime)
        {
            // Set again on every frame so that collisions cannot slow the car. In 1.2 s it covers
            // about 18 m, from X = -8 past the prop at 0 to about 10.
            car.Velocity = new Vector3(15f, 0f, 0f);
            _h.Step();
        }
    }

    /// <summary>
    /// An enabled body marks a piece that has come loose; on a whole prop the bodies are switched
    /// off, so the list is empty.
    /// </summary>
    private static List<RigidBody> Bodies(DestrObj prop) => prop.GameObject.GetComponentsInChildren<RigidBody>().FindAll(b => b.Enabled);

    [Fact]
    public void The_area_holding_the_hero_switches_on_edges_included_and_the_first_of_two_wins()
    {
        var a = Prop(new Vector3(5f, 0f, 5f));
        var b = Prop(new Vector3(6f, 0f, 6f));
        // This point is a corner of the first area (X 0 to 10, Z 0 to 10) and also lies on the
        // edge of the second (X 3 to 13), so both claim the hero and list order decides.
        _hero.Transform.Position = new Vector3(10f, 0f, 0f);
        var map = Areas((Area(new Vector3(5f, 0f, 5f), new Vector3(10f, 1f, 10f)), [a.GameObject]),
            (Area(new Vector3(8f, 0f, 5f), new Vector3(10f, 1f, 10f)), [b.GameObject]));
        _h.Step();
        Assert.True(map.areas[0].areaEnable);
        Assert.False(map.areas[1].areaEnable);
        Assert.All(a.GameObject.GetComponentsInChildren<Collider>(), c => Assert.True(c.Enabled));
        Assert.All(b.GameObject.GetComponentsInChildren<Collider>(), c => Assert.False(c.Enabled));

        // X = 12 is past the first area but still within the second. The first step switches the
        // old area off, and the next one switches the new area on.
        _hero.Transform.Position = new Vector3(12f, 0f, 0f);
        _h.Step();
        Assert.False(map.areas[0].areaEnable);
        Assert.All(a.GameObject.GetComponentsInChildren<Collider>(), c => Assert.False(c.Enabled));
        _h.Step();
        Assert.True(map.areas[1].areaEnable);
    }

    [Fact]
    public void A_destroyed_collider_is_dropped_from_its_area()
    {
        var prop = Prop(new Vector3(5f, 0f, 0f));
        _hero.Transform.Position = new Vector3(50f, 0f, 0f);
        var map = Areas((Area(Vector3.Zero, new Vector3(20f, 1f, 20f)), [prop.GameObject]));
        Assert.Equal(3, map.areas[0].colliders.Count);
        // Destroyed while the hero is 50 m away and the area is off, so the map meets the dead
        // collider when he comes back and must drop it instead of enabling it.
        prop.Transform.GetChild(0).GameObject.Destroy();
        _h.Step();
        _hero.Transform.Position = Vector3.Zero;
        _h.Step();
        Assert.Equal(2, map.areas[0].colliders.Count);
        Assert.True(map.areas[0].areaEnable);
    }

    [Fact]
    public void A_prop_breaks_once_and_its_pieces_stay_solid_when_the_area_is_left_and_entered_again()
    {
        var prop = Prop(new Vector3(0f, 0f, 0f));
        _hero.Transform.Position = Vector3.Zero;
        var map = Areas((Area(Vector3.Zero, new Vector3(40f, 1f, 40f)), [prop.GameObject]));
        Assert.Empty(Bodies(prop));
        _h.Step();

        Drive(Car(new Vector3(-8f, 0.6f, 0f)), 1.2f);
        Assert.Equal(2, Bodies(prop).Count);
        Assert.Equal(1, Effects());
        Assert.All(prop.GameObject.GetComponentsInChildren<DestroyGameObject>(), d => Assert.True(d.Enabled));
        Assert.False(prop.GetComponent<SphereCollider>()!.Enabled);

        // Leaving and returning makes the map switch the area off and on again. That must neither
        // make the loose pieces passable nor turn the spent trigger back on, which could break the
        // prop a second time.
        _hero.Transform.Position = new Vector3(100f, 0f, 0f);
        _h.Step(2);
        _hero.Transform.Position = Vector3.Zero;
        _h.Step(2);
        Assert.True(map.areas[0].areaEnable);
        Drive(Car(new Vector3(-8f, 0.6f, 3f)), 1.2f);
        _h.StepSeconds(2f);

        Assert.Equal(2, Bodies(prop).Count);
        Assert.Equal(1, Effects());
        Assert.False(prop.GetComponent<SphereCollider>()!.Enabled);
        foreach (var piece in prop.GameObject.GetComponentsInChildren<BoxCollider>())
        {
            Assert.True(piece.Enabled);
            // A piece whose collider had been switched off would have sunk through the street
            // during the two seconds and be far below -0.1.
            Assert.InRange(piece.Transform.Position.Y, -0.1f, 3f);
        }
    }

    [Fact]
    public void A_prop_without_an_effect_falls_apart_without_one()
    {
        var prop = Prop(Vector3.Zero, effect: "");
        Areas((Area(Vector3.Zero, new Vector3(40f, 1f, 40f)), [prop.GameObject]));
        _h.Step();
        Drive(Car(new Vector3(-8f, 0.6f, 0f)), 1.2f);
        // Both pieces still come loose, so breaking does not depend on an effect being shown.
        Assert.Equal(2, Bodies(prop).Count);
        Assert.Equal(0, Effects());
    }

    /// <summary>A tree as the city builds it: trunk and canopy switched off, the canopy on a kinematic body kept off.</summary>
    private Trees Tree(Vector3 at)
    {
        var root = new GameObject(_h.Scene, "Tree") { Layer = GameLayers.Props };
        root.Transform.Position = at;
        var trunk = new GameObject(_h.Scene, "Trunk", root.Transform) { Layer = GameLayers.Props };
        trunk.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        trunk.Add<BoxCollider>(c => { c.Size = new Vector3(0.4f, 3f, 0.4f); c.Enabled = false; });
        var canopy = new GameObject(_h.Scene, "Canopy", root.Transform);
        canopy.Transform.LocalPosition = new Vector3(0f, 4f, 0f);
        canopy.Add<BoxCollider>(c => { c.Size = new Vector3(2f, 2f, 2f); c.Enabled = false; });
        // The canopy's body is kept apart because Trees receives it through rbGreen; it starts
        // kinematic and disabled, so it stays put while the tree stands.
        var green = canopy.Add<RigidBody>(b => { b.IsKinematic = true; b.Enabled = false; });
        root.Add<CapsuleCollider>(c => { c.IsTrigger = true; c.Radius = 0.5f; c.Height = 3f; c.Center = new Vector3(0f, 1.5f, 0f); });
        root.Add<DestroyGameObject>(d => d.Enabled = false);
        return root.Add<Trees>(t => t.rbGreen = green);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_knocked_tree_falls_on_its_solid_trunk_in_an_area_or_outside_every_area_and_leaves_the_switching(bool inArea)
    {
        var tree = Tree(Vector3.Zero);
        _hero.Transform.Position = Vector3.Zero;
        // Outside the area case, the area covers X 180 to 220 with no props listed, so nothing but
        // the tree itself can make the trunk solid.
        var area = Area(inArea ? Vector3.Zero : new Vector3(200f, 0f, 0f), new Vector3(40f, 1f, 40f));
        var map = Areas((area, inArea ? [tree.GameObject] : []));
        _h.Step();

        Drive(Car(new Vector3(-8f, 0.6f, 0f)), 1.2f);
        Assert.True(tree.Fallen);
        var trunk = tree.Transform.GetChild(0).GameObject.GetComponent<BoxCollider>()!;
        Assert.True(trunk.Enabled);
        // A fallen tree must be gone from the area's list, or the hero's departure below would
        // switch its trunk off and let it drop through the street. Without an area the list was
        // empty from the start.
        Assert.Empty(map.areas[0].colliders);

        _hero.Transform.Position = new Vector3(100f, 0f, 0f);
        _h.Step(2);
        _h.StepSeconds(2f);
        Assert.True(trunk.Enabled);
        Assert.InRange(tree.Transform.Position.Y, -0.1f, 1f);
    }
}
