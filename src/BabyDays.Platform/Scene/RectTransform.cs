using System.Numerics;

namespace BabyDays.Platform;

/// <summary>
/// A UI transform laid out inside its parent's rectangle. Units are canvas units with +Y up.
/// Anchors are fractions of the parent rectangle; the anchored position is the offset of this
/// pivot from the anchor reference point; size = parent span between anchors + size delta.
/// The local position is derived from these, so world matrices, tweens and hit tests see it.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private float _localZ;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetLayout(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetLayout(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => SetLayout(ref _pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => SetLayout(ref _anchoredPosition, value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => SetLayout(ref _sizeDelta, value);
    }

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 Size
    {
        get => ParentSize * (_anchorMax - _anchorMin) + _sizeDelta;
        set => SizeDelta = value - ParentSize * (_anchorMax - _anchorMin);
    }

    /// <summary>The rectangle in this transform's own space: its pivot is the origin.</summary>
    public (Vector2 Min, Vector2 Max) Rect
    {
        get
        {
            Vector2 size = Size;
            Vector2 min = -_pivot * size;
            return (min, min + size);
        }
    }

    /// <summary>Anchors and pivots at one point of the parent, then offsets from there and takes a fixed size.</summary>
    public void PlaceAt(Vector2 anchor, Vector2 offset, Vector2 size)
    {
        _anchorMin = anchor;
        _anchorMax = anchor;
        _pivot = anchor;
        _anchoredPosition = offset;
        _sizeDelta = size;
        OnLayoutChanged();
    }

    /// <summary>Anchors, pivot and offsets that fill the parent completely.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _anchoredPosition = Vector2.Zero;
        _sizeDelta = Vector2.Zero;
        OnLayoutChanged();
    }

    /// <summary>Corners of the rectangle in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        (Vector2 min, Vector2 max) = Rect;
        Matrix4x4 world = LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(min.X, min.Y, 0f), world);
        corners[1] = Vector3.Transform(new Vector3(min.X, max.Y, 0f), world);
        corners[2] = Vector3.Transform(new Vector3(max.X, max.Y, 0f), world);
        corners[3] = Vector3.Transform(new Vector3(max.X, min.Y, 0f), world);
    }

    /// <summary>Whether a world point, flattened onto this rectangle's plane, lies inside it.</summary>
    public bool ContainsWorldPoint(Vector3 worldPoint)
    {
        Vector3 local = InverseTransformPoint(worldPoint);
        (Vector2 min, Vector2 max) = Rect;
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }

    internal override void CopyLocalStateFrom(Transform source)
    {
        base.CopyLocalStateFrom(source);
        if (source is RectTransform rect)
        {
            _anchorMin = rect._anchorMin;
            _anchorMax = rect._anchorMax;
            _pivot = rect._pivot;
            _anchoredPosition = rect._anchoredPosition;
            _sizeDelta = rect._sizeDelta;
            _localZ = rect._localZ;
            OnLayoutChanged();
        }
    }

    protected override Vector3 ComputeLocalPosition()
    {
        if (Parent is not RectTransform parent)
        {
            return new Vector3(_anchoredPosition, _localZ);
        }
        (Vector2 parentMin, Vector2 parentMax) = parent.Rect;
        Vector2 anchorReference = Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
        Vector2 origin = parentMin + (parentMax - parentMin) * anchorReference;
        return new Vector3(origin + _anchoredPosition, _localZ);
    }

    protected override void ApplyLocalPosition(Vector3 value)
    {
        Vector3 current = ComputeLocalPosition();
        _anchoredPosition += new Vector2(value.X - current.X, value.Y - current.Y);
        _localZ = value.Z;
        OnLayoutChanged();
    }

    protected override void OnParentChanged() => OnLayoutChanged();

    private Vector2 ParentSize => Parent is RectTransform parent ? parent.Size : Vector2.Zero;

    private void SetLayout(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }
        field = value;
        OnLayoutChanged();
    }

    /// <summary>Children are laid out against this rectangle, so their matrices go stale too.</summary>
    private void OnLayoutChanged()
    {
        MarkWorldDirty();
        // By index: a foreach over the read-only list boxes its enumerator on every layout change.
        for (int i = 0; i < ChildCount; i++)
        {
            if (GetChild(i) is RectTransform rect)
            {
                rect.OnLayoutChanged();
            }
        }
    }
}
