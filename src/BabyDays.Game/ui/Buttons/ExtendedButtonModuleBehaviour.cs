using BabyDays.Platform;
using BabyDays.Platform.UI;

namespace VarnelSDKSlim;

/// <summary>An extra graphic of a button that follows the button's normal or disabled look.</summary>
public class ExtendedButtonModuleBehaviour : Behaviour
{
    public eExtendedButtonModuleType m_Type;
    public bool m_CopyColorStatesFromParent = true;
    public ColorBlock m_ColorStates = ColorBlock.Default;
    public Image? m_Image;
    public Color m_ImageOriginalColor = Color.White;
    public Text? m_Text;
    public Color m_TextOriginalColor = Color.White;
    public Color m_TextOutlineOriginalColor = Color.Black;

    /// <summary>Takes this object's image and text and remembers their authored colours.</summary>
    public void SetRefs()
    {
        m_Image ??= GetComponent<Image>();
        m_Text ??= GetComponent<Text>();
        m_ImageOriginalColor = m_Image?.Color ?? Color.White;
        m_TextOriginalColor = m_Text?.Color ?? Color.White;
        m_TextOutlineOriginalColor = m_Text?.OutlineColor ?? Color.Black;
    }

    public void SetData(ColorBlock i_ColorBlock)
    {
        if (m_CopyColorStatesFromParent)
        {
            m_ColorStates = i_ColorBlock;
        }
    }

    public void SetState(eButtonState i_ButtonState)
    {
        // The other kinds carry their data but change nothing yet.
        if (m_Type != eExtendedButtonModuleType.ColorMultiply)
        {
            return;
        }
        Color multiplier = i_ButtonState == eButtonState.Disabled ? m_ColorStates.Disabled : Color.White;
        if (m_Image is not null)
        {
            m_Image.Color = m_ImageOriginalColor * multiplier;
        }
        if (m_Text is not null)
        {
            m_Text.Color = m_TextOriginalColor * multiplier;
            m_Text.OutlineColor = m_TextOutlineOriginalColor * multiplier;
        }
    }

    protected override void Awake() => SetRefs();
}
