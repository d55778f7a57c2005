/*
 * Checks how LevelManager draws a day's minigames and moves through them, along with the room swap
 * and the baby's dressing that go with a day. Most tests load a level with DayRun, start it,
 * report a minigame done with NextStage and step past the stage delay and the cover. DayLog then
 * gives the order of the notifications, and the stored level tells whether the day was completed.
 */
using BabyDays.Game.Content;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.UI;
using VarnelSDKSlim;


namespace BabyDays.Game.Tests.DayFlow;

public class LevelManagerTests
{
    /// <summary>
    /// Each row pairs a stored level with its minigames in the order they must be played.
    /// </summary>
    public static TheoryData<int, eMiniGames[]> ScriptedDays => new()
    {
        { 1, [eMiniGames.ChangeDiaper, eMiniGames.DiaperThrow, eMiniGames.Feeding] },
        { 2, [eMiniGames.Sleep, eMiniGames.Walk, eMiniGames.Tickle] },
        { 3, [eMiniGames.Cleaning, eMiniGames.Painting, eMiniGames.FixToysGame] },
        { 4, [eMiniGames.CollectTrashGame, eMiniGames.FidgetGames, eMiniGames.FaceCryingGame] },
    };

    [Theory]
    [MemberData(nameof(ScriptedDays))]
    public void The_first_four_days_play_their_scripted_minigames_in_order(int i_Level, eMiniGames[] i_Expected)
    {
        using var run = new DayRun();
        run.LoadDay(i_Level);

        Assert.Equal(i_Expected, run.PlayDay());
        // Completing the day moves the stored level on by one.
        Assert.Equal(i_Level + 1, StorageManager.Instance.CurrentLevel);
    }

    [Fact]
    public void Each_minigame_completes_before_the_next_starts_and_the_last_before_the_level_completes()
    {
        using var run = new DayRun();
        run.LoadDay(1);
        run.StartDay();
        MiniGameBase diaper = run.Level.MiniGames[eMiniGames.ChangeDiaper];
        Assert.True(diaper.SceneObject.ActiveSelf);

        run.Level.NextStage(false);
        run.Game.StepSeconds(DayRun.StageDelay - 0.1);
        // With 0.1 seconds of the delay left, not even the completion has been raised: it comes
        // when the delay ends, not when NextStage is called.
        Assert.Equal(["Started ChangeDiaper"], run.Log.Events);
        // The first 0.1 ends the delay and the other 0.05 is margin; the cover time then lets the
        // diaper throw start.
        run.Game.StepSeconds(0.15 + DayRun.CoverTime);
        run.FinishMiniGame();
        run.FinishMiniGame();

        Assert.Equal(
            ["Started ChangeDiaper", "Completed ChangeDiaper", "Started DiaperThrow", "Completed DiaperThrow", "Started Feeding", "Completed Feeding", "LevelCompleted"],
            run.Log.Events);
        Assert.False(diaper.SceneObject.ActiveSelf);
        // The last minigame stays the active one after the level is complete.
        Assert.Equal(eMiniGames.Feeding, run.Level.ActiveMiniGame);
        Assert.Equal(eGameState.Finished, GameManager.Instance.GameState);
    }

    [Fact]
    public void Between_two_minigames_every_frame_shows_one_of_them_or_the_full_cover()
    {
        using var run = new DayRun();
        run.LoadDay(1);
        run.StartDay();
        Image cover = run.Game.Scene.Find(HudSceneBuilder.TransitionName)!.GetComponent<Image>()!;
        SceneObject diaperChange = run.Level.MiniGames[eMiniGames.ChangeDiaper].SceneObject;
        SceneObject diaperThrow = run.Level.MiniGames[eMiniGames.DiaperThrow].SceneObject;

        run.Level.NextStage(false);
        // Runs until the throw is active and the cover is fully clear again, so both halves of the
        // transition are checked frame by frame. The limit of 600 frames turns a stage change that
        // never comes into a failure instead of an endless loop.
        for (int frame = 0; !diaperThrow.ActiveSelf || cover.Color.A > 0f; frame++)
        {
            Assert.True(frame < 600, "the throw never came in from under the cover");
            run.Game.Step();
            // The cover counts only at an alpha of exactly 1, because the play area would show
            // through anything less.
            Assert.True(diaperChange.ActiveSelf || diaperThrow.ActiveSelf || cover.Color.A == 1f, $"frame {frame}: an empty play area shows through a cover at {cover.Color.A}");
        }
        Assert.False(diaperChange.ActiveSelf);
    }

    [Fact]
    public void A_minigame_with_a_transition_starts_only_once_the_cover_is_complete()
    {
        using var run = new DayRun();
        run.LoadDay(2);
        run.StartDay();
        // Guards the premise: if the configuration gave Sleep no transition, the timing below
        // would test nothing.
        Assert.True(GameConfig.Instance.MiniGames.MiniGameCommon[eMiniGames.Sleep].HasTransition);
        run.Game.StepSeconds(DayRun.CoverTime - 0.05);
        Assert.Empty(run.Log.Started);
        Assert.False(run.Level.MiniGames[eMiniGames.Sleep].SceneObject.ActiveSelf);

        // Moves from 0.05 seconds before the cover is complete to 0.05 seconds after it.
        run.Game.StepSeconds(0.1);

        Assert.Equal([eMiniGames.Sleep], run.Log.Started);
        Assert.True(run.Level.MiniGames[eMiniGames.Sleep].SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_repeated_report_neither_skips_a_minigame_nor_completes_the_level_twice()
    {
        using var run = new DayRun();
        run.LoadDay(1);
        run.StartDay();

        run.Level.NextStage(true);
        run.Level.NextStage(true);
        run.Game.StepSeconds(DayRun.StageDelay + 0.05);
        // The earlier repeat came during the stage delay; this one comes while the cover is
        // closing over the diaper change. Neither may move the day on.
        run.Level.NextStage(true);
        run.Game.StepSeconds(DayRun.CoverTime);
        Assert.Equal(eMiniGames.DiaperThrow, run.Level.ActiveMiniGame);
        run.FinishMiniGame();
        run.FinishMiniGame();
        // Two finishes end the throw and the feeding, so this third one reports on a completed
        // level. A second completion would show in the log and push the stored level to 3.
        run.FinishMiniGame();

        Assert.Equal([eMiniGames.ChangeDiaper, eMiniGames.DiaperThrow, eMiniGames.Feeding], run.Log.Started);
        Assert.Single(run.Log.Events, "LevelCompleted");
        Assert.Equal(2, StorageManager.Instance.CurrentLevel);
        // The three reports for the diaper change asked for comfort and the later finishes did
        // not, so a total of 1 means just one of them counted.
        Assert.Equal(1f, ComfortMeter.Instance.GainedComfort());
    }

    [Fact]
    public void Random_days_keep_to_the_range_never_repeat_and_keep_the_walk_off_both_ends()
    {
        GameConfig config = GameConfigFile.LoadPackaged();
        // The upper end is exclusive, so days have three or four minigames.
        config.Levels.MiniGamesPerDayRange = new Vector2Int(3, 5);
        using var run = new DayRun(config);
        var sizes = new HashSet<int>();
        bool sawWalk = false;

        for (int day = 0; day < 40; day++)
        {
            // Levels 5 to 44 all lie past the four scripted days. DayRun's fixed seed makes the
            // draws the same on each run.
            run.LoadDay(5 + day);
            List<eMiniGames> played = run.PlayDay();

            Assert.InRange(played.Count, 3, 4);
            Assert.Equal(played.Count, played.Distinct().Count());
            // This minigame belongs to scripted day 4 and must stay out of the random draw.
            Assert.DoesNotContain(eMiniGames.FaceCryingGame, played);
            Assert.NotEqual(eMiniGames.Walk, played[0]);
            Assert.NotEqual(eMiniGames.Walk, played[^1]);
            sizes.Add(played.Count);
            sawWalk |= played.Contains(eMiniGames.Walk);
        }
        Assert.Equal([3, 4], sizes.Order());
        // Without this, the checks on the first and last place would also pass if the walk were
        // never drawn.
        Assert.True(sawWalk);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    public void The_all_games_switch_plays_every_minigame_in_order_on_any_day(int i_Level)
    {
        using var run = new DayRun();
        // Must be set before LoadDay, which draws the day. Level 1 would otherwise be scripted and
        // level 9 random, so the switch has to override both.
        run.Level.m_IsAllGames = true;
        run.LoadDay(i_Level);

        Assert.Equal(Enum.GetValues<eMiniGames>(), run.PlayDay());
    }

    [Fact]
    public void A_game_reset_during_the_stage_delay_cancels_the_stage_change()
    {
        using var run = new DayRun();
        run.LoadDay(1);
        run.StartDay();
        run.Level.NextStage(false);
        run.Game.StepSeconds(DayRun.StageDelay / 2);

        GameManager.Instance.ResetGame();
        // Twice the full delay passes, so a stage change that survived the reset would have
        // happened by now.
        run.Game.StepSeconds(DayRun.StageDelay * 2);

        Assert.Equal(["Started ChangeDiaper"], run.Log.Events);
        // The reset loads the day again without starting it, so the first minigame is active but
        // no second start is logged.
        Assert.Equal(eMiniGames.ChangeDiaper, run.Level.ActiveMiniGame);
        Assert.Equal(1, StorageManager.Instance.CurrentLevel);
    }

    [Fact]
    public void The_walk_swaps_the_room_for_the_outdoors_and_back()
    {
        using var run = new DayRun();
        SceneObject room = run.Game.Scene.FindIncludingInactive(LevelManager.RoomName)!;
        SceneObject outside = run.Game.Scene.FindIncludingInactive(LevelManager.OutsideName)!;
        var seen = new List<(eMiniGames, bool Room, bool Outside)>();
        // Looks at both objects from inside the notification, so the swap must already be done
        // when a minigame's start is announced.
        LevelManager.MiniGameEvent look = game => seen.Add((game, room.ActiveSelf, outside.ActiveSelf));
        LevelManager.OnMiniGameStarted += look;
        try
        {
            run.LoadDay(2);
            run.PlayDay();
        }
        finally
        {
            LevelManager.OnMiniGameStarted -= look;
        }

        Assert.Equal([(eMiniGames.Sleep, true, false), (eMiniGames.Walk, false, true), (eMiniGames.Tickle, true, false)], seen);
    }

    [Fact]
    public void Each_day_dresses_the_baby_differently_from_the_day_before()
    {
        using var run = new DayRun();
        GamePlayVariablesEditor looks = GameConfig.Instance.GamePlay;
        // These materials are fetched once and read again after each load, so dressing the baby
        // must change these same objects.
        Material body = run.Level.m_Body, hair = run.Level.m_Hair, eye = run.Level.m_Eye;
        var eyeTextures = new HashSet<Texture?>();
        (int Body, int Hair, Texture? Eye) last = dressing();

        for (int day = 0; day < 30; day++)
        {
            // Cycles through levels 1 to 6, which takes in both scripted and random days.
            run.LoadDay(1 + day % 6);
            (int Body, int Hair, Texture? Eye) now = dressing();

            // IndexOf gives -1 for a colour missing from the configured list, so this also proves
            // that the colour came from there.
            Assert.NotEqual(-1, now.Body);
            Assert.NotEqual(-1, now.Hair);
            Assert.NotEqual(last.Body, now.Body);
            Assert.NotEqual(last.Hair, now.Hair);
            Assert.NotSame(last.Eye, now.Eye);
            // A second texture made for the same eye would be an extra entry with a repeated name,
            // and the comparison of names after the loop would fail.
            eyeTextures.Add(now.Eye);
            last = now;
        }
        // Each named eye is drawn once and worn again on later days.
        Assert.Equal(looks.EyeTextures.Order(), eyeTextures.Select(texture => texture!.Name).Order());

        (int, int, Texture?) dressing() => (looks.BodyColors.IndexOf(body.Color), looks.HairColors.IndexOf(hair.Color), eye.MainTexture);
    }
}
