using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;

namespace VarnelSDKSlim.ColorSchemes;

/// <summary>A theme's values for one light of the scene, found by its object's name.</summary>
public class ColorScheme_Light
{
    public string Name = string.Empty;
    public string Description = string.Empty;

    /// <summary>Euler angles in degrees of the light's world rotation.</summary>
    public Vector3 Rotation;

    public Color Color = Color.White;
    public float Intensity = 1f;
    /// <summary>Kept with the theme for a renderer that casts shadows; ours draws none yet.</summary>
    public bool UseShadows;

    private int m_ID;
    private Light? m_Light;

    public int ID => m_ID;

    public bool LightIsDirectional => Name.Length > 0 && m_Light is { Type: LightType.Directional };

    /// <summary>Reads a light's current values into a new entry.</summary>
    public static ColorScheme_Light Of(Light i_Light) => new()
    {
        Name = i_Light.SceneObject.Name,
        Rotation = i_Light.Transform.EulerAngles,
        Color = i_Light.Color,
        Intensity = i_Light.Intensity,
    };

    public void Apply(IReadOnlyList<Light> i_SceneLights)
    {
        m_Light ??= FindByName(i_SceneLights);
        if (m_Light is null)
        {
            return;
        }
        m_Light.Color = Color;
        m_Light.Intensity = Intensity;
        m_Light.Transform.EulerAngles = Rotation;
    }

    public ColorScheme_Light Copy()
    {
        var copy = (ColorScheme_Light)MemberwiseClone();
        copy.m_Light = null;
        return copy;
    }

    internal void SetID(int i_ID) => m_ID = i_ID;

    private Light? FindByName(IReadOnlyList<Light> i_SceneLights)
    {
        foreach (Light light in i_SceneLights)
        {
            if (light.SceneObject.Name == Name)
            {
                return light;
            }
        }
        return null;
    }
}
