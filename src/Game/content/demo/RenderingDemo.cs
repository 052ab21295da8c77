/*
 * Fills a scene in one pass from Build, which sets fog, ambient light and sun and then calls one
 * helper per feature. The helpers share the scene, the grid constants and the span of the city, 9
 * × (36 + 12) = 432 units, so changing a constant moves roads, water, cars and map view together.
 * Scenery that stays put goes through Static, while cars, particles, ribbon and cameras are
 * assembled from their own components. The city occupies 0 to span on X and Z, with the harbour on
 * the negative Z side.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel;

/// <summary>
/// A small city block scene that shows the renderer at work: a few hundred static buildings on a road grid, a
/// harbour of water, the sun and fog, a fire with smoke, a waving ribbon, moving cars with a trail, and an
/// overhead map camera drawn into a render texture shown in a corner.
/// </summary>
public static class RenderingDemo
{
    /// <summary>
    /// Blocks along each side of the grid. Being odd, it also puts cars i and i + 9, which drive in
    /// opposite directions, on the same street.
    /// </summary>
    private const int Blocks = 9;
    private const float BlockSize = 36f;
    private const float Street = 12f;

    /// <summary>Builds the demo into a scene; with <paramref name="withCamera"/> it adds a slowly circling main camera.</summary>
    public static void Build(Scene scene, bool withCamera = true)
    {
        // The fixed seed gives the same city on each run. Only BuildBlocks draws from it, so an
        // extra or missing draw there changes the buildings that come after it.
        var rng = new RandomSource(7);
        var settings = RenderSettings.Of(scene);
        settings.Fog = true;
        settings.FogMode = FogMode.ExponentialSquared;
        settings.FogDensity = 0.0045f;
        settings.FogColor = new Color(0.72f, 0.78f, 0.86f);
        settings.SkyColor = new Color(0.3f, 0.52f, 0.86f);
        settings.AmbientColor = new Color(0.46f, 0.48f, 0.55f);

        var sun = new GameObject(scene, "Sun").Add<Light>(l =>
        {
            l.Kind = LightKind.Sun;
            l.Color = new Color(1f, 0.95f, 0.85f);
            l.Intensity = 0.85f;
        });
        sun.Transform.Rotation = MathX.FromEuler(50f, -35f, 0f);
        settings.Sun = sun;

        var span = Blocks * (BlockSize + Street);
        var ground = Static(scene, "Ground", Mesh.Plane, new Material("Asphalt", new Color(0.22f, 0.23f, 0.25f)),
            new Vector3(span * 0.5f, 0f, span * 0.5f), new Vector3(span * 3f, 1f, span * 3f));
        // Nothing lies below the ground to receive its shadow, so drawing it as a caster would be
        // wasted work.
        ground.CastShadows = false;

        BuildBlocks(scene, rng);
        BuildWater(scene, span);
        // X works out as 4 × 48 + 36 + 6 = 234, the middle of the street beside block column 4, so
        // the fire stands clear of the buildings.
        BuildFire(scene, new Vector3(4f * (BlockSize + Street) + BlockSize + Street * 0.5f, 0.2f, 20f));
        new GameObject(scene, "Ribbon").Add<DemoRibbon>().Transform.Position = new Vector3(span * 0.5f, 16f, -30f);
        BuildCars(scene, span);
        BuildMapCamera(scene, span);

        // Without this camera the caller has to bring its own view; the map camera and the render
        // settings are put in place either way.
        if (withCamera)
        {
            var cam = new GameObject(scene, "Main Camera") { Tag = Camera.MainCameraTag }.Add<Camera>(c =>
            {
                c.FieldOfView = 55f;
                c.Far = 600f;
                // Clears bit 20 alone, so the main view keeps the other layers and leaves out
                // MapOnly.
                c.CullingMask = ~(1 << DemoLayers.MapOnly);
            });
            cam.GameObject.Add<DemoOrbit>(o => o.Centre = new Vector3(span * 0.5f, 0f, span * 0.5f));
        }
    }

    /// <summary>
    /// Places a box or plane by its centre and returns the renderer, so that callers can still
    /// change it, as the ground and water do to stop casting shadows. The object is marked static,
    /// so use it only for things that do not move afterwards.
    /// </summary>
    private static MeshRenderer Static(Scene scene, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var o = new GameObject(scene, name);
        o.Transform.Position = position;
        o.Transform.LocalScale = scale;
        return o.Add<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; r.IsStatic = true; });
    }

    private static void BuildBlocks(Scene scene, RandomSource rng)
    {
        // One texture and a handful of materials serve all the blocks; changing one of them
        // changes each building that uses it.
        var facade = Facade();
        Material Wall(string name, Color c) => new(name, c) { Texture = facade };
        var walls = new[]
        {
            Wall("Wall sand", new Color(0.86f, 0.78f, 0.62f)), Wall("Wall brick", new Color(0.72f, 0.42f, 0.34f)),
            Wall("Wall grey", new Color(0.66f, 0.68f, 0.72f)), Wall("Wall teal", new Color(0.42f, 0.64f, 0.66f)),
            Wall("Wall white", new Color(0.9f, 0.9f, 0.88f)),
        };
        var roof = new Material("Roof", new Color(0.3f, 0.3f, 0.33f));
        var pavement = new Material("Pavement", new Color(0.56f, 0.56f, 0.54f));
        var grass = new Material("Grass", new Color(0.34f, 0.56f, 0.3f));
        var marking = new Material("Marking", new Color(0.95f, 0.95f, 0.9f));

        for (var bx = 0; bx < Blocks; bx++)
        for (var bz = 0; bz < Blocks; bz++)
        {
            var origin = new Vector3(bx * (BlockSize + Street), 0f, bz * (BlockSize + Street));
            var centre = origin + new Vector3(BlockSize * 0.5f, 0f, BlockSize * 0.5f);
            // Scatters parks by arithmetic instead of random draws, so they stay put whatever the
            // seed. Block (0, 5) gives 15 % 11 = 4 and is a park; block (0, 0) gives 0 and is
            // built on.
            var park = (bx * 7 + bz * 3) % 11 == 4;
            Static(scene, "Pavement", Mesh.Box, park ? grass : pavement, centre + new Vector3(0f, 0.1f, 0f), new Vector3(BlockSize, 0.2f, BlockSize));
            // Four dashes, each 4 long and centred at 3, 12, 21 and 30, run along the street on
            // the block's +X side. They end at 32, short of the block's edge at 36, which leaves
            // the crossing unmarked. Parks get them too, because the park check comes after.
            for (var k = 0; k < 4; k++)
                Static(scene, "Marking", Mesh.Box, marking,
                    origin + new Vector3(BlockSize + Street * 0.5f, 0.02f, k * 9f + 3f), new Vector3(0.25f, 0.04f, 4f));
            if (park) continue;
            for (var i = 0; i < 2; i++)
            for (var j = 0; j < 2; j++)
            {
                // Leaves roughly one plot in eight empty. The skip happens before the size draws,
                // so an empty plot uses up a single random number.
                if (rng.Value < 0.12f) continue;
                var w = rng.Range(10f, 15f);
                var d = rng.Range(10f, 15f);
                // Blocks 3 to 6 on both axes lie within 2.5 of (4.5, 4.5) and form the high-rise
                // centre: (3, 3) is about 2.12 away and passes, (2, 4) is about 2.55 away and does
                // not.
                var tall = Vector2.Distance(new Vector2(bx, bz), new Vector2(Blocks / 2f)) < 2.5f;
                var h = tall ? rng.Range(24f, 60f) : rng.Range(8f, 24f);
                // Plot centres fall at 9.72 and 26.28 within the 36-unit block. Even at the full
                // width of 15, buildings reach 17.22 and start again at 18.78, so neighbours never
                // touch and stay on the pavement. The Y of 0.2 is the pavement's top.
                var p = origin + new Vector3(BlockSize * (0.27f + 0.46f * i), 0.2f, BlockSize * (0.27f + 0.46f * j));
                // Boxes are placed by their centre, so half the height is added to stand the
                // building on the pavement; the roof slab is raised by half its own 0.8 for the
                // same reason.
                Static(scene, "Building", Mesh.Box, walls[rng.Range(0, walls.Length)], p + new Vector3(0f, h * 0.5f, 0f), new Vector3(w, h, d));
                Static(scene, "Roof", Mesh.Box, roof, p + new Vector3(0f, h + 0.4f, 0f), new Vector3(w * 0.9f, 0.8f, d * 0.9f));
            }
        }
    }

    /// <summary>A wall with a 4 × 4 grid of windows, tinted by the material colour.</summary>
    private static Texture Facade()
    {
        const int size = 64;
        var t = new Texture(size, size, "facade");
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var wx = x % 16;
            var wy = y % 16;
            // Each 16-texel cell holds a window 8 wide and 9 high, and 64 / 16 gives four cells
            // each way. The white around it takes on the wall's colour.
            var window = wx is >= 4 and < 12 && wy is >= 4 and < 13;
            t[x, y] = window ? new Color(0.32f, 0.4f, 0.52f) : Color.White;
        }
        t.Apply();
        return t;
    }

    private static void BuildWater(Scene scene, float span)
    {
        var water = new Material("Water", new Color(0.18f, 0.42f, 0.62f, 0.8f)) { Transparent = true, Emission = 0.1f };
        // Raised 0.05 above the ground plane, since two surfaces at the same height would flicker
        // against each other.
        var r = Static(scene, "Water", Mesh.Plane, water, new Vector3(span * 0.5f, 0.05f, -span * 0.35f), new Vector3(span * 1.6f, 1f, span * 0.6f));
        r.CastShadows = false;
        Static(scene, "Quay", Mesh.Box, new Material("Quay", new Color(0.5f, 0.48f, 0.44f)),
            new Vector3(span * 0.5f, 0.3f, -3f), new Vector3(span * 1.6f, 0.6f, 6f));
    }

    private static void BuildFire(Scene scene, Vector3 at)
    {
        var fire = new GameObject(scene, "Fire");
        fire.Transform.Position = at;
        // Turns the forward axis, along which the cone emits, straight up. The smoke object
        // inherits this, so its local Z offset of 1.5 is height above the fire.
        fire.Transform.Rotation = MathX.FromEuler(-90f, 0f, 0f);
        fire.Add<ParticleSystem>(p =>
        {
            p.EmissionRate = 60f; p.Lifetime = 1.2f; p.StartSpeed = 3f; p.StartSize = 1.4f; p.EndSizeFactor = 0.3f;
            p.ConeAngle = 12f; p.Radius = 0.8f;
            p.StartColor = new Color(1f, 0.62f, 0.18f, 0.9f);
            p.LifeColorEnd = new Color(1f, 0.3f, 0.1f, 0f);
        });
        var smoke = new GameObject(scene, "Smoke", fire.Transform);
        smoke.Transform.LocalPosition = new Vector3(0f, 0f, 1.5f);
        smoke.Add<ParticleSystem>(p =>
        {
            p.EmissionRate = 14f; p.Lifetime = 6f; p.StartSpeed = 2.2f; p.StartSize = 2f; p.EndSizeFactor = 4f;
            // World space leaves the puffs where they were emitted, and the slightly negative
            // gravity lets them rise.
            p.ConeAngle = 18f; p.Radius = 0.6f; p.GravityModifier = -0.02f; p.SimulationSpace = SimulationSpace.World;
            p.StartColor = new Color(0.55f, 0.55f, 0.57f, 0.45f);
            p.LifeColorEnd = new Color(0.7f, 0.7f, 0.72f, 0f);
            // Puts 20 puffs out at once; at 14 per second and a 6 second life, the steady rate
            // alone would take 6 seconds to build its column.
            p.Bursts.Add(new ParticleBurst(0f, 20));
        });
        fire.Add<Light>(l => { l.Kind = LightKind.Point; l.Color = new Color(1f, 0.55f, 0.2f); l.Intensity = 1.5f; l.Range = 14f; });
    }

    private static void BuildCars(Scene scene, float span)
    {
        var paints = new[]
        {
            new Material("Car red", new Color(0.8f, 0.16f, 0.12f)), new Material("Car yellow", new Color(0.95f, 0.78f, 0.15f)),
            new Material("Car blue", new Color(0.15f, 0.3f, 0.75f)),
        };
        var glass = new Material("Glass", new Color(0.15f, 0.18f, 0.22f));
        for (var i = 0; i < 24; i++)
        {
            var car = new GameObject(scene, "Car");
            var lane = i % Blocks;
            car.Add<DemoCar>(c =>
            {
                // The street starts at 36 past the block's origin, and its two lanes lie 3.6 and
                // 8.4 into it, 2.4 either side of the markings at 6. Car 0 gets x = 39.6 and car 1
                // gets 48 + 36 + 8.4 = 92.4.
                c.Start = new Vector3(lane * (BlockSize + Street) + BlockSize + Street * (i % 2 == 0 ? 0.3f : 0.7f), 0f, 0f);
                c.Length = span;
                // Even cars drive one way and odd cars the other, matching the lane picked above;
                // i % 5 spreads the speeds from 9 to 13.
                c.Speed = (i % 2 == 0 ? 1f : -1f) * (9f + i % 5);
                // Evaluated left to right as (i × 37) % span, which keeps the value below one road
                // length: car 12 gets 444 % 432 = 12.
                c.Offset = i * 37f % span;
            });
            var body = new GameObject(scene, "Body", car.Transform);
            body.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
            body.Transform.LocalScale = new Vector3(1.9f, 0.9f, 4.2f);
            body.Add<MeshRenderer>(r => { r.Mesh = Mesh.Box; r.Material = paints[i % paints.Length]; });
            // A child of the unscaled car, not of the body, whose uneven scale would distort it.
            // Its underside at 1.15 sits just below the body's top at 1.2, so no gap shows.
            var cabin = new GameObject(scene, "Cabin", car.Transform);
            cabin.Transform.LocalPosition = new Vector3(0f, 1.45f, -0.3f);
            cabin.Transform.LocalScale = new Vector3(1.7f, 0.6f, 2.2f);
            cabin.Add<MeshRenderer>(r => { r.Mesh = Mesh.Box; r.Material = glass; });
            if (i == 0)
                car.Add<TrailRenderer>(t =>
                {
                    t.Time = 2.5f; t.StartWidth = 1.2f; t.StartColor = new Color(0.4f, 0.9f, 1f, 0.8f);
                    t.EndColor = new Color(0.4f, 0.9f, 1f, 0f);
                });
        }
    }

    private static void BuildMapCamera(Scene scene, float span)
    {
        var map = new GameObject(scene, "Map Camera");
        map.Transform.Position = new Vector3(span * 0.5f, 200f, span * 0.5f);
        map.Transform.Rotation = MathX.FromEuler(90f, 0f, 0f);
        // The camera draws into this texture and the overlay below shows the same one; both must
        // keep the same reference.
        var texture = new RenderTexture(320, 320);
        map.Add<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = span * 0.55f;
            c.Near = 1f;
            // The ground is 200 below the camera, so it lies well inside the 1 to 400 range.
            c.Far = 400f;
            c.Clear = CameraClear.SolidColor;
            c.ClearColor = new Color(0.1f, 0.12f, 0.16f);
            c.TargetTexture = texture;
            c.Depth = -1f;
            // Seen from 200 units up, the scene's fog would hide more than half of the city's
            // colour.
            c.Fog = false;
        });
        // The height is the width times 16 / 9, so the square texture looks square on a 16:9
        // screen and is stretched on other shapes.
        map.Add<RenderTextureOverlay>(o => { o.Texture = texture; o.ScreenRect = new Vector4(0.77f, 0.04f, 0.2f, 0.2f * 16f / 9f); });
    }
}

/// <summary>Layers the demo uses.</summary>
internal static class DemoLayers
{
    /// <summary>
    /// A bit index used in 1 &lt;&lt; MapOnly, so it has to stay within 0 to 31.
    /// </summary>
    public const int MapOnly = 20;
}
