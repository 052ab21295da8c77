using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EColor = Engine.Core.Color;
using Material = Engine.Rendering.Material;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The one lit shader: sun, ambient, up to four point lights, emission, vertex colours, texture and fog, with a
/// plain and an instanced vertex stage sharing the fragment stage, lit per pixel or (the fast quality level) per vertex.
/// Instances bring their own colour and emission (see <see cref="SceneRenderer"/>), so the instanced variants take
/// the material's colour and emission from them rather than from the uniforms. GLSL 330 so Mesa's software renderer runs it.
/// The software renderer runs both sides of every branch, so the fog mode, point lights and unlit materials are
/// compiled into variants (built on first use) rather than tested per pixel; so is the texture, left out for
/// materials without one (most of the city, coloured by vertex). Uniforms reach a variant when it is
/// next used: the scene's once per camera, a material's when the variant draws a different one. Fragments inside the
/// interior box take its ambient in place of the scene's ambient and the sun; with no interior the box is empty.
/// </summary>
internal sealed class LitShader : IDisposable
{
    public const int MaxPointLights = 4;

    /// <summary>Sun, ambient (or the interior's), and point lights at a surface point with normal n.</summary>
    private const string Lighting = """
        vec3 Light(vec3 n, vec3 p) {
            vec3 inside3 = step(interiorMin, p) * step(p, interiorMax);
            float inside = inside3.x * inside3.y * inside3.z;
            vec3 light = mix(ambient + sunColor * max(dot(n, -sunDir), 0.0), interiorAmbient, inside);
        #if POINTS
            for (int i = 0; i < pointCount; i++) {
                vec3 d = pointPosRange[i].xyz - p;
                float dist = max(length(d), 0.0001);
                float att = clamp(1.0 - dist / pointPosRange[i].w, 0.0, 1.0);
                light += pointColor[i] * att * att * max(dot(n, d / dist), 0.0);
            }
        #endif
            return light;
        }
        """;

    /// <summary>The scene's light uniforms, declared by the stage that lights.</summary>
    private const string LightUniforms = """
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform int pointCount;
        uniform vec4 pointPosRange[4];
        uniform vec3 pointColor[4];
        uniform vec3 interiorMin;
        uniform vec3 interiorMax;
        uniform vec3 interiorAmbient;
        """;

    /// <summary>
    /// Lighting per vertex (the fast quality level). The city's surfaces are flat-shaded and the sun is directional,
    /// so a face's sun light is the same either way. A surface seen from both sides gets both faces' light, picked per
    /// pixel by facing; one drawn with its back culled (the visible faces are GL's back faces, see
    /// <see cref="SceneRenderer"/>) gets its whole colour here, lit and glowing, and leaves the pixel only its
    /// texture and fog.
    /// </summary>
    private const string VertexLighting = """
        #if VERTEX_LIT
        #if BOTH_SIDES
        out vec3 lightFront;
        out vec3 lightBack;
        #else
        out vec4 tint;
        uniform vec4 baseColor;
        #endif
        """ + "\n" + LightUniforms + "\n" + Lighting + "\n" + """
        void LightVertex(vec3 normal, vec3 p, vec4 color, float glow) {
            vec3 n = normalize(normal);
        #if BOTH_SIDES
            lightFront = Light(-n, p);
            lightBack = Light(n, p);
        #else
            vec4 base = baseColor * color;
            tint = vec4(base.rgb * (Light(n, p) + vec3(glow)), base.a);
        #endif
        }
        #else
        void LightVertex(vec3 normal, vec3 p, vec4 color, float glow) {}
        #endif
        """;

    private const string Fragment = """
        in vec3 fragPos;
        in vec2 fragUV;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 baseColor;
        uniform vec4 texTransform;
        uniform float emission;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec3 fogParams;
        out vec4 finalColor;
        #if INSTANCED
        in float fragEmission;
        #endif
        #if VERTEX_LIT && BOTH_SIDES
        in vec3 lightFront;
        in vec3 lightBack;
        #elif VERTEX_LIT
        in vec4 tint;
        #else
        """ + "\n" + LightUniforms + "\n" + Lighting + "\n" + """
        #endif
        void main() {
        #if VERTEX_LIT && !BOTH_SIDES
        #if TEXTURED
            vec4 base = texture(texture0, fragUV * texTransform.xy + texTransform.zw) * tint;
        #else
            vec4 base = tint;
        #endif
            vec3 rgb = base.rgb;
        #else
        #if TEXTURED
            vec4 base = texture(texture0, fragUV * texTransform.xy + texTransform.zw) * baseColor * fragColor;
        #else
            vec4 base = baseColor * fragColor;
        #endif
        #endif
        #if UNLIT
            finalColor = base;
        #elif VERTEX_LIT && BOTH_SIDES
            vec3 light = gl_FrontFacing ? lightFront : lightBack;
        #elif !VERTEX_LIT
            vec3 n = normalize(fragNormal);
            n = gl_FrontFacing ? -n : n;
            vec3 light = Light(n, fragPos);
        #endif
        #if !UNLIT
        #if INSTANCED && (BOTH_SIDES || !VERTEX_LIT)
            vec3 rgb = base.rgb * (light + vec3(fragEmission));
        #elif BOTH_SIDES || !VERTEX_LIT
            vec3 rgb = base.rgb * (light + vec3(emission));
        #endif
        #if FOG
            float dist = length(fragPos - viewPos);
        #if FOG == 1
            float f = clamp((dist - fogParams.y) / max(fogParams.z - fogParams.y, 0.001), 0.0, 1.0);
        #elif FOG == 2
            float f = 1.0 - exp(-fogParams.x * dist);
        #else
            float k = fogParams.x * dist;
            float f = 1.0 - exp(-k * k);
        #endif
            rgb = mix(rgb, fogColor, f);
        #endif
            finalColor = vec4(rgb, base.a);
        #endif
        }
        """;

    private const string PlainVertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform vec3 viewPos;
        uniform float depthOffset;
        uniform float emission;
        out vec3 fragPos;
        out vec2 fragUV;
        out vec3 fragNormal;
        out vec4 fragColor;
        """ + "\n" + VertexLighting + "\n" + """
        void main() {
            fragPos = vec3(matModel * vec4(vertexPosition, 1.0));
            fragUV = vertexTexCoord;
            fragNormal = mat3(matNormal) * vertexNormal;
            fragColor = vertexColor;
            LightVertex(fragNormal, fragPos, vertexColor, emission);
            if (depthOffset > 0.0) {
                // Along the line of sight: the depth changes, the place on screen does not.
                vec3 toEye = viewPos - fragPos;
                float d = length(toEye);
                vec3 pulled = fragPos + toEye * min(depthOffset / max(d, 0.0001), 0.5);
                gl_Position = matProjection * matView * vec4(pulled, 1.0);
            } else {
                gl_Position = mvp * vec4(vertexPosition, 1.0);
            }
        }
        """;

    private const string InstancedVertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 viewPos;
        uniform float depthOffset;
        out vec3 fragPos;
        out vec2 fragUV;
        out vec3 fragNormal;
        out vec4 fragColor;
        """ + "\n" + VertexLighting + "\n" + """
        out float fragEmission;
        void main() {
            // The bottom row carries the instance's colour and 1 + its emission; the transform is affine.
            mat4 model = instanceTransform;
            fragColor = vertexColor * vec4(model[0][3], model[1][3], model[2][3], 1.0);
            fragEmission = model[3][3] - 1.0;
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
            vec4 world = model * vec4(vertexPosition, 1.0);
            fragPos = world.xyz;
            fragUV = vertexTexCoord;
            fragNormal = mat3(model) * vertexNormal;
            LightVertex(fragNormal, fragPos, fragColor, fragEmission);
            if (depthOffset > 0.0) {
                vec3 toEye = viewPos - world.xyz;
                world.xyz += toEye * min(depthOffset / max(length(toEye), 0.0001), 0.5);
            }
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// Variant keys: bit 0 instanced, bit 1 unlit, bit 2 point lights, bits 3-4 the fog mode, bit 5 textured, bit 6
    /// lit per vertex, bit 7 (with bit 6) seen from both sides.
    /// </summary>
    private readonly Program?[] _variants = new Program?[256];
    private readonly SceneValues _scene = new();
    private int _sceneStamp;
    private int _fogMode;
    private float _linearFogStart;

    /// <summary>Per-camera light, fog and eye values, handed to each variant when it is next used.</summary>
    public void SetScene(RenderSettings settings, bool fog, Light? sun, Vector3 eye, ReadOnlySpan<Light> points, InteriorVolume? interior)
    {
        _sceneStamp++;
        _linearFogStart = settings.FogMode == FogMode.Linear ? settings.FogStart : 0f;
        _fogMode = !fog || !settings.Fog ? 0 : settings.FogMode switch
        {
            FogMode.Linear => 1,
            FogMode.Exponential => 2,
            _ => 3,
        };
        _scene.Set(settings, sun, eye, points, interior);
    }

    /// <summary>
    /// The variant that draws <paramref name="material"/> in the current scene, its uniforms up to date;
    /// <paramref name="textured"/> when a texture is bound to it (its own, or one the caller binds);
    /// <paramref name="bothSides"/> when back faces are not culled. A draw whose every point lies within
    /// <paramref name="farthest"/> of the eye, short of where a linear fog starts, is drawn without the fog.
    /// </summary>
    public Program Use(Material material, bool instanced, bool textured, bool bothSides, float farthest = float.PositiveInfinity)
    {
        var key = (instanced ? 1 : 0) | (material.Unlit ? 2 : 0) | (textured ? 32 : 0);
        var fog = farthest < _linearFogStart ? 0 : _fogMode;
        if (!material.Unlit) key |= (_scene.PointCount > 0 ? 4 : 0) | (fog << 3) | (QualityLevel.PerVertexLighting ? 64 : 0);
        if ((key & 64) != 0 && bothSides) key |= 128;
        var program = _variants[key] ??= Compile(key);
        program.Sync(_scene, _sceneStamp, material);
        return program;
    }

    private static Program Compile(int key)
    {
        var instanced = (key & 1) != 0;
        var defines = $"#version 330\n#define UNLIT {(key >> 1) & 1}\n#define POINTS {(key >> 2) & 1}\n#define FOG {(key >> 3) & 3}\n" +
                      $"#define TEXTURED {(key >> 5) & 1}\n#define VERTEX_LIT {(key >> 6) & 1}\n#define INSTANCED {key & 1}\n" +
                      $"#define BOTH_SIDES {(key >> 7) & 1}\n";
        var shader = LoadShaderFromMemory(defines + (instanced ? InstancedVertex : PlainVertex), defines + Fragment);
        return new Program(shader, instanced);
    }

    public void Dispose()
    {
        foreach (var p in _variants)
            if (p != null) UnloadShader(p.Shader);
        Array.Clear(_variants);
    }

    /// <summary>The scene's uniform values for the current camera.</summary>
    internal sealed class SceneValues
    {
        public Vector3 SunDir, SunColor, Ambient, Eye, FogColor, FogParams, InteriorMin, InteriorMax, InteriorAmbient;
        public int PointCount;
        public readonly Vector4[] PointPosRange = new Vector4[MaxPointLights];
        public readonly Vector3[] PointColors = new Vector3[MaxPointLights];

        public void Set(RenderSettings settings, Light? sun, Vector3 eye, ReadOnlySpan<Light> points, InteriorVolume? interior)
        {
            if (interior != null)
            {
                var box = interior.Bounds;
                InteriorMin = box.Min;
                InteriorMax = box.Max;
                InteriorAmbient = Rgb(interior.Ambient);
            }
            else
            {
                // An inverted box holds nothing.
                InteriorMin = new Vector3(float.MaxValue);
                InteriorMax = new Vector3(float.MinValue);
                InteriorAmbient = Vector3.Zero;
            }
            SunDir = sun != null ? sun.Transform.Forward : new Vector3(0f, -1f, 0f);
            SunColor = sun != null ? Rgb(sun.Color) * sun.Intensity : Vector3.Zero;
            Ambient = Rgb(settings.CurrentAmbientColor);
            Eye = eye;
            FogColor = Rgb(settings.CurrentFogColor);
            FogParams = new Vector3(settings.FogDensity, settings.FogStart, settings.FogEnd);
            PointCount = Math.Min(points.Length, MaxPointLights);
            for (var i = 0; i < PointCount; i++)
            {
                var l = points[i];
                PointPosRange[i] = new Vector4(l.Transform.Position, MathF.Max(0.01f, l.Range));
                PointColors[i] = Rgb(l.Color) * l.Intensity;
            }
        }
    }

    internal sealed unsafe class Program
    {
        private readonly int _texTransform, _emission, _sunDir, _sunColor, _ambient, _viewPos,
            _fogColor, _fogParams, _pointCount, _pointPos, _pointColor, _baseColor, _depthOffset, _interiorMin, _interiorMax, _interiorAmbient;
        private int _sceneStamp = -1;
        private Material? _material;

        public Program(Shader shader, bool instanced)
        {
            Shader = shader;
            if (instanced)
                shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(shader, "instanceTransform");
            _baseColor = GetShaderLocation(shader, "baseColor");
            _texTransform = GetShaderLocation(shader, "texTransform");
            _emission = GetShaderLocation(shader, "emission");
            _sunDir = GetShaderLocation(shader, "sunDir");
            _sunColor = GetShaderLocation(shader, "sunColor");
            _ambient = GetShaderLocation(shader, "ambient");
            _viewPos = GetShaderLocation(shader, "viewPos");
            _fogColor = GetShaderLocation(shader, "fogColor");
            _fogParams = GetShaderLocation(shader, "fogParams");
            _pointCount = GetShaderLocation(shader, "pointCount");
            _pointPos = GetShaderLocation(shader, "pointPosRange");
            _pointColor = GetShaderLocation(shader, "pointColor");
            _depthOffset = GetShaderLocation(shader, "depthOffset");
            _interiorMin = GetShaderLocation(shader, "interiorMin");
            _interiorMax = GetShaderLocation(shader, "interiorMax");
            _interiorAmbient = GetShaderLocation(shader, "interiorAmbient");
        }

        public Shader Shader { get; }

        /// <summary>Uploads the scene values once per camera and a material's values whenever it changes.</summary>
        public void Sync(SceneValues scene, int sceneStamp, Material material)
        {
            if (_sceneStamp != sceneStamp)
            {
                _sceneStamp = sceneStamp;
                _material = null;
                SetScene(scene);
            }
            if (_material == material) return;
            _material = material;
            SetMaterial(material);
        }

        private void SetScene(SceneValues s)
        {
            SetVec3(_sunDir, s.SunDir);
            SetVec3(_sunColor, s.SunColor);
            SetVec3(_ambient, s.Ambient);
            SetVec3(_viewPos, s.Eye);
            SetVec3(_fogColor, s.FogColor);
            SetVec3(_fogParams, s.FogParams);
            SetVec3(_interiorMin, s.InteriorMin);
            SetVec3(_interiorMax, s.InteriorMax);
            SetVec3(_interiorAmbient, s.InteriorAmbient);
            var n = s.PointCount;
            SetShaderValue(Shader, _pointCount, &n, ShaderUniformDataType.Int);
            if (n == 0) return;
            fixed (Vector4* p = s.PointPosRange) SetShaderValueV(Shader, _pointPos, p, ShaderUniformDataType.Vec4, n);
            fixed (Vector3* c = s.PointColors) SetShaderValueV(Shader, _pointColor, c, ShaderUniformDataType.Vec3, n);
        }

        private void SetMaterial(Material m)
        {
            var c = m.Color;
            var v = new Vector4(c.R, c.G, c.B, c.A);
            SetShaderValue(Shader, _baseColor, &v, ShaderUniformDataType.Vec4);
            var t = new Vector4(m.TextureScale.X, m.TextureScale.Y, m.TextureOffset.X, m.TextureOffset.Y);
            SetShaderValue(Shader, _texTransform, &t, ShaderUniformDataType.Vec4);
            var e = m.Emission;
            SetShaderValue(Shader, _emission, &e, ShaderUniformDataType.Float);
            var o = m.DepthOffset;
            SetShaderValue(Shader, _depthOffset, &o, ShaderUniformDataType.Float);
        }

        private void SetVec3(int loc, Vector3 value) => SetShaderValue(Shader, loc, &value, ShaderUniformDataType.Vec3);
    }

    private static Vector3 Rgb(EColor c) => new(c.R, c.G, c.B);
}
