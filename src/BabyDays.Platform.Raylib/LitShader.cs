using System.Numerics;
using BabyDays.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlShader = Raylib_cs.Shader;

namespace BabyDays.Platform.Raylib;

/// <summary>
/// Ambient (flat or a sky-to-ground gradient by normal) plus Lambert from a few directional and
/// point lights, times the material's colour and texture, then fog by distance from the eye.
/// </summary>
internal sealed class LitShader
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec2 texCoord;
        void main()
        {
            worldPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            worldNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            texCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private static readonly string FragmentSource = $$"""
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec2 texCoord;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform int ambientGradient;
        uniform vec3 ambientColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientEquator;
        uniform vec3 ambientGround;
        uniform int directionalCount;
        uniform vec3 directionalDirections[{{Light.MaxDirectional}}];
        uniform vec3 directionalColors[{{Light.MaxDirectional}}];
        uniform int pointCount;
        uniform vec3 pointPositions[{{Light.MaxPoint}}];
        uniform vec3 pointColors[{{Light.MaxPoint}}];
        uniform float pointRanges[{{Light.MaxPoint}}];
        uniform vec3 eyePosition;
        uniform int fogMode;
        uniform vec3 fogColor;
        uniform vec3 fogParameters;
        out vec4 finalColor;

        vec3 ambient(vec3 normal)
        {
            if (ambientGradient == 0)
            {
                return ambientColor;
            }
            return normal.y >= 0.0 ? mix(ambientEquator, ambientSky, normal.y) : mix(ambientEquator, ambientGround, -normal.y);
        }

        float fogAmount(float eyeDistance)
        {
            if (fogMode == 1)
            {
                return clamp((eyeDistance - fogParameters.x) / max(fogParameters.y - fogParameters.x, 0.0001), 0.0, 1.0);
            }
            if (fogMode == 2)
            {
                return 1.0 - exp(-fogParameters.z * eyeDistance);
            }
            if (fogMode == 3)
            {
                float thickness = fogParameters.z * eyeDistance;
                return 1.0 - exp(-thickness * thickness);
            }
            return 0.0;
        }

        void main()
        {
            vec3 normal = normalize(worldNormal);
            vec3 light = ambient(normal);
            for (int i = 0; i < directionalCount; i++)
            {
                light += directionalColors[i] * max(dot(normal, -directionalDirections[i]), 0.0);
            }
            for (int i = 0; i < pointCount; i++)
            {
                vec3 toLight = pointPositions[i] - worldPosition;
                float lightDistance = length(toLight);
                float reach = clamp(lightDistance / max(pointRanges[i], 0.0001), 0.0, 1.0);
                float fade = 1.0 - reach * reach;
                light += pointColors[i] * fade * fade * max(dot(normal, toLight / max(lightDistance, 0.0001)), 0.0);
            }
            vec4 albedo = texture(texture0, texCoord) * colDiffuse;
            vec3 color = mix(albedo.rgb * light, fogColor, fogAmount(distance(worldPosition, eyePosition)));
            finalColor = vec4(color, albedo.a);
        }
        """;

    private readonly Vector3[] _directions = new Vector3[Light.MaxDirectional];
    private readonly Vector3[] _directionalColors = new Vector3[Light.MaxDirectional];
    private readonly Vector3[] _pointPositions = new Vector3[Light.MaxPoint];
    private readonly Vector3[] _pointColors = new Vector3[Light.MaxPoint];
    private readonly float[] _pointRanges = new float[Light.MaxPoint];
    private readonly int _ambientGradient;
    private readonly int _ambientColor;
    private readonly int _ambientSky;
    private readonly int _ambientEquator;
    private readonly int _ambientGround;
    private readonly int _directionalCount;
    private readonly int _directionalDirections;
    private readonly int _directionalColorsLocation;
    private readonly int _pointCount;
    private readonly int _pointPositionsLocation;
    private readonly int _pointColorsLocation;
    private readonly int _pointRangesLocation;
    private readonly int _eye;
    private readonly int _fogMode;
    private readonly int _fogColor;
    private readonly int _fogParameters;
    private readonly int _uvTransform;
    private Vector4 _lastUvTransform = new(float.NaN);

    public LitShader()
    {
        Shader = LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!IsShaderValid(Shader))
        {
            throw new InvalidOperationException("The lit shader did not compile; the GL driver needs GLSL 3.30.");
        }
        _ambientGradient = GetShaderLocation(Shader, "ambientGradient");
        _ambientColor = GetShaderLocation(Shader, "ambientColor");
        _ambientSky = GetShaderLocation(Shader, "ambientSky");
        _ambientEquator = GetShaderLocation(Shader, "ambientEquator");
        _ambientGround = GetShaderLocation(Shader, "ambientGround");
        _directionalCount = GetShaderLocation(Shader, "directionalCount");
        _directionalDirections = GetShaderLocation(Shader, "directionalDirections");
        _directionalColorsLocation = GetShaderLocation(Shader, "directionalColors");
        _pointCount = GetShaderLocation(Shader, "pointCount");
        _pointPositionsLocation = GetShaderLocation(Shader, "pointPositions");
        _pointColorsLocation = GetShaderLocation(Shader, "pointColors");
        _pointRangesLocation = GetShaderLocation(Shader, "pointRanges");
        _eye = GetShaderLocation(Shader, "eyePosition");
        _fogMode = GetShaderLocation(Shader, "fogMode");
        _fogColor = GetShaderLocation(Shader, "fogColor");
        _fogParameters = GetShaderLocation(Shader, "fogParameters");
        _uvTransform = GetShaderLocation(Shader, "uvTransform");
    }

    public RlShader Shader { get; }

    /// <summary>Uniforms shared by every draw of a camera.</summary>
    public void SetFrame(RenderSettings settings, IReadOnlyList<Light> lights, Vector3 eye)
    {
        SetAmbient(settings);
        SetLights(lights);
        SetShaderValue(Shader, _eye, eye, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _fogMode, settings.FogEnabled ? 1 + (int)settings.FogMode : 0, ShaderUniformDataType.Int);
        SetShaderValue(Shader, _fogColor, Rgb(settings.FogColor), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _fogParameters, new Vector3(settings.FogStartDistance, settings.FogEndDistance, settings.FogDensity), ShaderUniformDataType.Vec3);
    }

    /// <summary>Texture coordinate scale (xy) and offset (zw) of the next draw; sent only when it differs from the last.</summary>
    public void SetUvTransform(Vector4 transform)
    {
        if (transform == _lastUvTransform)
        {
            return;
        }
        _lastUvTransform = transform;
        SetShaderValue(Shader, _uvTransform, transform, ShaderUniformDataType.Vec4);
    }

    private void SetAmbient(RenderSettings settings)
    {
        float intensity = settings.AmbientIntensity;
        SetShaderValue(Shader, _ambientGradient, settings.AmbientMode == AmbientMode.Gradient ? 1 : 0, ShaderUniformDataType.Int);
        SetShaderValue(Shader, _ambientColor, Rgb(settings.AmbientColor) * intensity, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _ambientSky, Rgb(settings.AmbientSkyColor) * intensity, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _ambientEquator, Rgb(settings.AmbientEquatorColor) * intensity, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _ambientGround, Rgb(settings.AmbientGroundColor) * intensity, ShaderUniformDataType.Vec3);
    }

    /// <summary>The first few enabled lights of each kind, in hierarchy order.</summary>
    private void SetLights(IReadOnlyList<Light> lights)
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
        SetShaderValue(Shader, _directionalCount, directional, ShaderUniformDataType.Int);
        SetShaderValueV(Shader, _directionalDirections, _directions.AsSpan(), ShaderUniformDataType.Vec3, Light.MaxDirectional);
        SetShaderValueV(Shader, _directionalColorsLocation, _directionalColors.AsSpan(), ShaderUniformDataType.Vec3, Light.MaxDirectional);
        SetShaderValue(Shader, _pointCount, point, ShaderUniformDataType.Int);
        SetShaderValueV(Shader, _pointPositionsLocation, _pointPositions.AsSpan(), ShaderUniformDataType.Vec3, Light.MaxPoint);
        SetShaderValueV(Shader, _pointColorsLocation, _pointColors.AsSpan(), ShaderUniformDataType.Vec3, Light.MaxPoint);
        SetShaderValueV(Shader, _pointRangesLocation, _pointRanges.AsSpan(), ShaderUniformDataType.Float, Light.MaxPoint);
    }

    private static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);
}
