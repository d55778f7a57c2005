using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Audio;
using BabyDays.Platform.Tweening;
using VarnelSDKSlim;

namespace BabyDays.Game.Minigames;

/// <summary>
/// Tidying up: toys lie around the room, each pops to be noticed, and the player drags them one by
/// one onto the carpet. When the last one is there the toy box moves over and the day goes on.
/// The toys stay where the player put them until the day is over; a game reset tidies the room again.
/// </summary>
public class CleaningGame : MiniGameBase
{
    /// <summary>Comfort each toy put away is worth: four toys make one full step.</summary>
    public const float ComfortPerToy = 0.25f;

    /// <summary>Real seconds after the start before the screen hears of the toys, once their places are settled.</summary>
    public const float StageReadyDelay = 0.025f;

    /// <summary>Number of toys, the first toy and the toy box: the stage is ready.</summary>
    private static readonly RunEvent<Action<int, Transform, Transform>> s_OnToyStage = new(delegate { });

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private GameManagerBase.GameEvent? m_OnGameResetHandler;
    private Action<ToyDrag>? m_OnToyCollectedHandler;

    public static event Action<int, Transform, Transform>? OnToyStage
    {
        add => s_OnToyStage.Add(value);
        remove => s_OnToyStage.Remove(value);
    }

    private static readonly RunEvent<Action<ToyDrag>> s_OnToyCollected = new(delegate { });

    /// <summary>A toy was dropped on the carpet.</summary>
    public static event Action<ToyDrag>? OnToyCollected
    {
        add => s_OnToyCollected.Add(value);
        remove => s_OnToyCollected.Remove(value);
    }

    public List<ToyDrag> m_Toys = [];
    public SceneObject m_ActiveToys = null!;
    public SceneObject m_DeactiveToys = null!;
    public Transform m_ToyBox = null!;

    /// <summary>0 where the box rests, 1 and 2 its move at the end.</summary>
    public List<Transform> m_ToyBoxPositions = [];

    /// <summary>Hands the finger to the toys while the minigame runs.</summary>
    public ColliderPointerRelay m_Relay = null!;

    public AudioClip m_CollectClip = null!;

    private readonly List<ToyDrag> m_DummyToyList = [];
    private Action? m_RaiseToyStage;
    private Action? m_NextStage;

    /// <summary>Toys not yet on the carpet.</summary>
    public int ToysLeft => m_DummyToyList.Count;

    private static CleaningGameVariables Config => GameConfig.Instance.MiniGames.CleaningGame;

    public static void RaiseOnToyCollected(ToyDrag i_Toy) => s_OnToyCollected.Raise(i_Toy);

    /// <summary>
    /// The active toys are switched off first, so every toy restores its place on being switched on,
    /// even if something left them on.
    /// </summary>
    public override void ActivateMiniGame()
    {
        base.ActivateMiniGame();
        IsActive = true;
        m_Relay.Enabled = true;
        m_ActiveToys.SetActive(false);
        m_ActiveToys.SetActive(true);
        m_DeactiveToys.SetActive(false);
        m_DummyToyList.Clear();
        m_DummyToyList.AddRange(m_Toys);
        for (int i = 0; i < m_Toys.Count; i++)
        {
            pop(m_Toys[i].Transform, i);
        }
        m_RaiseToyStage ??= raiseToyStage;
        Scene.Tweens.DelayedCall(StageReadyDelay, m_RaiseToyStage);
    }

    /// <summary>
    /// The stage stays on: the toys lie on the carpet for the rest of the day, and the stage has to
    /// hear the game reset that tidies them away. Only the finger is taken from it.
    /// </summary>
    public override void CompleteMiniGame()
    {
        IsActive = false;
        m_Relay.Enabled = false;
    }

    protected override void OnEnable()
    {
        GameManagerBase.OnGameReset += m_OnGameResetHandler ??= onGameReset;
        OnToyCollected += m_OnToyCollectedHandler ??= onToyCollected;
    }

    protected override void OnDisable()
    {
        GameManagerBase.OnGameReset -= m_OnGameResetHandler;
        OnToyCollected -= m_OnToyCollectedHandler;
    }

    /// <summary>Each toy pops one start delay after the toy before it.</summary>
    private void pop(Transform i_Toy, int i_Turn)
    {
        CleaningGameVariables config = Config;
        DefaultTweenWithDelay up = config.ScaleUpTweenOnStart;
        DefaultTweenWithDelay down = config.ScaleDownTweenOnStart;
        Scene.Tweens.Sequence()
            .AppendInterval(up.Delay * (i_Turn + 1))
            .Append(i_Toy.TweenScale(new Vector3(config.TargetScale), up.Duration).SetEase(up.Easing))
            .AppendInterval(down.Delay)
            .Append(i_Toy.TweenScale(new Vector3(config.InitialScale), down.Duration).SetEase(down.Easing))
            .SetTarget(i_Toy);
    }

    private void raiseToyStage()
    {
        if (m_Toys.Count > 0)
        {
            s_OnToyStage.Raise(m_Toys.Count, m_Toys[0].Transform, m_ToyBox);
        }
    }

    /// <summary>A toy counts once; the box moves off only when the last one is in.</summary>
    private void onToyCollected(ToyDrag i_Toy)
    {
        if (!m_DummyToyList.Remove(i_Toy))
        {
            return;
        }
        GameConfig.Instance.Haptics.PlayToyCollect();
        SoundManager.Instance.PlaySFX(m_CollectClip, 0.8f);
        // The tidying feeds the meter itself: the day flow sits below the minigames and does not listen to them.
        if (!ComfortMeter.IsInstanceNull)
        {
            ComfortMeter.Instance.UpdateComfort(ComfortPerToy);
        }
        if (m_DummyToyList.Count == 0)
        {
            moveToyBox();
        }
    }

    private void moveToyBox()
    {
        CleaningGameVariables config = Config;
        m_NextStage ??= nextStage;
        Scene.Tweens.Sequence()
            .AppendInterval(config.FirstMovementTween.Delay)
            .Append(m_ToyBox.TweenPosition(m_ToyBoxPositions[1].Position, config.FirstMovementTween.Duration).SetEase(config.FirstMovementTween.Easing))
            .Append(m_ToyBox.TweenPosition(m_ToyBoxPositions[2].Position, config.SecondMovementTween.Duration).SetEase(config.SecondMovementTween.Easing))
            .OnComplete(m_NextStage);
    }

    private static void nextStage() => LevelManager.Instance.NextStage(false);

    private void onGameReset()
    {
        IsActive = false;
        m_Relay.Enabled = false;
        m_DummyToyList.Clear();
        m_ActiveToys.SetActive(false);
        m_DeactiveToys.SetActive(true);
        m_ToyBox.Position = m_ToyBoxPositions[0].Position;
        m_ToyBox.Rotation = m_ToyBoxPositions[0].Rotation;
    }
}
