using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Menus;

/// <summary>The rate-us popup on its levels, after each answer, and what it reports and opens.</summary>
public class RateUsPopupTests
{
    private static RateUsPopUp Popup(GameRunner i_Game) => i_Game.Find<RateUsPopUp>();

    /// <summary>Wins the given level through the state machine, then loads the next one as the level-complete screen would.</summary>
    private static bool WinLevel(GameRunner i_Game, int i_Level)
    {
        StorageManager.Instance.CurrentLevel = i_Level;
        GameManager.Instance.ResetGame();
        GameManager.Instance.StartGame();
        GameManager.Instance.LevelCompleted();
        i_Game.Step();
        return Popup(i_Game).IsShown;
    }

    private static GameRunner Start()
    {
        GameRunner game = GameRunner.Start(new GameRunnerOptions { Seed = 7 });
        game.StepSeconds(1);
        return game;
    }

    [Fact]
    public void A_listed_level_offers_the_popup_once_and_only_as_it_completes()
    {
        using var game = Start();
        Assert.False(Popup(game).IsShown);

        Assert.False(WinLevel(game, 5));
        Assert.True(WinLevel(game, 6));
        game.Tap(RateUsPopUp.ButtonLaterName);
        Assert.False(Popup(game).IsShown);
        Assert.False(WinLevel(game, 6));
        Assert.Equal("_6_", game.Prefs.GetString(RateUsPopUp.LevelsBlackListKey, string.Empty));
    }

    [Fact]
    public void The_offered_list_matches_whole_level_numbers()
    {
        using var game = Start();
        game.Prefs.SetString(RateUsPopUp.LevelsBlackListKey, "_16_");

        Assert.True(WinLevel(game, 6));
    }

    public static TheoryData<string, bool> Answers => new()
    {
        { RateUsPopUp.ButtonLaterName, true },
        { RateUsPopUp.ButtonNoName, false },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Later_keeps_the_next_listed_level_while_No_ends_the_offers_for_good(string i_Answer, bool i_OfferedAgain)
    {
        using var game = Start();
        WinLevel(game, 6);
        game.Tap(i_Answer);

        Assert.Equal(i_OfferedAgain, WinLevel(game, 15));
        game.Restart();
        Assert.Equal(i_OfferedAgain, WinLevel(game, 25));
    }

    public static TheoryData<int, bool> Ratings => new()
    {
        { 3, false },
        { 5, true },
    };

    [Theory]
    [MemberData(nameof(Ratings))]
    public void A_rating_is_reported_with_its_stars_and_only_five_open_the_store_page(int i_Stars, bool i_OpensStore)
    {
        using var game = Start();
        WinLevel(game, 6);
        Assert.False(Popup(game).ButtonYes.Interactable);

        game.Tap(RateUsPopUp.StarName + i_Stars);
        Assert.Equal(i_Stars, Popup(game).NumberOfStars);
        game.Tap(RateUsPopUp.ButtonYesName);

        Assert.False(Popup(game).IsShown);
        Assert.Equal(i_OpensStore ? ["market://details?id=com.example.babydays"] : [], game.Links.Opened);
        string log = File.ReadAllText(Path.Combine(game.DataDir, AnalyticsManagerBase.EventLogFileName));
        Assert.Contains("\"name\":\"RateUs:Yes:None\"", log);
        // Answered after the win, when the stored level has moved on to 7.
        Assert.Contains($"\"name\":\"rate_us\",\"params\":{{\"level\":7,\"rate_result\":{i_Stars}}}", log);
        Assert.Equal(i_OpensStore, log.Contains("\"name\":\"OpenStoreURL:com.example.babydays:None\""));
        Assert.False(WinLevel(game, 15));
    }

    [Fact]
    public void Switched_off_remotely_the_popup_never_shows()
    {
        using var game = Start();
        RemoteSettingsManager.Instance.FirebaseRemoteConfig.IsRateUsEnabled.Value = false;

        Assert.False(WinLevel(game, 6));
    }
}
