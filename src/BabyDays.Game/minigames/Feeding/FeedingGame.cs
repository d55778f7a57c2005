using BabyDays.Platform;

namespace BabyDays.Game;

/// <summary>
/// Feeding with a bottle: the screen runs the timing bar and tells the bottle, through these
/// notifications, how far to tilt and whether the baby is in the green; the bottle drinks and ends it.
/// </summary>
public class FeedingGame : MiniGameBase
{
    /// <summary>Target pitch of the bottle in degrees, each frame the indicator is in the usable part of the bar.</summary>
    public static event Action<float> OnBottleRotationChanged = delegate { };

    /// <summary>True when the indicator enters the green zone, false when it leaves.</summary>
    public static event Action<bool> OnStateChanged = delegate { };

    public static event Action OnBottlePlaced = delegate { };

    public static event Action OnAllMilkDrinked = delegate { };

    public Transform m_Base = null!;

    public static void RaiseOnBottleRotationChanged(float i_Pitch) => OnBottleRotationChanged(i_Pitch);

    public static void RaiseOnStateChanged(bool i_IsInside) => OnStateChanged(i_IsInside);

    public static void RaiseOnBottlePlaced() => OnBottlePlaced();

    public static void RaiseOnAllMilkDrinked() => OnAllMilkDrinked();

    /// <summary>Switching the base on brings the bottle, which starts growing in.</summary>
    public override void ActivateMiniGame()
    {
        base.ActivateMiniGame();
        IsActive = true;
        m_Base.SceneObject.SetActive(true);
    }

    public override void CompleteMiniGame()
    {
        base.CompleteMiniGame();
        m_Base.SceneObject.SetActive(false);
    }
}
