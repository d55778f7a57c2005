using System.Net;
using System.Net.Sockets;

namespace BabyDays.Game.Tests.Support;

/// <summary>
/// An HTTP service on 127.0.0.1 for one test, answering each request as it comes. Its port is free
/// when probed, but a test running beside this one may take it before the listener starts, so a
/// few ports are tried; a listener whose start failed is closed for good, so each try has a new one.
/// </summary>
internal abstract class LoopbackHttpServer : IDisposable
{
    private const int k_PortTries = 6;

    private readonly HttpListener m_Listener;

    /// <param name="i_Path">The path the service answers under, such as "config".</param>
    protected LoopbackHttpServer(string i_Path)
    {
        (m_Listener, Address) = listen(i_Path);
        _ = Task.Run(serveAsync);
    }

    public Uri Address { get; }

    public virtual void Dispose() => m_Listener.Close();

    /// <summary>Answers one request; the next is taken once the returned task ends.</summary>
    protected abstract Task AnswerAsync(HttpListenerContext i_Context);

    private static (HttpListener Listener, Uri Address) listen(string i_Path)
    {
        for (int attempt = 1; ; attempt++)
        {
            var address = new Uri($"http://127.0.0.1:{freePort()}/{i_Path}/");
            var listener = new HttpListener();
            listener.Prefixes.Add(address.ToString());
            try
            {
                listener.Start();
                return (listener, address);
            }
            catch (HttpListenerException) when (attempt < k_PortTries)
            {
                listener.Close();
            }
        }
    }

    private static int freePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private async Task serveAsync()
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
            await AnswerAsync(context);
        }
    }
}
