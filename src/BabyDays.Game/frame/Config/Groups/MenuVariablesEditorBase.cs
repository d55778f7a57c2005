/*
 * Holds menu settings as plain public fields, from the no-thanks prompt to the extended button's
 * animation. Initial values stand until something assigns the fields, and the flags have no
 * initializer, so they start false.
 */
using BabyDays.Game.Frame;
using BabyDays.Platform.Tweening;

namespace VarnelSDKSlim;

public class MenuVariablesEditorBase
{
    public bool UseScreenSettings;
    public bool OpenLevelFailedScreenAfterReviveScreen;
    public float TimeToShowNoThanks = 2f;
    public float ShowNoThanksDuration = 1f;
    public Ease ShowNoThanksEase = Ease.InOutQuad;
    public float RV_NeedleRotationDuration = 1.3f;
    public Ease RV_NeedleRotationEase = Ease.InSine;
    public float RV_ButtonBlockDuration = 3f;
    public bool ExtendedButtonCanDoScaleAnim;
    public bool ExtendedButtonCanDoHaptics;
    /// <summary>
    /// Starts as Punch although the enum's zero value is ScaleInOut, so dropping the initializer
    /// would change the default.
    /// </summary>
    public eButtonScaleAnim ExtendedButtonScaleAnimType = eButtonScaleAnim.Punch;
    public float ExtendedButtonPunchScale = 0.2f;
    public float ExtendedButtonPunchScaleDuration = 0.25f;
    public int ExtendedButtonPunchScaleVibrato = 7;
    public float ExtendedButtonPunchScaleElasticity = 0.66f;
    public Ease ExtendedButtonPunchScaleEaseIn = Ease.OutBack;
    public Ease ExtendedButtonPunchScaleEaseOut = Ease.OutCubic;
    public float TimeToAllowRevive = 10f;
    public GDPRData GDPR = new();
}
