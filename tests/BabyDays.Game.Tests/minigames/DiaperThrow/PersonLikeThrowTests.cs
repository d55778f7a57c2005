using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Game.Minigames;

namespace BabyDays.Game.Tests.Minigames.DiaperThrow;

/// <summary>
/// A first-time player: touches the diaper roughly, pulls toward the bin as it shows on screen,
/// watches the dots and steers the finger until they drop into the bin, then lets go a moment late.
/// </summary>
public class PersonLikeThrowTests
{
    private const int k_MaxThrows = 3;
    private const int k_MaxDragFrames = 240;
    private const float k_PullPixelsPerFrame = 8f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_player_who_follows_the_dots_scores_within_three_throws(int i_Seed)
    {
        using var run = new ThrowRun();
        var random = new Random(i_Seed);
        int baskets = 0;
        void count() => baskets++;
        DiaperThrowStage.OnDiaperBasket += count;
        try
        {
            for (int throws = 1; throws <= k_MaxThrows && baskets == 0; throws++)
            {
                ThrowAsAPerson(run, random);
                run.Game.StepSeconds(GameConfig.Instance.MiniGames.ChangeDiaperGame.DelayToCompleteAfterThrow + 0.2);
            }
        }
        finally
        {
            DiaperThrowStage.OnDiaperBasket -= count;
        }

        Assert.Equal(1, baskets);
    }

    private static void ThrowAsAPerson(ThrowRun i_Run, Random i_Random)
    {
        Vector2 finger = i_Run.TouchPoint + new Vector2(Jitter(i_Random, 30f), Jitter(i_Random, 20f));
        Vector2 binOnScreen = BinOpeningOnScreen(i_Run);
        float gain = 0.1f + 0.1f * (float)i_Random.NextDouble();
        int lateFrames = i_Random.Next(0, 3);
        i_Run.Game.Press(finger);
        i_Run.Game.Step(10);
        for (int frame = 0; frame < k_MaxDragFrames; frame++)
        {
            Vector2 step = Vector2.Normalize(binOnScreen - finger) * k_PullPixelsPerFrame;
            if (i_Run.Thrower.m_Trajectory.Line!.SceneObject.ActiveSelf && LandingOnScreen(i_Run) is { } landing)
            {
                if (DropsIntoBin(i_Run))
                {
                    break;
                }
                // Steer the way the dots must go: short means pull further, to one side means lean the other way.
                step = ClampLength((binOnScreen - landing) * gain, k_PullPixelsPerFrame);
            }
            finger += step;
            i_Run.Game.MoveTo(finger);
            i_Run.Game.Step();
        }
        i_Run.Game.Step(1 + lateFrames);
        i_Run.Game.Release();
        i_Run.Game.Step();
    }

    private static float Jitter(Random i_Random, float i_Range) => ((float)i_Random.NextDouble() * 2f - 1f) * i_Range;

    private static Vector2 ClampLength(Vector2 i_Vector, float i_Max) =>
        i_Vector.Length() > i_Max ? Vector2.Normalize(i_Vector) * i_Max : i_Vector;

    private static Vector3 BinOpening(ThrowRun i_Run) =>
        i_Run.Game.Scene.FindObjectOfType<TrashCan>()!.Transform.Position + new Vector3(0f, DiaperThrowSceneBuilder.BinHeight, 0f);

    private static Vector2 BinOpeningOnScreen(ThrowRun i_Run) => new AutoplayPointer(i_Run.Game.Scene, i_Run.Game.Runner.Input).ScreenPointOfWorld(BinOpening(i_Run));

    /// <summary>Where the dots come down through the rim's height, as the screen shows it.</summary>
    private static Vector2? LandingOnScreen(ThrowRun i_Run) =>
        RimCrossing(i_Run) is { } point ? new AutoplayPointer(i_Run.Game.Scene, i_Run.Game.Runner.Input).ScreenPointOfWorld(point) : null;

    /// <summary>The dots fall inside the opening, short of its far edge by the diaper's size.</summary>
    private static bool DropsIntoBin(ThrowRun i_Run)
    {
        if (RimCrossing(i_Run) is not { } point)
        {
            return false;
        }
        Vector3 opening = BinOpening(i_Run);
        return new Vector2(point.X - opening.X, point.Z - opening.Z).Length() < DiaperThrowSceneBuilder.BinRadius * 0.6f;
    }

    private static Vector3? RimCrossing(ThrowRun i_Run)
    {
        ReadOnlySpan<Vector3> dots = i_Run.Thrower.m_Trajectory.Points;
        float rim = BinOpening(i_Run).Y;
        for (int i = 1; i < dots.Length; i++)
        {
            if (dots[i].Y < dots[i - 1].Y && dots[i].Y <= rim)
            {
                return dots[i];
            }
        }
        return null;
    }
}
