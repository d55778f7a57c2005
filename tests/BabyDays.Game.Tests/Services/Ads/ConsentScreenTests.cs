/*
 * Starts a game for each combination of the consent requirement and the stored answer, waits until
 * ads are up, then asks the menu manager whether the consent screen is open.
 */
using BabyDays.Game.Content;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.UI;
using VarnelSDKSlim;
using static BabyDays.Game.Tests.Services.Ads.HouseSpots;

namespace BabyDays.Game.Tests.Services.Ads;

/// <summary>The consent screen opens when the mediation network is ready, if consent is required and not yet given.</summary>
public class ConsentScreenTests
{
    /// <summary>
    /// Columns are required, already given, and whether the screen should open.
    /// </summary>
    public static TheoryData<bool, bool, bool> Cases => new()
    {
        { true, false, true },
        { true, true, false },
        { false, false, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_consent_screen_opens_only_when_required_and_not_yet_given(bool i_IsRequired, bool i_IsGiven, bool i_Opens)
    {
        GameConfig config = GameConfigFile.LoadPackaged();
        config.Menus.GDPR.IsGDPRRequired = i_IsRequired;
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Config = config });
        // Stored after the start, when the running game's storage can be reached, but before the
        // wait, during which the network comes up and the screen may open.
        StorageManager.Instance.IsGDPRConsentGiven = i_IsGiven;

        WaitForAds(game);

        Assert.Equal(i_Opens, MenuManagerBase.Instance.IsScreenOpened(nameof(Screen_GDPR)));
    }
}
