/*
 * Runs the consent screen in a headless game, first for its texts and the accept button, then for
 * its two policy links. Each test writes its values into GameConfig.Instance after the game has
 * started and before the screen opens, then taps a button by name and reads the results from the
 * prefs, the menu manager and the recorded links.
 */
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Tests.Utilities;
using BabyDays.Game.UI;
using VarnelSDKSlim;
using static BabyDays.Game.Tests.Menus.MenuRun;

namespace BabyDays.Game.Tests.Menus;

public class ConsentScreenTests
{
    [Fact]
    public void The_consent_screen_shows_the_configured_texts_and_accepting_stores_consent_closes_it_and_says_so()
    {
        using var game = GameRunner.Start();
        GameConfig.Instance.Menus.GDPR.Text.TitleText = "New terms";
        GameConfig.Instance.Menus.GDPR.Text.AcceptButtonText = "OK";
        game.Step();
        Manager.OpenMenuScreen("Screen_GDPR");
        game.Step();
        Assert.Equal("New terms", Label<Screen_GDPR>("Title"));
        Assert.Equal("OK", Label<Screen_GDPR>("Accept"));
        // This text was not overridden above, so the label falls back to the config's default.
        Assert.Equal("Privacy Policy", Label<Screen_GDPR>("PrivacyPolicy"));
        int accepted = 0;
        Action count = () => accepted++;
        Screen_GDPR.OnAcceptButtonPressed += count;
        try
        {
            game.Tap(Screen_GDPR.AcceptButtonName);
            game.Step();
        }
        finally
        {
            // The event is static and would outlive this game, so the handler is removed even when
            // the tap throws.
            Screen_GDPR.OnAcceptButtonPressed -= count;
        }

        Assert.Equal(1, accepted);
        Assert.False(Manager.IsScreenOpened("Screen_GDPR"));
        Assert.Equal(1, game.Prefs.GetInt("IsGDPRConsentGiven", 0));
        Assert.Equal(eGameState.Idle, GameManager.Instance.GameState);
    }

    [Theory]
    [InlineData(Screen_GDPR.TermsOfServiceButtonName, "https://example.com/terms", true)]
    [InlineData(Screen_GDPR.PrivacyPolicyButtonName, "https://example.com/privacy", true)]
    [InlineData(Screen_GDPR.PrivacyPolicyButtonName, "file:///etc/passwd", false)]
    [InlineData(Screen_GDPR.TermsOfServiceButtonName, "", false)]
    public void A_policy_link_opens_its_configured_web_page_and_nothing_else(string i_Button, string i_Url, bool i_Opens)
    {
        using var game = GameRunner.Start();
        // The link that is not tapped gets a different valid address, so a button wired to the
        // wrong setting would show up in the opened links.
        GameConfig.Instance.Menus.GDPR.TermsOfServiceURL = i_Button == Screen_GDPR.TermsOfServiceButtonName ? i_Url : "https://example.com/other";
        GameConfig.Instance.Menus.GDPR.PrivacyPolicyURL = i_Button == Screen_GDPR.PrivacyPolicyButtonName ? i_Url : "https://example.com/other";
        game.Step();
        Manager.OpenMenuScreen("Screen_GDPR");
        game.Step();

        using (new LogCapture())
        {
            game.Tap(i_Button);
        }

        // A file address and an empty one must leave the list empty, and the screen stays open in
        // each case.
        Assert.Equal(i_Opens ? [i_Url] : [], game.Links.Opened);
        Assert.True(Manager.IsScreenOpened("Screen_GDPR"));
    }
}
