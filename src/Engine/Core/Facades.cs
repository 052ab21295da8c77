/*
 * Gives static access to the current runtime's clock, random generator, scene lookups and
 * templates. Nothing is cached: each call goes through Runtime.Current, so a runtime must be
 * current, and results follow whichever one is. World's searches walk LoadedScenes in order;
 * single-result lookups stop at the first scene with a match, while list lookups pass one list
 * through all the scenes.
 */
using System.Numerics;

namespace Engine.Core;

/// <summary>The current runtime's frame times.</summary>
public static class Time
{
    private static Clock C => Runtime.Current.Clock;

    /// <summary>
    /// Frame time is capped before scaling: after a 0.5 s stall at Scale 2, UnscaledDelta is 0.1
    /// and Delta 0.2.
    /// </summary>
    public static float Delta => C.Delta;
    public static float UnscaledDelta => C.UnscaledDelta;
    public static float FixedDelta => C.FixedDelta;
    /// <summary>
    /// Negative values are stored as 0. A change takes effect when the next frame begins, since
    /// Delta is already computed for this one.
    /// </summary>
    public static float Scale { get => C.Scale; set => C.Scale = value; }
    public static float GameTime => C.GameTime;
    /// <summary>
    /// Read live from the real clock, so two reads within a frame can differ, unlike GameTime.
    /// </summary>
    public static float RealTime => C.RealTime;
    public static float SinceSceneLoad => C.SinceSceneLoad;
    public static int FrameCount => C.FrameCount;
    public static int FixedStepCount => C.FixedStepCount;
    public static DateTime Now => C.Now;
}

/// <summary>The current runtime's shared random generator.</summary>
public static class Rng
{
    private static RandomSource R => Runtime.Current.Random;

    /// <summary>
    /// Reseeding affects every later draw from this runtime's generator, whoever makes it.
    /// </summary>
    public static void Seed(int seed) => R.Seed(seed);
    public static int Range(int min, int max) => R.Range(min, max);
    /// <summary>
    /// Argument types pick the overload: Range(0, 1) draws an integer, Range(0f, 1f) or Range(0,
    /// 1f) a float.
    /// </summary>
    public static float Range(float min, float max) => R.Range(min, max);
    public static float Value => R.Value;
    public static Vector3 InsideUnitSphere => R.InsideUnitSphere;
    public static Vector3 OnUnitSphere => R.OnUnitSphere;
    public static Vector2 InsideUnitCircle => R.InsideUnitCircle;
}

/// <summary>Scene-wide lookups over the active scene and the objects kept across scenes.</summary>
public static class World
{
    public static GameObject? FindWithTag(string tag)
    {
        foreach (var s in Runtime.Current.LoadedScenes)
        {
            var found = s.FindWithTag(tag);
            if (found != null) return found;
        }
        return null;
    }

    public static List<GameObject> FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var s in Runtime.Current.LoadedScenes) s.FindAllWithTag(tag, list);
        return list;
    }

    public static GameObject? Find(string name)
    {
        foreach (var s in Runtime.Current.LoadedScenes)
        {
            var found = s.Find(name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// The class constraint also admits interfaces, so T can be a hook or service interface.
    /// </summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var s in Runtime.Current.LoadedScenes)
        {
            var found = s.FindObjectOfType<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var s in Runtime.Current.LoadedScenes) s.FindObjectsOfType(list, includeInactive);
        return list;
    }

    /// <summary>Builds a registered template at a pose; null (with an error logged) when no template has that name.</summary>
    public static GameObject? Instantiate(string template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Runtime.Current.Templates.Instantiate(template, position, rotation, parent);

    /// <summary>
    /// Places the object at the origin, unrotated and without a parent.
    /// </summary>
    public static GameObject? Instantiate(string template) =>
        Runtime.Current.Templates.Instantiate(template, Vector3.Zero, Quaternion.Identity);
}
