using BabyDays.Game.DayFlow;
using BabyDays.Platform;
using VarnelSDKSlim;

namespace BabyDays.Game.Minigames;

/// <summary>The diaper change: the baby on the changing table, opened and closed flap by flap.</summary>
public class DiaperChangeGame : MiniGameBase
{
    public SceneObject m_Base = null!;

    /// <summary>False as the old diaper starts to come off, true once the new one is in place.</summary>
    private static readonly RunEvent<Action<bool>> s_OnDiaperChanging = new(delegate { });

    public static event Action<bool>? OnDiaperChanging
    {
        add => s_OnDiaperChanging.Add(value);
        remove => s_OnDiaperChanging.Remove(value);
    }

    /// <summary>The baby's diaper marker, as the change begins.</summary>
    private static readonly RunEvent<Action<Transform>> s_OnDiaperChangeStarted = new(delegate { });

    public static event Action<Transform>? OnDiaperChangeStarted
    {
        add => s_OnDiaperChangeStarted.Add(value);
        remove => s_OnDiaperChangeStarted.Remove(value);
    }

    /// <summary>A flap has turned far enough.</summary>
    private static readonly RunEvent<Action> s_OnDiaperBoneRotated = new(delegate { });

    public static event Action? OnDiaperBoneRotated
    {
        add => s_OnDiaperBoneRotated.Add(value);
        remove => s_OnDiaperBoneRotated.Remove(value);
    }

    public static void RaiseOnDiaperChanging(bool i_IsEnding) => s_OnDiaperChanging.Raise(i_IsEnding);

    public static void RaiseOnDiaperChangeStarted(Transform i_DiaperPosition) => s_OnDiaperChangeStarted.Raise(i_DiaperPosition);

    public static void RaiseOnDiaperBoneRotated() => s_OnDiaperBoneRotated.Raise();

    /// <summary>
    /// Every activation starts the change afresh. A game reset leaves a minigame switched on, so
    /// the root is switched off first, or the next day would carry on from the old change.
    /// </summary>
    public override void ActivateMiniGame()
    {
        base.ActivateMiniGame();
        m_Base.SetActive(false);
        m_Base.SetActive(true);
    }

    public override void CompleteMiniGame()
    {
        base.CompleteMiniGame();
        m_Base.SetActive(false);
    }
}
