namespace BabyDays.Platform.Tweening;

/// <summary>
/// The top-level tweens of one update kind, in creation order. Removal empties the slot at once
/// and the holes are squeezed out later, never while the list is being walked.
/// </summary>
internal sealed class TweenList
{
    private TweenCore?[] _items = new TweenCore?[64];
    private int _holes;

    public int Count { get; private set; }

    public int Live => Count - _holes;

    public TweenCore? this[int index] => _items[index];

    public void Add(TweenCore tween, bool canCompact)
    {
        if (Count == _items.Length)
        {
            if (canCompact && _holes >= _items.Length / 4)
            {
                Compact();
            }
            else
            {
                Array.Resize(ref _items, _items.Length * 2);
            }
        }
        tween.List = this;
        tween.Slot = Count;
        _items[Count++] = tween;
    }

    public void Remove(TweenCore tween)
    {
        _items[tween.Slot] = null;
        tween.List = null;
        tween.Slot = -1;
        _holes++;
    }

    public void Compact()
    {
        if (_holes == 0)
        {
            return;
        }
        int kept = 0;
        for (int i = 0; i < Count; i++)
        {
            TweenCore? tween = _items[i];
            if (tween is not null)
            {
                tween.Slot = kept;
                _items[kept++] = tween;
            }
        }
        Array.Clear(_items, kept, Count - kept);
        Count = kept;
        _holes = 0;
    }
}
