/*
 * Plays the diaper-change minigame and checks the flaps, the stage order, the hand hints, the
 * comfort gained and the baby's face. Each test starts its own seeded GameRunner and calls
 * startDay, which gets past the welcome screen and confirms that ChangeDiaper is active. From
 * there a test acts through the bot, through drag, or by calling the baby or a flap directly. Flap
 * checks compare bone rotations with a snapshot, so the snapshot has to be taken before the first
 * drag. The game is read through static instances and static events, which is why runners and
 * subscriptions are held in using declarations.
 */
using System.Numerics;
using BabyDays.Game.Content;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Game.Tests.Support;
using BabyDays.Game.UI;
using BabyDays.Platform;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Minigames;

public class DiaperChangeTests
{
    // Three flaps open, the diaper out and in, three flaps closed, and both delays: well under ten seconds.
    private const int k_MaxFrames = 600;

    [Fact]
    public void The_bot_changes_the_diaper_from_the_welcome_tap_to_the_next_stage()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7 });
        // One list takes the entries of all three events, so the final comparison also checks
        // their order relative to each other.
        var log = new List<string>();
        using Subscription changing = Subscription.Of(() => DiaperChangeGame.OnDiaperChanging += onChanging, () => DiaperChangeGame.OnDiaperChanging -= onChanging);
        using Subscription rotated = Subscription.Of(() => DiaperChangeGame.OnDiaperBoneRotated += onRotated, () => DiaperChangeGame.OnDiaperBoneRotated -= onRotated);
        using Subscription completed = Subscription.Of(() => LevelManager.OnMiniGameCompleted += onCompleted, () => LevelManager.OnMiniGameCompleted -= onCompleted);
        startDay(game);
        DiaperBaby baby = game.Find<DiaperBaby>();
        // Taken before the bot touches a flap, so it holds the closed pose that the end of the
        // test compares against.
        Quaternion[] rest = flapRotations(baby);

        AutoplayRun.Until(game, new DiaperChangeAutoplay(), () => log.Contains("completed ChangeDiaper"), k_MaxFrames);

        // Both change events must fall between the third and the fourth flap: the old diaper
        // leaves only after all three flaps are open, and closing counts only once the new one is
        // in.
        string[] expected = ["flap", "flap", "flap", "changing False", "changing True", "flap", "flap", "flap", "completed ChangeDiaper"];
        Assert.Equal(expected, log);
        Assert.Equal(1f, ComfortMeter.Instance.GainedComfort());
        Assert.Equal(eMiniGames.DiaperThrow, LevelManager.Instance.ActiveMiniGame);
        Assert.False(baby.SceneObject.ActiveInHierarchy);
        Assert.Equal(Color.FromHex("#FFFFFF"), baby.m_DiaperRenderer.SharedMaterial.Color);
        Assert.Contains(HapticTypes.LightImpact, game.Haptics.Played);
        Assert.Contains(HapticTypes.MediumImpact, game.Haptics.Played);
        // Every flap closed exactly as far as it opened.
        Quaternion[] closed = flapRotations(baby);
        for (int i = 0; i < rest.Length; i++)
        {
            // The absolute value is needed because a quaternion and its negative are the same
            // rotation. A dot product of 0.9999 allows about 1.6 degrees of difference.
            Assert.True(MathF.Abs(Quaternion.Dot(rest[i], closed[i])) > 0.9999f, $"bone {i} is back at rest");
        }

        void onChanging(bool i_IsEnding) => log.Add($"changing {i_IsEnding}");
        void onRotated() => log.Add("flap");
        void onCompleted(eMiniGames i_Game) => log.Add($"completed {i_Game}");
    }

    [Fact]
    public void The_middle_hand_goes_with_the_old_diaper_as_the_baby_giggles_and_the_first_closing_hand_comes_with_the_new_one()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7 });
        startDay(game);
        DiaperBaby baby = game.Find<DiaperBaby>();
        DiaperChangeHUD hud = game.Find<DiaperChangeHUD>();
        Assert.Equal([true, false, false, false, false, false], handsShown(hud));

        AutoplayRun.Until(game, new DiaperChangeAutoplay(), () => !baby.IsDiaperOpening, k_MaxFrames);
        // One more frame runs between the last flap opening and the reading of the animator's
        // state.
        game.Step();
        Assert.Equal(BabyAnimation.LieLaughState, baby.m_Animator.CurrentState!.Name);
        // The wait comes from the configured tween, so the check still holds when that duration is
        // tuned.
        game.StepSeconds(GameConfig.Instance.GamePlay.DefaultDisappearTween.Duration);
        Assert.Equal([false, false, false, false, false, false], handsShown(hud));

        AutoplayRun.Until(game, new DiaperChangeAutoplay(), () => baby.IsDiaperClosing, k_MaxFrames);
        game.Step();
        // The six hints run through the opening flaps first (0 to 2) and then the closing ones, so
        // index 3 is the first closing hand.
        Assert.Equal(3, hud.ActiveHandIndex);
        Assert.True(handsShown(hud)[3]);
    }

    [Fact]
    public void Only_the_front_flap_left_open_on_the_new_diaper_swells_until_it_is_closed()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7 });
        startDay(game);
        DiaperBaby baby = game.Find<DiaperBaby>();
        Transform front = baby.m_MainBones.Transform;

        AutoplayRun.Until(game, new DiaperChangeAutoplay(), () => baby.ActiveStage == DiaperBaby.eDiaperStages.Middle, k_MaxFrames);
        // Opening it is no unfinished step.
        Assert.Equal(Vector3.One, front.LocalScale);
        // Middle is the active stage twice, once while opening and once while closing, so
        // IsDiaperClosing is needed to wait for the second time.
        AutoplayRun.Until(game, new DiaperChangeAutoplay(), () => baby.IsDiaperClosing && baby.ActiveStage == DiaperBaby.eDiaperStages.Middle, k_MaxFrames);
        float largest = 1f;
        // These frames run without pointer input, so the flap stays open. The peak is kept because
        // the scale in any single frame may be anywhere in the swelling.
        for (int frame = 0; frame < 30; frame++)
        {
            game.Step();
            largest = MathF.Max(largest, front.LocalScale.X);
        }
        Assert.True(largest > 1.05f, $"the open front flap swelled to {largest}");

        AutoplayRun.Until(game, new DiaperChangeAutoplay(), () => baby.IsChanged, k_MaxFrames);
        game.Step(5);
        Assert.Equal(Vector3.One, front.LocalScale);
    }

    [Fact]
    public void The_middle_flap_closed_before_the_new_diaper_arrived_springs_open_to_be_closed_again()
    {
        GameConfig config = GameConfigFile.LoadPackaged();
        // A placement this long leaves time to close all three flaps while the new diaper is still
        // on its way.
        config.MiniGames.ChangeDiaperGame.DiaperPlaceTween.Duration = 30f;
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Config = config });
        int flaps = 0;
        using Subscription rotated = Subscription.Of(() => DiaperChangeGame.OnDiaperBoneRotated += onRotated, () => DiaperChangeGame.OnDiaperBoneRotated -= onRotated);
        startDay(game);
        DiaperBaby baby = game.Find<DiaperBaby>();
        // Taken while the flap has not been opened yet, so these are the closed rotations to which
        // it must return at the end.
        Quaternion[] closed = rotationsOf(baby.m_MainBones);

        AutoplayRun.Until(game, new DiaperChangeAutoplay(), () => !baby.IsDiaperOpening, k_MaxFrames);
        // Waits out the old diaper's removal with a small margin, so that the drags below meet
        // flaps that are ready to close.
        game.StepSeconds(GameConfig.Instance.MiniGames.ChangeDiaperGame.DiaperTakeoutTween.Delay + GameConfig.Instance.MiniGames.ChangeDiaperGame.DiaperTakeoutTween.Duration + 0.1);
        // Closing right, left and middle while the new diaper is still sliding in.
        drag(game, new Vector2(8f, 0f), 20);
        drag(game, new Vector2(-8f, 0f), 20);
        drag(game, new Vector2(0f, 8f), 20);
        // Three openings by the bot and three closings by hand: the early closing of the middle
        // flap still raises the event, though it does not finish the change.
        Assert.Equal(6, flaps);
        // Waits past both delays that would end the minigame. Had the early closing counted as
        // finished, the comfort and the active minigame checked below would already have changed.
        game.StepSeconds(GameConfig.Instance.MiniGames.ChangeDiaperGame.DelayToCompleteAfterDiaperChange + GameConfig.Instance.MiniGames.DelayedNextStage + 0.1);

        Assert.Equal((DiaperBaby.eDiaperStages.Middle, true, false), (baby.ActiveStage, baby.m_MainBones.IsActive, baby.IsChanged));
        Assert.Equal(0f, ComfortMeter.Instance.GainedComfort());
        Assert.Equal(eMiniGames.ChangeDiaper, LevelManager.Instance.ActiveMiniGame);
        // Sprung back open, to be closed the closing way once the diaper is in.
        Assert.True(turnedDegrees(baby.m_MainBones, closed)[3] > 45f);
        game.StepSeconds(config.MiniGames.ChangeDiaperGame.DiaperPlaceTween.Delay + 30f);
        // Only the middle flap is dragged again; the right and left ones keep their early closing.
        drag(game, new Vector2(0f, 8f), 20);
        Assert.True(baby.IsChanged);
        Assert.All(turnedDegrees(baby.m_MainBones, closed), degrees => Assert.Equal(0f, degrees, 1));
        Assert.Equal(1f, ComfortMeter.Instance.GainedComfort());

        void onRotated() => flaps++;
    }

    [Fact]
    public void A_change_cut_short_by_a_game_reset_starts_afresh_the_next_time()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7 });
        startDay(game);
        DiaperBaby baby = game.Find<DiaperBaby>();
        Quaternion[] rest = flapRotations(baby);
        drag(game, new Vector2(-8f, 0f), 20);
        // Six frames, against the twenty of a full drag, leave the left flap unfinished, so the
        // reset interrupts a stage that is under way.
        drag(game, new Vector2(8f, 10f), 6);
        Assert.Equal(DiaperBaby.eDiaperStages.Left, baby.ActiveStage);

        GameManager.Instance.ResetGame();
        // The reset leads back to the welcome screen, so the day has to be started by a tap again.
        startDay(game);

        Assert.Equal((DiaperBaby.eDiaperStages.Right, true, true), (baby.ActiveStage, baby.m_RightBones.IsActive, baby.IsDiaperOpening));
        Assert.False(baby.m_LeftBones.IsActive);
        // Zip pairs the bones by position, which works because flapRotations lists the flaps in a
        // fixed order.
        Assert.All(flapRotations(baby).Zip(rest), pair => Assert.True(MathF.Abs(Quaternion.Dot(pair.First, pair.Second)) > 0.9999f));
        // The right flap opens the way it did the first time.
        drag(game, new Vector2(-8f, 0f), 20);
        Assert.Equal(DiaperBaby.eDiaperStages.Left, baby.ActiveStage);
    }

    [Fact]
    public void The_front_flap_bends_more_toward_its_tip_and_counts_every_turning_bone()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7 });
        startDay(game);
        RotateBoneBase front = game.Find<DiaperBaby>().m_MainBones;
        Quaternion[] rest = rotationsOf(front);
        // Activated by hand, because the day starts on the right flap and the front one would
        // otherwise wait for both sides.
        front.Activate();

        drag(game, new Vector2(0f, -8f), 6);

        float[] turned = turnedDegrees(front, rest);
        Assert.Equal(4, turned.Length);
        Assert.Equal(0f, turned[0], 3);
        Assert.True(turned[1] > 0.5f);
        // The bones turn at speeds 0, 1/3, 2/3 and 1, so the third turns twice and the fourth
        // three times as far as the second.
        Assert.Equal(2f * turned[1], turned[2], 2);
        Assert.Equal(3f * turned[1], turned[3], 2);
        // One bone at speed 1 gains the step's duration per step; four bones at 0, 1/3, 2/3 and 1 gain twice that.
        MiniGameVariablesEditor.DiaperChangeGameVariables diaper = GameConfig.Instance.MiniGames.ChangeDiaperGame;
        float step = game.Scene.Time.FixedDeltaTime;
        // Works back from the tip bone's angle to the number of physics steps that turned it,
        // since a bone at speed 1 turns by this divisor each step. With a step of 0.02 and a
        // sensitivity of 10, that is 10 × 0.2 = 2 degrees; a tip at 12 degrees then means 6 steps
        // and a DiaperRotation of 2 × 6 × 0.02 = 0.24.
        float steps = turned[3] / (diaper.DragSensitivity * Math.Clamp(step * diaper.DragSensitivity, 0f, 1f));
        Assert.Equal(2f * steps * step, front.DiaperRotation, 3);
    }

    [Fact]
    public void A_side_flap_done_once_turns_only_the_other_way()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7 });
        startDay(game);
        RotateBoneBase right = game.Find<DiaperBaby>().m_RightBones;
        drag(game, new Vector2(-8f, 0f), 20);
        Assert.False(right.IsActive);
        // A finished flap switches itself off, so it is switched on again here without playing the
        // stages in between.
        right.Activate();

        // This is the direction that opened the flap a moment ago; now only the opposite one may
        // count.
        drag(game, new Vector2(-8f, 0f), 6);
        Assert.Equal(0f, right.DiaperRotation);
        drag(game, new Vector2(8f, 0f), 6);
        Assert.True(right.DiaperRotation > 0f);
    }

    /// <summary>
    /// The right flap opens to the left, the left flap to the right and the front flap downwards.
    /// Three rows drag exactly the opposite way and two drag crosswise, which must not count
    /// either.
    /// </summary>
    [Theory]
    [InlineData(DiaperBaby.eDiaperStages.Right, 8f, 0f)]
    [InlineData(DiaperBaby.eDiaperStages.Right, 0f, -8f)]
    [InlineData(DiaperBaby.eDiaperStages.Left, -8f, 0f)]
    [InlineData(DiaperBaby.eDiaperStages.Middle, 0f, 8f)]
    [InlineData(DiaperBaby.eDiaperStages.Middle, 8f, 0f)]
    public void A_drag_against_the_flap_neither_turns_it_nor_counts(DiaperBaby.eDiaperStages i_Flap, float i_X, float i_Y)
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7 });
        startDay(game);
        DiaperBaby baby = game.Find<DiaperBaby>();
        RotateBoneBase flap = i_Flap switch
        {
            DiaperBaby.eDiaperStages.Right => baby.m_RightBones,
            DiaperBaby.eDiaperStages.Left => baby.m_LeftBones,
            _ => baby.m_MainBones,
        };
        Quaternion[] rest = rotationsOf(flap);
        // Switching the flap on directly lets the left and front ones be tested without first
        // opening those before them.
        flap.Activate();

        drag(game, new Vector2(i_X, i_Y), 10);

        Assert.Equal(0f, flap.DiaperRotation);
        Assert.All(turnedDegrees(flap, rest), degrees => Assert.Equal(0f, degrees, 3));
    }

    [Fact]
    public void Eyes_wide_open_stay_open_with_the_crying_mouth_at_half()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7 });
        startDay(game);
        Baby baby = game.Find<Baby>();
        baby.ResetEyes();

        baby.UpdateBabyEyes(true);

        Assert.Equal((100f, 0f, 50f), weights(baby));
    }

    [Fact]
    public void Calming_down_closes_the_eyes_into_a_smile_and_crying_brings_the_tears()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7 });
        startDay(game);
        Baby baby = game.Find<Baby>();
        baby.ResetEyes();
        baby.SwitchCryState(true);
        game.Step();
        Assert.True(baby.m_Animator.GetBool(Baby.IsCryParameter));
        Assert.All(baby.m_Tears, tears => Assert.True(tears.IsPlaying));

        // The weights are moved by the calls themselves, with no frames stepped in between. So
        // many calls also show that they stop exactly at their limits instead of running past
        // them.
        for (int i = 0; i < 1000; i++)
        {
            baby.UpdateBabyEyes(false);
        }
        baby.SwitchCryState(false);

        Assert.Equal((0f, 50f, 0f), weights(baby));
        Assert.False(baby.m_Animator.GetBool(Baby.IsCryParameter));
        // Emission is what must end; drops that are already falling are not part of the check.
        Assert.All(baby.m_Tears, tears => Assert.False(tears.IsEmitting));
    }

    /// <summary>
    /// Waits for the welcome screen, taps it and gives the minigame half a second to start. The
    /// assertion makes a failed start show up here instead of as a puzzling failure later in the
    /// test.
    /// </summary>
    private static void startDay(GameRunner i_Game)
    {
        i_Game.StepSeconds(1);
        i_Game.Tap(Screen_Welcome.TapToStartName);
        i_Game.StepSeconds(0.5);
        Assert.Equal(eMiniGames.ChangeDiaper, LevelManager.Instance.ActiveMiniGame);
    }

    /// <summary>Presses in the middle of the screen and moves by <paramref name="i_PerFrame"/> each frame.</summary>
    private static void drag(GameRunner i_Game, Vector2 i_PerFrame, int i_Frames)
    {
        Vector2 point = new(i_Game.Scene.Screen.Width * 0.5f, i_Game.Scene.Screen.Height * 0.5f);
        i_Game.Press(point);
        // The press gets a frame of its own, so that the movement starts from a touch the game has
        // already seen.
        i_Game.Step();
        for (int i = 0; i < i_Frames; i++)
        {
            // The offset adds up: 20 frames of 8 pixels make a drag of 160 pixels. Positive Y is
            // up the screen.
            point += i_PerFrame;
            i_Game.MoveTo(point);
            i_Game.Step();
        }
        i_Game.Release();
        i_Game.Step();
    }

    /// <summary>
    /// Quaternions are values, so the returned array keeps its rotations while the bones go on
    /// turning.
    /// </summary>
    private static Quaternion[] rotationsOf(RotateBoneBase i_Flap) => [.. i_Flap.m_Bones.Select(b => b.Bone.LocalRotation)];

    /// <summary>
    /// Rest and current rotations are matched by index, so i_Rest must come from the same flap.
    /// </summary>
    private static float[] turnedDegrees(RotateBoneBase i_Flap, Quaternion[] i_Rest) =>
        [.. i_Flap.m_Bones.Select((b, i) => angleBetween(i_Rest[i], b.Bone.LocalRotation))];

    /// <summary>
    /// The angle between two rotations is twice the arccosine of their dot product: 0.924 gives 2 ×
    /// 22.5 = 45 degrees. The clamp keeps rounding just above 1 from turning the result into NaN.
    /// The result has no sign, so it tells how far a bone turned but not which way.
    /// </summary>
    private static float angleBetween(Quaternion i_A, Quaternion i_B) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(i_A, i_B)), 0f, 1f)) * 180f / MathF.PI;

    /// <summary>
    /// The order is right, left, front; the bone number in a failure message counts through this
    /// joined list.
    /// </summary>
    private static Quaternion[] flapRotations(DiaperBaby i_Baby) =>
        [.. rotationsOf(i_Baby.m_RightBones), .. rotationsOf(i_Baby.m_LeftBones), .. rotationsOf(i_Baby.m_MainBones)];

    private static bool[] handsShown(DiaperChangeHUD i_Hud) => [.. i_Hud.m_HandHints.Select(h => h.SceneObject.ActiveSelf)];

    /// <summary>
    /// The tests above expect weight 0 at 100 for wide open eyes, weight 1 at 50 for the smile and
    /// weight 2 at 50 for the crying mouth.
    /// </summary>
    private static (float, float, float) weights(Baby i_Baby) =>
        (i_Baby.m_BabyBody.GetBlendShapeWeight(0), i_Baby.m_BabyBody.GetBlendShapeWeight(1), i_Baby.m_BabyBody.GetBlendShapeWeight(2));
}
