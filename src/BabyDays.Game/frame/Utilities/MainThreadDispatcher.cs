using System.Collections;
using BabyDays.Platform;

namespace VarnelSDKSlim;

/// <summary>
/// Brings work from outside SDK threads onto the main thread: one queue per running game, locked
/// for every add and for each frame's draining, whose items start in order as timed routines.
/// </summary>
public class MainThreadDispatcher : Behaviour
{
    private static readonly RunLocal<MainThreadDispatcher?> s_Instance = new(static () => null);
    private readonly Queue<IEnumerator> m_Queue = new();
    private readonly List<IEnumerator> m_Draining = [];

    public static bool Exists => GameContext.IsSet && s_Instance.Value is not null;

    public static MainThreadDispatcher Instance =>
        s_Instance.Value ?? throw new InvalidOperationException("no MainThreadDispatcher in the scene: the service that needs one adds it");

    /// <summary>Items waiting for the next frame; safe from any thread.</summary>
    internal static int PendingCount
    {
        get
        {
            MainThreadDispatcher dispatcher = Instance;
            lock (dispatcher.m_Queue)
            {
                return dispatcher.m_Queue.Count;
            }
        }
    }

    /// <summary>Runs <paramref name="i_Action"/> on the main thread during the next frame. Safe from any thread.</summary>
    public void Enqueue(Action i_Action) => Add(Run(i_Action));

    /// <summary>As <see cref="Enqueue(Action)"/>, then waits <paramref name="i_Delay"/> seconds of unscaled time first.</summary>
    public void Enqueue(Action i_Action, float i_Delay) => Add(RunAfter(i_Action, i_Delay));

    protected override void Awake()
    {
        // One scene lives for the whole run, so the first dispatcher simply keeps the role.
        s_Instance.Value ??= this;
    }

    protected override void Update()
    {
        if (s_Instance.Value != this)
        {
            return;
        }
        lock (m_Queue)
        {
            while (m_Queue.Count > 0)
            {
                m_Draining.Add(m_Queue.Dequeue());
            }
        }
        int started = 0;
        try
        {
            while (started < m_Draining.Count)
            {
                StartCoroutine(m_Draining[started++]);
            }
        }
        finally
        {
            // A failing item must not take the ones behind it down: they start next frame, still in order.
            m_Draining.RemoveRange(0, started);
        }
    }

    protected override void OnDestroy()
    {
        if (s_Instance.Value != this)
        {
            return;
        }
        s_Instance.Value = null;
        lock (m_Queue)
        {
            m_Queue.Clear();
        }
    }

    private void Add(IEnumerator i_Item)
    {
        lock (m_Queue)
        {
            m_Queue.Enqueue(i_Item);
        }
    }

    private static IEnumerator Run(Action i_Action)
    {
        i_Action();
        yield break;
    }

    private static IEnumerator RunAfter(Action i_Action, float i_Delay)
    {
        yield return new WaitForSecondsRealtime(i_Delay);
        i_Action();
    }
}
