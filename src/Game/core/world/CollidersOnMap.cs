using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>
/// Prop colliders cost physics time only in the hero's own area: all are off at start, and at most one area's are
/// on. Each frame either switches off the area he left or switches on the first area that holds him.
/// </summary>
public sealed class CollidersOnMap : Component, IUpdate
{
    public sealed class AreaMap
    {
        /// <summary>A box whose position and scale give the area.</summary>
        public GameObject? area;
        public List<GameObject> objectsOnMap = new();
        public List<Collider> colliders = new();
        public Plane planeCoord;
        public bool areaEnable;

        public readonly record struct Plane(float maxX, float minX, float maxZ, float minZ)
        {
            /// <summary>Edges count as inside.</summary>
            public bool Contains(float x, float z) => x >= minX && x <= maxX && z >= minZ && z <= maxZ;
        }
    }

    public List<AreaMap> areas = new();

    private Transform? pl;
    private bool anyEnable;

    protected override void OnStarted()
    {
        pl = World.FindObjectOfType<DriveVehicle>()?.Transform;
        foreach (var a in areas)
        {
            a.colliders = new List<Collider>();
            foreach (var obj in a.objectsOnMap) obj.GetComponentsInChildren(a.colliders, includeInactive: true);
            foreach (var c in a.colliders) c.Enabled = false;
            if (a.area == null) continue;
            var p = a.area.Transform.Position;
            var s = a.area.Transform.LocalScale;
            a.planeCoord = new AreaMap.Plane(p.X + s.X * 0.5f, p.X - s.X * 0.5f, p.Z + s.Z * 0.5f, p.Z - s.Z * 0.5f);
        }
    }

    public void Update()
    {
        if (pl == null) return;
        var x = pl.Position.X;
        var z = pl.Position.Z;
        if (anyEnable)
        {
            for (var i = 0; i < areas.Count; i++)
            {
                var a = areas[i];
                if (!a.areaEnable || a.planeCoord.Contains(x, z)) continue;
                Switch(a, false);
                anyEnable = false;
            }
            return;
        }
        for (var i = 0; i < areas.Count; i++)
        {
            if (!areas[i].planeCoord.Contains(x, z)) continue;
            Switch(areas[i], true);
            anyEnable = true;
            return;
        }
    }

    /// <summary>Takes the colliders of a broken prop out of every area, so switching no longer touches its pieces.</summary>
    public void Forget(GameObject prop)
    {
        foreach (var a in areas)
            for (var i = a.colliders.Count - 1; i >= 0; i--)
                if (a.colliders[i].IsAlive && a.colliders[i].Transform.IsChildOf(prop.Transform)) a.colliders.RemoveAt(i);
    }

    private static void Switch(AreaMap a, bool on)
    {
        var list = a.colliders;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (!list[i].IsAlive) list.RemoveAt(i);
            else list[i].Enabled = on;
        }
        a.areaEnable = on;
    }
}
