using System.Numerics;
using BabyDays.Game;
using BabyDays.Game.Content;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Game.UI;
using VarnelSDKSlim;

namespace BabyDays.Benchmarks;

/// <summary>A fixed point of a real day whose frame the game-frame comparison draws.</summary>
internal sealed record GameMoment(string Name, Func<GameRunner> Start)
{
    // The size of the benchmark window, so the scene's screen and the window's pixels agree.
    private const int ScreenWidth = FrameDrawScene.Width;
    private const int ScreenHeight = FrameDrawScene.Height;

    // A minigame's stage reached and settled: its screen faded in, then a second of it shown.
    private const double MidPlaySeconds = 1;

    // Enough coins in the air for the level-complete screen to look as it does after a good day.
    private const int FlyingCoins = 30;

    /// <summary>The welcome screen over the room, each minigame mid-play, the level-complete screen with coins flying.</summary>
    public static IReadOnlyList<GameMoment> All { get; } =
    [
        new("welcome", Welcome),
        .. MiniGameCatalog.Modules.Select(module => new GameMoment(module.MiniGame.ToString(), () => MidPlay(module.MiniGame))),
        new("level complete", LevelComplete),
    ];

    private static GameRunner Open()
    {
        // A player's build: no developer button on the screen, and the game's log silent.
        GameRunner game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Config = GameConfigFile.LoadPackaged(), ScreenWidth = ScreenWidth, ScreenHeight = ScreenHeight, IsDevelopmentBuild = false });
        // The desktop's own haptics, not the runner's recorder, whose list grows as it records.
        HapticManager.Device = new ScreenNudgeHapticsDevice();
        return game;
    }

    private static GameRunner Welcome()
    {
        GameRunner game = Open();
        game.StepSeconds(1);
        return game;
    }

    /// <summary>The day plays every minigame in order.</summary>
    private static GameRunner MidPlay(eMiniGames miniGame)
    {
        GameRunner game = Open();
        game.Step();
        LevelManager level = LevelManager.Instance;
        level.m_IsAllGames = true;
        GameManager.Instance.ResetGame();
        game.StepSeconds(1);
        game.Tap(Screen_Welcome.TapToStartName);
        MiniGameBench.SkipTo(game, miniGame);
        game.StepSeconds(MidPlaySeconds);
        return game;
    }

    private static GameRunner LevelComplete()
    {
        GameRunner game = Open();
        game.StepSeconds(1);
        MenuManagerBase.Instance.GetMenuScreen<Screen_LevelCompleted>()!.DayResult = new DayResult(MiniGameCount: 3, GainedComfort: 2f, CameraBlendSeconds: 0.5f);
        MenuManagerBase.Instance.OpenMenuScreen(nameof(Screen_LevelCompleted));
        game.StepSeconds(1);
        CollectableManager.Instance.SendCollectables(eCollectableType.Coin, FlyingCoins, eCollectableSendAnimType.Default, new Vector3(ScreenWidth, ScreenHeight * 0.3f, 0f), true);
        // Past the launches, the coins spread on their way to the counter.
        game.StepSeconds(0.4);
        return game;
    }
}
