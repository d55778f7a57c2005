using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Render.Tests.Support;

/// <summary>Frames of the running game, kept as PNGs beside the tests, and where its UI parts land on them.</summary>
internal static class GameShots
{
    /// <summary>The phone-sized screen the game frames are taken at.</summary>
    public const int Width = 540;
    public const int Height = 960;

    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "screens");

    /// <summary>The game on a <see cref="Width"/> by <see cref="Height"/> screen, with the seed every frame test uses.</summary>
    public static GameRunner StartGame() => GameRunner.Start(new GameRunnerOptions { Seed = 7, ScreenWidth = Width, ScreenHeight = Height });

    /// <summary>
    /// The game taken to one minigame of a day, its screen fully up; the minigames before it end as
    /// their next-stage buttons would, once their screens are up, or a fade-in would outlast its fade-out.
    /// </summary>
    public static void PlayTo(GameRunner game, int level, eMiniGames miniGame)
    {
        game.Step();
        StorageManager.Instance.CurrentLevel = level;
        GameManager.Instance.ResetGame();
        game.StepSeconds(1);
        game.Tap(Screen_Welcome.TapToStartName);
        LevelManager levels = LevelManager.Instance;
        // Each one once: its screen stays up through the stage delay, and a second call would end the next minigame too.
        var ended = new HashSet<eMiniGames>();
        for (int frame = 0; ; frame++)
        {
            Assert.True(frame < 60 * 30, $"{miniGame} never started");
            MinigameScreenBase screen = game.Find<MinigameHUDs>().Screen(levels.ActiveMiniGame);
            if (screen.SceneObject.ActiveSelf && screen.m_Base.Alpha == 1f)
            {
                if (levels.ActiveMiniGame == miniGame)
                {
                    return;
                }
                if (ended.Add(levels.ActiveMiniGame))
                {
                    levels.NextStage(false);
                }
            }
            game.Step();
        }
    }

    /// <summary>Where the main camera shows a world point, in screen pixels.</summary>
    public static Vector2 ScreenOf(Camera camera, Vector3 world)
    {
        Vector3 screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    public static Pixels Shoot(RenderThread render, GameRunner game, string name)
    {
        Directory.CreateDirectory(Folder);
        string path = Path.Combine(Folder, name + ".png");
        return render.Run(() => Offscreen.Render(render.Drawer, game.Scene, path));
    }

    /// <summary>The screen box of the named, active UI object, shrunk by <paramref name="inset"/> on every side.</summary>
    public static (Vector2 Min, Vector2 Max) BoxOf(GameRunner game, string name, float inset = 0f) =>
        BoxOf(game.Scene.Find(name) ?? throw new InvalidOperationException($"no active object named '{name}'"), inset);

    /// <summary>The screen box of a part below <paramref name="root"/>, for names used more than once in the scene.</summary>
    public static (Vector2 Min, Vector2 Max) BoxOf(SceneObject root, string name, float inset = 0f) =>
        BoxOf(root.Transform.FindDeepChild(name)?.SceneObject ?? throw new InvalidOperationException($"no '{name}' below '{root.Name}'"), inset);

    public static (Vector2 Min, Vector2 Max) BoxOf(SceneObject target, float inset = 0f)
    {
        Canvas canvas = target.GetComponentInParent<Canvas>()!;
        Span<Vector3> corners = stackalloc Vector3[4];
        target.RectTransform.GetWorldCorners(corners);
        Vector2 a = canvas.CanvasToScreenPoint(new Vector2(corners[0].X, corners[0].Y));
        Vector2 b = canvas.CanvasToScreenPoint(new Vector2(corners[2].X, corners[2].Y));
        // A turned part's corners swap places.
        return (Vector2.Min(a, b) + new Vector2(inset), Vector2.Max(a, b) - new Vector2(inset));
    }

    /// <summary>A part of a box in fractions of it: (0, 0, 1, 1) is the whole box.</summary>
    public static (Vector2 Min, Vector2 Max) Slice((Vector2 Min, Vector2 Max) box, float left, float bottom, float right, float top)
    {
        Vector2 size = box.Max - box.Min;
        return (box.Min + size * new Vector2(left, bottom), box.Min + size * new Vector2(right, top));
    }
}
