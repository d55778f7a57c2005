/*
 * Follows a downloaded video from the server through the data folder to the panel that plays it.
 * StartWith sets the address in the configuration and swaps in a download that accepts the test
 * certificate, both before the game's first step. The tests then step the game until the clip
 * plays, is refused or is merely prepared, and check whether the panel shows.
 */
using BabyDays.Game.Content;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Platform.Video;
using VarnelSDKSlim;
using static BabyDays.Game.Tests.Support.DecoderWait;

namespace BabyDays.Game.Tests.Services.CrossPromo;

/// <summary>The downloaded video's panel, fed by an https server on this machine that serves the game's own clip.</summary>
public class VideoAdPlayerTests
{
    /// <summary>
    /// The game is returned without having been stepped, so a test can still change settings or add
    /// listeners first. The caller disposes it. The cap of 1048576 base64 characters leaves room
    /// for a clip of up to 786432 bytes.
    /// </summary>
    private static GameRunner StartWith(TlsVideoServer i_Server)
    {
        GameConfig config = GameConfigFile.LoadPackaged();
        config.CrossPromo.VideoAdUrlBase64 = i_Server.Address();
        GameRunner game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Config = config });
        // Before its first frame, when it starts the download: one that trusts the test server's certificate.
        game.Find<VideoAdPlayer>().Download = new VideoAdDownload(1024 * 1024, TimeSpan.FromSeconds(10), i_Server.CreateHandler());
        return game;
    }

    private static bool PanelShows(GameRunner i_Game) => i_Game.Scene.Find(VideoAdSceneBuilder.PanelName) is not null;

    [Fact]
    public void The_downloaded_clip_is_stored_under_the_games_name_and_plays_in_the_panel_once_prepared()
    {
        using var server = new TlsVideoServer { Body = Convert.ToBase64String(File.ReadAllBytes(PromoClipSceneBuilder.ClipPath)) };
        using GameRunner game = StartWith(server);
        game.Step();
        // The first step has only started the download, so there is nothing to show yet.
        Assert.False(PanelShows(game));
        VideoPlayer player = game.Find<VideoAdPlayer>().VideoPlayer!;

        // A frame above 0 proves that decoding has moved on, not only that playback was requested.
        StepUntil(game, () => player.IsPlaying && player.Frame > 0, () => $"the downloaded clip never played: {player.Error}");

        string stored = Path.Combine(game.DataDir, VideoAdDownload.FileName);
        // The player is given the stored file's address, not the server's.
        Assert.Equal(new Uri(stored).AbsoluteUri, player.Url);
        Assert.Equal(File.ReadAllBytes(PromoClipSceneBuilder.ClipPath), File.ReadAllBytes(stored));
        Assert.True(PanelShows(game));

        game.Tap(VideoAdSceneBuilder.CloseButtonName);
        game.StepSeconds(0.5);
        Assert.False(PanelShows(game));
        // Closing stops playback as well as hiding the panel.
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void A_refused_download_leaves_the_panel_hidden()
    {
        using var server = new TlsVideoServer { Body = "this is not base64!" };
        using GameRunner game = StartWith(server);
        var refusals = new List<string>();
        // Attached before the first step, which starts the download, so the refusal cannot be
        // logged unheard.
        GameLog.OnMessageLogged += (message, _, _) => refusals.Add(message);

        StepUntil(game, () => refusals.Any(line => line.Contains("video ad download refused", StringComparison.Ordinal)), () => "the refusal was never logged");
        game.StepSeconds(0.5);

        Assert.False(PanelShows(game));
        Assert.False(File.Exists(Path.Combine(game.DataDir, VideoAdDownload.FileName)));
    }

    [Fact]
    public void Without_play_when_ready_the_clip_is_prepared_but_the_panel_stays_hidden()
    {
        using var server = new TlsVideoServer { Body = Convert.ToBase64String(File.ReadAllBytes(PromoClipSceneBuilder.ClipPath)) };
        using GameRunner game = StartWith(server);
        VideoAdPlayer ad = game.Find<VideoAdPlayer>();
        // Set before the first step, so it is in force by the time the clip is ready.
        ad.PlayWhenReady = false;

        StepUntil(game, () => ad.VideoPlayer!.IsPrepared, () => $"the clip was never prepared: {ad.VideoPlayer!.Error}");
        // Further frames give a panel that wrongly opens after preparation the chance to appear.
        game.StepSeconds(0.5);

        Assert.False(PanelShows(game));
        Assert.False(ad.VideoPlayer!.IsPlaying);
    }
}
