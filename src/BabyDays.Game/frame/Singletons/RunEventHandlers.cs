namespace VarnelSDKSlim;

/// <summary>
/// One game's handlers of a notification, in subscription order, kept in arrays that grow to the
/// most handlers it ever had and are reused from then on: subscribing and unsubscribing, as every
/// screen and minigame does on enable and disable, allocates nothing, where a multicast delegate
/// is rebuilt each time. A raise calls the handlers a multicast delegate taken at its start would
/// call: one added meanwhile waits for the next raise; one removed meanwhile is still called by
/// the raises already under way and by no later one. Like every notification of the game it is
/// subscribed to and raised on the main thread only; outside work comes in through the dispatcher.
/// </summary>
public sealed class RunEventHandlers<T> where T : Delegate
{
    private T?[] m_Items = new T?[8];

    // 0 while subscribed; once removed during a raise, the number of that removal, so that raises
    // begun before it still call the handler. Removed slots go when no raise is under way.
    private int[] m_RemovedAt = new int[8];
    private int m_Count;
    private int m_Removals;
    private int m_Raising;

    internal RunEventHandlers(T? i_First) => Add(i_First);

    /// <summary>Runs over the handlers to call now; <c>foreach (var handler in handlers) handler(…)</c>.</summary>
    public readonly struct View(RunEventHandlers<T> i_Handlers)
    {
        public Raise GetEnumerator() => i_Handlers.BeginRaise();
    }

    /// <summary>One raise under way; ending it lets the handlers removed meanwhile go.</summary>
    public ref struct Raise
    {
        private readonly RunEventHandlers<T> m_Handlers;
        private readonly int m_Count;
        private readonly int m_RemovalsBefore;
        private int m_Index;

        internal Raise(RunEventHandlers<T> i_Handlers)
        {
            m_Handlers = i_Handlers;
            m_Count = i_Handlers.m_Count;
            m_RemovalsBefore = i_Handlers.m_Removals;
            m_Index = -1;
        }

        public readonly T Current => m_Handlers.m_Items[m_Index]!;

        public bool MoveNext()
        {
            while (++m_Index < m_Count)
            {
                int removedAt = m_Handlers.m_RemovedAt[m_Index];
                if (removedAt == 0 || removedAt > m_RemovalsBefore)
                {
                    return true;
                }
            }
            return false;
        }

        public readonly void Dispose() => m_Handlers.EndRaise();
    }

    internal void Add(T? i_Handler)
    {
        if (i_Handler is null)
        {
            return;
        }
        if (m_Count == m_Items.Length)
        {
            Array.Resize(ref m_Items, m_Count * 2);
            Array.Resize(ref m_RemovedAt, m_Count * 2);
        }
        m_Items[m_Count] = i_Handler;
        m_RemovedAt[m_Count] = 0;
        m_Count++;
    }

    /// <summary>Takes off the last subscription equal to <paramref name="i_Handler"/>, as removing from a multicast delegate does.</summary>
    internal void Remove(T? i_Handler)
    {
        if (i_Handler is null)
        {
            return;
        }
        for (int i = m_Count - 1; i >= 0; i--)
        {
            if (m_RemovedAt[i] == 0 && i_Handler.Equals(m_Items[i]))
            {
                if (m_Raising > 0)
                {
                    m_RemovedAt[i] = ++m_Removals;
                }
                else
                {
                    RemoveAt(i);
                }
                return;
            }
        }
    }

    private Raise BeginRaise()
    {
        m_Raising++;
        return new Raise(this);
    }

    private void EndRaise()
    {
        if (--m_Raising > 0 || m_Removals == 0)
        {
            return;
        }
        for (int i = m_Count - 1; i >= 0; i--)
        {
            if (m_RemovedAt[i] != 0)
            {
                RemoveAt(i);
            }
        }
        m_Removals = 0;
    }

    private void RemoveAt(int i_Index)
    {
        m_Count--;
        Array.Copy(m_Items, i_Index + 1, m_Items, i_Index, m_Count - i_Index);
        Array.Copy(m_RemovedAt, i_Index + 1, m_RemovedAt, i_Index, m_Count - i_Index);
        m_Items[m_Count] = null;
    }
}
