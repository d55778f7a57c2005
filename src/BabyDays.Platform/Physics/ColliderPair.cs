namespace BabyDays.Platform.Physics;

/// <summary>Two colliders the world looks at together; trigger pairs keep the older collider first.</summary>
internal readonly record struct ColliderPair(Collider A, Collider B)
{
    public static ColliderPair Ordered(Collider a, Collider b) => a.Id < b.Id ? new(a, b) : new(b, a);

    public static int CompareById(ColliderPair x, ColliderPair y)
    {
        int first = x.A.Id.CompareTo(y.A.Id);
        return first != 0 ? first : x.B.Id.CompareTo(y.B.Id);
    }

    public bool Involves(Collider collider) => A == collider || B == collider;
}
