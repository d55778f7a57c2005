namespace VarnelSDKSlim;

/// <summary>On which levels, and when, the player is asked for a rating; and the store page a top rating opens.</summary>
public class RateUsVariablesEditor
{
    public List<int> RateUsLevels = [6, 15, 25];
    public ePopupMode RateUsPopupMode = ePopupMode.LevelComplete;

    /// <summary>The game's store id; empty opens no store page.</summary>
    public string GooglePlayId = string.Empty;

    /// <summary>The remote switch of the popup.</summary>
    public static bool IsRateUsEnabled => RemoteSettingsManager.Instance.FirebaseRemoteConfig.IsRateUsEnabled.Value;
}
