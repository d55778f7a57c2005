using BabyDays.Platform;

namespace BabyDays.Game;

/// <summary>Toss the dirty diaper into the bin: the thrower is out while the minigame runs, and the bin ends it.</summary>
public class DiaperThrowStage : MiniGameBase
{
    public static event Action OnDiaperBasket = delegate { };

    public SceneObject m_Thrower = null!;

    public static void RaiseOnDiaperBasket() => OnDiaperBasket();

    public override void ActivateMiniGame()
    {
        base.ActivateMiniGame();
        IsActive = true;
        m_Thrower.SetActive(true);
    }

    public override void CompleteMiniGame()
    {
        base.CompleteMiniGame();
        m_Thrower.SetActive(false);
    }
}
