using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Game.Tests.Support;
using BabyDays.Game.UI;

namespace BabyDays.Game.Tests.Minigames.DiaperThrow;

/// <summary>Day one played up to the diaper throw with its screen up, and the pointer moves of a throw.</summary>
internal sealed class ThrowRun : IDisposable
{
    private const double k_TransitionWait = 2.5;

    public ThrowRun()
    {
        Game = GameRunner.Start(new GameRunnerOptions { Seed = 7 });
        Game.StepSeconds(1);
        Game.Tap(Screen_Welcome.TapToStartName);
        Game.StepSeconds(1);
        AutoplayRun.Until(Game, new DiaperChangeAutoplay(), () => LevelManager.Instance.ActiveMiniGame != eMiniGames.ChangeDiaper, 1200);
        Game.StepSeconds(k_TransitionWait);
        Assert.Equal(eMiniGames.DiaperThrow, LevelManager.Instance.ActiveMiniGame);
        Thrower = Game.Scene.FindObjectOfType<Game.Minigames.DiaperThrow>()!;
        Diaper = Thrower.m_ObjectToLaunch;
    }

    public GameRunner Game { get; }

    public Game.Minigames.DiaperThrow Thrower { get; }

    public Platform.Physics.Rigidbody Diaper { get; }

    public Vector2 TouchPoint => new AutoplayPointer(Game.Scene, Game.Runner.Input).ScreenPointOfWorld(DiaperThrowSceneBuilder.ThrowerPosition);

    /// <summary>Where on screen the lane runs from the touch point toward the bin, scaled to one pixel up.</summary>
    public Vector2 LanePerPixelUp
    {
        get
        {
            var pointer = new AutoplayPointer(Game.Scene, Game.Runner.Input);
            Vector2 lane = pointer.ScreenPointOfWorld(DiaperThrowSceneBuilder.ThrowerPosition - Vector3.UnitZ) - TouchPoint;
            return lane / lane.Y;
        }
    }

    /// <summary>Touch the throwing area and drag down the lane until <paramref name="i_Pixels"/> higher, still holding.</summary>
    public void Aim(float i_Pixels)
    {
        Vector2 start = TouchPoint;
        Vector2 drag = LanePerPixelUp * i_Pixels;
        Game.Press(start);
        Game.Step(15);
        for (int i = 1; i <= 10; i++)
        {
            Game.MoveTo(start + drag * i / 10f);
            Game.Step();
        }
        Game.Step(3);
    }

    /// <summary>Lets the bot's driver aim and throw, frame by frame, until the diaper is in the air.</summary>
    public void ThrowWithDriver() => AutoplayRun.Until(Game, new DiaperThrowAutoplay(), () => Thrower.IsThrown, 120);

    public void Dispose() => Game.Dispose();
}
