/*
 * Drives the two event sinks directly, without a game. The log test writes far more than its bound
 * and checks that the current and previous files together hold an unbroken tail. The collector
 * tests run HttpEventCollector against a LoopbackCollector whose status function decides which
 * requests fail, then compare accepted lines, request counts and the dropped count.
 */
using BabyDays.Platform.Services.Analytics;

namespace BabyDays.Game.Tests.Services.Analytics;

/// <summary>The local event log's bound and the collector's batching, retries and cap, against a loopback server.</summary>
public class EventSinkTests
{
    /// <summary>
    /// Real-time limit for background sending.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    [Fact]
    public void The_event_log_keeps_the_newest_lines_within_twice_its_bound()
    {
        string folder = Directory.CreateTempSubdirectory().FullName;
        using var log = new JsonLinesEventLog(Path.Combine(folder, "events.jsonl"), 200);

        // Each line is 9 characters plus a line break, so 100 lines come to about 1000 bytes
        // against 200 per file, which forces several changeovers.
        for (int i = 0; i < 100; i++)
        {
            Assert.True(log.Append($"{{\"n\":{i:000}}}"));
        }

        string[] current = File.ReadAllLines(log.FilePath);
        string[] previous = File.ReadAllLines(log.PreviousFilePath);
        Assert.InRange(new FileInfo(log.FilePath).Length, 1, 200);
        Assert.InRange(new FileInfo(log.PreviousFilePath).Length, 1, 200);
        Assert.Equal("{\"n\":099}", current[^1]);
        // The two files hold one unbroken run of the latest lines.
        int first = int.Parse(previous[0][5..8]);
        // The number sits at characters 5 to 7. If the previous file began with 070, the two files
        // would have to hold exactly 070 to 099.
        Assert.Equal(Enumerable.Range(first, 100 - first).Select(static n => $"{{\"n\":{n:000}}}"), previous.Concat(current));
        Assert.True(first > 0, "the oldest lines were dropped");
        Assert.Equal(2, Directory.GetFiles(folder).Length);
    }

    [Fact]
    public void A_collector_that_fails_and_then_recovers_receives_every_line_once_in_order()
    {
        // Requests 1 and 2 are refused, and every later one is accepted.
        using var server = new LoopbackCollector(static request => request <= 2 ? 503 : 200);
        using var collector = new HttpEventCollector(server.Address, TimeSpan.FromMilliseconds(50));

        string[] lines = ["{\"n\":1}", "{\"n\":2}", "{\"n\":3}"];
        foreach (string line in lines)
        {
            collector.Enqueue(line);
        }

        Assert.True(server.WaitForAccepted(lines.Length, Patience), $"{server.Accepted.Count} lines accepted");
        Assert.Equal(lines, server.Accepted);
        // Two refusals and at least one success make three; more are allowed because the lines may
        // travel in several batches.
        Assert.True(server.Requests >= 3, "the two refusals were retried");
        Assert.Equal(0, collector.Dropped);
    }

    [Fact]
    public void A_batch_the_collector_keeps_refusing_is_dropped_after_the_last_attempt()
    {
        using var server = new LoopbackCollector(static _ => 500);
        using var collector = new HttpEventCollector(server.Address, TimeSpan.FromMilliseconds(10));

        collector.Enqueue("{\"n\":1}");
        // Polls until the drop is counted. If that never happens, the loop ends at the deadline
        // and the assertion below fails on a count of 0.
        DateTime end = DateTime.UtcNow + Patience;
        while (collector.Dropped == 0 && DateTime.UtcNow < end)
        {
            Thread.Sleep(10);
        }

        Assert.Equal((1, HttpEventCollector.MaxAttempts), (collector.Dropped, server.Requests));
    }
}
