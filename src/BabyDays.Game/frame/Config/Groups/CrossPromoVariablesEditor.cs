namespace VarnelSDKSlim;

/// <summary>The apps the cross-promotion window may promote, its lines, and how often it returns once closed.</summary>
public class CrossPromoVariablesEditor
{
    /// <summary>Empty: nothing is promoted and the window is not built.</summary>
    public List<AdConfiguration> Apps = [];
    public List<string> PromoTexts = [];
    public int ShowGameOverCountdown = 3;
    public int ShowGameWonCountdown = 3;
    public bool ShowOnFirstLaunch;

    /// <summary>An https:// address of the promotional video as base64 text; empty downloads nothing.</summary>
    public string VideoAdUrlBase64 = string.Empty;

    /// <summary>The most base64 text the download reads; a longer answer is refused as soon as it passes this.</summary>
    public long VideoAdMaxBase64Bytes = 8 * 1024 * 1024;

    /// <summary>Seconds the whole download may take, answer and body together.</summary>
    public float VideoAdTimeoutSeconds = 30f;
}
