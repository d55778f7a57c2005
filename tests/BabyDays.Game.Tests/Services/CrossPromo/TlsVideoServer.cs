using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace BabyDays.Game.Tests.Services.CrossPromo;

/// <summary>
/// An https server on 127.0.0.1 for one test, with a certificate made for it: every GET gets the
/// same answer. <see cref="CreateHandler"/> gives an HTTP stack that trusts that certificate alone.
/// </summary>
internal sealed class TlsVideoServer : IDisposable
{
    private const int ChunkBytes = 64 * 1024;

    private readonly TcpListener m_Listener = new(IPAddress.Loopback, 0);
    private readonly X509Certificate2 m_Certificate = MakeCertificate();
    private readonly CancellationTokenSource m_Closing = new();
    private long m_BytesSent;

    public TlsVideoServer()
    {
        m_Listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public string Body { get; init; } = "";

    public int StatusCode { get; init; } = 200;

    /// <summary>A header line added to the answer, such as a file name the download must not use.</summary>
    public string? ExtraHeader { get; init; }

    /// <summary>Sends the headers, then nothing more until the test ends.</summary>
    public bool StallBody { get; init; }

    /// <summary>Sends base64 text without a declared length and without end, until the client hangs up.</summary>
    public bool Endless { get; init; }

    public long BytesSent => Interlocked.Read(ref m_BytesSent);

    public string Address(string i_PathAndQuery = "/promo/video.b64") => $"https://127.0.0.1:{((IPEndPoint)m_Listener.LocalEndpoint).Port}{i_PathAndQuery}";

    public HttpMessageHandler CreateHandler()
    {
        string trusted = m_Certificate.Thumbprint;
        return new SocketsHttpHandler
        {
            SslOptions = { RemoteCertificateValidationCallback = (_, i_Certificate, _, _) => i_Certificate?.GetCertHashString() == trusted },
        };
    }

    public void Dispose()
    {
        m_Closing.Cancel();
        m_Listener.Stop();
        m_Certificate.Dispose();
    }

    private static X509Certificate2 MakeCertificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        using X509Certificate2 made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // Through PKCS#12 so the private key is one the TLS stack can use on every platform.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), null);
    }

    private async Task ServeAsync()
    {
        while (!m_Closing.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await m_Listener.AcceptTcpClientAsync(m_Closing.Token);
            }
            catch (Exception) when (m_Closing.IsCancellationRequested)
            {
                return;
            }
            _ = Task.Run(() => AnswerAsync(client));
        }
    }

    private async Task AnswerAsync(TcpClient i_Client)
    {
        using (i_Client)
        {
            try
            {
                await using var tls = new SslStream(i_Client.GetStream());
                await tls.AuthenticateAsServerAsync(m_Certificate);
                await ReadRequestAsync(tls);
                await WriteAnswerAsync(tls);
            }
            catch (Exception failure) when (failure is IOException or SocketException or ObjectDisposedException or OperationCanceledException
                or System.Security.Authentication.AuthenticationException)
            {
                // The client hung up early (as it does on an oversized answer) or the test is over.
            }
        }
    }

    private static async Task ReadRequestAsync(Stream i_Stream)
    {
        var request = new StringBuilder();
        byte[] buffer = new byte[1024];
        while (!request.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            int read = await i_Stream.ReadAsync(buffer);
            if (read == 0)
            {
                throw new IOException("the client closed before its request ended");
            }
            request.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
    }

    private async Task WriteAnswerAsync(Stream i_Stream)
    {
        byte[] body = Encoding.ASCII.GetBytes(Body);
        var head = new StringBuilder($"HTTP/1.1 {StatusCode} {(HttpStatusCode)StatusCode}\r\nConnection: close\r\nContent-Type: text/plain\r\n");
        head.Append(Endless ? "Transfer-Encoding: chunked\r\n" : $"Content-Length: {body.Length}\r\n");
        if (ExtraHeader is not null)
        {
            head.Append(ExtraHeader).Append("\r\n");
        }
        head.Append("\r\n");
        await i_Stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()));
        await i_Stream.FlushAsync();
        if (StallBody)
        {
            await Task.Delay(Timeout.Infinite, m_Closing.Token);
        }
        if (Endless)
        {
            await WriteEndlessAsync(i_Stream);
            return;
        }
        await i_Stream.WriteAsync(body);
        Interlocked.Add(ref m_BytesSent, body.Length);
    }

    private async Task WriteEndlessAsync(Stream i_Stream)
    {
        byte[] chunk = Encoding.ASCII.GetBytes($"{ChunkBytes:X}\r\n{new string('A', ChunkBytes)}\r\n");
        while (!m_Closing.IsCancellationRequested)
        {
            await i_Stream.WriteAsync(chunk, m_Closing.Token);
            Interlocked.Add(ref m_BytesSent, ChunkBytes);
        }
    }
}
