/*
 * Gives managers fixed start-up ranks, so that one relying on another can come later:
 * StorageManager at -300 precedes GameManager at -70, whose awake step reads stored levels. The
 * positive camera ranks come after unmarked code.
 */
namespace BabyDays.Game;

/// <summary>Start-up places of the managers (lower runs first); everything unmarked runs at 0.</summary>
public class eExecutionOrderBase
{
    public const int QAReportManager = -400;
    public const int StorageManager = -300;
    public const int AnalyticsManager = -200;
    public const int PoolManager = -85;
    public const int AdsManager = -80;
    public const int InputManager = -75;
    public const int GameManager = -70;
    public const int LevelManager = -65;
    public const int MenuManager = -60;
    public const int MenuScreenRef = -55;
    public const int SoundManager = -50;
    public const int Animator = -10;
    public const int CameraBehaviour = 100;
    public const int CameraManager = 101;
}
