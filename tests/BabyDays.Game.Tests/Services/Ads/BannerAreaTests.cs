using BabyDays.Game.Content;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Platform.Input;
using BabyDays.Platform.UI;
using VarnelSDKSlim;
using static BabyDays.Game.Tests.Services.Ads.HouseSpots;

namespace BabyDays.Game.Tests.Services.Ads;

/// <summary>The banner's helper and the panel behind it, in the real scene, with a banner only where a network fills one.</summary>
public class BannerAreaTests
{
    [Theory]
    [InlineData(160f, 1920, 90)]
    [InlineData(160f, 721, 90)]
    [InlineData(160f, 720, 50)]
    [InlineData(160f, 401, 50)]
    [InlineData(160f, 400, 32)]
    [InlineData(320f, 1920, 180)]
    [InlineData(480f, 1920, 150)]
    [InlineData(96f, 1080, 54)]
    [InlineData(120f, 300, 24)]
    public void The_banner_is_as_tall_as_its_size_class_at_the_screens_density(float i_Dpi, int i_ScreenHeight, int i_Pixels)
    {
        var screen = new ScreenInfo();
        screen.Set(1080, i_ScreenHeight, i_Dpi);

        Assert.Equal(i_Pixels, BannerHelpManager.GetBannerHeightPixels(screen));
    }

    [Fact]
    public void With_the_shipped_settings_no_banner_shows_and_the_panel_stays_hidden()
    {
        using var game = GameRunner.Start();
        WaitForAds(game);
        game.StepSeconds(AdsManager.Instance.BannerDelayStart + 0.5);

        AdsBannerBgPanel panel = game.Find<AdsBannerBgPanel>();
        Assert.False(BannerHelpManager.Instance.IsHaveBanner);
        Assert.False(panel.BannerBgPanelImage.Enabled);
        Assert.Equal(0f, BannerHelpManager.Instance.GetBannerSize(HudCanvas(game)));
        Assert.Equal(0f, panel.MainHeight);
    }

    [Fact]
    public void A_filled_banner_shows_the_panel_at_its_height_follows_a_resize_and_hides_with_it()
    {
        using var game = GameRunner.Start();
        var network = new BannerNetwork();
        game.Find<MAXMediation>().Sdk = network;
        RemoteSettingsManager.Instance.FirebaseRemoteConfig.IsBannerEnabled.Value = true;
        var updates = new List<bool>();
        AdsBannerBgPanel.StateUpdatedListeners += panel => updates.Add(panel.IsBannerShown);
        AdsBannerBgPanel panel = game.Find<AdsBannerBgPanel>();
        Canvas hud = HudCanvas(game);

        // The network starts after the remote-settings wait, and the banner follows on its own.
        game.StepSeconds(AdsManager.Instance.RemoteConfigTimeoutSeconds + AdsManager.Instance.BannerDelayStart + 0.5);

        Assert.True(network.IsBannerOnScreen);
        Assert.True(BannerHelpManager.Instance.IsHaveBanner);
        Assert.True(panel.BannerBgPanelImage.Enabled);
        // 90 banner units at 96 dpi are 54 pixels, and the HUD shows one unit per pixel at 1080 x 1920.
        Assert.Equal(54f, panel.SceneObject.RectTransform.Size.Y);
        Assert.Equal(54f, BannerHelpManager.Instance.GetBannerSize(hud));
        Assert.Equal(54f, panel.MainHeight);
        Assert.Equal([true], updates);

        // At half the size the same 54 pixels are twice as many canvas units.
        game.Runner.Input.ScreenWidth = 540;
        game.Runner.Input.ScreenHeight = 960;
        game.Step(2);
        Assert.Equal(108f, panel.SceneObject.RectTransform.Size.Y);
        Assert.Equal(108f, BannerHelpManager.Instance.GetBannerSize(hud));
        Assert.Equal(108f, panel.MainHeight);
        Assert.Equal([true, true], updates);

        AdsManager.Instance.HideBanner();
        Assert.False(network.IsBannerOnScreen);
        Assert.False(BannerHelpManager.Instance.IsHaveBanner);
        Assert.False(panel.BannerBgPanelImage.Enabled);
        Assert.Equal(0f, BannerHelpManager.Instance.GetBannerSize(hud));

        // Without a banner a resize leaves the panel alone.
        game.Runner.Input.ScreenWidth = 1080;
        game.Runner.Input.ScreenHeight = 1920;
        game.Step(2);
        Assert.Equal([true, true, false], updates);
    }

    private static Canvas HudCanvas(GameRunner i_Game) =>
        i_Game.Scene.Find(HudSceneBuilder.CanvasName)?.GetComponent<Canvas>() ?? throw new InvalidOperationException("no HUD canvas");
}
