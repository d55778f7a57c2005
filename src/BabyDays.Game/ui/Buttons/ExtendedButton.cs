/*
 * Adds set-up, feedback and a disabled look to the platform button. Awake gathers the graphics and
 * modules and captures the resting scale; Setup then installs the owner's handlers and switches
 * the button on. Pointer events run the base behaviour first on down and up, then the scale and
 * haptic feedback, then the installed handlers. SetInteractable recolours the graphics from their
 * remembered colours and reports a real change with its reason. Disabling the object resets a
 * button that was set up, so its owner has to call Setup again before the next use.
 */
using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;

namespace VarnelSDKSlim;

/// <summary>
/// The button of every screen and HUD: handlers installed once per set-up, a press animation, a
/// haptic on press, a disabled look, pointer and drag notifications, and a notification that tells
/// why its interactability changed.
/// </summary>
public class ExtendedButton : Button, IDragHandler
{
    public delegate void InteractivityChangedCallback(bool i_Value, eButtonInteractivityChangeReason i_Reason);

    /// <summary>
    /// Set once and not cleared by a reset, so the resting scale is captured a single time, while
    /// _IsSetup falls back to false and lets the next Setup through.
    /// </summary>
    private bool m_OneTimeSetup;
    private bool _IsSetup;

    public bool CanDoScaleAnim = true;
    public eButtonScaleSizeType ScaleSizeType = eButtonScaleSizeType.Default;
    /// <summary>
    /// Read only when ScaleSizeType is CustomScale. A punch takes it as the size of the swing, the
    /// other animation as a multiplier of the resting scale, so a value that suits one does not
    /// suit the other.
    /// </summary>
    public Vector3 CustomScale = Vector3.One;
    public bool CanDoHaptics = true;

    /// <summary>Plays the click sound on a click; off for a catcher whose presses are play.</summary>
    public bool CanDoClickSound = true;
    public HapticTypes HapticType = HapticTypes.Selection;
    public bool ResetOnDisable = true;

    /// <summary>
    /// The scale the button returns to after a press and whenever it is enabled. It stays at one
    /// until firstTimeSetup reads the real value.
    /// </summary>
    private Vector3 m_OriginalScale = Vector3.One;

    /// <summary>
    /// InstallHandlers does not touch onDown and onUp, so what is assigned here survives
    /// ResetState, unlike the handlers passed to Setup.
    /// </summary>
    public Action onDown = delegate { };
    public Action onUp = delegate { };
    public Action<PointerEventData> OnDownEvent = delegate { };
    public Action<PointerEventData> OnUpEvent = delegate { };
    public Action<PointerEventData> OnBeginDragEvent = delegate { };
    public Action<PointerEventData> OnDragEvent = delegate { };
    public Action<PointerEventData> OnEndDragEvent = delegate { };

    public event InteractivityChangedCallback OnInteractivityChanged = delegate { };

    public ExtendedButtonModuleBehaviour[] m_Modules = [];
    public Transform? m_ScalerTransform;
    public CanvasGroup? m_CanvasGroup;
    public Image? m_OriginalImage;
    /// <summary>
    /// Each graphic list is paired by index with its colour lists. Adding, removing or reordering
    /// an entry in one means doing the same in the others, or SetAssetsState paints the wrong
    /// colour or runs out of range.
    /// </summary>
    public List<Image> m_Images = [];
    public List<Color> m_ImagesOriginalColors = [];
    public List<Text> m_Texts = [];
    public List<Color> m_TextsOriginalColors = [];
    public List<Color> m_TextsOutlineOriginalColors = [];

    /// <summary>
    /// Setting true also runs firstTimeSetup, so a button set up before its Awake still has its
    /// resting scale. Setting false only clears the flag.
    /// </summary>
    public bool m_IsSetup
    {
        get => _IsSetup;
        set
        {
            _IsSetup = value;
            if (value)
            {
                firstTimeSetup();
            }
        }
    }

    /// <summary>
    /// Finds the main image, the canvas group, the modules and the secondary images and texts under
    /// the button, and remembers their authored colours for the disabled look.
    /// </summary>
    public void SetRefs()
    {
        m_OriginalImage ??= GetComponent<Image>();
        m_CanvasGroup ??= GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        m_Modules = [.. SceneObject.GetComponentsInChildren<ExtendedButtonModuleBehaviour>(includeInactive: true)];
        // Graphics that carry a module are left out because the module colours them itself from
        // its own remembered colours; listing them here would give them two writers.
        m_Images = [.. SceneObject.GetComponentsInChildren<Image>(includeInactive: true).Where(image => image != m_OriginalImage && !IsModuleGraphic(image))];
        // The colours are read in list order, which makes the indexes match. Calling this while
        // the button is dimmed would store the dimmed colours as the authored ones.
        m_ImagesOriginalColors = [.. m_Images.Select(static image => image.Color)];
        m_Texts = [.. SceneObject.GetComponentsInChildren<Text>(includeInactive: true).Where(text => !IsModuleGraphic(text))];
        m_TextsOriginalColors = [.. m_Texts.Select(static text => text.Color)];
        m_TextsOutlineOriginalColors = [.. m_Texts.Select(static text => text.OutlineColor)];
    }

    /// <summary>Installs the handlers once; a second call before <see cref="ResetState"/> is ignored. Pass null for handlers not needed.</summary>
    public void Setup(Action? i_OnClick, Action<PointerEventData>? i_OnDownEvent, Action<PointerEventData>? i_OnUpEvent, Action<PointerEventData>? i_OnBeginDragEvent,
        Action<PointerEventData>? i_OnDragEvent, Action<PointerEventData>? i_OnEndDragEvent, InteractivityChangedCallback? i_OnInteractivityChanged)
    {
        if (m_IsSetup)
        {
            return;
        }
        m_IsSetup = true;
        InstallHandlers(i_OnClick, i_OnDownEvent, i_OnUpEvent, i_OnBeginDragEvent, i_OnDragEvent, i_OnEndDragEvent, i_OnInteractivityChanged);
        // The handlers are already in place here, so a button that was off, as after ResetState,
        // reports the change to its new owner with the reason Manual. A button that was already on
        // reports nothing.
        SetInteractable(true);
    }

    public virtual void ResetState()
    {
        _IsSetup = false;
        OnClick.RemoveAllListeners();
        // Clearing comes before the switch-off, so the previous owner's interactivity handler does
        // not hear of it. The plain assignment inside also drops handlers subscribed with +=.
        InstallHandlers(null, null, null, null, null, null, null);
        SetInteractable(false, eButtonInteractivityChangeReason.Reset);
    }

    public virtual void SetInteractable(bool i_Value) => SetInteractable(i_Value, eButtonInteractivityChangeReason.Manual);

    public virtual void SetInteractable(bool i_Value, eButtonInteractivityChangeReason i_Reason)
    {
        bool previous = Interactable;
        Interactable = i_Value;
        // A reset switches the button off but leaves its colours as they are, so its look stays
        // until the next call with another reason.
        if (i_Reason != eButtonInteractivityChangeReason.Reset)
        {
            SetAssetsState(i_Value ? eButtonState.Normal : eButtonState.Disabled);
        }
        // The look is applied again even when the value is the same, but the notification needs a
        // real change: two calls with false in a row notify once at most.
        if (i_Value != previous)
        {
            OnInteractivityChanged(i_Value, i_Reason);
        }
    }

    public virtual void SetGraphicsVisibility(bool i_Value)
    {
        // Changes the alpha alone; Interactable keeps its value, so hiding a button and switching
        // it off are two separate calls.
        if (m_CanvasGroup is not null)
        {
            m_CanvasGroup.Alpha = i_Value ? 1f : 0f;
        }
    }

    public virtual void SetAssetsState(eButtonState i_ButtonState)
    {
        foreach (ExtendedButtonModuleBehaviour module in m_Modules)
        {
            module.SetState(i_ButtonState);
        }
        // The multiplier is applied to the remembered colours, not the current ones, so repeated
        // calls do not darken further: a channel of 0.8 with a multiplier of 0.5 becomes 0.4 each
        // time, and white brings back 0.8.
        Color multiplier = i_ButtonState == eButtonState.Disabled ? Colors.Disabled : Color.White;
        for (int i = 0; i < m_Images.Count; i++)
        {
            // An authored list may name the main image too; the disabled look never dims it.
            if (m_Images[i] != m_OriginalImage)
            {
                m_Images[i].Color = m_ImagesOriginalColors[i] * multiplier;
            }
        }
        for (int i = 0; i < m_Texts.Count; i++)
        {
            m_Texts[i].Color = m_TextsOriginalColors[i] * multiplier;
            m_Texts[i].OutlineColor = m_TextsOutlineOriginalColors[i] * multiplier;
        }
    }

    public void UpdateModuleData(ExtendedButtonModuleBehaviour i_Module) => i_Module.SetData(Colors);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        // PressFeedback checks interactability itself, but the handlers below run even on a button
        // that is switched off, so a handler that cares has to check.
        PressFeedback(i_IsDown: true);
        OnDownEvent(eventData);
        onDown();
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        // The check comes before the base click because a click handler may switch the button off,
        // which would then silence its own click. Without a sound manager the click goes on
        // silently.
        if (CanDoClickSound && IsInteractable() && !SoundManager.IsInstanceNull)
        {
            SoundManager.Instance.PlayUIClickSound();
        }
        base.OnPointerClick(eventData);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        PressFeedback(i_IsDown: false);
        OnUpEvent(eventData);
        onUp();
    }

    public virtual void OnBeginDrag(PointerEventData eventData) => OnBeginDragEvent(eventData);

    public virtual void OnDrag(PointerEventData eventData) => OnDragEvent(eventData);

    public virtual void OnEndDrag(PointerEventData eventData) => OnEndDragEvent(eventData);

    /// <summary>Runs once per button, on creation and again from a set-up, whichever comes first.</summary>
    protected virtual void firstTimeSetup()
    {
        if (m_OneTimeSetup)
        {
            return;
        }
        m_OneTimeSetup = true;
        // Has to be read before a press animation starts, or a scale caught mid-swing would become
        // the resting one.
        m_OriginalScale = Transform.LocalScale;
        foreach (ExtendedButtonModuleBehaviour module in m_Modules)
        {
            UpdateModuleData(module);
        }
    }

    /// <summary>Click handlers add up; the pointer and interactivity handlers replace the ones installed before.</summary>
    protected void InstallHandlers(Action? i_OnClick, Action<PointerEventData>? i_OnDownEvent, Action<PointerEventData>? i_OnUpEvent, Action<PointerEventData>? i_OnBeginDragEvent,
        Action<PointerEventData>? i_OnDragEvent, Action<PointerEventData>? i_OnEndDragEvent, InteractivityChangedCallback? i_OnInteractivityChanged)
    {
        if (i_OnClick is not null)
        {
            OnClick.AddListener(i_OnClick);
        }
        // A null handler becomes an empty delegate, so the pointer methods can invoke these fields
        // without a null check.
        OnDownEvent = i_OnDownEvent ?? delegate { };
        OnUpEvent = i_OnUpEvent ?? delegate { };
        OnBeginDragEvent = i_OnBeginDragEvent ?? delegate { };
        OnDragEvent = i_OnDragEvent ?? delegate { };
        OnEndDragEvent = i_OnEndDragEvent ?? delegate { };
        OnInteractivityChanged = i_OnInteractivityChanged ?? delegate { };
    }

    protected override void Awake()
    {
        base.Awake();
        // The modules have to be found first, since firstTimeSetup hands the button's colours to
        // those in m_Modules.
        SetRefs();
        firstTimeSetup();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Disabling in the middle of a press can leave the transform scaled; this puts it back at
        // rest before it is shown again.
        Transform.LocalScale = m_OriginalScale;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // A button that nobody set up is skipped, so it keeps its interactable state across
        // disabling.
        if (m_IsSetup && ResetOnDisable)
        {
            ResetState();
        }
    }

    /// <summary>
    /// Looks at the graphic's own object only; a graphic on a child below a module still counts as
    /// one of the button's own.
    /// </summary>
    private bool IsModuleGraphic(Graphic i_Graphic) => i_Graphic.GetComponent<ExtendedButtonModuleBehaviour>() is not null;

    private void PressFeedback(bool i_IsDown)
    {
        if (!IsInteractable())
        {
            return;
        }
        MenuVariablesEditor menus = GameConfig.Instance.Menus;
        // The button's flag and the game-wide setting must both allow the animation; the haptic
        // below follows the same rule and plays on the press, not the release.
        if (CanDoScaleAnim && menus.ExtendedButtonCanDoScaleAnim)
        {
            ScaleFeedback(m_ScalerTransform ?? Transform, menus, i_IsDown);
        }
        if (i_IsDown && CanDoHaptics && menus.ExtendedButtonCanDoHaptics)
        {
            HapticManager.Haptic(HapticType, false, true);
        }
    }

    private void ScaleFeedback(Transform i_Target, MenuVariablesEditor i_Menus, bool i_IsDown)
    {
        // A release often comes while the press tween is still running; without this, two tweens
        // would write the same scale.
        Scene.Tweens.KillTarget(i_Target);
        // A separate scaler is taken to rest at a scale of one, so an object used as
        // m_ScalerTransform should be authored at that scale.
        Vector3 rest = i_Target == Transform ? m_OriginalScale : Vector3.One;
        if (i_Menus.ExtendedButtonScaleAnimType == eButtonScaleAnim.Punch)
        {
            // A punch cut short leaves the scale mid-swing: every press starts and ends at rest.
            i_Target.LocalScale = rest;
            if (i_IsDown)
            {
                i_Target.PunchScale(PressScale(i_Menus) * rest, i_Menus.ExtendedButtonPunchScaleDuration, i_Menus.ExtendedButtonPunchScaleVibrato, i_Menus.ExtendedButtonPunchScaleElasticity);
            }
        }
        else
        {
            // The product is taken per axis: with a press scale of 0.9 and a resting scale of 2,
            // the press goes to 1.8 and the release back to 2.
            Vector3 end = i_IsDown ? PressScale(i_Menus) * rest : rest;
            Ease ease = i_IsDown ? i_Menus.ExtendedButtonPunchScaleEaseIn : i_Menus.ExtendedButtonPunchScaleEaseOut;
            i_Target.TweenScale(end, i_Menus.ExtendedButtonPunchScaleDuration).SetEase(ease);
        }
    }

    /// <summary>A punch swings by this much; a scale-in goes to it.</summary>
    private Vector3 PressScale(MenuVariablesEditor i_Menus)
    {
        // Returned unchanged for both animation kinds, so the adding of one done below does not
        // apply to a custom scale.
        if (ScaleSizeType == eButtonScaleSizeType.CustomScale)
        {
            return CustomScale;
        }
        float amount = i_Menus.ExtendedButtonPunchScale;
        // With an amount of 0.1, a punch gets 0.1 as its swing, while a scale-in gets 1.1 as the
        // multiplier of the resting scale.
        return Vector3.One * (i_Menus.ExtendedButtonScaleAnimType == eButtonScaleAnim.Punch ? amount : 1f + amount);
    }
}
