using BabyDays.Platform;

namespace VarnelSDKSlim;

/// <summary>Developer switches; every one reads false outside a development build.</summary>
public class DebugVariablesEditorBase
{
    public bool m_DebugMode;
    public bool m_GodMode;
    public bool m_EmulateLowFPS;
    public Vector2Int LowFPSValues = new(20, 30);
    public bool m_ShowFPSCounter;
    public bool m_ShowGameLoopButtons;
}
