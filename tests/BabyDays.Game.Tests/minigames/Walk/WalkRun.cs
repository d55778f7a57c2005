using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.Physics;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Minigames.Walk;

/// <summary>A game taken straight to the walk of day 2, with the finger and the pieces a test looks at.</summary>
internal sealed class WalkRun : IDisposable
{
    public const int FrameLimit = 60 * 60;

    private WalkRun(GameRunner i_Game)
    {
        Game = i_Game;
        Walk = i_Game.Find<WalkGame>();
        Player = Walk.m_Player;
        Trigger = i_Game.Find<StrollerTrigger>();
        Hud = i_Game.Find<WalkGameHUD>();
    }

    public GameRunner Game { get; }

    public WalkGame Walk { get; }

    public PlayerWalkController Player { get; }

    public StrollerTrigger Trigger { get; }

    public WalkGameHUD Hud { get; }

    public static WalkGameVariables Config => GameConfig.Instance.MiniGames.TakeWalkGame;

    /// <summary>The stroller's sideways place on the path.</summary>
    public float StrollerX => Player.m_Model.Transform.Position.X - PlayAreas.For(eMiniGames.Walk).Anchor.X;

    /// <summary>How far the stroller has come along the path.</summary>
    public float Distance => PlayAreas.For(eMiniGames.Walk).Anchor.Z - Player.Transform.Position.Z;

    public string Pose => Trigger.m_Animator.CurrentState!.Name;

    public Vector2 Finger => new(Game.Scene.Screen.Width * 0.5f, Game.Scene.Screen.Height * 0.7f);

    /// <summary>Day 2 up to the moment the walk starts; the sleep before it is ended as its next-stage button would.</summary>
    public static WalkRun ToWalk(GameConfig? i_Config = null)
    {
        var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Config = i_Config });
        try
        {
            StorageManager.Instance.CurrentLevel = 2;
            GameManager.Instance.ResetGame();
            game.StepSeconds(1);
            game.Tap(Screen_Welcome.TapToStartName);
            var run = new WalkRun(game);
            LevelManager level = LevelManager.Instance;
            while (level.ActiveMiniGame != eMiniGames.Walk)
            {
                eMiniGames current = level.ActiveMiniGame;
                run.StepUntil(() => level.MiniGames[current].SceneObject.ActiveSelf, $"{current} to start");
                MinigameScreenBase screen = game.Find<MinigameHUDs>().Screen(current);
                run.StepUntil(() => screen.m_Base.Alpha == 1f, $"{current}'s screen to open");
                level.NextStage(false);
                run.StepUntil(() => level.ActiveMiniGame != current, $"{current} to end");
            }
            run.StepUntil(() => run.Walk.SceneObject.ActiveSelf, "the walk to start");
            return run;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Puts the authored path away and lays the given things across the whole path ahead of the
    /// stroller, one every <see cref="CourseSpacing"/>, then lets the stroller roll through them
    /// all (or until the walk ends).
    /// </summary>
    public void RollThrough(params eTags[] i_Course)
    {
        ClearPath();
        float first = Distance + 1f;
        for (int i = 0; i < i_Course.Length; i++)
        {
            SceneObject thing = Game.Scene.CreateObject($"Course {i} {i_Course[i]}", Walk.m_Base);
            thing.Tag = i_Course[i].ToString();
            thing.Transform.LocalPosition = new Vector3(0f, 0f, -(first + i * CourseSpacing));
            BoxCollider volume = thing.AddComponent<BoxCollider>();
            volume.IsTrigger = true;
            volume.Size = new Vector3(WalkSceneBuilder.PathHalfWidth * 2f, 2f, WalkSceneBuilder.GateDepth);
        }
        float end = first + i_Course.Length * CourseSpacing;
        StepUntil(() => Distance > end || !Trigger.IsCounting, "the stroller to roll through the course");
    }

    /// <summary>Puts the authored gates and pickups away, so only what a test lays down is hit.</summary>
    public void ClearPath() => Walk.m_Base.FindDeepChild(WalkSceneBuilder.PathName)!.SceneObject.SetActive(false);

    /// <summary>Far enough apart that the stroller leaves one before it reaches the next.</summary>
    public const float CourseSpacing = 1.5f;

    /// <summary>Slides the held finger sideways over one frame.</summary>
    public void Slide(float i_Pixels)
    {
        Game.MoveTo(Game.Runner.Input.PointerPosition + new Vector2(i_Pixels, 0f));
        Game.Step();
    }

    public void StepUntil(Func<bool> i_Condition, string i_What)
    {
        for (int frame = 0; !i_Condition(); frame++)
        {
            Assert.True(frame < FrameLimit, $"waited too long for {i_What}");
            Game.Step();
        }
    }

    public void Dispose() => Game.Dispose();
}
