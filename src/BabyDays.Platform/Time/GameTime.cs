namespace BabyDays.Platform;

/// <summary>
/// The scene's clock: scaled and unscaled frame time, the fixed physics step and frame counting.
/// The host feeds it one unscaled frame duration per tick.
/// </summary>
public sealed class GameTime
{
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>A long hitch is cut to this, so a stall does not fast-forward the game.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    private float _timeScale = 1f;
    private float _fixedAccumulator;

    /// <summary>Scaled seconds of this frame; during a fixed step, the fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : UnscaledDeltaTime * _timeScale;

    public float UnscaledDeltaTime { get; private set; }

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Cap on fixed steps in one frame, so physics cannot spiral after a slow frame.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 8;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value >= 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be a finite number >= 0");
    }

    /// <summary>Scaled seconds since the scene started.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since the scene started, summed from frame times.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Wall-clock seconds since start, as the host's clock reports them.</summary>
    public double RealtimeSinceStartup { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>Frames per second the host aims for; -1 = as fast as it can.</summary>
    public int TargetFrameRate { get; set; } = -1;

    public bool InFixedStep { get; private set; }

    /// <summary>Begins a frame of <paramref name="unscaledDelta"/> seconds and returns how many fixed steps it owes.</summary>
    public int BeginFrame(float unscaledDelta, double realtimeSinceStartup)
    {
        UnscaledDeltaTime = Math.Clamp(float.IsFinite(unscaledDelta) ? unscaledDelta : 0f, 0f, MaximumDeltaTime);
        RealtimeSinceStartup = realtimeSinceStartup;
        UnscaledTime += UnscaledDeltaTime;
        Time += UnscaledDeltaTime * _timeScale;
        FrameCount++;
        return TakeFixedSteps(UnscaledDeltaTime * _timeScale);
    }

    private int TakeFixedSteps(float scaledDelta)
    {
        _fixedAccumulator += scaledDelta;
        int steps = 0;
        while (_fixedAccumulator >= FixedDeltaTime - 1e-6f && steps < MaxFixedStepsPerFrame)
        {
            _fixedAccumulator -= FixedDeltaTime;
            steps++;
        }
        if (steps == MaxFixedStepsPerFrame)
        {
            // Drop the backlog rather than carry it into the next frames.
            _fixedAccumulator = Math.Min(_fixedAccumulator, FixedDeltaTime);
        }
        _fixedAccumulator = Math.Max(_fixedAccumulator, 0f);
        return steps;
    }

    internal void EnterFixedStep() => InFixedStep = true;

    internal void ExitFixedStep() => InFixedStep = false;
}
