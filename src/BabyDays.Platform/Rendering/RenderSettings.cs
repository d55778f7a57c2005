namespace BabyDays.Platform.Rendering;

/// <summary>Scene-wide ambient light and fog.</summary>
public sealed class RenderSettings
{
    public AmbientMode AmbientMode { get; set; } = AmbientMode.Flat;

    /// <summary>The ambient light in <see cref="AmbientMode.Flat"/> mode.</summary>
    public Color AmbientColor { get; set; } = new(0.4f, 0.4f, 0.45f);

    public Color AmbientSkyColor { get; set; } = new(0.5f, 0.55f, 0.65f);

    public Color AmbientEquatorColor { get; set; } = new(0.4f, 0.4f, 0.45f);

    public Color AmbientGroundColor { get; set; } = new(0.3f, 0.28f, 0.27f);

    /// <summary>Multiplies the ambient light in either mode.</summary>
    public float AmbientIntensity { get; set; } = 1f;

    public bool FogEnabled { get; set; }

    public FogMode FogMode { get; set; } = FogMode.Linear;

    public Color FogColor { get; set; } = new(0.8f, 0.8f, 0.85f);

    /// <summary>Linear fog: distance where fog begins; nearer surfaces are untouched.</summary>
    public float FogStartDistance { get; set; } = 10f;

    /// <summary>Linear fog: distance where surfaces are fully fog-coloured.</summary>
    public float FogEndDistance { get; set; } = 50f;

    /// <summary>Exponential fog: how fast it thickens, per world unit.</summary>
    public float FogDensity { get; set; } = 0.05f;
}
