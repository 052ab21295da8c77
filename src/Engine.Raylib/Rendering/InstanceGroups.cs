using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// One view's opaque mesh renderers gathered by mesh and by material style: materials that differ only in colour
/// and glow (the outfits of people, the paints and lamps of cars) share a style, so that every person's or car's part
/// of one mesh can draw in one instanced call, each instance carrying its own colour and emission. Groups are kept from
/// frame to frame; a group unused for a while is dropped, so meshes made and let go at run time are not held. The
/// instances of all groups share two arrays sized by <see cref="Reserve"/>, so a view that holds more of one mesh than
/// any view before allocates nothing.
/// </summary>
internal sealed class InstanceGroups
{
    private const int DropAfterFrames = 600;

    private readonly Dictionary<(Mesh, Material), Group> _groups = new();
    private readonly List<Group> _used = new();
    private (Group Group, Instance Item)[] _added = new (Group, Instance)[64];
    private Instance[] _sorted = new Instance[64];
    private int _count;
    private bool _sealed = true;
    private readonly List<(Mesh, Material)> _stale = new();
    private readonly Dictionary<Style, Material> _styles = new();
    private int _frame;

    /// <summary>An instance's transform and material, and how far from the eye its farthest point lies.</summary>
    internal readonly record struct Instance(Matrix4x4 World, Material Material, float Farthest);

    internal sealed class Group(Mesh mesh, Material style)
    {
        public readonly Mesh Mesh = mesh;
        /// <summary>White, with the shared properties of the group's materials.</summary>
        public readonly Material Style = style;
        public int LastFrame;
        internal int Start, Count;
        /// <summary>The farthest any of this frame's instances reaches from the eye.</summary>
        public float Farthest;

        /// <summary>This frame's instances of the group, in the order they were added.</summary>
        public ArraySegment<Instance> Items { get; internal set; }
    }

    /// <summary>What a material sets besides its colour and emission.</summary>
    private readonly record struct Style(Texture? Texture, bool Unlit, bool DoubleSided,
        Vector2 TextureScale, Vector2 TextureOffset, float DepthOffset);

    /// <summary>This frame's groups, in the order they were first added to.</summary>
    public List<Group> Used
    {
        get
        {
            Seal();
            return _used;
        }
    }

    /// <summary>Makes room for <paramref name="instances"/> in a frame (the renderers that could be drawn), at least doubling.</summary>
    public void Reserve(int instances)
    {
        if (_added.Length >= instances) return;
        var room = Math.Max(instances, _added.Length * 2);
        Array.Resize(ref _added, room);
        _sorted = new Instance[room];
    }

    public void Add(Mesh mesh, Material material, in Matrix4x4 world, float farthest)
    {
        if (_count == _added.Length) Reserve(_count * 2);
        var key = (mesh, StyleOf(material));
        if (!_groups.TryGetValue(key, out var group))
        {
            group = new Group(mesh, key.Item2);
            _groups[key] = group;
        }
        if (group.Count == 0)
        {
            _used.Add(group);
            group.LastFrame = _frame;
        }
        group.Count++;
        group.Farthest = MathF.Max(group.Farthest, farthest);
        _added[_count++] = (group, new Instance(world, material, farthest));
        _sealed = false;
    }

    /// <summary>Lays this frame's instances out group by group in the shared array.</summary>
    private void Seal()
    {
        if (_sealed) return;
        _sealed = true;
        var start = 0;
        foreach (var g in _used)
        {
            g.Start = start;
            g.Items = new ArraySegment<Instance>(_sorted, start, g.Count);
            start += g.Count;
        }
        for (var i = 0; i < _count; i++)
        {
            var (g, item) = _added[i];
            _sorted[g.Start++] = item;
        }
    }

    /// <summary>Empties this frame's groups; now and then drops those unused for a while.</summary>
    public void EndFrame()
    {
        foreach (var g in _used)
        {
            g.Count = 0;
            g.Farthest = 0f;
            g.Items = default;
        }
        _used.Clear();
        Array.Clear(_added, 0, _count);
        _count = 0;
        _sealed = true;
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
