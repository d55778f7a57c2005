using System.Collections.Concurrent;
using System.Net.Http.Headers;
using System.Text;

namespace BabyDays.Platform.Services.Analytics;

/// <summary>
/// Sends JSON lines to a collector in batches, from a worker of its own so that no frame waits. A
/// batch the collector refuses is sent again after 1, 2, 4 … 60 seconds, and given up after
/// <see cref="MaxAttempts"/> attempts; at most <see cref="MaxQueued"/> lines wait, the oldest
/// dropped beyond that.
/// </summary>
public sealed class HttpEventCollector : IDisposable
{
    public const int MaxQueued = 1000;
    public const int MaxBatch = 50;
    public const int MaxAttempts = 6;
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);
    public static readonly TimeSpan MaxBackOff = TimeSpan.FromSeconds(60);

    private readonly Uri m_Endpoint;
    private readonly HttpClient m_Http;
    private readonly ConcurrentQueue<string> m_Queue = new();
    private readonly SemaphoreSlim m_Pending = new(0);
    private readonly CancellationTokenSource m_Stop = new();
    private readonly Task m_Worker;
    private readonly TimeSpan m_FirstBackOff;
    private int m_Dropped;

    /// <param name="i_FirstBackOff">The wait after the first refusal; tests shorten it.</param>
    public HttpEventCollector(Uri i_Endpoint, TimeSpan? i_FirstBackOff = null)
    {
        m_Endpoint = i_Endpoint;
        m_FirstBackOff = i_FirstBackOff ?? TimeSpan.FromSeconds(1);
        m_Http = new HttpClient(new HttpClientHandler { AllowAutoRedirect = false }) { Timeout = RequestTimeout };
        m_Worker = Task.Run(SendLoop);
    }

    /// <summary>Lines dropped so far: pushed out of a full queue, or in a batch given up.</summary>
    public int Dropped => Volatile.Read(ref m_Dropped);

    /// <summary>Queues one line; safe from any thread, never waits.</summary>
    public void Enqueue(string i_JsonLine)
    {
        m_Queue.Enqueue(i_JsonLine);
        while (m_Queue.Count > MaxQueued && m_Queue.TryDequeue(out _))
        {
            Interlocked.Increment(ref m_Dropped);
        }
        m_Pending.Release();
    }

    public void Dispose()
    {
        m_Stop.Cancel();
        try
        {
            m_Worker.Wait(TimeSpan.FromSeconds(1));
        }
        catch (AggregateException)
        {
        }
        m_Http.Dispose();
        m_Stop.Dispose();
    }

    private async Task SendLoop()
    {
        var batch = new List<string>(MaxBatch);
        try
        {
            while (true)
            {
                await m_Pending.WaitAsync(m_Stop.Token).ConfigureAwait(false);
                batch.Clear();
                while (batch.Count < MaxBatch && m_Queue.TryDequeue(out string? line))
                {
                    batch.Add(line);
                }
                if (batch.Count > 0)
                {
                    await SendWithRetries(batch).ConfigureAwait(false);
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    private async Task SendWithRetries(List<string> i_Batch)
    {
        string body = string.Join('\n', i_Batch) + "\n";
        TimeSpan wait = m_FirstBackOff;
        for (int attempt = 1; attempt <= MaxAttempts; attempt++)
        {
            if (await TrySend(body).ConfigureAwait(false))
            {
                return;
            }
            if (attempt < MaxAttempts)
            {
                await Task.Delay(wait, m_Stop.Token).ConfigureAwait(false);
                wait = TimeSpan.FromTicks(Math.Min(wait.Ticks * 2, MaxBackOff.Ticks));
            }
        }
        Interlocked.Add(ref m_Dropped, i_Batch.Count);
    }

    private async Task<bool> TrySend(string i_Body)
    {
        try
        {
            using var content = new StringContent(i_Body, Encoding.UTF8);
            content.Headers.ContentType = new MediaTypeHeaderValue("application/x-ndjson");
            using HttpResponseMessage response = await m_Http.PostAsync(m_Endpoint, content, m_Stop.Token).ConfigureAwait(false);
            return response.IsSuccessStatusCode;
        }
        catch (HttpRequestException)
        {
            return false;
        }
        catch (TaskCanceledException) when (!m_Stop.IsCancellationRequested)
        {
            return false;
        }
    }
}
