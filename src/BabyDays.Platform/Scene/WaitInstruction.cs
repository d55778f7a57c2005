namespace BabyDays.Platform;

/// <summary>
/// What a coroutine waits for before its next step. Instructions hold no per-wait state, so one
/// instance can be cached and yielded by many routines.
/// </summary>
public abstract class WaitInstruction
{
    internal static readonly WaitInstruction NextFrame = new WaitUntil(static () => true);

    /// <param name="since">The scene's scaled and unscaled time when the wait began.</param>
    internal abstract bool IsOver(GameTime time, (double Scaled, double Unscaled) since);
}

/// <summary>Waits this many seconds of game time, which stops while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds) : WaitInstruction
{
    internal override bool IsOver(GameTime time, (double Scaled, double Unscaled) since) => time.Time - since.Scaled >= seconds - 1e-6;
}

/// <summary>Waits this many seconds of unscaled time.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : WaitInstruction
{
    internal override bool IsOver(GameTime time, (double Scaled, double Unscaled) since) => time.UnscaledTime - since.Unscaled >= seconds - 1e-6;
}

public sealed class WaitUntil(Func<bool> condition) : WaitInstruction
{
    internal override bool IsOver(GameTime time, (double Scaled, double Unscaled) since) => condition();
}

public sealed class WaitWhile(Func<bool> condition) : WaitInstruction
{
    internal override bool IsOver(GameTime time, (double Scaled, double Unscaled) since) => !condition();
}
