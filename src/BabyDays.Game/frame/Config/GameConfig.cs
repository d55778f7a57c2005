/*
 * Gathers the setting groups into the one object that GameConfigLoader fills from the packaged
 * JSON. The loader reflects over the public instance fields declared here and demands a property
 * of the same name for each, so adding or renaming a group means changing the file too; fields
 * inherited from GameConfigBase may be left out.
 */
using VarnelSDKSlim;
using VarnelSDKSlim.ColorSchemes;

namespace BabyDays.Game.Frame;

/// <summary>Every tunable of the game, one group per concern.</summary>
public class GameConfig : GameConfigBase
{
    public DebugVariablesEditor Debug = new();
    public InputVariablesEditor Input = new();
    public MiniGameVariablesEditor MiniGames = new();
    public GamePlayVariablesEditor GamePlay = new();
    public LevelsVariablesEditor Levels = new();
    public HUDVariablesEditor HUD = new();
    public MenuVariablesEditor Menus = new();
    public PlayerVariablesEditor Player = new();
    public CameraVariablesEditor Camera = new();
    public HapticsVariablesEditor Haptics = new();
    public AdsMediationVariablesEditor AdsMediation = new();
    public AnalyticsVariablesEditor Analytics = new();
    public RateUsVariablesEditor RateUs = new();
    public CrossPromoVariablesEditor CrossPromo = new();
    public ColorSchemeAsset ColorSchemes = new();
}
