namespace BabyDays.Platform.Host;

/// <summary>Which outside links the game may hand to the system: web pages and app-store pages, nothing else.</summary>
public static class LinkPolicy
{
    public const int MaxLength = 2048;

    public static bool IsOpenable(string? url)
    {
        if (string.IsNullOrEmpty(url) || url.Length > MaxLength)
        {
            return false;
        }
        foreach (char c in url)
        {
            if (char.IsControl(c) || char.IsWhiteSpace(c))
            {
                return false;
            }
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri))
        {
            return false;
        }
        return uri.Scheme switch
        {
            "http" or "https" => uri.Host.Length > 0 && uri.UserInfo.Length == 0,
            "market" => uri.Host == "details" && uri.Query.Length > 1,
            _ => false,
        };
    }
}
