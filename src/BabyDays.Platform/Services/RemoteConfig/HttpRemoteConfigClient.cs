using System.Net.Http.Headers;
using System.Text.Json;

namespace BabyDays.Platform.Services;

/// <summary>
/// Remote configuration over HTTP(S): one GET of a JSON object of key to value. The answer is
/// bounded in size and time; anything else than a JSON object is a failed fetch.
/// </summary>
public sealed class HttpRemoteConfigClient : IRemoteConfigClient
{
    public const int MaxResponseBytes = 64 * 1024;

    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    private static readonly JsonDocumentOptions ParseOptions = new() { MaxDepth = 8 };

    private readonly Uri? _address;
    private readonly HttpClient _http;
    private readonly CancellationTokenSource _closing = new();

    /// <param name="address">An absolute http or https address; null = no service, fetches never answer.</param>
    public HttpRemoteConfigClient(Uri? address)
    {
        if (address is not null && !IsWebAddress(address))
        {
            throw new ArgumentException("the remote configuration address must be an absolute http or https address", nameof(address));
        }
        _address = address;
        _http = new HttpClient { Timeout = RequestTimeout, MaxResponseContentBufferSize = MaxResponseBytes };
        _http.DefaultRequestHeaders.Accept.Add(new MediaTypeWithQualityHeaderValue("application/json"));
    }

    public static bool IsWebAddress(Uri address) =>
        address.IsAbsoluteUri && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);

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
            // The buffer limit fails the request as soon as the body outgrows it, declared length or not.
            byte[] body = await _http.GetByteArrayAsync(address, _closing.Token).ConfigureAwait(false);
            result = Parse(body);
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
