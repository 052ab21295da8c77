using Engine.Core;

namespace Ostrel;

/// <summary>Things crossing the sky now and then (a plane, a blimp, birds): every ten seconds one flies between far-apart points.</summary>
public sealed class ShitInAir : Component, IUpdate
{
    public const float Interval = 10f;

    public sealed class FlyObject
    {
        public GameObject? obj;
        /// <summary>Where it is flying to.</summary>
        public Transform? point;
        public float speed;
        /// <summary>Face the destination.</summary>
        public bool rotate;
        public bool flying;
    }

    public List<Transform> points = new();
    public List<FlyObject> objs = new();

    private float timer;

    protected override void OnStarted() => timer = Rng.Range(0, 10);

    public void Update()
    {
        if (timer < 0f)
        {
            if (objs.Count > 0)
            {
                var o = objs[Rng.Range(0, objs.Count)];
                if (!o.flying) Launch(o, Rng.Range(0, points.Count));
            }
            timer = Interval;
        }
        else timer -= Time.Delta;

        for (var i = 0; i < objs.Count; i++)
        {
            var o = objs[i];
            if (!o.flying || o.obj == null || o.point == null) continue;
            var t = o.obj.Transform;
            t.Position = MathX.MoveTowards(t.Position, o.point.Position, Time.Delta * o.speed * 100f);
            if (t.Position != o.point.Position) continue;
            o.flying = false;
            o.obj.SetActive(false);
        }
    }

    /// <summary>Starts a flight at point <paramref name="from"/> toward the point three or four further on.</summary>
    internal void Launch(FlyObject o, int from)
    {
        if (o.obj == null || points.Count == 0) return;
        o.obj.Transform.Position = points[from].Position;
        o.point = points[(from + Rng.Range(3, 5)) % points.Count];
        if (o.rotate) o.obj.Transform.Rotation = MathX.LookRotation(MathX.NormalizeSafe(o.point.Position - o.obj.Transform.Position));
        o.flying = true;
        o.obj.SetActive(true);
    }
}
