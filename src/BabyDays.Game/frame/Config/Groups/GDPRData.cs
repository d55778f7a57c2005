/*
 * Carries the consent screen's required flag, link addresses and wording as plain data, with
 * English labels as starting values.
 */
namespace VarnelSDKSlim;

/// <summary>Texts and links of the consent screen.</summary>
public class GDPRData
{
    public bool IsGDPRRequired;
    public string PrivacyPolicyURL = string.Empty;
    public string TermsOfServiceURL = string.Empty;
    public TextData Text = new();

    public class TextData
    {
        public string TitleText = "We've updated our Terms";
        public string TermsOfServiceLinkText = "Terms of Service";
        public string PrivacyPolicyLinkText = "Privacy Policy";
        /// <summary>
        /// Quotes the button's label, so a change to AcceptButtonText must be repeated here.
        /// </summary>
        public string AgreeConditionText = "By tapping \"Accept\" you agree to them";
        public string AcceptButtonText = "Accept";
    }
}
