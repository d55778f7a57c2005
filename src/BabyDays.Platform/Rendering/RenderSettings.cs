namespace BabyDays.Platform.Rendering;

/// <summary>Scene-wide lighting and fog. Fog is linear in the distance from the camera.</summary>
public sealed class RenderSettings
{
    public Color AmbientColor { get; set; } = new(0.4f, 0.4f, 0.45f);

    public bool FogEnabled { get; set; }

    public Color FogColor { get; set; } = new(0.8f, 0.8f, 0.85f);

    /// <summary>Distance where fog begins; nearer surfaces are untouched.</summary>
    public float FogStartDistance { get; set; } = 10f;

    /// <summary>Distance where surfaces are fully fog-coloured.</summary>
    public float FogEndDistance { get; set; } = 50f;
}
