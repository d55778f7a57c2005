namespace VarnelSDKSlim.ColorSchemes;

/// <summary>Where a theme's ambient light comes from; the values are the ones authored files store.</summary>
public enum eAmbientLightMode
{
    /// <summary>Only the strength of the ambient light changes.</summary>
    Skybox = 0,

    /// <summary>Sky, equator and ground colours by the way a surface faces.</summary>
    Trilight = 1,

    /// <summary>One colour from every side.</summary>
    Flat = 3,

    /// <summary>The theme leaves the ambient light as it is.</summary>
    Custom = 4,
}
