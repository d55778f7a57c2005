namespace BabyDays.Platform.Video;

/// <summary>
/// The few decoded frames between the decoding thread and the main thread, in a ring of buffers
/// made once: the decoder fills the next free one, the main thread copies out the newest frame
/// that is due and frees every one up to it. Nothing is allocated per frame.
/// </summary>
internal sealed class VideoFrameQueue
{
    private readonly byte[][] _buffers;
    private readonly long[] _frameNumbers;
    private readonly object _lock = new();
    private int _oldest;
    private int _count;
    private bool _isClosed;

    public VideoFrameQueue(int frameBytes, int slots)
    {
        _buffers = new byte[slots][];
        for (int i = 0; i < slots; i++)
        {
            _buffers[i] = new byte[frameBytes];
        }
        _frameNumbers = new long[slots];
    }

    /// <summary>The next free buffer for the decoder, waiting while every one holds an unshown frame; null once closed.</summary>
    public byte[]? BeginWrite()
    {
        lock (_lock)
        {
            while (_count == _buffers.Length && !_isClosed)
            {
                Monitor.Wait(_lock);
            }
            return _isClosed ? null : _buffers[(_oldest + _count) % _buffers.Length];
        }
    }

    /// <summary>The buffer from <see cref="BeginWrite"/> now holds frame <paramref name="frameNumber"/>.</summary>
    public void EndWrite(long frameNumber)
    {
        lock (_lock)
        {
            _frameNumbers[(_oldest + _count) % _buffers.Length] = frameNumber;
            _count++;
        }
    }

    public bool IsEmpty
    {
        get
        {
            lock (_lock)
            {
                return _count == 0;
            }
        }
    }

    /// <summary>A frame numbered at most <paramref name="dueFrame"/> waits.</summary>
    public bool HasDue(long dueFrame)
    {
        lock (_lock)
        {
            return _count > 0 && _frameNumbers[_oldest] <= dueFrame;
        }
    }

    /// <summary>
    /// Copies the newest frame numbered at most <paramref name="dueFrame"/> into <paramref name="destination"/>
    /// and frees it with every older one; false, and nothing copied, when none is due yet.
    /// </summary>
    public bool TakeDue(long dueFrame, Span<byte> destination, out long frameNumber)
    {
        lock (_lock)
        {
            int due = 0;
            while (due < _count && _frameNumbers[(_oldest + due) % _buffers.Length] <= dueFrame)
            {
                due++;
            }
            if (due == 0)
            {
                frameNumber = -1;
                return false;
            }
            int newest = (_oldest + due - 1) % _buffers.Length;
            _buffers[newest].CopyTo(destination);
            frameNumber = _frameNumbers[newest];
            _oldest = (_oldest + due) % _buffers.Length;
            _count -= due;
            Monitor.PulseAll(_lock);
            return true;
        }
    }

    /// <summary>Wakes a waiting decoder for good: it stops.</summary>
    public void Close()
    {
        lock (_lock)
        {
            _isClosed = true;
            Monitor.PulseAll(_lock);
        }
    }
}
