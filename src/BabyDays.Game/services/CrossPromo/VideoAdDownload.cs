using System.Buffers.Text;

namespace VarnelSDKSlim;

/// <summary>
/// Fetches the promotional video, served as base64 text, and stores it as <see cref="FileName"/> in
/// a folder the game names. Only https is spoken; the answer is bounded in size (refused as soon as
/// it passes the cap) and in time; text that is not base64 is refused. The video is written to a
/// temporary file and renamed into place, so a failed download never leaves half a file and never
/// replaces a good earlier one. No name or path is ever taken from the address or the answer.
/// </summary>
/// <remarks>
/// Use: <c>Start(address, folder, onDone)</c> from the main thread; the work runs on a worker and
/// <c>onDone</c> comes back on the main thread, after one log line for a refusal. Dispose stops a
/// download still running; its result is then never delivered.
/// </remarks>
public sealed class VideoAdDownload : IDisposable
{
    public const string FileName = "VideoAd.mp4";

    public const string AddressRule = "must be empty (no video) or an absolute https:// address without a user name or password";

    /// <summary>The text sits whole in memory while it is decoded, so no cap may reach past this.</summary>
    public const long LargestCap = 64L * 1024 * 1024;

    private const string PartSuffix = ".part";
    private const int ReadChunkBytes = 64 * 1024;

    private readonly HttpClient m_Http;
    private readonly long m_MaxBase64Bytes;
    private readonly TimeSpan m_Timeout;
    private readonly CancellationTokenSource m_Closing = new();

    /// <param name="i_MaxBase64Bytes">The most text read, from 1 to <see cref="LargestCap"/>.</param>
    /// <param name="i_Timeout">How long the whole download may take.</param>
    /// <param name="i_Handler">The HTTP stack; null for the system's. Tests pass one that trusts their own certificate. Not disposed here.</param>
    public VideoAdDownload(long i_MaxBase64Bytes, TimeSpan i_Timeout, HttpMessageHandler? i_Handler = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(i_MaxBase64Bytes);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(i_MaxBase64Bytes, LargestCap);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(i_Timeout, TimeSpan.Zero);
        m_MaxBase64Bytes = i_MaxBase64Bytes;
        m_Timeout = i_Timeout;
        // The download's own deadline covers headers and body alike; the client's would stop at the headers.
        m_Http = i_Handler is null ? new HttpClient() : new HttpClient(i_Handler, disposeHandler: false);
        m_Http.Timeout = Timeout.InfiniteTimeSpan;
    }

    public static VideoAdDownload FromConfig(CrossPromoVariablesEditor i_Settings) =>
        new(i_Settings.VideoAdMaxBase64Bytes, TimeSpan.FromSeconds(i_Settings.VideoAdTimeoutSeconds));

    /// <summary>Whether <paramref name="i_Address"/> is one the download speaks to (the empty address fetches nothing and is fine too).</summary>
    public static bool IsAcceptedAddress(string i_Address) => i_Address.Length == 0 || CheckAddress(i_Address, out _) is null;

    /// <summary>
    /// Starts the download on a worker. <paramref name="i_OnDone"/> runs later on the main thread,
    /// through the scene's <see cref="MainThreadDispatcher"/>; a refusal has been logged by then.
    /// </summary>
    /// <returns>False, with nothing started, when the address is empty: no video is configured.</returns>
    public bool Start(string i_Address, string i_Folder, Action<VideoAdDownloadResult> i_OnDone)
    {
        if (i_Address.Length == 0)
        {
            return false;
        }
        MainThreadDispatcher dispatcher = MainThreadDispatcher.Instance;
        CancellationToken closing = m_Closing.Token;
        _ = Task.Run(async () =>
        {
            VideoAdDownloadResult result;
            try
            {
                result = await DownloadAsync(i_Address, i_Folder).ConfigureAwait(false);
            }
            catch (Exception failure)
            {
                // Whatever went wrong on the worker, the caller still hears how it ended.
                result = VideoAdDownloadResult.Refused($"the download failed: {failure.Message}");
            }
            if (!closing.IsCancellationRequested)
            {
                dispatcher.Enqueue(() => deliver(result, i_OnDone));
            }
        });
        return true;
    }

    /// <summary>The whole download on the caller's flow. Never throws for a fault of the address, network, answer or disk; it refuses instead, without logging.</summary>
    public async Task<VideoAdDownloadResult> DownloadAsync(string i_Address, string i_Folder)
    {
        if (CheckAddress(i_Address, out Uri? address) is string refusal)
        {
            return VideoAdDownloadResult.Refused(refusal);
        }
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(m_Closing.Token);
        deadline.CancelAfter(m_Timeout);
        try
        {
            return await fetchAndStoreAsync(address!, i_Folder, deadline.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (m_Closing.IsCancellationRequested)
        {
            return VideoAdDownloadResult.Refused("the download was stopped");
        }
        catch (OperationCanceledException)
        {
            return VideoAdDownloadResult.Refused($"no complete answer within {m_Timeout.TotalSeconds:0.#} seconds");
        }
        catch (HttpRequestException failure)
        {
            return VideoAdDownloadResult.Refused($"the request failed: {failure.Message}");
        }
        catch (IOException failure)
        {
            return VideoAdDownloadResult.Refused($"the answer broke off: {failure.Message}");
        }
    }

    public void Dispose()
    {
        m_Closing.Cancel();
        m_Http.Dispose();
    }

    /// <returns>Null when the address is accepted; otherwise why not. The address itself is never repeated: it may hold a token.</returns>
    private static string? CheckAddress(string i_Address, out Uri? o_Address)
    {
        if (!Uri.TryCreate(i_Address, UriKind.Absolute, out o_Address))
        {
            return "the address is not an absolute https:// address";
        }
        if (o_Address.Scheme != Uri.UriSchemeHttps)
        {
            return $"the address uses {o_Address.Scheme}://; only https:// is accepted";
        }
        return o_Address.UserInfo.Length > 0 ? "the address carries a user name or password" : null;
    }

    private static void deliver(VideoAdDownloadResult i_Result, Action<VideoAdDownloadResult> i_OnDone)
    {
        if (!i_Result.IsWritten)
        {
            GameLog.Warning($"video ad download refused: {i_Result.Refusal}");
        }
        i_OnDone(i_Result);
    }

    private async Task<VideoAdDownloadResult> fetchAndStoreAsync(Uri i_Address, string i_Folder, CancellationToken i_Token)
    {
        using HttpResponseMessage response = await m_Http.GetAsync(i_Address, HttpCompletionOption.ResponseHeadersRead, i_Token).ConfigureAwait(false);
        if (!response.IsSuccessStatusCode)
        {
            return VideoAdDownloadResult.Refused($"the server answered {(int)response.StatusCode} {response.ReasonPhrase}");
        }
        string tooLarge = $"the answer is larger than the {m_MaxBase64Bytes} bytes of base64 allowed";
        if (response.Content.Headers.ContentLength > m_MaxBase64Bytes)
        {
            return VideoAdDownloadResult.Refused(tooLarge);
        }
        using var text = new MemoryStream();
        if (!await readCappedAsync(response.Content, text, i_Token).ConfigureAwait(false))
        {
            return VideoAdDownloadResult.Refused(tooLarge);
        }
        Span<byte> buffer = text.GetBuffer().AsSpan(0, (int)text.Length);
        if (Base64.DecodeFromUtf8InPlace(buffer, out int videoBytes) != System.Buffers.OperationStatus.Done)
        {
            return VideoAdDownloadResult.Refused("the answer is not base64 text");
        }
        if (videoBytes == 0)
        {
            return VideoAdDownloadResult.Refused("the answer holds no video");
        }
        return store(text.GetBuffer().AsMemory(0, videoBytes), i_Folder);
    }

    /// <returns>False as soon as the body passes the cap, without reading the rest.</returns>
    private async Task<bool> readCappedAsync(HttpContent i_Content, MemoryStream i_Text, CancellationToken i_Token)
    {
        await using Stream body = await i_Content.ReadAsStreamAsync(i_Token).ConfigureAwait(false);
        byte[] chunk = new byte[ReadChunkBytes];
        int read;
        while ((read = await body.ReadAsync(chunk, i_Token).ConfigureAwait(false)) > 0)
        {
            if (i_Text.Length + read > m_MaxBase64Bytes)
            {
                return false;
            }
            i_Text.Write(chunk, 0, read);
        }
        return true;
    }

    private static VideoAdDownloadResult store(ReadOnlyMemory<byte> i_Video, string i_Folder)
    {
        string target = Path.Combine(i_Folder, FileName);
        string part = target + PartSuffix;
        FileStream file;
        try
        {
            Directory.CreateDirectory(i_Folder);
            // Not shared: a second download into the same folder is refused here instead of writing into this one.
            file = new FileStream(part, FileMode.Create, FileAccess.Write, FileShare.None);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return VideoAdDownloadResult.Refused($"the video could not be stored: {failure.Message}");
        }
        try
        {
            using (file)
            {
                file.Write(i_Video.Span);
                file.Flush(flushToDisk: true);
            }
            File.Move(part, target, overwrite: true);
            return VideoAdDownloadResult.Written(target);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            deleteQuietly(part);
            return VideoAdDownloadResult.Refused($"the video could not be stored: {failure.Message}");
        }
    }

    private static void deleteQuietly(string i_Path)
    {
        try
        {
            File.Delete(i_Path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The refusal already says the store failed; a stray part file is overwritten by the next download.
        }
    }
}
