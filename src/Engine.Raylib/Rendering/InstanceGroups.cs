using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// One view's opaque mesh renderers gathered by mesh and by material style: materials that differ only in colour
/// and glow (the outfits of people, the paints and lamps of cars) share a style, so that every person's or car's part
/// of one mesh can draw in one instanced call, each instance carrying its own colour and emission. Groups and their lists are kept from frame to
/// frame; a group unused for a while is dropped, so meshes made and let go at run time are not held.
/// </summary>
internal sealed class InstanceGroups
{
    private const int DropAfterFrames = 600;

    private readonly Dictionary<(Mesh, Material), Group> _groups = new();
    private readonly List<Group> _used = new();
    private readonly List<(Mesh, Material)> _stale = new();
    private readonly Dictionary<Style, Material> _styles = new();
    private int _frame;

    internal readonly record struct Instance(Matrix4x4 World, Material Material);

    internal sealed class Group(Mesh mesh, Material style)
    {
        public readonly Mesh Mesh = mesh;
        /// <summary>White, with the shared properties of the group's materials.</summary>
        public readonly Material Style = style;
        public readonly List<Instance> Items = new(32);
        public int LastFrame;
    }

    /// <summary>What a material sets besides its colour and emission.</summary>
    private readonly record struct Style(Texture? Texture, bool Unlit, bool DoubleSided,
        Vector2 TextureScale, Vector2 TextureOffset, float DepthOffset);

    /// <summary>This frame's groups, in the order they were first added to.</summary>
    public List<Group> Used => _used;

    public void Add(Mesh mesh, Material material, in Matrix4x4 world)
    {
        var key = (mesh, StyleOf(material));
        if (!_groups.TryGetValue(key, out var group))
        {
            group = new Group(mesh, key.Item2);
            _groups[key] = group;
        }
        if (group.Items.Count == 0)
        {
            _used.Add(group);
            group.LastFrame = _frame;
        }
        group.Items.Add(new Instance(world, material));
    }

    /// <summary>Empties this frame's groups; now and then drops those unused for a while.</summary>
    public void EndFrame()
    {
        foreach (var g in _used) g.Items.Clear();
        _used.Clear();
        if (++_frame % DropAfterFrames != 0) return;
        foreach (var (key, g) in _groups)
            if (_frame - g.LastFrame > DropAfterFrames) _stale.Add(key);
        foreach (var key in _stale) _groups.Remove(key);
        _stale.Clear();
    }

    public int Count => _groups.Count;

    private Material StyleOf(Material m)
    {
        var style = new Style(m.Texture, m.Unlit, m.DoubleSided, m.TextureScale, m.TextureOffset, m.DepthOffset);
        if (_styles.TryGetValue(style, out var shared)) return shared;
        shared = new Material("style of " + m.Name)
        {
            Texture = m.Texture, Unlit = m.Unlit, DoubleSided = m.DoubleSided,
            TextureScale = m.TextureScale, TextureOffset = m.TextureOffset, DepthOffset = m.DepthOffset,
        };
        _styles[style] = shared;
        return shared;
    }
}
