using Engine.Core;

namespace Engine.UI;

/// <summary>Finds and calls pointer handlers on interface nodes.</summary>
public static class UIEvents
{
    /// <summary>Whether a node can take events now: alive and shown.</summary>
    public static bool Usable(GameObject? node) => node is { IsAlive: true, ActiveInHierarchy: true };

    /// <summary>The first node from <paramref name="start"/> up its parents with an enabled handler of the kind.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    /// <summary>
    /// Calls every enabled handler of the kind on the node (or, with <paramref name="bubble"/>, on the first node
    /// up the parents that has one). Returns the node that handled it.
    /// </summary>
    public static GameObject? Send<T>(GameObject? node, PointerEventData e, Action<T, PointerEventData> call, bool bubble = true) where T : class
    {
        var target = bubble ? FindHandler<T>(node) : node;
        if (target == null || !HasHandler<T>(target)) return null;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].IsActiveAndEnabled) continue;
            try { call(handler, e); }
            catch (Exception ex) { Log.Exception(ex, components[i].ToString()); }
            if (!Usable(target)) break;
        }
        return target;
    }

    private static bool HasHandler<T>(GameObject node) where T : class
    {
        if (!Usable(node)) return false;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T && components[i].IsActiveAndEnabled) return true;
        return false;
    }
}
