using System.Net;
using System.Net.Sockets;
using System.Web;

namespace BabyDays.Game.Tests.Devtools;

/// <summary>An upload service on 127.0.0.1: answers each POST with the next of <see cref="StatusCodes"/> and keeps the forms it got.</summary>
internal sealed class LoopbackUploadServer : IDisposable
{
    private readonly HttpListener m_Listener = new();
    private readonly Queue<int> m_StatusCodes;

    public LoopbackUploadServer(params int[] i_StatusCodes)
    {
        m_StatusCodes = new Queue<int>(i_StatusCodes);
        int port;
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            port = ((IPEndPoint)probe.LocalEndpoint).Port;
        }
        Address = new Uri($"http://127.0.0.1:{port}/upload/");
        m_Listener.Prefixes.Add(Address.ToString());
        m_Listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public Uri Address { get; }

    public List<System.Collections.Specialized.NameValueCollection> Forms { get; } = [];

    public void Dispose() => m_Listener.Close();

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
            using (var reader = new StreamReader(context.Request.InputStream))
            {
                string body = await reader.ReadToEndAsync();
                lock (Forms)
                {
                    Forms.Add(HttpUtility.ParseQueryString(body));
                    context.Response.StatusCode = m_StatusCodes.Count > 0 ? m_StatusCodes.Dequeue() : 200;
                }
            }
            context.Response.Close();
        }
    }
}
