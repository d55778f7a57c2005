using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Tweening;
using VarnelSDKSlim;

namespace BabyDays.Game.Minigames;

/// <summary>
/// Collecting trash: tap every piece lying about the room, then throw the pieces into the bin one
/// after another, each with a throw rig of its own. Every piece collected is worth a little
/// comfort at the end of the collecting, each one in the bin a little more.
/// </summary>
public class CollectTrashGame : MiniGameBase
{
    /// <summary>Half a step for the collecting, an eighth for each piece in the bin: four in are the other half.</summary>
    public const float AllCollectedComfort = 0.5f;
    public const float BasketComfort = 0.125f;

    /// <summary>Real-time waits after the last tap: the event, then the first piece in the hand.</summary>
    public const float AllCollectedDelay = 0.1f;
    public const float FirstThrowDelay = 0.5f;

    private static readonly RunEvent<Action<Trash>> s_OnTrashCollected = new(delegate { });

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private GameManagerBase.GameEvent? m_OnGameResetHandler;
    private Action<Trash>? m_OnTrashCollectedHandler;
    private Action? m_OnNextTrashHandler;
    private Action? m_OnTrashBasketHandler;

    public static event Action<Trash>? OnTrashCollected
    {
        add => s_OnTrashCollected.Add(value);
        remove => s_OnTrashCollected.Remove(value);
    }

    private static readonly RunEvent<Action> s_OnAllTrashCollected = new(delegate { });

    public static event Action? OnAllTrashCollected
    {
        add => s_OnAllTrashCollected.Add(value);
        remove => s_OnAllTrashCollected.Remove(value);
    }

    /// <summary>The last throw is over; the next may begin. Raised by the thrower.</summary>
    private static readonly RunEvent<Action> s_OnNextTrash = new(delegate { });

    public static event Action? OnNextTrash
    {
        add => s_OnNextTrash.Add(value);
        remove => s_OnNextTrash.Remove(value);
    }

    /// <summary>A thrown piece landed in the bin, once per piece. Raised by the bin.</summary>
    private static readonly RunEvent<Action> s_OnTrashBasket = new(delegate { });

    public static event Action? OnTrashBasket
    {
        add => s_OnTrashBasket.Add(value);
        remove => s_OnTrashBasket.Remove(value);
    }

    public List<Trash> m_TrashesToCollect = [];
    public SceneObject m_TrashBase = null!;
    public Transform m_CollectionBasket = null!;

    /// <summary>One per throw, in order; each holds a thrower with its piece in the hand.</summary>
    public List<SceneObject> m_ThrowObjects = [];

    private int m_CollectedTrashCount;
    private int m_TrashIndex;
    private Action? m_RaiseAllCollected;
    private Action? m_ShowFirstRig;

    public int CollectedTrashCount => m_CollectedTrashCount;

    /// <summary>The throw rig in use.</summary>
    public int TrashIndex => m_TrashIndex;

    private static CollectTrashVariables Config => GameConfig.Instance.MiniGames.CollectTrashGame;

    public static void RaiseOnTrashCollected(Trash i_Trash) => s_OnTrashCollected.Raise(i_Trash);

    public static void RaiseOnNextTrash() => s_OnNextTrash.Raise();

    public static void RaiseOnTrashBasket() => s_OnTrashBasket.Raise();

    public override void ActivateMiniGame()
    {
        base.ActivateMiniGame();
        IsActive = true;
        m_CollectedTrashCount = 0;
        m_TrashIndex = 0;
        m_TrashBase.SetActive(true);
        // The cameras' authored point the pieces jump to: the basket stands under it.
        m_CollectionBasket.Position = CameraManager.Instance.TrashTargetPosition.Position - new Vector3(0f, CollectTrashSceneBuilder.BasketRimHeight, 0f);
        foreach (Trash trash in m_TrashesToCollect)
        {
            pop(trash.Transform);
        }
    }

    public override void CompleteMiniGame()
    {
        base.CompleteMiniGame();
        IsActive = false;
        foreach (SceneObject rig in m_ThrowObjects)
        {
            rig.SetActive(false);
        }
        m_TrashBase.SetActive(false);
    }

    protected override void OnEnable()
    {
        OnTrashCollected += m_OnTrashCollectedHandler ??= onTrashCollected;
        OnNextTrash += m_OnNextTrashHandler ??= onNextTrash;
        OnTrashBasket += m_OnTrashBasketHandler ??= onTrashBasket;
        GameManagerBase.OnGameReset += m_OnGameResetHandler ??= onGameReset;
    }

    protected override void OnDisable()
    {
        OnTrashCollected -= m_OnTrashCollectedHandler;
        OnNextTrash -= m_OnNextTrashHandler;
        OnTrashBasket -= m_OnTrashBasketHandler;
        GameManagerBase.OnGameReset -= m_OnGameResetHandler;
    }

    private static void pop(Transform i_Piece)
    {
        DefaultTweenWithDelay up = Config.ScaleUpTweenOnStart;
        DefaultTweenWithDelay down = Config.ScaleDownTweenOnStart;
        i_Piece.Scene.Tweens.Sequence()
            .Append(i_Piece.TweenScale(Config.TargetScale, up.Duration).SetEase(up.Easing).SetDelay(up.Delay))
            .Append(i_Piece.TweenScale(1f, down.Duration).SetEase(down.Easing).SetDelay(down.Delay));
    }

    private void onTrashCollected(Trash i_Trash)
    {
        m_CollectedTrashCount += 1;
        GameConfig.Instance.Haptics.PlayToyCollect();
        SoundManager.Instance.PlaySFX(GameClips.Pop, 1f);
        if (m_CollectedTrashCount == m_TrashesToCollect.Count)
        {
            Scene.Tweens.DelayedCall(AllCollectedDelay, m_RaiseAllCollected ??= raiseAllCollected);
            Scene.Tweens.DelayedCall(FirstThrowDelay, m_ShowFirstRig ??= showFirstRig);
        }
    }

    /// <summary>The comfort and the camera hear it here: the day flow sits below the minigames and does not listen to them.</summary>
    private void raiseAllCollected()
    {
        addComfort(AllCollectedComfort);
        CameraManager.Instance.ShowCollectTrashCamera2();
        s_OnAllTrashCollected.Raise();
    }

    private void showFirstRig() => m_ThrowObjects[0].SetActive(true);

    /// <summary>Earlier rigs stay out: their throwers are spent, and their pieces lie where they fell.</summary>
    private void onNextTrash()
    {
        m_TrashIndex += 1;
        if (m_TrashIndex >= m_ThrowObjects.Count)
        {
            LevelManager.Instance.NextStage(false);
            return;
        }
        m_ThrowObjects[m_TrashIndex].SetActive(true);
    }

    private void onTrashBasket() => addComfort(BasketComfort);

    /// <summary>
    /// A reset kills the waits in flight, so a day cut short mid-game would leave pieces about and
    /// throw rigs out for whatever comes next: the trash is put away as if the game had ended.
    /// </summary>
    private void onGameReset() => CompleteMiniGame();

    private static void addComfort(float i_Amount)
    {
        if (!ComfortMeter.IsInstanceNull)
        {
            ComfortMeter.Instance.UpdateComfort(i_Amount);
        }
    }
}
