/*
 * Stores a local pose and derives the world pose from the parent chain. Setters for world values
 * convert them to local ones, and each local change calls MarkWorldDirty so that
 * LocalToWorldMatrix is rebuilt at the next read. Reading a matrix cleans the ancestors first, so
 * a clean transform never sits under a dirty one. SetParent keeps Parent, the child lists and the
 * scene's root list in step, then settles the pose and the active state.
 */
using System.Numerics;

namespace BabyDays.Platform;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. World matrices are
/// cached and recomputed only after something up the chain changed.
/// Conventions: right-handed, +Y up, <see cref="Forward"/> is -Z, row vectors (local * parent).
/// </summary>
public class Transform : Component
{
    /// <summary>
    /// Order here is sibling order. It must change together with the child's Parent, or walks up
    /// and down the tree disagree.
    /// </summary>
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    /// <summary>
    /// While this is set, it is set on all descendants too; MarkWorldDirty relies on that to stop
    /// early.
    /// </summary>
    private bool _worldDirty = true;

    public Transform? Parent { get; private set; }

    public ListView<Transform> Children => new(_children);

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>Room for this many children, for a parent whose children come and go: the first to arrive then makes nothing.</summary>
    public void EnsureChildCapacity(int count) => _children.EnsureCapacity(count);

    /// <summary>
    /// Goes through two virtual methods, so a subclass can derive the position from other state.
    /// </summary>
    public Vector3 LocalPosition
    {
        get => ComputeLocalPosition();
        set
        {
            ApplyLocalPosition(value);
            MarkWorldDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // Normalised because the rotation matrix and the direction vectors assume a unit
            // quaternion.
            _localRotation = Quaternion.Normalize(value);
            MarkWorldDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkWorldDirty();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (X pitch, Y yaw, Z roll; applied Z, X, Y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Platform.EulerAngles.FromQuaternion(_localRotation);
        set => LocalRotation = Platform.EulerAngles.ToQuaternion(value);
    }

    /// <summary>
    /// With row vectors the leftmost matrix applies first: scale, then rotation, then translation.
    /// It reads LocalPosition rather than the field, so a subclass's computed position counts.
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                // Asking the parent may rebuild the whole chain above. With a parent at x = 10 and
                // a local x of 1, the result lies at x = 11.
                _localToWorld = Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorldMatrix;
                _worldDirty = false;
            }
            return _localToWorld;
        }
    }

    /// <summary>
    /// A matrix with a zero scale on some axis has no inverse; identity is returned then, and
    /// InverseTransformPoint gives its input back.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        // Undoes the parent's full matrix: under a parent at x = 10 with scale 2, a world x of 14
        // is stored as a local x of 2.
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        // The right-hand factor applies first, so the local turn comes before the parent's. This
        // climbs the chain at every read, as only the matrix is cached.
        get => Parent is null ? _localRotation : Parent.Rotation * _localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Platform.EulerAngles.FromQuaternion(Rotation);
        set => Rotation = Platform.EulerAngles.ToQuaternion(value);
    }

    /// <summary>World scale, ignoring skew from rotated non-uniform parents.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Forward => Vector3.Transform(-Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocalMatrix);

    /// <summary>
    /// Uses rotation alone, so neither position nor scale affects the result and its length is
    /// kept.
    /// </summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Rotation = rotation;
        Position = position;
    }

    /// <summary>Turns so that <see cref="Forward"/> points at <paramref name="worldTarget"/>.</summary>
    public void LookAt(Vector3 worldTarget, Vector3? worldUp = null)
    {
        Vector3 direction = worldTarget - Position;
        // This is a squared length, so targets nearer than about 1e-6 units give no usable
        // direction and the rotation is left as it was.
        if (direction.LengthSquared() < 1e-12f)
        {
            return;
        }
        Rotation = LookRotation(direction, worldUp ?? Vector3.UnitY);
    }

    /// <summary>A rotation whose forward (-Z) is <paramref name="direction"/>.</summary>
    public static Quaternion LookRotation(Vector3 direction, Vector3 up)
    {
        Vector3 back = Vector3.Normalize(-direction);
        Vector3 right = Vector3.Cross(up, back);
        // An up vector parallel to the direction gives a zero cross product. Looking straight down
        // with +Y up, the fallback yields right = -X and true up = +Z.
        if (right.LengthSquared() < 1e-12f)
        {
            right = Vector3.Cross(Vector3.UnitZ, back);
        }
        right = Vector3.Normalize(right);
        // The given up need not be perpendicular to the direction; this one is, which makes the
        // basis a pure rotation.
        Vector3 trueUp = Vector3.Cross(back, right);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            trueUp.X, trueUp.Y, trueUp.Z, 0f,
            back.X, back.Y, back.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null = scene root). With
    /// <paramref name="worldPositionStays"/> the world pose is kept; otherwise the local values are.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        // Setting the same parent again does nothing, so the place among the siblings is kept.
        if (parent == Parent)
        {
            return;
        }
        // Starts at the new parent itself, so parenting to oneself throws too. It runs before any
        // change, leaving the tree intact on failure.
        for (Transform? ancestor = parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor == this)
            {
                throw new InvalidOperationException($"'{SceneObject.Name}' cannot be parented under its own descendant '{parent!.SceneObject.Name}'");
            }
        }
        // The world pose has to be read while the old parent is still linked, since all three
        // values go through it.
        Vector3 worldPosition = Position;
        Quaternion worldRotation = Rotation;
        Vector3 worldScale = LossyScale;

        bool wasActive = SceneObject.ActiveInHierarchy;
        Parent?._children.Remove(this);
        // The scene's root list changes only when the old or the new parent is null.
        SceneObject.Scene.OnReparent(SceneObject, Parent, parent);
        Parent = parent;
        parent?._children.Add(this);
        if (worldPositionStays)
        {
            Vector3 parentScale = parent?.LossyScale ?? Vector3.One;
            // A world scale of 2 under a parent of scale 4 becomes 0.5. The field is written
            // directly, because the two setters below mark the matrix dirty.
            _localScale = SafeDivide(worldScale, parentScale);
            Rotation = worldRotation;
            Position = worldPosition;
        }
        OnParentChanged();
        // Needed even when the local values are kept, since the same local pose now gives another
        // world matrix.
        MarkWorldDirty();
        // Comes last, so that enable or disable hooks see the new parent and the final pose.
        SceneObject.OnHierarchyActivationMayHaveChanged(wasActive);
    }

    public void SetSiblingIndex(int index)
    {
        // Roots have no parent list; the scene holds their order.
        if (Parent is null)
        {
            SceneObject.Scene.SetRootSiblingIndex(SceneObject, index);
            return;
        }
        SceneObject.Scene.NoteStructureChanged();
        Parent._children.Remove(this);
        // The clamp uses the count after removal, so int.MaxValue means the end. With A, B, C,
        // moving A to 1 gives B, A, C.
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    public int GetSiblingIndex() => Parent is null ? SceneObject.Scene.GetRootSiblingIndex(SceneObject) : Parent._children.IndexOf(this);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>The direct child with this exact name, or null.</summary>
    public Transform? Find(string name)
    {
        foreach (Transform child in _children)
        {
            if (child.SceneObject.Name == name)
            {
                return child;
            }
        }
        return null;
    }

    /// <summary>Depth-first search of all descendants (active or not) for this exact name.</summary>
    public Transform? FindDeepChild(string name)
    {
        // A match deep under the first child wins over a direct second child, because each subtree
        // is finished before the next sibling.
        foreach (Transform child in _children)
        {
            if (child.SceneObject.Name == name)
            {
                return child;
            }
            Transform? found = child.FindDeepChild(name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public bool IsChildOf(Transform ancestor)
    {
        // A transform counts as a child of itself here.
        for (Transform? current = this; current is not null; current = current.Parent)
        {
            if (current == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Takes another transform's local pose (and layout, for UI), for copies of templates.</summary>
    internal virtual void CopyLocalStateFrom(Transform source)
    {
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        MarkWorldDirty();
    }

    protected virtual Vector3 ComputeLocalPosition() => _localPosition;

    /// <summary>
    /// Only stores the value; the LocalPosition setter marks the matrix dirty afterwards.
    /// </summary>
    protected virtual void ApplyLocalPosition(Vector3 value) => _localPosition = value;

    protected virtual void OnParentChanged()
    {
    }

    /// <summary>Flags this transform and everything below it for a world-matrix rebuild.</summary>
    protected internal void MarkWorldDirty()
    {
        // Everything below is already dirty in this case, so repeated moves between two reads
        // don't walk the subtree again.
        if (_worldDirty)
        {
            return;
        }
        _worldDirty = true;
        foreach (Transform child in _children)
        {
            child.MarkWorldDirty();
        }
    }

    internal void DetachChildForDestroy(Transform child)
    {
        SceneObject.Scene.NoteStructureChanged();
        // Only the list entry goes; the child's own Parent is left as it was.
        _children.Remove(child);
    }

    /// <summary>
    /// An axis where the divisor is zero gives 0 instead of infinity or NaN, which would spread
    /// into the matrices.
    /// </summary>
    private static Vector3 SafeDivide(Vector3 a, Vector3 b) =>
        new(b.X == 0f ? 0f : a.X / b.X, b.Y == 0f ? 0f : a.Y / b.Y, b.Z == 0f ? 0f : a.Z / b.Z);
}
