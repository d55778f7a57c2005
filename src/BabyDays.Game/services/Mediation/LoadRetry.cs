namespace VarnelSDKSlim;

/// <summary>The back-off of failed ad loads: 2, 4, 8, 16 seconds, then 16 each time; a load that succeeds starts over.</summary>
public sealed class LoadRetry
{
    private const int MaxExponent = 4;

    public int RetryAttempt { get; private set; }

    public double RetryDelay { get; private set; }

    public void Succeeded() => RetryAttempt = 0;

    /// <summary>Counts the failure and gives the seconds to wait before the next load.</summary>
    public double Failed()
    {
        RetryAttempt += 1;
        RetryDelay = Math.Pow(2, Math.Min(MaxExponent, RetryAttempt));
        return RetryDelay;
    }
}
