/*
 * Turns the cameras of the loaded scenes into draw calls. DrawFrame syncs the static chunks,
 * queues the cameras by depth and hands each to Render, which sets the matrices and the shader's
 * scene values, then runs the opaque, sky, shadow and transparent passes in that order. The opaque
 * pass also fills the transparent list that the last pass reads, so it has to come first. The
 * passes share lists, buffers and one raylib material held in fields, so one view must finish
 * before the next begins. Culling, depth and blend state are shared as well, and a pass that
 * changes them puts them back.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EColor = Engine.Core.Color;
using RColor = Raylib_cs.Color;
using Transform = Engine.Core.Transform;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws the loaded scenes' cameras by depth: opaque renderers (instanced when a mesh and material repeat), merged
/// static chunks near to far, the sky behind them, blob shadows, then transparent things far to near. Culls by
/// frustum, culling mask and layer cull distance.
/// </summary>
internal sealed unsafe class SceneRenderer : IRenderBackend, IDisposable
{
    /// <summary>
    /// Smallest group drawn instanced: four items of a two-part mesh cost two calls, three items
    /// cost six.
    /// </summary>
    private const int InstancingThreshold = 4;
    /// <summary>
    /// Values for Rlgl.SetCullFace. The faces to be seen are GL's back faces under this renderer's
    /// matrices, so Render culls the front ones and returns to culling the back ones for raylib's
    /// own drawing.
    /// </summary>
    private const int CullFront = 0, CullBack = 1;

    private readonly Runtime _runtime;
    private readonly LitShader _shader = new();
    private readonly GpuResources _gpu = new();
    private readonly ImmediateDrawer _immediate = new();
    private readonly ParticleBatches _particles = new();
    /// <summary>
    /// One raylib material reused for mesh draws; UseMaterial swaps its shader and first texture
    /// map before each.
    /// </summary>
    private Raylib_cs.Material _drawMaterial;
    /// <summary>
    /// Used for blob shadows, and for particles and flares whose material has no texture.
    /// </summary>
    private readonly Texture2D _softDisc;

    private readonly List<Camera> _cameras = new();
    /// <summary>
    /// Manual cameras without a target texture that RenderNow was asked for; the next DrawFrame
    /// draws them and empties the list.
    /// </summary>
    private readonly List<Camera> _screenOnce = new();
    private readonly List<Transparent> _transparent = new();
    private readonly List<Engine.Rendering.Renderer> _seen = new();
    private readonly List<OpaqueChunk> _opaqueChunks = new();
    private readonly InstanceGroups _groups = new();
    /// <summary>
    /// Joined bounds of the shadow casters under one root transform, so an object built of many
    /// meshes gets a single blob.
    /// </summary>
    private readonly Dictionary<Transform, Bounds> _shadowRoots = new();
    /// <summary>
    /// Backing store of the span PointLights returns, which the next call overwrites;
    /// SceneValues.Set copies the values out before then.
    /// </summary>
    private readonly Light[] _points = new Light[LitShader.MaxPointLights];
    private Matrix4x4[] _instanceBuffer = new Matrix4x4[64];

    private static readonly Comparison<Transparent> FarToNear = static (a, b) => b.Distance.CompareTo(a.Distance);

    /// <summary>Near to far, with chunks wider than a chunk (the ground beneath everything) last.</summary>
    private static readonly Comparison<OpaqueChunk> NearToFar = static (a, b) =>
        a.Chunk.Oversized != b.Chunk.Oversized ? a.Chunk.Oversized.CompareTo(b.Chunk.Oversized) : a.SqrDistance.CompareTo(b.SqrDistance);

    /// <summary>
    /// Farthest is a plain distance, not squared, because the shader compares it with the start of
    /// the fog.
    /// </summary>
    private readonly record struct OpaqueChunk(float SqrDistance, float Farthest, StaticChunks.Chunk Chunk);

    /// <summary>
    /// A renderer or a merged chunk, with the other one null. Distance runs from the eye to the
    /// centre of the bounds, so a large surface is sorted by its middle.
    /// </summary>
    private readonly record struct Transparent(float Distance, Renderer? Renderer, StaticChunks.Chunk? Chunk);

    /// <summary>
    /// Needs raylib's window open, since the default material uses the shader and texture that
    /// opening it creates.
    /// </summary>
    public SceneRenderer(Runtime runtime)
    {
        _runtime = runtime;
        _drawMaterial = LoadMaterialDefault();
        _softDisc = _gpu.Texture(SoftDisc());
    }

    /// <summary>Draw calls issued in the last frame (meshes, instanced batches and CPU-built batches).</summary>
    public int DrawCalls { get; private set; }
    /// <summary>
    /// Running count, copied to DrawCalls when DrawFrame ends so that readers don't see a
    /// half-counted frame.
    /// </summary>
    private int _drawCalls;

    public bool TryGetTarget(Engine.Rendering.RenderTexture texture, out RenderTexture2D target) =>
        _gpu.TryGetTarget(texture, out target);

    /// <summary>
    /// Draws every camera that draws each frame, lowest depth first, those onto the screen only when
    /// <paramref name="screenHidden"/> is false; called inside the window's frame.
    /// </summary>
    public void DrawFrame(bool screenHidden)
    {
        _drawCalls = 0;
        _cameras.Clear();
        foreach (var (scene, world) in new LoadedRenderWorlds(_runtime))
        {
            // Each scene is synced before the first camera is drawn, because a camera draws the
            // chunks of all loaded scenes, not only its own.
            scene.Service<StaticChunks>().Sync(world);
            var cameras = world.Cameras;
            for (var ci = 0; ci < cameras.Count; ci++)
                if (!cameras[ci].ManualRender || _screenOnce.Contains(cameras[ci])) Insert(cameras[ci]);
        }
        // The requests are spent here whether or not screenHidden then lets them draw.
        _screenOnce.Clear();
        foreach (var c in _cameras)
            if (!screenHidden || c.TargetTexture != null) Render(c);
        DrawCalls = _drawCalls;
    }

    /// <summary>
    /// Walks back from the end past deeper cameras, so equal depths keep the order they were found
    /// in. With depths 0, 1, 1 queued, another 0 goes in at index 1 and another 1 at the end.
    /// </summary>
    private void Insert(Camera c)
    {
        var i = _cameras.Count;
        while (i > 0 && _cameras[i - 1].Depth > c.Depth) i--;
        _cameras.Insert(i, c);
    }

    /// <summary>
    /// A camera with a target texture is drawn at once; one without can only be drawn inside the
    /// window's frame, so it waits for DrawFrame.
    /// </summary>
    public void RenderNow(Camera camera)
    {
        if (camera.TargetTexture == null)
        {
            if (!_screenOnce.Contains(camera)) _screenOnce.Add(camera);
            return;
        }
        // DrawFrame's sync may be out of date by now, as this call can come at another time.
        foreach (var (scene, world) in new LoadedRenderWorlds(_runtime)) scene.Service<StaticChunks>().Sync(world);
        Render(camera);
    }

    private void Render(Camera camera)
    {
        var target = camera.TargetTexture;
        if (target != null) BeginTextureMode(_gpu.Target(target));
        var settings = RenderSettings.Of(_runtime.ActiveScene);
        ClearView(camera, settings);

        // Raylib applies the matrices when a batch is flushed, not when a shape is queued, so
        // shapes still waiting must go out before the matrices change.
        Rlgl.DrawRenderBatchActive();
        // Read after BeginTextureMode, so it is the flat projection of the target or screen;
        // DrawSky draws with it and the end of this method restores it.
        var savedProjection = Rlgl.GetMatrixProjection();
        Rlgl.SetMatrixProjection(ViewMatrices.Projection(camera));
        Rlgl.SetMatrixModelView(ViewMatrices.View(camera));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);

        var eye = camera.Transform.Position;
        var sun = settings.ResolveSun(_runtime.ActiveScene);
        // Must precede the passes: it moves the scene stamp on, which makes each shader variant
        // upload this camera's values when next used.
        _shader.SetScene(settings, camera.Fog, sun, eye, PointLights(eye), Interior(eye));
        var frustum = camera.GetFrustum();

        DrawOpaque(camera, frustum, eye);
        // Comes before the transparent pass, which writes no depth; a sky drawn later would cover
        // glass and particles that stand against it.
        if (camera.Clear == CameraClear.Sky) DrawSky(camera, settings, savedProjection);
        DrawShadows(camera, sun, frustum, eye);
        DrawTransparent(camera, eye);

        // Flushes while the camera's matrices still hold, then returns to the state flat drawing
        // expects.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        if (target != null) EndTextureMode();
    }

    /// <summary>
    /// The horizon colour fills what lies below the horizon, where DrawSky draws nothing. With any
    /// other clear mode the colour and depth already there stay, so the camera draws over them.
    /// </summary>
    private static void ClearView(Camera camera, RenderSettings settings)
    {
        if (camera.Clear == CameraClear.Sky) ClearBackground(ToRaylib(settings.CurrentHorizonColor));
        else if (camera.Clear == CameraClear.SolidColor) ClearBackground(ToRaylib(camera.ClearColor));
    }

    /// <summary>
    /// The sky's gradient, from the top colour down to the horizon colour over one view height above the horizon,
    /// drawn after the opaque things and behind them: flat shapes lie at the far end of the depth range, so the
    /// depth test leaves out the pixels that something already covers and only the open sky is shaded.
    /// </summary>
    private static void DrawSky(Camera camera, RenderSettings settings, in Matrix4x4 flatProjection)
    {
        var h = camera.PixelHeight;
        var y = HorizonY(camera);
        // The horizon is at or above the top edge, so no sky is in view and the cleared colour is
        // enough.
        if (y <= 0) return;
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var view = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(flatProjection);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        // Raylib's flat shapes are GL front faces, which Render has set to be culled.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        var top = ToRaylib(settings.CurrentSkyColor);
        DrawRectangleGradientV(0, y - h, camera.PixelWidth, h, top, ToRaylib(settings.CurrentHorizonColor));
        // The gradient is one view high, so a horizon far down leaves a gap above it. With a
        // height of 720 and the horizon at row 900, the gradient covers rows 180 to 900 and this
        // fills 0 to 180.
        if (y - h > 0) DrawRectangle(0, 0, camera.PixelWidth, y - h, top);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
    }

    /// <summary>Screen row (from the top) where the horizon is seen.</summary>
    private static int HorizonY(Camera camera)
    {
        var f = camera.Transform.Forward;
        var h = camera.PixelHeight;
        // Parallel rays have no vanishing line, so the tilt picks one of three cases: looking down
        // gives no sky, looking up puts the gradient below the view and leaves the plain top
        // colour, and near level puts the horizon in the middle.
        if (camera.Orthographic) return f.Y < -0.2f ? 0 : f.Y > 0.2f ? h * 2 : h / 2;
        // The clamp keeps Asin in its domain if rounding makes the forward vector slightly too
        // long, and keeps the tangent below finite when looking straight up.
        var pitchDown = MathF.Asin(Math.Clamp(-f.Y, -0.999f, 0.999f));
        if (pitchDown > 1.5f) return 0;
        var t = MathF.Tan(pitchDown) / MathF.Tan(camera.FieldOfView * 0.5f * MathX.Deg2Rad);
        // A level view has t = 0 and the horizon at half height; pitched down by half the field of
        // view, t = 1 gives row 0; pitched up as much, t = -1 gives row h. The clamp bounds the
        // row to between -1.5 and 2.5 heights.
        return (int)(h * 0.5f * (1f - Math.Clamp(t, -4f, 4f)));
    }

    /// <summary>
    /// Each world offers its nearest interior and the nearest of those wins, since the shader holds
    /// one box. Null means no world has one to offer, and the shader then gets an empty box.
    /// </summary>
    private InteriorVolume? Interior(Vector3 eye)
    {
        InteriorVolume? best = null;
        foreach (var (_, world) in new LoadedRenderWorlds(_runtime))
            if (world.NearestInterior(eye) is { } v && (best == null || v.Bounds.SqrDistance(eye) < best.Bounds.SqrDistance(eye))) best = v;
        return best;
    }

    /// <summary>
    /// Picks the point lights nearest the eye, in no particular order. Once the array is full, a
    /// nearer light replaces the farthest one held: with room for two and squared distances 9, 4,
    /// 5, the 5 takes the place of the 9.
    /// </summary>
    private ReadOnlySpan<Light> PointLights(Vector3 eye)
    {
        var max = Math.Min(QualityLevel.MaxPointLights, _points.Length);
        var count = 0;
        foreach (var (_, world) in new LoadedRenderWorlds(_runtime))
        {
            var lights = world.Lights;
            for (var li = 0; li < lights.Count; li++)
            {
                var l = lights[li];
                // With max at 0 nothing is ever held, and the replacement step below would read an
                // empty slot.
                if (l.Kind != LightKind.Point || max == 0) continue;
                var d = Vector3.DistanceSquared(l.Transform.Position, eye);
                if (count < max) { _points[count++] = l; continue; }
                var worst = 0;
                for (var i = 1; i < count; i++)
                    if (Vector3.DistanceSquared(_points[i].Transform.Position, eye) > Vector3.DistanceSquared(_points[worst].Transform.Position, eye)) worst = i;
                if (d < Vector3.DistanceSquared(_points[worst].Transform.Position, eye)) _points[worst] = l;
            }
        }
        return _points.AsSpan(0, count);
    }

    /// <summary>
    /// Gathers from all worlds before drawing, so equal meshes in different scenes can share an
    /// instanced call. Transparent things are only listed here, for DrawTransparent.
    /// </summary>
    private void DrawOpaque(Camera camera, in Frustum frustum, Vector3 eye)
    {
        _transparent.Clear();
        // Far detail applies to the views on the screen, not to maps drawn into textures.
        var reach = camera.TargetTexture == null ? QualityLevel.FarDetailDistanceAt(camera.FieldOfView) : float.PositiveInfinity;
        // Infinity squared is still infinity, so views into textures drop nothing for distance.
        var farDetail = reach * reach;
        ReserveInstances();
        foreach (var (scene, world) in new LoadedRenderWorlds(_runtime))
        {
            var chunks = scene.Service<StaticChunks>();
            foreach (var chunk in chunks.All)
            {
                if (chunk.Members.Count == 0 || !camera.CanSee(chunk.Layer, chunk.Bounds, frustum, eye)) continue;
                if (chunk.Material.Transparent)
                    _transparent.Add(new Transparent(Vector3.Distance(chunk.Bounds.Center, eye), null, chunk));
                else _opaqueChunks.Add(new OpaqueChunk(chunk.Bounds.SqrDistance(eye), Farthest(chunk.Bounds, eye), chunk));
            }
            world.Visit(camera, frustum, eye, _seen);
            for (var i = 0; i < _seen.Count; i++)
            {
                var r = _seen[i];
                // A merged static renderer is already drawn by its chunk, and an unmerged one is
                // drawn here at any distance. Moving ones beyond the far detail distance are left
                // out unless marked DrawnFar.
                if (r.IsStatic ? chunks.IsMerged(r) : !r.DrawnFar && r.Bounds.SqrDistance(eye) > farDetail) continue;
                if (r is MeshRenderer { Mesh: { } mesh } mr && !r.IsTransparent)
                    _groups.Add(mesh, mr.Material, mr.Transform.LocalToWorld, Farthest(r.Bounds, eye));
                else if (r is not MeshRenderer { Mesh: null })
                    _transparent.Add(new Transparent(Vector3.Distance(r.Bounds.Center, eye), r, null));
            }
            // DrawShadows uses this list too, so it is left empty after each world.
            _seen.Clear();
        }
        DrawGroups();
        DrawChunksNearToFar();
    }

    /// <summary>Room for every renderer of the loaded worlds, which grows only as they do.</summary>
    private void ReserveInstances()
    {
        var count = 0;
        foreach (var (_, world) in new LoadedRenderWorlds(_runtime)) count += world.Renderers.Count;
        _groups.Reserve(count);
        // Grows to at least double, so a slowly rising count seldom reallocates: from 64, a need
        // of 70 gives 128 and a need of 300 gives 300.
        if (_instanceBuffer.Length < count) _instanceBuffer = new Matrix4x4[Math.Max(count, _instanceBuffer.Length * 2)];
    }

    /// <summary>
    /// The shader leaves the fog out when this is short of a linear fog's start: with fog from 100,
    /// bounds reaching to 80 are drawn without it.
    /// </summary>
    private static float Farthest(in Bounds b, Vector3 eye) => MathF.Sqrt(b.FarthestSqrDistance(eye));

    /// <summary>Near chunks first, so the depth test spares the shading of what they hide; the oversized ones last.</summary>
    private void DrawChunksNearToFar()
    {
        _opaqueChunks.Sort(NearToFar);
        // Chunk vertices are already in world space, hence the identity matrix.
        foreach (var item in _opaqueChunks) DrawGpu(item.Chunk.Gpu, item.Chunk.Material, Matrix4x4.Identity, item.Farthest);
        _opaqueChunks.Clear();
    }

    private void DrawGroups()
    {
        foreach (var group in _groups.Used)
        {
            var items = group.Items;
            var gpu = _gpu.Mesh(group.Mesh);
            // Single draws use each item's own material, while an instanced draw uses the group's
            // style and takes only colour and emission from the items. Double-sided groups are
            // drawn singly whatever their size.
            if (items.Count < InstancingThreshold || group.Style.DoubleSided)
            {
                foreach (var item in items) DrawGpu(gpu, item.Material, item.World, item.Farthest);
            }
            else DrawInstanced(gpu, group.Style, items, group.Farthest);
        }
        // Runs once per view, because each camera gathers its own groups.
        _groups.EndFrame();
    }

    /// <summary>Readies the shader variant and texture for drawing a material; returns the variant.</summary>
    private LitShader.Program UseMaterial(Engine.Rendering.Material m, bool instanced, bool textured, bool bothSides,
        float farthest = float.PositiveInfinity)
    {
        var program = _shader.Use(m, instanced, textured, bothSides, farthest);
        _drawMaterial.Shader = program.Shader;
        // Raylib binds the first map to texture0, the sampler the fragment stage reads.
        _drawMaterial.Maps[0].Texture = _gpu.Texture(m.Texture);
        return program;
    }

    /// <summary>Draws a mesh whose every point lies within <paramref name="farthest"/> of the eye.</summary>
    private void DrawGpu(GpuMesh gpu, Engine.Rendering.Material m, in Matrix4x4 world, float farthest)
    {
        UseMaterial(m, instanced: false, textured: m.Texture != null, bothSides: m.DoubleSided, farthest);
        // Must agree with the bothSides flag above: the variant for culled meshes may light one
        // face only.
        if (m.DoubleSided) Rlgl.DisableBackfaceCulling();
        var model = ViewMatrices.Model(world);
        foreach (var part in gpu.Parts)
        {
            DrawMesh(part, _drawMaterial, model);
            _drawCalls++;
        }
        if (m.DoubleSided) Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// One instanced call per mesh part. Each instance's colour and emission ride in its matrix's bottom row, which
    /// an affine transform leaves (0, 0, 0, 1): colour in the first three, 1 + emission in the last.
    /// </summary>
    private void DrawInstanced(GpuMesh gpu, Engine.Rendering.Material style, ArraySegment<InstanceGroups.Instance> items, float farthest)
    {
        UseMaterial(style, instanced: true, textured: style.Texture != null, bothSides: style.DoubleSided, farthest);
        if (_instanceBuffer.Length < items.Count) _instanceBuffer = new Matrix4x4[Math.Max(items.Count, _instanceBuffer.Length * 2)];
        for (var i = 0; i < items.Count; i++)
        {
            var m = ViewMatrices.Model(items[i].World);
            var material = items[i].Material;
            var c = material.Color;
            // The vertex stage reads these four back and restores the affine row: an emission of
            // 0.5 travels as 1.5 and has 1 taken off. Alpha isn't carried and counts as 1 there,
            // which suits groups that hold only opaque renderers.
            m.M41 = c.R;
            m.M42 = c.G;
            m.M43 = c.B;
            m.M44 = 1f + material.Emission;
            _instanceBuffer[i] = m;
        }
        // DrawMeshInstanced takes a raw pointer, so the array must stay pinned until the last part
        // is drawn.
        fixed (Matrix4x4* p = _instanceBuffer)
        {
            foreach (var part in gpu.Parts)
            {
                DrawMeshInstanced(part, _drawMaterial, p, items.Count);
                _drawCalls++;
            }
        }
    }

    /// <summary>
    /// Lays one soft disc under each root that has moving, shadow-casting meshes near the eye. All
    /// discs go into one batch, so they cost one draw call.
    /// </summary>
    private void DrawShadows(Camera camera, Light? sun, in Frustum frustum, Vector3 eye)
    {
        var reach = QualityLevel.ShadowDistance;
        if (sun is not { Shadows: true } || reach <= 0f) return;
        _shadowRoots.Clear();
        foreach (var (_, world) in new LoadedRenderWorlds(_runtime))
        {
            world.VisitNear(eye, reach, _seen);
            for (var i = 0; i < _seen.Count; i++)
            {
                var r = _seen[i];
                if (!r.CastShadows || r.IsStatic || r is not MeshRenderer) continue;
                var b = r.Bounds;
                // The frustum isn't tested per mesh; that waits for the joined box, which must
                // include parts outside the view to keep its size steady.
                if (b.SqrDistance(eye) > reach * reach || !camera.DrawsLayer(r.GameObject.Layer)) continue;
                var root = r.Transform.Root;
                if (_shadowRoots.TryGetValue(root, out var union)) union.Encapsulate(b);
                else union = b;
                _shadowRoots[root] = union;
            }
            _seen.Clear();
        }
        if (_shadowRoots.Count == 0) return;
        BeginImmediate(ParticleSystem.ParticleMaterial, _softDisc);
        // Shifts the discs away from the sun: not at all when it shines straight down, and by up
        // to 0.3 of the radius when it is low.
        var lean = new Vector3(sun.Transform.Forward.X, 0f, sun.Transform.Forward.Z) * 0.3f;
        foreach (var (_, b) in _shadowRoots)
        {
            // The bottom of the box stands in for the ground, and the small lift keeps the disc
            // from flickering against a floor in the same plane.
            var ground = new Vector3(b.Center.X, b.Min.Y + 0.04f, b.Center.Z);
            if (!frustum.Contains(ground) && !frustum.Intersects(b)) continue;
            // Extents of 0.5 and 1 give 1 * 1.3 + 0.2 = 1.5, a little wider than the object.
            var radius = MathF.Max(b.Extents.X, b.Extents.Z) * 1.3f + 0.2f;
            ImmediateDrawer.Blob(ground + lean * radius, radius, sun.ShadowStrength);
        }
        EndImmediate();
    }

    private void DrawTransparent(Camera camera, Vector3 eye)
    {
        if (_transparent.Count == 0) return;
        _transparent.Sort(FarToNear);
        _immediate.BeginView(camera);
        // Transparent things are still hidden by opaque ones but write no depth, so they don't cut
        // holes in each other where they overlap.
        Rlgl.DisableDepthMask();
        BeginBlendMode(BlendMode.Alpha);
        foreach (var item in _transparent)
        {
            // Glass and water go over the particles gathered so far, which all lie farther away.
            if (item.Renderer is null or MeshRenderer) DrawParticleBatches();
            if (item.Chunk != null) { DrawGpu(item.Chunk.Gpu, item.Chunk.Material, Matrix4x4.Identity, Farthest(item.Chunk.Bounds, eye)); continue; }
            switch (item.Renderer)
            {
                case MeshRenderer { Mesh: { } mesh } mr:
                    DrawGpu(_gpu.Mesh(mesh), mr.Material, mr.Transform.LocalToWorld, Farthest(mr.Bounds, eye));
                    break;
                case ParticleSystem ps when ps.ParticleCount > 0:
                    var texture = ps.Material.Texture != null ? _gpu.Texture(ps.Material.Texture) : _softDisc;
                    // A system that joins is only gathered now and drawn at the next surface or
                    // after the loop; others are drawn in their sorted place.
                    if (ParticleBatches.Joins(ps))
                    {
                        _particles.Add(ps, texture);
                        break;
                    }
                    BeginImmediate(ps.Material, texture);
                    // White, because this material's own colour reaches the shader as baseColor;
                    // passing it here too would apply it twice.
                    _immediate.Particles(ps, EColor.White);
                    EndImmediate();
                    break;
                case LensFlare f:
                    if (!f.ShowsFrom(eye)) break;
                    if (f.Material.Additive) BeginBlendMode(BlendMode.Additive);
                    BeginImmediate(f.Material, f.Material.Texture != null ? _gpu.Texture(f.Material.Texture) : _softDisc);
                    _immediate.Flare(f);
                    EndImmediate();
                    if (!f.Material.Additive) break;
                    // Back to alpha blending, which the remaining items rely on.
                    EndBlendMode();
                    BeginBlendMode(BlendMode.Alpha);
                    break;
                case SpriteRenderer s:
                    BeginImmediate(s.Material, _gpu.Texture(s.Sprite ?? s.Material.Texture));
                    _immediate.Sprite(s);
                    EndImmediate();
                    break;
                case TrailRenderer t:
                    BeginImmediate(t.Material, _gpu.Texture(t.Material.Texture));
                    _immediate.Trail(t);
                    EndImmediate();
                    break;
                case LineRenderer l:
                    BeginImmediate(l.Material, _gpu.Texture(l.Material.Texture));
                    _immediate.Line(l);
                    EndImmediate();
                    break;
            }
        }
        // Draws the particles nearer than the last surface, which no later item would trigger.
        DrawParticleBatches();
        EndBlendMode();
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// The particles gathered since the last transparent surface, one batch per texture in place of one draw per
    /// system; against sprites, trails and flares among them the order is only by batch, a small error.
    /// </summary>
    private void DrawParticleBatches()
    {
        for (var i = 0; i < _particles.Count; i++)
        {
            BeginImmediate(ParticleBatches.Shared, _particles.TextureAt(i));
            var systems = _particles.SystemsAt(i);
            // The shared material is white, so each system's colour has to go in through its
            // vertices.
            for (var k = 0; k < systems.Count; k++) _immediate.Particles(systems[k], systems[k].Material.Color);
            EndImmediate();
        }
        // Without this, the next surface would draw the same particles again.
        _particles.Clear();
    }

    /// <summary>
    /// Opens a batch of hand-built vertices and must be paired with EndImmediate. Culling goes off
    /// to match the two-sided variant, and the textured variant is used because a texture is always
    /// passed in.
    /// </summary>
    private void BeginImmediate(Engine.Rendering.Material m, Texture2D texture)
    {
        Rlgl.DrawRenderBatchActive();
        var program = UseMaterial(m, instanced: false, textured: true, bothSides: true);
        // The vertices are in world space, but the shader still works out position and normal from
        // these matrices, where an earlier mesh draw may have left its own.
        SetShaderValueMatrix(program.Shader, program.Shader.Locs[(int)ShaderLocationIndex.MatrixModel], Matrix4x4.Identity);
        SetShaderValueMatrix(program.Shader, program.Shader.Locs[(int)ShaderLocationIndex.MatrixNormal], Matrix4x4.Identity);
        Rlgl.DisableBackfaceCulling();
        BeginShaderMode(program.Shader);
        _immediate.Begin(texture);
    }

    /// <summary>
    /// Culling returns only after EndShaderMode has flushed the batch, or the flush could lose
    /// faces. The batch counts as one draw call however much it holds.
    /// </summary>
    private void EndImmediate()
    {
        ImmediateDrawer.End();
        EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        _drawCalls++;
    }

    /// <summary>A white disc fading out to its rim, for blob shadows and round particles.</summary>
    private static Engine.Rendering.Texture SoftDisc()
    {
        const int size = 64;
        var t = new Engine.Rendering.Texture(size, size, "soft disc");
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            // Distance from the pixel's centre to the disc's, 0 in the middle and 1 at the rim;
            // the corners exceed 1 and clamp to clear.
            var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) / (size / 2f);
            var a = MathX.Clamp01(1f - d);
            // A smoothstep, level at both ends so the rim shows no edge: a = 0.5 gives 0.5, and a
            // = 0.25 gives about 0.16.
            t[x, y] = new EColor(1f, 1f, 1f, a * a * (3f - 2f * a));
        }
        t.Apply();
        return t;
    }

    internal static RColor ToRaylib(EColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RColor(r, g, b, a);
    }

    /// <summary>
    /// Must run while the window's GL context still exists, since unloading the shaders calls into
    /// it.
    /// </summary>
    public void Dispose()
    {
        _shader.Dispose();
        _gpu.Dispose();
    }
}
