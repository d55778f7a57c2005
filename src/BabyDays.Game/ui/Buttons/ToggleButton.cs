/*
 * Keeps a switch's stored state, image pair and knob position in step through SetState, which
 * finishes by raising OnToggle. Awake fills in missing references, OnEnable listens to the button
 * and reapplies the stored state without motion, and a press flips the state with a slide.
 */
using BabyDays.Platform;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;

namespace VarnelSDKSlim;

/// <summary>A labelled switch whose knob slides between an off and an on position.</summary>
public class ToggleButton : Behaviour
{
    public const float KnobMoveDuration = 0.25f;

    public delegate void ToggleCallback(bool i_Value);

    public Button? m_Button;
    public Text? m_Title;
    public ImageToggle? m_ToggleImage;
    public Transform? m_OffPosition;
    public Transform? m_OnPosition;
    public bool m_isOn;

    public event ToggleCallback OnToggle = delegate { };

    public void SetRefs()
    {
        m_Button ??= GetComponentInChildren<Button>(includeInactive: true);
        m_Title ??= Transform.FindDeepChild("Title")?.GetComponent<Text>();
        m_ToggleImage ??= GetComponentInChildren<ImageToggle>(includeInactive: true);
        m_OffPosition ??= Transform.FindDeepChild("offPosition");
        m_OnPosition ??= Transform.FindDeepChild("onPosition");
    }

    /// <summary>The previous callback hears the new state; <paramref name="i_Callback"/> hears only later presses.</summary>
    public virtual void Set(string i_Title, bool i_State, ToggleCallback? i_Callback)
    {
        m_Title!.Content = i_Title;
        SetState(i_State, false);
        // Assignment drops all earlier subscribers, and the empty delegate lets OnToggle be raised
        // without a null check.
        OnToggle = i_Callback ?? delegate { };
    }

    public virtual void SetState(bool i_SetTrue, bool i_Animate)
    {
        // Slides are tagged with this object by SetTarget below; one still running would pull the
        // knob away from its new place.
        Scene.Tweens.KillTarget(this);
        Transform knob = m_ToggleImage!.Transform;
        Transform place = i_SetTrue ? m_OnPosition! : m_OffPosition!;
        if (i_Animate)
        {
            knob.TweenLocalPosition(place.LocalPosition, KnobMoveDuration).SetEase(Ease.OutCirc).SetTarget(this);
        }
        else
        {
            knob.LocalPosition = place.LocalPosition;
        }
        m_ToggleImage.Set(i_SetTrue);
        // Stored before OnToggle is raised, so a listener that reads m_isOn sees the new state.
        m_isOn = i_SetTrue;
        OnToggle(i_SetTrue);
    }

    public virtual void OnButtonDown() => SetState(!m_isOn, true);

    protected override void Awake() => SetRefs();

    protected override void OnEnable()
    {
        m_Button!.OnClick.AddListener(OnButtonDown);
        // Raises OnToggle too, so a callback hears the unchanged state again each time the object
        // is enabled.
        SetState(m_isOn, false);
    }

    /// <summary>
    /// Keeps repeated enabling from stacking handlers, but also removes listeners that other code
    /// added to this button.
    /// </summary>
    protected override void OnDisable() => m_Button!.OnClick.RemoveAllListeners();
}
