using BabyDays.Game.Content;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using VarnelSDKSlim;
using static BabyDays.Game.Tests.Services.Ads.HouseSpots;

namespace BabyDays.Game.Tests.Services.Ads;

/// <summary>Which level ends bring an interstitial, for the remote pacing numbers, played through the real state machine.</summary>
public class InterstitialPacingTests
{
    /// <summary>The remote values of one row; <see cref="Enabled"/> false keeps the shipped defaults untouched.</summary>
    public sealed record Pacing(bool Enabled, int CompleteEvery = 0, int FailedEvery = 0, int MinLevel = 0, int CoolDown = 0);

    /// <summary>
    /// Level ends in order ('W' won, 'L' lost, '.' ten seconds of play) and the 1-based numbers of
    /// the level ends after which an interstitial opened.
    /// </summary>
    public static TheoryData<string, Pacing, string, int[]> Rows => new()
    {
        { "shipped defaults", new Pacing(false), "WWLWLW", [] },
        { "every second win", new Pacing(true, CompleteEvery: 2), "WWWWW", [2, 4] },
        { "wins never when their counter is 0", new Pacing(true, FailedEvery: 1), "WWW", [] },
        { "losses count apart from wins", new Pacing(true, FailedEvery: 1), "WLWL", [2, 4] },
        { "not before the minimum level", new Pacing(true, CompleteEvery: 1, MinLevel: 3), "WWWW", [3, 4] },
        { "a cool-down holds every show until it has run out", new Pacing(true, CompleteEvery: 1, CoolDown: 25), "WW...W.W...W", [3, 5] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Interstitials_follow_the_remote_pacing(string i_Case, Pacing i_Pacing, string i_Ends, int[] i_Expected)
    {
        _ = i_Case;
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7 });
        Configure(i_Pacing);
        List<int> shownAfter = [];
        int banners = 0;
        int ends = 0;
        AdsManagerBase.InterstitialEventsGlobal.OpenEvent += _ => shownAfter.Add(ends);
        AdsManagerBase.BannerEventsGlobal.ShownEvent += _ => banners++;
        WaitForAds(game);

        foreach (char end in i_Ends)
        {
            if (end == '.')
            {
                game.StepSeconds(10);
                continue;
            }
            ends++;
            EndLevel(game, end == 'W');
        }

        Assert.Equal(i_Expected, shownAfter);
        Assert.Equal(0, banners);
    }

    [Fact]
    public void The_cool_down_starts_afresh_at_every_launch()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7 });
        Configure(new Pacing(true, CompleteEvery: 1, CoolDown: 25));
        game.StepSeconds(30);
        game.Restart();
        int shown = 0;
        AdsManagerBase.InterstitialEventsGlobal.OpenEvent += _ => shown++;
        WaitForAds(game);

        EndLevel(game, true);
        Assert.Equal(0, shown);
        game.StepSeconds(25);
        EndLevel(game, true);
        Assert.Equal(1, shown);
    }

    private static void Configure(Pacing i_Pacing)
    {
        if (!i_Pacing.Enabled)
        {
            return;
        }
        FirebaseRemoteConfig remote = RemoteSettingsManager.Instance.FirebaseRemoteConfig;
        remote.IsInterstitialEnabled.Value = true;
        remote.InterstitialLevelCompleteCounter.Value = i_Pacing.CompleteEvery;
        remote.InterstitialLevelFailedCounter.Value = i_Pacing.FailedEvery;
        remote.InterstitialMinLevel.Value = i_Pacing.MinLevel;
        remote.InterstitialCoolDown.Value = i_Pacing.CoolDown;
        StorageManager.Instance.InterstitialCoolDownCounter = i_Pacing.CoolDown;
    }

    /// <summary>A day won or lost, then the next level loads; a spot that opened after its countdown is skipped and the next one loads.</summary>
    private static void EndLevel(GameRunner i_Game, bool i_Won)
    {
        // In play first: the developer operations would otherwise load a level of their own.
        GameManager.Instance.StartGame();
        if (i_Won)
        {
            GameManager.Instance.SimulateLevelCompleted();
        }
        else
        {
            GameManager.Instance.SimulateLevelFailed();
        }
        GameManager.Instance.ResetGame();
        // The countdown before an interstitial runs its course before the spot opens.
        AdsInterstitialPreview preview = i_Game.Find<AdsInterstitialPreview>();
        i_Game.StepSeconds((preview.StepCount + 1) * preview.DelayPerStep + 0.1);
        Settle(i_Game);
        if (Stage(i_Game).IsPresenting)
        {
            i_Game.Tap(AdsSceneBuilder.SkipButtonName);
            Settle(i_Game);
        }
    }

    [Fact]
    public void A_developer_shortcut_is_noted_by_the_ads_service_and_play_alone_notes_none()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7 });
        game.Step();
        GameManager.Instance.StartGame();
        GameManager.Instance.LevelCompleted();
        Assert.False(AdsManager.Instance.WasDebugKeyPressed);

        GameManager.Instance.SimulateNextLevel();

        Assert.True(AdsManager.Instance.WasDebugKeyPressed);
    }
}
