/*
 * Checks where the minimap puts its icons, arrow, panel and camera, and how tracked objects and
 * police come and go. The constructor builds a scene of bare transforms and registers icon
 * templates under the names the map is given. A test then places things at offsets from the hero,
 * hands them to the map and steps the harness, because the following and pinning show up in a
 * step, while the big map's layout is read straight after its call. The map's car flag is static,
 * so it outlives a test unless disposal clears it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using Ostrel;

namespace Game.Tests.Maps;

public sealed class MinimapTests : IDisposable
{
    /// <summary>
    /// The height of 2 appears in none of the expected positions: icons, arrow and map camera take
    /// only X and Z from the world and have fixed heights of their own.
    /// </summary>
    private static readonly Vector3 HeroAt = new(100f, 2f, -50f);

    private readonly Harness h = new();
    private readonly Minimap map;
    private readonly Transform hero;
    private readonly Transform view;
    private readonly Transform panel;
    private readonly Transform mapCam;
    private readonly Transform indicator;

    public MinimapTests()
    {
        var templates = h.Runtime.Templates;
        // Kinds 0 to 7 each get a template whose name carries the number, so a test can tell from
        // an icon's object name which kind it was made for.
        for (var kind = 0; kind < 8; kind++)
        {
            var k = kind;
            templates.Register($"icon{k}", root => root.Add<SpriteRenderer>(s => s.FaceCamera = false));
        }
        templates.Register("radius", root => root.Add<SpriteRenderer>());
        // The renderer sits on a child here, so the mission icon's sprite has to be looked up
        // among the children.
        templates.Register("start", root => new GameObject("sprite", root.Transform).Add<SpriteRenderer>());

        hero = new GameObject(h.Scene, "Hero").Transform;
        // The hero's yaw of 120° differs from the view's 30°, so a mix-up between the two would
        // show in the panel's and the arrow's angles.
        hero.SetPositionAndRotation(HeroAt, MathX.FromEuler(0f, 120f, 0f));
        view = new GameObject(h.Scene, "Camera").Transform;
        view.Rotation = MathX.FromEuler(15f, 30f, 0f);
        panel = new GameObject(h.Scene, "Panel").Transform;
        mapCam = new GameObject(h.Scene, "MapCamera").Transform;
        indicator = new GameObject(h.Scene, "Arrow").Transform;
        map = new GameObject(h.Scene, "Minimap").Add<Minimap>(m =>
        {
            m.player = hero;
            m.cam = view;
            m.map = panel;
            m.mapCam = mapCam;
            m.playerIndicatorTransform = indicator;
            m.enemyIcon = "icon0"; m.missionIcon = "icon1"; m.saveIcon = "icon2"; m.repeatMisIcon = "icon3";
            m.carIcon = "icon4"; m.atmIcon = "icon5"; m.tankIcon = "icon6"; m.mercIcon = "icon7";
            m.radiusIcon = "radius";
            m.repMisPref = "start";
            m.mapIconScale = 12f;
            // Names count from 1 while the array counts from 0, so index 4 holds "kind5".
            m.repMisSprts = Enumerable.Range(1, 13).Select(i => new Texture(4, 4, $"kind{i}")).ToArray();
        });
    }

    public void Dispose()
    {
        // The flag is static and one test raises it; left set, it would turn the next test's panel
        // by the car camera.
        Minimap.isTorvik = false;
        h.Dispose();
    }

    private Transform Thing(Vector3 offset) => new GameObject(h.Scene, $"thing {offset}").Transform.With(HeroAt + offset);

    /// <summary>
    /// Each row is an offset from the hero and the icon's expected world position. For (300, 0,
    /// 400) the length is 500 and the direction (0.6, 0, 0.8); times 46 that is (27.6, 0, 36.8),
    /// which gives X 127.6 and Z -13.2.
    /// </summary>
    public static TheoryData<Vector3, Vector3> Placements => new()
    {
        // Near: the icon sits on its object.
        { new Vector3(10f, 0f, 20f), new Vector3(110f, -90f, -30f) },
        // Exactly at the pin distance (squared 2116): pinned at the rim, at the arrow's height.
        { new Vector3(46f, 0f, 0f), new Vector3(146f, -80f, -50f) },
        // Far away: pinned 46 units from the arrow towards the object.
        { new Vector3(300f, 0f, 400f), new Vector3(127.6f, -80f, -13.2f) },
        // Straight above: only the horizontal part of the unit vector survives, so it sits on the arrow.
        { new Vector3(0f, 100f, 0f), new Vector3(100f, -80f, -50f) },
        // High and to the side: the climb shortens the horizontal pin.
        { new Vector3(60f, 80f, 0f), new Vector3(127.6f, -80f, -50f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void IconsSitOnTheirObjectOrArePinnedAtTheRim(Vector3 offset, Vector3 expected)
    {
        var thing = Thing(offset);
        map.AddObject(thing, 0);
        h.Step();
        var icon = map.IconOf(thing)!;
        Assert.InRange(Vector3.Distance(expected, icon.Position), 0f, 1e-3f);
        // A dot product near 1 means the same orientation: pitched 90° to lie flat, with the
        // view's yaw of 30°.
        Assert.True(Quaternion.Dot(MathX.FromEuler(90f, 30f, 0f), icon.Rotation) > 0.9999f, "icons turn back with the view");
        Assert.Equal(new Vector3(7f, 7f, 1f), icon.LocalScale);
    }

    [Fact]
    public void ThePanelArrowAndCameraFollowTheViewAndTheHero()
    {
        h.Step();
        Assert.Equal(30f, panel.EulerAngles.Z, 2);
        Assert.Equal(new Vector3(100f, -80f, -50f), indicator.Position);
        Assert.True(Quaternion.Dot(MathX.FromEuler(90f, 120f, 0f), indicator.Rotation) > 0.9999f);
        Assert.Equal(new Vector3(7f, 7f, 1f), indicator.LocalScale);
        Assert.Equal(new Vector3(100f, 40f, -50f), mapCam.Position);

        // With the flag up the panel must take its angle from the car camera. The result is
        // wrapped before comparing because -75° and 285° are the same angle.
        var carCam = new GameObject(h.Scene, "CarCamera").Transform;
        carCam.Rotation = MathX.FromEuler(0f, -75f, 0f);
        map.torvikCam = carCam;
        Minimap.isTorvik = true;
        h.Step();
        Assert.Equal(-75f, MathX.WrapAngle(panel.EulerAngles.Z), 2);
    }

    [Fact]
    public void AnObjectTrackedTwiceKeepsItsFirstIconAndUnknownKindsAreRefused()
    {
        var thing = Thing(new Vector3(5f, 0f, 5f));
        map.AddObject(thing, 5);
        var first = map.IconOf(thing);
        // Both later calls must leave the list and the icon alone, even though they ask for
        // another kind.
        map.AddObject(thing, 6);
        map.AddMisObject(thing, 2);
        Assert.Single(map.objs);
        Assert.Same(first, map.IconOf(thing));
        Assert.Equal("icon5", first!.GameObject.Name);

        var other = Thing(Vector3.UnitX);
        // 8 and -1 lie just outside the valid kinds on either side.
        map.AddObject(other, 8);
        map.AddObject(other, -1);
        Assert.Single(map.objs);

        // The refusals left no trace of the object, so it can still be added as a mission.
        map.AddMisObject(other, 4);
        Assert.Equal("kind5", map.IconOf(other)!.GameObject.GetComponentInChildren<SpriteRenderer>()!.Sprite!.Name);
    }

    [Fact]
    public void RemoveAllKeepsThePoliceAndRemovePoliceHidesTheirIconsForTheNext()
    {
        var a = Thing(new Vector3(5f, 0f, 0f));
        var b = Thing(new Vector3(0f, 0f, 5f));
        map.AddObject(a, 3);
        map.AddObject(b, 4);
        var icons = new[] { map.IconOf(a)!, map.IconOf(b)! };
        var officer = Thing(new Vector3(-8f, 0f, 3f));
        map.AddPolice(officer);
        var radius = map.PoliceIconOf(officer)!;

        map.RemoveAll();
        h.Step();
        Assert.Empty(map.objs);
        Assert.All(icons, i => Assert.False(i.GameObject.IsAlive));
        Assert.True(radius.GameObject.IsAlive);
        Assert.Equal(new Vector3(92f, -90f, -47f), radius.Position);

        // None of these four calls has anything to remove: null, an object that is no officer,
        // null again, and an object already dropped by RemoveAll. They must pass quietly before
        // the real removal.
        map.RemovePolice(null);
        map.RemovePolice(a);
        map.RemoveObject(null);
        map.RemoveObject(b);
        map.RemovePolice(officer);
        h.Step();
        Assert.Empty(map.police);
        Assert.False(radius.GameObject.ActiveInHierarchy);

        // The next officer's icon is the hidden one, shown again at his place.
        var next = Thing(new Vector3(20f, 0f, -6f));
        map.AddPolice(next);
        h.Step();
        Assert.Same(radius, map.PoliceIconOf(next));
        Assert.True(radius.GameObject.ActiveInHierarchy);
        Assert.Equal(new Vector3(120f, -90f, -56f), radius.Position);
        // The hidden icon is in use again by now, so the returning officer must get a different
        // one.
        map.AddPolice(officer);
        Assert.NotSame(radius, map.PoliceIconOf(officer));
    }

    [Fact]
    public void TheBigMapLaysEveryIconOnItsObjectAndClosingItRestoresTheMinimap()
    {
        var far = Thing(new Vector3(300f, 0f, 400f));
        map.AddObject(far, 0);
        h.Step();
        var icon = map.IconOf(far)!;
        var pinned = icon.Position;

        map.ForBigMap(true);
        // Read without a step, so ForBigMap itself must move the icon: 100 + 300 and -50 + 400,
        // with no pinning at the rim.
        Assert.Equal(new Vector3(400f, -90f, 350f), icon.Position);
        Assert.True(Quaternion.Dot(MathX.FromEuler(90f, 0f, 0f), icon.Rotation) > 0.9999f);
        Assert.Equal(new Vector3(12f, 12f, 1.2f), icon.LocalScale);
        Assert.Equal(new Vector3(12f, 12f, 1f), indicator.LocalScale);

        map.ForBigMap(false);
        Assert.Equal(new Vector3(7f, 7f, 1f), icon.LocalScale);
        Assert.Equal(new Vector3(7f, 7f, 1f), indicator.LocalScale);
        // Closing restores the scales at once; the pinned position is compared only after a step
        // has placed the icons again.
        h.Step();
        Assert.InRange(Vector3.Distance(pinned, icon.Position), 0f, 1e-4f);
    }

    [Fact]
    public void AnObjectDestroyedWithoutRemovalIsDroppedWithItsIcon()
    {
        var gone = Thing(new Vector3(5f, 0f, 0f));
        var stays = Thing(new Vector3(0f, 0f, 5f));
        var officer = Thing(new Vector3(1f, 0f, 1f));
        map.AddObject(gone, 0);
        map.AddObject(stays, 7);
        map.AddPolice(officer);
        var icon = map.IconOf(gone)!;
        // Neither RemoveObject nor RemovePolice is called, so the map has to notice the dead
        // transforms by itself, without logging an error and without losing the object that stays.
        gone.GameObject.Destroy();
        officer.GameObject.Destroy();
        h.Step(2);
        Assert.Equal(new[] { stays }, map.objs);
        Assert.Empty(map.police);
        Assert.False(icon.GameObject.IsAlive);
        Assert.Equal(new Vector3(100f, -90f, -45f), map.IconOf(stays)!.Position);
        Assert.Empty(h.Errors);
    }
}

internal static class TransformPlacing
{
    /// <summary>
    /// Returns the same transform, so creating and placing an object fit in one expression.
    /// </summary>
    public static Transform With(this Transform t, Vector3 position)
    {
        t.Position = position;
        return t;
    }
}
