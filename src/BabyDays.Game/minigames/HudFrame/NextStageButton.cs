/*
 * Subscribes to the button only while enabled, so a click reaches the level manager's NextStage
 * just then.
 */
using BabyDays.Game.DayFlow;
using BabyDays.Platform;
using BabyDays.Platform.UI;

namespace BabyDays.Game.Minigames;

/// <summary>Ends the running minigame at a tap.</summary>
public class NextStageButton : Behaviour
{
    public Button m_Button = null!;

    protected override void OnEnable() => m_Button.OnClick.AddListener(onNextStage);

    /// <summary>
    /// Pairs with OnEnable; without it, re-enabling would add a second listener and one tap would
    /// call NextStage twice.
    /// </summary>
    protected override void OnDisable() => m_Button.OnClick.RemoveListener(onNextStage);

    private void onNextStage() => LevelManager.Instance.NextStage(true);
}
