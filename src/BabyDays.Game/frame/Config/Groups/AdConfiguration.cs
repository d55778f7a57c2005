namespace VarnelSDKSlim;

/// <summary>One promoted app: its store ids per platform, the name shown on its card and its clip.</summary>
public class AdConfiguration
{
    public bool IOS;
    public string IOSAppID = string.Empty;
    public bool Android = true;

    /// <summary>The store id whose page the window opens.</summary>
    public string AndroidAppID = string.Empty;
    public string Title = string.Empty;

    /// <summary>
    /// The app's promotional clip, a path relative to the game's folder (e.g. "Promo/house-spot.mp4"),
    /// with its first frame beside it as a PNG of the same name; empty: the card shows no clip.
    /// </summary>
    public string VideoClip = string.Empty;
}
