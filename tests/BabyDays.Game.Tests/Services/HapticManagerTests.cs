/*
 * Covers when a haptic reaches the device and what the desktop device does with it. Most tests
 * start a game, call HapticManager or the game's spaced haptics, and read what the game's
 * recording device played. The last one swaps in the screen-nudging device and watches a canvas
 * move instead.
 */
using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Platform;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Services;

public class HapticManagerTests
{
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void A_haptic_plays_only_when_the_game_and_the_player_allow_it(bool i_VibrationOn, bool i_HapticEnabled, int i_Played)
    {
        using var game = GameRunner.Start();
        StorageManager.Instance.IsVibrationOn = i_VibrationOn;
        Managers.Instance.IsHapticEnabled = i_HapticEnabled;

        // Either switch alone is enough to silence it: only the row with both on expects a play.
        HapticManager.Haptic(HapticTypes.HeavyImpact, false, true);

        Assert.Equal(i_Played, game.Haptics.Played.Count);
    }

    [Fact]
    public void The_stored_vibration_setting_also_silences_the_spaced_game_moments()
    {
        using var game = GameRunner.Start();
        // Written after the start and with no restart, so the stored value has to take effect in a
        // running game.
        game.Prefs.SetInt("IsVibrationOn", 0);

        GameConfig.Instance.Haptics.PlayPop();

        Assert.Empty(game.Haptics.Played);
    }

    [Fact]
    public void A_value_outside_the_seven_types_plays_success()
    {
        using var game = GameRunner.Start();

        HapticManager.Haptic((HapticTypes)42);

        Assert.Equal([HapticTypes.Success], game.Haptics.Played);
    }

    [Fact]
    public void On_the_desktop_a_haptic_nudges_the_screen_and_it_comes_back_to_rest()
    {
        using var game = GameRunner.Start();
        HapticManager.Device = new ScreenNudgeHapticsDevice();
        SceneObject canvasObject = game.Scene.CreateUIObject("Nudge Canvas");
        canvasObject.AddComponent<Canvas>();
        RectTransform rect = canvasObject.RectTransform;
        float farthest = 0f;

        // Two in a row, to show that overlapping nudges do not add up: the farthest offset must
        // stay within the strength of one.
        HapticManager.Haptic(HapticTypes.HeavyImpact);
        HapticManager.Haptic(HapticTypes.HeavyImpact);
        for (int frame = 0; frame < 6; frame++)
        {
            game.Step();
            farthest = MathF.Max(farthest, MathF.Abs(rect.AnchoredPosition.X));
        }
        game.StepSeconds(ScreenNudgeHapticsDevice.NudgeDuration);

        // The lower bound of 1 proves the canvas moved at all; without it a device that does
        // nothing would pass.
        Assert.InRange(farthest, 1f, ScreenNudgeHapticsDevice.Strength(HapticTypes.HeavyImpact));
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
    }
}
