using BabyDays.Platform;

namespace VarnelSDKSlim;

/// <summary>
/// The scene the game is running in. Singleton lookups search it; the game's bootstrap sets it
/// when it builds a scene and clears it when that scene is torn down.
/// </summary>
public static class ActiveScene
{
    private static Scene? s_Current;

    public static Scene Current => s_Current ?? throw new InvalidOperationException("no game scene is running: the bootstrap sets ActiveScene before building managers");

    public static bool IsSet => s_Current is not null;

    public static void Set(Scene i_Scene) => s_Current = i_Scene;

    public static void Clear(Scene i_Scene)
    {
        if (s_Current == i_Scene)
        {
            s_Current = null;
        }
    }
}
