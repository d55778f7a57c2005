using BabyDays.Platform.Host;
using BabyDays.Platform.Tests.Prefs;

namespace BabyDays.Platform.Tests.Host;

public class LogFileTests
{
    private static readonly DateTime s_Noon = new(2027, 1, 2, 12, 0, 0);

    [Fact]
    public void LinesAreStampedAndKeptInOrder()
    {
        using var folder = new TempFolder();
        using (var log = new LogFile(folder["game.log"], now: () => s_Noon))
        {
            log.Write("first");
            log.Write("two\nlines");
        }

        Assert.Equal(["2027-01-02 12:00:00.000 first", "2027-01-02 12:00:00.000 two", "    lines"], File.ReadAllLines(folder["game.log"]));
    }

    [Fact]
    public void ALongRunKeepsTheNewestLinesWithinTwiceTheBound()
    {
        using var folder = new TempFolder();
        using var log = new LogFile(folder["game.log"], maxBytes: 1000);

        for (int i = 0; i < 500; i++)
        {
            log.Write($"line {i}");
        }

        Assert.InRange(new FileInfo(log.Path).Length, 1, 1000);
        Assert.InRange(new FileInfo(log.PreviousPath).Length, 1, 1000);
        Assert.EndsWith("line 499", File.ReadAllLines(log.Path)[^1]);
        Assert.False(File.Exists(log.Path + ".2"));
    }

    [Fact]
    public void AFileLeftFullByAnEarlierRunIsRotatedOnItsFirstLine()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["game.log"], new string('x', 990) + "\n");
        using (var log = new LogFile(folder["game.log"], maxBytes: 1000))
        {
            log.Write("this run");
        }

        Assert.Single(File.ReadAllLines(folder["game.log"]));
        Assert.StartsWith("xxx", File.ReadAllText(folder["game.log.1"]));
    }

    [Fact]
    public void AnOverlongLineIsCutToTheBound()
    {
        using var folder = new TempFolder();
        using var log = new LogFile(folder["game.log"], maxBytes: 300);

        log.Write(new string('y', 5000));

        Assert.Equal(300, new FileInfo(log.Path).Length);
    }
}
