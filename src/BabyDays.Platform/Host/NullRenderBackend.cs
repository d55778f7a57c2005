namespace BabyDays.Platform.Host;

/// <summary>Draws nothing: headless runs keep the whole scene but skip the pixels.</summary>
public sealed class NullRenderBackend : IRenderBackend
{
    public static readonly NullRenderBackend Instance = new();

    public void RenderFrame(Scene scene)
    {
    }
}
