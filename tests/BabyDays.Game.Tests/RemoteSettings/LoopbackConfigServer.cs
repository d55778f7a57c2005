using System.Net;
using System.Net.Sockets;
using System.Text;

namespace BabyDays.Game.Tests.RemoteSettings;

/// <summary>A remote configuration service on 127.0.0.1 for one test: answers every GET with <see cref="Body"/>.</summary>
internal sealed class LoopbackConfigServer : IDisposable
{
    private static readonly TimeSpan LongestHold = TimeSpan.FromSeconds(20);

    private readonly HttpListener m_Listener = new();
    private int m_Requests;

    public LoopbackConfigServer()
    {
        Address = Listen();
        _ = Task.Run(ServeAsync);
    }

    public Uri Address { get; }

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

    public void Dispose()
    {
        Hold?.Set();
        m_Listener.Close();
    }

    private Uri Listen()
    {
        for (int attempt = 0; ; attempt++)
        {
            var address = new Uri($"http://127.0.0.1:{FreePort()}/config/");
            m_Listener.Prefixes.Add(address.ToString());
            try
            {
                m_Listener.Start();
                return address;
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                m_Listener.Prefixes.Clear();
            }
        }
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private async Task ServeAsync()
    {
        while (m_Listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await m_Listener.GetContextAsync();
            }
            catch (Exception) when (!m_Listener.IsListening)
            {
                return;
            }
            _ = Task.Run(() => Answer(context));
        }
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
    }
}
