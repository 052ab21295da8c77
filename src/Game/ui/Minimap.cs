using Engine.Core;

namespace Ostrel;

/// <summary>The minimap: tracked world objects with their icon kinds (0 enemy … 7 partner).</summary>
public sealed class Minimap : Component
{
    public static Minimap? inst;

    /// <summary>The view is the car controller's follow camera.</summary>
    public static bool isTorvik;

    public readonly List<Transform> objs = new();
    private readonly List<int> kinds = new();

    protected override void OnCreated() => inst = this;

    protected override void OnDestroyed()
    {
        if (inst == this) inst = null;
    }

    /// <summary>Tracks <paramref name="pol"/> with an icon of kind <paramref name="id"/>; an object already tracked keeps its first icon.</summary>
    public void AddObject(Transform pol, int id)
    {
        if (objs.Contains(pol)) return;
        objs.Add(pol);
        kinds.Add(id);
    }

    /// <summary>Tracks a mission start point with the repeat-mission sprite <paramref name="id"/>.</summary>
    public void AddMisObject(Transform pol, int id) => AddObject(pol, 3);

    public void RemoveObject(Transform? pol)
    {
        if (pol == null) return;
        var i = objs.IndexOf(pol);
        if (i < 0) return;
        objs.RemoveAt(i);
        kinds.RemoveAt(i);
    }

    public void RemoveAll()
    {
        objs.Clear();
        kinds.Clear();
    }

    /// <summary>Icon kind of a tracked object, or -1.</summary>
    public int KindOf(Transform pol)
    {
        var i = objs.IndexOf(pol);
        return i < 0 ? -1 : kinds[i];
    }
}
