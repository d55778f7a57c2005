using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Minigames;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.UI;
using VarnelSDKSlim;
using VarnelSDKSlim.ColorSchemes;

namespace BabyDays.Game.Content;

/// <summary>
/// Builds the game's scene: every manager and authored object, named as the game looks them up.
/// Everything is created in one load batch, so the managers wake in execution order.
/// </summary>
public static class GameSceneBuilder
{
    /// <param name="i_Config">A configuration to run with instead of the packaged one (tests).</param>
    public static void Build(GameContext i_Context, GameConfig? i_Config = null)
    {
        GameContext.Set(i_Context);
        GameConfigFile.InstallForRun(i_Config);
        PointerEventSystem.AddTo(i_Context.Scene);
        i_Context.Scene.Load(scene => AddManagers(scene));
    }

    private static void AddManagers(Scene i_Scene)
    {
        SceneObject managers = i_Scene.CreateObject("Managers");
        AddManager<StorageManager>(managers);
        PoolManager pool = AddManager<PoolManager>(managers);
        AddManager<InputManager>(managers);
        AddManager<GameManager>(managers);
        AddManager<MenuManager>(managers);
        SoundSceneBuilder.Add(managers);
        // Haptics are switched on for the whole game; the player's own setting still applies.
        managers.AddComponent<Managers>().IsHapticEnabled = true;
        AddManager<RemoteSettingsManager>(managers);
        PlaceholderAdsSceneBuilder.Add(i_Scene, AdsSceneBuilder.Add(managers));
        LevelManager levels = AddManager<LevelManager>(managers);
        MiniGameStageBuilder stages = DayFlowSceneBuilder.AddScenery(i_Scene, levels);
        SceneObject room = levels.m_Room;
        RoomParts roomParts = RoomSceneBuilder.Add(i_Scene, room);
        RoomUpgradesBuilder.Add(roomParts);
        CameraSceneBuilder.Add(i_Scene, roomParts.MainCamera);
        DayFlowSceneBuilder.AddComfortMeter(i_Scene);
        AddManager<ComfortMeter>(managers);
        HUDManager hud = HudSceneBuilder.Add(i_Scene);
        CollectablesSceneBuilder.Add(i_Scene, hud, pool);
        MinigameHudSceneBuilder.Add(hud.SceneObject, stages);
        BannerSceneBuilder.Add(managers, hud.SceneObject);
        HintSceneBuilder.Add(i_Scene);
        CelebrationSceneBuilder.Add(i_Scene);
        AddManager<ScreenPositionManager>(managers).m_Canvas = hud.SceneObject.RectTransform;
        EndSequenceSceneBuilder.Add(room);
        AddManager<HapticManager>(managers);
        AddManager<ShortcutsManager>(managers);
        MenuSceneBuilder.Add(i_Scene, roomParts.MainCamera);
        SaveNoticeSceneBuilder.Add(i_Scene);
        RateUsSceneBuilder.Add(managers);
        CrossPromoSceneBuilder.Add(i_Scene);
        VideoAdSceneBuilder.Add(i_Scene);
        DevToolsSceneBuilder.Add(i_Scene);
        AdsDebugSceneBuilder.Add(i_Scene);
        QAReportSceneBuilder.Add(i_Scene);
        // Last, so that the first theme finds every light and material the builders made.
        AddManager<ColorSchemeManager>(managers).m_ColorScheme = GameConfig.Instance.ColorSchemes;
    }

    /// <summary>Each manager on its own object, named after it, under the managers' root.</summary>
    private static T AddManager<T>(SceneObject i_Root) where T : Component, new() =>
        i_Root.Scene.CreateObject(typeof(T).Name, i_Root.Transform).AddComponent<T>();
}
