using BabyDays.Game.Content;
using BabyDays.Game.DevTools;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using VarnelSDKSlim;

namespace BabyDays;

/// <summary>The game itself, on the player's data folder.</summary>
internal static class GameScene
{
    public static void Build(Scene i_Scene, GameLaunch i_Launch)
    {
        var context = new GameContext(i_Scene, i_Launch.Prefs, i_Launch.Application, i_Launch.UrlOpener, i_Launch.Seed);
        GameSceneBuilder.Build(context, i_Launch.Application.IsDevelopmentBuild ? WithDeveloperTools(i_Launch.Config) : i_Launch.Config);
        if (i_Launch.AutoplayPointer is { } pointer)
        {
            Autoplayer.AddTo(i_Scene, pointer);
        }
    }

    /// <summary>A developer who asks for the tools sees them at once: the overlay and the game-loop row start switched on.</summary>
    private static GameConfig WithDeveloperTools(GameConfig i_Config)
    {
        i_Config.Debug.m_ShowFPSCounter = true;
        i_Config.Debug.m_ShowGameLoopButtons = true;
        return i_Config;
    }
}
