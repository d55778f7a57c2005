using System.Collections;

namespace BabyDays.Platform;

/// <summary>
/// A read-only look at a list whose foreach walks it without allocating: the hierarchy and
/// component lists are walked every frame, and through the interface each walk boxed an enumerator.
/// </summary>
public readonly struct ListView<T>(List<T> list) : IReadOnlyList<T>
{
    public int Count => list.Count;

    public T this[int index] => list[index];

    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();
}
