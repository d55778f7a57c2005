using BabyDays.Game.DayFlow;
using BabyDays.Platform;
using VarnelSDKSlim;

namespace BabyDays.Game.Minigames;

/// <summary>
/// Feeding with a bottle: the screen runs the timing bar and tells the bottle, through these
/// notifications, how far to tilt and whether the baby is in the green; the bottle drinks and ends it.
/// </summary>
public class FeedingGame : MiniGameBase
{
    /// <summary>Target pitch of the bottle in degrees, each frame the indicator is in the usable part of the bar.</summary>
    private static readonly RunEvent<Action<float>> s_OnBottleRotationChanged = new(delegate { });

    public static event Action<float>? OnBottleRotationChanged
    {
        add => s_OnBottleRotationChanged.Add(value);
        remove => s_OnBottleRotationChanged.Remove(value);
    }

    /// <summary>True when the indicator enters the green zone, false when it leaves.</summary>
    private static readonly RunEvent<Action<bool>> s_OnStateChanged = new(delegate { });

    public static event Action<bool>? OnStateChanged
    {
        add => s_OnStateChanged.Add(value);
        remove => s_OnStateChanged.Remove(value);
    }

    private static readonly RunEvent<Action> s_OnBottlePlaced = new(delegate { });

    public static event Action? OnBottlePlaced
    {
        add => s_OnBottlePlaced.Add(value);
        remove => s_OnBottlePlaced.Remove(value);
    }

    private static readonly RunEvent<Action> s_OnAllMilkDrinked = new(delegate { });

    public static event Action? OnAllMilkDrinked
    {
        add => s_OnAllMilkDrinked.Add(value);
        remove => s_OnAllMilkDrinked.Remove(value);
    }

    public Transform m_Base = null!;

    public static void RaiseOnBottleRotationChanged(float i_Pitch) => s_OnBottleRotationChanged.Raise(i_Pitch);

    public static void RaiseOnStateChanged(bool i_IsInside) => s_OnStateChanged.Raise(i_IsInside);

    public static void RaiseOnBottlePlaced() => s_OnBottlePlaced.Raise();

    public static void RaiseOnAllMilkDrinked() => s_OnAllMilkDrinked.Raise();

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
