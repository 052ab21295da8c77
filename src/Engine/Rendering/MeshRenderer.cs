using Engine.Core;

namespace Engine.Rendering;

/// <summary>Draws a mesh at its object's pose with a material.</summary>
public sealed class MeshRenderer : Renderer, ITransformListener
{
    private Bounds _bounds;
    private int _boundsTransformVersion = -1;
    private int _boundsMeshVersion = -1;
    private Mesh? _boundsMesh;
    private Mesh? _mesh;

    // Place in the scene's culling grid while listed; the next renderer hearing the same transform.
    internal RenderGrid? Grid;
    internal RenderCell? Cell;
    internal MeshRenderer? CellPrevious;
    internal MeshRenderer? CellNext;
    internal bool PendingFile;
    private MeshRenderer? _nextOnTransform;

    /// <summary>Listing in its scene's render world is all its wake does.</summary>
    internal override bool WakesWhileHeld => true;

    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            if (_mesh == value) return;
            if (Grid != null) _mesh?.RemoveUser(this);
            _mesh = value;
            if (Grid == null) return;
            _mesh?.AddUser(this);
            Grid.Moved(this);
        }
    }

    public override Bounds Bounds
    {
        get
        {
            var mesh = _mesh;
            if (mesh == null) return new Bounds(Transform.Position, default);
            var tv = Transform.Version;
            if (tv != _boundsTransformVersion || mesh != _boundsMesh || mesh.Version != _boundsMeshVersion)
            {
                _bounds = mesh.Bounds.Transformed(Transform.LocalToWorld);
                _boundsTransformVersion = tv;
                _boundsMesh = mesh;
                _boundsMeshVersion = mesh.Version;
            }
            return _bounds;
        }
    }

    internal void JoinGrid(RenderGrid grid)
    {
        _nextOnTransform = Transform.Listener as MeshRenderer;
        Transform.Listener = this;
        _mesh?.AddUser(this);
        grid.Add(this);
    }

    internal void LeaveGrid()
    {
        if (Grid == null) return;
        Grid.Remove(this);
        _mesh?.RemoveUser(this);
        if (Transform.Listener == this) Transform.Listener = _nextOnTransform;
        else
            for (var r = Transform.Listener as MeshRenderer; r != null; r = r._nextOnTransform)
                if (r._nextOnTransform == this) { r._nextOnTransform = _nextOnTransform; break; }
        _nextOnTransform = null;
    }

    /// <summary>The mesh's vertices changed.</summary>
    internal void MeshChanged() => Grid?.Moved(this);

    /// <summary>Only the first renderer of a transform is its listener; it passes the news down the chain.</summary>
    void ITransformListener.TransformChanged()
    {
        for (var r = this; r != null; r = r._nextOnTransform) r.Grid?.Moved(r);
    }
}
