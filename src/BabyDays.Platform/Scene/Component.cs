/*
 * Forwards identity and lookup calls to the scene object set by Attach, so a component keeps only
 * that link and its destroyed flag.
 */
namespace BabyDays.Platform;

/// <summary>Anything attached to a scene object. Plain components have no lifecycle; see <see cref="Behaviour"/>.</summary>
public abstract class Component
{
    /// <summary>
    /// Null until Attach runs, despite its type; members that forward through it throw before then.
    /// </summary>
    public SceneObject SceneObject { get; private set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public Scene Scene => SceneObject.Scene;

    public string Name => SceneObject.Name;

    public bool IsDestroyed { get; internal set; }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    internal void Attach(SceneObject owner) => SceneObject = owner;

    /// <summary>
    /// The null-conditional access lets this work before Attach, with an empty name.
    /// </summary>
    public override string ToString() => $"{GetType().Name} on '{SceneObject?.Name}'";
}
