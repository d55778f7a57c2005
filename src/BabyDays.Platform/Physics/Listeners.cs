namespace BabyDays.Platform.Physics;

/// <summary>Finds the components of an object that take a physics callback.</summary>
internal static class Listeners
{
    /// <summary>Live components implementing <typeparamref name="T"/>; behaviours only while active and enabled.</summary>
    public static void Collect<T>(SceneObject sceneObject, List<T> results) where T : class
    {
        if (sceneObject.IsDestroyed || !sceneObject.ActiveInHierarchy)
        {
            return;
        }
        ListView<Component> components = sceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            if (component is T listener && !component.IsDestroyed && component is not Behaviour { Enabled: false })
            {
                results.Add(listener);
            }
        }
    }
}
