/*
 * Stores each key as one bit across two 64-bit words, indexed by the enum's numeric value, which
 * must lie in 0..127. Copying the struct copies the set.
 */
namespace BabyDays.Platform.Input;

/// <summary>A set of keys as a bit field, so a frame's key state costs no allocation.</summary>
public struct KeySet
{
    private ulong _low;
    private ulong _high;

    public readonly bool Contains(Key key)
    {
        int bit = (int)key;
        // C# masks a ulong shift count to six bits, hence the split: key 70 tests bit 6 of the
        // high word.
        return bit < 64 ? (_low & (1UL << bit)) != 0 : (_high & (1UL << (bit - 64))) != 0;
    }

    public void Add(Key key)
    {
        int bit = (int)key;
        if (bit < 64)
        {
            _low |= 1UL << bit;
        }
        else
        {
            _high |= 1UL << (bit - 64);
        }
    }

    public void Remove(Key key)
    {
        int bit = (int)key;
        if (bit < 64)
        {
            _low &= ~(1UL << bit);
        }
        else
        {
            _high &= ~(1UL << (bit - 64));
        }
    }

    /// <summary>
    /// With A and B here and A in the other, only B remains.
    /// </summary>
    public readonly KeySet Except(KeySet other) => new() { _low = _low & ~other._low, _high = _high & ~other._high };

    public readonly bool IsEmpty => _low == 0 && _high == 0;
}
