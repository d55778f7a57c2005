namespace BabyDays.Platform.Services.Mediation;

/// <summary>
/// The desktop's mediation SDK: it serves the game's own spots, shown on an <see cref="IHouseSpotScreen"/>.
/// Interstitials and rewarded videos always fill; banners never do. Like an outside SDK it answers
/// on a worker thread of its own, one notification after another in the order they were raised.
/// </summary>
public sealed class HouseNetwork : IMediationSdk
{
    /// <summary>The code of a banner load: the house network has no banner spots.</summary>
    public const int NoFillCode = 204;

    /// <summary>The code of a show with nothing loaded, or while another spot is on screen.</summary>
    public const int NotReadyCode = -23;

    public const string RewardLabel = "house_reward";

    private readonly IHouseSpotScreen m_Screen;
    private readonly object m_Lock = new();
    private readonly bool[] m_Ready = new bool[3];
    private Task m_Callbacks = Task.CompletedTask;
    private bool m_IsShowing;

    public HouseNetwork(IHouseSpotScreen i_Screen) => m_Screen = i_Screen;

    public event Action<ConsentDialogState> Initialized = delegate { };

    public event Action<AdFormat> Loaded = delegate { };

    public event Action<AdFormat, int> LoadFailed = delegate { };

    public event Action<AdFormat> Displayed = delegate { };

    public event Action<AdFormat, int> DisplayFailed = delegate { };

    public event Action<string> RewardReceived = delegate { };

    public event Action<AdFormat> Hidden = delegate { };

    /// <summary>The desktop does not know where its player lives, so whether consent applies is left to the game's setting.</summary>
    public void Initialize() => Raise(() => Initialized(ConsentDialogState.Unknown));

    public void Load(AdFormat i_Format)
    {
        if (i_Format == AdFormat.Banner)
        {
            Raise(() => LoadFailed(AdFormat.Banner, NoFillCode));
            return;
        }
        Raise(() =>
        {
            lock (m_Lock)
            {
                m_Ready[(int)i_Format] = true;
            }
            Loaded(i_Format);
        });
    }

    public bool IsReady(AdFormat i_Format)
    {
        lock (m_Lock)
        {
            return m_Ready[(int)i_Format];
        }
    }

    public void Show(AdFormat i_Format, string i_Placement)
    {
        lock (m_Lock)
        {
            if (i_Format == AdFormat.Banner || !m_Ready[(int)i_Format] || m_IsShowing)
            {
                Raise(() => DisplayFailed(i_Format, NotReadyCode));
                return;
            }
            // A shown spot is used up; the adapter loads the next one.
            m_Ready[(int)i_Format] = false;
            m_IsShowing = true;
        }
        m_Screen.Present(i_Format, watched => onClosed(i_Format, watched));
        Raise(() => Displayed(i_Format));
    }

    /// <summary>Spots are full screen and leave only through their buttons.</summary>
    public void Hide(AdFormat i_Format)
    {
    }

    /// <summary>Waits until every notification raised so far has been delivered (tests, shutdown).</summary>
    public void Flush()
    {
        Task last;
        lock (m_Lock)
        {
            last = m_Callbacks;
        }
        // Not Task.Wait, which may run the pending notification on this thread.
        ((IAsyncResult)last).AsyncWaitHandle.WaitOne();
    }

    private void onClosed(AdFormat i_Format, bool i_Watched)
    {
        lock (m_Lock)
        {
            m_IsShowing = false;
        }
        if (i_Format == AdFormat.RewardedVideo && i_Watched)
        {
            Raise(() => RewardReceived(RewardLabel));
        }
        Raise(() => Hidden(i_Format));
    }

    /// <summary>One chain of work on the thread pool keeps the notifications in order, off the caller's thread.</summary>
    private void Raise(Action i_Notification)
    {
        lock (m_Lock)
        {
            m_Callbacks = m_Callbacks.ContinueWith(_ => i_Notification(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }
}
