using BabyDays.Game.Frame;
using BabyDays.Platform;

namespace VarnelSDKSlim;

/// <summary>One button of the game-loop row: a press runs its type's developer action.</summary>
public class GameLoopDebugButton : Behaviour
{
    public eGameLoopDebugType m_Type;
    public ExtendedButton m_Button = null!;

    /// <summary>The developer action a type runs; a type without one runs nothing.</summary>
    public static string ActionOf(eGameLoopDebugType i_Type) => i_Type switch
    {
        eGameLoopDebugType.Complete => ShortcutsActions.LevelComplete,
        eGameLoopDebugType.FailedWithRevive => ShortcutsActions.LevelFailedWithRevive,
        eGameLoopDebugType.Failed => ShortcutsActions.LevelFailed,
        eGameLoopDebugType.PrevLevel => ShortcutsActions.PrevLevel,
        eGameLoopDebugType.NextLevel => ShortcutsActions.NextLevel,
        eGameLoopDebugType.ResetLevel => ShortcutsActions.ResetLevel,
        eGameLoopDebugType.ResetGame => ShortcutsActions.ResetGame,
        eGameLoopDebugType.ToggleGDPR => ShortcutsActions.ToggleGDPRScreen,
        _ => "",
    };

    /// <summary>Takes the type's name, so a test or a person finds the button by what it does.</summary>
    public void SetRefs()
    {
        SceneObject.Name = m_Type.ToString();
        m_Button ??= GetComponent<ExtendedButton>()!;
    }

    protected override void OnEnable() => m_Button.onDown = (m_Button.onDown + onClick)!;

    protected override void OnDisable() => m_Button.onDown = (m_Button.onDown - onClick)!;

    private void onClick() => ShortcutsManager.Instance.TriggerShortcut(ActionOf(m_Type));
}
