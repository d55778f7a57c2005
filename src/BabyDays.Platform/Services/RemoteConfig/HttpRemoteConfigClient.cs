using System.Net.Http.Headers;
using System.Text.Json;
using BabyDays.Platform.Host;

namespace BabyDays.Platform.Services;

/// <summary>
/// Remote configuration over HTTP(S): one GET of a JSON object of key to value. The answer is
/// bounded in size and time; anything else than a JSON object is a failed fetch.
/// </summary>
public sealed class HttpRemoteConfigClient : IRemoteConfigClient
{
    public const int MaxResponseBytes = 64 * 1024;

    public const int MaxRedirects = 3;

    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    private static readonly JsonDocumentOptions ParseOptions = new() { MaxDepth = 8 };

    private readonly Uri? _address;
    private readonly HttpClient _http;
    private readonly CancellationTokenSource _closing = new();

    /// <param name="address">An absolute https address (or http to this machine); null = no service, fetches never answer.</param>
    public HttpRemoteConfigClient(Uri? address)
    {
        if (address is not null && !IsSecureOrLocal(address))
        {
            throw new ArgumentException("the remote configuration address must be an absolute https address, or http to this machine", nameof(address));
        }
        _address = address;
        // Redirects are followed here, by hand, and only on the same host and scheme: another host's values are never applied.
        _http = new HttpClient(new HttpClientHandler { AllowAutoRedirect = false }) { Timeout = RequestTimeout, MaxResponseContentBufferSize = MaxResponseBytes };
        _http.DefaultRequestHeaders.Accept.Add(new MediaTypeWithQualityHeaderValue("application/json"));
    }

    /// <summary>
    /// https, or plain http to this machine only: the values steer the game, so nobody on the way
    /// may read or change them, and loopback traffic never leaves the machine.
    /// </summary>
    public static bool IsSecureOrLocal(Uri address) =>
        address.IsAbsoluteUri && (address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback));

    /// <summary>Nothing to start on the desktop: ready at once.</summary>
    public void Initialize(Action onReady) => onReady();

    public void Fetch(Action<RemoteConfigFetch> onDone)
    {
        if (_address is not null && !_closing.IsCancellationRequested)
        {
            _ = FetchAsync(_address, onDone);
        }
    }

    public void Dispose()
    {
        _closing.Cancel();
        _http.Dispose();
    }

    private async Task FetchAsync(Uri address, Action<RemoteConfigFetch> onDone)
    {
        RemoteConfigFetch result;
        try
        {
            result = await GetAsync(address).ConfigureAwait(false);
        }
        catch (Exception) when (_closing.IsCancellationRequested)
        {
            return;
        }
        catch (Exception failure)
        {
            result = RemoteConfigFetch.Failed(failure is TaskCanceledException ? $"no answer within {RequestTimeout.TotalSeconds:0} s" : failure.Message);
        }
        onDone(result);
    }

    private async Task<RemoteConfigFetch> GetAsync(Uri address)
    {
        Uri current = address;
        for (int redirects = 0; ; redirects++)
        {
            using HttpResponseMessage response = await _http.GetAsync(current, _closing.Token).ConfigureAwait(false);
            if (!IsRedirect(response))
            {
                response.EnsureSuccessStatusCode();
                // The buffer limit fails the request as soon as the body outgrows it, declared length or not.
                return Parse(await response.Content.ReadAsByteArrayAsync(_closing.Token).ConfigureAwait(false));
            }
            Uri? next = response.Headers.Location is Uri location ? new Uri(current, location) : null;
            if (next is null || next.Scheme != address.Scheme || next.Port != address.Port || !LinkPolicy.IsSameHost(next, address))
            {
                return RemoteConfigFetch.Failed($"redirected to another host ({next?.IdnHost ?? "no address"}); not followed");
            }
            if (redirects == MaxRedirects)
            {
                return RemoteConfigFetch.Failed($"more than {MaxRedirects} redirects");
            }
            current = next;
        }
    }

    private static bool IsRedirect(HttpResponseMessage response) => (int)response.StatusCode is >= 300 and < 400 && response.StatusCode != System.Net.HttpStatusCode.NotModified;

    private static RemoteConfigFetch Parse(byte[] body)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(body, ParseOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return RemoteConfigFetch.Failed($"the answer is a JSON {document.RootElement.ValueKind}, not an object");
            }
            var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            foreach (JsonProperty property in document.RootElement.EnumerateObject())
            {
                values[property.Name] = property.Value.Clone();
            }
            return RemoteConfigFetch.Received(values);
        }
        catch (JsonException failure)
        {
            return RemoteConfigFetch.Failed($"the answer is not JSON: {failure.Message}");
        }
    }
}
