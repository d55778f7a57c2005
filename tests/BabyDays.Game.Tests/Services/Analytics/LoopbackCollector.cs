using System.Collections.Concurrent;
using System.Net;
using BabyDays.Game.Tests.Support;

namespace BabyDays.Game.Tests.Services.Analytics;

/// <summary>An analytics collector on 127.0.0.1 for one test: answers the n-th request with <see cref="StatusFor"/> and keeps the lines it accepted.</summary>
internal sealed class LoopbackCollector(Func<int, int> i_StatusFor) : LoopbackHttpServer("events")
{
    private int m_Requests;

    public Func<int, int> StatusFor { get; } = i_StatusFor;

    public ConcurrentQueue<string> Accepted { get; } = new();

    public int Requests => Volatile.Read(ref m_Requests);

    /// <summary>Waits, in real time, until the collector has accepted <paramref name="i_Lines"/> lines.</summary>
    public bool WaitForAccepted(int i_Lines, TimeSpan i_Within)
    {
        DateTime end = DateTime.UtcNow + i_Within;
        while (Accepted.Count < i_Lines && DateTime.UtcNow < end)
        {
            Thread.Sleep(10);
        }
        return Accepted.Count >= i_Lines;
    }

    protected override async Task AnswerAsync(HttpListenerContext i_Context)
    {
        int status = StatusFor(Interlocked.Increment(ref m_Requests));
        using (var reader = new StreamReader(i_Context.Request.InputStream))
        {
            string body = await reader.ReadToEndAsync();
            if (status == 200)
            {
                foreach (string line in body.Split('\n', StringSplitOptions.RemoveEmptyEntries))
                {
                    Accepted.Enqueue(line);
                }
            }
        }
        i_Context.Response.StatusCode = status;
        i_Context.Response.Close();
    }
}
