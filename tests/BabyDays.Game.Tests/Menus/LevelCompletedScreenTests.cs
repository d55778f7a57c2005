/*
 * Tests the screen that ends a day: its comfort meter drains into the room's experience bar, the
 * room may level up, and a reward panel then offers coins. Some tests hand the screen a made-up
 * DayResult through OpenWith, while others play a whole day with PlayDay and step to the moment of
 * interest. Stored progress is written to the prefs and followed by a restart, so that the game
 * starts up with it. Expected times come from ExchangeConfig's numbers: the camera blend first,
 * then comfort divided by two for the seconds of draining.
 */
using BabyDays.Game.Content;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Tests.Buttons;
using BabyDays.Game.Tests.Support;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;
using VarnelSDKSlim;
using static BabyDays.Game.Tests.Support.PointerDay;

namespace BabyDays.Game.Tests.Menus;

public class LevelCompletedScreenTests
{
    /// <summary>The edge cases' numbers: a flat target of 100 and a speed of 2 comfort a second.</summary>
    private static GameConfig ExchangeConfig(int i_MiniGamesPerDay = 3)
    {
        // Starts from the packaged config, so that values not set below, such as upgrade names and
        // tween durations, are the game's own.
        GameConfig config = GameConfigFile.LoadPackaged();
        config.Levels.ComfortMeterTransitionSpeed = 2f;
        // A single key makes the curve flat, so a room level needs 100 experience whatever its
        // number, and one comfort equals one percent of the bar.
        config.Levels.RequiredComfortToLevelUp = new AnimationCurve(new Keyframe(0f, 100f));
        // The upper bound is one above the wanted count, so the range (3, 4) gives days of three
        // minigames.
        config.Levels.MiniGamesPerDayRange = new Vector2Int(i_MiniGamesPerDay, i_MiniGamesPerDay + 1);
        return config;
    }

    /// <summary>Opens the screen on a result of the test's own, without a day played: nothing else can have filled the meter.</summary>
    private static void OpenWith(GameRunner i_Game, DayResult i_Result)
    {
        i_Game.StepSeconds(1);
        // The result is set before the screen opens, because opening fills the meter from it.
        LevelCompletedScreen().DayResult = i_Result;
        MenuManagerBase.Instance.OpenMenuScreen(nameof(Screen_LevelCompleted));
    }

    [Fact]
    public void The_screen_fills_the_meter_with_the_day_it_was_handed_and_drains_it_only_after_the_handed_camera_blend()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Config = ExchangeConfig() });
        // Neither the day's three minigames, nor its zero comfort, nor the camera's own blend time.
        OpenWith(game, new DayResult(MiniGameCount: 5, GainedComfort: 2.5f, CameraBlendSeconds: 0.5f));
        Slider meter = Part<Slider>(Screen_LevelCompleted.ExperienceMeterName);

        // The minigame count sets the meter's maximum and the gained comfort its value.
        Assert.Equal((5f, 2.5f), (meter.MaxValue, meter.Value));
        // Still inside the handed blend of 0.5 s, so nothing may have drained. The next step ends
        // at 0.75 s, which leaves 0.25 s of draining: 2.5 - 0.5 = 2.0, with some room for whole
        // frames.
        game.StepSeconds(0.45);
        Assert.Equal(2.5f, meter.Value);
        // A quarter second of draining at two a second.
        game.StepSeconds(0.3);
        Assert.InRange(meter.Value, 1.95f, 2.1f);
    }

    [Fact]
    public void The_comfort_label_shows_over_the_filled_meter_and_leaves_with_it_once_drained()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Config = ExchangeConfig() });
        OpenWith(game, new DayResult(MiniGameCount: 3, GainedComfort: 1f, CameraBlendSeconds: 0.5f));
        Text label = Part<Text>(LevelCompletedSceneBuilder.ComfortLabelName);
        Assert.True(label.SceneObject.ActiveInHierarchy);

        // The blend, half a second of draining at two a second, and the meter's shrink.
        game.StepSeconds(0.5 + 0.5 + GameConfig.Instance.GamePlay.DefaultDisappearTween.Duration + 0.2);

        Assert.Equal(0f, Part<Slider>(Screen_LevelCompleted.ExperienceMeterName).Value);
        // The label must be inactive in the hierarchy, whether it or a parent was switched off.
        Assert.False(label.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// A stored level below zero shows stage 0, and one past the end shows index EntryCount. That
    /// index must exist, so UpgradeElements holds at least one element more than EntryCount.
    /// </summary>
    public static TheoryData<int, int> StoredRoomLevels => new()
    {
        { -3, 0 },
        { RoomUpgradesBuilder.EntryCount + 5, RoomUpgradesBuilder.EntryCount },
    };

    [Theory]
    [MemberData(nameof(StoredRoomLevels))]
    public void A_stored_room_level_outside_the_rooms_stages_shows_the_nearest_stage(int i_Stored, int i_Shown)
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Config = ExchangeConfig() });
        // The level is read from the prefs at startup, so the restart is needed for the value to
        // take effect.
        game.Prefs.SetInt("RoomLevel", i_Stored);
        game.Restart();
        OpenWith(game, new DayResult(MiniGameCount: 3, GainedComfort: 1f, CameraBlendSeconds: 0.5f));

        Assert.Equal(GameConfig.Instance.Levels.UpgradeElements[i_Shown].Name, Part<Text>(Screen_LevelCompleted.UpgradeNameName).Content);
    }

    [Fact]
    public void A_day_without_a_level_up_stores_the_gained_experience_pays_90_and_starts_a_freshly_dressed_day_2()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Config = ExchangeConfig() });
        game.Prefs.SetFloat("RoomLevelExperience", 40f);
        game.Restart();
        // The baby's colours and eyes are noted before the day is played, to be compared with day
        // 2 at the end.
        LevelManager level = game.Find<LevelManager>();
        (Color Body, Color Hair, Texture? Eyes) day1 = (level.m_Body.Color, level.m_Hair.Color, level.m_Eye.MainTexture);
        int roomUps = 0;
        using Subscription ups = Subscription.Of(() => LevelManager.OnRoomLevelUp += onUp, () => LevelManager.OnRoomLevelUp -= onUp);

        PlayDay(game);
        Assert.Equal("LEVEL 1", Part<Text>(Screen_LevelCompleted.LevelIdName).Content);
        Assert.Equal("%40", Part<Text>(Screen_LevelCompleted.UpgradeProgressName).Content);
        Assert.Equal("Cosy Corner", Part<Text>(Screen_LevelCompleted.UpgradeNameName).Content);
        // The camera's blend, then three comfort at two a second.
        game.StepSeconds(CameraManager.Instance.GetDuration() + 1.5 + 0.1);

        // The stored 40 plus three comfort is 43 of 100, which the label shows as a percentage and
        // the fill image as 0.43.
        Assert.Equal("%43", Part<Text>(Screen_LevelCompleted.UpgradeProgressName).Content);
        Assert.Equal(0.43f, Part<Image>(Screen_LevelCompleted.UpgradeFillName).FillAmount, 0.001f);
        Assert.Equal(0f, Part<Slider>(Screen_LevelCompleted.ExperienceMeterName).Value);
        // The check falls just after the meter has emptied, when the reward panel has not begun to
        // show.
        Assert.Equal(0f, RewardPanel().Alpha);

        TakeNoThanks(game);

        // Without a level up the whole sum is stored, the room level stays 0 and the event has not
        // fired.
        Assert.Equal(43f, game.Prefs.GetFloat("RoomLevelExperience", 0f), 0.001f);
        Assert.Equal((0, 0), (game.Prefs.GetInt("RoomLevel", 0), roomUps));
        Assert.Equal(90, StorageManager.Instance.GetCollectable(eCollectableType.Coin));
        game.StepSeconds(1);
        Assert.Equal(2, StorageManager.Instance.CurrentLevel);
        Assert.True(MenuRun.IsShown<Screen_Welcome>());
        Assert.Equal((eMiniGames.Sleep, 3), (LevelManager.Instance.ActiveMiniGame, LevelManager.Instance.GetMiniGameCount()));
        // The new day must dress the baby differently. The fixed seed keeps the random choices the
        // same from run to run, so these comparisons are repeatable.
        Assert.NotEqual(day1.Body, level.m_Body.Color);
        Assert.NotEqual(day1.Hair, level.m_Hair.Color);
        Assert.NotSame(day1.Eyes, level.m_Eye.MainTexture);

        void onUp() => roomUps++;
    }

    [Fact]
    public void A_full_bar_stores_only_the_overshoot_drops_the_rest_and_levels_the_room_up_behind_a_fade()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Config = ExchangeConfig(i_MiniGamesPerDay: 8) });
        // With 95 stored, the bar needs five of the day's eight comfort, so three are left over
        // when it is full.
        game.Prefs.SetFloat("RoomLevelExperience", 95f);
        game.Prefs.SetInt("HighScoreLevel", 5);
        game.Restart();
        var ups = new List<int>();
        using Subscription up = Subscription.Of(() => LevelManager.OnRoomLevelUp += onUp, () => LevelManager.OnRoomLevelUp -= onUp);

        PlayDay(game);
        // A sleep on the day adds its comfort in tenths, which a float sums only to within a hair.
        Assert.Equal(8f, Part<Slider>(Screen_LevelCompleted.ExperienceMeterName).Value, 1e-4f);
        // Playing the day may already have produced success haptics, so the later check looks for
        // an increase.
        int unlockedBefore = game.Haptics.Played.Count(static haptic => haptic == HapticTypes.Success);
        // Five of the eight comfort fill the bar in 2.5 s.
        game.StepSeconds(CameraManager.Instance.GetDuration() + 2.5 + 0.05);

        Assert.Equal("%100", Part<Text>(Screen_LevelCompleted.UpgradeProgressName).Content);
        // The default of -1 makes a missing key fail the range check. The overshoot is what the
        // last frame of draining adds beyond 100, which at two comfort a second is a few
        // hundredths.
        float overshoot = game.Prefs.GetFloat("RoomLevelExperience", -1f);
        Assert.InRange(overshoot, 0f, 0.05f);
        // Draining stops when the bar is full, with 8 - 5 = 3 left in the meter. That rest is not
        // credited, as the unchanged overshoot at the end confirms.
        Assert.InRange(Part<Slider>(Screen_LevelCompleted.ExperienceMeterName).Value, 2.9f, 3.05f);
        Assert.True(PointerDay.LevelCompletedScreen().m_StarExplosion!.IsPlaying);
        Assert.All(PointerDay.LevelCompletedScreen().m_Confetti, static confetti => Assert.True(confetti.IsPlaying));
        Assert.True(game.Haptics.Played.Count(static haptic => haptic == HapticTypes.Success) > unlockedBefore, "the item-unlocked haptic");
        // A full bar alone does not announce the level up; the event has to wait until the card
        // has faded out.
        Assert.Empty(ups);
        // The shade lifts off the confetti while the card stays.
        game.StepSeconds(GameConfig.Instance.HUD.TransitionFadeOut.Duration + 0.05);
        Assert.Equal(0f, Part<Image>(MenuWidgets.DimName).Color.A);
        Assert.Equal(1f, Part<CanvasGroup>(Screen_LevelCompleted.UpgradePanelName).Alpha);

        StepUntil(game, () => ups.Count == 1, 5);
        // Read in the same frame in which the event was seen: the screen's content must already be
        // invisible when the room changes.
        Assert.Equal(0f, Part<CanvasGroup>(Screen_LevelCompleted.ScreenContentName).Alpha);
        Assert.Equal(1, game.Prefs.GetInt("RoomLevel", 0));
        Assert.True(SoundManager.Instance.SFXGameAudioSource!.IsPlaying, "the room's growing is heard");
        // The grown room is the reward: two seconds of it, clear of the screen, before the next card.
        game.StepSeconds(2);
        Assert.Equal(0f, Part<CanvasGroup>(Screen_LevelCompleted.ScreenContentName).Alpha);
        TakeNoThanks(game);

        // Taking the reward must neither add the dropped comfort nor reset the overshoot, and a
        // level up leaves the payout at 90.
        Assert.Equal(overshoot, game.Prefs.GetFloat("RoomLevelExperience", -1f));
        Assert.Equal(90, StorageManager.Instance.GetCollectable(eCollectableType.Coin));

        // Notes the room level stored at the moment the event fires.
        void onUp() => ups.Add(game.Prefs.GetInt("RoomLevel", 0));
    }

    [Fact]
    public void Before_the_reward_panel_shows_its_invisible_buttons_take_no_taps()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Config = ExchangeConfig() });
        PlayDay(game);
        // The no-thanks button wakes after 2 s, while the exchange still runs.
        game.StepSeconds(CameraManager.Instance.GetDuration() + 1.0);
        Assert.Equal(0f, RewardPanel().Alpha);

        game.Tap(Screen_LevelCompleted.NoThanksButtonName);
        game.StepSeconds(1);

        // A tap that got through would have paid 90 coins and closed the screen.
        Assert.Equal(0, StorageManager.Instance.GetCollectable(eCollectableType.Coin));
        Assert.True(PointerDay.LevelCompletedScreen().SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_rewarded_video_the_needle_rests_on_the_first_sector_and_shows_twice_the_reward()
    {
        // The video source is replaced through Prepare, so this game runs with one that has no
        // videos to offer.
        using var game = GameRunner.Start(new GameRunnerOptions
        {
            Seed = 7,
            Config = ExchangeConfig(),
            Prepare = static () => ExtendedButton_RV.RewardVideos = NoRewardVideoSource.Instance,
        });
        PlayDay(game);
        StepUntil(game, () => RewardPanel().Alpha == 1f, 10);
        Transform needle = PointerDay.LevelCompletedScreen().Transform.FindDeepChild(Button_ClaimMoney_RV_1.RewardArrowName)!;
        float rest = needle.LocalEulerAngles.Z;
        game.StepSeconds(2);

        // The needle must not move at all, so the two angles are compared exactly.
        Assert.Equal(rest, needle.LocalEulerAngles.Z);
        // The first sector doubles the day's 90 coins.
        Assert.Equal("180", Part<Text>(LevelCompletedSceneBuilder.CoinTextName).Content);
        Assert.False(Part<ExtendedButton_RV>(LevelCompletedSceneBuilder.ClaimButtonName).IsInteractable());
    }

    [Fact]
    public void Claiming_with_the_needle_in_the_third_sector_pays_four_times_90_after_the_video()
    {
        var videos = new ScriptedRewardVideos();
        videos.SetLoaded(true);
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Config = ExchangeConfig(), Prepare = videos.Install });
        PlayDay(game);
        StepUntil(game, () => RewardPanel().Alpha == 1f, 10);
        // The wait below accepts the angle in signed form or in the form from 0 to 360, as -26 to
        // -10 and 334 to 350 are the same arc.
        Transform needle = LevelCompletedScreen().Transform.FindDeepChild(Button_ClaimMoney_RV_1.RewardArrowName)!;
        // Well inside the x4 sector, so the few frames of the tap do not carry the needle out of it.
        StepUntil(game, () => needle.LocalEulerAngles.Z is < -10f and > -26f || needle.LocalEulerAngles.Z is > 334f and < 350f, 5);
        Assert.Equal("360", Part<Text>(LevelCompletedSceneBuilder.CoinTextName).Content);

        game.Tap(LevelCompletedSceneBuilder.ClaimButtonName);
        Assert.Equal([Button_ClaimMoney_RV_1.Placement], videos.Placements);
        // While the video runs the player must not be able to decline as well, which could pay a
        // second time.
        Assert.False(NoThanksButton().IsInteractable());
        game.StepSeconds(1);
        videos.Close(i_Rewarded: true);
        StepUntil(game, () => !LevelCompletedScreen().SceneObject.ActiveSelf, 10);

        // The multiplied reward replaces the plain one: 4 x 90 = 360, not 450.
        Assert.Equal(360, StorageManager.Instance.GetCollectable(eCollectableType.Coin));
        Assert.All(LevelCompletedScreen().m_Confetti, static confetti => Assert.True(confetti.IsPlaying));
    }

    [Fact]
    public void A_video_closed_without_reward_once_videos_are_gone_shows_twice_the_reward_again_and_the_player_can_decline()
    {
        var videos = new ScriptedRewardVideos();
        videos.SetLoaded(true);
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Config = ExchangeConfig(), Prepare = videos.Install });
        PlayDay(game);
        StepUntil(game, () => RewardPanel().Alpha == 1f, 10);
        Button_ClaimMoney_RV_1 claim = game.Find<Button_ClaimMoney_RV_1>();
        // Waits for a multiplier above 2, so that the 2 expected later shows a real reset and not
        // a needle that was there anyway.
        StepUntil(game, () => claim.m_MoneyMultiplier > 2, 5);

        game.Tap(LevelCompletedSceneBuilder.ClaimButtonName);
        // Videos run out before this one closes, so on closing the button finds none to offer and
        // goes back to its resting state.
        videos.SetLoaded(false);
        videos.Close(i_Rewarded: false);
        game.Step();

        Assert.Equal((2, "180"), (claim.m_MoneyMultiplier, Part<Text>(LevelCompletedSceneBuilder.CoinTextName).Content));
        // After the unrewarded video the decline button must work again and pay the plain 90.
        TakeNoThanks(game);
        Assert.Equal(90, StorageManager.Instance.GetCollectable(eCollectableType.Coin));
    }
}
