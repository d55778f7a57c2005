/*
 * Shows a count on an overlay and asks for the ad through a callback. Show stores both callbacks
 * and starts the CountDown coroutine, which runs the first when step 1 ends and finishes through
 * Close, which runs the second. With IsEnabled off, Show runs both at once and no overlay appears.
 */
using System.Collections;
using System.Globalization;
using BabyDays.Platform;
using BabyDays.Platform.UI;

namespace VarnelSDKSlim;

/// <summary>
/// A short numbered countdown before an interstitial, in real time: with the defaults 3, 2, 1 for
/// half a second each, the ad requested as the 1 ends and the overlay gone half a second later.
/// </summary>
public class AdsInterstitialPreview : Behaviour, IInterstitialPreview
{
    public const string RootName = "Root";
    public const string CountName = "Count";

    public bool IsEnabled = true;
    public int StepCount = 3;
    public float DelayPerStep = 0.5f;
    public SceneObject Root = null!;
    public Text CountText = null!;

    private Action? m_ShowAdCallback;
    private Action? m_CloseCallback;
    private Coroutine? m_Countdown;

    public void SetRefs()
    {
        Root = Transform.FindDeepChild(RootName)!.SceneObject;
        CountText = Transform.FindDeepChild(CountName)!.GetComponent<Text>()!;
    }

    public void Show() => Show(null, null);

    public void Show(Action? i_ShowAdCallback, Action? i_CloseCallback)
    {
        if (!IsEnabled)
        {
            i_ShowAdCallback?.Invoke();
            i_CloseCallback?.Invoke();
            return;
        }
        m_ShowAdCallback = i_ShowAdCallback;
        m_CloseCallback = i_CloseCallback;
        CountText.Content = string.Format(CultureInfo.InvariantCulture, "{0}", StepCount);
        Root.SetActive(true);
        // A second Show during a countdown replaces its callbacks and restarts from StepCount, so
        // two loops never run together.
        StopCoroutine(m_Countdown);
        m_Countdown = StartCoroutine(CountDown());
    }

    public void Close()
    {
        // Taken out of the field before it runs, so a repeated Close cannot call it twice.
        Action? close = m_CloseCallback;
        m_CloseCallback = null;
        close?.Invoke();
        Root.SetActive(false);
        StopCoroutine(m_Countdown);
        m_Countdown = null;
    }

    private IEnumerator CountDown()
    {
        for (int step = StepCount; step >= 0; step--)
        {
            CountText.SetNumber(step);
            yield return new WaitForSecondsRealtime(DelayPerStep);
            // With 3 steps of 0.5 s this is reached at 1.5 s; step 0 then holds the overlay until
            // 2 s.
            if (step == 1)
            {
                Action? show = m_ShowAdCallback;
                m_ShowAdCallback = null;
                show?.Invoke();
            }
        }
        // Cleared first, so Close does not try to stop the coroutine it is running in.
        m_Countdown = null;
        Close();
    }
}
