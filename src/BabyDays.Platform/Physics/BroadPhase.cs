namespace BabyDays.Platform.Physics;

/// <summary>
/// Sort and sweep along X: colliders are kept ordered by the low edge of their bounds (an insertion
/// sort, as the order barely changes between steps), and each is checked only against those whose
/// X range it enters.
/// </summary>
internal sealed class BroadPhase
{
    private readonly List<Collider> _byLowX = [];
    private readonly List<Collider> _open = [];

    public void Add(Collider collider) => _byLowX.Add(collider);

    public void Remove(Collider collider) => _byLowX.Remove(collider);

    /// <summary>Pairs whose bounds overlap, leaving out pairs of two static colliders, which never matter.</summary>
    public void FindPairs(List<ColliderPair> results)
    {
        SortByLowX();
        _open.Clear();
        for (int i = 0; i < _byLowX.Count; i++)
        {
            Collider entering = _byLowX[i];
            Bounds bounds = entering.Shape.Bounds;
            int kept = 0;
            for (int j = 0; j < _open.Count; j++)
            {
                Collider open = _open[j];
                Bounds openBounds = open.Shape.Bounds;
                if (openBounds.Max.X < bounds.Min.X)
                {
                    continue;
                }
                _open[kept++] = open;
                if ((open.Body is not null || entering.Body is not null) && openBounds.Intersects(bounds))
                {
                    results.Add(new ColliderPair(open, entering));
                }
            }
            _open.RemoveRange(kept, _open.Count - kept);
            _open.Add(entering);
        }
    }

    private void SortByLowX()
    {
        for (int i = 1; i < _byLowX.Count; i++)
        {
            Collider item = _byLowX[i];
            int j = i - 1;
            while (j >= 0 && Precedes(item, _byLowX[j]))
            {
                _byLowX[j + 1] = _byLowX[j];
                j--;
            }
            _byLowX[j + 1] = item;
        }
    }

    private static bool Precedes(Collider a, Collider b)
    {
        float lowA = a.Shape.Bounds.Min.X;
        float lowB = b.Shape.Bounds.Min.X;
        return lowA < lowB || (lowA == lowB && a.Id < b.Id);
    }
}
