using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Game.UI;
using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>
/// The diaper throw's screen: a hand shows the pull once the cover has gone (the camera is in
/// place by then) and goes at the player's first touch.
/// </summary>
public class DiaperThrowHUD : MinigameScreenBase
{
    public AnchorMover m_HandHint = null!;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private Action<Vector2>? m_HideHandHandler;
    private Action? m_ShowHandHandler;


    protected override void OnEnable()
    {
        base.OnEnable();
        m_HandHint.SceneObject.SetActive(false);
        HUDManager.OnTransitionEnded += m_ShowHandHandler ??= showHand;
        InputManager.OnInputDown += m_HideHandHandler ??= hideHand;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        HUDManager.OnTransitionEnded -= m_ShowHandHandler;
        InputManager.OnInputDown -= m_HideHandHandler;
    }

    private void showHand()
    {
        m_HandHint.SceneObject.SetActive(true);
        m_HandHint.StartAnimation();
    }

    private void hideHand(Vector2 i_Position) => m_HandHint.SceneObject.SetActive(false);
}
