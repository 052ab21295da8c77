using Engine.Core;
using Ostrel;

namespace App;

/// <summary>
/// Runs the soak's checks after each frame: the hero's position every frame, the population and every object's
/// position once a simulated second, the heap and the object count sampled for their trends.
/// </summary>
public sealed class SoakWatch(Runtime runtime, long frames)
{
    private const int CensusFrames = 50;
    private const int SampleFrames = 500;
    private const int FramesPerMinute = 3000;
    public const int SamplesPerMinute = FramesPerMinute / SampleFrames;

    private int _frames;
    private Dictionary<string, (int Objects, int Owners)>? _halfway;

    /// <summary>The first fault found; the run stops on it.</summary>
    public string? Fault { get; private set; }

    /// <summary>
    /// Live objects; allowed 1000 objects plus 2 % over the second half: the pools grow to the largest crowd yet (a
    /// person is some 220 objects, a car some 90), and a mission's props come and go.
    /// </summary>
    public GrowthTrend Objects { get; } = new("the object count", 1000, 0.02);

    /// <summary>Managed heap after a full collection, in MB; allowed 16 MB plus 5 %.</summary>
    public GrowthTrend Heap { get; } = new("the managed heap (MB)", 16, 0.05);

    public void AfterFrame()
    {
        if (Fault != null) return;
        var scene = runtime.ActiveScene;
        if (GameManager.instance?.player is { } hero && hero.GameObject.IsAlive) Fault = SoakChecks.HeroFault(hero.Position);
        _frames++;
        if (Fault == null && _frames % CensusFrames == 0)
            Fault = PopulationCensus.Fault(scene) ?? SoakChecks.PositionFault(scene);
        if (_frames % SampleFrames == 0) Sample(scene);
        if (_frames == frames / 2) _halfway = Census(scene);
    }

    private void Sample(Scene scene)
    {
        var time = runtime.Clock.RealTime;
        Objects.Add(time, scene.Objects.Count);
        Heap.Add(time, GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0));
    }

    /// <summary>At the end: a trend that grew over the second half is the fault, if nothing came before it.</summary>
    public void Finish()
    {
        if (Fault != null) return;
        Fault = Objects.Fault() is { } grew ? $"{grew}; grown most: {MostGrown(runtime.ActiveScene, 6)}" : Heap.Fault();
    }

    /// <summary>
    /// Objects counted by what owns them: a root object's tree under its name, a pooled object's under "pooled" and
    /// its name; with the number of such owners.
    /// </summary>
    private static Dictionary<string, (int Objects, int Owners)> Census(Scene scene)
    {
        var pool = PoolerForAI.instance?.Transform;
        var names = new Dictionary<string, (int Objects, int Owners)>();
        foreach (var o in scene.Objects)
        {
            if (!o.IsAlive) continue;
            var owner = o.Transform;
            while (owner.Parent is { } up && up != pool) owner = up;
            var key = owner.Parent == null ? owner.GameObject.Name : $"pooled {owner.GameObject.Name}";
            var (objects, owners) = names.GetValueOrDefault(key);
            names[key] = (objects + 1, owners + (owner == o.Transform ? 1 : 0));
        }
        return names;
    }

    /// <summary>The owners of objects, as <see cref="Census"/> names them, whose objects grew most since halfway.</summary>
    public string MostGrown(Scene scene, int top)
    {
        var now = Census(scene);
        var grown = new List<(string Name, int By, int Owners)>();
        foreach (var (name, (objects, owners)) in now)
        {
            var then = _halfway?.GetValueOrDefault(name) ?? default;
            if (objects - then.Objects is > 0 and var by) grown.Add((name, by, owners - then.Owners));
        }
        grown.Sort((a, b) => b.By.CompareTo(a.By));
        return string.Join(", ", grown.Take(top).Select(g => $"'{g.Name}' +{g.By} ({g.Owners:+0;-0;0} of them)"));
    }
}
