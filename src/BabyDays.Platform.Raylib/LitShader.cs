using System.Numerics;
using BabyDays.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlShader = Raylib_cs.Shader;

namespace BabyDays.Platform.Raylib;

/// <summary>
/// Ambient (flat or a sky-to-ground gradient by normal) plus Lambert from a few directional and
/// point lights, times the material's colour and texture, then fog by distance from the eye.
/// Ambient, directional light and fog change slowly across a surface, so they are worked out at
/// the corners and handed on as one colour and one fog amount; without point lights the pixels
/// only sample the texture. Point lights make pools smaller than a floor's triangles, so they are
/// lit per pixel. Each program is built for one kind of ambient, fog and lights, on first need,
/// because the software rasteriser runs every branch of a shader whichever is taken.
/// </summary>
internal sealed class LitShader : IDisposable
{
    // Fog modes as the programs number them: 0 is none, then the engine's modes in order.
    private const int FogModes = 4;

    private static readonly string VertexSource = $$"""
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        uniform vec3 ambientColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientEquator;
        uniform vec3 ambientGround;
        uniform int directionalCount;
        uniform vec3 directionalDirections[{{Light.MaxDirectional}}];
        uniform vec3 directionalColors[{{Light.MaxDirectional}}];
        uniform vec3 eyePosition;
        uniform vec3 fogParameters;
        out vec2 texCoord;
        out vec4 lightAndFog;
        #ifdef POINT_LIGHTS
        out vec3 worldPosition;
        out vec3 worldNormal;
        #endif

        vec3 ambient(vec3 normal)
        {
        #ifdef AMBIENT_GRADIENT
            return normal.y >= 0.0 ? mix(ambientEquator, ambientSky, normal.y) : mix(ambientEquator, ambientGround, -normal.y);
        #else
            return ambientColor;
        #endif
        }

        float fogAmount(vec3 position)
        {
        #if FOG_MODE == 1
            return clamp((distance(position, eyePosition) - fogParameters.x) / max(fogParameters.y - fogParameters.x, 0.0001), 0.0, 1.0);
        #elif FOG_MODE == 2
            return 1.0 - exp(-fogParameters.z * distance(position, eyePosition));
        #elif FOG_MODE == 3
            float thickness = fogParameters.z * distance(position, eyePosition);
            return 1.0 - exp(-thickness * thickness);
        #else
            return 0.0;
        #endif
        }

        void main()
        {
            vec3 position = (matModel * vec4(vertexPosition, 1.0)).xyz;
            vec3 normal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            vec3 light = ambient(normal);
            for (int i = 0; i < directionalCount; i++)
            {
                light += directionalColors[i] * max(dot(normal, -directionalDirections[i]), 0.0);
            }
            lightAndFog = vec4(light, fogAmount(position));
            texCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            #ifdef POINT_LIGHTS
            worldPosition = position;
            worldNormal = normal;
            #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private static readonly string FragmentSource = $$"""
        in vec2 texCoord;
        in vec4 lightAndFog;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        #ifdef POINT_LIGHTS
        in vec3 worldPosition;
        in vec3 worldNormal;
        uniform int pointCount;
        uniform vec3 pointPositions[{{Light.MaxPoint}}];
        uniform vec3 pointColors[{{Light.MaxPoint}}];
        uniform float pointRanges[{{Light.MaxPoint}}];
        #endif
        out vec4 finalColor;

        void main()
        {
            vec3 light = lightAndFog.rgb;
            #ifdef POINT_LIGHTS
            vec3 normal = normalize(worldNormal);
            for (int i = 0; i < pointCount; i++)
            {
                vec3 toLight = pointPositions[i] - worldPosition;
                float lightDistance = length(toLight);
                float reach = clamp(lightDistance / max(pointRanges[i], 0.0001), 0.0, 1.0);
                float fade = 1.0 - reach * reach;
                light += pointColors[i] * fade * fade * max(dot(normal, toLight / max(lightDistance, 0.0001)), 0.0);
            }
            #endif
            vec4 albedo = texture(texture0, texCoord) * colDiffuse;
            finalColor = vec4(mix(albedo.rgb * light, fogColor, lightAndFog.a), albedo.a);
        }
        """;

    // By ambient gradient, point lights and fog mode; see ProgramIndex.
    private readonly LitProgram?[] _programs = new LitProgram?[2 * 2 * FogModes];
    private readonly Vector3[] _directions = new Vector3[Light.MaxDirectional];
    private readonly Vector3[] _directionalColors = new Vector3[Light.MaxDirectional];
    private readonly Vector3[] _pointPositions = new Vector3[Light.MaxPoint];
    private readonly Vector3[] _pointColors = new Vector3[Light.MaxPoint];
    private readonly float[] _pointRanges = new float[Light.MaxPoint];
    private LitProgram? _current;

    /// <summary>Raylib's own shader, which a material may be unloaded with without freeing it.</summary>
    public static unsafe RlShader RaylibDefault => new() { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };

    /// <summary>The program chosen by the last <see cref="SetFrame"/>: give it to the material before drawing.</summary>
    public RlShader Shader => _current?.Shader ?? throw new InvalidOperationException("SetFrame picks the program; call it first.");

    /// <summary>Uniforms shared by every draw of a camera; picks the program its lights need.</summary>
    public void SetFrame(RenderSettings settings, IReadOnlyList<Light> lights, Vector3 eye)
    {
        (int directional, int point) = GatherLights(lights);
        bool gradient = settings.AmbientMode == AmbientMode.Gradient;
        int fogMode = settings.FogEnabled ? 1 + (int)settings.FogMode : 0;
        int index = ProgramIndex(gradient, point > 0, fogMode);
        _current = _programs[index] ??= new LitProgram(gradient, point > 0, fogMode);
        _current.SetFrame(settings, eye);
        _current.SetLights(directional, _directions, _directionalColors);
        if (point > 0)
        {
            _current.SetPointLights(point, _pointPositions, _pointColors, _pointRanges);
        }
    }

    /// <summary>Texture coordinate scale (xy) and offset (zw) of the next draw; sent only when it differs from the last.</summary>
    public void SetUvTransform(Vector4 transform) => _current?.SetUvTransform(transform);

    public void Dispose()
    {
        foreach (LitProgram? program in _programs)
        {
            program?.Dispose();
        }
    }

    private static int ProgramIndex(bool gradient, bool pointLights, int fogMode) => ((gradient ? 2 : 0) + (pointLights ? 1 : 0)) * FogModes + fogMode;

    /// <summary>The first few enabled lights of each kind, in hierarchy order.</summary>
    private (int Directional, int Point) GatherLights(IReadOnlyList<Light> lights)
    {
        int directional = 0;
        int point = 0;
        for (int i = 0; i < lights.Count; i++)
        {
            Light light = lights[i];
            if (!light.IsActiveAndEnabled)
            {
                continue;
            }
            Vector3 color = Rgb(light.Color) * light.Intensity;
            if (light.Type == LightType.Point && point < Light.MaxPoint)
            {
                _pointPositions[point] = light.Transform.Position;
                _pointColors[point] = color;
                _pointRanges[point] = light.Range;
                point++;
            }
            else if (light.Type == LightType.Directional && directional < Light.MaxDirectional)
            {
                _directions[directional] = Vector3.Normalize(light.Direction);
                _directionalColors[directional] = color;
                directional++;
            }
        }
        return (directional, point);
    }

    private static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);

    /// <summary>One compiled form of the shader and where its uniforms are.</summary>
    private sealed class LitProgram : IDisposable
    {
        private readonly int _ambientColor;
        private readonly int _ambientSky;
        private readonly int _ambientEquator;
        private readonly int _ambientGround;
        private readonly int _directionalCount;
        private readonly int _directionalDirections;
        private readonly int _directionalColors;
        private readonly int _pointCount;
        private readonly int _pointPositions;
        private readonly int _pointColors;
        private readonly int _pointRanges;
        private readonly int _eye;
        private readonly int _fogColor;
        private readonly int _fogParameters;
        private readonly int _uvTransform;
        private Vector4 _lastUvTransform = new(float.NaN);

        public LitProgram(bool gradient, bool pointLights, int fogMode)
        {
            string header = "#version 330\n"
                + (gradient ? "#define AMBIENT_GRADIENT\n" : "")
                + (pointLights ? "#define POINT_LIGHTS\n" : "")
                + $"#define FOG_MODE {fogMode}\n";
            Shader = LoadShaderFromMemory(header + VertexSource, header + FragmentSource);
            if (!IsShaderValid(Shader))
            {
                throw new InvalidOperationException("The lit shader did not compile; the GL driver needs GLSL 3.30.");
            }
            _ambientColor = GetShaderLocation(Shader, "ambientColor");
            _ambientSky = GetShaderLocation(Shader, "ambientSky");
            _ambientEquator = GetShaderLocation(Shader, "ambientEquator");
            _ambientGround = GetShaderLocation(Shader, "ambientGround");
            _directionalCount = GetShaderLocation(Shader, "directionalCount");
            _directionalDirections = GetShaderLocation(Shader, "directionalDirections");
            _directionalColors = GetShaderLocation(Shader, "directionalColors");
            _pointCount = GetShaderLocation(Shader, "pointCount");
            _pointPositions = GetShaderLocation(Shader, "pointPositions");
            _pointColors = GetShaderLocation(Shader, "pointColors");
            _pointRanges = GetShaderLocation(Shader, "pointRanges");
            _eye = GetShaderLocation(Shader, "eyePosition");
            _fogColor = GetShaderLocation(Shader, "fogColor");
            _fogParameters = GetShaderLocation(Shader, "fogParameters");
            _uvTransform = GetShaderLocation(Shader, "uvTransform");
        }

        public RlShader Shader { get; }

        public void SetFrame(RenderSettings settings, Vector3 eye)
        {
            float intensity = settings.AmbientIntensity;
            SetShaderValue(Shader, _ambientColor, Rgb(settings.AmbientColor) * intensity, ShaderUniformDataType.Vec3);
            SetShaderValue(Shader, _ambientSky, Rgb(settings.AmbientSkyColor) * intensity, ShaderUniformDataType.Vec3);
            SetShaderValue(Shader, _ambientEquator, Rgb(settings.AmbientEquatorColor) * intensity, ShaderUniformDataType.Vec3);
            SetShaderValue(Shader, _ambientGround, Rgb(settings.AmbientGroundColor) * intensity, ShaderUniformDataType.Vec3);
            SetShaderValue(Shader, _eye, eye, ShaderUniformDataType.Vec3);
            SetShaderValue(Shader, _fogColor, Rgb(settings.FogColor), ShaderUniformDataType.Vec3);
            SetShaderValue(Shader, _fogParameters, new Vector3(settings.FogStartDistance, settings.FogEndDistance, settings.FogDensity), ShaderUniformDataType.Vec3);
        }

        public void SetLights(int count, Vector3[] directions, Vector3[] colors)
        {
            SetShaderValue(Shader, _directionalCount, count, ShaderUniformDataType.Int);
            SetShaderValueV(Shader, _directionalDirections, directions.AsSpan(), ShaderUniformDataType.Vec3, Light.MaxDirectional);
            SetShaderValueV(Shader, _directionalColors, colors.AsSpan(), ShaderUniformDataType.Vec3, Light.MaxDirectional);
        }

        public void SetPointLights(int count, Vector3[] positions, Vector3[] colors, float[] ranges)
        {
            SetShaderValue(Shader, _pointCount, count, ShaderUniformDataType.Int);
            SetShaderValueV(Shader, _pointPositions, positions.AsSpan(), ShaderUniformDataType.Vec3, Light.MaxPoint);
            SetShaderValueV(Shader, _pointColors, colors.AsSpan(), ShaderUniformDataType.Vec3, Light.MaxPoint);
            SetShaderValueV(Shader, _pointRanges, ranges.AsSpan(), ShaderUniformDataType.Float, Light.MaxPoint);
        }

        public void SetUvTransform(Vector4 transform)
        {
            if (transform == _lastUvTransform)
            {
                return;
            }
            _lastUvTransform = transform;
            SetShaderValue(Shader, _uvTransform, transform, ShaderUniformDataType.Vec4);
        }

        public void Dispose() => UnloadShader(Shader);
    }
}
