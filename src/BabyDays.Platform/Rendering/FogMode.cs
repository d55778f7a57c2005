namespace BabyDays.Platform.Rendering;

/// <summary>How fog thickens with the distance d from the eye.</summary>
public enum FogMode
{
    /// <summary>None before the start distance, full at the end distance, straight in between.</summary>
    Linear,

    /// <summary>Clear share e^(-density · d).</summary>
    Exponential,

    /// <summary>Clear share e^(-(density · d)²): a clear zone near the eye, then a quick fade.</summary>
    ExponentialSquared,
}
