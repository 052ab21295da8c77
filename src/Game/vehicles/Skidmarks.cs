using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Ostrel;

/// <summary>
/// Every tyre mark of the scene as ribbons of quads in one world-space mesh, kept in a ring of <see cref="maxMarks"/>
/// sections and rebuilt late in a frame only when sections were added. Gives every wheel collider, now and later, its
/// <see cref="WheelSkidmarks"/>.
/// </summary>
public sealed class Skidmarks : Component, ILateUpdate
{
    public int maxMarks = 1024;
    public float markWidth = 0.275f;
    public float groundOffset = 0.02f;
    public float minDistance = 0.1f;
    private int numMarks;
    private markSection[] skidmarks = [];
    private bool updated;
    private bool skidmake;

    private Mesh? mesh;
    private PhysicsWorld? world;
    private readonly List<WheelCollider> found = new();
    private readonly List<WheelCollider> added = new();

    public sealed class markSection
    {
        public Vector3 pos;
        public Vector3 normal;
        /// <summary>Kept for the record only: the mesh has no tangents and nothing draws with them.</summary>
        public Vector4 tangent;
        public Vector3 posl;
        public Vector3 posr;
        public float intensity;
        public int lastIndex;
    }

    /// <summary>The mark mesh, made at creation with room for a quad per section.</summary>
    public Mesh? Mesh => mesh;

    protected override void OnCreated()
    {
        skidmarks = new markSection[maxMarks];
        for (var i = 0; i < maxMarks; i++) skidmarks[i] = new markSection();
        var triangles = new int[maxMarks * 6];
        for (var k = 0; k < maxMarks; k++)
        {
            var v = k * 4;
            triangles[k * 6] = v;
            triangles[k * 6 + 1] = v + 2;
            triangles[k * 6 + 2] = v + 1;
            triangles[k * 6 + 3] = v + 2;
            triangles[k * 6 + 4] = v + 3;
            triangles[k * 6 + 5] = v + 1;
        }
        mesh = Mesh.WithCapacity("skidmarks", maxMarks * 4, triangles);
        var uv = mesh.UV;
        for (var k = 0; k < maxMarks; k++)
        {
            uv[k * 4] = new Vector2(0f, 0f);
            uv[k * 4 + 1] = new Vector2(1f, 0f);
            uv[k * 4 + 2] = new Vector2(0f, 1f);
            uv[k * 4 + 3] = new Vector2(1f, 1f);
        }
        var renderer = GetComponent<MeshRenderer>();
        if (renderer != null) renderer.Mesh = mesh;
    }

    protected override void OnStarted()
    {
        if (Transform.Position != Vector3.Zero) Transform.Position = Vector3.Zero;
    }

    protected override void OnEnabled()
    {
        world = PhysicsWorld.Of(Scene);
        world.WheelAdded += OnWheelAdded;
    }

    protected override void OnDisabled()
    {
        if (world != null) world.WheelAdded -= OnWheelAdded;
        world = null;
    }

    private void OnWheelAdded(WheelCollider wheel) => added.Add(wheel);

    /// <summary>Adds a section and returns its index, or -1 when nothing was added.</summary>
    public int AddSkidMark(Vector3 pos, Vector3 normal, float intensity, int lastIndex)
    {
        intensity = MathF.Min(intensity, 1f);
        if (intensity < 0f) return -1;
        var index = numMarks;
        var cur = skidmarks[index % maxMarks];
        cur.pos = pos + normal * groundOffset;
        cur.normal = normal;
        cur.intensity = intensity;
        cur.lastIndex = lastIndex;
        if (lastIndex != -1)
        {
            var prev = skidmarks[lastIndex % maxMarks];
            var cross = Vector3.Cross(cur.pos - prev.pos, normal);
            Vector3 side;
            if (cross.LengthSquared() > 1e-12f) side = Vector3.Normalize(cross);
            else if (prev.lastIndex != -1 && prev.posl != prev.posr) side = Vector3.Normalize(prev.posl - prev.posr);
            else
            {
                // On the spot with no direction yet: this section starts the ribbon afresh.
                cur.lastIndex = -1;
                side = Vector3.Zero;
            }
            if (cur.lastIndex != -1)
            {
                cur.posl = cur.pos + side * markWidth * 0.5f;
                cur.posr = cur.pos - side * markWidth * 0.5f;
                cur.tangent = new Vector4(side, 1f);
                if (prev.lastIndex == -1)
                {
                    prev.tangent = cur.tangent;
                    prev.posl = cur.posl;
                    prev.posr = cur.posr;
                }
            }
        }
        if (cur.lastIndex == -1) cur.posl = cur.posr = cur.pos;
        numMarks++;
        updated = true;
        return index;
    }

    public void LateUpdate()
    {
        if (!skidmake)
        {
            skidmake = true;
            // Pooled cars waiting switched off get theirs now too, rather than on their first drive.
            Scene.FindObjectsOfType(found, includeInactive: true);
            foreach (var wheel in found) Attach(wheel);
            found.Clear();
            added.Clear();
        }
        else if (added.Count > 0)
        {
            foreach (var wheel in added) Attach(wheel);
            added.Clear();
        }
        if (!updated || mesh == null) return;
        updated = false;
        Rebuild(mesh);
    }

    /// <summary>The wheel is handed this object, so its start needs no search of the whole scene.</summary>
    private void Attach(WheelCollider wheel)
    {
        if (!wheel.IsAlive || wheel.GetComponent<WheelSkidmarks>() != null) return;
        wheel.GameObject.Add<WheelSkidmarks>().skidmarks = this;
    }

    private void Rebuild(Mesh target)
    {
        var vertices = target.Vertices;
        var normals = target.Normals;
        var colors = target.Colors;
        var k = 0;
        var count = Math.Min(numMarks, maxMarks);
        for (var i = 0; i < count; i++)
        {
            var cur = skidmarks[i];
            // The predecessor is still in the ring while its index is at least numMarks - maxMarks.
            if (cur.lastIndex == -1 || cur.lastIndex < numMarks - maxMarks) continue;
            var prev = skidmarks[cur.lastIndex % maxMarks];
            var v = k * 4;
            vertices[v] = prev.posl;
            vertices[v + 1] = prev.posr;
            vertices[v + 2] = cur.posl;
            vertices[v + 3] = cur.posr;
            normals[v] = normals[v + 1] = prev.normal;
            normals[v + 2] = normals[v + 3] = cur.normal;
            colors[v] = colors[v + 1] = new Color(0f, 0f, 0f, prev.intensity);
            colors[v + 2] = colors[v + 3] = new Color(0f, 0f, 0f, cur.intensity);
            k++;
        }
        target.SetUsed(k * 4, k * 6);
    }
}
