/*
 * Decides at a level end, or on a timed call, whether an interstitial is shown.
 * TryShowInterstitial first checks the remote switch and the minimum level, then takes one of
 * three ways: the timed case looks only at the cool-down, a pending ad waits for a loaded one, and
 * otherwise the counter of that level-end type is counted down. Reaching zero shows the ad or
 * marks it pending. The two counters are separate, but the pending mark is shared by both types.
 */
using BabyDays.Game.Frame;

namespace VarnelSDKSlim;

/// <summary>
/// Interstitial pacing between levels: every N-th level end of a type, or after a cool-down, from a
/// minimum level on. Its state lives for the session only.
/// </summary>
public class InterstitialHandler
{
    public enum InterstitialType
    {
        LevelFailed = 0,
        LevelCompleted = 1,
        TimeBased = 2,
    }

    /// <summary>A negative counter is not loaded yet: reading it loads the remote value.</summary>
    private int m_InterstitialLevelFailedCounter = -1;
    private int m_InterstitialLevelCompleteCounter = -1;
    private bool m_IsInterstitialPendingToShow;

    /// <summary>
    /// In report numbering, which is what the minimum level is compared with: with zero-based
    /// storage, stored level 4 counts as 5.
    /// </summary>
    public int CurrentLevel => AnalyticsManagerBase.LevelForReports(StorageManager.Instance.CurrentLevel);

    public int InterstitialLevelFailedCounter
    {
        get
        {
            if (m_InterstitialLevelFailedCounter < 0)
            {
                m_InterstitialLevelFailedCounter = Remote.InterstitialLevelFailedCounter.Value;
            }
            return m_InterstitialLevelFailedCounter;
        }
        set => m_InterstitialLevelFailedCounter = value;
    }

    public int InterstitialLevelCompleteCounter
    {
        get
        {
            if (m_InterstitialLevelCompleteCounter < 0)
            {
                m_InterstitialLevelCompleteCounter = Remote.InterstitialLevelCompleteCounter.Value;
            }
            return m_InterstitialLevelCompleteCounter;
        }
        set => m_InterstitialLevelCompleteCounter = value;
    }

    public bool IsInterstitialPendingToShow => m_IsInterstitialPendingToShow;

    /// <summary>The remote switch alone: no development override applies to pacing.</summary>
    public bool IsInterstitialRemotelyEnabled => Remote.IsInterstitialEnabled.Value;

    /// <summary>
    /// A remote value of zero or less turns counting off for this type.
    /// </summary>
    public bool IsInterstitialRemoteLevelFailedCounterPositive => Remote.InterstitialLevelFailedCounter.Value > 0;

    public bool IsInterstitialRemoteLevelCompletedCounterPositive => Remote.InterstitialLevelCompleteCounter.Value > 0;

    public int InterstitialCoolDownCounter => StorageManager.Instance.InterstitialCoolDownCounter;

    public bool IsInterstitialCoolDownSatisfied => InterstitialCoolDownCounter <= 0;

    public int InterstitialCoolDown => Remote.InterstitialCoolDown.Value;

    public int InterstitialMinLevel => Remote.InterstitialMinLevel.Value;

    private static FirebaseRemoteConfig Remote => RemoteSettingsManager.Instance.FirebaseRemoteConfig;

    private static AdsManager Ads => AdsManager.Instance;

    public void TryShowInterstitial(InterstitialType i_Type)
    {
        if (!IsInterstitialRemotelyEnabled || CurrentLevel < InterstitialMinLevel)
        {
            return;
        }
        if (i_Type == InterstitialType.TimeBased)
        {
            if (IsInterstitialCoolDownSatisfied)
            {
                show();
            }
            return;
        }
        if (m_IsInterstitialPendingToShow)
        {
            // A level end that found nothing to show waits for a later one; counters stand still meanwhile.
            if (IsInterstitialCoolDownSatisfied && Ads.IsInterstitialLoaded)
            {
                m_IsInterstitialPendingToShow = false;
                show();
            }
            return;
        }
        bool isCompleted = i_Type == InterstitialType.LevelCompleted;
        if (!(isCompleted ? IsInterstitialRemoteLevelCompletedCounterPositive : IsInterstitialRemoteLevelFailedCounterPositive))
        {
            return;
        }
        // With a remote value of 3, an unloaded counter reads 3 and goes to 2, then 1, then 0, so
        // the third level end gets through.
        int left = read(isCompleted) - 1;
        write(isCompleted, left);
        // Read again through the property: a written -1 comes back as the remote value, so a
        // counter that stood at 0 starts over here.
        if (read(isCompleted) != 0)
        {
            return;
        }
        if (!IsInterstitialCoolDownSatisfied)
        {
            // -1 starts a new count from the current remote value, while the pending mark keeps
            // the ad that was earned.
            write(isCompleted, -1);
            m_IsInterstitialPendingToShow = true;
        }
        else if (Ads.IsInterstitialLoaded)
        {
            show();
            write(isCompleted, -1);
        }
        else
        {
            // The counter stays at 0 meanwhile, as the pending branch returns before counting.
            m_IsInterstitialPendingToShow = true;
        }
    }

    private int read(bool i_IsCompleted) => i_IsCompleted ? InterstitialLevelCompleteCounter : InterstitialLevelFailedCounter;

    private void write(bool i_IsCompleted, int i_Value)
    {
        if (i_IsCompleted)
        {
            InterstitialLevelCompleteCounter = i_Value;
        }
        else
        {
            InterstitialLevelFailedCounter = i_Value;
        }
    }

    /// <summary>
    /// Passes no callbacks and no named placement, as nothing here waits for the outcome.
    /// </summary>
    private static void show() => Ads.ShowInterstitial(null, RewardVideoPlacementIDs.None, null, null, null);
}
