/*
 * Plays a day on a small disk that has been filled, and checks that the day still finishes, that
 * the player is told, and that the results are stored once there is room. The order matters:
 * mount, start, fill, play, free the space, wait for a retry, then restart to read back what was
 * saved. While writing fails, the day's results are still read from StorageManager.
 */
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Tests.Support;
using BabyDays.Game.UI;
using BabyDays.Platform.Tests.Prefs;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Frame;

public sealed class SaveProblemInPlayTests : IDisposable
{
    private readonly string m_DataDir = Directory.CreateTempSubdirectory("baby-days-full-disk-").FullName;
    private readonly SystemFaults m_Faults = new();

    [RootFact]
    public void A_disk_that_fills_during_a_day_lets_the_day_end_tells_the_player_and_stores_the_day_when_there_is_room_again()
    {
        m_Faults.MountSmall(m_DataDir, 8 * 1024);
        using var game = GameRunner.Start(new GameRunnerOptions { DataDir = m_DataDir, Seed = 3 });
        StorageManager.Instance.CurrentLevel = 4;
        // A restart resumes at the highest level reached, which the line above has raised to 4, so
        // the day is played as level 4.
        game.Restart();
        var problems = new List<string?>();
        StorageManagerBase.SaveProblemChangedEvent heard = problems.Add;
        using var listening = Subscription.Of(() => StorageManagerBase.OnSaveProblemChanged += heard, () => StorageManagerBase.OnSaveProblemChanged -= heard);
        // The disk is filled only after the game has started and stored its level, so the trouble
        // begins in a running game. The returned path is the file to delete later to make room.
        string filler = SystemFaults.Fill(m_DataDir);

        PointerDay.PlayDay(game);
        game.Step();
        Assert.Equal("LEVEL 4", PointerDay.Part<Text>(Screen_LevelCompleted.LevelIdName).Content);
        PointerDay.TakeNoThanks(game);
        // Noted while the disk is still full, to compare with the balance read after the last
        // restart.
        int coins = StorageManager.Instance.CoinsAmount;

        SaveProblemNotice notice = game.Find<SaveProblemNotice>();
        // A sync on the store's thread can free the log's space in mid-day, so that one write fits
        // and the problem clears for a moment; the day still ends told that the disk is full.
        Assert.Equal("the disk is full", problems[0]);
        Assert.Equal("the disk is full", problems[^1]);
        Assert.All(problems, static problem => Assert.True(problem is null or "the disk is full", problem));
        Assert.Equal(1f, notice.m_Group.Alpha);
        Assert.Contains("the disk is full", notice.m_Text.Content);
        // Winning level 4 gives a best level of 5 and one win, and both are readable although the
        // disk is full.
        Assert.Equal((5, 1), (StorageManager.Instance.HighScoreLevel, StorageManager.Instance.TotalGameWins));
        Assert.True(coins > 0, "the day paid no coins");

        File.Delete(filler);
        // Marks the end of the list, so the slice below holds only what is reported after room was
        // made: a single null, meaning the problem is over.
        int told = problems.Count;
        // Half a second more than the retry interval, so that a retry falls within the wait.
        game.StepSeconds(StorageManagerBase.SaveRetrySeconds + 0.5);
        Assert.Equal([null], problems[told..]);
        Assert.Equal(0f, notice.m_Group.Alpha);

        game.Restart();
        Assert.Equal((5, 1, coins), (StorageManager.Instance.HighScoreLevel, StorageManager.Instance.TotalGameWins, StorageManager.Instance.CoinsAmount));
    }

    public void Dispose()
    {
        // The small disk was mounted on this folder through m_Faults, and a folder in use as a
        // mount point cannot be deleted, so the order counts.
        m_Faults.Dispose();
        Directory.Delete(m_DataDir, recursive: true);
    }
}
