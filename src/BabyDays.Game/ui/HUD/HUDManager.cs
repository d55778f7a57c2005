using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.UI;

/// <summary>
/// The in-game heads-up display: the full-screen input catcher, the level label, the joystick,
/// the optional progress bar and the cover transition between minigames.
/// </summary>
public class HUDManager : Singleton<HUDManager>
{
    /// <summary>
    /// SetRefs looks the children up by these names, so a renamed scene object must be renamed here
    /// too.
    /// </summary>
    public const string InputName = "Input";
    public const string LevelTextName = "Level ID";
    public const string JoystickName = "Joystick";
    public const string JoystickHandleName = "JoystickHandle";
    public const string ProgressBarName = "ProgressBar";

    private const int k_UILayer = 5;

    private static readonly RunEvent<Action> s_OnTransitionEnded = new(delegate { });

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private GameManagerBase.LevelEvent? m_OnLevelFinishedHandler;
    private GameManagerBase.GameEvent? m_OnResetHandler;

    public static event Action? OnTransitionEnded
    {
        add => s_OnTransitionEnded.Add(value);
        remove => s_OnTransitionEnded.Remove(value);
    }

    public Image m_TransitionImage = null!;

    private ExtendedButton m_InputButton = null!;
    private Text m_LevelText = null!;
    private Image m_Joystick = null!;
    private Image m_JoystickHandle = null!;
    private ProgressBar m_ProgressBar = null!;
    private Canvas m_Canvas = null!;
    private CanvasGroup m_CanvasGroup = null!;
    private RectTransform m_CoinsTarget = null!;

    private static InputVariablesEditor InputConfig => GameConfig.Instance.Input;

    /// <summary>
    /// Read from the configuration at each use; both switches must be on.
    /// </summary>
    private static bool IsJoystickShown => InputConfig.IsUseJoystick && InputConfig.Joystick.IsShowVisuals;

    /// <summary>Where flying coins head for: the coin counter's move target.</summary>
    public RectTransform DefaultCoinsTarget => m_CoinsTarget;

    /// <summary>Covers the screen; <paramref name="i_Callback"/> (the day flow passes its next stage) runs once fully covered.</summary>
    public void Transition(Action i_Callback)
    {
        HUDVariablesEditor hud = GameConfig.Instance.HUD;
        Scene.Tweens.Sequence()
            .Append(m_TransitionImage.TweenFade(1f, hud.TransitionFadeIn.Duration).SetEase(hud.TransitionFadeIn.Easing).OnComplete(i_Callback))
            .AppendInterval(hud.DelayToFadeOut)
            .Append(m_TransitionImage.TweenFade(0f, hud.TransitionFadeOut.Duration).SetEase(hud.TransitionFadeOut.Easing))
            .OnComplete(() => s_OnTransitionEnded.Raise());
    }

    /// <summary>
    /// Changes only the group's alpha, and the object stays active; without animation the fade has
    /// zero duration.
    /// </summary>
    public void Open(bool i_Animate) => fade(1f, i_Animate ? GameConfig.Instance.Menus.ScreenFadeInDuration : 0f);

    public void Close(bool i_Animate) => fade(0f, i_Animate ? GameConfig.Instance.Menus.ScreenFadeOutDuration : 0f);

    public void SetLevelTextVisibility(bool i_IsVisible) => m_LevelText.SceneObject.SetActive(i_IsVisible);

    public void InputDown(PointerEventData i_Data)
    {
        // InputManager goes first, because updateJoystick reads the positions this press sets.
        InputManager.Instance.InputDown();
        if (IsJoystickShown)
        {
            m_Joystick.SceneObject.SetActive(true);
            // Placed at once, or the stick would flash where the last press left it.
            updateJoystick();
        }
    }

    public void InputUp(PointerEventData i_Data)
    {
        InputManager.Instance.InputUp();
        if (IsJoystickShown)
        {
            m_Joystick.SceneObject.SetActive(false);
        }
    }

    public void OpenProgressBar() => m_ProgressBar.Open();

    public void CloseProgressBar() => m_ProgressBar.Close();

    public void SetProgressBarProgress(float i_Progress) => m_ProgressBar.SetProgress(i_Progress);

    protected override void OnAwakeEvent()
    {
        base.OnAwakeEvent();
        // The references must exist before OnEnable, which uses the button at once.
        SetRefs();
    }

    protected override void OnEnable()
    {
        m_InputButton.OnDownEvent += InputDown;
        m_InputButton.OnUpEvent += InputUp;
        GameManagerBase.OnGameReset += m_OnResetHandler ??= OnReset;
        GameManagerBase.OnLevelReset += m_OnResetHandler ??= OnReset;
        GameManagerBase.OnLevelCompleted += m_OnLevelFinishedHandler ??= OnLevelFinished;
        GameManagerBase.OnLevelFailed += m_OnLevelFinishedHandler ??= OnLevelFinished;
        GameManagerBase.OnLevelFailedNoContinue += m_OnLevelFinishedHandler ??= OnLevelFinished;
        Init();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_InputButton.OnDownEvent = without(m_InputButton.OnDownEvent, InputDown);
        m_InputButton.OnUpEvent = without(m_InputButton.OnUpEvent, InputUp);
        GameManagerBase.OnGameReset -= m_OnResetHandler;
        GameManagerBase.OnLevelReset -= m_OnResetHandler;
        GameManagerBase.OnLevelCompleted -= m_OnLevelFinishedHandler;
        GameManagerBase.OnLevelFailed -= m_OnLevelFinishedHandler;
        GameManagerBase.OnLevelFailedNoContinue -= m_OnLevelFinishedHandler;
    }

    protected override void Update()
    {
        if (IsJoystickShown)
        {
            updateJoystick();
        }
    }

    private void updateJoystick()
    {
        float radius = InputConfig.Joystick.Radius;
        // The configured value is a radius and the size is a full width: a radius of 80 gives 160
        // by 160.
        m_Joystick.RectTransform.SizeDelta = new Vector2(2f * radius, 2f * radius);
        // Dividing by the canvas scale turns screen pixels into canvas units: 600 pixels at a
        // scale factor of 2 become 300. The handle's position is used without that division.
        m_Joystick.RectTransform.AnchoredPosition = InputManager.Instance.JoystickPosition / m_Canvas.ScaleFactor;
        m_JoystickHandle.RectTransform.AnchoredPosition = InputManager.Instance.JoystickHandlePosition;
    }

    private void SetRefs()
    {
        // A missing child throws with its name, but a child lacking the component only leaves a
        // null reference that fails at first use.
        m_InputButton = find(InputName).GetComponent<ExtendedButton>()!;
        m_LevelText = find(LevelTextName).GetComponent<Text>()!;
        m_Joystick = find(JoystickName).GetComponent<Image>()!;
        m_JoystickHandle = find(JoystickHandleName).GetComponent<Image>()!;
        m_ProgressBar = find(ProgressBarName).GetComponent<ProgressBar>()!;
        m_Canvas = GetComponent<Canvas>()!;
        m_CoinsTarget = find(CoinContainer.CoinMoveTargetName).RectTransform;
        m_CanvasGroup = SceneObject.GetComponentsInChildren<CanvasGroup>(includeInactive: true).First();
    }

    // The button's notifications never go empty: other listeners rely on raising them as they are.
    private static Action<PointerEventData> without(Action<PointerEventData> i_Handlers, Action<PointerEventData> i_Handler) =>
        (i_Handlers - i_Handler) ?? delegate { };

    private SceneObject find(string i_Name) =>
        Transform.FindDeepChild(i_Name)?.SceneObject ?? throw new InvalidOperationException($"the HUD has no '{i_Name}'");

    private void Init()
    {
        // The stick shows only while a finger is down.
        m_Joystick.SceneObject.SetActive(false);
        setLevelText();
        SetLevelTextVisibility(true);
    }

    private void OnReset()
    {
        // A reset kills a running cover mid-fade; left as it is, it would hide the new day.
        m_TransitionImage.Color = m_TransitionImage.Color.WithAlpha(0f);
        setLevelText();
        SetLevelTextVisibility(true);
    }

    private void OnLevelFinished() => SetLevelTextVisibility(false);

    private void setLevelText() => Screen_LevelFailed.ShowLevelLabel(m_LevelText);

    /// <summary>
    /// The day flow calls this as each minigame starts. Painting reads the finger itself, so there
    /// the catcher lets presses through to what lies below.
    /// </summary>
    public void CatchInputFor(eMiniGames i_MiniGame) =>
        m_InputButton.SceneObject.Layer = i_MiniGame == eMiniGames.Painting ? SceneObject.IgnoreRaycastLayer : k_UILayer;

    private void fade(float i_Alpha, float i_Duration)
    {
        // The HUD itself is the tween's target, so the next fade can find and stop this one.
        // Otherwise an Open during a running Close would leave two tweens setting the same alpha.
        Scene.Tweens.KillTarget(this);
        m_CanvasGroup.TweenAlpha(i_Alpha, i_Duration).SetTarget(this);
    }
}
