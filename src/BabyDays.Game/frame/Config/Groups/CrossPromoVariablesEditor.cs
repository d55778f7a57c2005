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
}
