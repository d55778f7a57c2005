using System.Text.Json;

namespace BabyDays.Platform.Services;

/// <summary>
/// One answer of the remote configuration service: the values it sent, by key, or why there are none.
/// The values are untyped JSON; the caller decides which keys it knows and what type each must have.
/// </summary>
public sealed class RemoteConfigFetch
{
    private RemoteConfigFetch(IReadOnlyDictionary<string, JsonElement>? values, string? error)
    {
        Values = values;
        Error = error;
    }

    /// <summary>Null when the fetch failed.</summary>
    public IReadOnlyDictionary<string, JsonElement>? Values { get; }

    public string? Error { get; }

    public static RemoteConfigFetch Received(IReadOnlyDictionary<string, JsonElement> values) => new(values, null);

    public static RemoteConfigFetch Failed(string error) => new(null, error);
}
