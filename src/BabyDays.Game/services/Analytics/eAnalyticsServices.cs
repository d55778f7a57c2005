/*
 * Single-bit flags, so one value can name several services.
 */
namespace VarnelSDKSlim;

[Flags]
public enum eAnalyticsServices
{
    GoogleAnalytics = 4,
    Firebase = 8,
    GameAnalytics = 16,
    Facebook = 32,
    /// <summary>
    /// 4 + 8 + 16 + 32.
    /// </summary>
    ALL = 60,
}
