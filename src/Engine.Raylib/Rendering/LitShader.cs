using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EColor = Engine.Core.Color;
using Material = Engine.Rendering.Material;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The one lit shader: sun, ambient, up to four point lights, emission, vertex colours, texture and fog, with a
/// plain and an instanced vertex stage sharing the fragment stage. GLSL 330 so Mesa's software renderer runs it.
/// </summary>
internal sealed class LitShader : IDisposable
{
    public const int MaxPointLights = 4;

    private const string Fragment = """
        #version 330
        in vec3 fragPos;
        in vec2 fragUV;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 baseColor;
        uniform vec4 texTransform;
        uniform float emission;
        uniform int unlit;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform int fogMode;
        uniform vec3 fogColor;
        uniform vec3 fogParams;
        uniform int pointCount;
        uniform vec4 pointPosRange[4];
        uniform vec3 pointColor[4];
        out vec4 finalColor;
        void main() {
            vec4 base = texture(texture0, fragUV * texTransform.xy + texTransform.zw) * baseColor * fragColor;
            if (unlit != 0) { finalColor = base; return; }
            vec3 n = normalize(fragNormal);
            if (gl_FrontFacing) n = -n;
            vec3 light = ambient + sunColor * max(dot(n, -sunDir), 0.0);
            for (int i = 0; i < pointCount; i++) {
                vec3 d = pointPosRange[i].xyz - fragPos;
                float dist = max(length(d), 0.0001);
                float att = clamp(1.0 - dist / pointPosRange[i].w, 0.0, 1.0);
                light += pointColor[i] * att * att * max(dot(n, d / dist), 0.0);
            }
            vec3 rgb = base.rgb * (light + vec3(emission));
            if (fogMode != 0) {
                float dist = length(fragPos - viewPos);
                float f;
                if (fogMode == 1) f = clamp((dist - fogParams.y) / max(fogParams.z - fogParams.y, 0.001), 0.0, 1.0);
                else if (fogMode == 2) f = 1.0 - exp(-fogParams.x * dist);
                else { float k = fogParams.x * dist; f = 1.0 - exp(-k * k); }
                rgb = mix(rgb, fogColor, f);
            }
            finalColor = vec4(rgb, base.a);
        }
        """;

    private const string PlainVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPos;
        out vec2 fragUV;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main() {
            fragPos = vec3(matModel * vec4(vertexPosition, 1.0));
            fragUV = vertexTexCoord;
            fragNormal = mat3(matNormal) * vertexNormal;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPos;
        out vec2 fragUV;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main() {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPos = world.xyz;
            fragUV = vertexTexCoord;
            fragNormal = mat3(instanceTransform) * vertexNormal;
            fragColor = vertexColor;
            gl_Position = mvp * world;
        }
        """;

    private readonly Program[] _programs;

    public LitShader()
    {
        Plain = new Program(LoadShaderFromMemory(PlainVertex, Fragment), instanced: false);
        Instanced = new Program(LoadShaderFromMemory(InstancedVertex, Fragment), instanced: true);
        _programs = [Plain, Instanced];
    }

    public Program Plain { get; }
    public Program Instanced { get; }

    /// <summary>Per-frame light, fog and eye values for both programs.</summary>
    public void SetScene(RenderSettings settings, bool fog, Light? sun, Vector3 eye, ReadOnlySpan<Light> points)
    {
        foreach (var p in _programs) p.SetScene(settings, fog, sun, eye, points);
    }

    public void SetMaterial(Material material, EColor tint)
    {
        foreach (var p in _programs) p.SetMaterial(material, tint);
    }

    public void Dispose()
    {
        foreach (var p in _programs) UnloadShader(p.Shader);
    }

    internal sealed unsafe class Program
    {
        private readonly int _texTransform, _emission, _sunDir, _sunColor, _ambient, _viewPos,
            _fogMode, _fogColor, _fogParams, _pointCount, _pointPos, _pointColor, _baseColor;
        private readonly Vector4[] _pointPosRange = new Vector4[MaxPointLights];
        private readonly Vector3[] _pointColors = new Vector3[MaxPointLights];

        public Program(Shader shader, bool instanced)
        {
            Shader = shader;
            if (instanced)
                shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(shader, "instanceTransform");
            Unlit = GetShaderLocation(shader, "unlit");
            _baseColor = GetShaderLocation(shader, "baseColor");
            _texTransform = GetShaderLocation(shader, "texTransform");
            _emission = GetShaderLocation(shader, "emission");
            _sunDir = GetShaderLocation(shader, "sunDir");
            _sunColor = GetShaderLocation(shader, "sunColor");
            _ambient = GetShaderLocation(shader, "ambient");
            _viewPos = GetShaderLocation(shader, "viewPos");
            _fogMode = GetShaderLocation(shader, "fogMode");
            _fogColor = GetShaderLocation(shader, "fogColor");
            _fogParams = GetShaderLocation(shader, "fogParams");
            _pointCount = GetShaderLocation(shader, "pointCount");
            _pointPos = GetShaderLocation(shader, "pointPosRange");
            _pointColor = GetShaderLocation(shader, "pointColor");
        }

        public Shader Shader { get; }
        public int Unlit { get; }

        public void SetScene(RenderSettings settings, bool fog, Light? sun, Vector3 eye, ReadOnlySpan<Light> points)
        {
            var dir = sun != null ? sun.Transform.Forward : new Vector3(0f, -1f, 0f);
            var sunColor = sun != null ? Rgb(sun.Color) * sun.Intensity : Vector3.Zero;
            SetVec3(_sunDir, dir);
            SetVec3(_sunColor, sunColor);
            SetVec3(_ambient, Rgb(settings.AmbientColor));
            SetVec3(_viewPos, eye);
            SetInt(_fogMode, !fog || !settings.Fog ? 0 : settings.FogMode switch
            {
                FogMode.Linear => 1,
                FogMode.Exponential => 2,
                _ => 3,
            });
            SetVec3(_fogColor, Rgb(settings.FogColor));
            SetVec3(_fogParams, new Vector3(settings.FogDensity, settings.FogStart, settings.FogEnd));
            var n = Math.Min(points.Length, MaxPointLights);
            for (var i = 0; i < n; i++)
            {
                var l = points[i];
                _pointPosRange[i] = new Vector4(l.Transform.Position, MathF.Max(0.01f, l.Range));
                _pointColors[i] = Rgb(l.Color) * l.Intensity;
            }
            SetInt(_pointCount, n);
            if (n > 0)
            {
                fixed (Vector4* p = _pointPosRange) SetShaderValueV(Shader, _pointPos, p, ShaderUniformDataType.Vec4, n);
                fixed (Vector3* c = _pointColors) SetShaderValueV(Shader, _pointColor, c, ShaderUniformDataType.Vec3, n);
            }
        }

        public void SetMaterial(Material m, EColor tint)
        {
            var c = m.Color * tint;
            var v = new Vector4(c.R, c.G, c.B, c.A);
            SetShaderValue(Shader, _baseColor, &v, ShaderUniformDataType.Vec4);
            var t = new Vector4(m.TextureScale.X, m.TextureScale.Y, m.TextureOffset.X, m.TextureOffset.Y);
            SetShaderValue(Shader, _texTransform, &t, ShaderUniformDataType.Vec4);
            var e = m.Emission;
            SetShaderValue(Shader, _emission, &e, ShaderUniformDataType.Float);
            SetInt(Unlit, m.Unlit ? 1 : 0);
        }

        public void SetInt(int loc, int value) => SetShaderValue(Shader, loc, &value, ShaderUniformDataType.Int);
        private void SetVec3(int loc, Vector3 value) => SetShaderValue(Shader, loc, &value, ShaderUniformDataType.Vec3);

        private static Vector3 Rgb(EColor c) => new(c.R, c.G, c.B);
    }
}
