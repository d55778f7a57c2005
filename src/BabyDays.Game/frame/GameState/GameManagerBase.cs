/*
 * Runs the life of a level: the state goes from Idle to Playing and on to Finished, GamePreOver or
 * GameOver, and a reset returns it to Idle. Other code follows along through static events. The
 * transitions are virtual, so calls between them reach the overrides in GameManager, which open
 * menu screens and advance the level. The Simulate methods are registered as developer shortcuts
 * and go through the same transitions.
 */
using BabyDays.Game;
using BabyDays.Platform;

namespace VarnelSDKSlim;

/// <summary>
/// The state of the current level and the only place where a level is loaded, started, completed,
/// failed, continued or reset. Each transition sets the state, updates the session counters and
/// then raises its notification.
/// </summary>
[ExecutionOrder(eExecutionOrder.GameManager)]
public class GameManagerBase : Singleton<GameManager>
{
    public const int DefaultFrameRate = 60;

    public delegate void GameEvent();

    public delegate void LevelEvent();

    /// <summary>
    /// The events start with an empty handler, so raising them needs no null test. Being static
    /// they outlive an instance, and subscribers have to detach themselves.
    /// </summary>
    public static event GameEvent OnGameReset = delegate { };

    public static event GameEvent OnGamePause = delegate { };

    public static event GameEvent OnGameUnPause = delegate { };

    public static event GameEvent OnLevelReset = delegate { };

    public static event LevelEvent OnLevelContinue = delegate { };

    public static event LevelEvent OnLevelStarted = delegate { };

    public static event LevelEvent OnLevelCompleted = delegate { };

    public static event LevelEvent OnLevelLoaded = delegate { };

    public static event LevelEvent OnLevelFailed = delegate { };

    public static event LevelEvent OnLevelFailedNoContinue = delegate { };

    public eGameState GameState = eGameState.Idle;
    /// <summary>
    /// Revives used in the current level. LevelContinue raises it; starting or resetting a level
    /// clears it.
    /// </summary>
    public int CurrContinueAmount;

    /// <summary>Revives allowed per level: the remote value, stored under its key.</summary>
    public int MaxContinueAmount
    {
        get => Managers.Instance.RemoteSettings.FirebaseRemoteConfig.MaxContinueAmount.Value;
        set => Managers.Instance.RemoteSettings.FirebaseRemoteConfig.MaxContinueAmount.Value = value;
    }

    public static void SetDefaultFPS() => GameContext.Current.Scene.Time.TargetFrameRate = DefaultFrameRate;

    /// <summary>
    /// Raises the notification alone: neither the state nor the session counters change.
    /// </summary>
    public static void RaiseOnLevelCompleted() => OnLevelCompleted();

    public static void RaiseOnLevelContinue() => OnLevelContinue();

    /// <summary>
    /// Chooses between offering a revive and ending the level. With a maximum of 1, the first
    /// failure compares 0 with 1 and offers one; after LevelContinue the count is 1, so the next
    /// failure is final.
    /// </summary>
    public virtual void GameOver(bool i_ForceNoContinue)
    {
        if (CurrContinueAmount >= MaxContinueAmount || i_ForceNoContinue)
        {
            LevelFailedNoContinue();
        }
        else
        {
            LevelFailed();
        }
    }

    /// <summary>
    /// The cleanup runs before the event so that handlers see the Idle state and tweens they start
    /// are not killed by it. The level is left loaded but not started; StartGame does that.
    /// </summary>
    public virtual void ResetGame()
    {
        returnToIdle();
        OnGameReset();
        LevelLoaded();
    }

    /// <summary>
    /// Follows the same steps as ResetGame but raises OnLevelReset, so listeners can tell the two
    /// apart.
    /// </summary>
    public virtual void ResetLevel()
    {
        returnToIdle();
        OnLevelReset();
        LevelLoaded();
    }

    /// <summary>Kills every tween, untagged delayed calls included, except the ids spared on reset.</summary>
    public virtual void KillAllTweensWithExclusionsList() =>
        Scene.Tweens.KillAll(false, TweenIDsBase.IdsToExcludeFromGameReset);

    /// <summary>
    /// The state changes only from Playing, but the event is raised in any state, so handlers must
    /// not assume a level is running.
    /// </summary>
    public virtual void PauseGame()
    {
        if (GameState == eGameState.Playing)
        {
            GameState = eGameState.Paused;
        }
        OnGamePause();
    }

    public virtual void UnPauseGame()
    {
        if (GameState == eGameState.Paused)
        {
            GameState = eGameState.Playing;
        }
        OnGameUnPause();
    }

    public virtual void LevelLoaded() => OnLevelLoaded();

    public virtual void StartGame() => LevelStarted();

    public virtual void LevelStarted()
    {
        GameState = eGameState.Playing;
        CurrContinueAmount = 0;
        OnLevelStarted();
    }

    /// <summary>
    /// The session counter is raised before the event, so handlers read a total that includes this
    /// win.
    /// </summary>
    public virtual void LevelCompleted()
    {
        GameState = eGameState.Finished;
        StorageManager.Instance.GameWonSessionAttempts += 1;
        OnLevelCompleted();
    }

    public virtual void LevelContinue()
    {
        GameState = eGameState.Playing;
        CurrContinueAmount += 1;
        OnLevelContinue();
    }

    /// <summary>
    /// GamePreOver is the stage in which a revive can still be taken. The loss is not counted yet;
    /// LevelFailedNoContinue does that.
    /// </summary>
    public virtual void LevelFailed()
    {
        GameState = eGameState.GamePreOver;
        OnLevelFailed();
    }

    /// <summary>
    /// Reached directly from GameOver when no revive is left or when forced, so LevelFailed need
    /// not have run before it. GameManager's override may reset the game at once, leaving the state
    /// Idle.
    /// </summary>
    public virtual void LevelFailedNoContinue()
    {
        GameState = eGameState.GameOver;
        StorageManager.Instance.GameOverSessionAttempts += 1;
        OnLevelFailedNoContinue();
    }

    public virtual void SimulateLevelCompleted()
    {
        ensurePlaying();
        LevelCompleted();
    }

    public virtual void SimulateLevelFailedWithRevive()
    {
        ensurePlaying();
        // With a maximum of 0 the test in GameOver would end the level even at a count of 0, so
        // one revive is allowed first. The raised maximum is not put back afterwards.
        if (MaxContinueAmount == 0)
        {
            MaxContinueAmount = 1;
        }
        CurrContinueAmount = 0;
        GameOver(false);
    }

    public virtual void SimulateLevelFailed()
    {
        ensurePlaying();
        GameOver(true);
    }

    public virtual void SimulatePrevLevel()
    {
        StorageManager storage = StorageManager.Instance;
        // Never goes below DefaultStartlevel: at that level the same one is loaded again.
        storage.CurrentLevel = Math.Max(storage.CurrentLevel - 1, storage.DefaultStartlevel);
        ResetGame();
    }

    public virtual void SimulateNextLevel()
    {
        StorageManager.Instance.CurrentLevel += 1;
        ResetGame();
    }

    public virtual void SimulateResetLevel()
    {
        ensurePlaying();
        ResetLevel();
    }

    public virtual void SimulateResetGame() => ResetGame();

    protected override void OnAwakeEvent()
    {
        base.OnAwakeEvent();
        SetDefaultFPS();
        GameConfig.Instance.Debug.InitOnGameManagerAwakeEvent();
        // Without a storage instance the session counters are left alone, and the rest of the
        // setup still runs.
        if (!StorageManager.IsInstanceNull)
        {
            StorageManager.Instance.GameOverSessionAttempts = 0;
            StorageManager.Instance.GameWonSessionAttempts = 0;
        }
        returnToIdle();
    }

    protected override void OnEnable()
    {
        // The shortcuts stay registered when this is disabled; the dispatcher clears them itself.
        ShortcutsManager.Instance.SetGameManagerShortcutsEvents(
            SimulateLevelCompleted,
            SimulateLevelFailedWithRevive,
            SimulateLevelFailed,
            SimulatePrevLevel,
            SimulateNextLevel,
            SimulateResetLevel,
            SimulateResetGame);
    }

    protected override void Start()
    {
        base.Start();
        // The first load is announced here, after the awake event has set the state to Idle.
        LevelLoaded();
    }

    /// <summary>
    /// Shared cleanup of both resets and the awake event. Tweens on the exclusion list survive, and
    /// the time scale returns to 1 in case a slowdown or freeze was in effect.
    /// </summary>
    private void returnToIdle()
    {
        GameState = eGameState.Idle;
        CurrContinueAmount = 0;
        KillAllTweensWithExclusionsList();
        Scene.Time.TimeScale = 1f;
    }

    /// <summary>The developer operations first bring a level into play when none is running.</summary>
    private void ensurePlaying()
    {
        // Paused also counts as not playing, so a simulation started from a pause resets the game
        // first.
        if (GameState != eGameState.Playing)
        {
            ResetGame();
            StartGame();
        }
    }
}
