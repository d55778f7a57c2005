using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;

namespace VarnelSDKSlim;

/// <summary>
/// A full-screen overlay panel that fades in and out with its canvas group and is inactive while
/// closed. Closing clears every button below it, so screens set their buttons up again when enabled.
/// </summary>
public abstract class MenuScreenBase : Behaviour
{
    public const string CanvasGroupName = "Canvas Group";

    public bool DefaultAnimateOnOpen;
    public bool DefaultAnimateOnClose;
    public bool m_HideOnReset = true;

    protected bool m_AnimateOnOpen;
    protected bool m_AnimateOnClose;
    protected CanvasGroup? m_CanvasGroup;
    protected Button[] m_AllPlainButtons = [];
    protected bool[] m_AllPlainButtonsOriginalInteractivity = [];
    protected ExtendedButton[] m_AllExtendedButtons = [];

    // Which closing is the latest, and whether it is still fading: a fade that the opposite one
    // overtook must not switch the screen off under a new opening, nor count a closed screen as open.
    private int m_Closings;
    private bool m_IsClosing;

    // A fade's ending keeps which closing was the latest as it began; endings are reused once run.
    private readonly Stack<FadeEnding> m_FreeEndings = new();
    private Action? m_SetButtonsInteractivityOn;

    protected static MenuVariablesEditor Menus => GameConfig.Instance.Menus;

    /// <summary>Opening or open, and not on its way out: what a player sees as the open dialog.</summary>
    public bool IsShowing => SceneObject.ActiveSelf && !m_IsClosing;

    /// <summary>Runs once the screen's children exist, before the screen is first shown.</summary>
    public virtual void SetRefs()
    {
        m_CanvasGroup = Transform.FindDeepChild(CanvasGroupName)!.GetComponent<CanvasGroup>();
        List<Button> buttons = SceneObject.GetComponentsInChildren<Button>(includeInactive: true);
        m_AllExtendedButtons = [.. buttons.OfType<ExtendedButton>()];
        m_AllPlainButtons = [.. buttons.Where(static button => button is not ExtendedButton)];
        m_AllPlainButtonsOriginalInteractivity = [.. m_AllPlainButtons.Select(static button => button.Interactable)];
    }

    public virtual void Reset()
    {
        m_IsClosing = false;
        if (!m_HideOnReset && SceneObject.ActiveSelf)
        {
            // A reset that cut a closing fade short leaves cleared buttons: waking the screen again sets them up.
            SceneObject.SetActive(false);
        }
        SceneObject.SetActive(!m_HideOnReset);
        m_CanvasGroup!.Alpha = m_HideOnReset ? 0f : 1f;
    }

    public virtual void Open() => Open(DefaultAnimateOnOpen);

    public virtual void Open(bool i_Animate)
    {
        m_AnimateOnOpen = i_Animate;
        OnScreenOpenStart();
        OpenAnim();
        ResetPlainButtonsToOriginalInteractivity();
    }

    public virtual void Close() => Close(DefaultAnimateOnClose);

    public virtual void Close(bool i_Animate)
    {
        m_AnimateOnClose = i_Animate;
        OnScreenCloseStart();
        ResetButtonsState();
        CloseAnim();
    }

    public virtual void ResetButtonsState()
    {
        foreach (ExtendedButton button in m_AllExtendedButtons)
        {
            button.ResetState();
        }
        foreach (Button button in m_AllPlainButtons)
        {
            button.Interactable = false;
        }
    }

    public virtual void ResetPlainButtonsToOriginalInteractivity()
    {
        for (int i = 0; i < m_AllPlainButtons.Length; i++)
        {
            m_AllPlainButtons[i].Interactable = m_AllPlainButtonsOriginalInteractivity[i];
        }
    }

    public virtual void OpenDebug() => Open();

    public virtual void CloseDebug() => Close();

    public void OnScreenOpenStart() => MenuManagerBase.Instance.OnMenu_ScreenOpenStart(this);

    public void OnScreenCloseStart() => MenuManagerBase.Instance.OnMenu_ScreenCloseStart(this);

    protected virtual void OpenAnim()
    {
        if (m_IsClosing)
        {
            // The closing cleared the buttons: waking the screen again sets them up.
            m_IsClosing = false;
            SceneObject.SetActive(false);
        }
        SceneObject.SetActive(true);
        m_CanvasGroup!.Alpha = 0f;
        fade(1f, m_AnimateOnOpen ? Menus.ScreenFadeInDuration : 0f, fadeEnding(i_IsOpening: true, m_Closings));
    }

    protected virtual void OnScreenOpenEnd() => MenuManagerBase.Instance.OnMenu_ScreenOpenEnd(this);

    protected virtual void CloseAnim()
    {
        m_IsClosing = true;
        fade(0f, m_AnimateOnClose ? Menus.ScreenFadeOutDuration : 0f, fadeEnding(i_IsOpening: false, ++m_Closings));
    }

    protected virtual void OnScreenCloseEnd()
    {
        MenuManagerBase.Instance.OnMenu_ScreenCloseEnd(this);
        SceneObject.SetActive(false);
    }

    protected void SetButtonsInteractivityOn() => SetButtonsInteractivity(true);

    /// <param name="i_TurnOnWithTimer">Unblocks after the rewarded-video block time; that call is never cancelled.</param>
    protected void SetButtonsInteractivityOff(bool i_TurnOnWithTimer)
    {
        SetButtonsInteractivity(false);
        if (i_TurnOnWithTimer)
        {
            Scene.Tweens.DelayedCall(Menus.RV_ButtonBlockDuration, m_SetButtonsInteractivityOn ??= SetButtonsInteractivityOn);
        }
    }

    protected void SetButtonsInteractivity(bool i_Value)
    {
        foreach (ExtendedButton button in m_AllExtendedButtons)
        {
            button.SetInteractable(i_Value);
        }
        foreach (Button button in m_AllPlainButtons)
        {
            button.Interactable = i_Value;
        }
    }

    private void endOpening(int i_Closings)
    {
        if (i_Closings == m_Closings)
        {
            OnScreenOpenEnd();
        }
    }

    /// <summary>A closing that a later opening or closing overtook only takes its name off the open list.</summary>
    private void endClosing(int i_Closing)
    {
        if (m_IsClosing && i_Closing == m_Closings)
        {
            m_IsClosing = false;
            OnScreenCloseEnd();
            return;
        }
        MenuManagerBase.Instance.OnMenu_ScreenCloseEnd(this);
    }

    // Fades carry no id: a fade cut across by the opposite one still runs its own ending.
    private void fade(float i_Alpha, float i_Duration, Action i_OnComplete) =>
        m_CanvasGroup!.TweenAlpha(i_Alpha, i_Duration).OnComplete(i_OnComplete);

    private Action fadeEnding(bool i_IsOpening, int i_Closings)
    {
        FadeEnding ending = m_FreeEndings.Count > 0 ? m_FreeEndings.Pop() : new FadeEnding(this);
        ending.Set(i_IsOpening, i_Closings);
        return ending.Run;
    }

    /// <summary>What one fade does when it ends, with the closing count it began with; its delegate is made once.</summary>
    private sealed class FadeEnding
    {
        private readonly MenuScreenBase m_Screen;
        private bool m_IsOpening;
        private int m_Closings;

        public FadeEnding(MenuScreenBase i_Screen)
        {
            m_Screen = i_Screen;
            Run = run;
        }

        public Action Run { get; }

        public void Set(bool i_IsOpening, int i_Closings)
        {
            m_IsOpening = i_IsOpening;
            m_Closings = i_Closings;
        }

        private void run()
        {
            bool isOpening = m_IsOpening;
            int closings = m_Closings;
            // Free before the ending runs, since an ending may start the next fade.
            m_Screen.m_FreeEndings.Push(this);
            if (isOpening)
            {
                m_Screen.endOpening(closings);
            }
            else
            {
                m_Screen.endClosing(closings);
            }
        }
    }
}
