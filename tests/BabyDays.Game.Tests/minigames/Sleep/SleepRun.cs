using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Game.Tests.Support;

namespace BabyDays.Game.Tests.Minigames.Sleep;

/// <summary>Day 2 at its first minigame, the sleep, with the finger strokes and the pieces a test looks at.</summary>
internal sealed class SleepRun : IDisposable
{
    // Strokes stay well inside the screen; longer drags are made of several.
    private const float k_StrokeStart = 400f;
    private const float k_StrokeLength = 1100f;
    private const float k_StepPixels = 25f;

    private SleepRun(DayTwoRun i_Day)
    {
        Day = i_Day;
        Game = i_Day.Game.Find<SleepGame>();
        Gauge = i_Day.Game.Find<RotateMobile>();
        Lullaby = i_Day.Game.Scene.FindObjectOfType<SingLulaby>(includeInactive: true)!;
        Button = i_Day.Game.Scene.FindObjectOfType<LulabyButton>(includeInactive: true)!;
    }

    public DayTwoRun Day { get; }

    public GameRunner Runner => Day.Game;

    public SleepGame Game { get; }

    public RotateMobile Gauge { get; }

    public SingLulaby Lullaby { get; }

    public LulabyButton Button { get; }

    public bool IsCrying => Game.m_Baby.m_Animator.GetBool(Baby.IsCryParameter);

    public float EyesOpen => Game.m_Baby.m_BabyBody.GetBlendShapeWeight(Baby.EyesOpenShape);

    public static SleepGameVariables Config => GameConfig.Instance.MiniGames.SleepGame;

    /// <summary>A band that all but stands still at its start, low on the gauge, so a test can put the marker in it or out of it.</summary>
    public static GameConfig StillBand()
    {
        GameConfig config = Content.GameConfigFile.LoadPackaged();
        config.MiniGames.SleepGame.TargetAreaMovementDuration = new Platform.Tweening.AnimationCurve(new Platform.Tweening.Keyframe(1f, 1e6f));
        return config;
    }

    /// <summary>The band's middle at its start: a fifth of the gauge below the gauge's middle, as built.</summary>
    public float StillBandSpeed => (Gauge.Band.X + Gauge.Band.Y) * 0.5f / (Gauge.HalfHeight * 2f) * RotateMobile.MaxSpeed + RotateMobile.MaxSpeed * 0.5f;

    public static SleepRun ToSleep(GameConfig? i_Config = null, int i_Level = 2) => new(DayTwoRun.To(eMiniGames.Sleep, i_Config, i_Level));

    /// <summary>Winds the mobile by this drag in scaled pixels (up is positive), in strokes of the finger as a person makes them.</summary>
    public void Drag(float i_Scaled)
    {
        float raw = i_Scaled / InputManager.Instance.ScreenData.Scaling;
        float sign = MathF.Sign(raw);
        float x = Runner.Scene.Screen.Width * 0.3f;
        for (float left = MathF.Abs(raw); left > 0f;)
        {
            float stroke = MathF.Min(left, k_StrokeLength);
            float from = sign > 0f ? k_StrokeStart : k_StrokeStart + k_StrokeLength;
            Runner.Press(new Vector2(x, from));
            Runner.Step();
            for (float moved = 0f; moved < stroke;)
            {
                moved = MathF.Min(stroke, moved + k_StepPixels);
                Runner.MoveTo(new Vector2(x, from + sign * moved));
                Runner.Step();
            }
            Runner.Step(2);
            Runner.Release();
            Runner.Step();
            left -= stroke;
        }
    }

    /// <summary>The bot holds the marker in the band until the lullaby begins.</summary>
    public void SootheWithBot() => AutoplayRun.Until(Runner, new SleepAutoplay(), () => Game.IsSingStage, DayTwoRun.FrameLimit);

    public void StepUntil(Func<bool> i_Condition, string i_What) => Day.StepUntil(i_Condition, i_What);

    public void Dispose() => Day.Dispose();
}
