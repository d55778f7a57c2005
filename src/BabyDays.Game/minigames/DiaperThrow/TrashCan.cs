using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Physics;
using BabyDays.Platform.Tweening;
using VarnelSDKSlim;

namespace BabyDays.Game.Minigames;

/// <summary>
/// The bin: whatever tagged as a diaper lands inside sets off stars; in the diaper throw it ends
/// the minigame, in the trash throws it counts the piece.
/// </summary>
public class TrashCan : Behaviour, ITriggerListener
{
    private const string k_DiaperTag = nameof(eTags.Diaper);
    private const float k_WobbleDegrees = 7f;
    private const float k_WobbleSeconds = 0.5f;

    public ParticleSystem m_Stars = null!;

    // A throw that bounces out and drops back in is still one basket.
    private readonly List<Transform> m_CollectedTrashes = [];
    private Action? m_NextStage;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private GameManagerBase.GameEvent? m_OnGameResetHandler;

    /// <summary>A little rock from side to side: the bin answers a miss.</summary>
    public void Wobble()
    {
        Scene.Tweens.KillTarget(Transform);
        Transform.PunchRotation(new Vector3(0f, 0f, k_WobbleDegrees), k_WobbleSeconds, vibrato: 6);
    }

    public void OnTriggerEnter(Collider i_Other)
    {
        if (!i_Other.SceneObject.CompareTag(k_DiaperTag) || m_CollectedTrashes.Contains(i_Other.Transform))
        {
            return;
        }
        GameConfig.Instance.Haptics.PlayBasket();
        SoundManager.Instance.PlaySFX(GameClips.CoinChime, 1f);
        m_Stars.Play();
        if (LevelManager.Instance.ActiveMiniGame == eMiniGames.DiaperThrow)
        {
            m_CollectedTrashes.Add(i_Other.Transform);
            m_NextStage ??= nextStage;
            Scene.Tweens.DelayedCall(GameConfig.Instance.MiniGames.ChangeDiaperGame.DelayToCompleteAfterBasket, m_NextStage);
            // The throw feeds the meter itself: the day flow sits below the minigames and does not listen to them.
            if (!ComfortMeter.IsInstanceNull)
            {
                ComfortMeter.Instance.UpdateComfort(1f);
            }
            DiaperThrowStage.RaiseOnDiaperBasket();
        }
        else if (LevelManager.Instance.ActiveMiniGame == eMiniGames.CollectTrashGame)
        {
            m_CollectedTrashes.Add(i_Other.Transform);
            CollectTrashGame.RaiseOnTrashBasket();
        }
    }

    protected override void OnEnable()
    {
        m_CollectedTrashes.Clear();
        GameManagerBase.OnGameReset += m_OnGameResetHandler ??= onGameReset;
    }

    protected override void OnDisable() => GameManagerBase.OnGameReset -= m_OnGameResetHandler;

    private void onGameReset() => m_CollectedTrashes.Clear();

    private static void nextStage() => LevelManager.Instance.NextStage(false);
}
