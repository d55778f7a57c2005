/*
 * Shows a stored boolean by enabling one image and disabling the other; either image may be
 * absent, and Toggle goes through Set so field and images agree.
 */
using BabyDays.Platform;
using BabyDays.Platform.UI;

namespace VarnelSDKSlim;

/// <summary>An on/off pair of images: exactly one shows.</summary>
public class ImageToggle : Behaviour
{
    public bool m_State;
    public Image? OnImage;
    public Image? OffImage;

    public void Set(bool i_State)
    {
        m_State = i_State;
        if (OnImage is not null)
        {
            OnImage.Enabled = i_State;
        }
        if (OffImage is not null)
        {
            OffImage.Enabled = !i_State;
        }
    }

    public void Toggle() => Set(!m_State);
}
