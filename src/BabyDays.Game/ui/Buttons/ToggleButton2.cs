/*
 * Drives an on/off image pair from an ExtendedButton press. Awake finds missing references,
 * OnEnable hands OnButtonDown to the button and reapplies the stored state, and SetState updates
 * the images and the field before it raises OnToggle.
 */
using BabyDays.Platform;
using BabyDays.Platform.UI;

namespace VarnelSDKSlim;

/// <summary>The settings screen's labelled toggle: an extended button over an on/off image pair.</summary>
public class ToggleButton2 : Behaviour
{
    public delegate void ToggleCallback(bool i_Value);

    public ExtendedButton? m_Button;
    public Text? m_Title;
    public ImageToggle? m_ToggleImage;
    public bool m_isOn;

    public event ToggleCallback OnToggle = delegate { };

    /// <summary>
    /// References already assigned are kept; only missing ones are searched for, inactive children
    /// included.
    /// </summary>
    public void SetRefs()
    {
        m_Button ??= GetComponentInChildren<ExtendedButton>(includeInactive: true);
        m_Title ??= Transform.FindDeepChild("Title")?.GetComponent<Text>();
        m_ToggleImage ??= GetComponentInChildren<ImageToggle>(includeInactive: true);
    }

    /// <summary>The previous callback hears the new state; <paramref name="i_Callback"/> hears only later presses.</summary>
    public virtual void Set(string i_Title, bool i_State, ToggleCallback? i_Callback)
    {
        m_Title!.Content = i_Title;
        SetState(i_State);
        OnToggle = i_Callback ?? delegate { };
    }

    public virtual void SetState(bool i_SetTrue)
    {
        m_ToggleImage!.Set(i_SetTrue);
        m_isOn = i_SetTrue;
        // Raised last, so listeners find m_isOn and the images already updated.
        OnToggle(i_SetTrue);
    }

    public virtual void OnButtonDown() => SetState(!m_isOn);

    protected override void Awake() => SetRefs();

    protected override void OnEnable()
    {
        m_Button!.Setup(OnButtonDown, null, null, null, null, null, null);
        // Enabling the object therefore notifies the current callback even though the state has
        // not changed.
        SetState(m_isOn);
    }
}
