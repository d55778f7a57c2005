/*
 * Copies a subtree in two passes inside one scene load. CopyHierarchy walks the template
 * depth-first, making each object and a raw clone of its components, and records each source with
 * its copy in _copies. CopyComponents then passes the clones' fields through Remap and attaches
 * them. The second pass must come after the first, because a field may point at an object that the
 * walk reaches later. Each Clone call has its own instance, so the maps of two runs never mix.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace BabyDays.Platform;

/// <summary>
/// Copies a scene object and its subtree. Component fields are copied one by one; references to
/// objects, transforms or components inside the copied subtree are pointed at their copies, and
/// lists and arrays are copied rather than shared. Everything else (materials, meshes, outside
/// objects, delegates) stays shared, as a template's assets are.
/// </summary>
internal sealed class SceneCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();
    /// <summary>
    /// MemberwiseClone is protected, so it is reached by reflection. It runs no constructor and
    /// copies every field as it stands, references included.
    /// </summary>
    private static readonly MethodInfo CloneMethod = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>
    /// Keyed by identity, so a component type that overrides Equals cannot be taken for another.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Kept in walk order, so copies attach in the same order as their sources.
    /// </summary>
    private readonly List<(Component Source, Component Copy)> _componentPairs = [];

    public static SceneObject Clone(Scene scene, SceneObject template, Transform? parent)
    {
        if (template.IsDestroyed)
        {
            throw new InvalidOperationException($"cannot copy destroyed '{template.Name}'");
        }
        var cloner = new SceneCloner();
        // The load stays open until the fields are remapped; otherwise a copy could wake while it
        // still points into the template.
        scene.BeginLoad();
        SceneObject copy = cloner.CopyHierarchy(scene, template, parent);
        cloner.CopyComponents();
        scene.EndLoad();
        return copy;
    }

    private SceneObject CopyHierarchy(Scene scene, SceneObject source, Transform? parent)
    {
        SceneObject copy = source.Transform is RectTransform ? scene.CreateUIObject(source.Name, parent) : scene.CreateObject(source.Name, parent);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.Transform.CopyLocalStateFrom(source.Transform);
        // Takes the object's own flag, not the hierarchy's: a template hidden only by its parent
        // gives a copy that is active under an active parent.
        copy.SetActive(source.ActiveSelf);
        _copies[source] = copy;
        _copies[source.Transform] = copy.Transform;
        foreach (Component component in source.Components)
        {
            // The new object already made its own transform, so only its local state is copied
            // above.
            if (component is not Transform && !component.IsDestroyed)
            {
                // Fields are remapped in a second pass, once every copy in the subtree exists.
                var componentCopy = (Component)CloneMethod.Invoke(component, null)!;
                _copies[component] = componentCopy;
                _componentPairs.Add((component, componentCopy));
            }
        }
        foreach (Transform child in source.Transform.Children)
        {
            CopyHierarchy(scene, child.SceneObject, copy.Transform);
        }
        return copy;
    }

    private void CopyComponents()
    {
        foreach ((Component source, Component copy) in _componentPairs)
        {
            foreach (FieldInfo field in FieldsOf(source.GetType()))
            {
                field.SetValue(copy, Remap(field.GetValue(source)));
            }
            // FieldsOf stops short of Component, and the raw clone carries its source's lifecycle
            // state, so both are reset before AttachCopy hands the copy to the lifecycle.
            copy.IsDestroyed = false;
            if (copy is Behaviour behaviour)
            {
                behaviour.ResetLifecycleState();
            }
            ((SceneObject)_copies[source.SceneObject]).AttachCopy(copy);
        }
    }

    private object? Remap(object? value)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or Component:
                // A reference that leads out of the subtree has no entry and is kept as it is.
                return _copies.TryGetValue(value, out object? copy) ? copy : value;
            // The clone is shallow, so each element is remapped in turn; arrays of value types
            // need only the clone.
            case Array array when !array.GetType().GetElementType()!.IsValueType:
                var arrayCopy = (Array)array.Clone();
                for (int i = 0; i < arrayCopy.Length; i++)
                {
                    arrayCopy.SetValue(Remap(arrayCopy.GetValue(i)), i);
                }
                return arrayCopy;
            case Array valueArray:
                return valueArray.Clone();
            // Matches List<T> exactly. Subclasses of it, dictionaries and other collections fall
            // through to the default and stay shared.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(value.GetType().GetGenericArguments()), list.Count)!;
                foreach (object? item in list)
                {
                    listCopy.Add(Remap(item));
                }
                return listCopy;
            default:
                return value;
        }
    }

    // A field the trimmer removed is one no code reads or writes, so there is nothing to copy into it.
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "only fields that code uses need copying, and those are kept")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "only fields that code uses need copying, and those are kept")]
    private static FieldInfo[] FieldsOf(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // GetFields leaves out the private fields of base classes, so each level is asked for its
        // own.
        for (Type? current = t; current is not null && current != typeof(Component); current = current.BaseType)
        {
            foreach (FieldInfo field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Primitives and enums were already copied by MemberwiseClone and hold no
                // reference to remap.
                if (!field.IsLiteral && !field.FieldType.IsPrimitive && !field.FieldType.IsEnum)
                {
                    fields.Add(field);
                }
            }
        }
        return fields.ToArray();
    });
}
