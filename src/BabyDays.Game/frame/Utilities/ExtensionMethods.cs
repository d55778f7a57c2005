using BabyDays.Platform;

namespace VarnelSDKSlim;

/// <summary>The SDK's object and event helpers.</summary>
public static class ExtensionMethods
{
    /// <summary>
    /// Depth-first search by exact name: a direct child (or "a/b" child path) of that name wins over
    /// anything deeper; otherwise each child's subtree in order. The first match's T, or null.
    /// </summary>
    public static T? FindDeepChild<T>(this Transform i_Parent, string i_Name) where T : class
    {
        Transform? match = FindChildPath(i_Parent, i_Name);
        if (match is not null)
        {
            return match.SceneObject.GetComponent<T>();
        }
        foreach (Transform child in i_Parent.Children)
        {
            match = child.FindDeepChild<Transform>(i_Name);
            if (match is not null)
            {
                return match.SceneObject.GetComponent<T>();
            }
        }
        return null;
    }

    public static void InvokeSafe(this Action? i_Action) => i_Action?.Invoke();

    public static void InvokeSafe<T>(this Action<T>? i_Action, T i_Argument) => i_Action?.Invoke(i_Argument);

    public static void InvokeSafe<T1, T2>(this Action<T1, T2>? i_Action, T1 i_First, T2 i_Second) => i_Action?.Invoke(i_First, i_Second);

    public static void SetLocalX(this Transform i_Transform, float i_X) => i_Transform.LocalPosition = i_Transform.LocalPosition with { X = i_X };

    public static void SetLocalY(this Transform i_Transform, float i_Y) => i_Transform.LocalPosition = i_Transform.LocalPosition with { Y = i_Y };

    public static void SetLocalScaleY(this Transform i_Transform, float i_Y) => i_Transform.LocalScale = i_Transform.LocalScale with { Y = i_Y };

    /// <summary>The value under the key, or the default when there is none.</summary>
    public static TValue? GetItem<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> i_Table, TKey i_Key) =>
        i_Table.TryGetValue(i_Key, out TValue? value) ? value : default;

    public static bool Contains<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> i_Table, TKey i_Key) => i_Table.ContainsKey(i_Key);

    public static void ForEach2<T>(this IEnumerable<T> i_Items, Action<T> i_Action)
    {
        foreach (T item in i_Items)
        {
            i_Action(item);
        }
    }

    /// <summary>The first component whose scene object has this exact name, or null.</summary>
    public static T? FindObject<T>(this IEnumerable<T> i_Items, string i_Name) where T : Component =>
        i_Items.FirstOrDefault(item => item.SceneObject.Name == i_Name);

    private static Transform? FindChildPath(Transform i_Parent, string i_Path)
    {
        Transform? current = i_Parent;
        foreach (string step in i_Path.Split('/'))
        {
            current = current.Find(step);
            if (current is null)
            {
                return null;
            }
        }
        return current;
    }
}
