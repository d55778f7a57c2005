/*
 * Extends the button's set-up with a delayed entrance. Setup passes the same guard as the base
 * form, installs the handlers, then hides the button and starts two tweens from one TweenData: a
 * delayed call that switches it on, and a fade that waits for the same delay. A reset finishes
 * both before the base clears the handlers.
 */
using BabyDays.Platform;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;

namespace VarnelSDKSlim;

/// <summary>A button that stays invisible and inert for a delay, then becomes clickable while it fades in.</summary>
public class ExtendedButton_FadeAnim : ExtendedButton
{
    private Tween m_DelayTween;
    private Tween m_FadeTween;
    private Action? m_OnFadeAnimDelayCallback;

    public void Setup(TweenData i_TweenData, Action? i_OnClick, Action<PointerEventData>? i_OnDownEvent, Action<PointerEventData>? i_OnUpEvent,
        Action<PointerEventData>? i_OnBeginDragEvent, Action<PointerEventData>? i_OnDragEvent, Action<PointerEventData>? i_OnEndDragEvent,
        InteractivityChangedCallback? i_OnInteractivityChanged)
    {
        if (m_IsSetup)
        {
            return;
        }
        m_IsSetup = true;
        InstallHandlers(i_OnClick, i_OnDownEvent, i_OnUpEvent, i_OnBeginDragEvent, i_OnDragEvent, i_OnEndDragEvent, i_OnInteractivityChanged);
        BeginDelayedAppearance(i_TweenData);
    }

    public virtual void FadeButton(bool i_Enable, TweenData i_TweenData, Action? i_OnComplete)
    {
        // Stops the earlier fade, so that a fade in and a fade out do not both write the alpha.
        m_FadeTween.Kill();
        m_FadeTween = m_CanvasGroup!.TweenAlpha(i_Enable ? 1f : 0f, i_TweenData.Duration)
            .SetEase(i_TweenData.Ease)
            .SetDelay(i_TweenData.Delay)
            .OnComplete(i_OnComplete);
    }

    public override void ResetState()
    {
        // The base reset must come last: if finishing the delayed call switches the button on, the
        // base switches it off again.
        m_DelayTween.Complete();
        m_FadeTween.Complete();
        base.ResetState();
    }

    /// <summary>
    /// Interactable was set to false directly, so this counts as a change and reaches the
    /// interactivity handler.
    /// </summary>
    protected virtual void OnFadeAnimDelayCallback() => SetInteractable(true);

    /// <summary>Inert without a look change or a notification: the button is not there yet.</summary>
    protected void BeginDelayedAppearance(TweenData i_TweenData)
    {
        Interactable = false;
        SetGraphicsVisibility(false);
        m_DelayTween.Kill();
        m_FadeTween.Kill();
        // With a Delay of 0.5 and a Duration of 0.3, at normal time scale, the button is clickable
        // at 0.5 and fully visible at 0.8.
        m_DelayTween = Scene.Tweens.DelayedCall(i_TweenData.Delay, m_OnFadeAnimDelayCallback ??= OnFadeAnimDelayCallback, ignoreTimeScale: true);
        FadeButton(true, i_TweenData, null);
    }
}
