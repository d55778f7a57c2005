/*
 * Checks throws and their dotted path against the bin's real shape. ThrowRun plays the day up to
 * the throw; Aim then drags by a given number of pixels and keeps holding, so a test can either
 * release and watch the flight or read the predicted dots without throwing.
 */
using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Minigames;
using BabyDays.Platform;

namespace BabyDays.Game.Tests.Minigames.DiaperThrow;

public class BinCatchTests
{
    /// <summary>Pixels dragged up on the 1080 × 1920 test screen; the bin's opening spans about 300 to 345.</summary>
    [Theory]
    [InlineData(240f, false)]
    [InlineData(300f, true)]
    [InlineData(315f, true)]
    [InlineData(330f, true)]
    [InlineData(345f, true)]
    [InlineData(420f, false)]
    [InlineData(520f, false)]
    public void A_throw_anywhere_across_the_opening_goes_in_and_a_miss_lands_on_the_floor_and_is_answered_at_once(float i_Pixels, bool i_IsBasket)
    {
        using var run = new ThrowRun();
        Transform bin = run.Game.Scene.FindObjectOfType<TrashCan>()!.Transform;
        Transform hint = run.Game.Find<GameHintManager>().m_Base.Transform;
        int baskets = 0;
        bool wobbled = false;
        bool pulsed = false;
        void count() => baskets++;
        DiaperThrowStage.OnDiaperBasket += count;
        try
        {
            run.Aim(i_Pixels);
            run.Game.Release();
            // Within the miss delay, long before the diaper comes back.
            for (int frame = 0; frame < 90; frame++)
            {
                run.Game.Step();
                // Both flags latch, because the wobble and the pulse may be over again before the
                // last frame.
                wobbled |= bin.Rotation != Quaternion.Identity;
                pulsed |= hint.LocalScale.X > 1.01f;
            }
        }
        finally
        {
            // The event is static, so a handler left behind would go on counting in later tests.
            DiaperThrowStage.OnDiaperBasket -= count;
        }

        Assert.Equal(i_IsBasket ? 1 : 0, baskets);
        // A miss must show both the wobble and the pulsing hint, a basket neither.
        Assert.Equal((!i_IsBasket, !i_IsBasket), (wobbled, pulsed));
        Assert.True(run.Diaper.Transform.Position.Y > 0f, $"the diaper stays above the floor, at {run.Diaper.Transform.Position}");
    }

    /// <summary>Pulls just short of the opening, whose flights strike the bin's front wall.</summary>
    [Theory]
    [InlineData(270f)]
    [InlineData(280f)]
    [InlineData(290f)]
    public void A_path_into_the_bin_s_front_wall_shows_no_dots_inside_the_bin(float i_Pixels)
    {
        using var run = new ThrowRun();
        Vector3 bin = run.Game.Scene.FindObjectOfType<TrashCan>()!.Transform.Position;
        float rim = bin.Y + DiaperThrowSceneBuilder.BinHeight;

        run.Aim(i_Pixels);

        ReadOnlySpan<Vector3> dots = run.Thrower.m_Trajectory.Points;
        bool throughOpening = false;
        for (int i = 1; i < dots.Length; i++)
        {
            // Set before the check below, so the very dot that drops through the opening is
            // already allowed inside.
            throughOpening |= dots[i - 1].Y >= rim && dots[i].Y < rim && across(dots[i], bin) < DiaperThrowSceneBuilder.BinRadius;
            // The margin of 0.06 keeps dots that end at the wall from counting as inside.
            bool inside = dots[i].Y < rim && across(dots[i], bin) < DiaperThrowSceneBuilder.BinRadius - 0.06f;
            Assert.False(inside && !throughOpening, $"dot {i} at {dots[i]} is inside the bin though the path never came in through its opening");
        }
    }

    /// <summary>
    /// Distance on the floor plane only; height is compared with the rim separately.
    /// </summary>
    private static float across(Vector3 i_Point, Vector3 i_Bin) => new Vector2(i_Point.X - i_Bin.X, i_Point.Z - i_Bin.Z).Length();
}
