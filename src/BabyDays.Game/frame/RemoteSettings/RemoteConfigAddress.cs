using BabyDays.Platform.Services;

namespace VarnelSDKSlim;

/// <summary>The configured address of the remote configuration service, checked before anything is fetched.</summary>
public static class RemoteConfigAddress
{
    public const string Rule = "must be empty (no remote configuration) or an absolute https:// address without a user name or password (plain http:// only to this machine)";

    /// <returns>Null when no address is configured.</returns>
    /// <exception cref="InvalidOperationException">The address breaks <see cref="Rule"/>; the message names the field and the rule, not the value, which may hold a secret.</exception>
    public static Uri? Parse(string? i_Url)
    {
        if (string.IsNullOrEmpty(i_Url))
        {
            return null;
        }
        if (Uri.TryCreate(i_Url, UriKind.Absolute, out Uri? address) && HttpRemoteConfigClient.IsSecureOrLocal(address) && address.UserInfo.Length == 0)
        {
            return address;
        }
        throw new InvalidOperationException($"GameConfig.RemoteConfigUrl {Rule}");
    }
}
