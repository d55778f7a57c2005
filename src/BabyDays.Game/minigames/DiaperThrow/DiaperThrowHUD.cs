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


    protected override void OnEnable()
    {
        base.OnEnable();
        m_HandHint.SceneObject.SetActive(false);
        HUDManager.OnTransitionEnded += showHand;
        InputManager.OnInputDown += hideHand;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        HUDManager.OnTransitionEnded -= showHand;
        InputManager.OnInputDown -= hideHand;
    }

    private void showHand()
    {
        m_HandHint.SceneObject.SetActive(true);
        m_HandHint.StartAnimation();
    }

    private void hideHand(Vector2 i_Position) => m_HandHint.SceneObject.SetActive(false);
}
