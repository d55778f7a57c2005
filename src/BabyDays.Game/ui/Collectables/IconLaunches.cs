namespace BabyDays.Game.UI;

/// <summary>
/// A run of icons sent out one after another, each followed by its own wait, stepped by its owner's
/// update rather than a routine of its own, so a burst of coins makes nothing. A wait counts game
/// time, as a coroutine's wait for seconds does.
/// </summary>
internal struct IconLaunches
{
    private int m_Count;
    private int m_Next;
    private float m_Wait;
    private double m_WaitStarted;

    /// <summary>The icons this run sends, stopped or not.</summary>
    public readonly int Count => m_Count;

    public void Begin(int i_Count)
    {
        m_Count = i_Count;
        m_Next = 0;
        m_Wait = 0f;
    }

    /// <summary>No more icons go out; those already out still land and count.</summary>
    public void Stop() => m_Next = m_Count;

    /// <summary>The index of the next icon to send now, if one is due.</summary>
    public bool TryTakeDue(double i_Now, out int r_Index)
    {
        r_Index = m_Next;
        if (m_Next >= m_Count || (m_Wait > 0f && i_Now - m_WaitStarted < m_Wait - 1e-6))
        {
            return false;
        }
        m_Next++;
        return true;
    }

    /// <summary>The icon just sent holds the next one back this many seconds; none or less sends it at once.</summary>
    public void WaitAfter(float i_Seconds, double i_Now)
    {
        m_Wait = i_Seconds;
        m_WaitStarted = i_Now;
    }
}
