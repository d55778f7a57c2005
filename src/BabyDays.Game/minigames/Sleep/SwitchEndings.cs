using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>
/// Tween endings that switch an object on or off: one made for each object and switch the first
/// time it is asked for and kept, so panels and pictures used again every play end their fades
/// without making a closure each time.
/// </summary>
public sealed class SwitchEndings
{
    // One table per switch, keyed by the object alone: a look-up by (object, switch) pair made
    // garbage in the optimised build.
    private readonly Dictionary<SceneObject, Action> m_SwitchOns = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SceneObject, Action> m_SwitchOffs = new(ReferenceEqualityComparer.Instance);

    public Action For(SceneObject i_Object, bool i_IsActive)
    {
        Dictionary<SceneObject, Action> endings = i_IsActive ? m_SwitchOns : m_SwitchOffs;
        if (!endings.TryGetValue(i_Object, out Action? ending))
        {
            ending = switching(i_Object, i_IsActive);
            endings.Add(i_Object, ending);
        }
        return ending;
    }

    // Apart from the look-up: a lambda there would make its captured pair on every call, found or not.
    private static Action switching(SceneObject i_Object, bool i_IsActive) => () => i_Object.SetActive(i_IsActive);
}
