namespace BabyDays.Platform.Services.Mediation;

/// <summary>
/// An ad mediation SDK as the game's adapter sees it. Requests come from the main thread; every
/// notification may arrive on a thread of the SDK's own, so listeners bring their work back
/// themselves. Notifications of one SDK arrive in the order the SDK raised them.
/// </summary>
public interface IMediationSdk
{
    /// <summary>Raised once, after <see cref="Initialize"/>, with the consent-dialog state.</summary>
    event Action<ConsentDialogState> Initialized;

    event Action<AdFormat> Loaded;

    /// <summary>A load that found no ad, with the SDK's error code.</summary>
    event Action<AdFormat, int> LoadFailed;

    /// <summary>The ad is on screen.</summary>
    event Action<AdFormat> Displayed;

    /// <summary>A show that could not put the ad on screen, with the SDK's error code.</summary>
    event Action<AdFormat, int> DisplayFailed;

    /// <summary>The player has earned the reward of a rewarded video; raised before its <see cref="Hidden"/>.</summary>
    event Action<string> RewardReceived;

    /// <summary>The ad has left the screen; follows every <see cref="Displayed"/>.</summary>
    event Action<AdFormat> Hidden;

    void Initialize();

    void Load(AdFormat i_Format);

    /// <summary>Whether a loaded ad of the format waits to be shown; safe from any thread.</summary>
    bool IsReady(AdFormat i_Format);

    void Show(AdFormat i_Format, string i_Placement);

    void Hide(AdFormat i_Format);
}
