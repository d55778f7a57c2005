namespace BabyDays.Game.Tests.Support;

/// <summary>Undoes a test's subscription to a static notification, even when an assertion fails.</summary>
internal sealed class Subscription(Action i_Unsubscribe) : IDisposable
{
    public static Subscription Of(Action i_Subscribe, Action i_Unsubscribe)
    {
        i_Subscribe();
        return new Subscription(i_Unsubscribe);
    }

    public void Dispose() => i_Unsubscribe();
}
