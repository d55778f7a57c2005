namespace BabyDays.Platform.UI;

public enum CanvasRenderMode
{
    /// <summary>Laid over the whole picture at the reference resolution, letterboxed into the screen.</summary>
    ScreenSpace,

    /// <summary>A rectangle placed in the 3D world like any object, seen through the main camera.</summary>
    WorldSpace,
}
