using System.Numerics;

namespace Engine.Core;

/// <summary>Builds the object tree of a template under the given root (components added, fields set).</summary>
public delegate void TemplateBuilder(GameObject root);

/// <summary>Named templates ("prefabs"): code that builds an object tree, instantiated at a pose.</summary>
public sealed class TemplateRegistry
{
    private readonly Runtime _runtime;
    private readonly Dictionary<string, TemplateBuilder> _builders = new();

    internal TemplateRegistry(Runtime runtime) => _runtime = runtime;

    public void Register(string name, TemplateBuilder builder) => _builders[name] = builder;

    public bool Contains(string name) => _builders.ContainsKey(name);

    /// <summary>
    /// Builds a fresh tree; its created and enabled hooks run once the whole tree exists, its start hooks before its first frame.
    /// </summary>
    public GameObject? Instantiate(string name, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        if (!_builders.TryGetValue(name, out var build))
        {
            Log.Error($"No template named '{name}'.");
            return null;
        }
        var scene = parent?.GameObject.Scene ?? _runtime.TargetScene;
        scene.Lifecycle.BeginBatch();
        try
        {
            var root = new GameObject(scene, name, parent);
            try { build(root); }
            catch (Exception e) { Log.Exception(e, $"template '{name}'"); }
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
            return root;
        }
        finally { scene.Lifecycle.EndBatch(); }
    }
}
