namespace BabyDays.Platform;

/// <summary>
/// The components of one type on active objects, in the order a walk of the tree finds them, walked
/// again only when objects or components came, went, moved or were turned on or off since the last
/// look: a draw pass asks every frame, and the tree changes only around events.
/// </summary>
public sealed class SceneQuery<T> where T : class
{
    private readonly List<T> _found = [];
    private Scene? _scene;
    private long _version;

    /// <summary>The current list; read it before the scene changes again, and do not change it.</summary>
    public IReadOnlyList<T> In(Scene scene)
    {
        if (!ReferenceEquals(scene, _scene) || scene.StructureVersion != _version)
        {
            _found.Clear();
            scene.FindObjectsOfType(_found);
            _scene = scene;
            _version = scene.StructureVersion;
        }
        return _found;
    }
}
