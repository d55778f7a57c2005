using BabyDays.Game.DayFlow;
using BabyDays.Platform;
using VarnelSDKSlim;

namespace BabyDays.Game.Minigames;

/// <summary>
/// The stroller walk: the stroller rolls along the park path by itself and is steered by dragging;
/// what it runs through moves the baby's mood, and the finish section turns the mood into comfort
/// until it falls below zero.
/// </summary>
public class WalkGame : MiniGameBase
{
    /// <summary>The new mood, and whether what was hit counted as good.</summary>
    private static readonly RunEvent<Action<float, bool>> s_OnElementCollected = new(delegate { });

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private GameManagerBase.GameEvent? m_OnGameResetHandler;

    public static event Action<float, bool>? OnElementCollected
    {
        add => s_OnElementCollected.Add(value);
        remove => s_OnElementCollected.Remove(value);
    }

    private static readonly RunEvent<Action> s_OnFinishRunStarted = new(delegate { });

    public static event Action? OnFinishRunStarted
    {
        add => s_OnFinishRunStarted.Add(value);
        remove => s_OnFinishRunStarted.Remove(value);
    }

    /// <summary>The mood fell below zero: the walk is over.</summary>
    private static readonly RunEvent<Action> s_OnFinishRunCompleted = new(delegate { });

    public static event Action? OnFinishRunCompleted
    {
        add => s_OnFinishRunCompleted.Add(value);
        remove => s_OnFinishRunCompleted.Remove(value);
    }

    public PlayerWalkController m_Player = null!;
    public Transform m_Base = null!;

    public static void RaiseOnElementCollected(float i_Mood, bool i_IsGood) => s_OnElementCollected.Raise(i_Mood, i_IsGood);

    public static void RaiseOnFinishRunStarted() => s_OnFinishRunStarted.Raise();

    public static void RaiseOnFinishRunCompleted() => s_OnFinishRunCompleted.Raise();

    /// <summary>Switching the base on puts the stroller back at the start of the path.</summary>
    public override void ActivateMiniGame()
    {
        base.ActivateMiniGame();
        IsActive = true;
        m_Base.SceneObject.SetActive(true);
    }

    public override void CompleteMiniGame()
    {
        base.CompleteMiniGame();
        IsActive = false;
        m_Base.SceneObject.SetActive(false);
    }

    protected override void OnEnable() => GameManagerBase.OnGameReset += m_OnGameResetHandler ??= onGameReset;

    protected override void OnDisable() => GameManagerBase.OnGameReset -= m_OnGameResetHandler;

    /// <summary>
    /// A reset mid-walk puts the walk away: left rolling, its last hit would ask for a next stage
    /// in the new day and skip that day's first minigame.
    /// </summary>
    private void onGameReset() => CompleteMiniGame();
}
