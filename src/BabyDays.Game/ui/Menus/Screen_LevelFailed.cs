using System.Globalization;
using BabyDays.Game.Frame;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.UI;

/// <summary>A lost level with no continue: one tap starts afresh.</summary>
public class Screen_LevelFailed : MenuScreenBase
{
    public const string LevelIdName = "Level ID";
    public const string TapToRestartName = "Tap To Restart";

    private Text? m_LevelNumber;
    private ExtendedButton? m_TapToRestart;

    public override void SetRefs()
    {
        base.SetRefs();
        m_LevelNumber = Transform.FindDeepChild(LevelIdName)!.GetComponent<Text>();
        m_TapToRestart = Transform.FindDeepChild(TapToRestartName)!.GetComponent<ExtendedButton>();
    }

    /// <summary>"LEVEL 3" for the level being played.</summary>
    public static string LevelLabel() => "LEVEL " + StorageManager.Instance.CurrentLevel.ToString(CultureInfo.InvariantCulture);

    protected override void OnEnable()
    {
        m_TapToRestart!.Setup(OnTapToRestart, null, null, null, null, null, null);
        m_LevelNumber!.Content = LevelLabel();
    }

    private void OnTapToRestart()
    {
        GameManager.Instance.ResetGame();
        Close();
    }
}
