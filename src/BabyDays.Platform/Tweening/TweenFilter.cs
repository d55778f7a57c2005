/*
 * Selects tweens for the manager's group controls and queries: a factory fixes the kind and its
 * one operand, and the manager then asks Matches about each live tween in its lists.
 */
namespace BabyDays.Platform.Tweening;

/// <summary>Which top-level tweens a control call acts on: by id, by target, or all but some ids.</summary>
internal readonly ref struct TweenFilter
{
    private readonly int _id;
    private readonly object? _target;
    private readonly ReadOnlySpan<int> _excludedIds;
    private readonly Kind _kind;

    private TweenFilter(Kind kind, int id, object? target, ReadOnlySpan<int> excludedIds)
    {
        _kind = kind;
        _id = id;
        _target = target;
        _excludedIds = excludedIds;
    }

    private enum Kind
    {
        Id,
        Target,
        AllExcept,
    }

    public static TweenFilter ById(int id) => new(Kind.Id, id, null, default);

    public static TweenFilter ByTarget(object target) => new(Kind.Target, 0, target, default);

    public static TweenFilter AllExcept(ReadOnlySpan<int> excludedIds) => new(Kind.AllExcept, 0, null, excludedIds);

    /// <summary>
    /// Targets compare by Equals, so an overridden Equals counts. AllExcept passes a tween without
    /// an id; with 3 excluded, id 3 fails and id 4 passes.
    /// </summary>
    public bool Matches(TweenCore tween) => _kind switch
    {
        Kind.Id => tween.HasId(_id),
        Kind.Target => Equals(tween.Target, _target),
        _ => tween.Id is not int id || !_excludedIds.Contains(id),
    };
}
