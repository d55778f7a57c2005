/*
 * Checks how frame times turn into scaled time and fixed steps. BeginFrame takes the frame's
 * length and the current clock, updates the time properties and returns how many fixed steps the
 * frame owes.
 */
namespace BabyDays.Platform.Tests;

public class GameTimeTests
{
    /// <summary>
    /// Sixty frames of 1/60 second make one second, which holds 50 steps of 0.02. At half scale ten
    /// frames of 0.02 give 0.1 second, so 5 steps. Counts are exact, so rounding must not lose a
    /// step.
    /// </summary>
    [Theory]
    // frame seconds, time scale, frames → fixed steps owed in total
    [InlineData(1f / 60f, 1f, 60, 50)]
    [InlineData(0.02f, 1f, 10, 10)]
    [InlineData(0.02f, 0f, 10, 0)]
    [InlineData(0.02f, 0.5f, 10, 5)]
    public void Fixed_steps_accumulate_scaled_time(float frameSeconds, float timeScale, int frames, int expectedSteps)
    {
        var time = new GameTime { TimeScale = timeScale };
        int steps = 0;
        for (int i = 0; i < frames; i++)
        {
            steps += time.BeginFrame(frameSeconds, i * frameSeconds);
        }
        Assert.Equal(expectedSteps, steps);
    }

    [Fact]
    public void A_stall_is_capped_in_delta_and_in_fixed_steps()
    {
        var time = new GameTime();
        int steps = time.BeginFrame(5f, 5.0);
        Assert.Equal(GameTime.MaximumDeltaTime, time.UnscaledDeltaTime);
        Assert.Equal(time.MaxFixedStepsPerFrame, steps);
        // The time cut off by the cap is dropped, not repaid as extra steps in later frames.
        Assert.True(time.BeginFrame(0.02f, 5.02) <= 2);
    }

    [Fact]
    public void Time_scale_zero_stops_scaled_time_but_not_unscaled()
    {
        var time = new GameTime { TimeScale = 0f };
        time.BeginFrame(0.1f, 0.1);
        Assert.Equal(0f, time.DeltaTime);
        Assert.Equal(0.1f, time.UnscaledDeltaTime, 5);
        Assert.Equal(0.0, time.Time);
        Assert.Equal(1, time.FrameCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => time.TimeScale = -1f);
    }
}
