using System.Numerics;
using Engine.Core;

namespace Ostrel;

/// <summary>
/// An editing aid that lays out arena points: <see cref="length"/> rows of <see cref="weigth"/> copies of
/// <see cref="pointStart"/>, <see cref="range"/> metres apart; the first row is the start point's own, so it holds no copies.
/// </summary>
public sealed class CarMagArea : Component, IUpdate
{
    public GameObject? pointStart;
    public int length;
    public int weigth;
    public float range = 5f;
    public bool create;
    public bool clear;

    private List<GameObject>? points;

    public IReadOnlyList<GameObject> Points => points ?? (IReadOnlyList<GameObject>)Array.Empty<GameObject>();

    public void Update()
    {
        if (create)
        {
            points ??= new List<GameObject>();
            Clear();
            create = false;
            if (pointStart != null) Lay(pointStart);
        }
        if (clear)
        {
            clear = false;
            if (points != null) Clear();
        }
    }

    private void Lay(GameObject start)
    {
        var origin = start.Transform.Position;
        var z = origin.Z;
        for (var r = 0; r < length; r++)
        {
            var x = origin.X;
            for (var c = 0; c < weigth; c++)
            {
                if (r > 0)
                {
                    // Arena points are plain places: a copy is a point of the same name.
                    var copy = new GameObject(start.Name, Transform);
                    copy.Transform.SetPositionAndRotation(new Vector3(x, origin.Y, z), Quaternion.Identity);
                    points!.Add(copy);
                }
                x += range;
            }
            z += range;
        }
    }

    private void Clear()
    {
        foreach (var p in points!)
            if (p.IsAlive)
            {
                // Gone at once for every lookup; the object itself goes at the end of the frame.
                p.SetActive(false);
                p.Destroy();
            }
        points.Clear();
    }
}
