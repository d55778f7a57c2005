using BabyDays.Game.Content;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Platform.Services.Mediation;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Services.Ads;

/// <summary>Drives the house network of a running game: waits for its worker thread and works the spot's buttons.</summary>
internal static class HouseSpots
{
    public static HouseNetwork Network(GameRunner i_Game) => (HouseNetwork)i_Game.Find<MAXMediation>().Sdk;

    public static HouseSpotStage Stage(GameRunner i_Game) => i_Game.Find<HouseSpotStage>();

    /// <summary>Lets every notification the network has raised reach the game, and whatever they lead to.</summary>
    public static void Settle(GameRunner i_Game)
    {
        for (int i = 0; i < 3; i++)
        {
            Network(i_Game).Flush();
            i_Game.StepSeconds(MAXRewardVideo.CloseDelaySeconds + 0.05);
        }
    }

    /// <summary>From a fresh start until the network is up and a rewarded video has been broadcast as available.</summary>
    public static void WaitForAds(GameRunner i_Game)
    {
        for (int i = 0; i < 20 && !(AdsManager.Instance.IsInit && AdsManager.Instance.IsRewardVideoLoaded); i++)
        {
            i_Game.StepSeconds(0.5);
            Settle(i_Game);
        }
        Assert.True(AdsManager.Instance.IsInit, "the ads service started its network");
        i_Game.StepSeconds(AdsManagerBase.k_RVAvailbilityCounterCheckerTimer + 0.1);
    }

    public static void WatchToTheEnd(GameRunner i_Game)
    {
        Settle(i_Game);
        i_Game.StepSeconds(GameConfig.Instance.AdsMediation.HouseSpotWatchSeconds + 0.1);
        i_Game.Tap(AdsSceneBuilder.CloseButtonName);
        Settle(i_Game);
    }

    public static void SkipEarly(GameRunner i_Game)
    {
        Settle(i_Game);
        i_Game.StepSeconds(1);
        i_Game.Tap(AdsSceneBuilder.SkipButtonName);
        Settle(i_Game);
    }
}
