using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace BabyDays.Game.Tests.Services.Analytics;

/// <summary>An analytics collector on 127.0.0.1 for one test: answers the n-th request with <see cref="StatusFor"/> and keeps the lines it accepted.</summary>
internal sealed class LoopbackCollector : IDisposable
{
    private readonly HttpListener m_Listener = new();
    private int m_Requests;

    public LoopbackCollector(Func<int, int> i_StatusFor)
    {
        StatusFor = i_StatusFor;
        Address = Listen();
        _ = Task.Run(ServeAsync);
    }

    public Uri Address { get; }

    public Func<int, int> StatusFor { get; }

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

    public void Dispose() => m_Listener.Close();

    private Uri Listen()
    {
        for (int attempt = 0; ; attempt++)
        {
            using var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            int port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            var address = new Uri($"http://127.0.0.1:{port}/events/");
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
            int status = StatusFor(Interlocked.Increment(ref m_Requests));
            using (var reader = new StreamReader(context.Request.InputStream))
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
            context.Response.StatusCode = status;
            context.Response.Close();
        }
    }
}
