using System.Numerics;
using BabyDays.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlShader = Raylib_cs.Shader;

namespace BabyDays.Platform.Raylib;

/// <summary>Ambient plus Lambert from a few directional lights, then linear fog by distance from the eye.</summary>
internal sealed class LitShader
{
    public const int MaxLights = 4;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 worldPosition;
        out vec3 worldNormal;
        void main()
        {
            worldPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            worldNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        uniform vec4 colDiffuse;
        uniform vec3 ambientColor;
        uniform int lightCount;
        uniform vec3 lightDirections[4];
        uniform vec3 lightColors[4];
        uniform vec3 eyePosition;
        uniform int fogEnabled;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec3 normal = normalize(worldNormal);
            vec3 light = ambientColor;
            for (int i = 0; i < lightCount; i++)
            {
                light += lightColors[i] * max(dot(normal, -lightDirections[i]), 0.0);
            }
            vec3 color = colDiffuse.rgb * light;
            if (fogEnabled == 1)
            {
                float span = max(fogRange.y - fogRange.x, 0.0001);
                float fog = clamp((distance(worldPosition, eyePosition) - fogRange.x) / span, 0.0, 1.0);
                color = mix(color, fogColor, fog);
            }
            finalColor = vec4(color, colDiffuse.a);
        }
        """;

    private readonly Vector3[] _directions = new Vector3[MaxLights];
    private readonly Vector3[] _colors = new Vector3[MaxLights];
    private readonly int _ambient;
    private readonly int _lightCount;
    private readonly int _lightDirections;
    private readonly int _lightColors;
    private readonly int _eye;
    private readonly int _fogEnabled;
    private readonly int _fogColor;
    private readonly int _fogRange;

    public LitShader()
    {
        Shader = LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!IsShaderValid(Shader))
        {
            throw new InvalidOperationException("The lit shader did not compile; the GL driver needs GLSL 3.30.");
        }
        _ambient = GetShaderLocation(Shader, "ambientColor");
        _lightCount = GetShaderLocation(Shader, "lightCount");
        _lightDirections = GetShaderLocation(Shader, "lightDirections");
        _lightColors = GetShaderLocation(Shader, "lightColors");
        _eye = GetShaderLocation(Shader, "eyePosition");
        _fogEnabled = GetShaderLocation(Shader, "fogEnabled");
        _fogColor = GetShaderLocation(Shader, "fogColor");
        _fogRange = GetShaderLocation(Shader, "fogRange");
    }

    public RlShader Shader { get; }

    /// <summary>Uniforms shared by every draw of a frame.</summary>
    public void SetFrame(RenderSettings settings, List<Light> lights, Vector3 eye)
    {
        int count = 0;
        foreach (Light light in lights)
        {
            if (count == MaxLights || !light.IsActiveAndEnabled)
            {
                continue;
            }
            _directions[count] = Vector3.Normalize(light.Direction);
            _colors[count] = Rgb(light.Color) * light.Intensity;
            count++;
        }
        SetShaderValue(Shader, _ambient, Rgb(settings.AmbientColor), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _lightCount, count, ShaderUniformDataType.Int);
        SetShaderValueV(Shader, _lightDirections, _directions.AsSpan(), ShaderUniformDataType.Vec3, MaxLights);
        SetShaderValueV(Shader, _lightColors, _colors.AsSpan(), ShaderUniformDataType.Vec3, MaxLights);
        SetShaderValue(Shader, _eye, eye, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _fogEnabled, settings.FogEnabled ? 1 : 0, ShaderUniformDataType.Int);
        SetShaderValue(Shader, _fogColor, Rgb(settings.FogColor), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _fogRange, new Vector2(settings.FogStartDistance, settings.FogEndDistance), ShaderUniformDataType.Vec2);
    }

    private static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);
}
