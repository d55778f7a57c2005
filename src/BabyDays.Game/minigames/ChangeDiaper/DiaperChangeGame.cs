using BabyDays.Platform;

namespace BabyDays.Game;

/// <summary>The diaper change: the baby on the changing table, opened and closed flap by flap.</summary>
public class DiaperChangeGame : MiniGameBase
{
    public SceneObject m_Base = null!;

    /// <summary>False as the old diaper starts to come off, true once the new one is in place.</summary>
    public static event Action<bool> OnDiaperChanging = delegate { };

    /// <summary>The baby's diaper marker, as the change begins.</summary>
    public static event Action<Transform> OnDiaperChangeStarted = delegate { };

    /// <summary>A flap has turned far enough.</summary>
    public static event Action OnDiaperBoneRotated = delegate { };

    public static void RaiseOnDiaperChanging(bool i_IsEnding) => OnDiaperChanging(i_IsEnding);

    public static void RaiseOnDiaperChangeStarted(Transform i_DiaperPosition) => OnDiaperChangeStarted(i_DiaperPosition);

    public static void RaiseOnDiaperBoneRotated() => OnDiaperBoneRotated();

    public override void ActivateMiniGame()
    {
        base.ActivateMiniGame();
        m_Base.SetActive(true);
    }

    public override void CompleteMiniGame()
    {
        base.CompleteMiniGame();
        m_Base.SetActive(false);
    }
}
