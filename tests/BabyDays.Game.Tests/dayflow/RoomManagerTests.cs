/*
 * Checks how the room's upgrade groups follow the stored room level, both animated at a level-up
 * and shown at once after a restart. StartLevelingEveryDay stores a level and restarts so that the
 * room is set up from it. Most tests then play a day, wait for the static OnRoomLevelUp event and
 * step through the change. Entries are fetched again after a restart, not reused from before it.
 */
using System.Numerics;
using BabyDays.Game.Content;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Tests.Support;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.Tweening;
using static BabyDays.Game.Tests.Support.PointerDay;

namespace BabyDays.Game.Tests.DayFlow;

public class RoomManagerTests
{
    /// <summary>Every day fills the bar at once: a target of 1 and a quick meter.</summary>
    private static GameRunner StartLevelingEveryDay(int i_StoredRoomLevel)
    {
        GameConfig config = GameConfigFile.LoadPackaged();
        config.Levels.ComfortMeterTransitionSpeed = 20f;
        // A curve with a single key has the same value everywhere, so the target is 1 at every
        // room level.
        config.Levels.RequiredComfortToLevelUp = new AnimationCurve(new Keyframe(0f, 1f));
        var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Config = config });
        // The game is already running here, so the level has to be stored before the restart that
        // makes the room read it.
        game.Prefs.SetInt("RoomLevel", i_StoredRoomLevel);
        game.Restart();
        return game;
    }

    private static List<RoomManager.UpgradeObjectData> Entries(GameRunner i_Game) => i_Game.Find<RoomManager>().m_UpgradeObjects;

    /// <summary>
    /// Lists the active flag and scale of each new and old piece in a fixed order, so two moments
    /// can be compared as a whole.
    /// </summary>
    private static (bool Active, Vector3 Scale)[] Snapshot(GameRunner i_Game) =>
        [.. Entries(i_Game).SelectMany(static entry => entry.UnlockedObjects.Concat(entry.OldObjects)).Select(static piece => (piece.SceneObject.ActiveSelf, piece.LocalScale))];

    [Fact]
    public void A_fresh_room_shows_no_group_and_the_first_level_up_grows_entry_0_in_over_half_a_second_then_a_restart_shows_it_at_once()
    {
        using GameRunner game = StartLevelingEveryDay(0);
        Assert.All(Entries(game).SelectMany(static entry => entry.UnlockedObjects), static piece => Assert.False(piece.SceneObject.ActiveSelf));
        bool grown = false;
        using Subscription up = Subscription.Of(() => LevelManager.OnRoomLevelUp += onUp, () => LevelManager.OnRoomLevelUp -= onUp);

        PlayDay(game);
        StepUntil(game, () => grown, 10);
        RoomManager.UpgradeObjectData first = Entries(game)[0];
        // The new level is already stored by the time the event is seen.
        Assert.Equal(1, game.Prefs.GetInt("RoomLevel", 0));
        // At the event the pieces are switched on at zero scale, which is the starting point for
        // the timed checks below.
        Assert.All(first.UnlockedObjects, static piece => Assert.Equal((true, Vector3.Zero), (piece.SceneObject.ActiveSelf, piece.LocalScale)));
        game.StepSeconds(0.25);
        // Halfway through the grow, overshooting a little with the appear ease.
        Assert.All(first.UnlockedObjects, static piece => Assert.InRange(piece.LocalScale.X, 0.1f, 1.2f));
        // The range above would also accept a piece at full size, so this makes sure the growth is
        // still under way.
        Assert.NotEqual(first.UnlockedObjectSizes, first.UnlockedObjects.Select(static piece => piece.LocalScale));
        // 0.25 + 0.3 = 0.55 seconds, just past the half second that the growth takes.
        game.StepSeconds(0.3);
        Assert.Equal(first.UnlockedObjectSizes, first.UnlockedObjects.Select(static piece => piece.LocalScale));
        Assert.All(Entries(game).Skip(1).SelectMany(static entry => entry.UnlockedObjects), static piece => Assert.False(piece.SceneObject.ActiveSelf));

        game.Restart();
        game.Step();
        first = Entries(game)[0];
        Assert.All(first.UnlockedObjects, static piece => Assert.True(piece.SceneObject.ActiveSelf));
        Assert.Equal(first.UnlockedObjectSizes, first.UnlockedObjects.Select(static piece => piece.LocalScale));

        void onUp() => grown = true;
    }

    [Fact]
    public void A_replacing_group_shrinks_the_old_piece_away_then_grows_the_new_one_in_its_place()
    {
        // The last entry has an old piece to replace. A stored level equal to its index means that
        // all earlier groups are earned and this one comes next.
        int starRug = RoomUpgradesBuilder.EntryCount - 1;
        using GameRunner game = StartLevelingEveryDay(starRug);
        RoomManager.UpgradeObjectData entry = Entries(game)[starRug];
        Transform plain = entry.OldObjects[0];
        Transform star = entry.UnlockedObjects[0];
        Assert.Equal((true, false), (plain.SceneObject.ActiveSelf, star.SceneObject.ActiveSelf));
        bool raised = false;
        using Subscription up = Subscription.Of(() => LevelManager.OnRoomLevelUp += onUp, () => LevelManager.OnRoomLevelUp -= onUp);

        PlayDay(game);
        StepUntil(game, () => raised, 10);
        // The shrink takes half a second; 0.02 more lands just after it, when the old piece is at
        // zero and the new one is switched on.
        game.StepSeconds(0.5 + 0.02);
        Assert.Equal((Vector3.Zero, true), (plain.LocalScale, star.SceneObject.ActiveSelf));
        // The growth starts only after the shrink, so it needs its own half second.
        game.StepSeconds(0.5);
        Assert.Equal(entry.UnlockedObjectSizes[0], star.LocalScale);

        game.Restart();
        game.Step();
        entry = Entries(game)[starRug];
        Assert.Equal((false, true), (entry.OldObjects[0].SceneObject.ActiveSelf, entry.UnlockedObjects[0].SceneObject.ActiveSelf));

        void onUp() => raised = true;
    }

    [Fact]
    public void With_every_group_earned_a_further_level_up_changes_nothing_and_the_last_stage_still_shows()
    {
        using GameRunner game = StartLevelingEveryDay(RoomUpgradesBuilder.EntryCount);
        game.Step();
        (bool, Vector3)[] before = Snapshot(game);
        bool raised = false;
        using Subscription up = Subscription.Of(() => LevelManager.OnRoomLevelUp += onUp, () => LevelManager.OnRoomLevelUp -= onUp);

        PlayDay(game);
        // With no group left to earn, the screen names the last element instead of reading past
        // the end of the list.
        Assert.Equal(GameConfig.Instance.Levels.UpgradeElements[^1].Name, Part<BabyDays.Platform.UI.Text>(Screen_LevelCompleted.UpgradeNameName).Content);
        StepUntil(game, () => raised, 10);
        // Longer than a shrink and a growth together, so any animation wrongly started would have
        // altered the snapshot.
        game.StepSeconds(1.5);

        Assert.True(raised);
        // The stored level stops at the number of entries instead of counting on.
        Assert.Equal(RoomUpgradesBuilder.EntryCount, game.Prefs.GetInt("RoomLevel", 0));
        Assert.Equal(before, Snapshot(game));
        TakeNoThanks(game);

        void onUp() => raised = true;
    }

    [Fact]
    public void A_stored_room_level_out_of_range_shows_what_the_room_has_and_never_breaks_the_screen()
    {
        using GameRunner game = StartLevelingEveryDay(-3);
        game.Step();
        // A level of -3 shows the same room as level 0, with no group unlocked.
        Assert.All(Entries(game).SelectMany(static entry => entry.UnlockedObjects), static piece => Assert.False(piece.SceneObject.ActiveSelf));

        PlayDay(game);
        TakeNoThanks(game);

        // The level-up counts from 0 and not from -3, so the stored value becomes 1 instead of -2.
        Assert.Equal(1, game.Prefs.GetInt("RoomLevel", 0));
        Assert.Equal(90, StorageManager.Instance.GetCollectable(eCollectableType.Coin));
    }
}
