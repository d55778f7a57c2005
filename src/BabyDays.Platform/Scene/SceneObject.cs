/*
 * Keeps one node's components and active state, while the links to parent and children live in its
 * Transform. Every added component goes through Attach, which gives it an owner before the scene's
 * lifecycle hears of it. ActiveInHierarchy is a cached result of ActiveSelf and the parent's
 * state, so a switch or a new parent must go through OnHierarchyActivationMayHaveChanged. Changes
 * to components or to the active flag also raise the scene's structure version, on which cached
 * queries depend.
 */
using System.Diagnostics.CodeAnalysis;

namespace BabyDays.Platform;

/// <summary>A named node of the scene: a transform, components, a tag, a layer and an active flag.</summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    /// <summary>Objects on this layer are never hit by pointer ray casts.</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>
    /// The transform comes first, followed by the others in the order they were added; lookups
    /// return the first match in this order.
    /// </summary>
    private readonly List<Component> _components = [];
    private int _layer;

    internal SceneObject(Scene scene, string name, bool isUi)
    {
        Scene = scene;
        Name = name;
        Transform = isUi ? new RectTransform() : new Transform();
        Transform.Attach(this);
        // Added directly rather than through Attach, since the scene notes the structure change
        // itself when it creates an object.
        _components.Add(Transform);
    }

    public Scene Scene { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    public int Layer
    {
        get => _layer;
        // Accepts 0 to 31; 32 or -1 throws and leaves the old layer in place.
        set => _layer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "layer must be 0..31");
    }

    public Transform Transform { get; }

    /// <summary>The UI transform, for objects created as UI.</summary>
    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"'{Name}' is not a UI object");

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>
    /// True only while this object and all its ancestors have ActiveSelf set.
    /// </summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    public bool IsDestroyed { get; internal set; }

    public ListView<Component> Components => new(_components);

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (ActiveSelf == value || IsDestroyed)
        {
            return;
        }
        // Read before the flag changes, so that the call below can tell whether the effective
        // state flipped. Under an inactive parent it is false before and after, and no hooks run.
        bool wasActive = ActiveInHierarchy;
        ActiveSelf = value;
        Scene.NoteStructureChanged();
        OnHierarchyActivationMayHaveChanged(wasActive);
    }

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type type)
    {
        // Transforms are refused because the constructor makes the object's only one, and abstract
        // types cannot be created.
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || typeof(Transform).IsAssignableFrom(type))
        {
            throw new ArgumentException($"{type.Name} is not a component type that can be added", nameof(type));
        }
        return Attach((Component)Activator.CreateInstance(type)!);
    }

    public T? GetComponent<T>() where T : class
    {
        // T may be an interface or a base class. Destroyed components can still be in the list, so
        // they are skipped.
        foreach (Component component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // When this returns false the out value is null, although its type does not say so.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        // Appends without clearing, which lets GetComponentsInChildren gather a whole subtree into
        // one list.
        foreach (Component component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Tested at each level of the recursion, so an inactive child hides its whole branch.
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        T? own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        // Index loops: the per-frame queries of the renderer and event system must not allocate enumerators.
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            T? found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Depth-first: this object's components, then each child's subtree in sibling order.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        GetComponents(results);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and ignores the active state on the way up.
        for (Transform? current = Transform; current is not null; current = current.Parent)
        {
            T? found = current.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public override string ToString() => $"SceneObject '{Name}'";

    internal void RemoveComponent(Component component)
    {
        Scene.NoteStructureChanged();
        _components.Remove(component);
    }

    /// <summary>Re-derives active-in-hierarchy down the tree and runs enable or disable hooks where it flipped.</summary>
    internal void OnHierarchyActivationMayHaveChanged(bool wasActive)
    {
        // A root counts as having an active parent. Moving an active object under an inactive
        // parent gives true && false, so it flips to inactive although ActiveSelf stays true.
        bool isActive = ActiveSelf && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);
        if (isActive == wasActive)
        {
            return;
        }
        Scene.Lifecycle.OnActivationChanged(this, isActive);
    }

    /// <summary>Sets the cached flag on this subtree, collecting the behaviours whose state flipped.</summary>
    internal void PropagateActiveInHierarchy(bool isActive, List<Behaviour> flipped)
    {
        // Set before the children are visited, and without running any hook; the caller gets the
        // behaviours in the list, parents ahead of children.
        ActiveInHierarchy = isActive;
        foreach (Component component in _components)
        {
            if (component is Behaviour behaviour && !behaviour.IsDestroyed)
            {
                flipped.Add(behaviour);
            }
        }
        foreach (Transform child in Transform.Children)
        {
            // A child switched off by itself was inactive before and stays so, and with it
            // everything below, so the branch is left alone.
            if (child.SceneObject.ActiveSelf)
            {
                child.SceneObject.PropagateActiveInHierarchy(isActive, flipped);
            }
        }
    }

    /// <summary>
    /// Sets the flag on this object alone, without touching children or running hooks.
    /// </summary>
    internal void InitialiseActiveInHierarchy() =>
        ActiveInHierarchy = ActiveSelf && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    /// <summary>
    /// Lets the cloner attach a component that is already built, by the same path as a new one.
    /// </summary>
    internal void AttachCopy(Component component) => Attach(component);

    private Component Attach(Component component)
    {
        // Checked first, so a refused component is neither given an owner nor listed.
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"cannot add {component.GetType().Name} to destroyed '{Name}'");
        }
        component.Attach(this);
        Scene.NoteStructureChanged();
        _components.Add(component);
        if (component is Behaviour behaviour)
        {
            // Comes last, when the component has its owner and can be found by GetComponent.
            Scene.Lifecycle.OnBehaviourAdded(behaviour);
        }
        return component;
    }
}
