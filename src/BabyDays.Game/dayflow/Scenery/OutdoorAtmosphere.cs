using BabyDays.Platform;
using BabyDays.Platform.Rendering;

namespace BabyDays.Game.DayFlow;

/// <summary>
/// Outdoors the view opens up: a blue sky behind everything, a haze that starts far away, and a
/// softer ambient light, since the open sky lights the ground more than the room's walls do.
/// While the outdoors show, the indoor sky colour, fog and ambient are put aside, and back on when they go.
/// </summary>
public class OutdoorAtmosphere : Behaviour
{
    public Color m_SkyColor;
    public Color m_HazeColor;
    public float m_HazeStart;
    public float m_HazeEnd;

    /// <summary>The share of the indoor ambient light kept outdoors, whatever the day's colours make it.</summary>
    public float m_AmbientShare = 1f;

    private Camera m_Camera = null!;
    private Color m_IndoorSky;
    private Color m_IndoorFog;
    private float m_IndoorFogStart;
    private float m_IndoorFogEnd;
    private Color m_IndoorAmbient;

    protected override void OnEnable()
    {
        RenderSettings settings = Scene.RenderSettings;
        // Held on to, so the indoor sky comes back even while the scene is torn down.
        m_Camera = CameraManager.Instance.MainCamera;
        m_IndoorSky = m_Camera.BackgroundColor;
        m_IndoorFog = settings.FogColor;
        m_IndoorFogStart = settings.FogStartDistance;
        m_IndoorFogEnd = settings.FogEndDistance;
        m_IndoorAmbient = settings.AmbientColor;
        apply(m_SkyColor, m_HazeColor, m_HazeStart, m_HazeEnd, dimmed(m_IndoorAmbient));
    }

    protected override void OnDisable() => apply(m_IndoorSky, m_IndoorFog, m_IndoorFogStart, m_IndoorFogEnd, m_IndoorAmbient);

    private Color dimmed(Color i_Ambient) => new(i_Ambient.R * m_AmbientShare, i_Ambient.G * m_AmbientShare, i_Ambient.B * m_AmbientShare, i_Ambient.A);

    private void apply(Color i_Sky, Color i_Fog, float i_FogStart, float i_FogEnd, Color i_Ambient)
    {
        m_Camera.BackgroundColor = i_Sky;
        RenderSettings settings = Scene.RenderSettings;
        settings.FogColor = i_Fog;
        settings.FogStartDistance = i_FogStart;
        settings.FogEndDistance = i_FogEnd;
        settings.AmbientColor = i_Ambient;
    }
}
