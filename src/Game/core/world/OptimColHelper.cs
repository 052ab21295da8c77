using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>Fills the <see cref="CollidersOnMap"/> beside it once: each child box becomes an area holding the breakable props inside it.</summary>
public sealed class OptimColHelper : Component, IUpdate
{
    private const int PropsMask = 1 << 2;

    public List<GameObject> areas = new();
    /// <summary>Run the set-up once; the scene sets it.</summary>
    public bool work;

    public void Update()
    {
        if (work) SetUp();
    }

    /// <summary>Fills the areas; a switched-off <see cref="CollidersOnMap"/> is switched on after, so it starts on the filled lists.</summary>
    private void SetUp()
    {
        work = false;
        var map = GetComponent<CollidersOnMap>();
        if (map == null) return;
        map.areas = new List<CollidersOnMap.AreaMap>();
        areas = new List<GameObject>(Transform.ChildCount);
        var found = new Collider[256];
        for (var i = 0; i < Transform.ChildCount; i++) areas.Add(Transform.GetChild(i).GameObject);
        foreach (var child in areas)
        {
            var record = new CollidersOnMap.AreaMap { area = child };
            var count = OverlapAll(child.Transform, ref found);
            for (var k = 0; k < count; k++)
                if (IsProp(found[k].GameObject)) record.objectsOnMap.Add(found[k].GameObject);
            map.areas.Add(record);
        }
        map.Enabled = true;
    }

    /// <summary>Breakable props and trees: every street prop is solid only in the hero's area.</summary>
    private static bool IsProp(GameObject go) => go.GetComponent<DestrObj>() != null || go.GetComponent<Trees>() != null;

    private static int OverlapAll(Transform box, ref Collider[] found)
    {
        while (true)
        {
            var n = PhysicsWorld.Of(box.GameObject.Scene).OverlapBox(box.Position, box.LocalScale * 0.5f, Quaternion.Identity, found, PropsMask, TriggerRule.Hit);
            if (n < found.Length) return n;
            found = new Collider[found.Length * 2];
        }
    }
}
