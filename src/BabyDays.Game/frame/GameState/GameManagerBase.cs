/*
 * Drives a level through its states and tells the rest of the game about each change through
 * static events. Start announces the first load, StartGame begins play, and play ends in
 * LevelCompleted or in GameOver, which picks between a failure that can be continued and a final
 * one. ResetGame and ResetLevel return to Idle and announce a load, but do not start play. The
 * Simulate methods are handed to the shortcuts manager and reach the same virtual transitions, so
 * overrides in GameManager apply to them too.
 */
using BabyDays.Game;
using BabyDays.Game.Frame;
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

    private static readonly RunEvent<GameEvent> s_OnGameReset = new(delegate { });

    public static event GameEvent? OnGameReset
    {
        add => s_OnGameReset.Add(value);
        remove => s_OnGameReset.Remove(value);
    }

    private static readonly RunEvent<GameEvent> s_OnGamePause = new(delegate { });

    public static event GameEvent? OnGamePause
    {
        add => s_OnGamePause.Add(value);
        remove => s_OnGamePause.Remove(value);
    }

    private static readonly RunEvent<GameEvent> s_OnGameUnPause = new(delegate { });

    public static event GameEvent? OnGameUnPause
    {
        add => s_OnGameUnPause.Add(value);
        remove => s_OnGameUnPause.Remove(value);
    }

    private static readonly RunEvent<GameEvent> s_OnLevelReset = new(delegate { });

    public static event GameEvent? OnLevelReset
    {
        add => s_OnLevelReset.Add(value);
        remove => s_OnLevelReset.Remove(value);
    }

    private static readonly RunEvent<LevelEvent> s_OnLevelContinue = new(delegate { });

    public static event LevelEvent? OnLevelContinue
    {
        add => s_OnLevelContinue.Add(value);
        remove => s_OnLevelContinue.Remove(value);
    }

    private static readonly RunEvent<LevelEvent> s_OnLevelStarted = new(delegate { });

    public static event LevelEvent? OnLevelStarted
    {
        add => s_OnLevelStarted.Add(value);
        remove => s_OnLevelStarted.Remove(value);
    }

    private static readonly RunEvent<LevelEvent> s_OnLevelCompleted = new(delegate { });

    public static event LevelEvent? OnLevelCompleted
    {
        add => s_OnLevelCompleted.Add(value);
        remove => s_OnLevelCompleted.Remove(value);
    }

    private static readonly RunEvent<LevelEvent> s_OnLevelLoaded = new(delegate { });

    public static event LevelEvent? OnLevelLoaded
    {
        add => s_OnLevelLoaded.Add(value);
        remove => s_OnLevelLoaded.Remove(value);
    }

    private static readonly RunEvent<LevelEvent> s_OnLevelFailed = new(delegate { });

    public static event LevelEvent? OnLevelFailed
    {
        add => s_OnLevelFailed.Add(value);
        remove => s_OnLevelFailed.Remove(value);
    }

    private static readonly RunEvent<LevelEvent> s_OnLevelFailedNoContinue = new(delegate { });

    public static event LevelEvent? OnLevelFailedNoContinue
    {
        add => s_OnLevelFailedNoContinue.Add(value);
        remove => s_OnLevelFailedNoContinue.Remove(value);
    }

    private static readonly RunEvent<GameEvent> s_OnShortcutKeyPress = new(delegate { });

    /// <summary>
    /// A developer shortcut moved the levels by hand. The ads service hears it: this floor cannot
    /// call the services above it.
    /// </summary>
    public static event GameEvent? OnShortcutKeyPress
    {
        add => s_OnShortcutKeyPress.Add(value);
        remove => s_OnShortcutKeyPress.Remove(value);
    }

    /// <summary>
    /// Writing this field directly changes the state without telling any listener; the transition
    /// methods do both.
    /// </summary>
    public eGameState GameState = eGameState.Idle;
    /// <summary>
    /// Continues used in the current level: LevelContinue adds one, while LevelStarted and both
    /// resets set it back to zero.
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
    /// Calls the shortcut listeners only; the Simulate methods that use it do so before they change
    /// a level or reset.
    /// </summary>
    public static void SetShortcutKeyPress()
    {
        foreach (GameEvent handler in s_OnShortcutKeyPress.Handlers)
        {
            handler();
        }
    }

    /// <summary>
    /// Notifies the listeners alone: unlike LevelCompleted, it leaves GameState and the won counter
    /// untouched.
    /// </summary>
    public static void RaiseOnLevelCompleted()
    {
        foreach (LevelEvent handler in s_OnLevelCompleted.Handlers)
        {
            handler();
        }
    }

    /// <summary>
    /// Notifies the listeners alone, so no continue is counted and GameState stays as it was;
    /// LevelContinue does the full transition.
    /// </summary>
    public static void RaiseOnLevelContinue()
    {
        foreach (LevelEvent handler in s_OnLevelContinue.Handlers)
        {
            handler();
        }
    }

    public virtual void GameOver(bool i_ForceNoContinue)
    {
        // With a maximum of 1, the first failure compares 0 >= 1 and goes to LevelFailed; after
        // one LevelContinue, 1 >= 1 makes the next failure final. A maximum of 0 makes the first
        // one final.
        if (CurrContinueAmount >= MaxContinueAmount || i_ForceNoContinue)
        {
            LevelFailedNoContinue();
        }
        else
        {
            LevelFailed();
        }
    }

    public virtual void ResetGame()
    {
        // Comes before the listeners, so they see an idle game and any tween they start is not
        // killed by this reset.
        returnToIdle();
        foreach (GameEvent handler in s_OnGameReset.Handlers)
        {
            handler();
        }
        // Loading is announced last, once every reset listener has run; the state stays Idle until
        // StartGame.
        LevelLoaded();
    }

    /// <summary>
    /// Takes the same steps as ResetGame but raises OnLevelReset instead of OnGameReset, so
    /// listeners can tell the two apart.
    /// </summary>
    public virtual void ResetLevel()
    {
        returnToIdle();
        foreach (GameEvent handler in s_OnLevelReset.Handlers)
        {
            handler();
        }
        LevelLoaded();
    }

    /// <summary>Kills every tween, untagged delayed calls included, except the ids spared on reset.</summary>
    public virtual void KillAllTweensWithExclusionsList() =>
        Scene.Tweens.KillAll(false, TweenIDsBase.IdsToExcludeFromGameReset);

    public virtual void PauseGame()
    {
        // Only a running level becomes Paused; pausing from Idle or GameOver keeps that state,
        // though the listeners below are still called.
        if (GameState == eGameState.Playing)
        {
            GameState = eGameState.Paused;
        }
        foreach (GameEvent handler in s_OnGamePause.Handlers)
        {
            handler();
        }
    }

    public virtual void UnPauseGame()
    {
        // Guards against starting play by accident: only Paused turns into Playing, so an unpause
        // from Idle leaves the game idle.
        if (GameState == eGameState.Paused)
        {
            GameState = eGameState.Playing;
        }
        foreach (GameEvent handler in s_OnGameUnPause.Handlers)
        {
            handler();
        }
    }

    /// <summary>
    /// Changes no state itself; it is the shared last step of Start, ResetGame and ResetLevel.
    /// </summary>
    public virtual void LevelLoaded()
    {
        foreach (LevelEvent handler in s_OnLevelLoaded.Handlers)
        {
            handler();
        }
    }

    public virtual void StartGame() => LevelStarted();

    public virtual void LevelStarted()
    {
        GameState = eGameState.Playing;
        // Cleared before the listeners run, so they see a full allowance of continues.
        CurrContinueAmount = 0;
        foreach (LevelEvent handler in s_OnLevelStarted.Handlers)
        {
            handler();
        }
    }

    /// <summary>
    /// The GameManager override runs this inside a storage transaction, so what listeners do here
    /// happens within it, before the completed screen opens and the level number advances.
    /// </summary>
    public virtual void LevelCompleted()
    {
        GameState = eGameState.Finished;
        StorageManager.Instance.GameWonSessionAttempts += 1;
        foreach (LevelEvent handler in s_OnLevelCompleted.Handlers)
        {
            handler();
        }
    }

    /// <summary>
    /// Resumes the same level after a failure. Unlike LevelStarted it keeps the count and adds to
    /// it, which is what lets GameOver refuse further continues.
    /// </summary>
    public virtual void LevelContinue()
    {
        GameState = eGameState.Playing;
        CurrContinueAmount += 1;
        foreach (LevelEvent handler in s_OnLevelContinue.Handlers)
        {
            handler();
        }
    }

    public virtual void LevelFailed()
    {
        // A halfway state: the level has stopped, but LevelContinue can still bring it back, so no
        // loss is counted yet.
        GameState = eGameState.GamePreOver;
        foreach (LevelEvent handler in s_OnLevelFailed.Handlers)
        {
            handler();
        }
    }

    public virtual void LevelFailedNoContinue()
    {
        GameState = eGameState.GameOver;
        // Counted here and not in LevelFailed, so a level that is failed, continued and then won
        // adds no loss.
        StorageManager.Instance.GameOverSessionAttempts += 1;
        foreach (LevelEvent handler in s_OnLevelFailedNoContinue.Handlers)
        {
            handler();
        }
    }

    public virtual void SimulateLevelCompleted()
    {
        ensurePlaying();
        LevelCompleted();
    }

    public virtual void SimulateLevelFailedWithRevive()
    {
        ensurePlaying();
        // With a maximum of 0, GameOver would test 0 >= 0 and take the final path, so one continue
        // is granted. The raised maximum is not put back afterwards.
        if (MaxContinueAmount == 0)
        {
            MaxContinueAmount = 1;
        }
        // Continues already used in this level would otherwise use up the allowance and skip the
        // revive path.
        CurrContinueAmount = 0;
        GameOver(false);
    }

    public virtual void SimulateLevelFailed()
    {
        ensurePlaying();
        // Passing true forces the final failure even when continues remain.
        GameOver(true);
    }

    public virtual void SimulatePrevLevel()
    {
        SetShortcutKeyPress();
        StorageManager storage = StorageManager.Instance;
        // Stops at the first level: with a start level of 1, going back from 1 gives Max(0, 1) =
        // 1. The level is set before ResetGame, so reset and load listeners see the new number.
        storage.CurrentLevel = Math.Max(storage.CurrentLevel - 1, storage.DefaultStartlevel);
        ResetGame();
    }

    public virtual void SimulateNextLevel()
    {
        SetShortcutKeyPress();
        StorageManager storage = StorageManager.Instance;
        storage.CurrentLevel = StoredRange.Add(storage.CurrentLevel, 1);
        ResetGame();
    }

    /// <summary>
    /// When no level is running, ensurePlaying first resets and starts the game, so listeners hear
    /// a load and a start before the level reset and its own load. It ends in Idle either way.
    /// </summary>
    public virtual void SimulateResetLevel()
    {
        SetShortcutKeyPress();
        ensurePlaying();
        ResetLevel();
    }

    public virtual void SimulateResetGame()
    {
        SetShortcutKeyPress();
        ResetGame();
    }

    protected override void OnAwakeEvent()
    {
        base.OnAwakeEvent();
        SetDefaultFPS();
        GameConfig.Instance.Debug.InitOnGameManagerAwakeEvent();
        // The won and lost counters cover one session, so they restart at zero here; without a
        // storage instance there is nothing to clear.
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

    /// <summary>
    /// The first load is announced here and not in OnAwakeEvent, because the GameManager override
    /// still has to set CurrentLevel after the base awake step returns.
    /// </summary>
    protected override void Start()
    {
        base.Start();
        LevelLoaded();
    }

    private void returnToIdle()
    {
        GameState = eGameState.Idle;
        CurrContinueAmount = 0;
        KillAllTweensWithExclusionsList();
        // Undoes any slow motion or stopped time, which would otherwise carry over into the next
        // level.
        Scene.Time.TimeScale = 1f;
    }

    /// <summary>The developer operations first bring a level into play when none is running.</summary>
    private void ensurePlaying()
    {
        // Paused counts as not playing, so a developer operation used during a pause resets the
        // game and starts the level afresh instead of resuming it.
        if (GameState != eGameState.Playing)
        {
            ResetGame();
            StartGame();
        }
    }
}
