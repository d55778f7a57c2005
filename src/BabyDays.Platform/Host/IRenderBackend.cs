namespace BabyDays.Platform.Host;

/// <summary>Draws the scene as it stands after a frame's updates.</summary>
public interface IRenderBackend
{
    void RenderFrame(Scene scene);
}
