/*
 * Checks a loaded GameConfig section by section against the limits the game relies on. Validate is
 * the entry point: it makes one ConfigChecks rooted at "$" and gives each section's helper a group
 * named after that section, so a check knows where its value sits. The helpers hand the values to
 * that object, to rules owned by other classes, or to the minigame modules. Validate returns
 * nothing and reads no result back, so a failure has to surface from the checks themselves.
 */
using BabyDays.Game.Frame;
using BabyDays.Game.Minigames;
using BabyDays.Game.UI;
using BabyDays.Platform;
using VarnelSDKSlim;
using VarnelSDKSlim.ColorSchemes;

namespace BabyDays.Game.Content;

/// <summary>The limits the assembled game relies on, every minigame's among them, checked once when the file is read.</summary>
internal static class GameConfigValidator
{
    /// <summary>
    /// Input, AdsMediation and Analytics are read straight through here, and the helpers do the
    /// same with their sections, so each section object must exist before this call.
    /// </summary>
    public static void Validate(GameConfig i_Config)
    {
        var root = new ConfigChecks("$");
        root.RemoteAddress(i_Config.RemoteConfigUrl);
        root.Link(i_Config.ATTPrivacyPolicy);
        CheckDebug(i_Config.Debug, root.Group(nameof(GameConfig.Debug)));
        // The groups are nested to mirror the nesting of the configuration: Joystick sits inside
        // Input.
        root.Group(nameof(GameConfig.Input)).Group(nameof(InputVariablesEditor.Joystick)).Positive(i_Config.Input.Joystick.Radius);
        CheckLevels(i_Config.Levels, root.Group(nameof(GameConfig.Levels)));
        CheckMiniGames(i_Config.MiniGames, root.Group(nameof(GameConfig.MiniGames)));
        CheckGamePlay(i_Config.GamePlay, root.Group(nameof(GameConfig.GamePlay)));
        CheckHud(i_Config.HUD, root.Group(nameof(GameConfig.HUD)));
        CheckMenus(i_Config.Menus, root.Group(nameof(GameConfig.Menus)));
        CheckHaptics(i_Config.Haptics, root.Group(nameof(GameConfig.Haptics)));
        root.Group(nameof(GameConfig.AdsMediation)).Positive(i_Config.AdsMediation.HouseSpotWatchSeconds);
        ConfigChecks analytics = root.Group(nameof(GameConfig.Analytics));
        analytics.Positive(i_Config.Analytics.EventLogMaxBytes);
        analytics.RemoteAddress(i_Config.Analytics.CollectorUrl);
        CheckCrossPromo(i_Config.CrossPromo, root.Group(nameof(GameConfig.CrossPromo)));
        // ColorSchemeChecks takes its location as text instead of a group, so the "$." prefix is
        // written out here.
        ColorSchemeChecks.Check(i_Config.ColorSchemes, $"$.{nameof(GameConfig.ColorSchemes)}");
    }

    private static void CheckCrossPromo(CrossPromoVariablesEditor i_CrossPromo, ConfigChecks i_Checks)
    {
        i_Checks.NoEmptyEntries(i_CrossPromo.Apps);
        for (int i = 0; i < i_CrossPromo.Apps.Count; i++)
        {
            // Rule takes a bare condition, so the key and the message are passed by hand; the
            // third app is reported as Apps[2].VideoClip. A null app or a null clip is tested as
            // an empty string, so the loop itself doesn't fail on it.
            i_Checks.Rule(CrossPromoVid.IsGameFile(i_CrossPromo.Apps[i]?.VideoClip ?? ""), $"{nameof(i_CrossPromo.Apps)}[{i}].{nameof(AdConfiguration.VideoClip)}", CrossPromoVid.VideoClipRule);
        }
        // With no apps, PromoTexts is not checked and may stay empty.
        if (i_CrossPromo.Apps.Count > 0)
        {
            // A window with apps must have a line to show with them.
            i_Checks.Choices(i_CrossPromo.PromoTexts);
        }
        // The test and its wording both come from VideoAdDownload, so a change to the rule there
        // applies here too.
        i_Checks.Rule(VideoAdDownload.IsAcceptedAddress(i_CrossPromo.VideoAdUrlBase64), nameof(CrossPromoVariablesEditor.VideoAdUrlBase64), VideoAdDownload.AddressRule);
        // Both ends count: 1 and LargestCap pass, 0 and LargestCap + 1 fail.
        i_Checks.Rule(i_CrossPromo.VideoAdMaxBase64Bytes is > 0 and <= VideoAdDownload.LargestCap, nameof(CrossPromoVariablesEditor.VideoAdMaxBase64Bytes),
            $"must be between 1 and {VideoAdDownload.LargestCap} bytes (the text is held in memory while it is decoded), got {i_CrossPromo.VideoAdMaxBase64Bytes}");
        i_Checks.Seconds(i_CrossPromo.VideoAdTimeoutSeconds);
        // A timeout must also be above zero, which is asked for separately from the check on
        // seconds.
        i_Checks.Positive(i_CrossPromo.VideoAdTimeoutSeconds);
    }

    private static void CheckLevels(LevelsVariablesEditor i_Levels, ConfigChecks i_Checks)
    {
        i_Checks.DayRange(i_Levels.MiniGamesPerDayRange);
        i_Checks.Seconds(i_Levels.DelayToUpgrade);
        i_Checks.Seconds(i_Levels.DelayToUpgradeAfterScreenClose);
        i_Checks.Seconds(i_Levels.DelayToCompleteScreenAfterUpgrade);
        i_Checks.Tween(i_Levels.StarTrailMovementInGame);
        i_Checks.Tween(i_Levels.ComfortMeterUpdateTween);
        i_Checks.NoEmptyEntries(i_Levels.UpgradeElements);
        i_Checks.Positive(i_Levels.ComfortMeterTransitionSpeed);
        i_Checks.PositiveCurve(i_Levels.RequiredComfortToLevelUp);
        // The level-complete screen gets its stage count from the same sum,
        // RoomUpgradesBuilder.EntryCount + 1, so the two must change together.
        i_Checks.RoomStages(i_Levels.UpgradeElements, RoomUpgradesBuilder.EntryCount + 1, RoomStageArt.Contains);
    }

    private static void CheckMiniGames(MiniGameVariablesEditor i_MiniGames, ConfigChecks i_Checks)
    {
        i_Checks.Seconds(i_MiniGames.DelayedNextStage);
        i_Checks.EveryKey(i_MiniGames.MiniGameCommon);
        i_Checks.NoEmptyEntries(i_MiniGames.MiniGameCommon);
        // Each module checks its own settings but gets the whole section and the shared group, so
        // a module added to the catalog is covered without a change here.
        foreach (MiniGameModule module in MiniGameCatalog.Modules)
        {
            module.CheckConfig(i_MiniGames, i_Checks);
        }
    }

    private static void CheckGamePlay(GamePlayVariablesEditor i_GamePlay, ConfigChecks i_Checks)
    {
        i_Checks.Tween(i_GamePlay.DefaultAppearTween);
        i_Checks.Tween(i_GamePlay.DefaultDisappearTween);
        i_Checks.Tween(i_GamePlay.DefaultColorChangeTween);
        i_Checks.Choices(i_GamePlay.BodyColors);
        i_Checks.Choices(i_GamePlay.HairColors);
        i_Checks.Choices(i_GamePlay.EyeTextures);
        // Eye textures are names as well as choices, so they get a second check that the colours
        // don't need.
        i_Checks.Names(i_GamePlay.EyeTextures);
    }

    private static void CheckHud(HUDVariablesEditor i_Hud, ConfigChecks i_Checks)
    {
        i_Checks.NoEmptyEntries(i_Hud.CollectableData);
        CollectableConfigValidator.Check(i_Hud, i_Checks);
        i_Checks.Tween(i_Hud.HintFadeIn);
        i_Checks.Tween(i_Hud.HintFadeOut);
        i_Checks.Tween(i_Hud.TransitionFadeIn);
        i_Checks.Seconds(i_Hud.DelayToFadeOut);
        i_Checks.Tween(i_Hud.TransitionFadeOut);
        i_Checks.Tween(i_Hud.MinigameScreenFadeIn);
        i_Checks.Tween(i_Hud.MinigameScreenFadeOut);
    }

    private static void CheckMenus(MenuVariablesEditor i_Menus, ConfigChecks i_Checks)
    {
        i_Checks.Seconds(i_Menus.TimeToShowNoThanks);
        i_Checks.Seconds(i_Menus.ShowNoThanksDuration);
        i_Checks.Seconds(i_Menus.RV_NeedleRotationDuration);
        i_Checks.Seconds(i_Menus.RV_ButtonBlockDuration);
        i_Checks.Seconds(i_Menus.ExtendedButtonPunchScaleDuration);
        i_Checks.Seconds(i_Menus.TimeToAllowRevive);
        i_Checks.Seconds(i_Menus.ScreenFadeInDuration);
        i_Checks.Seconds(i_Menus.ScreenFadeOutDuration);
        i_Checks.NotNegative(i_Menus.ExtendedButtonPunchScale);
        i_Checks.Count(i_Menus.ExtendedButtonPunchScaleVibrato, 0);
        i_Checks.Fraction(i_Menus.ExtendedButtonPunchScaleElasticity);
        // The consent links sit one level deeper, so they get a group of their own under Menus.
        ConfigChecks consent = i_Checks.Group(nameof(MenuVariablesEditor.GDPR));
        consent.Link(i_Menus.GDPR.PrivacyPolicyURL);
        consent.Link(i_Menus.GDPR.TermsOfServiceURL);
    }

    /// <summary>The emulated low frame rates: whole frames per second the game can still run at, the lower first.</summary>
    private static void CheckDebug(DebugVariablesEditor i_Debug, ConfigChecks i_Checks)
    {
        Vector2Int rates = i_Debug.LowFPSValues;
        // Equal rates are allowed, so [1, 1] passes, while [0, 10] fails on the lower bound and
        // [20, 10] fails because the pair is out of order.
        i_Checks.Rule(rates.X is >= 1 and <= GameManagerBase.DefaultFrameRate && rates.X <= rates.Y && rates.Y <= GameManagerBase.DefaultFrameRate,
            nameof(DebugVariablesEditor.LowFPSValues), $"must be [min, max] frames per second with 1 <= min <= max <= {GameManagerBase.DefaultFrameRate}, got [{rates.X}, {rates.Y}]");
        i_Checks.RemoteAddress(i_Debug.QAReportUploadUrl);
    }

    private static void CheckHaptics(HapticsVariablesEditor i_Haptics, ConfigChecks i_Checks) =>
        i_Checks.Seconds(i_Haptics.m_DelayBetweenHaptics);
}
