using BabyDays.Game.Content;
using BabyDays.Game.DevTools;
using BabyDays.Platform;
using VarnelSDKSlim;

namespace BabyDays;

/// <summary>The game itself, on the player's data folder.</summary>
internal static class GameScene
{
    public static void Build(Scene i_Scene, GameLaunch i_Launch)
    {
        GameSceneBuilder.Build(new GameContext(i_Scene, i_Launch.Prefs, i_Launch.Application, i_Launch.UrlOpener, i_Launch.Seed), i_Launch.Config);
        if (i_Launch.AutoplayPointer is { } pointer)
        {
            Autoplayer.AddTo(i_Scene, pointer);
        }
    }
}
