using BabyDays.Platform;
using VarnelSDKSlim;

namespace BabyDays.Game;

/// <summary>
/// Builds the game's scene: every manager and authored object, named as the game looks them up.
/// Everything is created in one load batch, so the managers wake in execution order.
/// </summary>
public static class GameSceneBuilder
{
    public static void Build(GameContext i_Context)
    {
        GameContext.Set(i_Context);
        InstallDefaultGameConfigWhenNoLoader();
        i_Context.Scene.Load(scene => AddManagers(scene));
    }

    private static void AddManagers(Scene i_Scene)
    {
        SceneObject managers = i_Scene.CreateObject("Managers");
        AddManager<StorageManager>(managers);
        AddManager<PoolManager>(managers);
        AddManager<GameManager>(managers);
        managers.AddComponent<Managers>();
        AddManager<ShortcutsManager>(managers);
    }

    /// <summary>Each manager on its own object, named after it, under the managers' root.</summary>
    private static T AddManager<T>(SceneObject i_Root) where T : Component, new() =>
        i_Root.Scene.CreateObject(typeof(T).Name, i_Root.Transform).AddComponent<T>();

    /// <summary>Until the configuration is read from its file, a run starts from the data model's defaults.</summary>
    private static void InstallDefaultGameConfigWhenNoLoader()
    {
        if (GameConfig.Loader is null)
        {
            GameConfig.SetInstance(new GameConfig());
        }
    }
}
