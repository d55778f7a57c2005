using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>
/// Tween endings that switch an object on or off: one made for each object and switch the first
/// time it is asked for and kept, so panels and pictures used again every play end their fades
/// without making a closure each time.
/// </summary>
public sealed class SwitchEndings
{
    private readonly Dictionary<(SceneObject Object, bool IsActive), Action> m_Endings = [];

    public Action For(SceneObject i_Object, bool i_IsActive)
    {
        if (!m_Endings.TryGetValue((i_Object, i_IsActive), out Action? ending))
        {
            ending = switching(i_Object, i_IsActive);
            m_Endings.Add((i_Object, i_IsActive), ending);
        }
        return ending;
    }

    // Apart from the look-up: a lambda there would make its captured pair on every call, found or not.
    private static Action switching(SceneObject i_Object, bool i_IsActive) => () => i_Object.SetActive(i_IsActive);
}
