namespace BabyDays.Platform;

/// <summary>
/// Behaviours of one per-frame phase, kept sorted by (execution order, creation sequence).
/// Additions wait in a queue and removals are flags, so the list never changes while it is walked.
/// </summary>
internal sealed class FrameList
{
    // Room from the start, so the first busy frame late in a run (a screen with a few behaviours
    // of a rare phase switching on) makes nothing.
    private readonly List<Behaviour> _items = new(64);

    public int Count => _items.Count;

    public Behaviour this[int index] => _items[index];

    public void Insert(Behaviour behaviour)
    {
        int low = 0;
        int high = _items.Count;
        while (low < high)
        {
            int mid = (low + high) >>> 1;
            if (Precedes(_items[mid], behaviour))
            {
                low = mid + 1;
            }
            else
            {
                high = mid;
            }
        }
        _items.Insert(low, behaviour);
    }

    public void RemoveUnlisted() => _items.RemoveAll(static b =>
    {
        if (b.Listed)
        {
            return false;
        }
        b.InLists = false;
        return true;
    });

    public static bool Precedes(Behaviour a, Behaviour b) =>
        a.ExecutionOrder != b.ExecutionOrder ? a.ExecutionOrder < b.ExecutionOrder : a.Sequence < b.Sequence;

    public static int Compare(Behaviour a, Behaviour b) =>
        a.ExecutionOrder != b.ExecutionOrder ? a.ExecutionOrder.CompareTo(b.ExecutionOrder) : a.Sequence.CompareTo(b.Sequence);
}
