namespace BabyDays.Platform.Rendering;

/// <summary>
/// What the last frame cost: the draw submissions and triangles the renderer handed the GPU, and
/// the time spent on logic, on drawing and waiting for the next frame. A headless host draws
/// nothing, so its counts stay 0.
/// </summary>
public sealed class FrameStats
{
    /// <summary>One per mesh, UI image, text outline pass or effect batch drawn.</summary>
    public int DrawCalls { get; private set; }

    public int Triangles { get; private set; }

    public float LogicSeconds { get; private set; }

    public float DrawSeconds { get; private set; }

    /// <summary>The rest of the frame: the wait for the frame rate or the display, input polling.</summary>
    public float WaitSeconds { get; private set; }

    public void BeginDraw()
    {
        DrawCalls = 0;
        Triangles = 0;
    }

    public void AddDraw(int triangles)
    {
        DrawCalls++;
        Triangles += triangles;
    }

    public void SetTimes(float frameSeconds, float logicSeconds, float drawSeconds)
    {
        LogicSeconds = logicSeconds;
        DrawSeconds = drawSeconds;
        WaitSeconds = MathF.Max(0f, frameSeconds - logicSeconds - drawSeconds);
    }
}
