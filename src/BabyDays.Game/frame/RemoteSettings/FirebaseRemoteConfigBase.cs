using System.Globalization;
using System.Text;
using System.Text.Json;
using BabyDays.Platform.Prefs;
using BabyDays.Platform.Services;

namespace VarnelSDKSlim;

/// <summary>
/// The values the remote configuration service may change, each with its key and built-in default.
/// Effective values live in the preference store, so a value received once holds offline and after
/// a restart; raising <see cref="FlushDeviceConfig"/> in a release wipes them once.
/// </summary>
public partial class FirebaseRemoteConfigBase
{
    internal const string FlushMarkerKey = "FlushDeviceConfig";

    /// <summary>Unix seconds of the last answered fetch; the cache age is measured from it.</summary>
    internal const string LastFetchTimeKey = "RemoteConfigLastFetchTime";

    // The ranges of the remote numbers: what their readers can live with, generous enough for any real campaign.
    private const int MaxRevivesPerLevel = 10;
    private const int MaxLevelsBetweenInterstitials = 1000;
    private const int MaxInterstitialMinLevel = 1_000_000;
    private const int MaxCoolDownSeconds = 24 * 3600;

    private const int ProductionFetchTimeSpanHours = 6;
    private const int LoggedKeyLength = 64;

    public int FetchTimeSpanHours = ProductionFetchTimeSpanHours;
    public string FlushDeviceConfig = "1";
    public FirebaseStringValue ConfigVersion = new("ConfigVersion", "0.1");
    public FirebaseIntValue MaxContinueAmount = new("MaxContinueAmount", 1, 0, MaxRevivesPerLevel);
    public FirebaseStringValue ABTestVersion = new("ABTestVersion", string.Empty);
    public FirebaseBoolValue IsAdsEnabled = new("IsAdsEnabled", true);
    public FirebaseBoolValue IsBannerEnabled = new("IsBannerEnabled", false);
    public FirebaseBoolValue IsInterstitialEnabled = new("IsInterstitialEnabled", false);
    public FirebaseBoolValue IsRewardVideosEnabled = new("IsRewardVideosEnabled", true);
    public FirebaseBoolValue InterstitalSessionStartEnabled = new("InterstitalSessionStartEnabled", false);
    public FirebaseIntValue InterstitialLevelCompleteCounter = new("InterstitialLevelCompleteCounter", 0, 0, MaxLevelsBetweenInterstitials);
    public FirebaseIntValue InterstitialLevelFailedCounter = new("InterstitialLevelFailedCounter", 0, 0, MaxLevelsBetweenInterstitials);
    public FirebaseIntValue InterstitialMinLevel = new("InterstitialMinLevel", 0, 0, MaxInterstitialMinLevel);
    public FirebaseIntValue RewardVideoCoolDown = new("RewardVideoCoolDown", 0, 0, MaxCoolDownSeconds);
    public FirebaseIntValue InterstitialCoolDown = new("InterstitialCoolDown", 0, 0, MaxCoolDownSeconds);
    public FirebaseBoolValue IsTestSuiteEnabled = new("IsTestSuiteEnabled", false);
    public FirebaseBoolValue IsRateUsEnabled = new("IsRateUsEnabled", true);
    public Dictionary<string, object> ConfigDefaults = [];

    private IRemoteConfigClient m_Client = null!;
    private Action<Action> m_RunOnMainThread = null!;

    public bool IsInterstitialTimeBased => RewardVideoCoolDown.Value > 0 || InterstitialCoolDown.Value > 0;

    public bool IsInterstitialOrRewardVideoDisabled => RewardVideoCoolDown.Value <= 0 || InterstitialCoolDown.Value <= 0;

    private static IPreferenceStore Prefs => GameContext.Current.Prefs;

    /// <summary>Every remote value, in the order the defaults list them.</summary>
    private IRemoteValue[] RemoteValues =>
    [
        ConfigVersion, MaxContinueAmount, ABTestVersion, IsAdsEnabled, IsBannerEnabled, IsInterstitialEnabled,
        IsRewardVideosEnabled, InterstitalSessionStartEnabled, InterstitialLevelCompleteCounter,
        InterstitialLevelFailedCounter, InterstitialMinLevel, RewardVideoCoolDown, InterstitialCoolDown,
        IsTestSuiteEnabled, IsRateUsEnabled,
    ];

    /// <summary>
    /// Creation: the defaults, the flush check and the defaults dump. Fetch answers reach the
    /// values through <paramref name="i_RunOnMainThread"/>, since the client may answer on any thread.
    /// </summary>
    public virtual void Init(IRemoteConfigClient i_Client, Action<Action> i_RunOnMainThread)
    {
        m_Client = i_Client;
        m_RunOnMainThread = i_RunOnMainThread;
        SetDefaults();
        flushDeviceConfigIfNeeded();
        Log(BuildDefaultsDump());
    }

    /// <summary>Lists each value's current (stored or built-in) value as the default handed to the service.</summary>
    public virtual void SetDefaults()
    {
        foreach (IRemoteValue value in RemoteValues)
        {
            ConfigDefaults[value.Key] = value.CurrentValue;
        }
    }

    public virtual void OnFirebaseInitialized()
    {
    }

    /// <summary>
    /// Asks the service for new values unless the stored ones are younger than
    /// <see cref="FetchTimeSpanHours"/>. <paramref name="i_OnCompleted"/> runs on the main thread with
    /// whether values were applied; without a service it never runs.
    /// </summary>
    public virtual void Fetch(Action<bool> i_OnCompleted)
    {
        if (AreStoredValuesFresh())
        {
            m_RunOnMainThread(() => i_OnCompleted(false));
            return;
        }
        m_Client.Fetch(fetch => m_RunOnMainThread(() => i_OnCompleted(Apply(fetch))));
    }

    public void SetProductionMode() => FetchTimeSpanHours = ProductionFetchTimeSpanHours;

    public void SetTestMode() => FetchTimeSpanHours = 0;

    public void ClearPrefs() => Prefs.DeleteAll();

    internal string BuildDefaultsDump()
    {
        var dump = new StringBuilder();
        dump.AppendFormat(CultureInfo.InvariantCulture, "Firebase-RemoteConfig-DefaultValues (Vars: {0}):\n", ConfigDefaults.Count);
        foreach (KeyValuePair<string, object> entry in ConfigDefaults)
        {
            dump.AppendFormat(CultureInfo.InvariantCulture, "{0} = {1}\n", entry.Key, entry.Value);
        }
        return dump.ToString();
    }

    /// <summary>A new marker in a release wipes every cached remote value once; the built-in defaults apply until the next fetch.</summary>
    private void flushDeviceConfigIfNeeded()
    {
        if (Prefs.GetString(FlushMarkerKey, "-1") == FlushDeviceConfig)
        {
            return;
        }
        Prefs.SetString(FlushMarkerKey, FlushDeviceConfig);
        foreach (string key in ConfigDefaults.Keys)
        {
            Prefs.DeleteKey(key);
        }
        ConfigDefaults.Clear();
        SetDefaults();
    }

    private bool AreStoredValuesFresh()
    {
        if (FetchTimeSpanHours <= 0 || !long.TryParse(Prefs.GetString(LastFetchTimeKey, string.Empty), NumberStyles.None, CultureInfo.InvariantCulture, out long lastFetch))
        {
            return false;
        }
        long age = DateTimeOffset.UtcNow.ToUnixTimeSeconds() - lastFetch;
        // A fetch time in the future means the clock was turned back; trust the service over it.
        return age >= 0 && age < FetchTimeSpanHours * 3600L;
    }

    /// <summary>Stores every known value the service sent with its declared type; nothing else is written.</summary>
    private bool Apply(RemoteConfigFetch i_Fetch)
    {
        if (i_Fetch.Values is null)
        {
            Log($"Firebase-RemoteConfig: fetch failed: {i_Fetch.Error}");
            return false;
        }
        Prefs.SetString(LastFetchTimeKey, DateTimeOffset.UtcNow.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture));
        IRemoteValue[] known = RemoteValues;
        int applied = 0;
        foreach (IRemoteValue value in known)
        {
            if (!i_Fetch.Values.TryGetValue(value.Key, out JsonElement received))
            {
                continue;
            }
            string? refusal = value.TryStore(received);
            if (refusal is null)
            {
                applied++;
            }
            else
            {
                Log($"Firebase-RemoteConfig: ignored {value.Key}: {refusal}");
            }
        }
        foreach (string key in i_Fetch.Values.Keys)
        {
            if (!Array.Exists(known, value => value.Key == key))
            {
                Log($"Firebase-RemoteConfig: ignored unknown key {Quote(key)}");
            }
        }
        return applied > 0;
    }

    /// <summary>Keys come from outside: shortened and escaped so they cannot forge log lines.</summary>
    private static string Quote(string i_Key)
    {
        if (i_Key.Length <= LoggedKeyLength)
        {
            return AsJsonString(i_Key);
        }
        int kept = char.IsHighSurrogate(i_Key[LoggedKeyLength - 1]) ? LoggedKeyLength - 1 : LoggedKeyLength;
        return AsJsonString(i_Key[..kept] + "...");
    }

    private static string AsJsonString(string i_Text) => $"\"{JsonEncodedText.Encode(i_Text)}\"";

    /// <summary>Release builds print nothing.</summary>
    private static void Log(string i_Message)
    {
        if (GameContext.Current.Application.IsDevelopmentBuild)
        {
            GameLog.Log(i_Message);
        }
    }
}
