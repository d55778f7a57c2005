using BabyDays.Platform;

namespace BabyDays.Game;

/// <summary>A list of scene objects that authored dictionaries can hold as a value.</summary>
public class SceneObjectList
{
    public List<SceneObject> List;

    public SceneObjectList()
        : this([])
    {
    }

    public SceneObjectList(List<SceneObject> i_List)
    {
        List = i_List;
    }
}
