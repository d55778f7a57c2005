using BabyDays.Game.Hosting;

/// <summary>
/// The measured steady days played on a thread outside the pool, as the window's main thread is: a pool thread
/// may run a waited-for background job (a clip being made) itself, and count what that job allocates.
/// </summary>
internal static class DayAllocationOnItsOwnThread
{
    public static IReadOnlyList<MeasuredDay> Play()
    {
        IReadOnlyList<MeasuredDay>? result = null;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                using var meter = new DayAllocationMeter(i_Seed: 3);
                meter.WarmUp();
                result = meter.PlaySteadyDays();
            }
            catch (Exception error)
            {
                failure = error;
            }
        });
        thread.Start();
        thread.Join();
        return failure is null ? result! : throw new InvalidOperationException("the days could not be played", failure);
    }
}
