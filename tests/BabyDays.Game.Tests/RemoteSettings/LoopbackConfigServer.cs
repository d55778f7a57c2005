using System.Net;
using System.Text;
using BabyDays.Game.Tests.Support;

namespace BabyDays.Game.Tests.RemoteSettings;

/// <summary>A remote configuration service on 127.0.0.1 for one test: answers every GET with <see cref="Body"/>.</summary>
internal sealed class LoopbackConfigServer() : LoopbackHttpServer("config")
{
    private static readonly TimeSpan LongestHold = TimeSpan.FromSeconds(20);

    private int m_Requests;
    private int m_Answers;

    public string Body { get; init; } = "{}";

    public int StatusCode { get; init; } = 200;

    /// <summary>Sent without a declared length, so only reading it shows how long it is.</summary>
    public bool Chunked { get; init; }

    /// <summary>When set, every answer is a redirect there instead of the body.</summary>
    public Uri? RedirectTo { get; init; }

    /// <summary>When set, answers wait until it opens.</summary>
    public ManualResetEventSlim? Hold { get; init; }

    /// <summary>Released once per request as it arrives.</summary>
    public SemaphoreSlim Received { get; } = new(0);

    public int Requests => Volatile.Read(ref m_Requests);

    /// <summary>Requests answered (or given up on, when the client hung up first).</summary>
    public int Answers => Volatile.Read(ref m_Answers);

    public override void Dispose()
    {
        Hold?.Set();
        base.Dispose();
    }

    // Each on a worker of its own, so a held answer does not hold up the next request.
    protected override Task AnswerAsync(HttpListenerContext i_Context)
    {
        _ = Task.Run(() => Answer(i_Context));
        return Task.CompletedTask;
    }

    private void Answer(HttpListenerContext i_Context)
    {
        Interlocked.Increment(ref m_Requests);
        Received.Release();
        Hold?.Wait(LongestHold);
        try
        {
            byte[] body = Encoding.UTF8.GetBytes(Body);
            HttpListenerResponse response = i_Context.Response;
            if (RedirectTo is not null)
            {
                response.Redirect(RedirectTo.ToString());
                response.Close();
                return;
            }
            response.StatusCode = StatusCode;
            response.ContentType = "application/json";
            if (Chunked)
            {
                response.SendChunked = true;
            }
            else
            {
                response.ContentLength64 = body.Length;
            }
            response.OutputStream.Write(body);
            response.Close();
        }
        catch (Exception failure) when (failure is HttpListenerException or IOException or ObjectDisposedException or InvalidOperationException)
        {
            // The client hung up early (as it does on an oversized answer) or the test is over.
        }
        finally
        {
            Interlocked.Increment(ref m_Answers);
        }
    }
}
