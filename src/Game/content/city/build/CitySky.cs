/*
 * Sets the scene's sky material, ambient light and fog, and builds a dome object that carries the
 * sun, moon and stars. Each light sits on a pivot together with its disc, so turning the pivot
 * moves both at once. The gradient and star meshes are generated in code, and the finished pieces
 * are handed to a SkyCycle component on the dome, along with the window material the caller
 * supplies. That component is returned.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.City;

/// <summary>
/// The sky of the city: a day-to-night gradient picture, the sun and the moon on pivots, a star field, and the
/// day cycle that drives them. Sky, discs and stars ride with the camera so they stay at the edge of the view.
/// </summary>
internal static class CitySky
{
    /// <summary>
    /// Radius shared by the sun and moon discs and the stars. A camera's far plane has to lie
    /// beyond it for them to be drawn.
    /// </summary>
    private const float Distance = 480f;
    private static readonly Color DayAmbient = new(0.52f, 0.55f, 0.62f);

    public static SkyCycle Build(Scene scene, Material windows)
    {
        var settings = RenderSettings.Of(scene);
        settings.SkyMaterial = new Material("Sky") { Texture = Gradient(), Unlit = true };
        settings.AmbientColor = DayAmbient;
        settings.Fog = true;
        settings.FogMode = FogMode.Linear;
        settings.FogStart = 250f;
        settings.FogEnd = 900f;

        var dome = new GameObject(scene, "Sky", null);
        dome.Add<FollowCamera>();
        var points = new GameObject(scene, "SkyWayPoints", dome.Transform).Transform;
        // Only the rotations of the way points are set. They share a yaw of -30 degrees and differ
        // in pitch, 4 against 55.
        var horizon = WayPoint(scene, points, "Horizon", MathX.FromEuler(4f, -30f, 0f));
        var high = WayPoint(scene, points, "High", MathX.FromEuler(55f, -30f, 0f));

        var sunPivot = Pivot(scene, dome.Transform, "SunPivot", new Color(1f, 0.95f, 0.75f), 24f);
        var sun = sunPivot.GameObject.Add<Light>();
        sun.Kind = LightKind.Sun;
        sun.Intensity = 1f;
        // Published in the render settings because the scene build reads it back from there for
        // the hub. The moon is a light of the same kind, but it is not registered here.
        settings.Sun = sun;
        var moonPivot = Pivot(scene, dome.Transform, "MoonPivot", new Color(0.85f, 0.88f, 0.95f), 16f);
        var moon = moonPivot.GameObject.Add<Light>();
        moon.Kind = LightKind.Sun;
        moon.Color = new Color(0.55f, 0.62f, 0.85f);
        moon.Intensity = 0.35f;
        moon.ShadowStrength = 0.3f;

        var stars = new GameObject(scene, "Stars", dome.Transform);
        stars.Add<MeshRenderer>(r =>
        {
            r.Mesh = StarField();
            r.Material = new Material("Stars", Color.White) { Unlit = true };
            r.CastShadows = false;
        });

        return dome.Add<SkyCycle>(c =>
        {
            c.sunTilt = sunPivot;
            c.moonTilt = moonPivot;
            c.wayPoints = [horizon, high];
            c.lightSun = sun;
            c.stars = stars;
            c.builds = [windows];
        });
    }

    private static Transform WayPoint(Scene scene, Transform parent, string name, Quaternion rotation)
    {
        var go = new GameObject(scene, name, parent);
        go.Transform.Rotation = rotation;
        return go.Transform;
    }

    /// <summary>A light's pivot with its disc placed against the light's direction, where it is seen in the sky.</summary>
    private static Transform Pivot(Scene scene, Transform parent, string name, Color colour, float size)
    {
        var pivot = new GameObject(scene, name, parent).Transform;
        var disc = new GameObject(scene, name + "Disc", pivot);
        disc.Transform.LocalPosition = new Vector3(0f, 0f, -Distance);
        disc.Transform.LocalScale = new Vector3(size, size, 1f);
        disc.Add<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.Box;
            r.Material = new Material(name, colour) { Unlit = true };
            r.CastShadows = false;
        });
        return pivot;
    }

    /// <summary>Columns from day (left) through sunset to night (middle) and back; top row zenith, bottom row horizon.</summary>
    private static Texture Gradient()
    {
        (float at, Color top, Color horizon)[] keys =
        [
            (0f, new Color(0.33f, 0.55f, 0.85f), new Color(0.75f, 0.82f, 0.9f)),
            (0.25f, new Color(0.36f, 0.55f, 0.82f), new Color(0.78f, 0.78f, 0.8f)),
            (0.5f, new Color(0.3f, 0.3f, 0.55f), new Color(0.95f, 0.45f, 0.22f)),
            (0.75f, new Color(0.06f, 0.06f, 0.16f), new Color(0.26f, 0.13f, 0.18f)),
            (1f, new Color(0.01f, 0.01f, 0.04f), new Color(0.03f, 0.04f, 0.09f)),
        ];
        const int width = 64;
        var tex = new Texture(width, 2, "SkyGradient");
        for (var x = 0; x < width; x++)
        {
            // Sampling at texel centres and folding u makes s rise to almost 1 in the middle and
            // fall again, so column x equals column 63 - x and the two side edges match. For x =
            // 16, u is 0.258 and s is 0.516.
            var u = (x + 0.5f) / width;
            var s = u <= 0.5f ? u * 2f : (1f - u) * 2f;
            // Finds the key that ends the segment holding s. Starting at 1 keeps k - 1 valid, and
            // the bound stops k at the last key. With s = 0.516 the search stops at k = 3 (0.75),
            // and t is 0.016 / 0.25, about 0.06 of the way from the sunset key.
            var k = 1;
            while (k < keys.Length - 1 && keys[k].at < s) k++;
            var t = MathX.InverseLerp(keys[k - 1].at, keys[k].at, s);
            tex[x, 0] = Mix(keys[k - 1].top, keys[k].top, t);
            tex[x, 1] = Mix(keys[k - 1].horizon, keys[k].horizon, t);
        }
        tex.Apply();
        return tex;
    }

    /// <summary>
    /// Blends the three colour channels linearly and does not carry alpha over. t is not clamped,
    /// so it has to lie between 0 and 1.
    /// </summary>
    private static Color Mix(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t);

    /// <summary>Small squares scattered over the upper half of a sphere, one mesh.</summary>
    private static Mesh StarField()
    {
        // The fixed seed gives the same stars on each run. The draws are taken in sequence, so
        // adding or removing one changes the stars that follow.
        var rng = new Random(7);
        var b = new MeshBuilder();
        for (var i = 0; i < 700; i++)
        {
            // Before normalising, y lies between 0.08 and 0.98, which keeps the vector from having
            // zero length and holds the stars above the horizon. The lowest case, y = 0.08 with x
            // and z near 1 in size, is about 3 degrees up.
            var dir = Vector3.Normalize(new Vector3(rng.NextSingle() * 2f - 1f, rng.NextSingle() * 0.9f + 0.08f, rng.NextSingle() * 2f - 1f));
            var grey = 0.6f + rng.NextSingle() * 0.4f;
            b.Color = new Color(grey, grey, grey);
            var size = 0.8f + rng.NextSingle() * 1.4f;
            // Turned to face along its own direction, so the square is seen flat from the dome's
            // centre.
            b.AddBox(dir * Distance, new Vector3(size, size, size), MathX.LookRotation(dir));
        }
        var mesh = b.ToMesh("Stars");
        mesh.RecalculateBounds();
        return mesh;
    }
}
