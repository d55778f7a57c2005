using BabyDays.Platform;
using BabyDays.Platform.Physics;

namespace VarnelSDKSlim;

/// <summary>
/// Watches its trigger volume for objects carrying one of <see cref="TagsToCheck"/> and reports
/// when the volume becomes occupied and when it is left. Any matching object leaving empties it;
/// one still inside fills it again on its next physics step.
/// </summary>
public class TriggerCheckBase : Behaviour, ITriggerListener
{
    // Indexed by value, so comparing a tag builds no strings in the physics step.
    private static readonly string[] s_TagNames = Enum.GetNames<eTags>();

    public eTags[] TagsToCheck = [];
    public bool IsActive;
    public Action? OnIsActive;
    public Action? OnIsNotActive;
    public readonly List<SceneObject> ObjectsInsideTrigger = [];

    public void Reset()
    {
        IsActive = false;
        ObjectsInsideTrigger.Clear();
    }

    public void OnTriggerEnter(Collider i_Other) => occupy(i_Other);

    public void OnTriggerStay(Collider i_Other) => occupy(i_Other);

    public void OnTriggerExit(Collider i_Other)
    {
        if (!IsActive || !CheckTag(i_Other.SceneObject.Tag))
        {
            return;
        }
        IsActive = false;
        ObjectsInsideTrigger.Remove(i_Other.SceneObject);
        OnIsNotActive.InvokeSafe();
    }

    private void occupy(Collider i_Other)
    {
        if (IsActive || !CheckTag(i_Other.SceneObject.Tag))
        {
            return;
        }
        IsActive = true;
        if (!ObjectsInsideTrigger.Contains(i_Other.SceneObject))
        {
            ObjectsInsideTrigger.Add(i_Other.SceneObject);
        }
        OnIsActive.InvokeSafe();
    }

    private bool CheckTag(string i_Tag)
    {
        for (int i = 0; i < TagsToCheck.Length; i++)
        {
            if (i_Tag == s_TagNames[(int)TagsToCheck[i]])
            {
                return true;
            }
        }
        return false;
    }
}
