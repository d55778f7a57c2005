/*
 * Flips the stored vibration setting on each tap and keeps the on/off picture in step with it;
 * waking finds both parts among the children, inactive ones included, and enabling wires the tap.
 */
using BabyDays.Game.Frame;
using BabyDays.Platform;
using VarnelSDKSlim;

namespace BabyDays.Game.UI;

/// <summary>The welcome screen's one-tap vibration switch, stored at once.</summary>
public class VibrationButton : Behaviour
{
    private ExtendedButton? m_VibrationButton;
    private ImageToggle? m_VibrationImageToggle;

    protected override void Awake()
    {
        m_VibrationButton = GetComponentInChildren<ExtendedButton>(includeInactive: true);
        m_VibrationImageToggle = GetComponentInChildren<ImageToggle>(includeInactive: true);
    }

    protected override void OnEnable()
    {
        m_VibrationButton!.Setup(OnVibrationButtonClick, null, null, null, null, null, null);
        // Read again on every enable, so a change made elsewhere while this was hidden shows.
        m_VibrationImageToggle!.Set(StorageManager.Instance.IsVibrationOn);
    }

    private void OnVibrationButtonClick()
    {
        StorageManager storage = StorageManager.Instance;
        storage.IsVibrationOn = !storage.IsVibrationOn;
        m_VibrationImageToggle!.Set(storage.IsVibrationOn);
    }
}
