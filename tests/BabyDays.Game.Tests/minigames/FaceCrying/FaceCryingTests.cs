/*
 * Plays the face-crying minigame in a running game and checks the baby's blend shapes, the HUD's
 * arrow and drag amount, and the comfort gained. Each test starts its own GameRunner through
 * MiniGameRun.To, disposes it at the end, and finds the face and HUD in the scene. Input goes in
 * as simulated drags and results are read from the scene objects and from singletons, so comfort
 * is compared with a value taken before play. The mouth comes before the eyes, and the HUD takes
 * drags only once FirstFeatureDelay has passed, so tests step past that delay before dragging.
 */
using System.Numerics;
using BabyDays.Game.Content;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Game.Tests.Support;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Minigames.FaceCrying;

public class FaceCryingTests
{
    /// <summary>
    /// Read from GameConfig.Instance on each access, so the values are those of the current
    /// configuration and not a copy kept between tests.
    /// </summary>
    private static FaceCryVariables Config => GameConfig.Instance.MiniGames.FaceCryGame;

    [Fact]
    public void The_bot_mends_the_mouth_then_the_eyes_and_the_day_ends_with_half_a_step_for_each()
    {
        using GameRunner game = MiniGameRun.To(4, eMiniGames.FaceCryingGame);
        // Taken before play, so the later check measures only what this minigame adds to the
        // meter.
        float comfort = ComfortMeter.Instance.GainedComfort();
        FaceCryingBaby face = game.Find<FaceCryingBaby>();

        int frames = AutoplayRun.Until(game, new FaceCryingAutoplay(), () => GameManager.Instance.GameState == eGameState.Finished, MiniGameRun.FrameLimit);

        // At 60 frames a second this allows 2 to 12 seconds: a faster finish would mean a pause
        // was skipped, a slower one that the bot got stuck.
        Assert.InRange(frames, 60 * 2, 60 * 12);
        Assert.Equal(comfort + 2f * FaceCryingGame.FeatureComfort, ComfortMeter.Instance.GainedComfort());
        // Compared with the threshold and not with 100, because a feature stops following the drag
        // once it counts as fixed.
        Assert.True(face.m_BabyMesh.GetBlendShapeWeight(Baby.EyesOpenShape) >= FaceCryingBaby.FixedAmount);
        Assert.True(face.m_BabyMesh.GetBlendShapeWeight(Baby.SmileShape) >= FaceCryingBaby.FixedAmount);
    }

    /// <summary>The amount is the upward pixels times the step time times the speed; the mouth moves the smile up as the cry goes down.</summary>
    [Fact]
    public void Dragging_up_moves_the_mouth_from_crying_to_smiling_by_the_drag_amount()
    {
        using GameRunner game = MiniGameRun.To(4, eMiniGames.FaceCryingGame);
        FaceCryingBaby face = game.Find<FaceCryingBaby>();
        FaceCryingGameHUD hud = game.Find<FaceCryingGameHUD>();
        // The order is eyes, smile, cry: the face starts with shut eyes, no smile and a full cry.
        Assert.Equal((0f, 0f, 100f), Shapes(face));
        game.StepSeconds(FaceCryingBaby.FirstFeatureDelay);
        Assert.True(hud.IsTakingDrags && hud.m_Arrow.SceneObject.ActiveSelf);
        Assert.Same(hud.m_WrongSprites.ArrowSprite, hud.m_Arrow.Sprite);
        Vector2 arrowAt = hud.m_Arrow.RectTransform.AnchoredPosition;

        MiniGameRun.Drag(game, 200f);

        // With DragLerpSpeed at 12.5, 200 pixels give 2500 times the fixed step; for a step of
        // 1/60 s that is about 41.7, so the smile would be 41.7 and the cry 58.3.
        float expected = 200f * game.Scene.Time.FixedDeltaTime * Config.DragLerpSpeed;
        Assert.Equal(expected, hud.DragAmount, 3);
        // The weights come out of float arithmetic, so they are compared within a tolerance and
        // not exactly.
        Assert.Equal((0f, expected, 100f - expected), Shapes(face), new ShapesComparer());
        Assert.True(hud.m_Arrow.RectTransform.AnchoredPosition.Y > arrowAt.Y);

        // Far more downward pixels than the first drag added, so the amount would go negative if
        // it were not held at 0; the full cry must come back.
        MiniGameRun.Drag(game, -1000f);
        Assert.Equal(0f, hud.DragAmount);
        Assert.Equal((0f, 0f, 100f), Shapes(face));
    }

    [Fact]
    public void The_mouth_counts_as_fixed_at_98_then_the_eyes_arrow_shows_at_the_eyes_and_opens_them()
    {
        using GameRunner game = MiniGameRun.To(4, eMiniGames.FaceCryingGame);
        FaceCryingBaby face = game.Find<FaceCryingBaby>();
        FaceCryingGameHUD hud = game.Find<FaceCryingGameHUD>();
        var inits = new List<Transform>();
        // Filled at the moment of the event, parallel to inits. Computing the position later would
        // give a different point, since the baby keeps moving.
        var placed = new List<Vector2>();
        Action<Transform> onInit = i_Marker =>
        {
            inits.Add(i_Marker);
            placed.Add(ScreenPositionManager.Instance.CalculateScreenPosition(i_Marker));
        };
        using Subscription initSeen = Subscription.Of(() => FaceCryingGame.OnFacePositionInit += onInit, () => FaceCryingGame.OnFacePositionInit -= onInit);
        float comfort = ComfortMeter.Instance.GainedComfort();
        game.StepSeconds(FaceCryingBaby.FirstFeatureDelay);

        // A long fast drag: the amount stops at 100 and the mouth is fixed on the way.
        MiniGameRun.Drag(game, 2000f, 10);
        // Ten large moves push the amount past the threshold. From then on the HUD refuses drags
        // until the next feature's arrow is shown.
        Assert.True(face.IsMouthFixed);
        Assert.False(hud.IsTakingDrags);
        Assert.Same(hud.m_CorrectSprites.ArrowSprite, hud.m_Arrow.Sprite);
        Assert.Same(hud.m_CorrectSprites.StateSprite, hud.m_State.Sprite);
        Assert.Equal(comfort + FaceCryingGame.FeatureComfort, ComfortMeter.Instance.GainedComfort());
        (float eyes, float smile, float cry) = Shapes(face);
        Assert.Equal(0f, eyes);
        // The smile stays where the drag had brought it when the mouth was fixed, which can be
        // anywhere from the threshold to 100.
        Assert.InRange(smile, FaceCryingBaby.FixedAmount, 100f);
        Assert.Equal(100f - smile, cry);

        // Dragging through the pause changes nothing.
        MiniGameRun.Drag(game, 300f);
        Assert.Equal(0f, Shapes(face).Eyes);
        MiniGameRun.StepUntil(game, () => hud.IsTakingDrags, "the eyes' arrow");
        // Checks order and count together: one event for the mouth, then one for the eyes, which
        // makes placed[1] the eyes' position.
        Assert.Equal([face.m_MouthPos, face.m_EyePos], inits);
        // The baby moves as it sits, so the arrow stays where the eyes were when it showed.
        Assert.Equal(placed[1], hud.m_Arrow.RectTransform.AnchoredPosition);
        Assert.Same(hud.m_WrongSprites.ArrowSprite, hud.m_Arrow.Sprite);

        MiniGameRun.Drag(game, 100f);
        // The amount starts again from 0 for the eyes. If the mouth's amount carried over, this
        // short drag would open them at once.
        Assert.Equal(100f * game.Scene.Time.FixedDeltaTime * Config.DragLerpSpeed, Shapes(face).Eyes, 3);
        // The second feature must leave the first alone, so the smile keeps the exact value it was
        // fixed at.
        Assert.Equal(smile, Shapes(face).Smile);
        MiniGameRun.Drag(game, 600f);
        Assert.Equal(comfort + 2f * FaceCryingGame.FeatureComfort, ComfortMeter.Instance.GainedComfort());
        // The extra 0.05 s carries the game just past the stage delay, so the check does not hang
        // on the exact frame.
        game.StepSeconds(GameConfig.Instance.MiniGames.DelayedNextStage + 0.05);
        Assert.Equal(eGameState.Finished, GameManager.Instance.GameState);
    }

    [Fact]
    public void With_a_pause_shorter_than_the_shrink_the_arrow_starts_shrinking_at_once()
    {
        GameConfig config = GameConfigFile.LoadPackaged();
        // Makes the pause 80% of the shrink's length, so the shrink cannot fit inside it and there
        // is no time left to wait first. It is set before the game starts because the
        // configuration is handed to MiniGameRun.To.
        config.MiniGames.FaceCryGame.NextFacePositionDelay = config.GamePlay.DefaultDisappearTween.Duration * 0.8f;
        using GameRunner game = MiniGameRun.To(4, eMiniGames.FaceCryingGame, config);
        FaceCryingGameHUD hud = game.Find<FaceCryingGameHUD>();
        FaceCryingBaby face = game.Find<FaceCryingBaby>();
        game.StepSeconds(FaceCryingBaby.FirstFeatureDelay + 0.5);
        Vector2 finger = new(game.Scene.Screen.Width * 0.5f, game.Scene.Screen.Height * 0.3f);
        game.Press(finger);
        game.Step();
        // Moves the finger frame by frame instead of using MiniGameRun.Drag, so the loop stops on
        // the very frame the mouth is fixed and the two steps below are counted from there.
        while (!face.IsMouthFixed)
        {
            finger += new Vector2(0f, 60f);
            game.MoveTo(finger);
            game.Step();
        }

        game.Step(2);

        // With the authored pause the arrow would still be at full size here; the shrink's ease first swells it a little.
        Assert.NotEqual(1f, hud.m_Arrow.Transform.LocalScale.X);
    }

    /// <summary>A reset mid-play switches the face off; played again it cries afresh and waits before its arrow.</summary>
    [Fact]
    public void After_a_reset_mid_play_the_face_starts_crying_again()
    {
        using GameRunner game = MiniGameRun.To(4, eMiniGames.FaceCryingGame);
        FaceCryingGame stage = game.Find<FaceCryingGame>();
        FaceCryingBaby face = game.Find<FaceCryingBaby>();
        FaceCryingGameHUD hud = game.Find<FaceCryingGameHUD>();
        game.StepSeconds(FaceCryingBaby.FirstFeatureDelay);
        MiniGameRun.Drag(game, 2000f, 10);
        Assert.True(face.IsMouthFixed);

        // The reset comes with the mouth already fixed, so there is progress that could leak into
        // the next play.
        GameManager.Instance.ResetGame();
        game.StepSeconds(1);
        Assert.False(stage.m_Base.ActiveInHierarchy);

        // Stage and screen are brought back by separate calls; the face belongs to the first and
        // the arrow to the second.
        stage.ActivateMiniGame();
        hud.ShowScreen();
        game.Step();
        Assert.Equal((false, (0f, 0f, 100f)), (face.IsMouthFixed, Shapes(face)));
        // The first delay has to run again after the reset, so the arrow may not show on the first
        // frame.
        Assert.False(hud.m_Arrow.SceneObject.ActiveSelf);
        game.StepSeconds(FaceCryingBaby.FirstFeatureDelay);
        Assert.True(hud.IsTakingDrags);
        Assert.Same(hud.m_WrongSprites.ArrowSprite, hud.m_Arrow.Sprite);
    }

    /// <summary>
    /// Reads the three weights in the order eyes, smile, cry, which the expected tuples in the
    /// tests must follow.
    /// </summary>
    private static (float Eyes, float Smile, float Cry) Shapes(FaceCryingBaby i_Face)
    {
        MeshRenderer mesh = i_Face.m_BabyMesh;
        return (mesh.GetBlendShapeWeight(Baby.EyesOpenShape), mesh.GetBlendShapeWeight(Baby.SmileShape), mesh.GetBlendShapeWeight(Baby.CryShape));
    }

    /// <summary>
    /// Treats two triples as equal when each pair of weights differs by less than 0.001.
    /// </summary>
    private sealed class ShapesComparer : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) x, (float, float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) < 1e-3f && MathF.Abs(x.Item2 - y.Item2) < 1e-3f && MathF.Abs(x.Item3 - y.Item3) < 1e-3f;

        /// <summary>
        /// Triples that are equal within the tolerance must share a hash code, and a constant is a
        /// simple way to guarantee that.
        /// </summary>
        public int GetHashCode((float, float, float) obj) => 0;
    }
}
