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

    private const string k_LevelPrefix = "LEVEL ";

    /// <summary>"LEVEL 3" for the level being played, written into the label's own buffer, as each day's end and start show it.</summary>
    public static void ShowLevelLabel(Text i_Label)
    {
        Span<char> label = stackalloc char[k_LevelPrefix.Length + 11];
        k_LevelPrefix.CopyTo(label);
        StorageManager.Instance.CurrentLevel.TryFormat(label[k_LevelPrefix.Length..], out int digits, default, CultureInfo.InvariantCulture);
        i_Label.SetCharacters(label[..(k_LevelPrefix.Length + digits)]);
    }

    protected override void OnEnable()
    {
        m_TapToRestart!.Setup(OnTapToRestart, null, null, null, null, null, null);
        ShowLevelLabel(m_LevelNumber!);
    }

    private void OnTapToRestart()
    {
        // The reset comes before Close, so its effects are in place when this screen's closing
        // begins.
        GameManager.Instance.ResetGame();
        Close();
    }
}
