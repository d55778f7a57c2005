namespace VarnelSDKSlim;

/// <summary>One promoted app: its store ids per platform and the name shown on its card.</summary>
public class AdConfiguration
{
    public bool IOS;
    public string IOSAppID = string.Empty;
    public bool Android = true;

    /// <summary>The store id whose page the window opens.</summary>
    public string AndroidAppID = string.Empty;
    public string Title = string.Empty;
}
