using BabyDays.Game.Content;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Services.CrossPromo;

/// <summary>When the cross-promotion window shows between levels, on the first launch and after, and what its play button opens.</summary>
public class CrossPromoTests
{
    private static GameConfig WithOneApp()
    {
        GameConfig config = GameConfigFile.LoadPackaged();
        config.CrossPromo.Apps = [new AdConfiguration { AndroidAppID = "com.example.other", Title = "Other Game" }];
        config.CrossPromo.PromoTexts = ["Try it!"];
        return config;
    }

    private static CrossPromoVid Promo(GameRunner i_Game) => i_Game.Find<CrossPromoVid>();

    /// <summary>Level ends in order ('W' won, 'L' lost); after each the next level loads. Gives whether the window showed after each.</summary>
    private static string Play(GameRunner i_Game, string i_Ends)
    {
        var shown = new System.Text.StringBuilder();
        foreach (char end in i_Ends)
        {
            GameManager.Instance.StartGame();
            if (end == 'W')
            {
                GameManager.Instance.SimulateLevelCompleted();
            }
            else
            {
                GameManager.Instance.SimulateLevelFailed();
            }
            GameManager.Instance.ResetGame();
            i_Game.Step();
            shown.Append(Promo(i_Game).IsShown ? '+' : '-');
        }
        return shown.ToString();
    }

    [Fact]
    public void Shipped_without_apps_to_promote_there_is_no_window()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7 });
        game.Step();

        Assert.Null(game.Scene.FindObjectOfType<CrossPromoVid>(includeInactive: true));
    }

    [Fact]
    public void On_the_first_launch_it_shows_only_after_the_third_lost_or_the_third_won_level()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Config = WithOneApp() });
        game.Step();
        Assert.False(Promo(game).IsShown);

        Assert.Equal("--+", Play(game, "LLL"));
        // Showing set both counters back to 0.
        Assert.Equal("-", Play(game, "W"));
    }

    [Fact]
    public void From_the_second_launch_it_returns_on_every_level_load_until_closed_then_after_three_wins()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Config = WithOneApp() });
        game.Restart();
        game.Step();
        Assert.True(Promo(game).IsShown);
        Assert.Equal(("Other Game", "Try it!"), (Promo(game).m_AppTitle.Content, Promo(game).m_Promotext.Content));

        Assert.Equal("++", Play(game, "WL"));
        // Once it has slid in.
        game.StepSeconds(CrossPromoVid.SlideSeconds + 0.1);
        game.Tap(CrossPromoSceneBuilder.CloseButtonName);
        Assert.False(Promo(game).IsShown);
        Assert.Equal("----+", Play(game, "LWLWW"));
    }

    [Fact]
    public void Play_opens_the_promoted_apps_store_page_and_reports_it()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Config = WithOneApp() });
        game.Restart();
        game.StepSeconds(1);

        game.Tap(CrossPromoSceneBuilder.PlayButtonName);

        Assert.Equal(["market://details?id=com.example.other"], game.Links.Opened);
        string log = File.ReadAllText(Path.Combine(game.DataDir, AnalyticsManagerBase.EventLogFileName));
        Assert.Contains("\"name\":\"OpenCrossPromoUrlStore:com.example.other:None\"", log);
    }
}
