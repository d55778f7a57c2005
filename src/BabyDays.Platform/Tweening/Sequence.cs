namespace BabyDays.Platform.Tweening;

/// <summary>
/// A handle to a timeline of nested tweens and callbacks, played as one tween (with its own delay,
/// loops, ease, id and callbacks). Build it before it starts playing. A nested tween starts, taking
/// its start values, when the sequence first reaches it; its own delay adds to its place.
/// Callbacks run whenever playback passes their time, in either direction of a yoyo.
/// </summary>
public readonly struct Sequence : ITweenHandle
{
    private readonly Tween _tween;

    internal Sequence(SequenceCore core)
    {
        _tween = new Tween(core);
    }

    public Tween Tween => _tween;

    public static implicit operator Tween(Sequence sequence) => sequence._tween;

    /// <summary>Adds <paramref name="tween"/> after everything already in the sequence.</summary>
    public Sequence Append(Tween tween)
    {
        Editable().Append(Joining(tween));
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> at the same time as the last thing added.</summary>
    public Sequence Join(Tween tween)
    {
        Editable().Join(Joining(tween));
        return this;
    }

    public Sequence Insert(float atSeconds, Tween tween)
    {
        Editable().Insert(atSeconds, Joining(tween));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Editable().AppendInterval(seconds);
        return this;
    }

    /// <summary>Pushes everything already added later by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        Editable().PrependInterval(seconds);
        return this;
    }

    public Sequence AppendCallback(Action? callback)
    {
        Editable().AppendCallback(callback);
        return this;
    }

    public Sequence InsertCallback(float atSeconds, Action? callback)
    {
        Editable().InsertCallback(atSeconds, callback);
        return this;
    }

    private static TweenCore Joining(Tween tween) =>
        tween.Live ?? throw new ArgumentException("only a new, unstarted tween of the same manager can join a sequence", nameof(tween));

    // Building on a sequence that has ended is a mistake in the caller, not a call to ignore.
    private SequenceCore Editable() =>
        (SequenceCore?)_tween.Live ?? throw new InvalidOperationException("a sequence cannot change once it has started or was killed");
}
