/*
 * Checks the minimap in the built city and the picture painted behind it. Two tests load the whole
 * city and step it: one looks at the hero, the icons, the effect pools and the cameras, the other
 * turns the camera with the mouse and compares the map's rotation and north mark with the heading.
 * The third needs no scene, as it generates a layout, paints it and samples colours at world
 * positions.
 */
using Game.Tests.Gifts;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.City;
using Ostrel.Content.Map;

namespace Game.Tests.Maps;

public sealed class CityMapTests
{
    [Fact]
    public void TheBuiltCityHasAMapThatFollowsTheHeroWithThePoolAndTheSoundHub()
    {
        using var h = new Harness();
        h.GiftTakenToday();
        h.LoadCity();
        h.Step(3);
        Assert.Empty(h.Errors);

        var map = Minimap.inst!;
        var hero = h.Scene.FindWithTag(Tags.Hero)!.Transform;
        Assert.Same(hero, map.player);
        Assert.Equal(hero.Position.X, map.mapCam!.Position.X, 3);
        Assert.Equal(hero.Position.Z, map.mapCam.Position.Z, 3);
        // The bit of the map's layer must be missing from the main camera's mask, or the player
        // would see the map's own objects in the city.
        Assert.Equal(0, Camera.Main!.CullingMask & GameLayers.Mask(GameLayers.Map));
        Assert.All(map.objs, o => Assert.Contains(map.IconOf(o)!.Position.Y, new[] { -90f, -80f }));

        // Both sides are sorted, since a dictionary promises no order for its keys.
        Assert.Equal(EffectPoolsTags(), ObjectPooler.instance!.poolDictionaty.Keys.Order());
        Assert.True(AudioManager.inst!.music!.IsPlaying);

        // The car's follow camera leaves the map's layer out too: its picture lies under the city.
        var car = h.Scene.Find(Ostrel.Content.OurCarTemplate.Name)!;
        car.GetComponent<CarEnable>()?.Enable();
        hero.GameObject.GetComponent<DriveVehicle>()!.FastIn(DriveVehicle.Vehicle.Car, car);
        h.Step(3);
        // Makes sure that the follow camera has taken over, so the mask checked next is its own
        // and not that of the camera on foot.
        Assert.Same(GameManager.instance!.cam!.cam, Camera.Main);
        Assert.Equal(0, Camera.Main!.CullingMask & GameLayers.Mask(GameLayers.Map));
    }

    [Fact]
    public void AfterMouseTurnsAndRecentringTheMapTurnsWithTheCameraAndTheNorthMarkPointsNorth()
    {
        using var h = new Harness();
        h.GiftTakenToday();
        var keys = Engine.Input.InputDriver.Attach(h.Runtime);
        h.Runtime.Scenes.Register(2, "City", CityScene.Build);
        // As if the last city was left from a car's follow camera.
        Minimap.isTorvik = true;
        // The flag is static and is set before the load, so the new scene's minimap starts with
        // the leftover value and has to cope with it.
        h.Runtime.Scenes.LoadNow(2);
        h.StepSeconds(1f);
        var map = Minimap.inst!;
        var north = h.Scene.FindObjectOfType<NorthMark>()!;
        var markRect = north.GetComponent<Engine.UI.RectTransform>()!;
        // Picture pixels per world unit, and how far out an icon pinned at the picture's edge reaches.
        var pixels = map.map!.GameObject.GetComponent<Engine.UI.RectTransform>()!.Width / (2f * map.mapCam!.GameObject.GetComponent<Camera>()!.OrthographicSize);
        var pinnedReach = (map.iconDis[1] + map.miniMapScale * 0.5f) * pixels;
        (float X, float Y, float Seconds)[] turns = [(250f, 0f, 0.3f), (-90f, 40f, 0.5f), (400f, -60f, 0.2f), (0f, 0f, 4f), (-700f, 20f, 0.4f)];
        // The turns build on one another in one scene. The entry without mouse movement waits four
        // seconds, which gives the camera time to recentre.
        foreach (var (x, y, seconds) in turns)
        {
            keys.MoveMouseBy(new Vector2(x, y));
            h.StepSeconds(seconds);
            var forward = Camera.Main!.Transform.Forward;
            // Measured from +Z towards +X: facing +Z gives 0 and facing +X gives 90.
            var heading = MathF.Atan2(forward.X, forward.Z) * MathX.Rad2Deg;
            Assert.Equal(0f, MathX.DeltaAngle(heading, map.map!.EulerAngles.Z), 0.5f);
            // North on the screen: the picture's up turned by the heading.
            var mark = Vector2.Normalize(north.GetComponent<Engine.UI.RectTransform>()!.AnchoredPosition);
            // At heading 90 the expected direction is (-1, 0): whoever faces east has north on the
            // left.
            var a = heading * MathX.Deg2Rad;
            Assert.True(Vector2.Distance(new Vector2(-MathF.Sin(a), MathF.Cos(a)), mark) < 0.02f, $"north mark at {mark} for heading {heading}");
            // It stays clear of the icon of a far object that lies north.
            Assert.True(markRect.AnchoredPosition.Length() - markRect.Width * 0.5f >= pinnedReach, $"north mark at {markRect.AnchoredPosition} covers the pinned icons out to {pinnedReach}");
        }
        Assert.True(Engine.Input.Input.CursorCaptured);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void TheCityPictureShowsRoadsWhereTheJunctionsAreAndSeaBeyondTheLand()
    {
        var layout = CityGenerator.Generate(CityPlan.Load()!);
        var picture = MapBackground.Paint(layout, 512);
        var half = MapBackground.HalfSize(layout);
        // Turns a world position into a pixel. X runs from -half at column 0, while Z is flipped
        // because rows count down from the north edge, so the world's centre falls in the middle.
        // Positions must stay below +half in X and above -half in Z, or the index runs past the
        // picture.
        Color At(float x, float z) =>
            picture[(int)((x + half) / (2f * half) * picture.Width), (int)((half - z) / (2f * half) * picture.Height)];

        var junction = layout.Junctions[layout.Junctions.Count / 2].Centre;
        var road = At(junction.X, junction.Z);
        var sea = At(-half + 5f, -half + 5f);
        // A road is dark and nearly grey: little red, and blue close to it.
        Assert.True(road.R < 0.35f && MathF.Abs(road.R - road.B) < 0.1f, $"junction drawn as {road}");
        Assert.True(sea.B > sea.R + 0.15f, $"sea drawn as {sea}");
        var land = layout.Plan.Land;
        // One unit inside the land's northern edge, so a picture that is shifted or drawn too
        // small would show sea here.
        var north = At(0f, land.Max[1] - 1f);
        Assert.NotEqual(sea, north);
    }

    /// <summary>
    /// Reads the tags from the loaded pool definitions, so a pool added there is expected in the
    /// city without a change to the test.
    /// </summary>
    private static IEnumerable<string> EffectPoolsTags() =>
        Ostrel.Content.Effects.EffectPools.Load()!.pools.Select(p => p.tag).Order();
}
