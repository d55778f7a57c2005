using BabyDays.Game.DayFlow;
using BabyDays.Platform;
using VarnelSDKSlim;

namespace BabyDays.Game.Minigames;

/// <summary>Toss the dirty diaper into the bin: the thrower is out while the minigame runs, and the bin ends it.</summary>
public class DiaperThrowStage : MiniGameBase
{
    private static readonly RunEvent<Action> s_OnDiaperBasket = new(delegate { });

    public static event Action? OnDiaperBasket
    {
        add => s_OnDiaperBasket.Add(value);
        remove => s_OnDiaperBasket.Remove(value);
    }

    public SceneObject m_Thrower = null!;

    public static void RaiseOnDiaperBasket() => s_OnDiaperBasket.Raise();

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
