/*
 * Checks the cross-promotion window by playing short runs of won and lost levels and reading
 * whether it shows after each level load. The packaged configuration promotes no apps, so most
 * tests add a single one through WithOneApp. Restart turns a fresh game into a second launch,
 * where the window appears without any levels being played. The remaining tests cover the store
 * link, the optional clip and the start-up rule for clip paths.
 */
using BabyDays.Game.Content;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Tests.Support;
using BabyDays.Platform.Video;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Services.CrossPromo;

/// <summary>When the cross-promotion window shows between levels, on the first launch and after, and what its play button opens.</summary>
public class CrossPromoTests
{
    /// <summary>
    /// With one app and one text there is only one possible choice, so tests can expect fixed
    /// titles whatever the seed. An empty clip gives a card without video.
    /// </summary>
    private static GameConfig WithOneApp(string i_VideoClip = "")
    {
        GameConfig config = GameConfigFile.LoadPackaged();
        config.CrossPromo.Apps = [new AdConfiguration { AndroidAppID = "com.example.other", Title = "Other Game", VideoClip = i_VideoClip }];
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
            // The window is read only after ResetGame and one step, once the next level has
            // loaded. Three losses that bring it up on the last give "--+".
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

        // Inactive objects are searched too, so a window that exists but is hidden would also fail
        // this.
        Assert.Null(game.Scene.FindObjectOfType<CrossPromoVid>(includeInactive: true));
    }

    [Fact]
    public void On_the_first_launch_it_shows_only_after_the_third_lost_or_the_third_won_level()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Config = WithOneApp() });
        game.Step();
        Assert.False(Promo(game).IsShown);

        // The third loss brings the window up, and the next level load takes it away again.
        Assert.Equal("--+", Play(game, "LLL"));
        // Showing set both counters back to 0.
        Assert.Equal("-", Play(game, "W"));
    }

    [Fact]
    public void From_the_second_launch_it_returns_on_every_level_load_until_closed_then_after_three_wins()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Config = WithOneApp() });
        // The first launch is never stepped; the restart alone makes this the second launch.
        game.Restart();
        game.Step();
        Assert.True(Promo(game).IsShown);
        Assert.Equal(("Other Game", "Try it!"), (Promo(game).m_AppTitle.Content, Promo(game).m_Promotext.Content));

        // It has not been closed yet, so it is there after each load, whether the level was won or
        // lost.
        Assert.Equal("++", Play(game, "WL"));
        // Once it has slid in.
        game.StepSeconds(CrossPromoVid.SlideSeconds + 0.1);
        game.Tap(CrossPromoSceneBuilder.CloseButtonName);
        Assert.False(Promo(game).IsShown);
        // Losses and wins are counted apart: this run holds two losses and three wins, and only
        // the third win, at the fifth level, brings the window back.
        Assert.Equal("----+", Play(game, "LWLWW"));
    }

    [Fact]
    public void Play_opens_the_promoted_apps_store_page_and_reports_it()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Config = WithOneApp() });
        game.Restart();
        game.StepSeconds(1);

        game.Tap(CrossPromoSceneBuilder.PlayButtonName);

        // The link is built from the configured AndroidAppID, and the same id appears in the
        // logged event name.
        Assert.Equal(["market://details?id=com.example.other"], game.Links.Opened);
        string log = File.ReadAllText(Path.Combine(game.DataDir, AnalyticsManagerBase.EventLogFileName));
        Assert.Contains("\"name\":\"OpenCrossPromoUrlStore:com.example.other:None\"", log);
    }

    [Fact]
    public void The_card_plays_the_chosen_apps_clip_and_a_tap_on_it_opens_the_store_page()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Config = WithOneApp("Promo/house-spot.mp4") });
        game.Restart();
        VideoPlayer clip = Promo(game).m_VideoPlayer;
        // Decoding takes real time, so the test waits for playback itself rather than a fixed
        // number of steps. The message is a function, so it reports the error present when the
        // wait fails.
        DecoderWait.StepUntil(game, () => clip.IsPlaying, () => $"the clip never played: {clip.Error}");
        game.StepSeconds(CrossPromoVid.SlideSeconds + 0.1);

        game.Tap(CrossPromoSceneBuilder.VideoName);

        Assert.Equal(PromoClipSceneBuilder.ClipPath, clip.Url);
        Assert.Equal(["market://details?id=com.example.other"], game.Links.Opened);
        game.Tap(CrossPromoSceneBuilder.CloseButtonName);
        // Closing the window must also stop its clip.
        Assert.False(clip.IsPlaying);
    }

    [Fact]
    public void An_app_without_a_clip_shows_its_card_without_the_clip()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Config = WithOneApp() });
        game.Restart();
        game.Step();

        Assert.True(Promo(game).IsShown);
        // Only the video object is switched off; the card around it still shows.
        Assert.False(Promo(game).m_VideoPlayer.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The rows cover a path that climbs out at once, one that climbs out through a valid folder,
    /// an absolute path and a file URL.
    /// </summary>
    [Theory]
    [InlineData("../secret.mp4")]
    [InlineData("Promo/../../secret.mp4")]
    [InlineData("/etc/clip.mp4")]
    [InlineData("file:///tmp/clip.mp4")]
    public void A_clip_outside_the_games_folder_stops_start_up_naming_the_field(string i_VideoClip)
    {
        // This relies on the packaged text containing exactly "Apps": []. If that text changes,
        // nothing is replaced, no exception comes and the test fails.
        string edited = GameConfigLoader.ReadPackagedText().Replace("\"Apps\": []", $"\"Apps\": [{{\"AndroidAppID\": \"x\", \"Title\": \"T\", \"VideoClip\": \"{i_VideoClip}\"}}]", StringComparison.Ordinal);

        var failure = Assert.Throws<GameConfigException>(() => GameConfigFile.Load(edited));

        Assert.Equal("$.CrossPromo.Apps[0].VideoClip", failure.JsonPath);
        Assert.Equal(CrossPromoVid.VideoClipRule, failure.Rule);
    }
}
