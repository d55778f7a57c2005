/*
 * Keeps a single flag that Show sets and Hide clears, and reports each outcome by raising an event
 * before the call returns, so a test can assert on the next line without stepping frames or
 * waiting for a thread. Load and Show branch on the format, and formats other than a banner fail
 * with the same code.
 */
using BabyDays.Platform.Services.Mediation;

namespace BabyDays.Game.Tests.Services.Ads;

/// <summary>A mediation SDK that always fills a banner and nothing else, answering at once on the caller's thread.</summary>
internal sealed class BannerNetwork : IMediationSdk
{
    private const int NoFillCode = 204;

    /// <summary>
    /// The empty handler keeps the event non-null, so raising it needs no null check even when
    /// nobody has subscribed.
    /// </summary>
    public event Action<ConsentDialogState> Initialized = delegate { };

    public event Action<AdFormat> Loaded = delegate { };

    public event Action<AdFormat, int> LoadFailed = delegate { };

    public event Action<AdFormat> Displayed = delegate { };

    public event Action<AdFormat, int> DisplayFailed = delegate { };

    public event Action<string> RewardReceived = delegate { };

    public event Action<AdFormat> Hidden = delegate { };

    public bool IsBannerOnScreen { get; private set; }

    public void Initialize() => Initialized(ConsentDialogState.DoesNotApply);

    public void Load(AdFormat i_Format)
    {
        if (i_Format == AdFormat.Banner)
        {
            Loaded(i_Format);
        }
        else
        {
            LoadFailed(i_Format, NoFillCode);
        }
    }

    /// <summary>
    /// False even right after a banner load, so a caller learns of a filled banner from Loaded
    /// alone.
    /// </summary>
    public bool IsReady(AdFormat i_Format) => false;

    public void Show(AdFormat i_Format, string i_Placement)
    {
        if (i_Format == AdFormat.Banner)
        {
            // Set before Displayed is raised, so a handler already reads the new state.
            IsBannerOnScreen = true;
            Displayed(i_Format);
        }
        else
        {
            DisplayFailed(i_Format, NoFillCode);
        }
    }

    public void Hide(AdFormat i_Format)
    {
        // A second Hide, or one before any Show, does nothing and raises no Hidden.
        if (i_Format == AdFormat.Banner && IsBannerOnScreen)
        {
            IsBannerOnScreen = false;
            Hidden(i_Format);
        }
    }
}
