using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.UI;

namespace VarnelSDKSlim;

/// <summary>
/// The game-loop row and its two buttons: one shows or hides the row, one switches the whole
/// feature off. All of it shows only while a level waits or plays, in a development build with
/// the buttons switched on.
/// </summary>
public class GameLoopDebugButtonManager : Behaviour
{
    public const string ShowLabel = "Debug >";
    public const string HideLabel = "Debug <";

    public ExtendedButton SwitchButtonsState = null!;
    public ExtendedButton HideButton = null!;
    public Text SwitchButtonsStateText = null!;
    public SceneObject ButtonsParent = null!;
    public bool m_ShowButtons;

    /// <summary>The feature shows: a level waits or plays and the effective switch is on.</summary>
    public static bool IsFeatureVisible
    {
        get
        {
            eGameState state = GameManager.Instance.GameState;
            return state is eGameState.Idle or eGameState.Playing && GameConfig.Instance.Debug.ShowGameLoopButtons;
        }
    }

    public void SetButtonsState(bool i_State) => m_ShowButtons = i_State;

    protected override void OnEnable()
    {
        SwitchButtonsState.onDown = (SwitchButtonsState.onDown + switchButtonsState)!;
        HideButton.onDown = (HideButton.onDown + hideFeature)!;
    }

    protected override void OnDisable()
    {
        SwitchButtonsState.onDown = (SwitchButtonsState.onDown - switchButtonsState)!;
        HideButton.onDown = (HideButton.onDown - hideFeature)!;
    }

    protected override void Update()
    {
        bool visible = IsFeatureVisible;
        setActive(SwitchButtonsState.SceneObject, visible);
        setActive(HideButton.SceneObject, visible);
        setActive(ButtonsParent, visible && m_ShowButtons);
        string label = m_ShowButtons ? HideLabel : ShowLabel;
        if (!ReferenceEquals(SwitchButtonsStateText.Content, label))
        {
            SwitchButtonsStateText.Content = label;
        }
    }

    private void switchButtonsState() => m_ShowButtons = !m_ShowButtons;

    private static void hideFeature() => GameConfig.Instance.Debug.ShowGameLoopButtons = false;

    private static void setActive(SceneObject i_Object, bool i_Active)
    {
        if (i_Object.ActiveSelf != i_Active)
        {
            i_Object.SetActive(i_Active);
        }
    }
}
