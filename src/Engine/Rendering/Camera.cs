using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>What a camera paints before drawing.</summary>
public enum CameraClear
{
    /// <summary>The scene's sky gradient.</summary>
    Sky,
    /// <summary><see cref="Camera.ClearColor"/>.</summary>
    SolidColor,
    /// <summary>Keeps what earlier cameras drew (cameras layered over another).</summary>
    Nothing,
}

/// <summary>
/// A view of the world: looks along its object's forward axis (+Z) with +X to the right and +Y up. Draws to the
/// screen, or into <see cref="TargetTexture"/>. Cameras draw in order of <see cref="Depth"/>, lowest first.
/// Screen points are in pixels from the bottom-left corner; their z is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component, IRenderWorldMember
{
    public const string MainCameraTag = "MainCamera";

    internal int WorldIndex = -1;
    int IRenderWorldMember.WorldIndex { get => WorldIndex; set => WorldIndex = value; }

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000f;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of the view in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float Depth { get; set; }
    public CameraClear Clear { get; set; } = CameraClear.Sky;
    public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Draws with the scene's fog; map cameras high above the world turn it off.</summary>
    public bool Fog { get; set; } = true;

    /// <summary>Bit per layer the camera draws; -1 draws all.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Per layer, the distance beyond which the camera does not draw it; 0 uses <see cref="Far"/>.</summary>
    public float[] LayerCullDistances { get; } = new float[32];

    /// <summary>Draws into this texture instead of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Draws only when asked by <see cref="RenderOnce"/> (map snapshots); such a camera does not count for visibility.</summary>
    public bool ManualRender { get; set; }

    public int PixelWidth => TargetTexture?.Width ?? Screen.Width;
    public int PixelHeight => TargetTexture?.Height ?? Screen.Height;
    public float Aspect => (float)PixelWidth / Math.Max(1, PixelHeight);

    /// <summary>The enabled camera tagged <see cref="MainCameraTag"/>, else the lowest-depth enabled camera that draws to the screen.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? best = null;
            foreach (var (_, world) in new LoadedRenderWorlds(Runtime.Current))
            {
                var cameras = world.Cameras;
                for (var ci = 0; ci < cameras.Count; ci++)
                {
                    var c = cameras[ci];
                    if (c.GameObject.CompareTag(MainCameraTag)) return c;
                    if (c.TargetTexture == null && (best == null || c.Depth < best.Depth)) best = c;
                }
            }
            return best;
        }
    }

    /// <summary>Draws this camera now, with the world as it is at this moment. Without a window it does nothing.</summary>
    public void RenderOnce()
    {
        if (!IsActiveAndEnabled) return;
        Runtime.Current.FindSystem<RenderSystem>()?.Backend?.RenderNow(this);
    }

    protected internal override void OnEnabled() => Scene.Service<RenderWorld>().Add(this);

    protected internal override void OnDisabled()
    {
        if (WorldIndex >= 0 && Scene.TryGetService<RenderWorld>(out var world)) world.Remove(this);
    }

    /// <summary>World to camera space (camera at the origin looking along +Z), ignoring scale.</summary>
    public Matrix4x4 WorldToCamera
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(pose, out var inverse);
            return inverse;
        }
    }

    private float TanHalfFov => MathF.Tan(FieldOfView * 0.5f * MathX.Deg2Rad);

    /// <summary>Pixel position of a world point (from the bottom-left), z = distance along the view direction.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = Vector3.Transform(world, WorldToCamera);
        var (hw, hh) = HalfExtentsAt(p.Z);
        var nx = hw == 0f ? 0f : p.X / hw;
        var ny = hh == 0f ? 0f : p.Y / hh;
        return new Vector3((nx + 1f) * 0.5f * PixelWidth, (ny + 1f) * 0.5f * PixelHeight, p.Z);
    }

    /// <summary>Position of a world point in the view: 0..1 across and up, z = distance along the view direction.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        return new Vector3(s.X / PixelWidth, s.Y / PixelHeight, s.Z);
    }

    /// <summary>The ray from the near plane through a pixel (from the bottom-left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var nx = screen.X / PixelWidth * 2f - 1f;
        var ny = screen.Y / PixelHeight * 2f - 1f;
        var rot = Transform.Rotation;
        var pos = Transform.Position;
        if (Orthographic)
        {
            var local = new Vector3(nx * OrthographicSize * Aspect, ny * OrthographicSize, Near);
            return new Ray(pos + Vector3.Transform(local, rot), Vector3.Transform(Vector3.UnitZ, rot));
        }
        var t = TanHalfFov;
        var dir = new Vector3(nx * t * Aspect, ny * t, 1f);
        return new Ray(pos + Vector3.Transform(dir * Near, rot), Vector3.Transform(dir, rot));
    }

    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(new Vector2(screen.X, screen.Y));

    /// <summary>Half width and height of the view at a distance in front of the camera.</summary>
    private (float W, float H) HalfExtentsAt(float distance)
    {
        if (Orthographic) return (OrthographicSize * Aspect, OrthographicSize);
        var h = distance * TanHalfFov;
        return (h * Aspect, h);
    }

    /// <summary>The view volume between the near and far planes.</summary>
    public Frustum GetFrustum() => GetFrustum(Far);

    /// <summary>The view volume cut at <paramref name="far"/>.</summary>
    public Frustum GetFrustum(float far)
    {
        var rot = Transform.Rotation;
        var pos = Transform.Position;
        var fwd = Vector3.Transform(Vector3.UnitZ, rot);
        var right = Vector3.Transform(Vector3.UnitX, rot);
        var up = Vector3.Transform(Vector3.UnitY, rot);
        var inside = pos + fwd * (Near + far) * 0.5f;
        var near = Frustum.Through(pos + fwd * Near, fwd, inside);
        var farPlane = Frustum.Through(pos + fwd * far, -fwd, inside);
        if (Orthographic)
        {
            var hw = OrthographicSize * Aspect;
            var hh = OrthographicSize;
            return new Frustum(near, farPlane,
                Frustum.Through(pos - right * hw, right, inside), Frustum.Through(pos + right * hw, -right, inside),
                Frustum.Through(pos - up * hh, up, inside), Frustum.Through(pos + up * hh, -up, inside));
        }
        var tv = TanHalfFov;
        var th = tv * Aspect;
        return new Frustum(near, farPlane,
            Frustum.Through(pos, Vector3.Cross(up, fwd - right * th), inside),
            Frustum.Through(pos, Vector3.Cross(up, fwd + right * th), inside),
            Frustum.Through(pos, Vector3.Cross(right, fwd - up * tv), inside),
            Frustum.Through(pos, Vector3.Cross(right, fwd + up * tv), inside));
    }

    /// <summary>Whether a world box overlaps the view volume (no mask or distance test).</summary>
    public bool InView(Bounds bounds) => GetFrustum().Intersects(bounds);

    /// <summary>The cull distance of a layer: its own entry, else <see cref="Far"/>.</summary>
    /// <summary>The farthest any drawn layer reaches.</summary>
    public float MaxCullDistance()
    {
        var reach = 0f;
        for (var layer = 0; layer < 32; layer++)
            if (DrawsLayer(layer)) reach = MathF.Max(reach, CullDistance(layer));
        return reach;
    }

    public float CullDistance(int layer)
    {
        var d = LayerCullDistances[layer & 31];
        return d > 0f ? MathF.Min(d, Far) : Far;
    }

    /// <summary>Whether this camera draws a renderer: enabled, layer in the mask, within the layer's distance, in the view.</summary>
    public bool CanSee(Renderer renderer) => renderer.IsActiveAndEnabled && CanSee(renderer, GetFrustum(), Transform.Position);

    internal bool CanSee(Renderer renderer, in Frustum frustum, Vector3 position) =>
        CanSee(renderer.GameObject.Layer, renderer.Bounds, frustum, position);

    /// <summary>Whether a world box on a layer passes the culling mask, the layer's cull distance from <paramref name="position"/> and the view volume.</summary>
    internal bool CanSee(int layer, in Bounds bounds, in Frustum frustum, Vector3 position)
    {
        if (!DrawsLayer(layer)) return false;
        var d = CullDistance(layer);
        if (bounds.SqrDistance(position) > d * d) return false;
        return frustum.Intersects(bounds);
    }

    /// <summary>Whether the culling mask includes a layer.</summary>
    internal bool DrawsLayer(int layer) => (CullingMask & (1 << layer)) != 0;
}
