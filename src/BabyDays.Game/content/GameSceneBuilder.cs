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
        GameConfigLoader.InstallForRun();
        i_Context.Scene.Load(scene => AddManagers(scene));
    }

    private static void AddManagers(Scene i_Scene)
    {
    }
}
