using System.Text.Json.Serialization;
using BabyDays.Platform;

namespace VarnelSDKSlim;

/// <summary>Developer switches; every one reads false outside a development build.</summary>
public class DebugVariablesEditorBase
{
    public bool m_DebugMode;
    public bool m_GodMode;
    public bool m_EmulateLowFPS;
    public Vector2Int LowFPSValues;
    public bool m_ShowFPSCounter;

    /// <summary>Scene templates are set by the scene builder, never read from the configuration file.</summary>
    [JsonIgnore]
    public SceneObject? FPSCounterTemplate;
    public bool m_ShowGameLoopButtons;
    [JsonIgnore]
    public SceneObject? GameLoopButtonsTemplate;

    public bool DebugMode => GameContext.IsSet && GameContext.Current.Application.IsDevelopmentBuild && m_DebugMode;

    public bool GodMode => DebugMode && m_GodMode;

    public bool EmulateLowFPS => DebugMode && m_EmulateLowFPS;

    public bool ShowFPSCounter => DebugMode && m_ShowFPSCounter;

    public bool ShowGameLoopButtons
    {
        get => DebugMode && m_ShowGameLoopButtons;
        set => m_ShowGameLoopButtons = value;
    }

    /// <summary>Creates the developer overlays that are switched on; with no template authored there is nothing to copy.</summary>
    public void InitOnGameManagerAwakeEvent()
    {
        if (ShowFPSCounter)
        {
            CopyOf(FPSCounterTemplate);
        }
        if (ShowGameLoopButtons)
        {
            CopyOf(GameLoopButtonsTemplate);
        }
    }

    public void OnEmulateLowFPSChange()
    {
        if (!EmulateLowFPS)
        {
            GameManagerBase.SetDefaultFPS();
        }
    }

    private static void CopyOf(SceneObject? i_Template)
    {
        if (i_Template is not null)
        {
            GameContext.Current.Scene.Instantiate(i_Template);
        }
    }
}
