using Engine.Core;
using Engine.Rendering;

namespace Ostrel;

/// <summary>One camera's per-layer cull distances: each entry names a layer and how far the camera draws it.</summary>
public sealed class CameraLayerCulling : Component
{
    /// <summary>The layer that keeps its own distance whatever the render distance.</summary>
    public const string BackLayer = "Back";

    public sealed class Entry
    {
        public string layerName = "";
        public int layer;
        public float cullDistance;
    }

    public List<Entry> entries = new();

    /// <summary>Every entry but "Back" gets the distance.</summary>
    public void SetRenderDistance(float distance)
    {
        foreach (var e in entries)
            if (e.layerName != BackLayer) e.cullDistance = distance;
        Apply();
    }

    protected override void OnStarted() => Apply();

    /// <summary>Hands the distances to the camera on this object.</summary>
    private void Apply()
    {
        var camera = GetComponent<Camera>();
        if (camera == null) return;
        foreach (var e in entries) camera.LayerCullDistances[e.layer & 31] = e.cullDistance;
    }
}
