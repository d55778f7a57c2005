/*
 * Asks the player to accept the terms and privacy policy and records the answer. SetRefs finds the
 * labels and buttons; each enabling wires the buttons again, since closing clears them, and each
 * opening copies the texts from the menu configuration. The link buttons only open an address and
 * leave the screen up. Accepting stores the consent, begins the closing and then raises
 * OnAcceptButtonPressed.
 */
using BabyDays.Game.Frame;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.UI;

/// <summary>The privacy-consent screen: two policy links and an accept button that stores the consent.</summary>
public class Screen_GDPR : MenuScreenBase
{
    public const string AcceptButtonName = "AcceptButton";
    public const string TermsOfServiceButtonName = "TermsOfServiceButton";
    public const string PrivacyPolicyButtonName = "PrivacyPolicyButton";

    private static readonly RunEvent<Action> s_OnAcceptButtonPressed = new(delegate { });

    public static event Action? OnAcceptButtonPressed
    {
        add => s_OnAcceptButtonPressed.Add(value);
        remove => s_OnAcceptButtonPressed.Remove(value);
    }

    private Text? m_TitleText;
    private Text? m_TermsOfServiceLinkText;
    private Text? m_PrivacyPolicyLinkText;
    private Text? m_AgreeConditionText;
    private Text? m_AcceptButtonText;
    private ExtendedButton? m_TermsOfServiceButton;
    private ExtendedButton? m_PrivacyPolicyButton;
    private ExtendedButton? m_AcceptButton;

    public override void SetRefs()
    {
        base.SetRefs();
        m_TitleText = text("Title");
        m_TermsOfServiceLinkText = text("TermsOfService");
        m_PrivacyPolicyLinkText = text("PrivacyPolicy");
        m_AgreeConditionText = text("AgreeCondition");
        m_AcceptButtonText = text("Accept");
        m_TermsOfServiceButton = button(TermsOfServiceButtonName);
        m_PrivacyPolicyButton = button(PrivacyPolicyButtonName);
        m_AcceptButton = button(AcceptButtonName);
    }

    /// <summary>Every opening, with or without a fade, shows the configured texts.</summary>
    public override void Open(bool i_Animate)
    {
        // The base call activates the screen and starts the fade; the texts follow within the same
        // call, so each opening shows the configuration's current wording.
        base.Open(i_Animate);
        GDPRData.TextData texts = Menus.GDPR.Text;
        m_TitleText!.Content = texts.TitleText;
        m_PrivacyPolicyLinkText!.Content = texts.PrivacyPolicyLinkText;
        m_TermsOfServiceLinkText!.Content = texts.TermsOfServiceLinkText;
        m_AgreeConditionText!.Content = texts.AgreeConditionText;
        m_AcceptButtonText!.Content = texts.AcceptButtonText;
    }

    protected override void OnEnable()
    {
        m_AcceptButton!.Setup(onAccept, null, null, null, null, null, null);
        m_TermsOfServiceButton!.Setup(static () => Utils.OpenURL(Menus.GDPR.TermsOfServiceURL), null, null, null, null, null, null);
        m_PrivacyPolicyButton!.Setup(static () => Utils.OpenURL(Menus.GDPR.PrivacyPolicyURL), null, null, null, null, null, null);
    }

    /// <summary>
    /// Consent is stored before the event is raised, so a listener that reads IsGDPRConsentGiven
    /// finds it true. Close only begins the fade, which may still be running when listeners are
    /// called.
    /// </summary>
    private void onAccept()
    {
        StorageManager.Instance.IsGDPRConsentGiven = true;
        Close();
        s_OnAcceptButtonPressed.Raise();
    }

    /// <summary>
    /// The null-forgiving marks check nothing at run time: each name given in SetRefs must match a
    /// child of this screen that has a Text.
    /// </summary>
    private Text text(string i_Name) => Transform.FindDeepChild(i_Name)!.GetComponent<Text>()!;

    private ExtendedButton button(string i_Name) => Transform.FindDeepChild(i_Name)!.GetComponent<ExtendedButton>()!;
}
