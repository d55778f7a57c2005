/*
 * Subscribes by reflection to the public static events of GameManagerBase, so a new event there is
 * logged without a change here. The events are static and outlive a game, so the log must be
 * disposed to detach its handlers.
 */
using System.Reflection;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Support;

/// <summary>Records every notification of the state machine, by name, in the order raised.</summary>
internal sealed class LevelEventLog : IDisposable
{
    /// <summary>
    /// Keeps the delegates that were added, for Dispose to remove.
    /// </summary>
    private readonly List<(EventInfo Event, Delegate Handler)> m_Subscriptions = [];

    public LevelEventLog()
    {
        foreach (EventInfo notification in typeof(GameManagerBase).GetEvents(BindingFlags.Public | BindingFlags.Static))
        {
            string name = notification.Name;
            Action record = () => Events.Add(name);
            // Rebinds the closure to the event's own delegate type. This works only for events
            // without parameters or a return value; others make CreateDelegate throw.
            Delegate handler = Delegate.CreateDelegate(notification.EventHandlerType!, record.Target, record.Method);
            notification.AddEventHandler(null, handler);
            m_Subscriptions.Add((notification, handler));
        }
    }

    public List<string> Events { get; } = [];

    public void Dispose()
    {
        foreach ((EventInfo notification, Delegate handler) in m_Subscriptions)
        {
            notification.RemoveEventHandler(null, handler);
        }
    }
}
